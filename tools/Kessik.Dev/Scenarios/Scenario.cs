using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta;
using Kessik.Client.App;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Home;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.App.Startup;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Net;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Desktop;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Scenarios;

/// <summary>
/// The real client without a window, against the real backend, on one virtual clock. The backend runs from the start; the client
/// from <see cref="Launch"/>. Create it inside the test method with <c>using</c>: an error in the log that nobody took fails it.
/// </summary>
public sealed partial class Scenario : IDisposable
{
    public const string PlayerName = "شیرین";

    private const string FirstDevice = "device";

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

    /// <summary>Launches, and waits for the meta scene and the start-up data. A new player is spared the name popup.</summary>
    public HeadlessGame LaunchToHome(string device = FirstDevice)
    {
        Launch(device);
        WaitForScene(Scenes.Meta);
        SkipNaming();
        return Game;
    }

    /// <summary>
    /// Gives a player who is being asked for a name <see cref="PlayerName"/>, and waits until the page takes taps.
    /// </summary>
    public void SkipNaming()
    {
        Game.WaitUntil(() => FlagsHolder.IsMainMenuLoaded, what: "the home page");
        var popups = PrimitiveGameManager.PopupAndStateManagerInstance;
        if (popups.GetPopup<Popup_EnterName>() is { } naming)
        {
            Backend.Store.Execute($"UPDATE players SET profile_name = {PlayerName} WHERE id = {DataStore.Field<ID>().Text}");
            State_Main.UpdatePlayerProfileData();
            popups.ClosePopup(naming, delay: 0);
        }

        Game.WaitUntil(() => InFlight.Count == 0 && Stage.Find<Popup_Loading>() is null);
    }

    /// <summary>From home: pays for a match without a game master, and waits for its table.</summary>
    public void EnterMatchWithoutGameMaster()
    {
        Game.Tap("شروع بازی");
        // Only the first press asks whether the player is of age.
        Game.WaitUntil(() => Game.Shows("بله") || Game.Shows("بدون ناظر"));
        if (Game.Shows("بله"))
            Game.Tap("بله");
        Game.Tap("بدون ناظر");
        Game.Tap("میز بازیکن‌ها");
        WaitForScene(Scenes.MainRizovNakamaTest);
    }

    /// <summary>Also waits for the answers to what has been asked by then.</summary>
    public void WaitForScene(Scenes scene)
    {
        Game.WaitUntil(() => GameScenes.IsActive(scene), what: $"the scene {scene}");
        Settle();
    }

    /// <summary>Runs frames until every request has been answered.</summary>
    public void Settle() => Game.WaitUntil(() => InFlight.Count == 0);

    /// <summary>
    /// A start-up task that fails is asked again, half a second later on the game's clock, until its last attempt: between two
    /// attempts nothing is in flight. This waits for that last attempt to fail.
    /// </summary>
    public void UntilStartupGivesUp(string task) => Game.WaitUntil(
        () => Game.Lines.Any(line => line.Message.Contains($"{task} in scene") && line.Message.Contains(" failed after ")
            && line.Message.EndsWith($"(attempt {GameStartupSequentialTaskExecutor.MaxRetryAttempts}/{GameStartupSequentialTaskExecutor.MaxRetryAttempts})")),
        what: $"the last attempt of {task}");

    /// <summary>
    /// The client logs each refusal by the server as an error. This declares those so far, and the pictures that failed
    /// meanwhile (see <see cref="TakePictureFailures"/>), and fails on any other error.
    /// </summary>
    public void TakeRefusals(int status)
    {
        if (Game.TakeErrors().FirstOrDefault(error => !error.Message.Contains($"StatusCode: {status}") && !PictureFailure().IsMatch(error.Message)) is { } other)
            throw Game.Failure($"An error was logged: {other}");
    }

    /// <summary>
    /// Banners and packages download their pictures as they turn, and log each download that fails: while the backend is away
    /// they fail. This declares those so far, and fails on any other error.
    /// </summary>
    public void TakePictureFailures()
    {
        if (Game.TakeErrors().FirstOrDefault(error => !PictureFailure().IsMatch(error.Message)) is { } other)
            throw Game.Failure($"An error was logged: {other}");
    }

    /// <summary>
    /// For a backend that refuses the pictures: each download that fails from now on, however late it comes (banners and
    /// packages download as they turn), is expected.
    /// </summary>
    public void ExpectPictureFailures() => Game.ExpectErrors(error => PictureFailure().IsMatch(error.Message));

    [System.Text.RegularExpressions.GeneratedRegex(
        @"^(Request failed \| Code: \d+ \| Error: .*|Invalid HTTP code: \d+|Response is not image data|Texture decode failed|Can't download image from url: .*)$")]
    private static partial System.Text.RegularExpressions.Regex PictureFailure();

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
