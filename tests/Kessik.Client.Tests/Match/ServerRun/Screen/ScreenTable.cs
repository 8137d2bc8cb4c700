/*
 * Gives the screen tests a table to work on without the full match scene. The constructor lays out
 * the layers, puts a kit over them and builds the view manager container last; tests then reach
 * managers through Manager and views or factories through Find.
 */
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

/// <summary>The table's layers, with the shared view managers made over them by the scene's own container.</summary>
internal sealed class ScreenTable
{
    public ScreenTable(GamePlayTheme theme = GamePlayTheme.New, bool gameMaster = false)
    {
        new AssetManagerServiceImplementation_Installer().Install();
        Root = new Template<Node>(() => new Node
        {
            MatchScene.Layer(new BoardLayer()),
            MatchScene.Layer(new SeatsLayer { SeatAnchors.WithSeatFactory() }),
            MatchScene.Layer(new HeaderLayer()),
            MatchScene.Layer(new FooterLayer()),
            MatchScene.Layer(new ExtrasLayer()),
            MatchScene.Layer(new AnnouncerLayer().With(new PlayerVisualUnityViewFactory())),
            MatchScene.Layer(new TablePopupLayer()),
            MatchScene.Layer(new ToastLayer()),
            MatchScene.Layer(new OverlayLayer()),
        }.Fill(), "ServerRunTable").Instantiate();
        // The kit works over the tree just made, so Root must be instantiated first; configs,
        // assets and model all come from this one kit and therefore agree with each other.
        Kit = TableKits.Over(Root, theme);
        Configs = Kit.ViewConfigs;
        Assets = Kit.Built(new UnityAssetProvider());
        Model = Kit.GameModel;
        // Set before the container is built, so anything that reads the mode during the build
        // finds it.
        Model.AddGameStateAttribute(new IsGameMasterModeAttribute(gameMaster));
        Container = Kit.Built(new ViewManagerEngineContainer());
    }

    public Node Root { get; }

    /// <summary>The kit the shared screen was built on, for the features a test builds over it.</summary>
    public TableKit Kit { get; }

    public ViewManagerEngineContainer Container { get; }

    public GameModel Model { get; }

    public EngineViewConfigProvider Configs { get; }

    public UnityAssetProvider Assets { get; }

    public T Manager<T>() where T : class => Container.GetViewManager<T>();

    /// <summary>
    /// Hidden views count too, because a closed banner stays in the tree as an inactive node. A
    /// missing type throws with its name, which tells more than a later null reference.
    /// </summary>
    public T Find<T>() where T : class => Root.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Pass true to assert that something was not created: it returns null where the other overload
    /// throws. Passing false behaves just like that overload.
    /// </summary>
    public T? Find<T>(bool optional) where T : class => optional ? Root.Find<T>(includeInactive: true) : Find<T>();
}
