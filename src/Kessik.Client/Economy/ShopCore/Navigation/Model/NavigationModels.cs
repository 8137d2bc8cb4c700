namespace Kessik.Client.Economy.ShopCore.Navigation;

// What the tab bar is built from: one tab for each section of the shop, its panel's id and its looks.

public interface NavigationModel
{
    List<NavigationTab> GetNavigationTabs();
}

public interface NavigationTab
{
    int GetPanelId();

    NavigationTabOption GetTabOption();
}

public interface NavigationTabOption
{
    NavigationTabOptionVisual? GetNavigationTabOptionVisual();
}

/// <summary>A tab's title and the addresses of its four pictures.</summary>
public interface NavigationTabOptionVisual
{
    string GetTabTitle();

    string GetActivateBackgroundViewImageIdentifier();

    string GetDeactivateBackgroundViewImageIdentifier();

    string GetActiveIconViewImageIdentifier();

    string GetDeactiveIconViewImageIdentifier();
}

public sealed class NavigationModelImplementation(IEnumerable<NavigationTab> navigationTabImplementation) : NavigationModel
{
    private readonly List<NavigationTab> navigationTabImplementation = [.. navigationTabImplementation];

    /// <summary>A new list, in the model's order.</summary>
    public List<NavigationTab> GetNavigationTabs() => [.. navigationTabImplementation];

    /// <summary>The model carries no background of its own: the shop's mode chooses the page's.</summary>
    public string GetBackgroundViewImageUrl() => "";
}

public sealed class NavigationTabImplementation(int id, NavigationTabOption navigationTabOption) : NavigationTab
{
    public int GetPanelId() => id;

    public NavigationTabOption GetTabOption() => navigationTabOption;
}

public sealed class NavigationTabOptionImplementation(NavigationTabOptionVisual? navigationTabOptionVisual) : NavigationTabOption
{
    public NavigationTabOptionVisual? GetNavigationTabOptionVisual() => navigationTabOptionVisual;
}
