/*
 * Empties the stored lists of lent items and lent avatars and resets the loan initializer's
 * account state, through the live instance if there is one and through the static method
 * otherwise.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>Forgets every loan of the account that is signed in, when the player moves to another.</summary>
public sealed class LoanItemAccountCache(InventoryLoanItemInitializer? loanItemInitializer = null)
{
    public void Clear()
    {
        if (loanItemInitializer.IsAlive())
            loanItemInitializer.ResetAccountScopedStateInternal();
        else
            InventoryLoanItemInitializer.ResetAccountScopedState();

        ClearInventory<Sticker>();
        ClearInventory<Decorative>();
        ClearInventory<Coupon>();
        ClearInventory<TableItem>();
        DataStore.FieldOrNull<AvatarWithExpirationInventory>()?.SetValue(new List<LoanAvatarInventory>());
    }

    /// <summary>
    /// Hands the field a new empty list; a field that FieldOrNull does not find is skipped.
    /// </summary>
    public static void ClearInventory<T>() => DataStore.FieldOrNull<LoanInventoryItems<T>>()?.SetValue(new List<T>());
}
