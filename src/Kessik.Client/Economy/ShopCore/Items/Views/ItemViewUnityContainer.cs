using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// The game's item view templates for the shop's item factory. A view contract is matched by a part of its full name, and an
/// item class by what it is: a currency, a coupon, a table item or a decoration, then the classes listed in
/// <see cref="itemTypeMappings"/>.
/// </summary>
public sealed class ItemViewUnityContainer : ItemViewProvider
{
    public ItemViewUnityContainer(IEnumerable<UnityItemViewBinding> itemViewBindings)
    {
        this.itemViewBindings = [.. itemViewBindings];
        itemTypeMappings.Add(new(typeof(NormalAsset<Avatar>), ItemType.Avatar));
        itemTypeMappings.Add(new(typeof(NormalAsset<Sticker>), ItemType.Sticker));
    }

    public List<UnityItemViewBinding> itemViewBindings { get; }

    public List<KeyValuePair<Type, ItemType>> itemTypeMappings { get; } = [];

    /// <summary>
    /// The shop's own: every kind of item as a picture, and those that move (stickers, avatars, coupons and hands) also as
    /// an animation, each at the size of an item in its frame.
    /// </summary>
    public static ItemViewUnityContainer Standard()
    {
        var side = ShopItemFrameUnityView.Side * 0.7f;
        var picture = new Template<ImageUnityView>(() => new SizedImageView(side), "ItemImageView");
        var animation = new Template<AnimationUnityView>(() => new SizedAnimationView(side), "ItemAnimationView");
        return new(
        [
            .. Enum.GetValues<ItemType>().Select(kind => new UnityItemViewBinding(nameof(ImageView), kind, picture)),
            .. new[] { ItemType.Sticker, ItemType.Avatar, ItemType.Coupon, ItemType.Decorative }
                .Select(kind => new UnityItemViewBinding(nameof(AnimationView), kind, animation)),
        ]);
    }

    public Template? GetView<TItem, TItemView>()
    {
        var itemType = ResolveItemType(typeof(TItem));
        var viewName = typeof(TItemView).FullName ?? typeof(TItemView).Name;
        return itemViewBindings.FirstOrDefault(binding =>
            binding.itemType == itemType && viewName.Contains(binding.presentationViewType, StringComparison.Ordinal))?.gameObject;
    }

    /// <exception cref="InvalidOperationException">No kind serves the class; its full name is the message.</exception>
    public ItemType ResolveItemType(Type desiredType)
    {
        if (typeof(Currency).IsAssignableFrom(desiredType) && !typeof(NormalCurrency<CouponCurrency>).IsAssignableFrom(desiredType))
            return ItemType.Currency;
        if (typeof(NormalCurrency<CouponCurrency>).IsAssignableFrom(desiredType))
            return ItemType.Coupon;
        if (typeof(NormalAsset<TableItem>).IsAssignableFrom(desiredType))
            return ItemType.TableItems;
        if (typeof(NormalAsset<DecorativeChair>).IsAssignableFrom(desiredType))
            return ItemType.Decorative;
        foreach (var (type, itemType) in itemTypeMappings)
        {
            if (type.IsAssignableFrom(desiredType))
                return itemType;
        }

        throw new InvalidOperationException(desiredType.FullName);
    }

    private sealed class SizedImageView(float side) : ImageUnityView
    {
        protected override Node Layout() => base.Layout().Sized(side);
    }

    private sealed class SizedAnimationView(float side) : AnimationUnityView
    {
        protected override Node Layout() => base.Layout().Sized(side);
    }
}
