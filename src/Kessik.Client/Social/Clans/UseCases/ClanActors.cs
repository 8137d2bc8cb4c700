using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>
/// One clan action that the player starts. Its entry returns at its first wait; the outcome reaches the screens only
/// through the action's notifiers, the success before the log. An error in a flow (no clan, no tag) ends it and is logged.
/// </summary>
public interface ClanActor;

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
}

/// <summary>Founds a clan. The price is checked here and taken once the server has founded it, which charged it too.</summary>
public sealed class ClanCreator(
    ClanInitializerPrimaryPort clanInitializer, ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer,
    UserMembershipRetriever userMembershipRetriever, ClanCreateRequesterSecondaryPort requester,
    ClanCreationSucceedNotifierSecondaryPort succeedNotifier, ClanCreationFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, WalletWithdrawerInputPort walletWithdrawer,
    WalletEnoughCurrencyCheckerInputPort walletChecker, CostRetriever costRetriever) : ClanActorBase
{
    private readonly ClanInitializerPrimaryPort _clanInitializer = clanInitializer;
    private readonly ClanMemberAdditionPolicyInitializerPrimaryPort _policyInitializer = policyInitializer;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanCreateRequesterSecondaryPort _requester = requester;
    private readonly ClanCreationSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanCreationFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly WalletWithdrawerInputPort _walletWithdrawer = walletWithdrawer;
    private readonly WalletEnoughCurrencyCheckerInputPort _walletChecker = walletChecker;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly CreateClanAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    /// <param name="clan">The proposed clan: id 0, the chosen name and avatar, no members.</param>
    public Task CreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy) => Guarded(async () =>
    {
        if (string.IsNullOrEmpty(clan.GetClanName()))
        {
            _failureNotifier.Notify(new ClanNameIsEmptyError());
            return;
        }
        var cost = PriceOf(_costRetriever, typeof(CreateClanCost));
        if (!_walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            _failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }

        await RequesterResults.Route(
            _requester.RequestToCreateClan(clan, clanMemberAdditionPolicy), _failureNotifier.Notify, result =>
            {
                // The server charged the price with the founding; the local wallet follows, until it is read again.
                _walletWithdrawer.Withdraw(cost.GetCurrencyName(), cost.GetAmount());
                var membership = OwnMembership(_userMembershipRetriever);
                var clanId = (result as RequesterResult<int>)?.GetResponseData() ?? 0;
                _clanInitializer.SetClan(new ClanImplementation(
                    clanId, clan.GetClanName(), [membership], clan.GetClanCosmeticModel(), clan.GetOrganizationID()));
                _policyInitializer.SetClanMemberAdditionPolicy(clanMemberAdditionPolicy);
                membership.ChangeClanRole(new Leader());
                _succeedNotifier.Notify(new ClanCreationSucceed());
            });
    });

    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => _feasibilityChecker.CanDoAction(_clanAction);
}

/// <summary>How a clan of one policy is joined.</summary>
public interface SpecificClanJoiningPolicyJoiner
{
    Task DoPolicy(int clanID);
}

