/*
 * Draws the choose state of a shop item and passes a selected, bought item on to the save button's
 * record. Operation takes the text control from ButtonTextOf and switches on the purchase state;
 * the bought case alone calls ShowSelected and Record, which subclasses fill in for their kind of
 * item.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Shop;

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
                // An unselected item writes nothing, so redrawing it leaves another item's
                // recorded choice in place. The SaveDto is created when missing, so that Record
                // has something to write to.
                if (dto.IsSelected && Objects_Meta.SaveComponent is { } save)
                    Record((save.dto ??= new SaveDto()).UpdateGroupDto);
                break;
            // The mark is not touched here, so one set by MarkAsCurrent stays.
            case PurchaseState.NotPurchasedYet:
                text.Text = dto.ItemPrice == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.ItemPrice}");
                break;
            case PurchaseState.Free:
                break;
        }
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
