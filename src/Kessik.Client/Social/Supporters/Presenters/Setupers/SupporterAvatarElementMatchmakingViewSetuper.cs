/*
 * Draws the supporter's face through SupporterAvatars.Setup, then makes it inert, a step that is
 * reached only when a picture was found.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterAvatarElementMatchmakingViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        SupporterAvatars.Setup(model, view, assetProvider, (element, _) => element.SetIntractable(false));
}
