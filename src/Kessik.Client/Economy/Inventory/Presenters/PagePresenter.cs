namespace Kessik.Client.Economy.Inventory.Presenters;

/// <summary>What drives one page of the inventory: the page of a tab.</summary>
public interface PagePresenter : IDisposable
{
    /// <summary>Loads the page's settings, items and pictures, draws its tab button and builds its views.</summary>
    Task Initialize();

    /// <summary>Shows the page.</summary>
    void Activate();

    void Deactivate();

    /// <summary>Sends what the player changed since the page was loaded; ends at once when nothing changed.</summary>
    Task Save();
}
