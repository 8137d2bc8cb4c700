using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Content.ShopItems;

public enum ItemType
{
    Currency = 10,
    Avatar = 20,
    Sticker = 30,
    Coupon = 40,
    Decorative = 50,
    TableItems = 60,
}

public interface ItemViewProvider
{
    /// <summary>The template of a view of <typeparamref name="TItemView"/> for an item of class <typeparamref name="TItem"/>.</summary>
    Template? GetView<TItem, TItemView>();
}

/// <summary>One template of an item view: the kind of item it serves and the kind of view ("Image", "Animation").</summary>
public sealed record ItemViewBinding(string presentationViewType, ItemType itemType, Template gameObject);

/// <summary>
/// The package's own set of item view templates. It knows avatars and stickers by class, and every currency, coupons
/// included, as a currency.
/// </summary>
public sealed class ItemViewContainer : ItemViewProvider
{
    public ItemViewContainer(IEnumerable<ItemViewBinding>? itemViewBindings = null)
    {
        this.itemViewBindings = [.. itemViewBindings ?? []];
        itemTypeMappings.Add(new(typeof(NormalAsset<Avatar>), ItemType.Avatar));
        itemTypeMappings.Add(new(typeof(NormalAsset<Sticker>), ItemType.Sticker));
    }

    public List<ItemViewBinding> itemViewBindings { get; }

    /// <summary>In the order added: the first class that matches decides.</summary>
    public List<KeyValuePair<Type, ItemType>> itemTypeMappings { get; } = [];

    public Template? GetView<TItem, TItemView>()
    {
        var itemType = ResolveItemType(typeof(TItem));
        var viewName = typeof(TItemView).Name;
        return itemViewBindings.FirstOrDefault(binding =>
            binding.itemType == itemType && viewName.Contains(binding.presentationViewType, StringComparison.Ordinal))?.gameObject;
    }

    /// <exception cref="InvalidOperationException">No mapping serves the class; its full name is the message.</exception>
    public ItemType ResolveItemType(Type desiredType)
    {
        if (typeof(Currency).IsAssignableFrom(desiredType))
            return ItemType.Currency;
        foreach (var (type, itemType) in itemTypeMappings)
        {
            if (type.IsAssignableFrom(desiredType))
                return itemType;
        }

        throw new InvalidOperationException(desiredType.FullName);
    }
}

public interface ItemViewFactory
{
    TItemView Create<TItem, TItemView>(ViewPlacement viewPlacement) where TItemView : class, ItemView;
}

/// <summary>Makes an item view from a provider's template, under the placement's container.</summary>
public sealed class ItemUnityViewFactory(ItemViewProvider? itemViewProvider) : ItemViewFactory
{
    public ItemViewProvider? itemViewProvider { get; } = itemViewProvider;

    /// <exception cref="InvalidCastException">The placement is not a <see cref="ViewTransformPlacement"/>.</exception>
    public TItemView Create<TItem, TItemView>(ViewPlacement viewPlacement) where TItemView : class, ItemView
    {
        if (itemViewProvider is null)
            throw new NullReferenceException("ItemViewProvider is null");
        var template = itemViewProvider.GetView<TItem, TItemView>();
        var parent = ((ViewTransformPlacement)viewPlacement).container;
        var made = template?.InstantiateUntyped(parent);
        var node = made as Node ?? (made as Component)?.Node;
        if ((made as TItemView ?? node?.Get<TItemView>()) is { } view)
            return view;
        var message = $"Prefab {template?.Name ?? "(none)"} does not have component {typeof(TItemView).FullName}!";
        Log.Error(message);
        node?.DestroyNow();
        throw new InvalidOperationException(message);
    }
}
