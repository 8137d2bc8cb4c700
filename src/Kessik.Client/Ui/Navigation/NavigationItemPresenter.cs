/*
 * Draws one bar item as two stacked faces, quiet and selected, of which one is active at a time.
 * The constructor builds both, and Layout puts them into one button. A press only goes to
 * NavigationController, which ignores the page already selected and otherwise switches the old
 * item off and the new one on.
 */
using Features.LayerOne.Sound;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Navigation;

/// <summary>One item of the bottom bar: a quiet icon, or a bright one in an arch that rises when it is selected.</summary>
public sealed class NavigationItemPresenter : Component
{
    /// <summary>
    /// 192 + 64 = 256, so the arch stands 64 above the bar once risen.
    /// </summary>
    private const float ArchHeight = NavigationController.BarHeight + NavigationController.ArchRise;

    private readonly NavigationController navigationController;
    private readonly Node selectedBg;
    private readonly Node unselectedBg;
    private readonly Icon quietIcon;
    private readonly Caption quietTitle;

    public NavigationItemPresenter(NavigationController navigationController, GamePages refrencePage)
    {
        (this.navigationController, this.refrencePage) = (navigationController, refrencePage);
        (quietIcon, quietTitle) = (new(refrencePage.Icon, Extent.Touch, Tone.Quiet), new(refrencePage.Title));
        unselectedBg = Face(quietIcon, quietTitle).Fill();
        selectedBg = new Picture(Scenery.TabArch).Tall(ArchHeight).At(Anchor.Bottom).Hidden()
            .Holding(Face(new(refrencePage.Icon, Extent.Large), new(refrencePage.Title, Tone.Plain)).Fill());
    }

    public GamePages refrencePage { get; }

    /// <summary>What waits on the page; hidden while its count is 0.</summary>
    public Badge Badge { get; } = new();

    public bool IsSelected => selectedBg.Active;

    public void OnNavItemPressed() => navigationController.OnNavItemPressed(refrencePage);

    public void MakeThisItemActive()
    {
        // Plays also when the controller selects the item by an event or on waking, not only on a
        // press.
        AudioManager.Play(SoundType.switchTab);
        (selectedBg.Active, unselectedBg.Active) = (true, false);
        // A rise left over from an earlier selection would compete with the new one, which starts
        // at 192 - 256 = -64 and ends at 0.
        selectedBg.KillTweens();
        selectedBg.MoveYTo(0, Motion.Entrance).From(NavigationController.BarHeight - ArchHeight)
            .Eased(Ease.OutCubic).InRealTime();
    }

    /// <summary>
    /// The controller calls this before activating the next item, so selecting the same page again
    /// leaves it selected.
    /// </summary>
    public void MakeThisItemDeactive() => (selectedBg.Active, unselectedBg.Active) = (false, true);

    protected override Node Layout()
    {
        var button = new Button(OnNavItemPressed)
        {
            unselectedBg.Floating(),
            selectedBg.Floating(),
            Badge.At(Anchor.Top, Anchor.Center, -Extent.Small, -Gap.Large).Floating(),
        };
        // Only the quiet face is retinted: Quiet in the Normal state, Plain in any other.
        button.StateChanged += state => quietIcon.Tone = quietTitle.Tone = state == ControlState.Normal ? Tone.Quiet : Tone.Plain;
        return button.FillHeight().Wide(0).Grow();
    }

    private static Column Face(Icon icon, Caption title) =>
        new Column(Gap.Tiny / 2) { icon, title.Lines(1) }.Aligned(vertical: Align.End).Padded(0, Gap.Medium);
}
