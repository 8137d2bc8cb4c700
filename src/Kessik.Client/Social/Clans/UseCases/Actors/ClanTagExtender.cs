using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>
/// Lengthens the tag's life; the price is taken once the server agreed. The success carries the state the tag was in
/// before it.
/// </summary>
public sealed class ClanTagExtender(
    ClanActionFeasibilityChecker feasibilityChecker, ClanExtendTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanExtendTagFailureNotifierSecondaryPort failureNotifier, ClanExtendTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, CostRetriever costRetriever, WalletEnoughCurrencyCheckerInputPort walletChecker,
    WalletWithdrawerInputPort walletWithdrawer, ClanTagRetriever tagRetriever, ClanActionLoggerSecondaryPort actionLogger,
    ClanDataGeneratorSecondaryPort generator) : ClanActorBase
{
    private readonly Dictionary<int, Type> costsByLength = new()
    {
        [2] = typeof(ExtendTwoLetterClanTagCost),
        [3] = typeof(ExtendThreeLetterClanTagCost),
    };

    public Task ExtendTag(TimeSpan duration) => Guarded(async () =>
    {
        var clanAction = new ExtendClanTagAction(Now, userMembershipRetriever.Retrieve(), duration);
        var tag = CurrentTag(tagRetriever);
        var cost = PriceOf(costRetriever, costsByLength[tag.GetName().Length]);
        if (!Affords(walletChecker, cost, failureNotifier.Notify))
            return;
        await RequesterResults.Route(requester.RequestToExtendTag(tag), failureNotifier.Notify, _ =>
        {
            var extended = CurrentTag(tagRetriever);
            var stateBefore = generator.GenerateTagState(
                extended, tagRetriever.GetReacquiringOpportunityDuration(), tagRetriever.GetDaysBeforeTagExpirationToShowAlarm());
            Pay(walletWithdrawer, cost);
            extended.ExtendTime(duration);
            succeedNotifier.Notify(new TagExtensionSucceed(new SucceedExtendTagData(stateBefore)));
            actionLogger.Log(clanAction);
        });
    });
}
