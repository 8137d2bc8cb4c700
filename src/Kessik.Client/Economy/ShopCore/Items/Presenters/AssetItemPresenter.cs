using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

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
