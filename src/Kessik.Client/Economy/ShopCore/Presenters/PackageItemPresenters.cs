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
        var section = view.RetrieveAttributeView<ShopPackageItemsSectionViewAttribute>();
        if (model.GetAttribute<ShopPackageItemsAttribute>() is not { Items.Count: > 0 } items)
        {
            section?.SetActivationState(false);
            return;
        }

        PresentItems(model, items, section!.GetItemsSectionViewPlacement(), view.PresentationLifetime);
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

/// <summary>A limited package's items in the shop, each in its frame; avatars move, the rest are pictures.</summary>
public sealed class PackageItemWithFramePresenter(
    ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory, AssetProvider assetProvider, TextProvider textProvider,
    LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<PackageFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "gem_item_amount_text"), new("coin", "coin_item_amount_text"), new("coupon", "coupon_item_amount_text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    /// <summary>Done before it returns: a failure reaches the caller at once.</summary>
    public override Task Present(ShopPackageModel model, ShopPackageView view)
    {
        PresentItems(model, view);
        return Task.CompletedTask;
    }

    protected override PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is NormalAsset<Avatar> ? new AnimationPresentation() : new ImagePresentation());
}

/// <summary>A limited package's items in its purchase preview, in preview frames; avatars and stickers move.</summary>
public sealed class PreviewItemWithFramePresenter(
    ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory, AssetProvider assetProvider, TextProvider textProvider,
    LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<PreviewFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "Gem_Item_Amount_Text"), new("coin", "Coin_Item_Amount_Text"), new("coupon", "Coupon_Item_Amount_Text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    /// <summary>Completes once every frame is made; a failure fails the task.</summary>
    public override Task Present(ShopPackageModel model, ShopPackageView view) => ShopTasks.Run(() => PresentItems(model, view));

    protected override PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is NormalAsset<Avatar> or NormalAsset<Sticker> ? new AnimationPresentation() : new ImagePresentation());
}

/// <summary>A package's item views side by side, without frames: currency and daily packages in the shop.</summary>
public class ItemWithoutFramePresenter(ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager) : Presenter
{
    public const float STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM = 1.0f;

    protected readonly ItemViewManager itemViewManager = itemViewManager;
    protected readonly LoanItemViewManager loanItemViewManager = loanItemViewManager;

    /// <summary>Completes once every item view is made; a failure fails the task.</summary>
    public Task Present(ShopPackageModel model, ShopPackageView view) => ShopTasks.Run(() =>
    {
        var section = view.RetrieveAttributeView<ShopPackageItemsSectionViewAttribute>();
        if (model.GetAttribute<ShopPackageItemsAttribute>() is not { Items.Count: > 0 } items)
        {
            section?.SetActivationState(false);
            return;
        }

        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        foreach (var packageItem in items.Items)
        {
            var item = packageItem.Item;
            var itemView = itemViewManager.Display(item, new ItemVisualConfig(section!.GetItemsSectionViewPlacement(), ResolvePresentationType(item)));
            if (visuals is not null)
                loanItemViewManager.PresentLoanItem(new LoanItemModel(visuals, item), itemView);
            Scale(item, itemView);
        }

        section!.SetActivationState(true);
    });

    protected virtual PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType ?? new ImagePresentation();

    protected virtual void Scale(Item item, ItemView itemView)
    {
        if (item is NormalAsset<Sticker>)
            itemView.SetScale(STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
    }
}

/// <summary>A daily package's items in its purchase preview: always moving, and coupons at half their size.</summary>
public sealed class DailyPurchasePreviewItemPresenter(ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager)
    : ItemWithoutFramePresenter(itemViewManager, loanItemViewManager)
{
    public const float COUPON_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM = 0.5f;

    protected override PresentationType ResolvePresentationType(Item item) => new AnimationPresentation();

    protected override void Scale(Item item, ItemView itemView)
    {
        if (item is NormalAsset<Sticker>)
            itemView.SetScale(STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
        else if (item is NormalCurrency<CouponCurrency>)
            itemView.SetScale(COUPON_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
    }
}

/// <summary>The package's name, in the colour its art asks for; hidden when it has none.</summary>
public sealed class ShopPackageNamePresenter : Presenter
{
    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var nameView = view.RetrieveAttributeView<ShopPackageNameAttributeView>();
        var name = model.GetAttribute<ShopPackageNameAttribute>();
        if (name is not null)
        {
            nameView?.SetPackageName(name.Name);
            if (model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<PackageNameFontColorAttribute>() is { } color)
                nameView?.SetTextColor(color.FontColor);
        }

        nameView?.SetActivationState(name is not null);
        return Task.CompletedTask;
    }
}

/// <summary>The info button, whose tap tells the package's story in the shop's message dialog.</summary>
public sealed class ShopPackageInfoPresenter(AssetProvider assetProvider, PopupMessageViewOpener popupMessageViewOpener) : Presenter
{
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var infoView = view.RetrieveAttributeView<ShopPackageInfoAttributeView>();
        var lifetime = view.PresentationLifetime;
        if (model.GetAttribute<ShopPackageInfoAttribute>() is not { } info)
        {
            infoView?.SetActivationState(false);
            return;
        }

        var url = model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<InfoButtonVisualAttribute>()?.InfoButtonUrl;
        ImageAsset? picture = null;
        if (assetProvider.GetAssetContainer<InfoButtonAssetContainer>() is { } container)
            picture = await container.GetAsset(url!);
        if (lifetime.IsCancellationRequested)
            return;
        if (picture is not null)
            infoView?.SetInfoButtonImageAsset(picture);
        infoView?.SetInfoButtonAction(() => popupMessageViewOpener.OpenPopup(info.PackageInfoHeader, info.PackageInfoDescription));
        infoView?.SetActivationState(true);
    }
}

internal static class ShopTasks
{
    /// <summary>Runs the work now; its failure fails the task instead of reaching the caller.</summary>
    public static Task Run(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }
}

internal static class ShopPictures
{
    /// <summary>
    /// Puts a picture on a part once its container answers, unless the presentation has ended or the part has gone by then.
    /// A container whose answer fails leaves the part as it is.
    /// </summary>
    public static async void Apply(Task<ImageAsset?>? answer, object part, CancellationToken lifetime, Action<ImageAsset?> apply)
    {
        if (answer is null)
            return;
        ImageAsset? picture;
        try
        {
            picture = await answer;
        }
        catch (Exception)
        {
            return;
        }

        if (lifetime.IsCancellationRequested || (part is SceneObject scene && !scene.IsAlive()))
            return;
        apply(picture);
    }
}
