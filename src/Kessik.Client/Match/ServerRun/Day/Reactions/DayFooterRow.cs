using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// The row of the listener's reaction buttons at the foot of the table, at the left where actions go: from the right, like,
/// dislike, the request for a challenge, then the stickers. Made once, on the footer layer.
/// </summary>
internal sealed class DayFooterRow : Node
{
    private DayFooterRow()
    {
        Name = "Day reactions";
        // Narrow enough, with all four in it, to end short of the action panel's open tray at the other corner.
        var row = new Row(Gap.Small) { Like, Dislike, Challenge, Sticker };
        Add(row.At(Anchor.BottomLeft, Gap.Medium, Gap.Large));
        this.Fill();
        CatchesPointer = false;
    }

    /// <summary>The width of a button's place in the row: the button and a little air, which its word fits.</summary>
    public const float SlotWidth = HandOptionUnityView.Side + 12;

    public Node Like { get; } = new Node("like").Sized(SlotWidth, HandOptionUnityView.Side + 56);

    public Node Dislike { get; } = new Node("dislike").Sized(SlotWidth, HandOptionUnityView.Side + 56);

    public Node Challenge { get; } = new Node("challenge").Sized(SlotWidth, HandOptionUnityView.Side + 56);

    public Node Sticker { get; } = new Node("sticker").Sized(SlotWidth, HandOptionUnityView.Side + 56);

    /// <summary>
    /// The word beneath a button of the row: light, with a dark rim, so that it reads over every colour of the table's evening
    /// sky; the button's own colour is on its disc.
    /// </summary>
    public static Caption Word(string text) => new(text, Tone.Plain) { Outline = new(Shades.Of(Tone.Plain).Lettering, 4) };

    /// <summary>The row on the stage's footer layer, made there on first use; on a stage without one, at its root.</summary>
    public static DayFooterRow Ensure()
    {
        if (Stage.Root.FindAll<DayFooterRow>(includeInactive: true).FirstOrDefault() is { } made)
            return made;
        var row = new DayFooterRow();
        row.SetParent(Stage.Root.FindAll<FooterLayer>(includeInactive: true).FirstOrDefault() ?? Stage.Root);
        return row;
    }
}
