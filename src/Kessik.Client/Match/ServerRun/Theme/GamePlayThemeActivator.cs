using Kessik.Client.Player.Themes;
namespace Kessik.Client.Match.ServerRun.Theme;

/// <summary>
/// Sits on a piece of the table that belongs to one theme, and hides it under the other. It decides once, on waking, with the
/// same fallback as the configurations' changer.
/// </summary>
public sealed class GamePlayThemeActivator(GamePlayTheme shouldBeActiveAtTheme) : Component
{
    protected override void Awake() => Node.Active = GamePlayThemeConfigChanger.ChosenTheme() == shouldBeActiveAtTheme;
}
