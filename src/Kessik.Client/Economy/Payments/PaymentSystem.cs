namespace Kessik.Client.Economy.Payments;

/// <summary>
/// Picks the purchase handler by the class of the package's cost and hands the package to it. It stays on whatever
/// thread the handler finishes on.
/// </summary>
public sealed class PaymentSystem : PurchaseService
{
    public const string NotConfiguredMessage = "Payment system is not configured. Call SetPurchaseHandlerRegistry first.";
    public const string MissingCostMessage = "Shop package is missing required ShopPackageCostAttribute.";

    private PurchaseHandlerRegistry? registry;

    /// <summary>The package of the latest purchase that was handed to a handler.</summary>
    public ShopPackageModel? LastPackageInPurchasingFlow { get; private set; }

    public bool IsConfigured => registry is not null;

    public void SetPurchaseHandlerRegistry(PurchaseHandlerRegistry registry) =>
        this.registry = registry ?? throw new ArgumentNullException(nameof(registry));

    public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
    {
        ArgumentNullException.ThrowIfNull(shopPackage);
        if (registry is null)
            throw new InvalidOperationException(NotConfiguredMessage);
        if (!shopPackage.TryGetAttribute(out ShopPackageCostAttribute? cost))
            throw new ArgumentException(MissingCostMessage, nameof(shopPackage));
        if (registry.GetHandler(cost.Cost) is not { } handler)
        {
            Log.Warning($"[PaymentSystem]: no purchase handler for {cost.Cost.GetType().Name}.");
            return Task.FromResult<PurchaseResult>(new PurchaseFailedResult($"No purchase handler for {cost.Cost.GetType().Name}."));
        }

        LastPackageInPurchasingFlow = shopPackage;
        return handler.PurchaseAsync(shopPackage);
    }
}
