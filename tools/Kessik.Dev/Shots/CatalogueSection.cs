using Kessik.Backend;
using Kessik.Client.Player.Data;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Shots;

/// <summary>A feature's entries in the screen catalogue. Put a subclass under Catalogue/, and it is found.</summary>
internal abstract class CatalogueSection
{
    private const double SettleSeconds = 1;

    public abstract IEnumerable<CatalogueEntry> Entries { get; }

    /// <summary>A node or a component on an empty stage.</summary>
    protected static CatalogueEntry Show(string name, Func<SceneObject> create, double seconds = SettleSeconds) =>
        Play(name, _ => new Template<SceneObject>(create, name).Instantiate(), seconds);

    /// <summary>A component that is given its data once it is awake.</summary>
    protected static CatalogueEntry Show<T>(string name, Action<T>? fill = null, double seconds = SettleSeconds)
        where T : SceneObject, new() =>
        Play(name, _ => (fill ?? delegate { })(Template.Of<T>().Instantiate()), seconds);

    /// <summary>A popup over a wall, given its data once it is open.</summary>
    protected static CatalogueEntry Popup<T>(string name, Action<T>? fill = null, double seconds = SettleSeconds)
        where T : Page, new() =>
        OverWall(name, popups => (fill ?? delegate { })(popups.OpenPopup<T>()), seconds);

    /// <summary>A set-up with the bus, the data store, the popup manager, the toasts and the loading overlay.</summary>
    protected static CatalogueEntry OverWall(string name, Action<PopupSandbox> setUp, double seconds = SettleSeconds) =>
        Play(name, _ =>
        {
            ServiceLocator.Init();
            ServiceLocator.Register(new BasicEventManager());
            new DataManager_ServiceInstaller().Install();
            setUp(PopupSandbox.Install());
        }, seconds);

    /// <summary>Whatever the whole game shows, against a real backend, after a script that launches it.</summary>
    /// <param name="tune">Changes the backend's options.</param>
    protected static CatalogueEntry Live(
        string name, Action<Scenario> script, double seconds = SettleSeconds, Func<BackendOptions, BackendOptions>? tune = null) =>
        new ScenarioEntry(name, script, seconds) { Tune = tune };

    /// <summary>Whatever is on the stage after a set-up, which may open, tap and wait.</summary>
    protected static CatalogueEntry Play(string name, Action<HeadlessGame> setUp, double seconds = SettleSeconds) =>
        new(name, setUp, seconds);
}
