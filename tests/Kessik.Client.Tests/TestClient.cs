using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Player.Data;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Tests;

/// <summary>
/// A fresh installation without a window: the engine, the client's content, the locator, the event bus and the data store.
/// Create it inside the test method with <c>using</c>. An error in the log that nobody took makes disposing it throw.
/// </summary>
public sealed class TestClient : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessik-");

    /// <param name="clock">A clock shared with a backend.</param>
    public TestClient(VirtualClock? clock = null) => Game = Launch(clock);

    public HeadlessGame Game { get; private set; }

    public DataManager Data => ServiceLocator.Find<DataManager>();

    public EventManager Bus => ServiceLocator.Find<EventManager>();

    /// <summary>The popup manager. Asking for it first installs it, with the toasts and the loading overlay.</summary>
    public PopupSandbox Popups => Stage.Find<PopupSandbox>() ?? PopupSandbox.Install();

    /// <summary>Opens a popup, sets it up, and waits until it takes taps.</summary>
    public T Open<T>(Action<T>? setUp = null) where T : Page, new()
    {
        var popup = Popups.OpenPopup<T>();
        setUp?.Invoke(popup);
        Game.Advance(0.4);
        return popup;
    }

    /// <summary>Quits and launches again on the same data folder. Other services must be installed anew.</summary>
    public void Restart(Action? meanwhile = null)
    {
        Quit();
        meanwhile?.Invoke();
        Game = Launch(Game.Time);
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void ForgetStatics()
    {
        ServiceLocator.Clear();
        Utility.ForgetServerTime();

        // A match scene's presenters stay registered until its match data is cleaned; the last game's must not hear this one's match.
        PresenterRegistry.Clear();

        // The shop's list of unseen notifications lives for the process.
        Kessik.Client.Economy.ShopCore.Presenters.ShopNotificationScrollTargetRegistry.Clear();
    }

    private HeadlessGame Launch(VirtualClock? clock)
    {
        var game = new HeadlessGame(folder.FullName, clock);
        ForgetStatics();
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        return game;
    }

    private void Quit()
    {
        Game.Dispose();
        ForgetStatics();
    }
}
