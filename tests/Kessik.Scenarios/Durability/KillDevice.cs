using System.Globalization;
using Kessik.Backend;
using Kessik.Desktop.Play;
using Kessik.Scenarios.TwoClients;
using Microsoft.Data.Sqlite;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// One device: a data folder on which each launch of the game is a relaunch, with the backend in the game's process as
/// <c>./run</c> has it, so that a kill takes both down at once. Its clock, and its backend's, run at the wall's pace, ahead of
/// the wall by a set lead or by what <see cref="Jump"/> adds between launches; its store is read and written by SQL from
/// outside, while no launch runs or read-only while one does.
/// </summary>
internal class KillDevice : IDisposable
{
    private readonly DirectoryInfo folder;

    // A second before now, in which a clock that runs ahead gains its lead.
    private readonly DateTimeOffset since = DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 2000);
    private readonly List<string> paces = [];
    private readonly ScaledClock clock;
    private readonly string name;
    private int launches;

    /// <param name="name">The device's, which names its folder and its launches' logs.</param>
    /// <param name="ahead">How far ahead of the wall the clock runs from the first launch.</param>
    public KillDevice(string name, TimeSpan ahead = default)
    {
        this.name = name;
        folder = Directory.CreateTempSubdirectory($"kessik-{name}-kills-");
        clock = new(1, since);
        if (ahead > TimeSpan.Zero)
            Gain(since, ahead.TotalSeconds + 1);
    }

    /// <summary>The game's data folder.</summary>
    protected string DataPath => Path.Join(folder.FullName, "devices", name);

    private string StorePath => Path.Join(DataPath, "backend", "kessik.db");

    /// <summary>Launches the game again on the device's data.</summary>
    /// <param name="unanswered">A path that the launch's backend carries out and never answers.</param>
    /// <param name="unreachable">A path that the launch's backend answers as if it were down.</param>
    /// <param name="offers">Whether the backend offers new players the starter pack and the occasional offer.</param>
    public SeatProcess Launch(string? unanswered = null, string? unreachable = null, bool offers = false) =>
        new(name, DataPath, null, clock, since, paces, ++launches, false, unanswered, false, unreachable, offers);

    /// <summary>Runs the device's clock, and its backend's, that far ahead in a second of the wall's, and waits that second.</summary>
    public void Jump(TimeSpan by)
    {
        Gain(DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()), Math.Round(by.TotalSeconds) + 1);
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
    }

    /// <summary>
    /// Starts the device's backend in this process, between launches, on the same store and clock, for the world around the
    /// player that other players would have made (a clan, a group), and stops it again.
    /// </summary>
    public void WithBackend(Action<LocalBackend> prepare)
    {
        var backend = LocalBackend.StartAsync(new(Path.Join(DataPath, "backend"))
        {
            Time = clock,
            VoiceInMatches = false,
            TvBotMatches = 0,
        }).GetAwaiter().GetResult();
        try
        {
            prepare(backend);
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The first column of the first row of a query on the store; 0 while there is no store yet.</summary>
    public int Scalar(string sql)
    {
        if (!File.Exists(StorePath))
            return 0;
        using var store = Open(SqliteOpenMode.ReadOnly);
        using var command = store.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>The first column of the first row as text, or none.</summary>
    public string? Text(string sql)
    {
        using var store = Open(SqliteOpenMode.ReadOnly);
        using var command = store.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }

    /// <summary>Changes the store, between launches, as time or other players might have.</summary>
    public void Execute(string sql)
    {
        using var store = Open(SqliteOpenMode.ReadWrite);
        using var command = store.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var store = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Mode = mode, Pooling = false }.ToString());
        store.Open();
        return store;
    }

    /// <summary>From that moment the clock runs that many times the wall's pace for a second, and at the wall's again after.</summary>
    private void Gain(DateTimeOffset at, double fast)
    {
        clock.Change(at, fast);
        clock.Change(at.AddSeconds(1), 1);
        paces.Add(FormattableString.Invariant($"{at.ToUnixTimeMilliseconds()}:{fast}"));
        paces.Add(FormattableString.Invariant($"{at.AddSeconds(1).ToUnixTimeMilliseconds()}:1"));
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => folder.Delete(recursive: true);
}
