using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The supporter's face on a card, which both of its setupers draw alike; what a tap does is theirs.</summary>
internal static class SupporterAvatars
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, AssetProvider assetProvider,
        Action<SupporterAvatarIconAttributeView, SupporterAvatarAttribute> finish)
    {
        var avatar = model.RequireAttribute<SupporterAvatarAttribute>();
        var element = view.RequireAttributeView<SupporterAvatarIconAttributeView>();
        element.SetActivationState(true);
        if (await Pictures.Avatar(assetProvider, avatar.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        finish(element, avatar);
    }
}
