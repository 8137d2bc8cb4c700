using System.Runtime.CompilerServices;
using Kessik.Backend.Meta.Achievements;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Statistics;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Relay;

/// <summary>
/// Takes the entry from the people at a table, and pays them out of the host's result. The match lives only in its players'
/// clients and the backend's bots, so the result is checked only where bots sit (<see cref="MatchHandler.Witnesses"/>); else
/// the backend sees only that it came from the host, once.
/// Every entry is written down with the coins that it takes (<c>match_entries</c>), and leaves that book in the transaction
/// that settles it or gives it back, so that a backend which dies loses no entry and pays no match twice.
/// </summary>
public sealed class MatchSettlement(Database store, Wallets wallets, MatchHistory history, Honours honours, TimeProvider time)
{
    /// <summary>The event that a settled match of its types pays into, in the same transaction; none until events are mapped.</summary>
    public LiveEvents? Events { get; set; }

    /// <param name="matchId">The match that it pays for, when that is known already.</param>
    /// <returns>The entry, by which it is given back or joins its match.</returns>
    /// <exception cref="Meta.ApiException">The player has too little; nothing is taken.</exception>
    public long Charge(int playerId, int amount, string? matchId = null) => store.Transaction(() =>
    {
        wallets.Withdraw(playerId, new(Currency.Coin, amount));
        return store.Scalar<long>(
            $"INSERT INTO match_entries (player_id, amount, match_id) VALUES ({playerId}, {amount}, {matchId}) RETURNING id");
    });

    /// <summary>Calls off a match that did not end: it keeps the entries once its roles were dealt, and gives them back if not.</summary>
    public void CallOff(string matchId, bool isDealt)
    {
        if (isDealt)
            Close($"match_id = {matchId}", "kept");
        else
            GiveBack($"match_id = {matchId}");
    }

    /// <summary>Gives an entry back, unless it has been settled or given back already.</summary>
    public void Refund(long entry) => GiveBack($"id = {entry}");

    /// <summary>Gives back the entries of a match that will not be played, such as a lobby's that closed before its start.</summary>
    public void RefundMatch(string matchId) => GiveBack($"match_id = {matchId}");

    /// <summary>The entries that searches paid for a table now belong to its match.</summary>
    public void Seat(IEnumerable<long> entries, string matchId) => store.Transaction(() =>
    {
        foreach (var entry in entries)
            store.Execute($"UPDATE match_entries SET match_id = {matchId} WHERE id = {entry}");
    });

    /// <summary>
    /// Gives back every entry that is still open. Called as the backend starts, before it takes a search: the searches and
    /// matches that those entries paid for went with the last run.
    /// </summary>
    /// <returns>How many were given back.</returns>
    public int GiveBackLost()
    {
        var lost = GiveBack($"TRUE");
        if (lost > 0)
            Log.Info($"Gave back {lost} entries of searches and matches that the last run left unsettled.");
        return lost;
    }

    /// <summary>
    /// Settles the match when its outcome comes. A match that was called off keeps the entries once its roles were dealt, and
    /// gives them back if it never got that far.
    /// </summary>
    /// <param name="people">The players' account ids by seat; none for a bot's seat.</param>
    internal async Task Follow(LiveMatch match, MatchKind kind, IReadOnlyList<int?> people)
    {
        var started = time.GetUtcNow();
        if (await match.Outcome.ConfigureAwait(false) is { } result)
            Log.Guard(() => Settle(match, kind, people, started, result));
        else
            Log.Guard(() => CallOff(match));
    }

