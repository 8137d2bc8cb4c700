/*
 * Carries an item's choice state between the panel's handler and the item's button.
 */
namespace Kessik.Client.Social.Groups.Shop;

/// <summary>One item's choice state.</summary>
public sealed class SelectItemDto
{
    public int Id { get; set; }

    public ItemAccessibility ItemAccessibility { get; set; }

    public PurchaseState PurchaseState { get; set; }

    public ItemSelectableState ItemSelectableState { get; set; }

    public bool IsSelected { get; set; }

    /// <summary>
    /// A press finds its item by this text read as a number.
    /// </summary>
    public string ImageId { get; set; } = "";

    public int ItemPrice { get; set; }

    public int PackageId { get; set; }

    public int ItemId { get; set; }

    /// <summary>
    /// Replaced by the new inventory entry's id after a purchase.
    /// </summary>
    public int AssetId { get; set; }
}
