using System.Reflection;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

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
    /// <summary>
    /// The client's concrete types in the order of their full names, and the table's parts by the layer that each names, read
    /// once: a pass over every type of the assembly and its attributes takes the native image a fifth of a second, and the
    /// scene asks for fifteen.
    /// </summary>
    private static readonly Lazy<(Type[] Concrete, ILookup<Type, Type> PartsByLayer)> Found = new(() =>
    {
        var concrete = typeof(MatchScene).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsInterface: false })
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToArray();
        var parts = concrete.SelectMany(Placed).ToLookup(found => found.Layer, found => found.Part);
        return (concrete, parts);

        static IEnumerable<(Type Layer, Type Part)> Placed(Type type)
        {
            if (type.GetCustomAttribute<OnTableLayerAttribute>() is { } place)
                yield return (place.Layer, type);
        }
    });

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
        foreach (var part in Found.Value.PartsByLayer[typeof(T)])
            layer.Add(((Component)Activator.CreateInstance(part)!).Node);
        return layer.Fill();
    }

    /// <summary>
    /// Reads, on the caller's thread, the client's types that the scene is made of, which its first build would otherwise
    /// wait for: a search calls it on a worker.
    /// </summary>
    public static void WarmUp() => _ = Found.Value;

    private static IEnumerable<T> SetsOf<T>() => Found.Value.Concrete
        .Where(type => typeof(T).IsAssignableFrom(type))
        .Select(type => (T)Activator.CreateInstance(type)!);
}
