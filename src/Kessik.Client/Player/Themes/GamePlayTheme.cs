using Features.Global.MicroEvents;

namespace Kessik.Client.Player.Themes;

/// <summary>The art that the table is drawn in.</summary>
public enum GamePlayTheme
{
    Old = 0,
    New = 1,
}

/// <summary>Where the player chose a theme.</summary>
public enum GameplayThemeSelectorSection
{
    StartGame = 0,
    HamburgerMenu = 1,
}

public sealed class GameplayThemeSelectionEvent(GameplayThemeSelectorSection selectorSection, GamePlayTheme theme)
    : GameMicroEvent, ICustomDesignAnalytics
{
    public string CustomId { get; } = $"{selectorSection}:{theme}";
}
