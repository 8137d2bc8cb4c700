using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The supporter's links, one icon each in the banner's order. A link that is not its network's own https address of a handle
/// is left off, since players write them.
/// </summary>
public sealed class SocialMediaSectionElementViewSetuper(AssetProvider assetProvider, SocialMediaLinkOpener socialMediaLinkOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var socials = model.GetAttribute<SupporterSocialMediaAttribute>();
        var element = view.RequireAttributeView<SupporterSocialMediaAttributeView>();
        if (socials is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        foreach (var social in socials.SocialsData)
        {
            if (!SocialMediaLinks.IsSafe(social.Type, social.Link))
                continue;
            var icon = await Pictures.Get<SocialMediaIconAssetContainer, SocialMediaIconAsset, SocialMediaType>(assetProvider, social.Type);
            if (icon is null)
                return;
            var link = social.Link;
            element.AddSocialMedia(icon, () => socialMediaLinkOpener.OpenSocialMediaLink(link));
        }
    }
}
