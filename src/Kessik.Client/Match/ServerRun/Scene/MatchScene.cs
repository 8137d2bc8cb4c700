using System.Reflection;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>A feature's view configurations, for each art theme; every set in the game is found by itself.</summary>
public interface ViewConfigSet
{
    IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme);
}

/// <summary>A feature's asset containers, for each art theme; every set in the game is found by itself.</summary>
public interface AssetContainerSet
{
    IEnumerable<UnityAssetContainer> Containers(GamePlayTheme theme);
}

/// <summary>The server-run match scene: the table's layers, and the composition root that fills them.</summary>
public static class MatchScene
{
    /// <summary>The scene's root, over the whole stage as every layer is.</summary>
    public static Node Build()
    {
        var features = new Node { Name = "Features" };
        var voice = new VoiceChatInitializer();
        features.Add(voice);
        var root = new ServerAuthoritativeGameInitializer
        {
            voiceChatInitializer = voice,
            featureInitializerContainer = features,
            featureInitializerRepository = MatchFeatures.Repository,
        };
        return new Node
        {
            Layer(new BoardLayer()),
            // The board lies under the chairs, over the room and the decorations behind it.
            Layer(new ChairsLayer { new BoardOfTheTable(), SeatAnchors.WithChairFactory() }),
            Layer(new SeatsLayer { SeatAnchors.WithSeatFactory() }),
            Layer(new SeatMarksLayer()),
            Layer(new HeaderLayer()),
            Layer(new FooterLayer()),
            Layer(new ExtrasLayer()),
            Layer(new AnnouncerLayer()),
            Layer(new TablePopupLayer()),
            Layer(new ToastLayer()),
            Layer(new OverlayLayer()),
            features,
            new GameServerPingPongHealthChecker().Node,
            new AFKSocketObserverImplementation().Node,
            new VoiceChatEngineFactory().Node,
            new MuteMicrophoneEngineViewFactory().Node,
            new AutoSwitchAudioOutput().Node,
            root.Node,
            new GamePlayThemeConfigChanger
            {
                gameInitializer = root,
                oldThemeConfig = new(RepositoryFor(GamePlayTheme.Old), ConfigProviderFor(GamePlayTheme.Old)),
                newThemeConfig = new(RepositoryFor(GamePlayTheme.New), ConfigProviderFor(GamePlayTheme.New)),
            }.Node,
        }.Fill();
    }

    public static EngineViewConfigProvider ConfigProviderFor(GamePlayTheme theme) =>
        new([.. SetsOf<ViewConfigSet>().SelectMany(set => set.Configs(theme))]);

    public static UnityAssetContainerRepository RepositoryFor(GamePlayTheme theme) =>
        new([.. SetsOf<AssetContainerSet>().SelectMany(set => set.Containers(theme))]);

    /// <summary>A layer over the whole stage, with every component that lives on it.</summary>
    public static T Layer<T>(T layer) where T : Node
    {
        foreach (var part in typeof(MatchScene).Assembly.GetTypes()
                     .Where(type => type.GetCustomAttribute<OnTableLayerAttribute>()?.Layer == typeof(T))
                     .OrderBy(type => type.FullName, StringComparer.Ordinal))
            layer.Add(((Component)Activator.CreateInstance(part)!).Node);
        return layer.Fill();
    }

    private static IEnumerable<T> SetsOf<T>() => typeof(MatchScene).Assembly.GetTypes()
        .Where(type => typeof(T).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
