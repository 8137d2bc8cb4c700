/*
 * Builds the server-run table's shared screen outside a match and hands out its parts to the
 * catalogue's entries. Build sets up the process-wide services first, then the node tree of
 * layers, then a TableKit over that tree, and last the view manager container, since each step
 * uses what the one before left behind. The finished stage keeps the root for finding factories,
 * the model for game state, and the configs and assets for making views; Manager gives access to
 * the shared view managers.
 */
using System.Reflection;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>
/// The server-run table's layers with the shared view managers made over them, as the scene's container makes them, for an
/// art theme: what the screen's catalogue entries draw on.
/// </summary>
internal sealed class ScreenStage
{
    private ScreenStage(Node root, ViewManagerEngineContainer container, GameModel model, EngineViewConfigProvider configs,
        UnityAssetProvider assets, GamePlayTheme theme) =>
        (Root, Container, Model, Configs, Assets, Theme) = (root, container, model, configs, assets, theme);

    public GamePlayTheme Theme { get; }

    /// <summary>The kit the shared screen was built on, for the features an entry builds over it.</summary>
    public required TableKit Kit { get; init; }

    public Node Root { get; }

    public ViewManagerEngineContainer Container { get; }

    public GameModel Model { get; }

    public EngineViewConfigProvider Configs { get; }

    public UnityAssetProvider Assets { get; }

    public T Manager<T>() where T : class => Container.GetViewManager<T>();

    public static ScreenStage Build(GamePlayTheme theme, bool gameMaster = false)
    {
        // The locator is started before the asset manager installs itself and before the features
        // are built. As this replaces process-wide state, a stage should be built afresh for each
        // entry and not kept across entries.
        ServiceLocator.Init();
        new AssetManagerServiceImplementation_Installer().Install();
        RegisterBanners();
        var root = new Template<Node>(() => new Node
        {
            MatchScene.Layer(new BoardLayer()),
            MatchScene.Layer(new ChairsLayer { SeatAnchors.WithChairFactory() }),
            MatchScene.Layer(new SeatsLayer { SeatAnchors.WithSeatFactory() }),
            MatchScene.Layer(new SeatMarksLayer()),
            MatchScene.Layer(new HeaderLayer()),
            MatchScene.Layer(new FooterLayer()),
            MatchScene.Layer(new ExtrasLayer()),
            MatchScene.Layer(new AnnouncerLayer().With(new PlayerVisualUnityViewFactory())),
            MatchScene.Layer(new TablePopupLayer()),
            MatchScene.Layer(new ToastLayer()),
            MatchScene.Layer(new OverlayLayer()),
        }.Fill(), "ServerRunTable").Instantiate();
        var kit = new TableKit(MatchScene.ConfigProviderFor(theme), MatchScene.RepositoryFor(theme), root);
        var configs = kit.ViewConfigs;
        // Features are built one at a time in this order, each waited for by blocking, so the
        // model and the assets are ready when they are read from the kit below.
        foreach (var shared in new FeatureInitializer[] { new SharedGameModelInitializer(), new UIStateCleanerInitializer(), new UnityAssetProvider() })
            kit.Build(shared).GetAwaiter().GetResult();
        var assets = kit.Assets;
        var model = kit.Feature<SharedGameModelInitializer>();
        // The mode is put in the model before the container is built, so a view manager that reads
        // it while being made finds it there.
        model.GetGameModel().AddGameStateAttribute(new IsGameMasterModeAttribute(gameMaster));
        var container = new ViewManagerEngineContainer();
        kit.Build(container).GetAwaiter().GetResult();
        return new(root, container, model.GetGameModel(), configs, assets, theme) { Kit = kit };
    }

    // The banners' table is registered once a process, and the catalogue empties the registry between entries.
    private static void RegisterBanners()
    {
        // ShippedTable is private and found by its name as text, so renaming it still compiles.
        // The lookup would then give null, and the failure would come only when the lambda below
        // runs.
        var shipped = typeof(PhaseAnnouncerContainer).GetMethod("ShippedTable", BindingFlags.NonPublic | BindingFlags.Static)!;
        LocalizedAssetDatabase.Register(PhaseAnnouncerContainer.TableName, LocalizedAssetDatabase.DefaultLocale,
            () => (LocalizedAssetTable)shipped.Invoke(null, null)!);
    }
}
