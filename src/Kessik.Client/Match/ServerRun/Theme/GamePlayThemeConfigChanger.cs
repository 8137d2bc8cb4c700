using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Theme;

/// <summary>One theme's art: its asset containers and its view configurations.</summary>
public readonly record struct ThemeConfig(UnityAssetContainerRepository EngineAssetContainerRepository, EngineViewConfigProvider EngineViewConfigProvider);

/// <summary>
/// Hands the composition root the art of the chosen theme when the match scene is made, before the root starts. It decides
/// once, as the activators do, and falls back on the same theme as they do.
/// </summary>
public sealed class GamePlayThemeConfigChanger : Component
{
    public ServerAuthoritativeGameInitializer? gameInitializer { get; set; }

    public ThemeConfig oldThemeConfig { get; set; }

    public ThemeConfig newThemeConfig { get; set; }

    /// <summary>
    /// The theme to draw: the service's decision, or the new theme when the service is missing or fails, so that the scene's
    /// objects and its configurations never belong to two themes.
    /// </summary>
    public static GamePlayTheme ChosenTheme()
    {
        try
        {
            return ServiceLocator.Find<GamePlayThemeSelectionService>().ShouldShowNewArtThemeForGamePlay() ? GamePlayTheme.New : GamePlayTheme.Old;
        }
        catch (Exception exception)
        {
            Log.Warning($"there was exception on trying to change art theme: {exception}");
            return GamePlayTheme.New;
        }
    }

    protected override void Awake()
    {
        if (gameInitializer is null)
            return;
        var chosen = ChosenTheme() == GamePlayTheme.New ? newThemeConfig : oldThemeConfig;
        gameInitializer.assetContainerRepository = chosen.EngineAssetContainerRepository;
        gameInitializer.configProvider = chosen.EngineViewConfigProvider;
    }
}
