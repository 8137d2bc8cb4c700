using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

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
