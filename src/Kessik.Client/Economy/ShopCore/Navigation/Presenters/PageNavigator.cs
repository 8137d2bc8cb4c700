namespace Kessik.Client.Economy.ShopCore.Navigation;

public interface PageNavigator
{
    /// <summary>The panels by id, in the page's order.</summary>
    void Setup(OrderedDictionary<int, ViewLayout> panels);

    void NavigateToPanel(int panelId);

    void UpdateLayout();

    /// <summary>Raised with the id of the panel that the player has scrolled to fill most of the view.</summary>
    event Action<int>? OnPanelChanged;
}
