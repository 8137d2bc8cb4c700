using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Tests.Shop;

/// <summary>
/// Gifts for a friend: paid by the sender in one transaction, granted to the friend once, at the claim; refused with nothing
/// taken, sent or kept for anyone else, oneself, a package that is not giftable or an item the friend has.
/// </summary>
public sealed class GiftingTests : ShopTest
{
    private const string Gift = "/api/player/gift-purchase/purchase_with_out_cash/";
    private const string OfferGift = "/api/player/gift-purchase/advanced_offer_purchase_without_cash/";
    private const string Received = "/api/player/received-gifts/";
    private static readonly string[] Kept = ["balances", "inventory_items", "shop_purchases", "received_gifts", "shop_attempts"];

    [Fact]
    public async Task A_gift_is_paid_by_its_sender_once_listed_for_the_friend_and_granted_once_at_its_claim()
    {
        await StartShop();
        var (sender, friend) = (await Buyer(gems: 130), await Buyer(coins: 7));
        Befriend(sender, friend);
        var body = $$"""{"shop_package": 112, "quorvel_id": "{{PublicId(friend)}}", "price": 0}""";

        var sent = await Keyed(Gift, body, sender, "gift-attempt-1");
        Assert.Equal(200, sent.Status);
        Assert.Equal((0, 30, 7, 0), (Coins(sender), Gems(sender), Coins(friend), Gems(friend)));
        Assert.Equal(PublicId(friend), (string?)sent.Body!["receiver"]!["quorvel_id"]);

        // The same attempt again answers the first outcome and charges nothing more.
        var again = await Keyed(Gift, body, sender, "gift-attempt-1");
        Assert.Equal((200, sent.Body.ToJsonString()), (again.Status, again.Body!.ToJsonString()));
        Assert.Equal((30, 1), (Gems(sender), Purchases(112)));

        // The friend's list names the sender and the package; the sender's list is empty.
        var list = (await Send("GET", Received, token: Fresh(friend))).Body!;
        Assert.Equal(1, (int)list["count"]!);
        var gift = list["results"]![0]!;
        Assert.Equal((PublicId(sender), 112), ((string?)gift["sender"]!["quorvel_id"], (int)gift["shop_package"]!["id"]!));
        Assert.Equal(0, (int)(await Send("GET", Received, token: Fresh(sender))).Body!["count"]!);

        // Another player cannot claim it; the friend claims it once, and the same key answers the same.
        var id = (int)gift["id"]!;
        var stranger = await Buyer();
        Assert.Equal((404, "not_found"), Refusal(await Keyed($"{Received}{id}/claim/", "{}", stranger, "claim-attempt-1")));
        var claimed = await Keyed($"{Received}{id}/claim/", "{}", friend, "claim-attempt-1");
        Assert.Equal(200, claimed.Status);
        Assert.Equal("""[{"kind":"currency","identifier":"coin","amount":5500}]""", claimed.Body!["granted"]!.ToJsonString());
        Assert.Equal(claimed.Body.ToJsonString(), (await Keyed($"{Received}{id}/claim/", "{}", friend, "claim-attempt-1")).Body!.ToJsonString());
        Assert.Equal((409, "gift_already_claimed"), Refusal(await Keyed($"{Received}{id}/claim/", "{}", friend, "claim-attempt-2")));
        Assert.Equal(5507, Coins(friend));
        Assert.Equal(0, (int)(await Send("GET", Received, token: Fresh(friend))).Body!["count"]!);

        // A gift bought for a friend is not the sender's own purchase.
        Assert.Equal(0, Backend.Shop.BoughtBy(sender.Id, ShopCatalogue.Find(112)!, 0));
    }

