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
public sealed class MatchItems(Wallets wallets, PlayerInventories inventories, LiveMatches matches)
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

    private sealed record Purchase(int match_item_id, int currency_id);

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/v1/api/match/items", _ => All.Select(Describe));
        routes.SignedIn.Post("/v1/api/match/{match}/purchase/item/", call =>
        {
            var purchase = call.Body<Purchase>();
            var item = All.FirstOrDefault(item => item.Id == purchase.match_item_id)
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
    private object Pay(int playerId, Item item, int currencyId, int place)
    {
        if (CouponOf(item) is { } coupon && coupon.CurrencyId == currencyId)
            return PayWithCoupon(playerId, item, coupon);
        var prices = item.Costs.Where(cost => (int)cost.Currency == currencyId).ToList();
        var price = prices.Find(cost => cost.Index == place) ?? prices.LastOrDefault()
            ?? throw ApiException.Invalid("The item is not sold for that currency.");
        var money = new Money(price.Currency, price.Amount);
        wallets.Withdraw(playerId, money);
        return new
        {
            items = new[] { new { item = Describe(item), purchase_number = 1 } },
            purchase_cost = new
            {
                wallet_amount = wallets.Balance(playerId, price.Currency),
                currency = new { type = 0, name = price.Currency.ToString().ToLowerInvariant() },
            },
        };
    }

    internal static CatalogueItem? CouponOf(Item item) =>
        item.Type == EmoteType
            ? InventoryCatalogue.Items.FirstOrDefault(coupon => coupon.Kind == ItemKind.Token && coupon.Slug == item.Name)
            : null;

    private object PayWithCoupon(int playerId, Item item, CatalogueItem coupon)
    {
        if (!inventories.Consume(playerId, coupon.CurrencyId))
            throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The player has no such coupon.");
        return new
        {
            items = new[] { new { item = Describe(item), purchase_number = 1 } },
            purchase_cost = new
            {
                wallet_amount = inventories.Of(playerId).FirstOrDefault(owned => owned.Item == coupon)?.Amount ?? 0,
                currency = new { type = (int)ItemKind.Token, name = coupon.CurrencyName },
            },
        };
    }

    private static object Describe(Item item) => new
    {
        id = item.Id,
        type = new { id = item.Type, uuid = $"type-{item.Type}", name = item.Type == EmoteType ? "Emote" : "ExtraSpeechTime" },
        match_type = Array.Empty<object>(),
        costs = item.Costs.Select((cost, i) => new
        {
            id = (item.Id * 10) + i,
            currency = new { id = (int)cost.Currency, name = cost.Currency.ToString().ToLowerInvariant(), type = 0 },
            amount = cost.Amount,
            index = cost.Index,
        }),
        token_currency = CouponOf(item) is { } coupon
            ? new { id = coupon.CurrencyId, name = coupon.CurrencyName, type = (int)ItemKind.Token }
            : null,
        uuid = $"item-{item.Id}",
        name = item.Name,
        amount = item.Amount,
        limit_per_match = item.LimitPerMatch,
    };
}
