/*
 * Checks how a purchase finds its way: the class of a package's cost selects a handler in a
 * registry, the handler's answer goes back to the caller, and a refusal code becomes a typed
 * failure. The routing test fills the registry with recording handlers, while the start-up test
 * looks at the real handlers that CreateRegistry supplies. A PaymentSystem must be given a
 * registry before it can buy anything. For purchases in real cash, the type of the package also
 * decides the route on which the payment is verified.
 */
using Kessik.Client.Economy.Payments;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class PaymentSystemTests
{
    /// <summary>
    /// Assert.IsType accepts the exact class only, so the last three rows demand the base
    /// PurchaseFailedResult itself: an unknown code, an empty one and null must not end up as one
    /// of the specific refusals.
    /// </summary>
    [Theory]
    [InlineData("insufficient_gem", typeof(InsufficientGemPurchaseFailureResult))]
    [InlineData("insufficient_coin", typeof(InsufficientCoinPurchaseFailureResult))]
    [InlineData("out_of_stock", typeof(OutOfStockPurchaseFailureResult))]
    [InlineData("player_usage_limit", typeof(PlayerUsageLimitPurchaseFailureResult))]
    [InlineData("coming_soon", typeof(PackageWillComingSoonPurchaseFailureResult))]
    [InlineData("expired", typeof(PackageExpiredPurchaseFailureResult))]
    [InlineData("not_enough_credits", typeof(PurchaseFailedResult))]
    [InlineData("", typeof(PurchaseFailedResult))]
    [InlineData(null, typeof(PurchaseFailedResult))]
    public void A_refusal_takes_the_kind_of_its_code(string? code, Type kind)
    {
        var result = PurchaseFailedResult.ForCode(code, "detail");

        Assert.IsType(kind, result);
        Assert.Equal("detail", result.Message);
    }

    /// <summary>
    /// The lists are read straight after the calls, without awaiting, so the handler has to be
    /// invoked before PurchaseAsync returns.
    /// </summary>
    [Fact]
    public void The_handler_is_picked_by_the_class_of_the_cost_and_the_package_is_remembered()
    {
        var (wallet, cash, advert) = (new Recording(), new Recording(), new Recording());
        var system = new PaymentSystem();
        // One recorder serves two cost classes, so its list [1, 2] shows both that the
        // registrations share a handler and that the purchases arrived in order.
        system.SetPurchaseHandlerRegistry(new PurchaseHandlerRegistry()
            .Register<CostWithInGameCurrency>(wallet).Register<FreeCost>(wallet)
            .Register<CostWithRealCash>(cash).Register<WatchAdCost>(advert));

        _ = system.PurchaseAsync(PaymentWorld.Package(1, new CostWithInGameCurrency(5, InGameCurrency.Gem)));
        _ = system.PurchaseAsync(PaymentWorld.Package(2, new FreeCost()));
        _ = system.PurchaseAsync(PaymentWorld.Package(3, new CostWithRealCash(19_000)));
        var last = PaymentWorld.Package(4, new WatchAdCost(1));
        _ = system.PurchaseAsync(last);

        Assert.Equal([1, 2], wallet.Bought);
        Assert.Equal([3], cash.Bought);
        Assert.Equal([4], advert.Bought);
        Assert.Same(last, system.LastPackageInPurchasingFlow);
    }

    [Fact]
    public async Task A_purchase_fails_loudly_without_a_package_a_registry_or_a_cost()
    {
        var system = new PaymentSystem();
        var package = PaymentWorld.Package(1, new FreeCost());

        // The synchronous Assert.Throws needs the exception to leave the call itself. If
        // PurchaseAsync became an async method, the error would sit in the discarded task and
        // these checks would fail.
        Assert.Equal("shopPackage", Assert.Throws<ArgumentNullException>(() => { _ = system.PurchaseAsync(null!); }).ParamName);
        Assert.Equal(PaymentSystem.NotConfiguredMessage, Assert.Throws<InvalidOperationException>(() => { _ = system.PurchaseAsync(package); }).Message);
        Assert.Throws<ArgumentNullException>(() => system.SetPurchaseHandlerRegistry(null!));

        // With an empty registry the two problems part ways: a package without a cost still
        // throws, while a package whose cost has no handler gets an ordinary failed result to
        // await.
        system.SetPurchaseHandlerRegistry(new PurchaseHandlerRegistry());
        var noCost = new ShopPackageModel([new ShopPackageIdAttribute(1), new CurrencyPackageType()]);
        // StartsWith is used because ArgumentException appends the parameter's name to its message
        // when it has one.
        Assert.StartsWith(PaymentSystem.MissingCostMessage, Assert.Throws<ArgumentException>(() => { _ = system.PurchaseAsync(noCost); }).Message);
        Assert.IsType<PurchaseFailedResult>(await system.PurchaseAsync(package));
        // None of the attempts above was remembered, not even the one that came back as a failed
        // result.
        Assert.Null(system.LastPackageInPurchasingFlow);
    }

    [Fact]
    public void The_registry_of_the_start_up_covers_every_cost()
    {
        var registry = ShopPurchaseServiceInitializer.CreateRegistry(DefaultPackagePurchaseVerifier.Standard());

        Assert.IsType<VirtualMoneyPurchaseHandler>(registry.GetHandler(new CostWithInGameCurrency(1, InGameCurrency.Coin)));
        Assert.IsType<VirtualMoneyPurchaseHandler>(registry.GetHandler(new FreeCost()));
        Assert.IsType<RealMoneyPurchaseHandler>(registry.GetHandler(new CostWithRealCash(1)));
        Assert.IsType<WatchAdCostPurchaseHandler>(registry.GetHandler(new WatchAdCost(1)));
    }

    [Fact]
    public void A_package_type_picks_its_verify_route_and_a_kept_receipt_only_a_known_one()
    {
        var verifier = DefaultPackagePurchaseVerifier.Standard();

        Assert.Equal("/api/player/verify/payment/", verifier.RequesterFor(PaymentWorld.Package(1, new CostWithRealCash(1), new DailyPackageType()))!.Route);
        Assert.Equal("/api/player/verify/advanced-offer-payment/",
            verifier.RequesterFor(PaymentWorld.Package(1, new CostWithRealCash(1), new LimitedOfferPackageType()))!.Route);
        Assert.Equal("/api/player/verify/starter-pack-payment/",
            verifier.RequesterFor(PaymentWorld.Package(1, new CostWithRealCash(1), new StarterOfferPackageType()))!.Route);
        // A receipt carries its route as text. One that the verifier does not know yields null
        // instead of falling back to the ordinary payment route.
        Assert.Null(verifier.RequesterFor(new PaymentReceipt("r", "o", 1, "/api/elsewhere/", "k")));
    }

    private sealed class Recording : CostPurchaseHandler
    {
        public List<int> Bought { get; } = [];

        public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
        {
            // The id is noted before the completed task is returned, so a test can read Bought
            // without awaiting.
            Bought.Add(shopPackage.Id);
            return Task.FromResult<PurchaseResult>(new PurchaseSuccessResult());
        }
    }
}
