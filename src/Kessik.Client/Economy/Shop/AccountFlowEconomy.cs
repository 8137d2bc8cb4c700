using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Ports;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.Shop;

/// <summary>What the account's flows ask of the economy: to forget the old account on a switch, and to show a link's reward.</summary>
public sealed class AccountFlowEconomy : AccountCaches, LinkRewardPopup
{
    /// <summary>The loans first, then the shop's caches.</summary>
    public void ClearAccountCaches()
    {
        new LoanItemAccountCache(InventoryLoanItemInitializer.Active).Clear();
        ShopAccountCache.Clear();
    }

    public void ShowLinkReward(string itemName, int amount) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(itemName, amount);
}
