/*
 * Assembles the chair and seat layers under one root node and pairs their factories with the
 * configurations and assets of a single theme. Tests call Build once and then Widget for each view
 * they need. Widget makes the player's seat root on demand, because a widget cannot be created
 * without one.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

/// <summary>The table's seat and chair layers with their factories, the seat widgets' configurations and the match's assets.</summary>
internal sealed class SeatTable
{
    /// <summary>
    /// The factories are found by searching the tree under root, so both layers must already be
    /// filled when this runs.
    /// </summary>
    private SeatTable(Node root, EngineViewConfigProvider configs, UnityAssetProvider assets) =>
        (Root, Seats, Chairs, Configs, Assets) =
        (root, root.Find<PlayerInfoUnityViewFactory>()!, root.Find<PlayerChairUnityViewFactory>()!, configs, assets);

    public Node Root { get; }

    public PlayerInfoUnityViewFactory Seats { get; }

    public PlayerChairUnityViewFactory Chairs { get; }

    public EngineViewConfigProvider Configs { get; }

    public UnityAssetProvider Assets { get; }

    public static SeatTable Build(GamePlayTheme theme = GamePlayTheme.New)
    {
        // The service locator may already hold an asset manager, and then that one is kept;
        // installing happens only when none is found.
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var root = SceneObject.Instantiate(new Template<Node>(() => new Node
        {
            new ChairsLayer { SeatAnchors.WithChairFactory() }.Fill(),
            new SeatsLayer { SeatAnchors.WithSeatFactory() }.Fill(),
        }.Fill()));
        var assets = TableKits.AssetsOf(MatchScene.RepositoryFor(theme));
        // The same theme picks both the repository and the view configurations, so widgets and
        // artwork belong together.
        return new(root, new EngineViewConfigProvider([.. new SeatViewConfigSet().Configs(theme)]), assets);
    }

    /// <summary>A seat root for the player at the seat, and a widget on it.</summary>
    public TView Widget<TView, TConfig>(int id = 0, int seat = 0) where TView : class, View where TConfig : class, ViewConfig
    {
        // The seat counts only on the first call for a player. With a root in place, Widget(0, 5)
        // after Widget(0, 0) adds another widget at seat 0.
        if (!Seats.TryGetView<PlayerInfoParentView>(id, out _))
            Seats.CreatePlayerInfoViewParent(Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, seat);
        return Seats.CreateView<TView>(Configs.GetConfig<TConfig>()!, id);
    }
}
