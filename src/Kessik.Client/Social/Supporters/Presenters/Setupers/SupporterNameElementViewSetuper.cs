/*
 * Draws the supporter's name through SupporterNames.Setup and makes a tap open the supporter's
 * card. The tap is set only once the background was found, and does nothing without an opener.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterNameElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await SupporterNames.Setup(model, view, assetProvider, element => element.SetPlayerNameButtonAction(() =>
        {
            if (profileOpener is not null)
                SupporterCards.OpenSupporter(profileOpener, model);
        }));
}
