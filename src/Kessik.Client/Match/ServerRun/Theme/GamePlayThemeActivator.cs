using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Theme;

/// <summary>
/// Sits on a piece of the table that belongs to one theme, and hides it under the other. It decides once, on waking.
/// </summary>
public sealed class GamePlayThemeActivator(GamePlayTheme shouldBeActiveAtTheme) : Component
{
    protected override void Awake() => Node.Active = ShowsNewTheme() == (shouldBeActiveAtTheme == GamePlayTheme.New);

    private static bool ShowsNewTheme()
    {
        try
        {
            return ServiceLocator.Find<GamePlayThemeSelectionService>().ShouldShowNewArtThemeForGamePlay();
        }
        catch (Exception exception)
        {
            Log.Warning($"there was exception on trying to change art theme: {exception}");
            return true;
        }
    }
}
