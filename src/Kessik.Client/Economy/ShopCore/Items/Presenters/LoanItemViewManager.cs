using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// Puts the timer of a lent item on its view or its frame: the loan's length, on the banner and with the icon of the
/// package's art. The pictures load without holding anything up; the timer is set once both have come.
/// </summary>
public sealed class LoanItemViewManager
{
    private readonly AssetProvider assetProvider;
    private readonly TimerTextFormatter loanItemTimerTextFormatter;

    /// <exception cref="ArgumentNullException">There is no asset provider.</exception>
    public LoanItemViewManager(AssetProvider assetProvider, TimerTextFormatter loanItemTimerTextFormatter)
    {
        this.assetProvider = assetProvider ?? throw new ArgumentNullException(nameof(assetProvider));
        this.loanItemTimerTextFormatter = loanItemTimerTextFormatter;
    }

    public void PresentLoanItem(LoanItemModel model, ItemView view) =>
        Present(model, (banner, icon, text) => view.SetupLoanTimer(new LoanItemVisualModel(banner, icon, text)), view);

    public void PresentLoanItem(LoanItemModel model, ShopItemFrameView view) => Present(model, view.SetupLoanTimer, view);

    /// <summary>The banner's picture from the package's art; none when the art names none.</summary>
    public Task<ImageAsset?> GetLoanItemBannerImage(LoanItemModel model) =>
        model.VisualConfigsAttribute?.GetAttribute<LoanTimerBannerBackgroundConfig>() is { } banner
        && assetProvider.GetAssetContainer<LoanBannerBackgroundAssetContainer>() is { } container
            ? container.GetAsset(banner.BannerBackgroundUrl)
            : Task.FromResult<ImageAsset?>(null);

    /// <summary>The icon's picture from the package's art; none when the art names none.</summary>
    public Task<ImageAsset?> GetLoanItemIconImage(LoanItemModel model) =>
        model.VisualConfigsAttribute?.GetAttribute<LoanTimerIconConfig>() is { } icon
        && assetProvider.GetAssetContainer<LoanTimerIconAssetContainer>() is { } container
            ? container.GetAsset(icon.IconUrl)
            : Task.FromResult<ImageAsset?>(null);

    private async void Present(LoanItemModel model, Action<ImageAsset?, ImageAsset?, string> setup, object view)
    {
        if (model.Item.GetAttribute<LoanItemAttribute>() is not { } loan)
            return;
        var text = loanItemTimerTextFormatter.Format(loan.Duration);
        var (bannerLookup, iconLookup) = (Quietly(GetLoanItemBannerImage(model)), Quietly(GetLoanItemIconImage(model)));
        var (banner, icon) = (await bannerLookup, await iconLookup);
        if (view is SceneObject scene && !scene.IsAlive())
            return;
        setup(banner, icon, text);
    }

    /// <summary>A picture whose lookup failed is no picture: the timer still shows its text.</summary>
    private static async Task<ImageAsset?> Quietly(Task<ImageAsset?> lookup)
    {
        try
        {
            return await lookup;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
