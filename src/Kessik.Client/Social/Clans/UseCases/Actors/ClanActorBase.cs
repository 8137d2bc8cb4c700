using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public abstract class ClanActorBase : ClanActor
{
    protected static DateTime Now => Clock.LocalNow.DateTime;

    /// <summary>Runs a flow so that an error in it is logged, not lost with the task.</summary>
    protected static async Task Guarded(Func<Task> flow)
    {
        try
        {
            await flow();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>What an action that shows no reason of a refusal tells: that the request did not get through.</summary>
    protected static ClanActionFailureResult ConnectionFailure =>
        new RequesterFailureError(RequesterFailureError.ConnectionFailureText);

    protected static Clan CurrentClan(ClanRetriever clanRetriever) =>
        clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");

    protected static ClanTag CurrentTag(ClanTagRetriever tagRetriever) =>
        tagRetriever.GetClanTag() ?? throw new InvalidOperationException("The clan has no tag.");

    protected static Member OwnMembership(UserMembershipRetriever userMembershipRetriever) =>
        userMembershipRetriever.Retrieve() ?? throw new InvalidOperationException("The player's membership is not known.");

    protected static Cost PriceOf(CostRetriever costRetriever, Type costType) =>
        costRetriever.RetrieveCost(costType) ?? throw new InvalidOperationException($"No price of {costType.Name} is known.");

    /// <summary>
    /// Whether the wallet holds the price. One that does not is refused before anything is asked of the server, and the
    /// action's failure is told so.
    /// </summary>
    protected static bool Affords(WalletEnoughCurrencyCheckerInputPort walletChecker, Cost cost, Action<ClanActionFailureResult> fail)
    {
        if (walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
            return true;
        fail(new NotEnoughCreditError());
        return false;
    }

    /// <summary>Takes a price the server has charged from the local wallet, until the wallet is read again.</summary>
    protected static void Pay(WalletWithdrawerInputPort walletWithdrawer, Cost cost) =>
        walletWithdrawer.Withdraw(cost.GetCurrencyName(), cost.GetAmount());
}
