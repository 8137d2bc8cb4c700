using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Match.Reports;

/// <summary>The open report on the game master, as its rows see it.</summary>
public interface GodReportForm
{
    /// <summary>The ids of the ticked reasons, in the order they were ticked.</summary>
    List<int> aprrovedReasons { get; }
}

/// <summary>The match's component that opens the popups in which the game master is rated.</summary>
public interface RatingTool
{
    void Execute(string identifier, string actName, int targetId);
}

/// <summary>A reason to tick in a report on the game master.</summary>
public sealed class GodReportReasonsPresneter : Component
{
    private readonly ReasonRow row = new();
    private GodReportForm? godReport;

    public GodReportReasonsPresneter(int id, string title)
    {
        row.Show(title, null, canSelect: true);
        row.Changed += isSelected =>
        {
            if (isSelected)
                godReport?.aprrovedReasons.Add(id);
            else
                godReport?.aprrovedReasons.Remove(id);
        };
    }

    public void SelectReason() => row.Flip();

    protected override Node Layout() => row;

    // Its own popup first, since an earlier one may still be shrinking away.
    protected override void OnEnable() => godReport = Node.FindAbove<GodReportForm>() ?? Stage.Find<GodReportForm>();
}

/// <summary>The button that opens a report on the game master.</summary>
public sealed class GodReportOption : Component
{
    public void ShowGodReport() => Stage.Find<RatingTool>()?.Execute(nameof(Identifiers.Rate.GodReport), "", 0);

    protected override Node Layout() => new GameButton(Tone.Danger, "گزارش ناظر", ShowGodReport) { Icon = Glyph.Flag };
}
