using System.Runtime.CompilerServices;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.MatchItems;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;
using Kessik.HostRun.Content;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// The gems that players spend inside server-run matches. Each charge, and each bid with the refund of the bid it outbids,
/// is one transaction on the wallet and in <c>match_purchases</c>, so that a bid is taken once and given back at most once.
/// </summary>
/// <param name="items">The match items whose emotes a throw pays for, as the meta server sells them; the game's own by default.</param>
public sealed class MatchPurse(Database store, Wallets wallets, IReadOnlyList<MatchItems.Item>? items = null)
{
    /// <summary>
    /// Takes a purchase's price. It stays open until what it bought is given (<see cref="Keep"/>), and goes back if the match
    /// ends first, or the backend loses it.
    /// </summary>
    /// <returns>The purchase's number; none when the player holds too little, and then nothing is taken.</returns>
    public long? Charge(Guid matchId, int playerId, int gems, string kind)
    {
        try
        {
            return store.Transaction(() =>
            {
                wallets.Withdraw(playerId, new(Currency.Gem, gems));
                return store.Scalar<long>($"""
                    INSERT INTO match_purchases (match_id, player_id, kind, gems, state)
                    VALUES ({matchId.ToString()}, {playerId}, {kind}, {gems}, 'open') RETURNING id
                    """);
            });
        }
        catch (ApiException)
        {
            return null;
        }
    }

    /// <summary>
    /// Pays for one throw of an emote, in one transaction: with one of its coupons when the player holds one, else with the
    /// price of that use on the emote's ladder (<see cref="EmoteLadder"/>, as the client prices it).
    /// </summary>
    /// <returns>
    /// False for a name that is no emote, for a throw that its ladder has no price for, or when the player can pay neither way;
    /// nothing is taken then.
    /// </returns>
    public bool PayForEmote(int playerId, string emoteName, int usesSoFar, PlayerInventories inventories)
    {
        var item = (items ?? MatchItems.All).FirstOrDefault(item =>
            item.Type == MatchItems.EmoteType && string.Equals(item.Name, emoteName, StringComparison.OrdinalIgnoreCase));
        var step = item is null ? 0 : EmoteLadder.Priced(usesSoFar + 1, item.LimitPerMatch, item.Costs.Select(cost => cost.Index));
        if (item is null || item.Costs.FirstOrDefault(cost => cost.Index == step) is not { } price)
            return false;
        try
        {
            return store.Transaction(() =>
            {
                if (MatchItems.CouponOf(item) is { } coupon && inventories.Consume(playerId, coupon.CurrencyId))
                    return true;
                wallets.Withdraw(playerId, new(price.Currency, price.Amount));
                return true;
            });
        }
        catch (ApiException)
        {
            return false;
        }
    }

    /// <summary>Takes a bid, and gives the bid that it outbids back to its bidder, in one transaction.</summary>
    /// <returns>The new bid's number; none when the bidder holds too little, and then nothing has changed.</returns>
    public long? Bid(Guid matchId, int playerId, int gems, int day, long? outbid)
    {
        try
        {
            return store.Transaction(() =>
            {
                wallets.Withdraw(playerId, new(Currency.Gem, gems));
                var entry = store.Scalar<long>($"""
                    INSERT INTO match_purchases (match_id, player_id, kind, day, gems, state)
                    VALUES ({matchId.ToString()}, {playerId}, 'bid', {day}, {gems}, 'open') RETURNING id
                    """);
                if (outbid is { } previous)
                    GiveBack($"id = {previous}");
                return entry;
            });
        }
        catch (ApiException)
        {
            return null;
        }
    }

    /// <summary>A purchase that has been given, such as the bid that won its auction, is kept.</summary>
    public void Keep(long purchase) =>
        store.Execute($"UPDATE match_purchases SET state = 'kept' WHERE id = {purchase} AND state = 'open'");

    /// <summary>Gives an open bid back to its bidder, in one transaction; a bid that is kept or given back already stays so.</summary>
    public void Refund(long bid) => store.Transaction(() => GiveBack($"id = {bid}"));

    /// <summary>Gives back the open purchases of a match that ended before they were given.</summary>
    public int GiveBackMatch(Guid matchId) => store.Transaction(() => GiveBack($"match_id = {matchId.ToString()}"));

    /// <summary>Gives back every open purchase, of matches that the last run lost. Called as the backend starts.</summary>
    public int GiveBackLost()
    {
        var lost = store.Transaction(() => GiveBack($"TRUE"));
        if (lost > 0)
            Log.Info($"Gave back {lost} purchases of server-run matches that the last run left open.");
        return lost;
    }

    private int GiveBack(FormattableString which)
    {
        var refunds = store.Query(
            FormattableStringFactory.Create(
                $"UPDATE match_purchases SET state = 'refunded' WHERE state = 'open' AND ({which.Format}) RETURNING player_id, gems",
                which.GetArguments()),
            row => (PlayerId: row.GetInt32(0), Gems: row.GetInt32(1)));
        foreach (var (player, gems) in refunds)
            wallets.Deposit(player, new(Currency.Gem, gems));
        return refunds.Count;
    }
}
