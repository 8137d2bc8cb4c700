/*
 * Draws the answered banner's line through Replies.Setup and makes a tap open that banner in a
 * popup. The tap starts OpenReplied without waiting for it.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Popups;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The line that says which banner this one answers; a tap on the plain one opens that banner.</summary>
public sealed class ReplySectionElementViewSetuper(
    RepliedSupportBannerPopupOpener repliedSupportBannerPopupOpener, SupportBannerViewManager viewManager,
    RepliedSupportBackgroundAssetContainer? container) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await Replies.Setup(model, view, container, (element, replied) => element.SetOnClickAction(() => Unawaited.Forget(
            OpenReplied(replied.RepliedSupport), "Supporters", "to show the banner answered")));

    private async Task OpenReplied(SupportBannerModel replied)
    {
        // The popup has to open first, since the card is created inside its banner section.
        var popup = repliedSupportBannerPopupOpener.OpenRepliedSupportBannerPopup();
        var shown = await viewManager.CreateSupportBannerView(replied, SupportBannerStyle.SupportTab, popup.GetSupportBannerViewSection());
        // The answered banner may itself answer another, so its own reply line is made inert and
        // opens no further popup. Its reaction adder is hidden. Either view may be absent, hence
        // the null checks.
        shown.RetrieveAttributeView<RepliedSupportAttributeView>()?.SetIntractable(false);
        shown.RetrieveAttributeView<SupportReactionAdderAttributeView>()?.SetActivationState(false);
    }
}
