using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Makes the frame of an item, chosen by where it is shown, the item's kind and how the item is drawn.</summary>
public interface ItemFrameViewFactory
{
    ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
        where TFrameViewType : FrameViewType;
}
