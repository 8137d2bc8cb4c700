using Kessik.Backend;
using Kessik.Backend.Relay;
using Kessik.Backend.Sockets;
using Kessik.Desktop.Play;
using Microsoft.AspNetCore.Http;

namespace Kessik.Scenarios.TwoClients;

/// <summary>
/// A real backend in this process and whole clients in processes of their own, all on one clock: the wall's until
/// <see cref="SetPace"/>, so that a match takes minutes and what comes before it has the patience of real time.
/// </summary>
internal sealed class SharedTable : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessik-table-");
    private readonly DateTimeOffset since = DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    private readonly List<SeatProcess> seats = [];
    private readonly List<string> paces = [];
    private readonly ScaledClock clock;
    private readonly BackendOptions options;
    private int launches;

    /// <param name="draws">How the tables are drawn, for a scenario that cannot leave its match to luck; by default each draws its own.</param>
    /// <param name="socketHeartbeat">How the backend's sockets find a peer gone; by default as in service.</param>
    /// <param name="faults">What the backend does to a request before it carries it out, to hold an answer while a client is looked at.</param>
    /// <param name="offersDailyReward">Whether home offers the day's reward, as in service; by default it does not.</param>
    public SharedTable(
        bool withVoice = false, TableDraws? draws = null, SocketHeartbeat? socketHeartbeat = null,
        Func<HttpContext, RequestDelegate, Task>? faults = null, bool offersDailyReward = false)
    {
        clock = new(1, since);
        options = new(Path.Join(folder.FullName, "backend"))
        {
            Time = clock,
            VoiceInMatches = withVoice,
            OffersServerRunMatches = true,

            // As in the other scenarios: no popup of the day's first launch in front of what they look for, unless asked, and
            // no starter pack or occasional offer opening over home.
            OffersDailyReward = offersDailyReward,
            Offers = false,
            Tables = draws,
            SocketHeartbeat = socketHeartbeat ?? SocketHeartbeat.Usual,
            Faults = faults,
            RecordsBotSeats = true,
        };
        Backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
    }

    public LocalBackend Backend { get; private set; }

    /// <summary>
    /// Stops the backend, and after <paramref name="away"/> on the wall's clock starts it again on the same data, as
    /// <c>serve</c> stopped and started again does, while the clients run on.
    /// </summary>
    public void RestartBackend(TimeSpan away)
    {
        Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Thread.Sleep(away);
        Backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
    }

    /// <summary>Launches a client on the named device: the same name is the same data folder, as a relaunch has.</summary>
    /// <param name="hasTone">Whether its microphone hears the test tone.</param>
    /// <param name="isUnmuted">Whether it is a client changed to keep its microphone open and to play every seat.</param>
    /// <param name="seed">Its chance's, where a scenario needs the deal that a host with that seed makes; else one of its own.</param>
    public SeatProcess Launch(string device, bool hasTone = false, bool isUnmuted = false, int? seed = null)
    {
        ++launches;
        var seat = new SeatProcess(
            device, Path.Join(folder.FullName, "devices", device), Backend.SettingsFile, clock, since, paces, seed ?? launches, hasTone,
            isUnmuted: isUnmuted);
        seats.Add(seat);
        return seat;
    }

    /// <summary>
    /// From now on the backend and every client, those launched later too, run <paramref name="scale"/> times as fast as the
    /// wall's clock.
    /// </summary>
    public void SetPace(double scale)
    {
        // To the millisecond, as it is passed on, so that every process changes at the same moment.
        var now = DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        clock.Change(now, scale);
        paces.Add(FormattableString.Invariant($"{now.ToUnixTimeMilliseconds()}:{scale}"));
        foreach (var seat in seats.Where(seat => !seat.HasExited))
            seat.Order($"pace {paces[^1].Replace(':', ' ')}");
    }

    /// <summary>The live match that the client keeps, and the seat that it has there.</summary>
    public (LiveMatch Match, MatchSeat Seat) SeatOf(SeatProcess client)
    {
        var table = client.Table;
        var match = Backend.Matches.Find(table.Match) ?? throw new InvalidOperationException($"{client.Name} is in no live match.");
        return (match, match.Seats[table.Me]);
    }

    public void Dispose()
    {
        try
        {
            foreach (var seat in seats)
                seat.Dispose();
        }
        finally
        {
            Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }
}
