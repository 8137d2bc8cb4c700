using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// Fills a card's items section with the package's items, each in a frame of <typeparamref name="TFrameViewType"/> with its
/// picture, its amount and its loan. Pictures that must be downloaded come later; one that comes after the card has moved on
/// is dropped.
/// </summary>
public abstract class ItemWithFramePresenter<TFrameViewType>(
    ItemViewManager itemViewManager,
    ItemFrameViewFactory itemFrameViewFactory,
    AssetProvider assetProvider,
    TextProvider textProvider,
    LoanItemViewManager loanItemViewManager) : Presenter
    where TFrameViewType : FrameViewType
{
    protected readonly ItemViewManager itemViewManager = itemViewManager;
    protected readonly ItemFrameViewFactory itemFrameViewFactory = itemFrameViewFactory;
    protected readonly AssetProvider assetProvider = assetProvider;
    protected readonly TextProvider textProvider = textProvider;
    protected readonly LoanItemViewManager loanItemViewManager = loanItemViewManager;

    /// <summary>Which text names the currency of an item whose identifier holds the key, looked for in this order.</summary>
    public abstract IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys { get; }

    public abstract Task Present(ShopPackageModel model, ShopPackageView view);

    /// <summary>Builds every frame before it returns.</summary>
    protected void PresentItems(ShopPackageModel model, ShopPackageView view)
    {
        if (model.GetAttribute<ShopPackageItemsAttribute>() is not { Items.Count: > 0 } items)
        {
            view.RetrieveAttributeView<ShopPackageItemsSectionViewAttribute>()?.SetActivationState(false);
            return;
        }

        var section = view.RequireAttributeView<ShopPackageItemsSectionViewAttribute>();
        PresentItems(model, items, section.GetItemsSectionViewPlacement(), view.PresentationLifetime);
        section.SetActivationState(true);
    }

    /// <summary>Puts a frame for each of the package's items in the placement, before it returns.</summary>
    /// <param name="lifetime">Ends the presentation: a picture that comes later is dropped.</param>
    protected void PresentItems(ShopPackageModel model, ShopPackageItemsAttribute items, ViewPlacement placement, CancellationToken lifetime)
    {
        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        foreach (var packageItem in items.Items)
        {
            var item = packageItem.Item;
            var presentationType = ResolvePresentationType(item);
            var frame = itemFrameViewFactory.CreateView<TFrameViewType>(placement, item, presentationType);
            if (visuals is not null)
                loanItemViewManager.PresentLoanItem(new LoanItemModel(visuals, item), frame);
            if (item.GetAttribute<ItemFrameVisualURLAttribute>() is { } frameUrl)
                ShopPictures.Apply(assetProvider.GetAssetContainer<ItemFrameAssetContainer>()?.GetAsset(frameUrl.URL), frame,
                    lifetime, frame.SetFrameAsset);
            TryApplyAmount(item, frame, lifetime);
            itemViewManager.Display(item, new ItemVisualConfig(frame.RetrieveContentViewPlacement(), presentationType));
        }
    }

    protected abstract PresentationType ResolvePresentationType(Item item);

    /// <summary>The name of the item's currency, by the first key its identifier holds in any letter case; none for others.</summary>
    public string GetCurrencyTypeText(string itemIdentifier)
    {
        if (string.IsNullOrEmpty(itemIdentifier))
            return "";
        foreach (var (key, textKey) in currencyTextKeys)
        {
            if (itemIdentifier.Contains(key, StringComparison.OrdinalIgnoreCase))
                return textProvider.GetText(textKey);
        }

        return "";
    }

    private void TryApplyAmount(Item item, ShopItemFrameView frame, CancellationToken lifetime)
    {
        var amount = item switch
        {
            NormalCurrency<VirtualCurrency> currency => currency.Amount,
            NormalCurrency<CouponCurrency> coupon => coupon.Amount,
            _ => 0,
        };
        if (amount == 0)
        {
            frame.SetAmountContentActivation(false);
            return;
        }

        frame.SetAmountText($"{Persian.Digits(amount)} {GetCurrencyTypeText(item.Identifier)}");
        if (item.GetAttribute<ItemFrameAmountBackgroundConfig>() is { } background)
            ShopPictures.Apply(assetProvider.GetAssetContainer<ItemFrameAmountBackgroundAssetContainer>()?.GetAsset(background.ImageUrl),
                frame, lifetime, frame.SetAmountBackgroundAsset);
        if (item.GetAttribute<ItemFrameAmountFontColorAttribute>() is { } color)
            frame.SetAmountFontColor(color.FontColor);
        frame.SetAmountContentActivation(true);
    }
}
