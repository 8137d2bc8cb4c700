using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Buys the clan a tag of two or three letters; the price is taken once the server has sold it.</summary>
public sealed class ClanTagSubmitter(
    ClanActionFeasibilityChecker feasibilityChecker, ClanSubmitTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanSubmitTagFailureNotifierSecondaryPort failureNotifier, ClanSubmitTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever,
    ClanTagInitializerPrimaryPort tagInitializer, CostRetriever costRetriever, WalletEnoughCurrencyCheckerInputPort walletChecker,
    WalletWithdrawerInputPort walletWithdrawer, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    private readonly SubmitClanTagAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());
    private readonly Dictionary<int, Type> costsByLength = new()
    {
        [2] = typeof(SubmitTwoLetterClanTagCost),
        [3] = typeof(SubmitThreeLetterClanTagCost),
    };

    public Task SubmitTag(string tagName) => Guarded(async () =>
    {
        var cost = PriceOf(costRetriever, costsByLength[tagName.Length]);
        if (!Affords(walletChecker, cost, failureNotifier.Notify))
            return;
        await RequesterResults.Route(requester.RequestToSubmitTag(tagName), failureNotifier.Notify, result =>
        {
            var paid = PriceOf(costRetriever, costsByLength[tagName.Length]);
            Pay(walletWithdrawer, paid);
            tagInitializer.InitializeTag(RequesterResults.DataOf<ClanTag>(result));
            succeedNotifier.Notify(new SubmitTagSucceed(tagName));
            actionLogger.Log(clanAction);
        });
    });
}
