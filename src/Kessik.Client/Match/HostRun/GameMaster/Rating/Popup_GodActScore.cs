using Kessik.Client.Match.Reports;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Match.HostRun.GameMaster.Rating;

/// <summary>Asks whether one of the game master's acts, such as a kick, was right.</summary>
public sealed class Popup_GodActScore : GodRatingPopup
{
    /// <summary>The reason of a report that a player's "no" sends.</summary>
    public const int WrongActReason = 11;

    /// <summary>Players from this seat on only watch, and give no overall score.</summary>
    public const int LastScoringSeat = 9;

    private readonly Paragraph text = new();

    public Popup_GodActScore()
    {
        yesButton = new(Tone.Confirm, "درست بود", OnYesPressed) { Icon = Glyph.Like };
        noButton = new(Tone.Danger, "درست نبود", OnNoPressed) { Icon = Glyph.Dislike };
    }

    public GameButton yesButton { get; }
    public GameButton noButton { get; }

    public string actName { get; private set; } = "";

    /// <summary>The seat's number, as players know it.</summary>
    public int targetId { get; private set; }

    public string Text => text.Text;

    public Popup_GodActScore Setup(string actName, int targetId)
    {
        Visible = true;
        (this.actName, this.targetId) = (actName, targetId);
        text.Text = GameplayStaticTexts.ConstructRatePopupText(GameplayStaticTexts.godActScoreText, targetId, actName);
        Lock(yesButton, noButton);
        return this;
    }

    public void OnYesPressed() => Close(OfferOverallScore);

    public void OnNoPressed() => Close(() =>
    {
        OfferOverallScore();
        match?.requests?.SendReportGod(myUuid, WrongActReason);
    });

    /// <summary>A player who is out is asked once a match what they made of the game master as a whole.</summary>
    private void OfferOverallScore()
    {
        if (match?.table is not { } table || !table.IsSeat(table.myId))
            return;
        if (!table.players[table.myId].isSpectator || table.hasSentGodScore || table.myId > LastScoringSeat)
            return;
        Stage.Find<RatingTool>()?.Execute(nameof(Identifiers.Rate.GodOverallScore), "", 0);
        table.hasSentGodScore = true;
    }

    protected override Node Layout() => new DialogFrame("داوری ناظر", Tone.Primary)
    {
        new Token(Glyph.Gavel, Tone.Primary, Extent.Huge),
        text,
        new Row(Gap.Medium) { yesButton, noButton },
    };
}
