using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

public interface ItemPresenter
{
    bool CanPresentItem(Item item);

    ItemView Present(Item item, ItemVisualConfig itemVisualConfig);
}

/// <summary>Presents the items of one class; any other item is a caller's mistake.</summary>
public abstract class ItemPresenter<T> : ItemPresenter where T : class, Item
{
    public bool CanPresentItem(Item item) => item is T;

    /// <exception cref="InvalidOperationException">The item is not a <typeparamref name="T"/>.</exception>
    public ItemView Present(Item item, ItemVisualConfig itemVisualConfig) => item is T typed
        ? Present(typed, itemVisualConfig)
        : throw new InvalidOperationException($"{GetType().Name} cannot present {item?.GetType().FullName ?? "nothing"}.");

    public abstract ItemView Present(T item, ItemVisualConfig itemVisualConfig);
}

/// <summary>Shows an item with the first of its presenters, in list order, that takes the item's class.</summary>
public sealed class ItemViewManagerImplementation(IReadOnlyList<ItemPresenter> presenters) : ItemViewManager
{
    public IReadOnlyList<ItemPresenter> presenters { get; } = presenters;

    /// <exception cref="InvalidOperationException">No presenter takes the item.</exception>
    public ItemView Display(Item item, ItemVisualConfig itemVisualConfig) =>
        (presenters.FirstOrDefault(presenter => presenter.CanPresentItem(item))
            ?? throw new InvalidOperationException($"No item presenter for {item.GetType().FullName}."))
        .Present(item, itemVisualConfig);
}

/// <summary>
/// What every item presenter shares: the factory of its views, the provider of its pictures, and the ways a picture reaches
/// a view. A downloaded picture arrives later; a built-in one at once.
/// </summary>
public abstract class AssetItemPresenter<T>(ItemViewFactory itemViewFactory, AssetProvider assetProvider) : ItemPresenter<T>
    where T : class, Item
{
    protected readonly ItemViewFactory itemViewFactory = itemViewFactory;
    protected readonly AssetProvider assetProvider = assetProvider;

    protected static string SlugOf(Item item) => item.GetAttribute<ItemVisualSlugAttribute>()?.Slug ?? "";

    protected static string? UrlOf(Item item) => item.GetAttribute<ItemVisualURLAttribute>()?.URL;

    /// <summary>
    /// An image view that spins until its container answers. A failed answer leaves it spinning and is not reported; a
    /// view whose scene went away meanwhile is left alone.
    /// </summary>
    /// <param name="shipped">The game's own picture of the item, shown when the server's cannot be had.</param>
    protected ImageView PresentRemoteImage<TContainer>(string url, ViewPlacement placement, Func<ImageAsset?>? shipped = null)
        where TContainer : class, AssetContainer<ImageAsset, string>
    {
        var view = itemViewFactory.Create<T, ImageView>(placement);
        view.ShowLoading();
        if (assetProvider.GetAssetContainer<TContainer>() is { } container)
            _ = ApplyWhenLoaded(view, container.GetAsset(url), shipped);
        return view;
    }

    protected ImageView PresentLocalImage(ImageAsset? image, ViewPlacement placement)
    {
        var view = itemViewFactory.Create<T, ImageView>(placement);
        view.ShowLoading();
        view.SetImage(image);
        view.HideLoading();
        return view;
    }

    protected AnimationView PresentAnimation(AnimationAsset? animation, ViewPlacement placement)
    {
        var view = itemViewFactory.Create<T, AnimationView>(placement);
        view.Setup(animation);
        view.Play();
        return view;
    }

    /// <summary>A built-in container answers at once; its answer is read without waiting.</summary>
    protected static TAsset? Now<TAsset>(Task<TAsset?>? answer) where TAsset : class =>
        answer is { IsCompletedSuccessfully: true } ? answer.GetAwaiter().GetResult() : null;

    private static async Task ApplyWhenLoaded(ImageView view, Task<ImageAsset?> answer, Func<ImageAsset?>? shipped)
    {
        ImageAsset? image;
        try
        {
            image = await answer;
        }
        catch (Exception)
        {
            return;
        }

        if (view is Component component && !component.IsAlive())
            return;
        if (image is null or SpriteAsset { Icon: null } && shipped?.Invoke() is { } own)
            image = own;
        view.SetImage(image);
        view.HideLoading();
    }
}

