using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.Views;

/// <summary>Makes the frame of a package item from the first template that fits the item, the frame's place and the drawing.</summary>
public sealed class ItemFrameUnityViewFactory(IReadOnlyList<UnityItemFrameViewBinding> itemViewBindings) : ItemFrameViewFactory
{
    private static readonly (Type Item, ItemType Kind)[] ItemTypeMappings =
    [
        (typeof(NormalAsset<Avatar>), ItemType.Avatar),
        (typeof(NormalAsset<Sticker>), ItemType.Sticker),
        (typeof(NormalAsset<DecorativeChair>), ItemType.Decorative),
        (typeof(NormalAsset<TableItem>), ItemType.TableItems),
    ];

    public IReadOnlyList<UnityItemFrameViewBinding> itemViewBindings { get; } = itemViewBindings;

    /// <summary>The house's frames, one template for every item kind, frame kind and drawing.</summary>
    public static ItemFrameUnityViewFactory Standard() => new([new("", "", ItemType.Currency, ItemFrameTemplates.Package),
        new("", "", ItemType.Avatar, ItemFrameTemplates.Package), new("", "", ItemType.Sticker, ItemFrameTemplates.Package),
        new("", "", ItemType.Coupon, ItemFrameTemplates.Package), new("", "", ItemType.Decorative, ItemFrameTemplates.Package),
        new("", "", ItemType.TableItems, ItemFrameTemplates.Package)]);

    /// <summary>The frames of the received gifts' popup, one template for every item kind and drawing.</summary>
    public static ItemFrameUnityViewFactory ReceivedGift() => new([.. new[]
    {
        ItemType.Currency, ItemType.Avatar, ItemType.Sticker, ItemType.Coupon, ItemType.Decorative, ItemType.TableItems,
    }.Select(kind => new UnityItemFrameViewBinding("", nameof(ReceivedGiftFrameViewType), kind, ItemFrameTemplates.ReceivedGift))]);

    /// <exception cref="InvalidOperationException">The item is of no kind a frame is made for, or no template fits.</exception>
    public ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
        where TFrameViewType : FrameViewType
    {
        var kind = ResolveItemType(item.GetType());
        var frameName = typeof(TFrameViewType).FullName ?? "";
        var presentationName = presentationType.GetType().FullName ?? "";
        var binding = itemViewBindings.FirstOrDefault(binding => binding.itemType == kind
            && frameName.Contains(binding.framePresentationViewType, StringComparison.Ordinal)
            && presentationName.Contains(binding.presentationViewType, StringComparison.Ordinal))
            ?? throw new InvalidOperationException(
                $"No frame template for a {kind} item in a {typeof(TFrameViewType).Name} drawn as {presentationType.GetType().Name}.");
        var container = ((ViewTransformPlacement)viewPlacement).container;
        var frame = binding.view.Instantiate(container);
        container.RebuildLayout();
        return frame;
    }

    /// <exception cref="InvalidOperationException">The class is of no kind; the message is its full name.</exception>
    public static ItemType ResolveItemType(Type itemClass)
    {
        if (typeof(Currency).IsAssignableFrom(itemClass) && itemClass != typeof(NormalCurrency<CouponCurrency>))
            return ItemType.Currency;
        if (itemClass == typeof(NormalCurrency<CouponCurrency>))
            return ItemType.Coupon;
        if (typeof(NormalAsset<TableItem>).IsAssignableFrom(itemClass))
            return ItemType.TableItems;
        if (typeof(NormalAsset<DecorativeChair>).IsAssignableFrom(itemClass))
            return ItemType.Decorative;
        foreach (var (item, kind) in ItemTypeMappings)
        {
            if (item.IsAssignableFrom(itemClass))
                return kind;
        }

        throw new InvalidOperationException(itemClass.FullName);
    }
}
