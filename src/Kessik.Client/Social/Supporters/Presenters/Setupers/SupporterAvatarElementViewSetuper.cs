using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var avatar = model.GetAttribute<SupporterAvatarAttribute>()!;
        var element = view.RetrieveAttributeView<SupporterAvatarIconAttributeView>()!;
        element.SetActivationState(true);
        if (await Pictures.Avatar(assetProvider, avatar.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        element.SetOnClickAction(() => profileOpener?.OpenProfile(avatar.UserId));
    }
}
