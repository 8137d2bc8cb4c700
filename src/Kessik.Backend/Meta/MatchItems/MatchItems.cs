using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.MatchItems;

/// <summary>
/// What players may use during a match: emotes to throw at a seat, and more time to speak. Each use is paid here as the
/// client reports it, in coins or gems, or with one of the emote's coupons from the inventory.
/// </summary>
public sealed class MatchItems(Wallets wallets, PlayerInventories inventories)
{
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
            if (CouponOf(item) is { } coupon && coupon.CurrencyId == purchase.currency_id)
                return PayWithCoupon(call.Player.Id, item, coupon);
            var price = item.Costs.LastOrDefault(cost => (int)cost.Currency == purchase.currency_id)
                ?? throw ApiException.Invalid("The item is not sold for that currency.");
            var money = new Money(price.Currency, price.Amount);
            wallets.Withdraw(call.Player.Id, money);
            return new
            {
                items = new[] { new { item = Describe(item), purchase_number = 1 } },
                purchase_cost = new
                {
                    wallet_amount = wallets.Balance(call.Player.Id, price.Currency),
                    currency = new { type = 0, name = price.Currency.ToString().ToLowerInvariant() },
                },
            };
        });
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
