using System.Globalization;
using Kessik.Engine;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Store;

/// <summary>
/// The backend's SQLite store, safe to use from any thread. Statements are interpolated strings whose holes
/// become parameters, never text: <c>store.Execute($"DELETE FROM letters WHERE id = {id}")</c>.
/// </summary>
/// <remarks>
/// A write that has been answered must be there at the next start, so a failure never leaves the shared connection inside a
/// transaction that later work would join and nothing would commit: a transaction that fails is rolled back, or the connection
/// is opened anew, and the failure reaches the caller.
/// </remarks>
public sealed class Database : IDisposable
{
    public const string FileName = "kessik.db";

    private readonly string source;
    private readonly Lock gate = new();
    private readonly List<Action> afterCommit = [];
    private SqliteConnection connection;
    private int depth;

    // A transaction inside this one failed and could not be undone on its own, so none of it may be committed.
    private bool isDoomed;

    public Database(BackendFolder folder, IEnumerable<Migration> migrations)
    {
        // SQLite gives its journal the permissions of the database file, so that is made first.
        folder.Open(FileName, FileMode.OpenOrCreate).Dispose();
        source = new SqliteConnectionStringBuilder { DataSource = folder.PathOf(FileName), Pooling = false }.ToString();
        connection = Connect();
        try
        {
            Migrate(migrations);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Fails the statements that it picks before SQLite sees them, as a full disk would, and leaves whatever transaction is
    /// open as it is. Only tests set it.
    /// </summary>
    public Func<string, bool>? FailsOnPurpose { get; set; }

    /// <summary>Runs a statement and returns how many rows it changed.</summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> readRow) => Run(sql, command =>
    {
        using var rows = command.ExecuteReader();
        List<T> results = [];
        while (rows.Read())
            results.Add(readRow(rows));
        return results;
    });

    /// <summary>The first column of the first row; the default when there is no row or it holds NULL.</summary>
    public T? Scalar<T>(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? default : row.GetFieldValue<T>(0)).FirstOrDefault();

    /// <summary>
    /// Runs the work with the store to itself, and undoes all of it if it throws. Transactions nest. When the commit fails, or
    /// the store undid the work by itself, it throws too.
    /// </summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (gate)
        {
            var isOutermost = depth == 0;
            var promised = afterCommit.Count;
            if (isOutermost)
            {
                LeaveStrayTransaction();
                RunScript("BEGIN");
            }
            else
            {
                EnsureInTransaction();
                RunScript("SAVEPOINT work");
            }

            depth++;
            T result;
            try
            {
                result = work();
                EnsureInTransaction();
                if (!isOutermost)
                    RunScript("RELEASE work");
            }
            catch
            {
                depth--;
                afterCommit.RemoveRange(promised, afterCommit.Count - promised);
                Undo(isOutermost);
                throw;
            }

            depth--;
            if (isOutermost)
                Commit();
            return result;
        }
    }

    /// <inheritdoc cref="Transaction{T}"/>
    public void Transaction(Action work) => Transaction(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Runs the action once the transaction that is open now has been committed, and not at all if it is undone; at once
    /// outside any. For what must not happen unless the store has kept its part, such as telling somebody a code.
    /// </summary>
    public void AfterCommit(Action action)
    {
        lock (gate)
        {
            if (depth == 0)
                action();
            else
                afterCommit.Add(action);
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    private SqliteConnection Connect()
    {
        var opened = new SqliteConnection(source);
        try
        {
            opened.Open();
            using var command = opened.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON";
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void Migrate(IEnumerable<Migration> migrations)
    {
        RunScript("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY) STRICT");
        var applied = Query($"SELECT name FROM migrations", row => row.GetString(0));
        foreach (var migration in migrations.Where(migration => !applied.Contains(migration.Name)))
        {
            Transaction(() =>
            {
                RunScript(migration.Script);
                Execute($"INSERT INTO migrations (name) VALUES ({migration.Name})");
            });
        }
    }

    private void Commit()
    {
        try
        {
            if (isDoomed)
                throw new SqliteException("A transaction inside this one failed and could not be undone alone.", 1);
            RunScript("COMMIT");
        }
        catch
        {
            afterCommit.Clear();
            Undo(isOutermost: true);
            throw;
        }

        var committed = afterCommit.ToList();
        afterCommit.Clear();
        committed.ForEach(action => action());
    }

    /// <summary>Undoes the transaction that failed, without hiding why it failed.</summary>
    private void Undo(bool isOutermost)
    {
        if (!isOutermost)
        {
            // Some errors, a full disk for one, make SQLite roll back the whole transaction by itself.
            if (InTransaction && !TryRunScript("ROLLBACK TO work; RELEASE work"))
                isDoomed = true;
            return;
        }

        isDoomed = false;
        if (InTransaction && !TryRunScript("ROLLBACK") && InTransaction)
            Reconnect();
    }

    /// <summary>A transaction that nothing of ours has open, left by a failure that got past the rest: it is rolled back.</summary>
    private void LeaveStrayTransaction()
    {
        if (!InTransaction)
            return;
        Log.Error("The store was left inside a transaction, which is rolled back now.");
        if (!TryRunScript("ROLLBACK") && InTransaction)
            Reconnect();
    }

    /// <summary>Within a transaction, its work must still be part of one, or what follows would be committed on its own.</summary>
    private void EnsureInTransaction()
    {
        if (depth > 0 && !InTransaction)
            throw new SqliteException("The store undid this transaction after a failure; none of it was kept.", 1);
    }

    /// <summary>Closing a connection rolls back whatever it had open; a new one starts clean.</summary>
    private void Reconnect()
    {
        Log.Error("The store could not roll back a failed transaction, so it opens its connection again.");
        connection.Dispose();
        connection = Connect();
    }

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            if (depth == 0)
                LeaveStrayTransaction();
            else
                EnsureInTransaction();

            using var command = connection.CreateCommand();
            var names = new object[sql.ArgumentCount];
            for (var i = 0; i < names.Length; i++)
                names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            FailIfAsked(command.CommandText);
            return run(command);
        }
    }

    private void RunScript(string script)
    {
        FailIfAsked(script);
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    private bool TryRunScript(string script)
    {
        try
        {
            RunScript(script);
            return true;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            Log.Warning($"The store could not run \"{script}\": {error.Message}");
            return false;
        }
    }

    private void FailIfAsked(string statement)
    {
        if (FailsOnPurpose?.Invoke(statement) == true)
            throw new SqliteException("database or disk is full (on purpose)", 13);
    }
}
