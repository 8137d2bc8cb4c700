/*
 * Holds a tab's title and four picture addresses just as they were given, without checking or
 * loading them; the tab panel presenter reads each one when it dresses a newly made tab.
 */
namespace Kessik.Client.Economy.ShopCore.Navigation;

public sealed class NavigationTabOptionVisualImplementation(
    string title,
    string activeBackgroundSpriteURL,
    string deactiveBackgroundSpriteURL,
    string activeIconSpriteURL,
    string deactiveIconSpriteURL) : NavigationTabOptionVisual
{
    public string GetTabTitle() => title;

    public string GetActivateBackgroundViewImageIdentifier() => activeBackgroundSpriteURL;

    public string GetDeactivateBackgroundViewImageIdentifier() => deactiveBackgroundSpriteURL;

    public string GetActiveIconViewImageIdentifier() => activeIconSpriteURL;

    public string GetDeactiveIconViewImageIdentifier() => deactiveIconSpriteURL;
}
