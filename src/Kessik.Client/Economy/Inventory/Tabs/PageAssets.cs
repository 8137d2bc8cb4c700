using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>The pictures that every inventory page loads the same way: its items', its tab's and its countdown's.</summary>
internal static class PageAssets
{
    /// <summary>The picture of a slug, or else the default of the type; the default failing fails the page.</summary>
    public static async Task<T?> LoadOrDefault<T>(AssetProvider assetProvider, string slug, int type) where T : class
    {
        try
        {
            return await assetProvider.Load<T>(slug);
        }
        catch (Exception)
        {
            return await assetProvider.LoadDefault<T>(type);
        }
    }

    /// <summary>A sprite, or none when there is no such picture; no default is tried.</summary>
    public static async Task<Sprite?> TryLoadSprite(AssetProvider assetProvider, string? slug)
    {
        if (slug is null)
            return null;
        try
        {
            return await assetProvider.Load<Sprite>(slug);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static async Task<TimerVisual> LoadTimerVisual(AssetProvider assetProvider, RepositoryConfig config)
    {
        var banner = await TryLoadSprite(assetProvider, config.LoanTimerBannerSlug);
        var icon = await TryLoadSprite(assetProvider, config.LoanTimerIconSlug);
        return new TimerVisual(banner, icon);
    }

    public static async Task RenderTab(AssetProvider assetProvider, Tab tab, TabView tabView)
    {
        var icon = await LoadOrDefault<Sprite>(assetProvider, tab.Slug, InventoryAssetTypes.TabIcon);
        tabView.Render(new TabViewData(tab.DisplayName, icon, tab.Selected));
        tabView.Show();
    }

    /// <summary>The countdown's pictures go only with a loan.</summary>
    public static TimerVisual? TimerOf(ItemExpiry expiry, TimerVisual? timerVisual) => expiry.IsLoanItem ? timerVisual : null;
}
