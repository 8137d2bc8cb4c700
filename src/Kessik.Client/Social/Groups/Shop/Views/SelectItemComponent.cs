using System.Globalization;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>An item's choice: its panel's handler chooses it, or buys it first; then it shows whether it is chosen.</summary>
public sealed class SelectItemComponent : ComponentAbstract<Identifiers.SelectItem, SelectItemComponent, SelectItemDto, SelectItemFields>
{
    public SelectItem_GroupAvatarInShopFields? selectItem_GroupAvatarInShopFields { get; init; }

    public SelectItem_GroupBannerInShopFields? selectItem_GroupBannerInShopFields { get; init; }

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The item's choose action.</summary>
    public void Execute() => Run("SelectItem");

    /// <summary>The choose display alone, on the item's own record.</summary>
    public void Show() => Execute(dto);

    /// <summary>
    /// Shows the group's current item as its own when the panel opens, though the group has not bought it: only the mark, with
    /// nothing bought or asked.
    /// </summary>
    public void MarkAsCurrent() => baseFields.SelectionMark.Active = true;

    // Called by name from Execute.
    private void SelectItemGroupAvatarInShop() => Choose(Identifiers.HandleItemSelection.GroupAvatarPanel);

    // Called by name from Execute.
    private void SelectItemGroupBannerInShop() => Choose(Identifiers.HandleItemSelection.GroupBannerPanel);

    private void Choose(Identifiers.HandleItemSelection panel)
    {
        var item = dto ?? new SelectItemDto();
        var id = int.TryParse(item.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        HandleItemSelectionComponent.Find(panel)?.Execute(new HandleItemSelectionDto(id, item.PackageId, item.ItemPrice));
        Execute(item);
    }
}
