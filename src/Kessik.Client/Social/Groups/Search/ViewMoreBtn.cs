namespace Kessik.Client.Social.Groups.Search;

/// <summary>Reveals as many hidden result rows as show at first, and goes once every row is shown.</summary>
public sealed class ViewMoreBtn : GameButton
{
    private List<Node> rows = [];
    private int step;

    public ViewMoreBtn() : base(Tone.Quiet, GroupSearchTexts.ViewMore, size: ButtonSize.Small)
    {
        Icon = Glyph.ChevronDown;
        Clicked += Execute;
    }

    public void Setup(List<Node> results, int amount) => (rows, step) = (results, amount);

    public void Execute()
    {
        Active = true;
        foreach (var row in rows.Where(row => !row.Active).Take(step).ToList())
            row.Active = true;
        if (rows.All(row => row.Active))
            Active = false;
        BringToFront();
    }
}
