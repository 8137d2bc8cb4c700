/*
 * Covers gifts at two levels. The first test sends packages marked with a GiftReceiverAttribute
 * through the payment system and reads the result from the backend's own tables. The second takes
 * the gift handler alone, with fakes for the friend check, the loading overlay and the purchase
 * service. The handler finds the chosen friend in the DataStore, so that value is set before each
 * purchase.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Gifting.Purchases;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Core.Data;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using ShopItems = Kessik.Client.Content.ShopItems.Model;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Tests.Economy.Payments;

/// <summary>A gift bought through the payment system for a friend, against the real backend, and the gift handler's checks.</summary>
public sealed class GiftingPurchaseTests
{
    [Fact]
    public void A_gift_goes_by_the_gift_route_to_the_friend_named_and_charges_the_buyer_once_and_a_stranger_is_refused()
    {
        using var world = new PaymentWorld();
        world.Hold(Currency.Gem, 100);
        var friend = world.Net.Backend.Players.Create();
        var stranger = world.Net.Backend.Players.Create();
        // The friendship is written straight into the table as accepted, with the buyer as its
        // sender. The stranger gets no such row, and that is the one difference between the two
        // receivers.
        world.Net.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({world.Player}, {friend.Id}, 0, 1)");
        var coins = PaymentWorld.Package(111, new CostWithInGameCurrency(20, InGameCurrency.Gem));

        Assert.IsType<PurchaseSuccessResult>(world.Await(world.Buy(Gift(coins, $"QRV-{friend.PublicCode}"))));
        Assert.Equal(80, world.Gems);
        // The gift is recorded under the friend with the buyer as sender, which the charge of 20
        // gems alone would not show.
        Assert.Equal(1, world.Net.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM received_gifts WHERE receiver_id = {friend.Id} AND sender_id = {world.Player}"));

        var refused = Assert.IsType<PurchaseFailedResult>(world.Await(world.Buy(Gift(coins, $"QRV-{stranger.PublicCode}"))));
        Assert.Equal("not_a_friend", refused.Code);
        // Still 80, so the refused gift cost nothing.
        Assert.Equal(80, world.Gems);

        // Money buys for the payer alone: a gift for cash opens no order, which would grant the package to the payer.
        var gems = PaymentWorld.Package(101, new CostWithRealCash(19_000));
        var forCash = Assert.IsType<PurchaseFailedResult>(world.Await(world.Buy(Gift(gems, $"QRV-{friend.PublicCode}"))));
        Assert.Equal("not_giftable", forCash.Code);
        Assert.Equal(0, world.Net.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM payment_orders"));
        world.Net.Game.TakeErrors();
    }

    [Fact]
    public async Task The_gift_handler_buys_only_for_a_chosen_friend_who_may_be_given_the_package()
    {
        using var world = new PaymentWorld();
        // The handler takes the shop's own package model, while the service below receives a
        // ShopPackageModel, so this purchase also passes through the conversion between the two.
        var package = new ShopModel.CurrencyShopPackageModel([new ShopModel.ShopPackageIdAttribute(111),
            new ShopModel.ShopPackagePurchaseButtonAttribute(new ShopModel.NormalCost(new ShopItems.NormalCurrency<ShopItems.VirtualCurrency>("gem", 20, [])))]);
        var service = new RecordingPurchaseService();

        // No friend chosen, the friend has it already, or the server cannot say: nothing is bought.
        foreach (var (receiver, answer, expected) in new (string, bool?, Type)[]
        {
            ("", true, typeof(ShopResults.PurchaseFailedResult)),
            ("QRV-FRIEND", false, typeof(GiftedPlayerAlreadyHaveItem)),
            ("QRV-FRIEND", null, typeof(ShopResults.PurchaseFailedResult)),
        })
        {
            // The first row answers true on purpose: what stops it is the missing friend, not the
            // check.
            DataStore.Set<GiftedPlayerQuorvelId>(receiver);
            var loading = new CountingLoading();
            var handler = new GiftingPurchaseHandlerImplementation(loading, new FixedCanGift(answer));
            handler.SetPurchaseService(service);
            Assert.IsType(expected, await handler.PurchaseAsync(package));
            Assert.Empty(service.Bought);
            // An overlay once shown must be taken down on the refused paths too. The counts also
            // agree at 0, where none was shown.
            Assert.Equal(loading.Shown, loading.Stopped);
        }

        // Else the package goes to the payment system marked for that friend, and the server's own refusal of it is the same.
        DataStore.Set<GiftedPlayerQuorvelId>("QRV-FRIEND");
        var gifting = new GiftingPurchaseHandlerImplementation(new CountingLoading(), new FixedCanGift(true));
        gifting.SetPurchaseService(service);
        Assert.IsType<ShopResults.PurchaseSuccessResult>(await gifting.PurchaseAsync(package));
        // The attribute is compared by value with a new one, and Single shows that the three
        // refusals before it sent nothing to the service.
        Assert.Equal(new GiftReceiverAttribute("QRV-FRIEND"), Assert.Single(service.Bought).GetAttribute<GiftReceiverAttribute>());
        // Here the friend check still says yes and the service refuses. The handler turns this
        // code into the same result type as its own check, so the caller has one case to handle.
        service.Answer = new PurchaseFailedResult("refused") { Code = "gifted_player_already_have_item" };
        Assert.IsType<GiftedPlayerAlreadyHaveItem>(await gifting.PurchaseAsync(package));
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// Copies the attributes into a new package, so the one passed in stays unmarked and can be
    /// given to several receivers.
    /// </summary>
    private static ShopPackageModel Gift(ShopPackageModel package, string quorvelId) => new([.. package.Attributes, new GiftReceiverAttribute(quorvelId)]);

    /// <summary>
    /// Gives the same answer for whatever package and friend: true for may be given, false for has
    /// it already, null for cannot say.
    /// </summary>
    private sealed class FixedCanGift(bool? answer) : CanGiftRequester
    {
        public Task<bool?> CanGift(int packageId, string quorvelId) => Task.FromResult(answer);
    }

    private sealed class RecordingPurchaseService : PurchaseService
    {
        public List<ShopPackageModel> Bought { get; } = [];

        /// <summary>
        /// Success unless a test sets another answer, which then holds for the purchases after it.
        /// </summary>
        public PurchaseResult Answer { get; set; } = new PurchaseSuccessResult();

        public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
        {
            Bought.Add(shopPackage);
            return Task.FromResult(Answer);
        }
    }

    /// <summary>
    /// Counts the calls on both sides, so that a show without its stop can be found.
    /// </summary>
    private sealed class CountingLoading : LoadingPresenter
    {
        public int Shown { get; private set; }

        public int Stopped { get; private set; }

        public void ShowLoading() => Shown++;

        public void StopLoading() => Stopped++;
    }
}
