using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta.Wallet;
using Kessik.HostRun.Rules;
using Microsoft.Data.Sqlite;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// What the backend's store holds of the one player on it, read from outside its process: the account, the wallet and the
/// career, the entries that were paid and the results that were settled, the gems spent inside server-run matches, and the
/// messages that told the player of a match that a killed backend lost.
/// </summary>
internal sealed record Books(
    int People, int PlayerId, string Uuid, int Coins, int Cup, int ClaimedCoins, IReadOnlyList<Books.Entry> Entries,
    IReadOnlyList<Books.Result> Played, IReadOnlyList<Books.Owned> Items, int Gems, int ClaimedGems,
    IReadOnlyList<Books.Purchase> Purchases, int ToldOfLostMatches)
{
    public int Results => Played.Count;

    public int Settled => Entries.Count(entry => entry.State == "settled");

    /// <summary>The store as it is now; none while it is not there yet, or has no player.</summary>
    public static Books? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? Read(path) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static Books Read(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var store = new SqliteConnection(source.ToString());
        store.Open();
        var people = Query(store, "SELECT count(*) FROM players", row => row.GetInt32(0)).Single();
        var (id, uuid, cup) = Query(store, "SELECT id, uuid, cup FROM players", row => (row.GetInt32(0), row.GetString(1), row.GetInt32(2)))
            .First();
        var coins = Query(
            store, $"SELECT amount FROM balances WHERE player_id = {id} AND currency = {(int)Currency.Coin}", row => row.GetInt32(0))
            .Single();
        var claimed = Claimed(store, id, Currency.Coin);
        var gems = Query(
            store, $"SELECT amount FROM balances WHERE player_id = {id} AND currency = {(int)Currency.Gem}", row => row.GetInt32(0))
            .Single();
        var purchases = Query(
            store, $"SELECT gems, state, match_id FROM match_purchases WHERE player_id = {id} ORDER BY id",
            row => new Purchase(row.GetInt32(0), row.GetString(1), row.GetString(2)));
        var told = Query(
            store, $"SELECT count(*) FROM messages WHERE player_id = {id} AND is_mandatory AND title = $title",
            row => row.GetInt32(0), ("$title", RunningMatches.LostTitle)).Single();
        var entries = Query(
            store,
            $"SELECT amount, state, match_id FROM match_entries WHERE player_id = {id} ORDER BY id",
            row => new Entry(row.GetInt32(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetString(2)));
        var played = Query(store, $"""
            SELECT match_id, entry_cost, win_cup, lose_cup, winner_coins, loser_coins, role, won
            FROM match_results JOIN match_result_players ON result_id = id WHERE uuid = $uuid ORDER BY id
            """, row => new Result(
                row.IsDBNull(0) ? null : row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4),
                row.GetInt32(5), (RoleList)row.GetInt32(6), row.GetBoolean(7)), ("$uuid", uuid));
        var items = Query(store, $"""
            SELECT currency_id, amount, (SELECT count(*) FROM inventory_selections WHERE item_id = inventory_items.id)
            FROM inventory_items WHERE player_id = {id} AND expires_at IS NULL ORDER BY currency_id
            """, row => new Owned(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));
        return new(people, id, uuid, coins, cup, claimed, entries, played, items, gems, Claimed(store, id, Currency.Gem), purchases, told);
    }

    private static int Claimed(SqliteConnection store, int id, Currency currency) => Query(store, $"""
        SELECT coalesce(sum(amount), 0) FROM reward_items JOIN reward_packages ON id = package_id
        WHERE player_id = {id} AND is_claimed AND currency = {(int)currency}
        """, row => row.GetInt32(0)).Single();

    /// <summary>
    /// Everything the player has is what the welcome, the claimed rewards and the settled matches gave, less the entries that
    /// were not given back; each match is paid once, and no entry is left open once the launch is home.
    /// </summary>
    public void AssertBalanced(string moment)
    {
        Assert.Equal((moment, 1), (moment, People));
        Assert.Equal((moment, 0), (moment, Entries.Count(entry => entry.State == "open")));
        foreach (var result in Played)
        {
            Assert.NotNull(result.Match);
            Assert.Equal((moment, result.Match, 1), (moment, result.Match, Entries.Count(entry => entry.Match == result.Match)));
            Assert.Equal("settled", Entries.Single(entry => entry.Match == result.Match).State);
        }

        Assert.Equal((moment, Played.Count), (moment, Settled));
        var welcome = Wallets.Welcome.Single(money => money.Currency == Currency.Coin).Amount;
        var taken = Entries.Where(entry => entry.State is "settled" or "kept").Sum(entry => entry.Amount);
        Assert.Equal((moment, welcome + ClaimedCoins - taken + Played.Sum(result => result.Coins)), (moment, Coins));
        Assert.Equal((moment, Played.Aggregate(0, (cup, result) => Math.Max(0, cup + result.Cups))), (moment, Cup));

        // The gems that went into a server-run match are kept only for what they bought, and none is left waiting.
        Assert.Equal((moment, 0), (moment, Purchases.Count(purchase => purchase.State == "open")));
        var welcomeGems = Wallets.Welcome.Single(money => money.Currency == Currency.Gem).Amount;
        var spent = Purchases.Where(purchase => purchase.State == "kept").Sum(purchase => purchase.Gems);
        Assert.Equal((moment, welcomeGems + ClaimedGems - spent), (moment, Gems));
    }

    private static List<T> Query<T>(
        SqliteConnection store, string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] parameters)
    {
        using var command = store.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        using var rows = command.ExecuteReader();
        List<T> results = [];
        while (rows.Read())
            results.Add(read(rows));
        return results;
    }

    /// <summary>What the player paid in gems inside a server-run match, and whether it was kept or given back.</summary>
    public sealed record Purchase(int Gems, string State, string Match);

    /// <summary>An item owned for good, and on how many places it is worn or set.</summary>
    public sealed record Owned(int Currency, int Amount, int Placed);

    /// <param name="Match">None while its search waited for a table.</param>
    public sealed record Entry(int Amount, string State, string? Match);

    /// <summary>A match that the player was settled for, with the stakes that it had and how the player did.</summary>
    public sealed record Result(
        string? Match, int EntryCost, int WinCup, int LoseCup, int WinnerCoins, int LoserCoins, RoleList Role, bool Won)
    {
        private bool HasSide => RoleSides.SideOf(Role) is not null;

        public int Coins => !HasSide ? 0 : Won ? EntryCost + WinnerCoins : LoserCoins;

        public int Cups => !HasSide ? 0 : Won ? WinCup : -LoseCup;
    }
}
