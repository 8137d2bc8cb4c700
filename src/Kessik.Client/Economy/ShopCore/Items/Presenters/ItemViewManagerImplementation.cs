using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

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
