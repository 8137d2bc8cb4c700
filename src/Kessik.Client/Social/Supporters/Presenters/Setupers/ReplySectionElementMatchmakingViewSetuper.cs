/*
 * Draws the answered banner's line through Replies.Setup, then makes it inert, provided its
 * background was found and the line was filled.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class ReplySectionElementMatchmakingViewSetuper(RepliedSupportBackgroundAssetContainer? container) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await Replies.Setup(model, view, container, (element, _) => element.SetIntractable(false));
}
