/*
 * Exercises the bridge between the shop and the payment layer, in which
 * PurchaseHandlerImplementation turns a shop package into a payment package, has it bought and
 * converts the result back into the shop's own result types. Both layers have types of the same
 * name, so the payment and shop result namespaces are used through aliases. The conversion tests
 * work on plain objects. The wallet tests run in a PaymentWorld, whose wire records requests and
 * can fail a route, to tell where the shown amounts came from. The last test asks the wallet
 * itself what counts as owned.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using Payment = Kessik.Client.Economy.Payments;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class PurchaseBridgeTests
{
    /// <summary>
    /// The second value is either the expected payment cost or, as a string, the message of the
    /// expected refusal. "Coin" and "GEM" show that the case of the identifier does not matter.
    /// "coupon" is refused although its class is VirtualCurrency, so the class alone is not enough,
    /// and a missing cost has a message of its own.
    /// </summary>
    public static TheoryData<Cost?, object> Costs => new()
    {
        { Normal<VirtualCurrency>("Coin", 300), new Payment.CostWithInGameCurrency(300, Payment.InGameCurrency.Coin) },
        { Normal<VirtualCurrency>("GEM", 15), new Payment.CostWithInGameCurrency(15, Payment.InGameCurrency.Gem) },
        { Normal<RealCurrency>("toman", 19_000), new Payment.CostWithRealCash(19_000) },
        { new Kessik.Client.Economy.ShopCore.Model.FreeCost(), new Payment.FreeCost() },
        { new Kessik.Client.Economy.ShopCore.Model.WatchAdCost { Amount = 3 }, new Payment.WatchAdCost(3) },
        { Normal<VirtualCurrency>("coupon", 1), PurchaseHandlerImplementation.UnknownCurrencyType },
        { Normal<CouponCurrency>("kiss", 1), PurchaseHandlerImplementation.UnknownCurrencyType },
        { null, PurchaseHandlerImplementation.CostNotSupported },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void A_shop_cost_becomes_the_payment_layers_or_is_refused_by_name(Cost? cost, object expected)
    {
        if (expected is string message)
            Assert.Equal(message, Assert.Throws<NotSupportedException>(() => PurchaseHandlerImplementation.ConvertCost(cost)).Message);
        else
            Assert.Equal(expected, PurchaseHandlerImplementation.ConvertCost(cost));
    }

    /// <summary>
    /// The order of the attributes is part of the contract checked here: id, cost and type come
    /// first, and a sku is appended as the fourth, so adding one does not move the type from index
    /// 2.
    /// </summary>
    [Fact]
    public void The_payment_package_holds_id_cost_and_type_and_the_sku_last_when_there_is_one()
    {
        var price = new ShopPackagePurchaseButtonAttribute(Normal<RealCurrency>("toman", 59_000));
        var limited = new LimitedShopPackageModel([new ShopPackageIdAttribute(302), price]);
        var withSku = new LimitedShopPackageModel([new ShopPackageIdAttribute(302), price, new ShopPackageSkuAttribute("kessik.offer.party")]);

        var without = PurchaseHandlerImplementation.CreatePaymentPackage(limited).Attributes;
        var with = PurchaseHandlerImplementation.CreatePaymentPackage(withSku).Attributes;

        Assert.Equal([typeof(Payment.ShopPackageIdAttribute), typeof(Payment.ShopPackageCostAttribute), typeof(Payment.LimitedOfferPackageType)],
            without.Select(attribute => attribute.GetType()));
        Assert.Equal(new Payment.ShopPackageSkuAttribute("kessik.offer.party"), with[^1]);
        Assert.Equal(4, with.Count);
        // These two models have no id attribute, yet the type is still found at index 2, so a
        // missing id does not shift the rest.
        Assert.IsType<Payment.DailyPackageType>(PurchaseHandlerImplementation.CreatePaymentPackage(new DailyShopPackageModel([price])).Attributes[2]);
        Assert.IsType<Payment.CurrencyPackageType>(PurchaseHandlerImplementation.CreatePaymentPackage(new CurrencyShopPackageModel([price])).Attributes[2]);
    }

    /// <summary>
    /// The two purchases fail at different depths. The coupon cost is refused when it is converted,
    /// while the free one converts well and then meets a PaymentSystem without a registry, which
    /// throws. The caller sees neither exception, only a failed result.
    /// </summary>
    [Fact]
    public async Task A_cost_that_cannot_be_bought_or_a_failing_payment_system_is_a_failed_purchase_with_the_loading_stopped()
    {
        var loading = new CountingLoading();
        var handler = new PurchaseHandlerImplementation(loading);
        handler.SetPurchaseService(new Payment.PaymentSystem());

        var coupon = handler.PurchaseAsync(new CurrencyShopPackageModel(
            [new ShopPackageIdAttribute(1), new ShopPackagePurchaseButtonAttribute(Normal<CouponCurrency>("kiss", 1))]));
        var unconfigured = handler.PurchaseAsync(new CurrencyShopPackageModel(
            [new ShopPackageIdAttribute(1), new ShopPackagePurchaseButtonAttribute(new Kessik.Client.Economy.ShopCore.Model.FreeCost())]));

        Assert.IsType<ShopResults.PurchaseFailedResult>(await coupon);
        Assert.IsType<ShopResults.PurchaseFailedResult>(await unconfigured);
        // The loading is shown even for the cost that cannot be converted, and each showing is
        // matched by a stop. A path that returned early without stopping would give (2, 1).
        Assert.Equal((2, 2), (loading.Shown, loading.Stopped));
    }

    /// <summary>
    /// No purchase service is set, because converting a failure needs none. The last two codes, an
    /// unknown one and null, give the plain failure, and so does a result that is itself null.
    /// </summary>
    [Fact]
    public void Each_payment_result_maps_to_the_shops_of_the_same_kind_and_anything_else_to_a_plain_failure()
    {
        var handler = new PurchaseHandlerImplementation(new CountingLoading());

        Assert.Equal(
            [
                typeof(ShopResults.InsufficientCoinPurchaseFailureResult), typeof(ShopResults.InsufficientGemPurchaseFailureResult),
                typeof(ShopResults.OutOfStockPurchaseFailureResult), typeof(ShopResults.PackageExpiredPurchaseFailureResult),
                typeof(ShopResults.PackageWillComingSoonPurchaseFailureResult), typeof(ShopResults.PlayerUsageLimitPurchaseFailureResult),
                typeof(ShopResults.PurchaseFailedResult), typeof(ShopResults.PurchaseFailedResult),
            ],
            new[] { "insufficient_coin", "insufficient_gem", "out_of_stock", "expired", "coming_soon", "player_usage_limit", "what", null }
                .Select(code => handler.ConvertPurchaseResult(Payment.PurchaseFailedResult.ForCode(code, "")).GetType()));
        Assert.IsType<ShopResults.PurchaseFailedResult>(handler.ConvertPurchaseResult(null));
    }

    [Fact]
    public void A_bought_package_puts_the_answers_wallet_in_place_before_its_outcome_and_the_screens_hear_of_it_after()
    {
        using var world = new PaymentWorld();
        // This changes the balance on the backend only; the client's shown amount does not follow
        // until an answer brings it a wallet.
        world.Hold(Currency.Gem, 50);
        var handler = new PurchaseHandlerImplementation(new MetaLoadingPresenter());
        handler.SetPurchaseService(ServiceLocator.Find<Payment.PurchaseService>());
        var coins = PaymentWorld.Shown("coin");
        // A second read of the wallet would bring nothing: what is shown can only come from the purchase's own answer.
        world.Wire.Fail("/api/player/wallet/");
        // Building the world already read the wallet, so the record is emptied here; otherwise the
        // final check would find that earlier request.
        world.Wire.Sent.Clear();
        (int Coins, int Gems, bool Heard)? atOutcome = null;

        var result = world.Await(world.OnMainThread(async () =>
        {
            var outcome = await handler.PurchaseAsync(new CurrencyShopPackageModel(
                [new ShopPackageIdAttribute(111), new ShopPackagePurchaseButtonAttribute(Normal<VirtualCurrency>("gem", 20))]));
            // Taken right after the await, at the first moment a caller can act on the outcome.
            // Taking it after the game has run on could no longer tell whether the wallet or the
            // event came first.
            atOutcome = (PaymentWorld.Shown("coin"), PaymentWorld.Shown("gem"), world.Net.Events.Exists(said => said.Event is WalletDataWasUpdated));
            return outcome;
        }));
        // The event follows the outcome, so the game has to run on until it is heard. Settling
        // afterwards gives a stray wallet request time to appear before its absence is checked.
        world.Net.Game.Until(() => world.Net.Events.Exists(said => said.Event is WalletDataWasUpdated));
        world.Net.Settle();

        Assert.IsType<ShopResults.PurchaseSuccessResult>(result);
        // Package 111 brings 1000 coins for 20 gems, so the 50 gems held become 30. The false says
        // that WalletDataWasUpdated had not yet been heard.
        Assert.Equal((coins + 1000, 30, false), atOutcome);
        Assert.Single(world.Net.Events, said => said.Event is WalletDataWasUpdated && said.Sender == handler);
        Assert.DoesNotContain(world.Wire.Sent, sent => sent.StartsWith("GET /api/player/wallet/", StringComparison.Ordinal));
    }

    /// <summary>
    /// IsWalletInPlace is the handler's word that the wallet is already up to date. When it is
    /// false, the conversion has to fetch the wallet, and the event is sent once in either case.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_success_without_a_wallet_reads_it_again_only_where_its_handler_has_not_put_it_in_place(bool inPlace, bool readsAgain)
    {
        using var world = new PaymentWorld();
        var handler = new PurchaseHandlerImplementation(new MetaLoadingPresenter());
        // The backend now holds 70 gems while the client still shows the 50 it read at the start.
        // The last assertion uses the gap: 70 can only come from a new read, and 50 means there
        // was none.
        world.Hold(Currency.Gem, 70);
        world.Wire.Sent.Clear();

        Assert.IsType<ShopResults.PurchaseSuccessResult>(
            handler.ConvertPurchaseResult(new Payment.PurchaseSuccessResult { IsWalletInPlace = inPlace }));
        world.Net.Game.Until(() => world.Net.Events.Exists(said => said.Event is WalletDataWasUpdated));

        Assert.Equal(readsAgain, world.Wire.Sent.Exists(sent => sent.StartsWith("GET /api/player/wallet/", StringComparison.Ordinal)));
        Assert.Single(world.Net.Events, said => said.Event is WalletDataWasUpdated && said.Sender == handler);
        Assert.Equal(readsAgain ? 70 : 50, PaymentWorld.Shown("gem"));
    }

    [Fact]
    public void A_lent_avatar_or_sticker_is_not_owned_and_a_coupon_counts_from_one()
    {
        using var client = new TestClient();
        // avatar_12 is in both lists. Its entry among the loans is enough to make it not owned,
        // even with an expiry that is as late as can be, so a player can still buy it for good.
        DataStore.Set<AvatarInventory>(new List<string> { "avatar_9", "avatar_12" });
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { new("avatar_12", DateTimeOffset.MaxValue) });
        var wallet = new WalletImplementation();

        Assert.True(wallet.IsItemInWallet(Avatar("avatar_9")));
        Assert.False(wallet.IsItemInWallet(Avatar("avatar_12")));
        Assert.False(wallet.IsItemInWallet(Avatar("avatar_3")));
        Assert.False(wallet.IsItemInWallet(new ShopPackageItem(new NormalAsset<TableItem>("table_dice", []))));
        Assert.False(wallet.IsItemInWallet(new ShopPackageItem(new NormalCurrency<CouponCurrency>("kiss", 1, []))));
    }

    /// <summary>
    /// The type argument gives the class of the currency and the identifier names the one meant, so
    /// a test can combine the two freely, as with "coupon" in a VirtualCurrency.
    /// </summary>
    private static NormalCost Normal<T>(string identifier, int amount) where T : CurrencyType =>
        new(new NormalCurrency<T>(identifier, amount, []));

    /// <summary>
    /// The slug is given both as the asset's identifier and as its visual slug, so the two cannot
    /// disagree.
    /// </summary>
    private static ShopPackageItem Avatar(string slug) =>
        new(new NormalAsset<Kessik.Client.Content.ShopItems.Model.Avatar>(slug, [new ItemVisualSlugAttribute(slug)]));

    /// <summary>
    /// Counts the two calls separately, so that a loading left running shows up as a difference
    /// between them.
    /// </summary>
    private sealed class CountingLoading : LoadingPresenter
    {
        public int Shown { get; private set; }

        public int Stopped { get; private set; }

        public void ShowLoading() => Shown++;

        public void StopLoading() => Stopped++;
    }
}
