using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ports;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Supporters;

/// <summary>
/// Puts the supporter ribbon and tier badge on a package that grants a support type: the ribbon names the tier, both wear
/// the type's pictures, and the badge opens the panel that explains the tiers.
/// </summary>
public sealed class SupportSectionViewSetuperImplementation(ViewConfigContainerProvider viewConfigProvider, AssetProvider supporterAssetProvider)
    : SupportSectionViewSetuper
{
    /// <summary>What every package's badge does: it opens the panel of the tiers.</summary>
    public static readonly Action OpenSupportInfo = () =>
        ServiceLocator.FindOrNull<SupporterPanels>()?.OpenSupportInfo();

    public SupportPurchaseTypeAttributeView? _supportPurchaseTypeAttributeUnityView { get; private set; }

    public SupportTypeAttributeView? _supportTypeAttributeUnityView { get; private set; }

    /// <summary>The purchase-type setup that the last set-up started.</summary>
    public Task? Filling { get; private set; }

    /// <exception cref="InvalidOperationException">The provider holds no supporter section's templates.</exception>
    public void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement)
    {
        var configs = viewConfigProvider.GetContainer<SupportSectionViewConfigContainer>()
            ?? throw new InvalidOperationException("The shop has no templates for its supporter section.");
        _supportPurchaseTypeAttributeUnityView = Build<SupportPurchaseTypeAttributeView>(
            (UnityViewConfig)configs.GetSupportRibbonViewConfig(), purchaseTypeAttributeViewPlacement);
        _supportTypeAttributeUnityView = Build<SupportTypeAttributeView>(
            (UnityViewConfig)configs.GetSupporterBadgeViewConfig(), supportTypeAttributeViewPlacement);
        Filling = SetupPurchaseType(supportType, _supportPurchaseTypeAttributeUnityView, _supportTypeAttributeUnityView, supporterAssetProvider);
    }

    /// <summary>
    /// The tier's label on the ribbon, or no ribbon for a tier without one; then the type's ribbon and badge, and the badge's
    /// tap. A type that is not known stops after the label, as does any failure: the card stays as it is.
    /// </summary>
    public static async Task SetupPurchaseType(
        string supportType, SupportPurchaseTypeAttributeView ribbon, SupportTypeAttributeView badge, AssetProvider supporterAssetProvider)
    {
        try
        {
            if (!ShopSupporters.Of.TryGetTierLabel(supportType, out var label))
                return;
            if (label is not null)
                ribbon.SetText(label);
            else
                ribbon.SetActivationState(false);
            if (supporterAssetProvider.GetAssetContainer<PurchaseTypeRibbonAssetContainer>() is { } ribbons
                && await ribbons.GetAsset(supportType) is { } ribbonAsset)
                ribbon.SetRibbonAsset(ribbonAsset);
            if (supporterAssetProvider.GetAssetContainer<SupportTypeBadgeAssetContainer>() is { } badges
                && await badges.GetAsset(supportType) is { } badgeAsset)
                badge.SetSupportTypeBadgeAsset(badgeAsset);
            badge.SetOnButtonClickedAction(OpenSupportInfo);
        }
        catch (Exception failure)
        {
            Log.Warning($"[SupportSectionViewSetuper] The supporter section of '{supportType}' was left as it was: {failure.Message}");
        }
    }

    private static TView Build<TView>(UnityViewConfig config, ViewPlacement placement) where TView : class
    {
        var made = config.ViewPrefab.InstantiateUntyped(((ViewTransformPlacement)placement).container);
        return made as TView ?? (made as Node ?? ((Component)made).Node).Get<TView>()
            ?? throw new InvalidOperationException($"The template {config.ViewPrefab.Name} makes no {typeof(TView).Name}.");
    }
}
