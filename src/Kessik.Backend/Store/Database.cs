using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Store;

/// <summary>
/// The backend's SQLite store, safe to use from any thread. Statements are interpolated strings whose holes
/// become parameters, never text: <c>store.Execute($"DELETE FROM letters WHERE id = {id}")</c>.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "kessik.db";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public Database(BackendFolder folder, IEnumerable<Migration> migrations)
    {
        // SQLite gives its journal the permissions of the database file, so that is made first.
        folder.Open(FileName, FileMode.OpenOrCreate).Dispose();
        var source = new SqliteConnectionStringBuilder { DataSource = folder.PathOf(FileName), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
            Migrate(migrations);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    /// <summary>Runs the work with the store to itself, and undoes all of it if it throws. Transactions nest.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (gate)
        {
            RunScript("SAVEPOINT work");
            try
            {
                var result = work();
                RunScript("RELEASE work");
                return result;
            }
            catch when (InTransaction)
            {
                RunScript("ROLLBACK TO work; RELEASE work");
                throw;
            }
        }
    }

    /// <inheritdoc cref="Transaction{T}"/>
    public void Transaction(Action work) => Transaction(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    // Some errors, a full disk for one, make SQLite roll back by itself.
    private bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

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

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            var names = new object[sql.ArgumentCount];
            for (var i = 0; i < names.Length; i++)
                names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            return run(command);
        }
    }

    private void RunScript(string script)
    {
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }
}
