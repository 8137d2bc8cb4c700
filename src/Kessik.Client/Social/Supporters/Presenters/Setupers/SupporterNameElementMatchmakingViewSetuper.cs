/*
 * Draws the supporter's name through SupporterNames.Setup, then makes it inert, a step that is
 * reached only when the background was found.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterNameElementMatchmakingViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await SupporterNames.Setup(model, view, assetProvider, element => element.SetIntractable(false));
}
