using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Marks where an item's frame is shown; the frame factory picks a template by it.</summary>
public interface FrameViewType;

/// <summary>A frame on a package's card in the shop.</summary>
public sealed class PackageFrameViewType : FrameViewType;

/// <summary>A frame in a package's purchase preview.</summary>
public sealed class PreviewFrameViewType : FrameViewType;

/// <summary>A frame in the popup of a gift received.</summary>
public sealed class ReceivedGiftFrameViewType : FrameViewType;

/// <summary>Makes the frame of an item, chosen by where it is shown, the item's kind and how the item is drawn.</summary>
public interface ItemFrameViewFactory
{
    ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
        where TFrameViewType : FrameViewType;
}

/// <summary>A lent item together with the visual configuration of its package, whose loan pictures it takes.</summary>
public sealed record LoanItemModel(VisualConfigsAttribute VisualConfigsAttribute, Item Item);

/// <summary>Opens the shop's message dialog.</summary>
public interface PopupMessageViewOpener
{
    void OpenPopup(string header, string description);
}
