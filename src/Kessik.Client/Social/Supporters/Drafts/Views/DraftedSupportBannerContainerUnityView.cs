/*
 * Lays out an empty full-width slot above a small confirm button; the caller fills the slot
 * through the placement and gives the button its action.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

public sealed class DraftedSupportBannerContainerUnityView : Component, DraftedSupportBannerContainerView
{
    public GameButton completeButton { get; } = new(Tone.Confirm, "تکمیل", null, ButtonSize.Small) { Icon = Glyph.Edit };

    public Stack viewTransformPlacement { get; } = new();

    /// <summary>
    /// Each call wraps the same stack in a new placement, so repeated calls target one slot.
    /// </summary>
    public ViewPlacement GetSupportBannerViewPlacement() => new ViewTransformPlacement(viewTransformPlacement);

    public void SetOnCompleteButtonClick(Action action) => completeButton.SetClicked(action);

    protected override Node Layout() => new Column(Gap.Small)
    {
        viewTransformPlacement.FillWidth(),
        completeButton,
    }.FillWidth().Named("DraftedSupportBanner");
}
