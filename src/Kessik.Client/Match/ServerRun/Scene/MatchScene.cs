using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Services;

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
    public static Node Build()
    {
        var theme = CurrentTheme();
        var features = new Node { Name = "Features" };
        var voice = new VoiceChatInitializer();
        features.Add(voice);
        return new Node
        {
            new BoardLayer().Fill(),
            new ChairsLayer().Fill(),
            new SeatsLayer().Fill(),
            new SeatMarksLayer().Fill(),
            new HeaderLayer().Fill(),
            new FooterLayer().Fill(),
            new AnnouncerLayer().Fill(),
            new TablePopupLayer().Fill(),
            new ToastLayer().Fill(),
            new OverlayLayer().Fill(),
            features,
            new VoiceChatEngineFactory().Node,
            new MuteMicrophoneEngineViewFactory().Node,
            new AutoSwitchAudioOutput().Node,
            new ServerAuthoritativeGameInitializer
            {
                voiceChatInitializer = voice,
                configProvider = ConfigProviderFor(theme),
                assetContainerRepository = RepositoryFor(theme),
                featureInitializerContainer = features,
                featureInitializerRepository = MatchFeatures.Repository,
            }.Node,
        };
    }

    public static EngineViewConfigProvider ConfigProviderFor(GamePlayTheme theme) =>
        new([.. SetsOf<ViewConfigSet>().SelectMany(set => set.Configs(theme))]);

    public static UnityAssetContainerRepository RepositoryFor(GamePlayTheme theme) =>
        new([.. SetsOf<AssetContainerSet>().SelectMany(set => set.Containers(theme))]);

    private static GamePlayTheme CurrentTheme() =>
        ServiceLocator.FindOrNull<GamePlayThemeSelectionService>()?.ShouldShowNewArtThemeForGamePlay() == false
            ? GamePlayTheme.Old
            : GamePlayTheme.New;

    private static IEnumerable<T> SetsOf<T>() => typeof(MatchScene).Assembly.GetTypes()
        .Where(type => typeof(T).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
