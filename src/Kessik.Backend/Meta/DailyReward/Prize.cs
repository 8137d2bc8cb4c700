using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.DailyReward;

/// <summary>Coins, gems or coupons that a day of the daily reward or a sector of the lucky wheel pays.</summary>
/// <param name="Coupon">The emote of a coupon, as the inventory names it; none for coins and gems.</param>
public sealed record Prize(Currency? Money, int Amount, string? Coupon = null)
{
    public static Prize Coins(int amount) => new(Currency.Coin, amount);

    public static Prize Gems(int amount) => new(Currency.Gem, amount);

    public static Prize Coupons(string emote, int amount) =>
        InventoryCatalogue.Find(emote) is { Kind: ItemKind.Token } ? new(null, amount, emote) : throw new ArgumentException($"No coupon \"{emote}\".", nameof(emote));

    private CatalogueItem? CouponItem => Coupon is null ? null : InventoryCatalogue.Find(Coupon);

    /// <summary>"coin", "gem", or the coupon's currency name.</summary>
    public string Name => CouponItem?.CurrencyName ?? (Money == Currency.Coin ? "coin" : "gem");

    /// <summary>Pays the prize inside the caller's transaction.</summary>
    public void GrantTo(int playerId, Wallets wallets, PlayerInventories inventories)
    {
        if (Coupon is not null)
            inventories.Grant(playerId, Coupon, Amount);
        else
            wallets.Deposit(playerId, new Money(Money!.Value, Amount));
    }

    /// <summary>As the reward lists write an item: its currency, its amount and its name.</summary>
    public JsonObject ToItem(bool withImage)
    {
        var coupon = CouponItem;
        var currency = new JsonObject
        {
            ["id"] = coupon?.CurrencyId ?? (int)Money!.Value,
            ["type"] = coupon is null ? (int)ItemKind.Countable : (int)ItemKind.Token,
            ["name"] = coupon?.CurrencyName ?? (Money == Currency.Coin ? "Coin" : "Gem"),
            ["priority"] = 0,
        };
        if (withImage)
            currency["image"] = coupon is null ? null : new JsonObject { ["id"] = coupon.CurrencyId };
        return new() { ["currency"] = currency, ["amount"] = Amount, ["name"] = withImage ? currency["name"]!.GetValue<string>() : Name };
    }
}
