/*
 * Carries out the clan actions a player starts, from founding a clan to giving up its tag. Each
 * flow runs inside Guarded, makes its local checks, sends a request through RequesterResults.Route
 * and touches the local clan, policy, membership, tag or wallet only when the answer is a success.
 * Those changes come before the success notifier, so a listener that reads the state finds the new
 * one. The joiners have no guard of their own and rely on ClanJoiner's. An action kept in a field
 * is made with its actor and carries the time and membership of that moment.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>
/// One clan action that the player starts. Its entry returns at its first wait; the outcome reaches the screens only
/// through the action's notifiers, the success before the log. An error in a flow (no clan, no tag) ends it and is logged.
/// </summary>
public interface ClanActor;

/// <summary>
/// Holds no state: the helpers are static and take the retriever to ask, so a flow reads the
/// current value at each call. Those that throw are meant to be called inside Guarded, which turns
/// the exception into a log entry.
/// </summary>
public abstract class ClanActorBase : ClanActor
{
    /// <summary>
    /// Read from the clock at each use, so two reads in one flow can differ; a flow that needs one
    /// moment keeps the action it built with it.
    /// </summary>
    protected static DateTime Now => Clock.LocalNow.DateTime;

    /// <summary>Runs a flow so that an error in it is logged, not lost with the task.</summary>
    protected static async Task Guarded(Func<Task> flow)
    {
        // The flow is started inside the try, so an exception thrown before its first wait is
        // caught like one thrown after it. ClanJoiner needs this, as its flow is not an async
        // lambda.
        try
        {
            // Awaiting instead of returning the task is what brings a later exception back into
            // this try.
            await flow();
        }
        catch (Exception exception)
        {
            // The exception goes no further: the returned task completes normally and no notifier
            // is called, so a caller cannot tell from the task that the flow broke off.
            Log.Exception(exception);
        }
    }

    /// <summary>What an action that shows no reason of a refusal tells: that the request did not get through.</summary>
    protected static ClanActionFailureResult ConnectionFailure =>
        new RequesterFailureError(RequesterFailureError.ConnectionFailureText);

    /// <summary>
    /// Called as an argument of a request, it stops the flow before anything is sent when there is
    /// no clan.
    /// </summary>
    protected static Clan CurrentClan(ClanRetriever clanRetriever) =>
        clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");

    /// <summary>
    /// Throws on a missing tag, so the flows that extend, renew or relinquish send nothing without
    /// one.
    /// </summary>
    protected static ClanTag CurrentTag(ClanTagRetriever tagRetriever) =>
        tagRetriever.GetClanTag() ?? throw new InvalidOperationException("The clan has no tag.");

    /// <summary>
    /// For a flow that cannot go on without the membership, as founding a clan cannot; the others
    /// call Retrieve directly and accept null.
    /// </summary>
    protected static Member OwnMembership(UserMembershipRetriever userMembershipRetriever) =>
        userMembershipRetriever.Retrieve() ?? throw new InvalidOperationException("The player's membership is not known.");

    /// <summary>
    /// Prices are looked up by the type of the cost, not by an instance. An unknown price ends the
    /// flow with the type's name in the log instead of letting the action pass as free.
    /// </summary>
    protected static Cost PriceOf(CostRetriever costRetriever, Type costType) =>
        costRetriever.RetrieveCost(costType) ?? throw new InvalidOperationException($"No price of {costType.Name} is known.");
}

/// <summary>Founds a clan. The price is checked here and taken once the server has founded it, which charged it too.</summary>
public sealed class ClanCreator(
    ClanInitializerPrimaryPort clanInitializer, ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer,
    UserMembershipRetriever userMembershipRetriever, ClanCreateRequesterSecondaryPort requester,
    ClanCreationSucceedNotifierSecondaryPort succeedNotifier, ClanCreationFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, WalletWithdrawerInputPort walletWithdrawer,
    WalletEnoughCurrencyCheckerInputPort walletChecker, CostRetriever costRetriever) : ClanActorBase
{
    /// <summary>
    /// Made once, at construction, and used only for the feasibility question; CreateClan neither
    /// reads nor logs it.
    /// </summary>
    private readonly CreateClanAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    /// <param name="clan">The proposed clan: id 0, the chosen name and avatar, no members.</param>
    public Task CreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy) => Guarded(async () =>
    {
        // Only null and a name of no characters are refused here; a name of blanks passes and is
        // left to the server.
        if (string.IsNullOrEmpty(clan.GetClanName()))
        {
            // Reported through the notifier, not thrown, because the player can correct it.
            failureNotifier.Notify(new ClanNameIsEmptyError());
            return;
        }
        // The same cost object serves the check and the later withdrawal, so the amount taken is
        // the amount that was checked.
        var cost = PriceOf(costRetriever, typeof(CreateClanCost));
        // A wallet that is too small is answered locally, without a request.
        if (!walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }

        // Nothing local has changed up to this point, so a refusal needs no undoing.
        await RequesterResults.Route(
            requester.RequestToCreateClan(clan, clanMemberAdditionPolicy), failureNotifier.Notify, result =>
            {
                // The server charged the price with the founding; the local wallet follows, until it is read again.
                walletWithdrawer.Withdraw(cost.GetCurrencyName(), cost.GetAmount());
                // Throws when the membership is unknown; the steps below, including the success
                // notice, then do not run.
                var membership = OwnMembership(userMembershipRetriever);
                // An answer of RequesterResult<int> carrying 42 gives 42; one without an int
                // payload makes the cast null, and the id becomes 0.
                var clanId = (result as RequesterResult<int>)?.GetResponseData() ?? 0;
                // The proposed clan had no id and no members, so a new one is built from its name,
                // art and organization, with the founder as its single member.
                clanInitializer.SetClan(new ClanImplementation(
                    clanId, clan.GetClanName(), [membership], clan.GetClanCosmeticModel(), clan.GetOrganizationID()));
                // Set beside the clan because the policy is held apart from it.
                policyInitializer.SetClanMemberAdditionPolicy(clanMemberAdditionPolicy);
                // The membership is the same object that was put in the member list, so this role
                // change needs no second update there.
                membership.ChangeClanRole(new Leader());
                succeedNotifier.Notify(new ClanCreationSucceed());
            });
    });

    /// <summary>
    /// Asks about the action made at construction; it sends no request to found the clan and does
    /// not look at the name or the price.
    /// </summary>
    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => feasibilityChecker.CanDoAction(clanAction);
}

/// <summary>How a clan of one policy is joined.</summary>
public interface SpecificClanJoiningPolicyJoiner
{
    /// <summary>
    /// Implementations may let exceptions out, since the caller awaits the task inside its guard.
    /// </summary>
    Task DoPolicy(int clanID);
}

/// <summary>Joins or asks to join, as the clan's policy says.</summary>
public sealed class ClanJoiner(
    ClanJoinFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    Dictionary<Type, SpecificClanJoiningPolicyJoiner> policyJoiners, UserMembershipRetriever userMembershipRetriever)
    : ClanActorBase
{

    /// <summary>
    /// Does not load the clan's policy: the caller passes it, and it alone decides which joiner
    /// runs.
    /// </summary>
    public Task JoinClan(int clanID, ClanMemberAdditionPolicy memberAdditionPolicy) => Guarded(() =>
    {
        // The key is the exact runtime type, so a class derived from a registered policy is not
        // found. A new policy needs its own entry in the dictionary, or joining ends in a log
        // entry with no failure notice.
        if (!policyJoiners.TryGetValue(memberAdditionPolicy.GetType(), out var joiner))
            throw new InvalidOperationException($"No way to join a clan of {memberAdditionPolicy.GetType().Name}.");
        // The task is handed back for Guarded to await, so errors in the joiner after its request
        // are logged too.
        return joiner.DoPolicy(clanID);
    });
}

/// <summary>An open clan: the player is a member at once; the clan itself comes with the next load.</summary>
public sealed class OpenToJoinCLanJoiner(
    ClanJoinRequesterSecondaryPort requester, ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer,
    UserMembershipRetriever userMembershipRetriever, ClanInitializerPrimaryPort clanInitializer,
    ClanJoinSucceedNotifierSecondaryPort succeedNotifier, ClanJoinFailureNotifierSecondaryPort failureNotifier)
    : SpecificClanJoiningPolicyJoiner
{

    /// <summary>
    /// Has no guard of its own; an exception travels to the caller through the task.
    /// </summary>
    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(requester.RequestToJoinClan(clanID), failureNotifier.Notify, _ =>
        {
            // This joiner handles open clans, so the policy is known without asking the server.
            policyInitializer.SetClanMemberAdditionPolicy(new AddEveryonePolicy());
            // With no membership loaded the role change is skipped, and the success is still
            // reported.
            userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
            // Comes last so that listeners find the policy and role already set.
            succeedNotifier.Notify(new JoinedToClanSucceed());
        });
    }
}

/// <summary>A closed clan takes nobody; nothing is asked of the server.</summary>
public sealed class ClosedToJoinClanJoiner(ClanJoinFailureNotifierSecondaryPort failureNotifier) : SpecificClanJoiningPolicyJoiner
{
    /// <summary>
    /// Finishes synchronously: the notifier has been called by the time the method returns.
    /// </summary>
    public Task DoPolicy(int clanID)
    {
        // Reported as a failure like a refusal by the server, so the screens need only one path
        // for both.
        failureNotifier.Notify(new ClanIsClosedToJoinError());
        return Task.CompletedTask;
    }
}

/// <summary>A request-only clan: the player asks, and stays outside until the leader accepts.</summary>
public sealed class RequestToJoinClanJoiner(
    ClanJoinSucceedNotifierSecondaryPort succeedNotifier, ClanJoinFailureNotifierSecondaryPort failureNotifier,
    ClanCreateJoiningRequestRequesterSecondaryPort requester) : SpecificClanJoiningPolicyJoiner
{
    /// <summary>
    /// Changes no local state on success, as the player is not yet a member.
    /// </summary>
    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(
            requester.RequestToCreateJoinRequest(clanID), failureNotifier.Notify,
            _ => succeedNotifier.Notify(new JoinRequestSentSucceeded()));
    }
}

/// <summary>Leaves the clan; the player has no clan, policy or membership until the next load.</summary>
public sealed class ClanLeaver(
    ClanRetriever clanRetriever, ClanInitializerPrimaryPort clanInitializer, UserMembershipRetriever userMembershipRetriever,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, ClanLeaveSucceedNotifierSecondaryPort succeedNotifier,
    ClanLeaveRequesterSecondaryPort requester, ClanLeaveFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, UserMembershipInitializerPrimaryPort userMembershipInitializer)
    : ClanActorBase
{

    /// <summary>
    /// Without a clan the flow ends before the request, and neither notifier is called.
    /// </summary>
    public Task LeaveClan() => Guarded(async () =>
    {
        await RequesterResults.Route(
            requester.RequestToLeaveClan(CurrentClan(clanRetriever)), failureNotifier.Notify, _ =>
            {
                // Clan, policy and membership are held separately and must be cleared together;
                // leaving one would show the player as half inside the clan.
                clanInitializer.SetClan(null);
                policyInitializer.SetClanMemberAdditionPolicy(null);
                userMembershipInitializer.Initialize(null);
                // Sent after the clearing, so a screen that refreshes on it sees no clan.
                succeedNotifier.Notify(new ClanLeaveSucceed());
            });
    });
}

/// <summary>Kicks a member. A refusal is reported as the server gave it.</summary>
public sealed class ClanMemberKicker(
    ClanActionFeasibilityChecker feasibilityChecker, ClanKickMemberSucceedNotifierSecondaryPort succeedNotifier,
    ClanKickMemberFailureNotifierSecondaryPort failureNotifier, ClanKickMemberRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, ClanActionLoggerSecondaryPort actionLogger)
    : ClanActorBase
{

    /// <summary>
    /// Takes the member object itself, which is also what is removed from the clan afterwards.
    /// </summary>
    public Task KickMember(Member member) => Guarded(async () =>
    {
        await RequesterResults.Route(requester.RequestToKickMember(member), failureNotifier.Notify, _ =>
        {
            // The clan is read after the answer, so the removal applies to the clan held at that
            // time. If there is none by then, the exception skips both the notice and the log.
            CurrentClan(clanRetriever).RemoveMemberFromClan(member);
            succeedNotifier.Notify(new KickMemberSucceed());
            // Built only here, so its time is that of the completed kick, not of the player's
            // click.
            actionLogger.Log(new KickMemberClanAction(Now, userMembershipRetriever.Retrieve(), member));
        });
    });
}

/// <summary>Hands the clan to another member, who becomes its leader while the player becomes an ordinary member.</summary>
public sealed class ClanOwnershipTransferor(
    ClanActionFeasibilityChecker feasibilityChecker, ClanMemberTransferOwnershipSucceedNotifierSecondaryPort succeedNotifier,
    ClanMemberTransferOwnershipFailureNotifierSecondaryPort failureNotifier,
    ClanTransferOwnershipRequesterSecondaryPort requester, UserMembershipRetriever userMembershipRetriever,
    ClanRetriever clanRetriever, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{

    /// <param name="memberID">The membership id of the new leader.</param>
    public Task TransferOwnership(int memberID) => Guarded(async () =>
    {
        // Kept for the whole flow: the member is looked up in the same clan that is sent.
        var clan = CurrentClan(clanRetriever);
        // An id that matches no member stops the flow before the request. With members 3 and 5,
        // asking for 7 throws, and only the log shows it.
        var member = clan.GetMembers().FirstOrDefault(candidate => candidate.GetID() == memberID)
            ?? throw new InvalidOperationException($"Membership {memberID} is not in the clan.");
        // Made before the request, so the logged time is the start of the transfer; it is logged
        // only on success.
        var clanAction = new PromoteMemberClanAction(Now, userMembershipRetriever.Retrieve(), member);

        // The failure in the answer is ignored and a connection failure is shown in its place.
        await RequesterResults.Route(
            requester.RequestToTransferOwnership(clan, member), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                // The member comes from the clan's own list, so changing its role changes what the
                // list shows.
                member.ChangeClanRole(new Leader());
                // The player's own role must follow the transfer, or two leaders would be shown;
                // it is skipped when no membership is loaded.
                userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
                succeedNotifier.Notify(new OwnerTransferSucceed());
                actionLogger.Log(clanAction);
            });
    });
}

/// <summary>Takes a player in; he joins the end of the member list and leaves the requests.</summary>
public sealed class ClanJoinRequestAcceptor(
    ClanActionFeasibilityChecker feasibilityChecker, ClanAcceptJoinRequestSucceedNotifierSecondaryPort succeedNotifier,
    ClanAcceptJoinRequestFailureNotifierSecondaryPort failureNotifier, ClanAcceptJoinRequestRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever,
    ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{

    public Task AcceptJoinRequest(int requestID) => Guarded(async () =>
    {
        // Looked up before the wait and allowed to be null: the request is sent by id either way,
        // and the local entry matters only for the clean-up after success.
        var request = joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            requester.RequestToAcceptJoinRequest(requestID), failureNotifier.NotifyAcceptFailure, result =>
            {
                // Null when the answer succeeded without a Member as its payload; the member list
                // then stays as it is, yet the request is removed and the success is reported.
                var member = RequesterResults.DataOf<Member>(result);
                if (member is not null)
                    CurrentClan(clanRetriever).AddMemberToClan(member);
                // The list is asked for again after the wait. The removal has effect only because
                // the retriever gives out the list it holds, so returning a copy there would leave
                // the request in place.
                if (request is not null)
                    joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                // Sent even when nothing was added or removed locally, because the server has
                // accepted.
                succeedNotifier.NotifyAcceptSucceed(requestID);
            });
    });
}

/// <summary>Turns a player away; the request leaves the list.</summary>
public sealed class ClanJoinRequestDecliner(
    ClanActionFeasibilityChecker feasibilityChecker, ClanDeclineJoinRequestSucceedNotifierSecondaryPort succeedNotifier,
    ClanDeclineJoinRequestFailureNotifierSecondaryPort failureNotifier, ClanDeclineJoinRequestRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever)
    : ClanActorBase
{

    public Task DeclineJoinRequest(int requestID) => Guarded(async () =>
    {
        // As with accepting, a missing local entry does not stop the decline; it only leaves
        // nothing to remove.
        var request = joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            requester.RequestToDeclineJoinRequest(requestID), failureNotifier.NotifyDeclineFailure, _ =>
            {
                // Removes the entry found before the wait from the list as it is now, and before
                // the notice, so a redrawn list no longer holds it.
                if (request is not null)
                    joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                succeedNotifier.NotifyDeclineSucceed(requestID);
            });
    });
}

/// <summary>Changes how players come into the clan.</summary>
public sealed class ClanMemberAdditionPolicyChanger(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort succeedNotifier,
    ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    ClanChangeMemberAdditionPolicyRequesterSecondaryPort requester,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, ClanActionLoggerSecondaryPort actionLogger)
    : ClanActorBase
{
    /// <summary>
    /// One object serves the feasibility check, GetClanAction and the log, so its time is that of
    /// the actor's construction and not of the change.
    /// </summary>
    private readonly ChangeMemberAdditionPolicyClanAction clanAction = new(
        Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    /// <summary>
    /// Asks no feasibility itself; a caller that wants that answer first must call
    /// CheckClanActionExecutionFeasibility.
    /// </summary>
    public Task ChangePolicy(ClanMemberAdditionPolicy newPolicy) => Guarded(async () =>
    {
        // The clan is retrieved while the arguments are evaluated, so without one no request
        // leaves. A refusal is shown as a connection failure, whatever the answer carried.
        await RequesterResults.Route(
            requester.RequestToChangeMemberAdditionPolicy(CurrentClan(clanRetriever), newPolicy),
            _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                // Stores the very policy the caller passed, since the answer is not read for one.
                policyInitializer.SetClanMemberAdditionPolicy(newPolicy);
                succeedNotifier.Notify();
                actionLogger.Log(clanAction);
            });
    });

    /// <summary>
    /// Gives out the shared instance, the same one that is logged after a successful change.
    /// </summary>
    public ChangeMemberAdditionPolicyClanAction GetClanAction() => clanAction;

    /// <summary>
    /// Can be asked before ChangePolicy; it changes nothing in this actor.
    /// </summary>
    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => feasibilityChecker.CanDoAction(clanAction);
}

/// <summary>Renames the clan; the server charges the name's price, and refuses one the wallet cannot pay.</summary>
public sealed class ClanNameEditor(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanNameEditionSucceedNotifierSecondaryPort succeedNotifier, ClanNameEditionFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, ClanNameEditionRequesterSecondaryPort requester,
    ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    /// <summary>
    /// Built with the actor, so each rename made through the same instance logs this same action.
    /// </summary>
    private readonly EditClanNameAction clanAction = new(Clock.UtcNow, userMembershipRetriever.Retrieve());

    /// <summary>
    /// The name is not checked here, not even for being empty; the server's answer decides, and its
    /// reason reaches the failure notifier.
    /// </summary>
    public Task ChangeClanName(string newClanName) => Guarded(async () =>
    {
        // Held across the wait, so the rename lands on the clan that was sent even if another is
        // set in the meantime.
        var clan = CurrentClan(clanRetriever);
        await RequesterResults.Route(requester.RequestToEditClanName(clan, newClanName), failureNotifier.Notify, _ =>
        {
            // Uses the name as it was requested, not one read from the answer. The local wallet is
            // not touched in this flow.
            clan.ChangeClanName(newClanName);
            succeedNotifier.NotifySucceedEditName(newClanName);
            actionLogger.Log(clanAction);
        });
    });
}

/// <summary>Changes the clan's art, its avatar in practice.</summary>
public sealed class ClanCosmeticEditor(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanCosmeticEditionSucceedNotifierSecondaryPort succeedNotifier,
    ClanCosmeticEditionFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    ClanCosmeticEditionRequesterSecondaryPort requester, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    /// <summary>
    /// Fixed at construction, like the time and membership it holds, and logged after each
    /// successful change.
    /// </summary>
    private readonly EditCosmeticClanAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    /// <summary>
    /// T is the type known at the call and is passed on to both the requester and the cosmetic
    /// model, so a caller holding the asset as plain ClanAsset passes on that type.
    /// </summary>
    public Task ChangeClanCosmetic<T>(T newClanAsset) where T : ClanAsset => Guarded(async () =>
    {
        var clan = CurrentClan(clanRetriever);
        await RequesterResults.Route(
            requester.RequestToChangeClanCosmetics(clan, newClanAsset), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                // Works through the model the clan returns, so the change shows in the clan only
                // as long as that is its own model and not a copy.
                clan.GetClanCosmeticModel().ChangeClanAsset(newClanAsset);
                succeedNotifier.Notify();
                actionLogger.Log(clanAction);
            });
    });
}

/// <summary>Disbands the clan; the player has no clan, policy or membership until the next load.</summary>
public sealed class ClanDisbander(
    ClanRetriever clanRetriever, ClanInitializerPrimaryPort clanInitializer,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, UserMembershipRetriever userMembershipRetriever,
    ClanActionFeasibilityChecker feasibilityChecker, ClanDisbandRequesterSecondaryPort requester,
    ClanDisbandSucceedNotifierSecondaryPort succeedNotifier, ClanDisbandFailureNotifierSecondaryPort failureNotifier,
    UserMembershipInitializerPrimaryPort userMembershipInitializer) : ClanActorBase
{

    /// <summary>
    /// Has no confirmation step and no feasibility check; calling it sends the request at once if
    /// there is a clan.
    /// </summary>
    public Task DisbandClan() => Guarded(async () =>
    {
        // Unlike leaving, a refusal is shown as a connection failure and the reason in the answer
        // is dropped.
        await RequesterResults.Route(
            requester.RequestToDisbandClan(CurrentClan(clanRetriever)), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                // The three holders are emptied together, as after leaving, before the screens are
                // told.
                clanInitializer.SetClan(null);
                policyInitializer.SetClanMemberAdditionPolicy(null);
                userMembershipInitializer.Initialize(null);
                succeedNotifier.Notify(new ClanDisbandSucceed());
            });
    });
}

/// <summary>Buys the clan a tag of two or three letters; the price is taken once the server has sold it.</summary>
public sealed class ClanTagSubmitter(
    ClanActionFeasibilityChecker feasibilityChecker, ClanSubmitTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanSubmitTagFailureNotifierSecondaryPort failureNotifier, ClanSubmitTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever,
    ClanTagInitializerPrimaryPort tagInitializer, CostRetriever costRetriever, WalletEnoughCurrencyCheckerInputPort walletChecker,
    WalletWithdrawerInputPort walletWithdrawer, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    /// <summary>
    /// Carries the time of construction and does not hold the tag name.
    /// </summary>
    private readonly SubmitClanTagAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());
    /// <summary>
    /// Maps the number of letters to the price type. These keys also set the lengths that can be
    /// bought: a new length needs an entry here and a price of its own.
    /// </summary>
    private readonly Dictionary<int, Type> costsByLength = new()
    {
        [2] = typeof(SubmitTwoLetterClanTagCost),
        [3] = typeof(SubmitThreeLetterClanTagCost),
    };

    /// <summary>
    /// The characters of the name are not checked here, only its length, through the price lookup.
    /// </summary>
    public Task SubmitTag(string tagName) => Guarded(async () =>
    {
        // "AB" has length 2 and gives the two-letter price. "ABCD" has no entry, so the lookup
        // throws and Guarded logs it: the flow ends without a request or a failure notice.
        var cost = PriceOf(costRetriever, costsByLength[tagName.Length]);
        if (!walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }
        await RequesterResults.Route(requester.RequestToSubmitTag(tagName), failureNotifier.Notify, result =>
        {
            // The price is read again after the wait, so the wallet loses what the tag costs at
            // that time, which can differ from the amount checked above.
            var paid = PriceOf(costRetriever, costsByLength[tagName.Length]);
            walletWithdrawer.Withdraw(paid.GetCurrencyName(), paid.GetAmount());
            // Sets null when the answer carries no ClanTag; the notice below does not depend on
            // it, since it takes the name from the caller.
            tagInitializer.InitializeTag(RequesterResults.DataOf<ClanTag>(result));
            succeedNotifier.Notify(new SubmitTagSucceed(tagName));
            actionLogger.Log(clanAction);
        });
    });
}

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
    /// <summary>
    /// Chooses the price by the length of the tag's name; the duration plays no part in it.
    /// </summary>
    private readonly Dictionary<int, Type> costsByLength = new()
    {
        [2] = typeof(ExtendTwoLetterClanTagCost),
        [3] = typeof(ExtendThreeLetterClanTagCost),
    };

    /// <summary>
    /// The duration goes into the logged action and the local tag; the request carries the tag
    /// alone.
    /// </summary>
    public Task ExtendTag(TimeSpan duration) => Guarded(async () =>
    {
        // Built before the checks, so its time is the start of the attempt; an attempt that fails
        // leaves it unlogged.
        var clanAction = new ExtendClanTagAction(Now, userMembershipRetriever.Retrieve(), duration);
        var tag = CurrentTag(tagRetriever);
        // A tag "XYZ" gives 3 and so the three-letter price; a length other than 2 or 3 throws
        // here, before the request.
        var cost = PriceOf(costRetriever, costsByLength[tag.GetName().Length]);
        if (!walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }
        await RequesterResults.Route(requester.RequestToExtendTag(tag), failureNotifier.Notify, _ =>
        {
            // Fetched again because the tag held may have been replaced during the wait; the
            // extension must apply to the current one.
            var extended = CurrentTag(tagRetriever);
            // Must run before ExtendTime, which changes this same tag; afterwards the state from
            // before could no longer be worked out from it.
            var stateBefore = generator.GenerateTagState(
                extended, tagRetriever.GetReacquiringOpportunityDuration(), tagRetriever.GetDaysBeforeTagExpirationToShowAlarm());
            // Takes the cost found before the request, so the amount is the one that was checked.
            walletWithdrawer.Withdraw(cost.GetCurrencyName(), cost.GetAmount());
            // Lengthens the local tag at once, without waiting for a load.
            extended.ExtendTime(duration);
            succeedNotifier.Notify(new TagExtensionSucceed(new SucceedExtendTagData(stateBefore)));
            actionLogger.Log(clanAction);
        });
    });
}

/// <summary>Takes back a tag in its grace after expiry; the server charges it, and the next load brings the tag's new life.</summary>
public sealed class ClanTagRenewer(
    ClanActionFeasibilityChecker feasibilityChecker, ClanRenewTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanRenewTagFailureNotifierSecondaryPort failureNotifier, ClanRenewTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanTagRetriever tagRetriever, ClanActionLoggerSecondaryPort actionLogger,
    ClanDataGeneratorSecondaryPort generator) : ClanActorBase
{

    /// <summary>
    /// Makes no check of price or grace period here; the only local condition is that a tag exists.
    /// </summary>
    public Task RenewTag() => Guarded(async () =>
    {
        // Records the start of the attempt and is logged only if the server agrees.
        var clanAction = new RenewClanTagAction(Now, userMembershipRetriever.Retrieve());
        await RequesterResults.Route(
            requester.RequestToRenewTag(CurrentTag(tagRetriever)), failureNotifier.NotifyFailure, _ =>
            {
                // Neither the tag nor the wallet has been changed locally at this point, so a
                // listener still reads the old values.
                succeedNotifier.NotifySucceed(new TagRenewSucceed());
                actionLogger.Log(clanAction);
            });
    });
}

/// <summary>Gives the tag up; it is released for other clans.</summary>
public sealed class ClanTagRelinquisher(
    ClanActionFeasibilityChecker feasibilityChecker, ClanRelinquishTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanRelinquishTagFailureNotifierSecondaryPort failureNotifier, ClanRelinquishTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, ClanTagInitializerPrimaryPort tagInitializer,
    ClanTagRetriever tagRetriever, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    /// <summary>
    /// Holds the time and membership of construction; the tag given up is not part of it.
    /// </summary>
    private readonly RelinquishClanTagAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task RelinquishTag() => Guarded(async () =>
    {
        // The id is taken before the request, so a missing tag ends the flow with nothing sent.
        await RequesterResults.Route(
            requester.RequestToRelinquishTag(CurrentTag(tagRetriever).GetID()), failureNotifier.Notify, _ =>
            {
                // Cleared only after the server agreed, so a refusal leaves the clan with its tag,
                // and before the notice, so listeners find none.
                tagInitializer.InitializeTag(null);
                succeedNotifier.Notify(new TagRelinquishSucceed());
                actionLogger.Log(clanAction);
            });
    });
}
