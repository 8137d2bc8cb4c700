using Kessik.Backend.Meta.Achievements;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Statistics;

namespace Kessik.Backend.Relay;

/// <summary>
/// Takes the entry from the people at a table, and pays them out of the host's result. The backend cannot check the
/// result, since the match lives only in its players' clients; it only sees that the result came from the host, once.
/// </summary>
public sealed class MatchSettlement(Database store, Wallets wallets, MatchHistory history, Honours honours, TimeProvider time)
{
    /// <exception cref="Meta.ApiException">The player has too little; nothing is taken.</exception>
    public void Charge(int playerId, int amount) => wallets.Withdraw(playerId, new(Currency.Coin, amount));

    public void Refund(int playerId, int amount) => wallets.Deposit(playerId, new(Currency.Coin, amount));

    /// <summary>Settles the match when its outcome comes. A match that was called off keeps the entries.</summary>
    /// <param name="people">The players' account ids by seat; none for a bot's seat.</param>
    internal async Task Follow(LiveMatch match, MatchKind kind, IReadOnlyList<int?> people)
    {
        var started = time.GetUtcNow();
        if (await match.Outcome.ConfigureAwait(false) is { } result)
            Log.Guard(() => Settle(match, kind, people, started, result));
    }

    /// <summary>The side that a role plays for; none for the game master.</summary>
    public static TeamsideRole? SideOf(RoleList role) => role switch
    {
        RoleList.Bomber or RoleList.AlCapone or RoleList.Magician or RoleList.TempRizov => TeamsideRole.Rizov,
        RoleList.Roriva => TeamsideRole.Independent,
        RoleList.God or RoleList.Default => null,
        _ => TeamsideRole.Citizen,
    };

    private void Settle(LiveMatch match, MatchKind kind, IReadOnlyList<int?> people, DateTimeOffset started, string json)
    {
        if (!MatchJson.TryRead<MatchStatsData>(json, out var result) || result is null)
            return;

        // The host names each seat's role; a seat that it leaves out, or names twice, has none.
        var roles = result.players.GroupBy(player => player.uuid).Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => (RoleList)group.Single().role);
        var winner = (TeamsideRole)(result.winner_side - 1);
        var results = new List<PlayerResult>();
        var paid = new List<int>();
        store.Transaction(() =>
        {
            for (var seat = 0; seat < match.Seats.Count; seat++)
            {
                var player = match.Seats[seat].Player;
                var role = roles.GetValueOrDefault(player.uuid, RoleList.Default);
                var side = SideOf(role);
                var won = side is not null && side == winner;
                results.Add(new(player.uuid, player.profileName, player.avatarId, role, won));
                if (people[seat] is { } id && side is { } played)
                {
                    Pay(id, kind, played, won);
                    paid.Add(id);
                }
            }

            history.Record(new(started, time.GetUtcNow(), new(kind.EntryCost, kind.WinCups, kind.LoseCups, kind.WinCoins,
                kind.LoseCoins), results));
        });
        paid.ForEach(honours.Award);
    }

    private void Pay(int playerId, MatchKind kind, TeamsideRole side, bool won)
    {
        wallets.Deposit(playerId, new(Currency.Coin, won ? kind.EntryCost + kind.WinCoins : kind.LoseCoins));
        var cups = won ? kind.WinCups : -kind.LoseCups;
        int Counts(TeamsideRole counted, bool isWin) => side == counted && won == isWin ? 1 : 0;
        store.Execute($"""
            UPDATE players SET cup = max(0, cup + {cups}),
                city_wins = city_wins + {Counts(TeamsideRole.Citizen, true)},
                city_loses = city_loses + {Counts(TeamsideRole.Citizen, false)},
                rizov_wins = rizov_wins + {Counts(TeamsideRole.Rizov, true)},
                rizov_loses = rizov_loses + {Counts(TeamsideRole.Rizov, false)},
                roriva_wins = roriva_wins + {Counts(TeamsideRole.Independent, true)},
                roriva_loses = roriva_loses + {Counts(TeamsideRole.Independent, false)}
            WHERE id = {playerId}
            """);
    }
}
