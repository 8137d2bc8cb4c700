/*
 * Draws the supporter's face through SupporterAvatars.Setup and makes a tap open the supporter's
 * card. The tap is set only once the picture was found.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        SupporterAvatars.Setup(model, view, assetProvider,
            (element, _) => element.SetOnClickAction(() => OpenCard(model)));

    private void OpenCard(SupportBannerModel model)
    {
        // Without an opener the face is still drawn, and a tap does nothing.
        if (profileOpener is not null)
            SupporterCards.OpenSupporter(profileOpener, model);
    }
}
