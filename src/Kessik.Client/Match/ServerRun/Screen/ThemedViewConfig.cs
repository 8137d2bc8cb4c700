using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>A configuration that knows the art it was made for, which the views made from it share.</summary>
public interface ThemedViewConfig
{
    GamePlayTheme Theme { get; }
}

internal static class ArtTheme
{
    public static GamePlayTheme Of(ViewConfig config) => (config as ThemedViewConfig)?.Theme ?? GamePlayTheme.New;
}
