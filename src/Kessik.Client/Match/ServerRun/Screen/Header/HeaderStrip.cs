using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Player.Themes;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>
/// The header's strip across the top of the table, where its three views sit: the day indicator at the right, the title
/// beside it, and the countdown under the title. The room at the left is the exit button's. It is made by whichever header
/// view comes first.
/// </summary>
public sealed class HeaderStrip(GamePlayTheme theme) : Component
{
    private const float Height = 220, DayWidth = 168, ExitRoom = 128;

    /// <summary>How far down from the top of the stage the header reaches, in either art: what opens under it keeps below.</summary>
    public const float Reach = Height + Gap.Small;

    public Node DaySlot { get; } = new Node("DaySlot").At(Anchor.Right, -Gap.Small).Sized(DayWidth, Height - 2 * Gap.Small);

    public Node TitleSlot { get; } = new Node("TitleSlot").Fill(new(Gap.Medium, DayWidth + Gap.Small, 72, ExitRoom));

    public Node TimerSlot { get; } = new Node("TimerSlot").At(Anchor.Bottom, 0, Gap.Medium).Tall(40)
        .FillWidth(DayWidth + Gap.Small, ExitRoom);

    /// <summary>Whether the strip shows what its views say: not while a table that comes back to its match cannot tell the step.</summary>
    public bool IsSaying => TitleSlot.Opacity > 0;

    /// <summary>The strip of the header layer, made the first time it is asked for.</summary>
    public static HeaderStrip In(Node layer, GamePlayTheme theme) =>
        layer.Find<HeaderStrip>(includeInactive: true) ?? Instantiate(new Template<HeaderStrip>(() => new(theme)), layer);

    // What a return's catch-up passes through on its way (a morning, a vote of days ago) would read as the step now: until the
    // step is known, the strip stands empty.
    protected override void Update()
    {
        var shown = PresenterRegistry.IsStepUnknown ? 0 : 1;
        DaySlot.Opacity = TitleSlot.Opacity = TimerSlot.Opacity = shown;
    }

    protected override Node Layout()
    {
        // The new art floats a gold-edged panel under the top; the old lays a flat bar along it.
        var isNew = theme == GamePlayTheme.New;
        var backing = isNew
            ? new Pane(Coat.Ink, 0.9f, Corner.Large) { GoldEdge = 3 }
            : new Pane(Coat.Panel, 0.95f);
        return new Node { backing.Fill().Floating(), DaySlot, TitleSlot, TimerSlot }
            .DockTop(isNew ? Gap.Small : 0).Tall(Height).Solid();
    }
}
