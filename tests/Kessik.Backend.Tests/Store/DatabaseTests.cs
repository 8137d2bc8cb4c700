using Kessik.Backend.Store;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Tests.Store;

public sealed class DatabaseTests : BackendTest
{
    private static readonly Migration Purses =
        new("1", "CREATE TABLE purses (owner TEXT, coins INTEGER); INSERT INTO purses VALUES ('a', 0)");

    [Fact]
    public void A_migration_runs_once_and_one_that_fails_leaves_nothing_behind()
    {
        using var folder = new BackendFolder(Folder);
        const string addGems = "ALTER TABLE purses ADD gems INTEGER DEFAULT 5";

        Assert.Throws<SqliteException>(() => new Database(folder, [Purses, new("2", addGems + "; nonsense")]));
        using var store = new Database(folder, [Purses, new("2", addGems)]);

        Assert.Equal([5], store.Query($"SELECT gems FROM purses", row => row.GetInt32(0)));
    }

    [Fact]
    public void Values_never_become_part_of_the_statement()
    {
        using var folder = new BackendFolder(Folder);
        using var store = new Database(folder, [Purses]);
        const string owner = "x', 0); DROP TABLE purses; -- {0}";

        store.Execute($"INSERT INTO purses VALUES ({owner}, {null})");

        Assert.Equal(owner, store.Scalar<string>($"SELECT owner FROM purses WHERE coins IS NULL"));
        Assert.Null(store.Scalar<int?>($"SELECT coins FROM purses WHERE owner = {owner}"));
    }

    [Fact]
    public void Transactions_do_not_interleave_and_a_failed_one_is_undone_with_those_inside_it()
    {
        using var folder = new BackendFolder(Folder);
        using var store = new Database(folder, [Purses]);
        int Coins() => store.Scalar<int>($"SELECT coins FROM purses");
        void Deposit() => store.Transaction(() => store.Execute($"UPDATE purses SET coins = {Coins() + 1}"));

        Parallel.For(0, 200, _ => Deposit());
        Assert.Throws<InvalidOperationException>(() => store.Transaction(() =>
        {
            Deposit();
            throw new InvalidOperationException();
        }));

        Assert.Equal(200, Coins());
    }
}