    private void Settle(LiveMatch match, MatchKind kind, IReadOnlyList<int?> people, DateTimeOffset started, string json)
    {
        if (!MatchJson.TryRead<MatchStatsData>(json, out var result) || result is null)
            return;

        // The host names each seat's role; a seat that it leaves out, or names twice, has none.
        var roles = result.players.GroupBy(player => player.uuid).Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => (RoleList)group.Single().role);
        var winner = (TeamsideRole)(result.winner_side - 1);
        var seats = match.Seats.Select((seat, place) => new SeatOutcome(
            seat.Player.uuid, seat.Player.profileName, seat.Player.avatarId,
            roles.GetValueOrDefault(seat.Player.uuid, RoleList.Default), people[place])).ToList();
        Settle(match.Id, kind, started, winner, seats);
    }

    /// <summary>
    /// Pays the people of a match from its outcome, once: the winners get their entry back and the prize, the others the
    /// consolation, with cups and the side's counters, and the match goes into the history. A match that has been settled
    /// already changes nothing.
    /// </summary>
    /// <returns>The coins and cups that each paid account was given, or the cups it lost, by account; empty when the match
    /// had been settled.</returns>
    public IReadOnlyDictionary<int, (int Coins, int Cups)> Settle(
        string matchId, MatchKind kind, DateTimeOffset started, TeamsideRole winner, IReadOnlyList<SeatOutcome> seats)
    {
        var results = new List<PlayerResult>();
        var paid = new Dictionary<int, (int Coins, int Cups)>();
        try
        {
            store.Transaction(() =>
            {
                foreach (var seat in seats)
                {
                    var side = RoleSides.SideOf(seat.Role);
                    var won = side is not null && side == winner;
                    (int, int)? given = seat.Account is { } id && side is { } played ? paid[id] = Pay(id, kind, played, won) : null;
                    results.Add(new(seat.Uuid, seat.Name, seat.Avatar, seat.Role, won, given));
                }

                Events?.Score(matchId, kind, [.. seats.Zip(results)
                    .Where(pair => RoleSides.SideOf(pair.First.Role) is not null)
                    .Select(pair => (pair.First.Account, pair.First.Name, pair.Second.Won))]);

                // A match that has a result already cannot record another, which undoes these payments too.
                history.Record(
                    new(started, time.GetUtcNow(), new(kind.EntryCost, kind.WinCups, kind.LoseCups, kind.WinCoins, kind.LoseCoins),
                        results),
                    matchId);
                Close($"match_id = {matchId}", "settled");
                foreach (var id in paid.Keys)
                    honours.Award(id);
            });
        }
        catch (SqliteException error) when (error.SqliteErrorCode == 19)
        {
            Log.Info($"Match {matchId} has been settled already");
            return new Dictionary<int, (int, int)>();
        }

        return paid;
    }

    private void CallOff(LiveMatch match) => CallOff(match.Id, match.IsDealt);

    /// <returns>How many entries were given back.</returns>
    private int GiveBack(FormattableString which) => store.Transaction(() =>
    {
        var closed = Close(which, "refunded");
        closed.ForEach(entry => wallets.Deposit(entry.PlayerId, new(Currency.Coin, entry.Amount)));
        return closed.Count;
    });

    /// <summary>Closes the open entries that <paramref name="which"/> picks, and returns whose they were and what they took.</summary>
    private List<(int PlayerId, int Amount)> Close(FormattableString which, string state) => store.Query(
        FormattableStringFactory.Create(
            $"UPDATE match_entries SET state = {{{which.ArgumentCount}}} WHERE state = 'open' AND ({which.Format}) RETURNING player_id, amount",
            [.. which.GetArguments(), state]),
        row => (row.GetInt32(0), row.GetInt32(1)));

    private (int Coins, int Cups) Pay(int playerId, MatchKind kind, TeamsideRole side, bool won)
    {
        var coins = won ? kind.EntryCost + kind.WinCoins : kind.LoseCoins;
        wallets.Deposit(playerId, new(Currency.Coin, coins));
        // Cups never go below none: a loss takes what there is of them, and says so.
        var held = (int)store.Scalar<long>($"SELECT cup FROM players WHERE id = {playerId}");
        var cups = Math.Max(0, held + (won ? kind.WinCups : -kind.LoseCups)) - held;
        int Counts(TeamsideRole counted, bool isWin) => side == counted && won == isWin ? 1 : 0;
        store.Execute($"""
            UPDATE players SET cup = cup + {cups},
                city_wins = city_wins + {Counts(TeamsideRole.Citizen, true)},
                city_loses = city_loses + {Counts(TeamsideRole.Citizen, false)},
                rizov_wins = rizov_wins + {Counts(TeamsideRole.Rizov, true)},
                rizov_loses = rizov_loses + {Counts(TeamsideRole.Rizov, false)},
                roriva_wins = roriva_wins + {Counts(TeamsideRole.Independent, true)},
                roriva_loses = roriva_loses + {Counts(TeamsideRole.Independent, false)}
            WHERE id = {playerId}
            """);
        return (coins, cups);
    }
}

/// <summary>One seat of a match to settle: who sat there, the card they held, and their account if a person did.</summary>
public sealed record SeatOutcome(string Uuid, string Name, string Avatar, RoleList Role, int? Account);
