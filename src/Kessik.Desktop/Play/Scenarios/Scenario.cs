using Kessik.Backend;
using Kessik.Backend.Meta;
using Kessik.Client.App;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Net;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Desktop.Play.Scenarios;

/// <summary>
/// The real client without a window, against the real backend, on one virtual clock, in one process: the scenarios' and the
/// monkey's. The backend runs from the start; the client from <see cref="Launch"/>. Create it with <c>using</c>: an error in the
/// log that nobody took fails it.
/// </summary>
public sealed class Scenario : IDisposable
{
    public const string PlayerName = "شیرین";

    /// <summary>The data folder of a launch that names no device.</summary>
    public const string FirstDevice = "device";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessik-");
    private readonly string settingsFile;
    private readonly Func<BackendOptions, BackendOptions>? tune;
    private LocalBackend? backend;
    private HeadlessGame? game;
    private int launches;

    /// <param name="tune">Changes the backend's options beyond those that every scenario has.</param>
    public Scenario(VirtualClock? clock = null, Func<BackendOptions, BackendOptions>? tune = null)
    {
        (Time, this.tune) = (clock ?? new(), tune);
        InFlight.Counter = new();
        StartBackend();
        settingsFile = Backend.SettingsFile;
    }

    public VirtualClock Time { get; }

    public PixelSize Size { get; init; } = PixelSize.Standard;

    public LocalBackend Backend => backend ?? throw new InvalidOperationException("The backend is stopped.");

    /// <summary>The running client; each launch makes a new one.</summary>
    public HeadlessGame Game => game ?? throw new InvalidOperationException("No client is running.");

    public bool IsRunning => game is not null;

    /// <summary>Quits a running client, and starts the game as a new process would. No frame has run when this returns.</summary>
    /// <param name="device">Names the data folder: the same name is a relaunch, and another name another device.</param>
    /// <param name="prepare">Runs just before the boot, with the preferences open and the settings read.</param>
    public HeadlessGame Launch(string device = FirstDevice, Action? prepare = null)
    {
        Quit();
        ClientStatics.Reset();
        game = new(Path.Join(folder.FullName, "devices", device), Time, seed: ++launches);
        Stage.Resize(Size.Width, Size.Height);
        ClientSettings.Current = ClientSettings.Load(settingsFile);
        prepare?.Invoke();
        KessikGame.Start();
        return game;
    }

    public void Quit()
    {
        (var running, game) = (game, null);
        running?.Dispose();

        // What the old client had asked will never be handled.
        InFlight.Counter = new();
    }

    /// <summary>Quits a running client as <see cref="Quit"/> does, and hands back the unexpected errors where that throws for them.</summary>
    public IReadOnlyList<LogEntry> Close()
    {
        (var running, game) = (game, null);
        var unexpected = running?.Close() ?? [];
        InFlight.Counter = new();
        return unexpected;
    }

    /// <summary>On the same data and the same port as before.</summary>
    /// <param name="routes">Take the place of the backend's own, to watch or to spoil an answer.</param>
    public void StartBackend(Action<Routes>? routes = null)
    {
        var options = new BackendOptions(Path.Join(folder.FullName, "backend"))
        {
            Time = Time,
            ExtraRoutes = routes,
            VoiceInMatches = false,

            // A scenario's new player is not offered the starter pack or the occasional offer, which would open over home,
            // unless the scenario turns them on.
            Offers = false,

            // A popup at each day's first launch would stand in front of what the scenarios look for; theirs ask for it.
            OffersDailyReward = false,

            // The scenarios read what the game server told the bots' seats, which a served backend does not keep.
            RecordsBotSeats = true,
        };
        backend = LocalBackend.StartAsync(tune?.Invoke(options) ?? options).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Stops the backend. A running client whose link to the game server is up hears the server hang up, and writes the line
    /// that a lost link writes, an error: that line is the stop's own, and is not counted.
    /// </summary>
    public void StopBackend()
    {
        if (game is not null && ServiceLocator.FindOrNull<GameServerConnectionService>()?.GetClient().IsConnected == true)
            game.ExpectError(error => error.Message.StartsWith("disconnect info. | Reason: ", StringComparison.Ordinal));
        backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        backend = null;
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            StopBackend();
            ClientStatics.Reset();
            folder.Delete(recursive: true);
        }
    }
}