    [Fact]
    public async Task Claiming_all_grants_each_waiting_gift_once_and_an_item_sent_is_not_sent_again()
    {
        await StartShop();
        var (sender, friend) = (await Buyer(coins: 10_000, gems: 1000), await Buyer());
        Befriend(sender, friend);
        var item = Cosmetic();
        var slug = item.Goods.Single().CatalogueItem!.Slug;

        Assert.Equal(200, (await GiftTo(sender, friend, 111)).Status);
        Assert.Equal(200, (await GiftTo(sender, friend, item.Id)).Status);
        Assert.Equal(200, (await GiftTo(sender, friend, 303, OfferGift)).Status);

        // What waits for the friend stands in a second gift's way as what they own does, and the catalogue says so.
        var canGift = (await Send("GET", $"/api/player/gift-purchase/can_gift/?shop_package={item.Id}&quorvel_id={PublicId(friend)}", token: Fresh(sender))).Body!;
        Assert.False((bool)canGift["can_gift"]!);
        var daily = (await Send("GET", $"/api/shop/package/rotational/gifting/?quorvel_id={PublicId(friend)}", token: Fresh(sender))).Body!;
        Assert.False((bool)daily["packages"]!.AsArray().Single(node => (int)node!["id"]! == item.Id)!["giftable"]!);
        var other = await Buyer(gems: 1000, coins: 10_000);
        Befriend(other, friend);
        Assert.Equal((409, "gifted_player_already_have_item"), Refusal(await GiftTo(other, friend, item.Id)));

        var all = await Keyed($"{Received}claim_all/", "{}", friend, "claim-all-1");
        Assert.Equal(200, all.Status);
        Assert.Equal(3, all.Body!["claimed"]!.AsArray().Count);
        Assert.Equal((9000, 0), (Coins(friend), Gems(friend)));
        Assert.NotNull(Backend.Inventories.Find(friend.Id, slug));

        // Nothing is left: a new attempt claims none, and the item is now the friend's own.
        var none = await Keyed($"{Received}claim_all/", "{}", friend, "claim-all-2");
        Assert.Equal((200, 0), (none.Status, none.Body!["claimed"]!.AsArray().Count));
        Assert.Equal(9000, Coins(friend));
        Assert.Equal((409, "gifted_player_already_have_item"), Refusal(await GiftTo(other, friend, item.Id)));
    }

    [Fact]
    public async Task A_gift_counts_against_the_senders_gifts_of_a_package_and_not_against_their_own_purchases()
    {
        await StartShop();
        var sender = await Buyer(gems: 1000);
        var (first, second) = (await Buyer(), await Buyer());
        Befriend(sender, first);
        Befriend(sender, second);

        // The royal offer is once a player, ever: once as a gift, and once for oneself.
        Assert.Equal(200, (await GiftTo(sender, first, 301, OfferGift)).Status);
        Assert.Equal((409, "player_usage_limit"), Refusal(await GiftTo(sender, second, 301, OfferGift)));
        Assert.Equal(200, (await Buy(sender, 301, OfferPurchase)).Status);
        Assert.Equal(1000 - 180 - 180, Gems(sender));
    }

