/*
 * Draws the mentioned player's face for both kinds of card, or hides the element when the banner
 * mentions nobody. The caller's finish step decides what a tap does, and runs only after a picture
 * was found.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class MentionedAvatars
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, AssetProvider assetProvider,
        Action<MentionedPlayerAvatarIconAttributeView, MentionedPlayerAvatarAttribute> finish)
    {
        var mentioned = model.GetAttribute<MentionedPlayerAvatarAttribute>();
        var element = view.RequireAttributeView<MentionedPlayerAvatarIconAttributeView>();
        if (mentioned is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        // Cleared before the wait, so a slow or failed lookup does not leave an earlier face
        // showing.
        element.SetAvatarIcon(null);
        if (await Pictures.Avatar(assetProvider, mentioned.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        finish(element, mentioned);
    }
}
