/*
 * Shows a smile with a small plus at its corner, as one button for adding a reaction, and tells
 * the caller where the bubble should open.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportReactionAdderAttributeUnityView : SupportBannerAttributeUnityView, SupportReactionAdderAttributeView
{
    public KitButton plusButton { get; } = new();
    public Icon plusIcon { get; } = new(Glyph.Plus, Extent.Tiny, Tone.Primary);

    public void SetPlusButonAction(Action action)
    {
        // Null is refused before the button is touched, so an action set earlier stays.
        ArgumentNullException.ThrowIfNull(action);
        plusButton.SetClicked(action);
    }

    /// <summary>
    /// SelectReactionsBubbleOpenerImplemenation.OpenBubble accepts only a ViewTransformPlacement
    /// and stands the bubble by its node, here the plus icon.
    /// </summary>
    public ViewPlacement GetPlusButtonViewPlacement() => new ViewTransformPlacement(plusIcon);

    protected override Node Layout() => plusButton.Holding(
        new Stack { new Pane(Coat.Ink, 0.55f, Corner.Round).Fill(), new Icon(Glyph.Smile, Extent.Tiny, Tone.Quiet).At(Anchor.Center), plusIcon.At(Anchor.TopLeft).Floating() }
            .Sized(Extent.Small)).Named("ReactionAdder");
}