    [Fact]
    public async Task A_daily_package_is_given_once_a_day_by_a_sender_even_when_ten_gifts_of_it_come_at_once()
    {
        await StartShop();
        var coupons = ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow()))
            .First(package => package.IsGiftable && package.Goods.Single().CatalogueItem?.Kind is ItemKind.Token);
        var price = coupons.Price.Charged;
        var sender = await Buyer(coins: 100 * price, gems: 100 * price);
        var (first, second) = (await Buyer(), await Buyer());
        Befriend(sender, first);
        Befriend(sender, second);
        int Wallet() => Coins(sender) + Gems(sender);

        var ten = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => GiftTo(sender, first, coupons.Id)));
        Assert.Equal(1, ten.Count(answer => answer.Status == 200));
        Assert.All(ten.Where(answer => answer.Status != 200), answer => Assert.Equal((409, "player_usage_limit"), Refusal(answer)));
        Assert.Equal((200 * price - price, 1), (Wallet(), Purchases(coupons.Id)));

        // The day's one gift is the sender's, whichever friend the next one is for; their own purchase is apart.
        Assert.Equal((409, "player_usage_limit"), Refusal(await GiftTo(sender, second, coupons.Id)));
        Assert.Equal(200, (await Buy(sender, coupons.Id)).Status);
        Assert.Equal(200 * price - 2 * price, Wallet());

        // On the next day it is on sale again, the sender may give it again.
        do
            Clock.Advance(TimeSpan.FromDays(1));
        while (!ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow())).Contains(coupons));
        Assert.Equal(200, (await GiftTo(sender, second, coupons.Id)).Status);
        Assert.Equal((409, "player_usage_limit"), Refusal(await GiftTo(sender, first, coupons.Id)));
        Assert.Equal(200 * price - 3 * price, Wallet());
    }

    [Fact]
    public async Task Gifts_that_a_changed_client_makes_up_are_refused_and_change_nothing()
    {
        await StartShop();
        var (sender, friend, stranger) = (await Buyer(coins: 100, gems: 10), await Buyer(), await Buyer());
        Befriend(sender, friend);
        var rich = await Buyer(gems: 1000);
        Befriend(rich, friend);
        Assert.Equal(200, (await GiftTo(rich, friend, 111)).Status);
        var friendsGift = (int)(await Send("GET", Received, token: Fresh(friend))).Body!["results"]![0]!["id"]!;
        var friendId = PublicId(friend);
        var before = Everything(ignoring: "shop_attempts");

        var n = 0;
        foreach (var (path, body, status, code) in new (string, string, int, string)[]
        {
            // Who it is for: oneself, nobody, a stranger, an id that is not one, none at all.
            (Gift, $$"""{"shop_package": 111, "quorvel_id": "{{PublicId(sender)}}"}""", 400, "gift_to_self"),
            (Gift, """{"shop_package": 111, "quorvel_id": "QRV-ZZZZZZZZ"}""", 404, "not_found"),
            (Gift, $$"""{"shop_package": 111, "quorvel_id": "{{PublicId(stranger)}}"}""", 403, "not_a_friend"),
            (Gift, """{"shop_package": 111, "quorvel_id": "QRV-' OR 1=1 --"}""", 404, "not_found"),
            (Gift, """{"shop_package": 111}""", 400, "invalid"),
            (Gift, $$$"""{"shop_package": 111, "quorvel_id": {"id": {{{friend.Id}}}}}""", 400, "invalid"),
            // The sender is the caller, whatever the body says, and so is the price.
            (Gift, $$"""{"shop_package": 112, "quorvel_id": "{{friendId}}", "sender": {{rich.Id}}, "price": 0}""", 402, "insufficient_gem"),
            // What is not giftable, or not on this route.
            (Gift, $$"""{"shop_package": 101, "quorvel_id": "{{friendId}}"}""", 400, "not_giftable"),
            (Gift, $$"""{"shop_package": 133, "quorvel_id": "{{friendId}}"}""", 400, "not_giftable"),
            (Gift, $$"""{"shop_package": 206, "quorvel_id": "{{friendId}}"}""", 400, "not_giftable"),
            (Gift, $$"""{"shop_package": 401, "quorvel_id": "{{friendId}}"}""", 404, "not_found"),
            (Gift, $$"""{"shop_package": 303, "quorvel_id": "{{friendId}}"}""", 404, "not_found"),
            (Gift, $$"""{"shop_package": -111, "quorvel_id": "{{friendId}}"}""", 404, "not_found"),
            (OfferGift, $$"""{"shop_package": 302, "quorvel_id": "{{friendId}}"}""", 400, "not_giftable"),
            (OfferGift, $$"""{"shop_package": 111, "quorvel_id": "{{friendId}}"}""", 404, "not_found"),
            // Another's gift, one that is not there, and bodies that are not one.
            ($"{Received}{friendsGift}/claim/", "{}", 404, "not_found"),
            ($"{Received}-1/claim/", "{}", 404, "not_found"),
            (Gift, """{"shop_package": 111, "quorvel_id": "x""", 400, "parse_error"),
            (Gift, $$"""{"shop_package": 111, "quorvel_id": "{{new string('A', 1 << 20)}}"}""", 413, "bad_request"),
        })
        {
            var answer = await Keyed(path, body, sender, $"probe-gift-{n++}");
            Assert.Equal((path, body.Length > 200 ? "long" : body, status, code), (path, body.Length > 200 ? "long" : body, answer.Status, Code(answer.Body)));
            Assert.Equal(before, Everything(ignoring: "shop_attempts"));
        }

        // A replayed key of another request is refused; a stranger reads nothing of the friend's gifts, nor a catalogue for them.
        Assert.Equal(200, (await GiftTo(rich, friend, 111, key: "replayed-key-1")).Status);
        Assert.Equal((422, "idempotency_key_reused"), Refusal(await GiftTo(rich, friend, 113, key: "replayed-key-1")));
        Assert.Equal(0, (int)(await Send("GET", Received, token: Fresh(stranger))).Body!["count"]!);
        Assert.Equal((403, "not_a_friend"), Refusal(await Send("GET", $"/api/shop/package/grouped/gifting/?quorvel_id={friendId}", token: Fresh(stranger))));
    }

    [Fact]
    public async Task The_gifting_catalogues_mark_what_this_friend_may_be_given()
    {
        await StartShop();
        var (sender, friend) = (await Buyer(), await Buyer());
        Befriend(sender, friend);
        var grouped = (await Send("GET", $"/api/shop/package/grouped/gifting/?market=website&quorvel_id={PublicId(friend)}", token: Fresh(sender))).Body!;

        // Of the coin-and-gem shelf, whatever it holds, those bought with coins or gems that bring no supporter's banner.
        var giftable = ShopCatalogue.Currency
            .Where(package => !package.Price.IsCash && package.Goods.All(good => good.Kind != GoodKind.Support))
            .Select(package => package.Id);
        Assert.NotEmpty(giftable);
        Assert.Equal(giftable, grouped.AsArray().Where(node => (bool)node!["giftable"]!).Select(node => (int)node!["id"]!));
        var sections = (await Send("GET", $"/api/shop/section/gifting/?quorvel_id={PublicId(friend)}", token: Fresh(sender))).Body!;
        Assert.Equal(
            ["limited-section", "daily-section", "currency-section"],
            sections["results"]!.AsArray().Select(node => (string?)node!["slug"]));
        Assert.All(sections["results"]!.AsArray(), node => Assert.Empty(node!["ad_rewards"]!.AsArray()));
        Assert.Equal((400, "invalid_market"), Refusal(await Send("GET", $"/api/shop/package/grouped/gifting/?market=a%20b&quorvel_id={PublicId(friend)}", token: Fresh(sender))));
    }

    private Task<(int Status, JsonNode? Body)> GiftTo(Buyer sender, Buyer receiver, int package, string path = Gift, string? key = null) =>
        Keyed(path, $$"""{"shop_package": {{package}}, "quorvel_id": "{{PublicId(receiver)}}"}""", sender, key ?? Guid.NewGuid().ToString("N"));

    /// <summary>A package of today's rotation that holds one item owned once, and lends nothing.</summary>
    private ShopPackage Cosmetic() => ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow()))
        .First(package => package.IsGiftable && package.Goods.Single().CatalogueItem?.Kind is not ItemKind.Token);

    private string PublicId(Buyer buyer) => $"QRV-{Backend.Players.Get(buyer.Id).PublicCode}";

    private void Befriend(Buyer one, Buyer other) =>
        Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({one.Id}, {other.Id}, 0, 1)");

    private static (int, string?) Refusal((int Status, JsonNode? Body) answer) => (answer.Status, Code(answer.Body));

    private List<string> Everything(string? ignoring = null) =>
    [
        .. Kept.Where(table => table != ignoring).SelectMany(table => Backend.Store.Query(
            FormattableStringFactory.Create($"SELECT * FROM {table}"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];
}
