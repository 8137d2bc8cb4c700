using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>Forgets every loan of the account that is signed in, when the player moves to another.</summary>
public sealed class LoanItemAccountCache(InventoryLoanItemInitializer? loanItemInitializer = null)
{
    public void Clear()
    {
        if (loanItemInitializer.IsAlive())
            loanItemInitializer!.ResetAccountScopedStateInternal();
        else
            InventoryLoanItemInitializer.ResetAccountScopedState();

        var dataManager = ServiceLocator.Find<DataManager>();
        ClearInventory<Sticker>(dataManager);
        ClearInventory<Decorative>(dataManager);
        ClearInventory<Coupon>(dataManager);
        ClearInventory<TableItem>(dataManager);
        dataManager.GetFieldOfType<AvatarWithExpirationInventory>()?.SetValue(new List<LoanAvatarInventory>());
    }

    public static void ClearInventory<T>(DataManager dataManager) =>
        dataManager.GetFieldOfType<LoanInventoryItems<T>>()?.SetValue(new List<T>());
}
