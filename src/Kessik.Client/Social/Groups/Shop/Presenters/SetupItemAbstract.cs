/*
 * Works out whether the group owns a shop item and whether its level unlocks it, then writes both
 * states to the dto and the item's controls. Ownership depends on ItemType, which subclasses
 * override. Those that extend Operation can read dto.PurchaseState once the base call returns.
 */
using System.Globalization;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>What the item set-ups share: ownership by kind and id, the price's colour, and the lock below the item's level.</summary>
public abstract class SetupItemAbstract : ServiceAbstract<Empty, Empty, GroupShopItemDto, SetupItemFields>
{
    public virtual GroupShopItemTypes ItemType() => GroupShopItemTypes.Avatar;

    protected override void Operation()
    {
        // Kind and id must both match, so an entry of another kind with the same id does not count
        // as owned.
        var owned = dto.Inventory.FirstOrDefault(entry => entry.Type.Type == (int)ItemType() && entry.Type.Id == dto.Id);
        // StockedShopPanel reads this state back from the dto after the set-up has run.
        dto.PurchaseState = owned is not null ? PurchaseState.AlreadyPurchased : PurchaseState.NotPurchasedYet;
        if (dto.PurchaseState == PurchaseState.NotPurchasedYet)
        {
            baseFields.CurrencyImage.Active = dto.Price != 0;
            baseFields.BuyButton.Tone = baseFields.GreenColor;
        }
        else
        {
            baseFields.CurrencyImage.Active = false;
            baseFields.BuyButton.Tone = baseFields.BlueColor;
        }

        // The limit is inclusive: level 5 meets an unlock level of 5, level 4 does not. Owned
        // items are locked by the same test.
        dto.ItemSelectableState = dto.CurrentLevel >= dto.UnlockLevel ? ItemSelectableState.Unlocked : ItemSelectableState.Locked;
        baseFields.MinimumLevelText.Text = Persian.Digits(string.Format(CultureInfo.InvariantCulture, GroupStaticTexts.MinimumLevelForUnlock, dto.UnlockLevel));
        baseFields.Lock.Active = dto.ItemSelectableState == ItemSelectableState.Locked;
        baseFields.BuyButton.Interactable = dto.ItemSelectableState == ItemSelectableState.Unlocked;
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
