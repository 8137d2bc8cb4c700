/*
 * Draws the supporter's name for both kinds of card, in the profile theme it carries. The tier's
 * background is awaited afterwards, and the caller's finish step, which sets what a tap does, runs
 * last.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class SupporterNames
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, AssetProvider assetProvider, Action<SupporterNameAttributeView> finish)
    {
        var name = model.RequireAttribute<SupporterNameAttribute>();
        // The face is required too: a tap on the name opens its player.
        model.RequireAttribute<SupporterAvatarAttribute>();
        var element = view.RequireAttributeView<SupporterNameAttributeView>();
        element.SetPlayerName(name.Name, name.ProfileTheme);
        element.SetActivationState(true);
        var background = await Pictures.Get<SupporterNameBackgroundAssetContainer, SupporterNameBackgroundAsset, string>(
            assetProvider, model.GetAttribute<SupportTypeAttribute>()?.SupportType!);
        // The name is already visible here, so a missing background costs only the background and
        // the tap behaviour.
        if (background is null)
            return;
        element.SetBackgroundAsset(background);
        finish(element);
    }
}
