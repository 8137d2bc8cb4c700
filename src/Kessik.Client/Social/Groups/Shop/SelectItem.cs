using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSelectItem : FacadeAbstract<FacadeSelectItem>
{
    public SelectItem_GroupBannerInShopService GroupBannerInShop => Kept<SelectItem_GroupBannerInShopService>();
    public SelectItem_GroupAvatarInShopService GroupAvatarInShop => Kept<SelectItem_GroupAvatarInShopService>();
}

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

/// <summary>What every item's choice shows: its mark and the colour of its button.</summary>
public sealed class SelectItemFields
{
    public required Icon SelectionMark { get; init; }

    public required GameButton SelectButton { get; init; }

    public Tone greyBlueColor { get; init; } = Tone.Quiet;

    public Tone normalBlue { get; init; } = Tone.Primary;
}

public sealed class SelectItem_GroupAvatarInShopFields
{
    public required ButtonText buttonText { get; init; }
}

/// <summary>A banner's choice also shows in the outline of its card.</summary>
public sealed class SelectItem_GroupBannerInShopFields
{
    public required ButtonText buttonText { get; init; }

    public required Card outline { get; init; }

    public Tone unselectedOutlineColor { get; init; } = Tone.Primary;

    public Tone greenColor { get; init; } = Tone.Confirm;
}

/// <summary>
/// The choose display: a bought item shows whether it is chosen, and a chosen one enters the save button's record; one not
/// bought shows its price.
/// </summary>
public abstract class SelectItemDisplay<TFields> : ServiceAbstract<TFields, Empty, SelectItemDto, SelectItemFields>
{
    protected abstract ButtonText ButtonTextOf(TFields fields);

    protected virtual void ShowSelected(TFields fields, bool selected) { }

    protected abstract void Record(UpdateGroupDto choice);

    protected override void Operation()
    {
        var text = ButtonTextOf(fields);
        switch (dto.PurchaseState)
        {
            case PurchaseState.AlreadyPurchased:
                baseFields.SelectionMark.Active = dto.IsSelected;
                text.Text = dto.IsSelected ? GroupStaticTexts.Chosen : GroupStaticTexts.Choose;
                baseFields.SelectButton.Tone = dto.IsSelected ? baseFields.greyBlueColor : baseFields.normalBlue;
                ShowSelected(fields, dto.IsSelected);
                if (dto.IsSelected && Objects_Meta.SaveComponent is { } save)
                    Record((save.dto ??= new SaveDto()).UpdateGroupDto);
                break;
            case PurchaseState.NotPurchasedYet:
                text.Text = dto.ItemPrice == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.ItemPrice}");
                break;
            case PurchaseState.Free:
                break;
        }
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}

public sealed class SelectItem_GroupAvatarInShopService : SelectItemDisplay<SelectItem_GroupAvatarInShopFields>
{
    protected override ButtonText ButtonTextOf(SelectItem_GroupAvatarInShopFields fields) => fields.buttonText;

    protected override void Record(UpdateGroupDto choice)
    {
        choice.Avatar = dto.ImageId;
        choice.AvatarInventoryId = dto.AssetId;
    }
}

public sealed class SelectItem_GroupBannerInShopService : SelectItemDisplay<SelectItem_GroupBannerInShopFields>
{
    protected override ButtonText ButtonTextOf(SelectItem_GroupBannerInShopFields fields) => fields.buttonText;

    protected override void ShowSelected(SelectItem_GroupBannerInShopFields fields, bool selected) =>
        fields.outline.Tone = selected ? fields.greenColor : fields.unselectedOutlineColor;

    protected override void Record(UpdateGroupDto choice)
    {
        choice.BannerInventoryId = dto.AssetId;
        if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            choice.Banner = dto.ImageId;
    }
}
