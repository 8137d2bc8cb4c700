/*
 * Opens a Database on a folder of its own in each test and checks what survives a failure. The
 * tests start from the one-row purses table that the Purses migration makes, then break something:
 * a migration, a commit, a rollback, the size limit or the transaction itself. Afterwards they
 * read the table back to see that a failed unit of work left no trace and that later writes still
 * land. One test closes the store and opens it again, so that it reads what was really committed.
 */
using System.Runtime.CompilerServices;
using Kessik.Backend.Store;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Tests.Store;

public sealed class DatabaseTests : BackendTest
{
    /// <summary>
    /// The single row ('a', 0) is the baseline: a test that expects coins to be 0 again is checking
    /// that its own change was undone.
    /// </summary>
    private static readonly Migration Purses =
        new("1", "CREATE TABLE purses (owner TEXT, coins INTEGER); INSERT INTO purses VALUES ('a', 0)");

    [Fact]
    public void A_migration_runs_once_and_one_that_fails_leaves_nothing_behind()
    {
        using var folder = new BackendFolder(Folder);
        const string addGems = "ALTER TABLE purses ADD gems INTEGER DEFAULT 5";

        // The ALTER is valid and runs before the nonsense fails. Had it stayed behind, opening
        // with the corrected "2" on the next line would fail on a duplicate column.
        Assert.Throws<SqliteException>(() => new Database(folder, [Purses, new("2", addGems + "; nonsense")]));
        using var store = new Database(folder, [Purses, new("2", addGems)]);

        // One row, with the default of 5: the column was added, and the purses were neither
        // created nor filled a second time.
        Assert.Equal([5], store.Query($"SELECT gems FROM purses", row => row.GetInt32(0)));
    }

    [Fact]
    public void Values_never_become_part_of_the_statement()
    {
        using var folder = new BackendFolder(Folder);
        using var store = new Database(folder, [Purses]);
        // The quote would end the literal and drop the table if the value were pasted into the
        // SQL. The {0} at the end would be taken for a placeholder if the text were formatted
        // again.
        const string owner = "x', 0); DROP TABLE purses; -- {0}";

        // A null in a hole has to arrive as SQL NULL. Row 'a' holds 0, so the IS NULL query below
        // can only find this row.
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
        // Coins() is read inside the transaction, so the read and the write belong together. If
        // two deposits interleaved, both could read 7 and write 8, and one coin would be lost.
        void Deposit() => store.Transaction(() => store.Execute($"UPDATE purses SET coins = {Coins() + 1}"));

        Parallel.For(0, 200, _ => Deposit());
        // The inner deposit finishes without error and would make 201, but it belongs to the outer
        // transaction, whose exception takes it back to 200.
        Assert.Throws<InvalidOperationException>(() => store.Transaction(() =>
        {
            Deposit();
            throw new InvalidOperationException();
        }));

        Assert.Equal(200, Coins());
    }

    /// <summary>
    /// Each row lists how the statements that fail begin: the commit alone, the commit and the
    /// rollback that follows it, or the nested insert and the return to its savepoint.
    /// </summary>
    [Theory]
    [InlineData("COMMIT")]
    [InlineData("COMMIT", "ROLLBACK")]
    [InlineData("INSERT", "ROLLBACK TO")]
    public void A_failure_anywhere_in_a_transaction_fails_it_whole_and_later_writes_are_kept(params string[] failing)
    {
        using var folder = new BackendFolder(Folder);
        var told = new List<string>();
        using (var store = new Database(folder, [Purses]))
        {
            // Set only after the store is open, so the migrations run undisturbed.
            store.FailsOnPurpose = statement => failing.Any(statement.StartsWith);
            // In the INSERT case the block swallows the inner exception and ends normally, yet the
            // outer transaction must still throw.
            Assert.Throws<SqliteException>(() => store.Transaction(() =>
            {
                store.Execute($"UPDATE purses SET coins = 100");
                // Registered before the failure, this callback has to be dropped with the
                // transaction and not carried over to the next one that commits.
                store.AfterCommit(() => told.Add("lost"));

                // Work that goes on after a failure inside it must not be committed by itself.
                try
                {
                    store.Transaction(() => store.Execute($"INSERT INTO purses VALUES ('b', 1)"));
                }
                catch (SqliteException)
                {
                }
            }));

            store.FailsOnPurpose = null;
            store.Transaction(() =>
            {
                store.Execute($"INSERT INTO purses VALUES ('c', 7)");
                store.AfterCommit(() => told.Add("kept"));
            });
            store.Execute($"INSERT INTO purses VALUES ('d', 8)");
        }

        // Reading through a new store shows what was committed. Had the failed transaction been
        // left open, 'c' and 'd' would have been written inside it and lost on closing.
        using var reopened = new Database(folder, [Purses]);
        Assert.Equal(
            [("a", 0), ("c", 7), ("d", 8)],
            reopened.Query($"SELECT owner, coins FROM purses ORDER BY owner", row => (row.GetString(0), row.GetInt32(1))));
        Assert.Equal(["kept"], told);
    }

    [Fact]
    public void A_store_that_is_full_refuses_the_write_and_takes_the_next_once_there_is_room()
    {
        using var folder = new BackendFolder(Folder);
        using var store = new Database(folder, [Purses]);
        var pages = store.Scalar<long>($"PRAGMA page_count");
        long Limit(long count) => store.Scalar<long>(FormattableStringFactory.Create($"PRAGMA max_page_count = {count}"));
        // Leaves room for one more page, while the text of 64 KB needs about sixteen at SQLite's
        // default page size of 4096 bytes.
        Limit(pages + 1);
        var tooMuch = new string('x', 64 * 1024);

        var full = Assert.Throws<SqliteException>(() => store.Transaction(() =>
        {
            // This update fits by itself. It is here to show that the insert's failure undoes it
            // too.
            store.Execute($"UPDATE purses SET coins = 5");
            store.Execute($"INSERT INTO purses VALUES ({tooMuch}, 1)");
        }));
        // 13 is SQLITE_FULL, so the refusal came from the size limit and not from some other
        // error.
        Assert.Equal(13, full.SqliteErrorCode);
        Assert.Equal([0], store.Query($"SELECT coins FROM purses", row => row.GetInt32(0)));

        Limit(pages + 100);
        store.Transaction(() => store.Execute($"INSERT INTO purses VALUES ({tooMuch}, 1)"));
        Assert.Equal(2, store.Scalar<int>($"SELECT count(*) FROM purses"));
    }

    [Fact]
    public void Work_that_the_store_rolled_back_by_itself_goes_no_further_and_keeps_nothing()
    {
        using var folder = new BackendFolder(Folder);
        using var store = new Database(folder, [Purses]);

        // As SQLite does after some failures, a full disk among them.
        Assert.Throws<SqliteException>(() => store.Transaction(() =>
        {
            store.Execute($"UPDATE purses SET coins = 1");
            // Ends SQLite's transaction behind the store's back. Without a check, the next update
            // would run outside any transaction and be kept at once.
            store.Execute($"ROLLBACK");
            store.Execute($"UPDATE purses SET coins = 2");
        }));
        store.Execute($"UPDATE purses SET coins = coins + 10");

        // Only the last update counts: 0 + 10. A result of 11 or 12 would mean that one of the two
        // earlier updates had survived.
        Assert.Equal([10], store.Query($"SELECT coins FROM purses", row => row.GetInt32(0)));
    }
}
