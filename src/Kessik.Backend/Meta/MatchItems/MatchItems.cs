using System.Runtime.CompilerServices;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.MatchItems;

/// <summary>
/// What players may use during a match: emotes to throw at a seat, and more time to speak. Each use is paid here as the
/// client reports it, in coins or gems, or with one of the emote's coupons from the inventory, only by a member of the
/// running match it names. An item sold a few times a match costs, each time, the price of its place in that row.
/// </summary>
/// <param name="items">The items on sale: <see cref="All"/> unless the backend was given others.</param>
public sealed class MatchItems(Wallets wallets, PlayerInventories inventories, LiveMatches matches, IReadOnlyList<MatchItems.Item> items)
{
    // What each member has bought of each item in a running match; forgotten with the match.
    private readonly ConditionalWeakTable<LiveMatch, Dictionary<(int Player, int Item), int>> bought = [];

    internal const int EmoteType = 2, SpeechType = 1;

    /// <summary>The client draws each of these by its name.</summary>
    public static IReadOnlyList<Item> All { get; } =
    [
        new(1, "speak10", SpeechType, 10, 3, [new(Currency.Coin, 60, 1), new(Currency.Coin, 90, 2), new(Currency.Coin, 120, 3)]),
        new(2, "heart", EmoteType, 0, 0, [new(Currency.Coin, 20, 1)]),
        new(3, "tomato", EmoteType, 0, 0, [new(Currency.Coin, 30, 1)]),
        new(4, "egg", EmoteType, 0, 0, [new(Currency.Coin, 30, 1)]),
        new(5, "slipper", EmoteType, 0, 0, [new(Currency.Coin, 40, 1)]),
        new(6, "kiss", EmoteType, 0, 0, [new(Currency.Coin, 40, 1)]),
        new(7, "bomb", EmoteType, 0, 0, [new(Currency.Coin, 60, 1), new(Currency.Gem, 2, 1)]),
    ];

    public sealed record Price(Currency Currency, int Amount, int Index);

    public sealed record Item(int Id, string Name, int Type, int Amount, int LimitPerMatch, Price[] Costs);

    internal sealed record Purchase(int match_item_id, int currency_id);

    internal sealed record ItemView(
        int Id, ItemType Type, object[] MatchType, CostView[] Costs, CurrencyLine? TokenCurrency, string Uuid, string Name, int Amount,
        int LimitPerMatch);

    internal sealed record ItemType(int Id, string Uuid, string Name);

    internal sealed record CostView(int Id, CurrencyLine Currency, int Amount, int Index);

    internal sealed record CurrencyLine(int Id, string Name, int Type);

    /// <summary>What a purchase answers: the item bought, and what the player has left of what paid for it.</summary>
    internal sealed record Paid(Bought[] Items, Cost PurchaseCost);

    internal sealed record Bought(ItemView Item, int PurchaseNumber);

    internal sealed record Cost(int WalletAmount, PaidWith Currency);

    internal sealed record PaidWith(int Type, string Name);

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/v1/api/match/items", _ => items.Select(Describe).ToList());
        routes.SignedIn.Post("/v1/api/match/{match}/purchase/item/", call =>
        {
            var purchase = call.Body<Purchase>();
            var item = items.FirstOrDefault(item => item.Id == purchase.match_item_id)
                ?? throw ApiException.Invalid("There is no such item.");
            var counts = bought.GetValue(MatchOf(call), _ => []);
            lock (counts)
            {
                var key = (call.Player.Id, item.Id);
                var earlier = counts.GetValueOrDefault(key);
                if (item.LimitPerMatch > 0 && earlier >= item.LimitPerMatch)
                    throw ApiException.Invalid("The item has been bought as often as a match allows.");
                var answer = Pay(call.Player.Id, item, purchase.currency_id, earlier + 1);
                counts[key] = earlier + 1;
                return answer;
            }
        });
    }

    /// <summary>The running match that the route names, when the caller is one of its members.</summary>
    private LiveMatch MatchOf(Call call) =>
        call.Route<string>("match") is var id && !id.Contains('.') && matches.Find(id + LiveMatches.IdSuffix) is { } match
        && match.IsMember(call.Player.Uuid)
            ? match
            : throw ApiException.NotFound("There is no such match.");

    /// <param name="place">Which purchase of the item in this match this is, from 1.</param>
    private Paid Pay(int playerId, Item item, int currencyId, int place)
    {
        if (CouponOf(item) is { } coupon && coupon.CurrencyId == currencyId)
            return PayWithCoupon(playerId, item, coupon);
        var prices = item.Costs.Where(cost => (int)cost.Currency == currencyId).ToList();
        var price = prices.Find(cost => cost.Index == place) ?? prices.LastOrDefault()
            ?? throw ApiException.Invalid("The item is not sold for that currency.");
        var money = new Money(price.Currency, price.Amount);
        wallets.Withdraw(playerId, money);
        return new(
            [new(Describe(item), PurchaseNumber: 1)],
            new(wallets.Balance(playerId, price.Currency), new(Type: 0, price.Currency.ToString().ToLowerInvariant())));
    }

    internal static CatalogueItem? CouponOf(Item item) =>
        item.Type == EmoteType
            ? InventoryCatalogue.Items.FirstOrDefault(coupon => coupon.Kind == ItemKind.Token && coupon.Slug == item.Name)
            : null;

    private Paid PayWithCoupon(int playerId, Item item, CatalogueItem coupon)
    {
        if (!inventories.Consume(playerId, coupon.CurrencyId))
            throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The player has no such coupon.");
        return new(
            [new(Describe(item), PurchaseNumber: 1)],
            new(
                inventories.Of(playerId).FirstOrDefault(owned => owned.Item == coupon)?.Amount ?? 0,
                new((int)ItemKind.Token, coupon.CurrencyName)));
    }

    private static ItemView Describe(Item item) => new(
        item.Id,
        new(item.Type, $"type-{item.Type}", item.Type == EmoteType ? "Emote" : "ExtraSpeechTime"),
        MatchType: [],
        [
            .. item.Costs.Select((cost, i) => new CostView(
                (item.Id * 10) + i, new((int)cost.Currency, cost.Currency.ToString().ToLowerInvariant(), Type: 0), cost.Amount, cost.Index)),
        ],
        CouponOf(item) is { } coupon ? new(coupon.CurrencyId, coupon.CurrencyName, (int)ItemKind.Token) : null,
        $"item-{item.Id}",
        item.Name,
        item.Amount,
        item.LimitPerMatch);
}
