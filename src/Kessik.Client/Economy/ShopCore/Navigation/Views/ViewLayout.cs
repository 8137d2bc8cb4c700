namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>What the navigator scrolls to: a panel's rectangle.</summary>
public interface ViewLayout;
