using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.Supporters;

/// <summary>The templates of a supporter package's ribbon and tier badge in the shop.</summary>
public static class SupportSectionTemplates
{
    /// <summary>The banners' own ribbon and badge, which the shop's cards wear too.</summary>
    public static SupportSectionUnityViewConfigContainer Standard() => new(
        new UnityViewConfig { ViewPrefab = Template.Of<SupportPurchaseTypeAttributeUnityView>() },
        new UnityViewConfig { ViewPrefab = Template.Of<SupportTypeAttributeUnityView>() });
}
