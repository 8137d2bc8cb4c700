/*
 * Lays out a supporter's social links as a row of icon buttons.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterSocialMediaAttributeUnityView : SupportBannerAttributeUnityView, SupporterSocialMediaAttributeView
{
    public Row socialMediaViewsSection { get; } = new(Gap.Small);

    public Template<SupporterSocialMediaIconUnityView> socialMediaIconUnityViewPrefab { get; } = Template.Of<SupporterSocialMediaIconUnityView>();

    /// <summary>
    /// Each call appends one more icon at the row's end, so the order of calls is the order shown
    /// and a repeated network appears twice.
    /// </summary>
    public void AddSocialMedia(SocialMediaIconAsset asset, Action? action)
    {
        var icon = socialMediaIconUnityViewPrefab.Instantiate(socialMediaViewsSection);
        icon.SetIconAsset(asset);
        icon.SetOnClickAction(action);
    }

    protected override Node Layout() => socialMediaViewsSection.Named("SupporterSocials");
}
