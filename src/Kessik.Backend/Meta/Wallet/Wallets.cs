using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Wallet;

/// <summary>The numbers are the currencies' ids, on the wire and in the store.</summary>
public enum Currency
{
    Coin = 1,
    Gem = 2,
}

public readonly record struct Money(Currency Currency, int Amount);

/// <summary>A currency as the client reads it.</summary>
/// <param name="Type">0 for what is counted, as opposed to avatars (1), stickers (2) and coupons (3).</param>
/// <param name="Image">For an avatar or a sticker, the id of its art.</param>
public sealed record CurrencyView(int Id, string Name, int Type = 0, ArtView? Image = null);

public sealed record ArtView(string Id);

public sealed record WalletEntry(CurrencyView Currency, int Amount)
{
    /// <summary>The end of a loan, for what is lent.</summary>
    public string? ExpiresAt { get; init; }

    public WalletEntry(Money money) : this(
        new((int)money.Currency, money.Currency.ToString().ToLowerInvariant()), money.Amount)
    { }
}

/// <summary>
/// Every player's coins and gems. A change is one statement, and joins the caller's transaction if there is one.
/// </summary>
public sealed class Wallets(Database store, PlayerInventories inventories)
{
    /// <summary>Enough for a good many matches.</summary>
    public static IReadOnlyList<Money> Welcome { get; } = [new(Currency.Coin, 3000), new(Currency.Gem, 50)];

    public int Balance(int playerId, Currency currency) =>
        store.Scalar<int>($"SELECT amount FROM balances WHERE player_id = {playerId} AND currency = {(int)currency}");

    /// <summary>The stickers that every player has, to throw onto their seat in a match. The client draws each by its id.</summary>
    public static IReadOnlyList<string> WelcomeStickers { get; } =
    [
        .. from item in InventoryCatalogue.Items where item.Kind == ItemKind.Sticker && item.Amount > 0 select item.Slug,
    ];

    /// <summary>
    /// Every currency, even at 0, and the stickers and coupons that the player has, lent ones with their end. Stickers come in the
    /// player's order, which the match offers them in: those given a place first, by place.
    /// </summary>
    public WalletEntry[] Of(int playerId) =>
    [
        .. Enum.GetValues<Currency>().Select(currency => new WalletEntry(new Money(currency, Balance(playerId, currency)))),
        .. from owned in inventories.Of(playerId)
           where owned.Item.Kind is ItemKind.Sticker or ItemKind.Token
           orderby owned.Item.Kind, owned.Priority == 0, owned.Priority, owned.Id
           select new WalletEntry(
               new CurrencyView(owned.Item.CurrencyId, owned.Item.CurrencyName, (int)owned.Item.Kind,
                   owned.Item.Kind == ItemKind.Sticker ? new(owned.Item.Slug) : null),
               owned.Amount)
           {
               ExpiresAt = owned.ExpiresAtText,
           },
    ];

    public void Deposit(int playerId, Money money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money.Amount);
        store.Execute($"""
            INSERT INTO balances (player_id, currency, amount) VALUES ({playerId}, {(int)money.Currency}, {money.Amount})
            ON CONFLICT DO UPDATE SET amount = min(amount + excluded.amount, {int.MaxValue})
            """);
    }

    /// <exception cref="ApiException">The player has too little; nothing is taken.</exception>
    public void Withdraw(int playerId, Money money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money.Amount);
        var changed = store.Execute($"""
            UPDATE balances SET amount = amount - {money.Amount}
            WHERE player_id = {playerId} AND currency = {(int)money.Currency} AND amount >= {money.Amount}
            """);
        if (changed == 0 && money.Amount > 0)
            throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The wallet holds too little.");
    }

    internal void Map(Routes routes) => routes.SignedIn.Get("/api/player/wallet/", call => Of(call.Player.Id));
}
