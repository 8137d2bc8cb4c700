using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Views;

/// <summary>
/// One frame template: for an item kind, a frame kind and a way of drawing the item. The two names match as parts of the
/// classes' full names, so an empty one fits every class.
/// </summary>
public sealed record UnityItemFrameViewBinding(string presentationViewType, string framePresentationViewType, ItemType itemType,
    Template<ShopItemFrameUnityView> view);
