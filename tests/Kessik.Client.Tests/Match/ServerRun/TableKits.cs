using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>A table's kit over a scene of a test, and features built on it as the scene's root builds them.</summary>
internal static class TableKits
{
    /// <summary>A kit of the theme's art over the scene, or over the stage, with the game model and the register of stretches built.</summary>
    public static TableKit Over(Node? scene = null, GamePlayTheme theme = GamePlayTheme.New)
    {
        // The kit's link to the game server, which a scene that was joined always has.
        if (ServiceLocator.FindOrNull<GameServerConnectionService>() is null)
            ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        var kit = new TableKit(MatchScene.ConfigProviderFor(theme), MatchScene.RepositoryFor(theme), scene);
        kit.Built(new SharedGameModelInitializer());
        kit.Built(new UIStateCleanerInitializer());
        return kit;
    }

    /// <summary>A kit over the match scene's own layers, shown, whose root builds nothing by itself.</summary>
    public static TableKit OverTheScene(GamePlayTheme theme = GamePlayTheme.New)
    {
        var scene = SceneObject.Instantiate(new Template<Node>(MatchScene.Build, "ServerAuthoritativeGameplay"));
        scene.Find<ServerAuthoritativeGameInitializer>()!.Enabled = false;
        Stage.Root.Add(scene);
        if (ServiceLocator.FindOrNull<Kessik.Client.Net.Assets.AssetManagerService>() is null)
            new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        var kit = Over(scene, theme);
        kit.Built(new UnityAssetProvider());
        kit.Built(new ViewManagerEngineContainer());
        return kit;
    }

    /// <summary>The table's asset port over the containers, readied.</summary>
    public static UnityAssetProvider AssetsOf(UnityAssetContainerRepository containers) =>
        new TableKit(new EngineViewConfigProvider([]), containers).Built(new UnityAssetProvider());

    /// <summary>Builds the feature on the kit; a build that fails throws its failure.</summary>
    public static T Built<T>(this TableKit kit, T feature) where T : FeatureInitializer
    {
        var task = kit.Build(feature);
        if (task.IsFaulted)
            throw task.Exception!.InnerException!;
        return feature;
    }
}
