using Features.Core.DataManagement;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// What every purchase from the group's shop shares: who may buy and whether the group's gems cover the price, asked before
/// anything is sent, and the gems lowered on the screen once the server has sold it, without a new fetch.
/// </summary>
public static class GroupShopPurchase
{
    /// <summary>What the player is told of a purchase refused at once, the rights first; none when it may go.</summary>
    public static string? Refusal(bool mayBuy, int groupWallet, int price)
    {
        if (!mayBuy)
        {
            Log.Info("User Cant Buy Shop Package For This Group !");
            return GroupStaticTexts.GroupPrivilegesNeeded;
        }

        if (groupWallet < price)
        {
            Log.Info("Not Enough Group Wallet Currency To Buy Shop Package");
            return GroupStaticTexts.GroupInsufficienFunds;
        }

        return null;
    }

    /// <summary>The group's gems less the price, stored and told to the wallet's headers.</summary>
    public static void Bought(int groupWallet, int price, object sender)
    {
        DataStore.Set<GroupWallet>(groupWallet - price);
        ServiceLocator.Find<EventManager>().Propagate(new OnGroupWalletChangeGameEvent(DataStore.Field<GroupWallet>().value), sender);
    }
}
