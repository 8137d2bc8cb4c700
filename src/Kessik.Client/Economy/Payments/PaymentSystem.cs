using Kessik.Core.Services;

namespace Kessik.Client.Economy.Payments;

/// <summary>The one way to buy a package: the shop and the offers call it, and it answers how the purchase ended.</summary>
public interface PurchaseService : Service
{
    Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage);
}

/// <summary>Buys packages of one or more cost classes.</summary>
public interface CostPurchaseHandler
{
    Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage);
}

/// <summary>The purchase handler of each cost class.</summary>
public sealed class PurchaseHandlerRegistry
{
    private readonly Dictionary<Type, CostPurchaseHandler> handlers = [];

    public PurchaseHandlerRegistry Register<TCost>(CostPurchaseHandler handler) where TCost : PaymentCost
    {
        handlers[typeof(TCost)] = handler;
        return this;
    }

    public CostPurchaseHandler? GetHandler(PaymentCost cost) => handlers.GetValueOrDefault(cost.GetType());
}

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

public sealed class PaymentSystem_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new PaymentSystem());
        LogInstalled("PaymentSystem");
    }
}
