namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Marks where an item's frame is shown; the frame factory picks a template by it.</summary>
public interface FrameViewType;

/// <summary>A frame on a package's card in the shop.</summary>
public sealed class PackageFrameViewType : FrameViewType;

/// <summary>A frame in a package's purchase preview.</summary>
public sealed class PreviewFrameViewType : FrameViewType;

/// <summary>A frame in the popup of a gift received.</summary>
public sealed class ReceivedGiftFrameViewType : FrameViewType;
