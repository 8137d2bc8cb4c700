using Kessik.Client.Economy.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Social.Supporters.Assets;
using Kessik.Client.Social.Supporters.Data;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Services;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Account;

/// <summary>The supporter ribbon and tier badge that the game ships, for a shop whose page names none of its own.</summary>
public static class SupportSectionTemplates
{
    public static SupportSectionUnityViewConfigContainer Shipped() => new(
        new UnityViewConfig { ViewPrefab = new Template<SupportPurchaseTypeAttributeUnityView>(() => new()) },
        new UnityViewConfig { ViewPrefab = new Template<SupportTypeAttributeUnityView>(() => new()) });
}

/// <summary>
/// Puts the supporter ribbon, named by its tier, and the tier's badge on a package that grants a supporter type; the badge
/// opens the panel that explains the tiers. A type the supporters' data does not know leaves the ribbon as it is.
/// </summary>
public sealed class SupportSectionViewSetuperImplementation(ViewConfigContainerProvider viewConfigProvider, AssetProvider supporterAssetProvider)
    : SupportSectionViewSetuper
{
    private static readonly Action OpenSupportInfo = () =>
        ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<SupportInfoPanelPresenter>()?.Present();

    private SupportPurchaseTypeAttributeView? _supportPurchaseTypeAttributeUnityView;
    private SupportTypeAttributeView? _supportTypeAttributeUnityView;

    public void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement)
    {
        var templates = viewConfigProvider.GetContainer<SupportSectionViewConfigContainer>() ?? SupportSectionTemplates.Shipped();
        _supportPurchaseTypeAttributeUnityView = (SupportPurchaseTypeAttributeView)((UnityViewConfig)templates.GetSupportRibbonViewConfig())
            .ViewPrefab.InstantiateUntyped(((ViewTransformPlacement)purchaseTypeAttributeViewPlacement).container);
        _supportTypeAttributeUnityView = (SupportTypeAttributeView)((UnityViewConfig)templates.GetSupporterBadgeViewConfig())
            .ViewPrefab.InstantiateUntyped(((ViewTransformPlacement)supportTypeAttributeViewPlacement).container);
        SetupPurchaseType(supportType, _supportPurchaseTypeAttributeUnityView, _supportTypeAttributeUnityView)
            .Forget("Shop Feature", "to set up a supporter package's ribbon");
    }

    private async Task SetupPurchaseType(string slug, SupportPurchaseTypeAttributeView ribbon, SupportTypeAttributeView badge)
    {
        var data = ServiceLocator.FindOrNull<SupportBaseDataContainerService>();
        if (data?.GetSupportTypes()?.FirstOrDefault(type => type.Slug == slug) is not { } type)
            return;
        var tier = type.Tier?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (data.GetSupportTiersTranslates()?.TryGetValue(tier, out var label) == true)
            ribbon.SetText(label);
        else
            ribbon.SetActivationState(false);
        if (supporterAssetProvider.GetAssetContainer<PurchaseTypeRibbonAssetContainer>() is { } ribbons && await ribbons.GetAsset(slug) is { } ribbonArt)
            ribbon.SetRibbonAsset(ribbonArt);
        if (supporterAssetProvider.GetAssetContainer<SupportTypeBadgeAssetContainer>() is { } badges && await badges.GetAsset(slug) is { } badgeArt)
            badge.SetSupportTypeBadgeAsset(badgeArt);
        badge.SetOnButtonClickedAction(OpenSupportInfo);
    }
}

/// <summary>Opens the panel where the player writes the banner of the supporter package just bought.</summary>
public sealed class SupporterPanelOpenerImplementation : SupporterPanelOpener
{
    public void OpenSupporterPanel() =>
        ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<SubmitSupporterPanelPresenter>()?.Present();
}
