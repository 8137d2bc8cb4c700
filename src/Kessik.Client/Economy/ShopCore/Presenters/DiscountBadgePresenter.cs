using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The badge that says how much a discounted package saves ("۲۵٪"). It goes once the package can no longer be bought, in the
/// gifting mode for a package that cannot be given, and comes back with the normal mode. Listens on the package's and the
/// page's propagators until it is disposed, as its card goes back to the pool.
/// </summary>
public sealed class DiscountBadgePresenter : Presenter, EventListener, IDisposable
{
    private readonly AssetProvider assetProvider;
    private readonly Purchases.Wallet? wallet;
    private readonly EventPropagator? eventPropagator;
    private readonly EventPropagator? globalEventPropagator;
    private DiscountBadgeViewAttribute? badgeView;
    private ShopPackageModel? shopPackageModel;
    private ShopPackageView? shopPackageView;
    private bool isEnded;

    /// <param name="wallet">Without one, as in the sample scene, every item counts as not owned.</param>
    public DiscountBadgePresenter(AssetProvider assetProvider, Purchases.Wallet? wallet, EventPropagator? eventPropagator, EventPropagator? globalEventPropagator)
    {
        (this.assetProvider, this.wallet, this.eventPropagator, this.globalEventPropagator) = (assetProvider, wallet, eventPropagator, globalEventPropagator);
        eventPropagator?.RegisterListener(this);
        globalEventPropagator?.RegisterListener(this);
    }

    /// <summary>The share saved, rounded down; nothing is saved on a price below one.</summary>
    public static int Percent(int actual, int discounted) =>
        actual < 1 ? 0 : (int)MathF.Floor((float)(actual - discounted) / actual * 100f);

    /// <exception cref="InvalidCastException">The price or the discounted price is not an amount of a currency.</exception>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        (shopPackageModel, shopPackageView) = (model, view);
        var badge = view.RequireAttributeView<DiscountBadgeViewAttribute>();
        badgeView = badge;
        if (model.GetAttribute<ShopPackageDiscountedCostAttribute>() is not { } discounted)
        {
            badge.SetActivationState(false);
            return;
        }

        if (IsAlreadyPurchased(model) && !IsAvailable(model))
        {
            badge.SetActivationState(false);
            return;
        }

        var price = model.RequireAttribute<ShopPackagePurchaseButtonAttribute>();
        await ApplyBadgeImage(badge, model.GetAttribute<VisualConfigsAttribute>());
        if (isEnded)
            return;
        var percent = Percent(((NormalCost)price.Cost).Currency.Amount, ((NormalCost)discounted.Cost).Currency.Amount);
        badge.SetDiscountPercentageText(Persian.Percent(percent));
        badge.SetActivationState(true);
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (isEnded || badgeView is not { } badge || shopPackageModel is not { } model || shopPackageView is not { } card)
            return;
        switch (propagatedEvent)
        {
            case PackageReachesLimitOfPurchaseEvent:
                badge.SetActivationState(false);
                break;
            case OnShopModeSwitchEvent modeSwitch when modeSwitch.ShopModeType == typeof(NormalShopMode):
                Present(model, card).Forget("ShopDiscountBadge", "to show a discount");
                break;
            case OnShopModeSwitchEvent modeSwitch when modeSwitch.ShopModeType == typeof(GiftingShopMode):
                if (model.GetAttribute<GiftibiltyShopPackageAttribute>() is { IsGiftable: false })
                    badge.SetActivationState(false);
                break;
        }
    }

    public void Dispose()
    {
        isEnded = true;
        eventPropagator?.UnregisterListener(this);
        globalEventPropagator?.UnregisterListener(this);
    }

    /// <summary>Coins and gems can always be bought again; an empty package counts as owned.</summary>
    private bool IsAlreadyPurchased(ShopPackageModel model)
    {
        var items = model.GetAttribute<ShopPackageItemsAttribute>()?.Items ?? [];
        if (items.Any(item => item.Item is Currency<VirtualCurrency>))
            return false;
        return items.All(item => wallet?.IsItemInWallet(item) == true);
    }

    private static bool IsAvailable(ShopPackageModel model) =>
        model.GetAttribute<PlayerPurchasesAttribute>() is not { } purchases
        || purchases is { PlayerPurchasedLimitCount: >= 1, TotalPurchaseLimitCount: >= 1 };

    private async Task ApplyBadgeImage(DiscountBadgeViewAttribute badge, VisualConfigsAttribute? visuals)
    {
        var url = visuals?.GetAttribute<DiscountBadgeImageVisualAttribute>()?.DiscountBadgeImageUrl ?? "";
        var container = assetProvider.RequireAssetContainer<RemoteDiscountBadgeAssetContainer>();
        var picture = await container.GetAsset(url) ?? throw new InvalidOperationException("The shop has no picture for a discount.");
        if (!isEnded)
            badge.SetBackgroundImageAsset(picture);
    }
}
