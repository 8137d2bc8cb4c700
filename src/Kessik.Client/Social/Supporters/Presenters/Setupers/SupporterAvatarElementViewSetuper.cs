using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        SupporterAvatars.Setup(model, view, assetProvider,
            (element, avatar) => element.SetOnClickAction(() => profileOpener?.OpenProfile(avatar.UserId)));
}