/// <summary>Joins or asks to join, as the clan's policy says.</summary>
public sealed class ClanJoiner(
    ClanJoinFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    Dictionary<Type, SpecificClanJoiningPolicyJoiner> policyJoiners, UserMembershipRetriever userMembershipRetriever)
    : ClanActorBase
{
    private readonly ClanJoinFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly Dictionary<Type, SpecificClanJoiningPolicyJoiner> _policyJoiners = policyJoiners;
    private readonly JoinClanAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task JoinClan(int clanID, ClanMemberAdditionPolicy memberAdditionPolicy) => Guarded(() =>
    {
        if (!_policyJoiners.TryGetValue(memberAdditionPolicy.GetType(), out var joiner))
            throw new InvalidOperationException($"No way to join a clan of {memberAdditionPolicy.GetType().Name}.");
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
    private readonly ClanJoinRequesterSecondaryPort _requester = requester;
    private readonly ClanMemberAdditionPolicyInitializerPrimaryPort _policyInitializer = policyInitializer;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanInitializerPrimaryPort _clanInitializer = clanInitializer;
    private readonly ClanJoinSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanJoinFailureNotifierSecondaryPort _failureNotifier = failureNotifier;

    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(_requester.RequestToJoinClan(clanID), _failureNotifier.Notify, _ =>
        {
            _policyInitializer.SetClanMemberAdditionPolicy(new AddEveryonePolicy());
            _userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
            _succeedNotifier.Notify(new JoinedToClanSucceed());
        });
    }
}

/// <summary>A closed clan takes nobody; nothing is asked of the server.</summary>
public sealed class ClosedToJoinClanJoiner(ClanJoinFailureNotifierSecondaryPort failureNotifier) : SpecificClanJoiningPolicyJoiner
{
    private readonly ClanJoinFailureNotifierSecondaryPort _failureNotifier = failureNotifier;

    public Task DoPolicy(int clanID)
    {
        _failureNotifier.Notify(new ClanIsClosedToJoinError());
        return Task.CompletedTask;
    }
}

/// <summary>A request-only clan: the player asks, and stays outside until the leader accepts.</summary>
public sealed class RequestToJoinClanJoiner(
    ClanJoinSucceedNotifierSecondaryPort succeedNotifier, ClanJoinFailureNotifierSecondaryPort failureNotifier,
    ClanCreateJoiningRequestRequesterSecondaryPort requester) : SpecificClanJoiningPolicyJoiner
{
    private readonly ClanJoinSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanJoinFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanCreateJoiningRequestRequesterSecondaryPort _requester = requester;

    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(
            _requester.RequestToCreateJoinRequest(clanID), _failureNotifier.Notify,
            _ => _succeedNotifier.Notify(new JoinRequestSentSucceeded()));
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
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanInitializerPrimaryPort _clanInitializer = clanInitializer;
    private readonly ClanMemberAdditionPolicyInitializerPrimaryPort _policyInitializer = policyInitializer;
    private readonly ClanLeaveSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanLeaveRequesterSecondaryPort _requester = requester;
    private readonly ClanLeaveFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly UserMembershipInitializerPrimaryPort _userMembershipInitializer = userMembershipInitializer;
    private readonly LeaveClanAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task LeaveClan() => Guarded(async () =>
    {
        await RequesterResults.Route(
            _requester.RequestToLeaveClan(CurrentClan(_clanRetriever)), _failureNotifier.Notify, _ =>
            {
                _clanInitializer.SetClan(null);
                _policyInitializer.SetClanMemberAdditionPolicy(null);
                _userMembershipInitializer.Initialize(null);
                _succeedNotifier.Notify(new ClanLeaveSucceed());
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanKickMemberSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanKickMemberFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanKickMemberRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;

    public Task KickMember(Member member) => Guarded(async () =>
    {
        await RequesterResults.Route(_requester.RequestToKickMember(member), _failureNotifier.Notify, _ =>
        {
            CurrentClan(_clanRetriever).RemoveMemberFromClan(member);
            _succeedNotifier.Notify(new KickMemberSucceed());
            _actionLogger.Log(new KickMemberClanAction(Now, _userMembershipRetriever.Retrieve(), member));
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanMemberTransferOwnershipSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanMemberTransferOwnershipFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanTransferOwnershipRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private PromoteMemberClanAction? _clanAction;

    /// <param name="memberID">The membership id of the new leader.</param>
    public Task TransferOwnership(int memberID) => Guarded(async () =>
    {
        var clan = CurrentClan(_clanRetriever);
        var member = clan.GetMembers().FirstOrDefault(candidate => candidate.GetID() == memberID)
            ?? throw new InvalidOperationException($"Membership {memberID} is not in the clan.");
        var clanAction = _clanAction = new PromoteMemberClanAction(Now, _userMembershipRetriever.Retrieve(), member);

        await RequesterResults.Route(
            _requester.RequestToTransferOwnership(clan, member), _ => _failureNotifier.Notify(ConnectionFailure), _ =>
            {
                member.ChangeClanRole(new Leader());
                _userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
                _succeedNotifier.Notify(new OwnerTransferSucceed());
                _actionLogger.Log(clanAction);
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanAcceptJoinRequestSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanAcceptJoinRequestFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanAcceptJoinRequestRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly JoinRequestsRetriever _joinRequestsRetriever = joinRequestsRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;

    public Task AcceptJoinRequest(int requestID) => Guarded(async () =>
    {
        var request = _joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            _requester.RequestToAcceptJoinRequest(requestID), _failureNotifier.NotifyAcceptFailure, result =>
            {
                var member = RequesterResults.DataOf<Member>(result);
                if (member is not null)
                    CurrentClan(_clanRetriever).AddMemberToClan(member);
                if (request is not null)
                    _joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                _succeedNotifier.NotifyAcceptSucceed(requestID);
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanDeclineJoinRequestSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanDeclineJoinRequestFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanDeclineJoinRequestRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly JoinRequestsRetriever _joinRequestsRetriever = joinRequestsRetriever;

    public Task DeclineJoinRequest(int requestID) => Guarded(async () =>
    {
        var request = _joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            _requester.RequestToDeclineJoinRequest(requestID), _failureNotifier.NotifyDeclineFailure, _ =>
            {
                if (request is not null)
                    _joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                _succeedNotifier.NotifyDeclineSucceed(requestID);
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
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanChangeMemberAdditionPolicyRequesterSecondaryPort _requester = requester;
    private readonly ClanMemberAdditionPolicyInitializerPrimaryPort _policyInitializer = policyInitializer;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly ChangeMemberAdditionPolicyClanAction _clanAction = new(
        Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task ChangePolicy(ClanMemberAdditionPolicy newPolicy) => Guarded(async () =>
    {
        await RequesterResults.Route(
            _requester.RequestToChangeMemberAdditionPolicy(CurrentClan(_clanRetriever), newPolicy),
            _ => _failureNotifier.Notify(ConnectionFailure), _ =>
            {
                _policyInitializer.SetClanMemberAdditionPolicy(newPolicy);
                _succeedNotifier.Notify();
                _actionLogger.Log(_clanAction);
            });
    });

    public ChangeMemberAdditionPolicyClanAction GetClanAction() => _clanAction;

    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => _feasibilityChecker.CanDoAction(_clanAction);
}

/// <summary>Renames the clan; the server charges the name's price, and refuses one the wallet cannot pay.</summary>
public sealed class ClanNameEditor(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanNameEditionSucceedNotifierSecondaryPort succeedNotifier, ClanNameEditionFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, ClanNameEditionRequesterSecondaryPort requester,
    ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanNameEditionSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanNameEditionFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanNameEditionRequesterSecondaryPort _requester = requester;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly EditClanNameAction _clanAction = new(Clock.UtcNow, userMembershipRetriever.Retrieve());

    public Task ChangeClanName(string newClanName) => Guarded(async () =>
    {
        var clan = CurrentClan(_clanRetriever);
        await RequesterResults.Route(_requester.RequestToEditClanName(clan, newClanName), _failureNotifier.Notify, _ =>
        {
            clan.ChangeClanName(newClanName);
            _succeedNotifier.NotifySucceedEditName(newClanName);
            _actionLogger.Log(_clanAction);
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
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanCosmeticEditionSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanCosmeticEditionFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanCosmeticEditionRequesterSecondaryPort _requester = requester;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly EditCosmeticClanAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task ChangeClanCosmetic<T>(T newClanAsset) where T : ClanAsset => Guarded(async () =>
    {
        var clan = CurrentClan(_clanRetriever);
        await RequesterResults.Route(
            _requester.RequestToChangeClanCosmetics(clan, newClanAsset), _ => _failureNotifier.Notify(ConnectionFailure), _ =>
            {
                clan.GetClanCosmeticModel().ChangeClanAsset(newClanAsset);
                _succeedNotifier.Notify();
                _actionLogger.Log(_clanAction);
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
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanInitializerPrimaryPort _clanInitializer = clanInitializer;
    private readonly ClanMemberAdditionPolicyInitializerPrimaryPort _policyInitializer = policyInitializer;
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanDisbandRequesterSecondaryPort _requester = requester;
    private readonly ClanDisbandSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanDisbandFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly UserMembershipInitializerPrimaryPort _userMembershipInitializer = userMembershipInitializer;
    private readonly DeleteClanAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task DisbandClan() => Guarded(async () =>
    {
        await RequesterResults.Route(
            _requester.RequestToDisbandClan(CurrentClan(_clanRetriever)), _ => _failureNotifier.Notify(ConnectionFailure), _ =>
            {
                _clanInitializer.SetClan(null);
                _policyInitializer.SetClanMemberAdditionPolicy(null);
                _userMembershipInitializer.Initialize(null);
                _succeedNotifier.Notify(new ClanDisbandSucceed());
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanSubmitTagSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanSubmitTagFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanSubmitTagRequesterSecondaryPort _requester = requester;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly JoinRequestsRetriever _joinRequestsRetriever = joinRequestsRetriever;
    private readonly ClanTagInitializerPrimaryPort _tagInitializer = tagInitializer;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly WalletEnoughCurrencyCheckerInputPort _walletChecker = walletChecker;
    private readonly WalletWithdrawerInputPort _walletWithdrawer = walletWithdrawer;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly SubmitClanTagAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());
    private readonly Dictionary<int, Type> _costsByLength = new()
    {
        [2] = typeof(SubmitTwoLetterClanTagCost),
        [3] = typeof(SubmitThreeLetterClanTagCost),
    };

    public Task SubmitTag(string tagName) => Guarded(async () =>
    {
        var cost = PriceOf(_costRetriever, _costsByLength[tagName.Length]);
        if (!_walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            _failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }
        await RequesterResults.Route(_requester.RequestToSubmitTag(tagName), _failureNotifier.Notify, result =>
        {
            var paid = PriceOf(_costRetriever, _costsByLength[tagName.Length]);
            _walletWithdrawer.Withdraw(paid.GetCurrencyName(), paid.GetAmount());
            _tagInitializer.InitializeTag(RequesterResults.DataOf<ClanTag>(result));
            _succeedNotifier.Notify(new SubmitTagSucceed(tagName));
            _actionLogger.Log(_clanAction);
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanExtendTagSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanExtendTagFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanExtendTagRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly WalletEnoughCurrencyCheckerInputPort _walletChecker = walletChecker;
    private readonly WalletWithdrawerInputPort _walletWithdrawer = walletWithdrawer;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly Dictionary<int, Type> _costsByLength = new()
    {
        [2] = typeof(ExtendTwoLetterClanTagCost),
        [3] = typeof(ExtendThreeLetterClanTagCost),
    };
    private ExtendClanTagAction? _clanAction;

    public Task ExtendTag(TimeSpan duration) => Guarded(async () =>
    {
        var clanAction = _clanAction = new ExtendClanTagAction(Now, _userMembershipRetriever.Retrieve(), duration);
        var tag = CurrentTag(_tagRetriever);
        var cost = PriceOf(_costRetriever, _costsByLength[tag.GetName().Length]);
        if (!_walletChecker.DoIHaveEnoughCurrency(cost.GetCurrencyName(), cost.GetAmount()))
        {
            _failureNotifier.Notify(new NotEnoughCreditError());
            return;
        }
        await RequesterResults.Route(_requester.RequestToExtendTag(tag), _failureNotifier.Notify, _ =>
        {
            var extended = CurrentTag(_tagRetriever);
            var stateBefore = _generator.GenerateTagState(
                extended, _tagRetriever.GetReacquiringOpportunityDuration(), _tagRetriever.GetDaysBeforeTagExpirationToShowAlarm());
            _walletWithdrawer.Withdraw(cost.GetCurrencyName(), cost.GetAmount());
            extended.ExtendTime(duration);
            _succeedNotifier.Notify(new TagExtensionSucceed(new SucceedExtendTagData(stateBefore)));
            _actionLogger.Log(clanAction);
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanRenewTagSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanRenewTagFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanRenewTagRequesterSecondaryPort _requester = requester;
    private readonly UserMembershipRetriever _userMembershipRetriever = userMembershipRetriever;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private RenewClanTagAction? _clanAction;

    public Task RenewTag() => Guarded(async () =>
    {
        var clanAction = _clanAction = new RenewClanTagAction(Now, _userMembershipRetriever.Retrieve());
        await RequesterResults.Route(
            _requester.RequestToRenewTag(CurrentTag(_tagRetriever)), _failureNotifier.NotifyFailure, _ =>
            {
                _succeedNotifier.NotifySucceed(new TagRenewSucceed());
                _actionLogger.Log(clanAction);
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
    private readonly ClanActionFeasibilityChecker _feasibilityChecker = feasibilityChecker;
    private readonly ClanRelinquishTagSucceedNotifierSecondaryPort _succeedNotifier = succeedNotifier;
    private readonly ClanRelinquishTagFailureNotifierSecondaryPort _failureNotifier = failureNotifier;
    private readonly ClanRelinquishTagRequesterSecondaryPort _requester = requester;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanTagInitializerPrimaryPort _tagInitializer = tagInitializer;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;
    private readonly ClanActionLoggerSecondaryPort _actionLogger = actionLogger;
    private readonly RelinquishClanTagAction _clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task RelinquishTag() => Guarded(async () =>
    {
        await RequesterResults.Route(
            _requester.RequestToRelinquishTag(CurrentTag(_tagRetriever).GetID()), _failureNotifier.Notify, _ =>
            {
                _tagInitializer.InitializeTag(null);
                _succeedNotifier.Notify(new TagRelinquishSucceed());
                _actionLogger.Log(_clanAction);
            });
    });
}
