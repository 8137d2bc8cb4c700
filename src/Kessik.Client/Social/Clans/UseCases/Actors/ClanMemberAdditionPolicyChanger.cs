/*
 * Asks the server to change how players enter the clan, and on success stores the new policy,
 * notifies and logs, in that order. One action object, built with the actor, serves both the log
 * and the feasibility check. That check is a separate call which ChangePolicy does not make.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Changes how players come into the clan.</summary>
public sealed class ClanMemberAdditionPolicyChanger(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort succeedNotifier,
    ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    ClanChangeMemberAdditionPolicyRequesterSecondaryPort requester,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, ClanActionLoggerSecondaryPort actionLogger)
    : ClanActorBase
{
    private readonly ChangeMemberAdditionPolicyClanAction clanAction = new(
        Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task ChangePolicy(ClanMemberAdditionPolicy newPolicy) => Guarded(async () =>
    {
        // Without a clan, CurrentClan throws before anything is sent; Guarded logs the error and
        // neither notifier is called.
        await RequesterResults.Route(
            requester.RequestToChangeMemberAdditionPolicy(CurrentClan(clanRetriever), newPolicy),
            _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                // Stored before the notification, so that a listener reading the policy finds the
                // new one.
                policyInitializer.SetClanMemberAdditionPolicy(newPolicy);
                succeedNotifier.Notify();
                actionLogger.Log(clanAction);
            });
    });

    public ChangeMemberAdditionPolicyClanAction GetClanAction() => clanAction;

    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => feasibilityChecker.CanDoAction(clanAction);
}