public sealed class AvatarItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<Avatar>>(itemViewFactory, assetProvider)
{
    /// <exception cref="NotSupportedException">The presentation is neither an image nor an animation.</exception>
    public override ItemView Present(NormalAsset<Avatar> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var type = itemVisualConfig.PresentationType ?? throw new ArgumentNullException(nameof(itemVisualConfig));
        if (type.GetType() == typeof(ImagePresentation))
        {
            return UrlOf(item) is { } url
                ? PresentRemoteImage<RemoteSpriteAssetContainer>(url, placement)
                : PresentLocalImage(Avatar(SlugOf(item))?.GetImageAsset(), placement);
        }

        if (type.GetType() == typeof(AnimationPresentation))
            return PresentAnimation(Avatar(SlugOf(item))?.AnimationAssets(), placement);
        throw new NotSupportedException($"Presentation type {type.GetType().Name} is not supported.");
    }

    private AvatarAsset? Avatar(string slug) => Now(assetProvider.GetAssetContainer<AvatarAssetContainer>()?.GetAsset(slug));
}

public sealed class CouponItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalCurrency<CouponCurrency>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalCurrency<CouponCurrency> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var isImage = itemVisualConfig.PresentationType?.GetType() == typeof(ImagePresentation);
        if (isImage && UrlOf(item) is { } url)
            return PresentRemoteImage<RemoteCouponImageAssetContainer>(url, placement);
        var slug = SlugOf(item);
        if (itemVisualConfig.PresentationType?.GetType() == typeof(AnimationPresentation)
            && Now(assetProvider.GetAssetContainer<CouponAnimationAssetContainer>()?.GetAsset(slug)) is { } animation
            && animation.GetIdentifier() == slug)
            return PresentAnimation(animation.GetAnimationAsset(), placement);
        return PresentLocalImage(Now(assetProvider.GetAssetContainer<LocalCouponImageAssetContainer>()?.GetAsset(slug)), placement);
    }
}

/// <summary>Coins and gems are always downloaded pictures, whatever the presentation; the game's own icon stands in for one that fails.</summary>
public sealed class CurrencyItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalCurrency<VirtualCurrency>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalCurrency<VirtualCurrency> item, ItemVisualConfig itemVisualConfig) =>
        PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(UrlOf(item) ?? "", itemVisualConfig.ViewPlacement,
            () => Now(assetProvider.GetAssetContainer<CurrencyLocalAssetContainer>()?.GetAsset(item.Identifier)));
}

public sealed class DecorativeItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<DecorativeChair>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<DecorativeChair> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var decoration = Now(assetProvider.GetAssetContainer<DecorativeAssetContainer>()?.GetAsset(SlugOf(item)));
        if (UrlOf(item) is { } url)
            return PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(url, placement, () => decoration?.GetImageAsset());
        return decoration?.GetAnimationAsset() is { } animation
            ? PresentAnimation(animation, placement)
            : PresentLocalImage(decoration?.GetImageAsset(), placement);
    }
}

public sealed class StickerItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<Sticker>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<Sticker> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        if (UrlOf(item) is { } url)
            return PresentRemoteImage<RemoteStickerImageAssetContainer>(url, placement);
        var slug = SlugOf(item);
        if (Now(assetProvider.GetAssetContainer<StickerAnimationAssetContainer>()?.GetAsset(slug)) is { } animation
            && animation.GetIdentifier() == slug)
            return PresentAnimation(animation.GetAnimationAsset(), placement);
        var image = Now(assetProvider.GetAssetContainer<LocalStickerImageAssetContainer>()?.GetAsset(slug));
        return PresentLocalImage(image?.GetImageAsset(), placement);
    }
}

/// <summary>Table items are always downloaded pictures, whatever the presentation; the game's own art stands in for one that fails.</summary>
public sealed class TableItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<TableItem>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<TableItem> item, ItemVisualConfig itemVisualConfig) =>
        PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(UrlOf(item) ?? "", itemVisualConfig.ViewPlacement,
            () => Now(assetProvider.GetAssetContainer<DecorativeAssetContainer>()?.GetAsset(SlugOf(item)))?.GetImageAsset());
}
