/*
 * Wires the clan feature together when the wallet feature reports that it is initialized. The
 * constructor makes the state holders that depend on nothing; OnInitialize then installs the
 * registries, builds the checks, actors, data setuppers and UI containers, and last makes the
 * analytics senders. That order matters, because each registration looks its registry up at once,
 * the actors are handed the checker and wallet services as they stand, and the senders need
 * registered notifiers. The same holder instances go to actors, checks, data setuppers and the
 * initializer registry, so a change made by one is seen by the others.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

/// <summary>
/// Builds the clan feature once the wallet it pays from is there: its registries, the checks, one actor per action with
/// its requester and notifiers, the containers, one data setupper per screen, the help texts and the analytics. The screens
/// reach all of it through the registries; this object keeps only the state holders.
/// </summary>
public sealed class ClanPlusFeatureInitializer : Component, WalletFeatureInitializingListener
{
    /// <summary>
    /// Null until SetupBaseElements has run. The actors receive the value of this field when they
    /// are built, so building one earlier would hand it null for good.
    /// </summary>
    private ClanActionFeasibilityCheckerImplementation _clanActionFeasibilityChecker = null!;
    /// <summary>
    /// One membership holder serves the permission check, the actors and the screens; a second
    /// instance in any of these places would let them disagree on who the player is in his clan.
    /// </summary>
    private readonly UserMembershipContainer _userMembershipContainer;
    /// <summary>
    /// Made in SetupBaseElements, unlike the other holders, so the initializers and data setuppers
    /// that take it must be set up after that step.
    /// </summary>
    private ClanLevelContainer _clanLevelContainer = null!;
    private readonly ClanContainer _clanContainer;
    private readonly JoinRequestsContainer _joinRequestsContainer;
    /// <summary>
    /// Shared by the actors that take a logger. The creator, decliner, disbander, joiner and leaver
    /// are built without one.
    /// </summary>
    private readonly ClanActionLogger _clanActionLogger;
    private readonly ClanMemberPolicyContainer _clanMemberPolicyContainer;
    private readonly CostContainer _costContainer;
    /// <summary>
    /// This service and the amount checker below are found in SetupBaseElements. They go to the
    /// actors that also take the cost container: the creator, the tag extender and the tag
    /// submitter.
    /// </summary>
    private WalletWithdrawerService _walletWithdrawerService = null!;
    private WalletCurrencyAmountCheckerService _walletCurrencyAmountCheckerService = null!;
    private readonly ClanTagContainer _tagContainer;
    private readonly ClanActionsHistoryContainer _clanActionsHistoryContainer;
    /// <summary>
    /// Handed to each data setupper, and also to the tag extender and the tag renewer.
    /// </summary>
    private readonly ClanDataGenerator _clanDataGenerator;

    /// <summary>
    /// Nothing here looks up a service, so the object can be made before the wallet is ready;
    /// whatever needs a service waits for OnInitialize.
    /// </summary>
    public ClanPlusFeatureInitializer()
    {
        _userMembershipContainer = new();
        _clanContainer = new();
        _joinRequestsContainer = new();
        _clanActionLogger = new();
        _clanMemberPolicyContainer = new();
        _costContainer = new();
        _tagContainer = new();
        _clanActionsHistoryContainer = new();
        _clanDataGenerator = new();
    }

    public void OnInitialize() => StartInitializingFeatures();

    public void StartInitializingFeatures()
    {
        // Must come first: the steps after it find the registries through the service locator at
        // each registration.
        InstallServices();
        InitializeFeatureElements();
        SetupAnalyticsSenders();
    }

    // The clan chat's switch is registered with the other feature switches, which the common configuration sets.
    private static void InstallServices()
    {
        new ClanDataGetterRequesterServiceInstaller().Install();
        new ClanActorServiceInstaller().Install();
        new ClanDataSetuperServiceInstaller().Install();
        new ClanInitializerServiceInstaller().Install();
        new ClanNotifierServiceInstaller().Install();
        new ClanDataPropagatorServiceInstaller().Install();
        new ClanUIDataContainerServiceInstaller().Install();
        new ServerClanDataContainerServiceInstaller().Install();
        new TagAppearanceChangerServiceInstaller().Install();
        // ClanNews looks up its loader and the clan container when news is heard, so it needs
        // nothing from the installers above at this point.
        new ClanNewsInstaller().Install();
    }

    /// <summary>
    /// The base elements come first because they fill the fields that the other steps pass on: the
    /// feasibility checker and wallet services for the actors, and the level container for the
    /// initializers and several data setuppers.
    /// </summary>
    private void InitializeFeatureElements()
    {
        SetupBaseElements();
        SetupClanActors();
        SetupClanInitializers();
        SetupDataSetupers();
        SetupUIDataContainers();
    }

    /// <summary>
    /// An action's feasibility is judged from two sides, joined in one checker: what the member's
    /// role permits, and what the clan itself is able to do. The wallet services are fetched here
    /// as well, ahead of the actors that pay.
    /// </summary>
    private void SetupBaseElements()
    {
        var rolesPermissions = new ClanRolesPermissionRepository();
        // Takes the same membership holder that the actors get, so that a check and the action
        // after it look at one membership.
        var memberPermissionChecker = new MemberClanActionPermissionCheckerImplementation(_userMembershipContainer, rolesPermissions);
        _clanLevelContainer = new ClanLevelContainer();
        var levelsAbilities = new ClanLevelsAbilityCheckerRepository();
        var actionAbilities = new Dictionary<Type, Type>();
        // Keyed by the class of the ability. The capacity checker is given the shared clan
        // container, so it works on the clan the actors change and not on a copy made for it.
        var abilityCheckers = new Dictionary<Type, ClanAbilityChecker>
        {
            [typeof(MemberCapacityAbility)] = new MemberCapacityAbilityChecker(_clanContainer),
        };
        var clanPermissionChecker = new ClanPermissionCheckerImplementation(
            _clanLevelContainer, levelsAbilities, actionAbilities, abilityCheckers);
        _clanActionFeasibilityChecker = new ClanActionFeasibilityCheckerImplementation(memberPermissionChecker, clanPermissionChecker);
        _walletWithdrawerService = ServiceLocator.Find<WalletWithdrawerService>();
        _walletCurrencyAmountCheckerService = ServiceLocator.Find<WalletCurrencyAmountCheckerService>();
        SetupTagAppearanceChangerService();
    }

    /// <summary>
    /// Finds a service that InstallServices has registered, so it can't run before that step.
    /// </summary>
    private static void SetupTagAppearanceChangerService() =>
        ServiceLocator.Find<TagAppearanceChangerService>().RegisterChangeAppearanceRequester(new TagAppearanceChangerRequester());

    /// <summary>
    /// Each step makes a requester and a pair of notifiers, builds the actor from them and the
    /// shared holders, and registers actor and notifiers together. No step reads a field that
    /// another one sets, so a new actor can be added at any place in the list.
    /// </summary>
    private void SetupClanActors()
    {
        SetupClanJoinRequestAcceptor();
        SetupChangeClanMemberAdditionPolicy();
        SetupCreateClan();
        SetupClanJoinRequestDecliner();
        SetupDeleteClan();
        SetupEditClanName();
        SetupEditClanCosmetics();
        SetupExtendClan();
        SetupRenewTag();
        SetupJoinClan();
        SetupKickClan();
        SetupLeaveClan();
        SetupPromoteMember();
        SetupRelinquishTag();
        SetupSubmitTag();
    }

    /// <summary>
    /// The success and failure notifiers given to the actor must be the very ones registered after
    /// it. Listeners find them through the registry, and with a different instance there they would
    /// wait on a notifier that the actor never calls.
    /// </summary>
    private void SetupClanJoinRequestAcceptor()
    {
        var requester = new ClanAcceptJoinRequestRequester();
        var (succeed, failure) = (new ClanAcceptJoinRequestSucceedNotifier(), new ClanAcceptJoinRequestFailureNotifier());
        Register(new ClanJoinRequestAcceptor(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer,
            _joinRequestsContainer, _clanActionLogger), succeed, failure);
    }

    private void SetupChangeClanMemberAdditionPolicy()
    {
        var requester = new ClanChangeMemberAdditionPolicyRequester();
        var (succeed, failure) = (new ClanChangeMemberAdditionPolicySucceedNotifier(), new ClanChangeMemberAdditionPolicyFailureNotifier());
        Register(new ClanMemberAdditionPolicyChanger(
            _clanContainer, _userMembershipContainer, succeed, failure, _clanActionFeasibilityChecker, requester,
            _clanMemberPolicyContainer, _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// Founding a clan has a price, so the creator gets the costs, the amount checker and the
    /// withdrawer besides the holders.
    /// </summary>
    private void SetupCreateClan()
    {
        var requester = new ClanCreateRequester();
        var (succeed, failure) = (new ClanCreationSucceedNotifier(), new ClanCreationFailureNotifier());
        Register(new ClanCreator(
            _clanContainer, _clanMemberPolicyContainer, _userMembershipContainer, requester, succeed, failure,
            _clanActionFeasibilityChecker, _walletWithdrawerService, _walletCurrencyAmountCheckerService, _costContainer), succeed, failure);
    }

    /// <summary>
    /// Takes the same join requests holder as the acceptor, so both answers work on one list, but
    /// no action logger.
    /// </summary>
    private void SetupClanJoinRequestDecliner()
    {
        var requester = new ClanDeclineJoinRequestRequester();
        var (succeed, failure) = (new ClanDeclineJoinRequestSucceedNotifier(), new ClanDeclineJoinRequestFailureNotifier());
        Register(new ClanJoinRequestDecliner(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer,
            _joinRequestsContainer), succeed, failure);
    }

    /// <summary>
    /// The clan container fills two parameters and the membership container two more: each object
    /// plays two roles for the disbander, and both roles must stay on the one shared instance or
    /// they would work on different state.
    /// </summary>
    private void SetupDeleteClan()
    {
        var requester = new ClanDisbandRequester();
        var (succeed, failure) = (new ClanDisbandSucceedNotifier(), new ClanDisbandFailureNotifier());
        Register(new ClanDisbander(
            _clanContainer, _clanContainer, _clanMemberPolicyContainer, _userMembershipContainer, _clanActionFeasibilityChecker,
            requester, succeed, failure, _userMembershipContainer), succeed, failure);
    }

    private void SetupEditClanName()
    {
        var requester = new ClanEditNameRequester();
        var (succeed, failure) = (new ClanNameEditionSucceedNotifier(), new ClanNameEditionFailureNotifier());
        Register(new ClanNameEditor(
            _clanContainer, _userMembershipContainer, succeed, failure, _clanActionFeasibilityChecker, requester,
            _clanActionLogger), succeed, failure);
    }

    private void SetupEditClanCosmetics()
    {
        var requester = new ClanEditCosmeticRequester();
        var (succeed, failure) = (new ClanCosmeticEditionSucceedNotifier(), new ClanCosmeticEditionFailureNotifier());
        Register(new ClanCosmeticEditor(
            _clanContainer, _userMembershipContainer, succeed, failure, _clanActionFeasibilityChecker, requester,
            _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// Extending is a paid action: the costs, the amount checker and the withdrawer are passed
    /// along with the tag holder.
    /// </summary>
    private void SetupExtendClan()
    {
        var requester = new ClanExtendTagRequester();
        var (succeed, failure) = (new ClanExtendTagSucceedNotifier(), new ClanExtendTagFailureNotifier());
        Register(new ClanTagExtender(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _costContainer,
            _walletCurrencyAmountCheckerService, _walletWithdrawerService, _tagContainer, _clanActionLogger, _clanDataGenerator),
            succeed, failure);
    }

    /// <summary>
    /// Unlike the extender, the renewer is given neither costs nor wallet services.
    /// </summary>
    private void SetupRenewTag()
    {
        var requester = new ClanRenewTagRequester();
        var (succeed, failure) = (new ClanRenewTagSucceedNotifier(), new ClanRenewTagFailureNotifier());
        Register(new ClanTagRenewer(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _tagContainer,
            _clanActionLogger, _clanDataGenerator), succeed, failure);
    }

    private void SetupJoinClan()
    {
        // Two requesters, because joining an open clan and asking to be let in are different
        // requests; the policy decides which of them is used.
        var (joinRequester, askRequester) = (new ClanJoinRequester(), new ClanCreateJoiningRequestRequester());
        var (succeed, failure) = (new ClanJoinSucceedNotifier(), new ClanJoinFailureNotifier());
        // One joiner per class of joining policy. With the open policy the joiner holds the
        // containers and can report both outcomes; the closed one has just the failure notifier,
        // so it can't report success; the request-only one sends a request to join and is given no
        // containers. A new policy class needs its own entry here.
        var policyJoiners = new Dictionary<Type, SpecificClanJoiningPolicyJoiner>
        {
            [typeof(AddEveryonePolicy)] = new OpenToJoinCLanJoiner(
                joinRequester, _clanMemberPolicyContainer, _userMembershipContainer, _clanContainer, succeed, failure),
            [typeof(CloseToJoinPolicy)] = new ClosedToJoinClanJoiner(failure),
            [typeof(RequestOnlyPolicy)] = new RequestToJoinClanJoiner(succeed, failure, askRequester),
        };
        // The joiner itself gets the failure notifier but not the success one, which is left to
        // the policy joiners. They share this one pair, so a listener hears the outcome whichever
        // policy applied.
        Register(new ClanJoiner(failure, _clanActionFeasibilityChecker, policyJoiners, _userMembershipContainer), succeed, failure);
    }

    private void SetupKickClan()
    {
        var requester = new ClanKickMemberRequester();
        var (succeed, failure) = (new ClanKickMemberSucceedNotifier(), new ClanKickMemberFailureNotifier());
        Register(new ClanMemberKicker(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer,
            _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// As with the disbander, the clan and membership containers each fill two parameters and must
    /// be the same instances in both places.
    /// </summary>
    private void SetupLeaveClan()
    {
        var requester = new ClanLeaveRequester();
        var (succeed, failure) = (new ClanLeaveSucceedNotifier(), new ClanLeaveFailureNotifier());
        Register(new ClanLeaver(
            _clanContainer, _clanContainer, _userMembershipContainer, _clanMemberPolicyContainer, succeed, requester, failure,
            _clanActionFeasibilityChecker, _userMembershipContainer), succeed, failure);
    }

    /// <summary>
    /// The actor registered here transfers the ownership of the clan, with the notifiers of that
    /// transfer; look for it under those classes and not under a promotion.
    /// </summary>
    private void SetupPromoteMember()
    {
        var requester = new ClanTransferOwnershipRequester();
        var (succeed, failure) = (new ClanMemberTransferOwnershipSucceedNotifier(), new ClanMemberTransferOwnershipFailureNotifier());
        Register(new ClanOwnershipTransferor(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer,
            _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// The tag container is passed twice on purpose of its two roles, so both have to name the same
    /// holder.
    /// </summary>
    private void SetupRelinquishTag()
    {
        var requester = new ClanRelinquishTagRequester();
        var (succeed, failure) = (new ClanRelinquishTagSucceedNotifier(), new ClanRelinquishTagFailureNotifier());
        Register(new ClanTagRelinquisher(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer, _tagContainer,
            _tagContainer, _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// Takes the join requests holder besides the clan and tag holders, and, being paid, the costs
    /// and both wallet services.
    /// </summary>
    private void SetupSubmitTag()
    {
        var requester = new ClanSubmitTagRequester();
        var (succeed, failure) = (new ClanSubmitTagSucceedNotifier(), new ClanSubmitTagFailureNotifier());
        Register(new ClanTagSubmitter(
            _clanActionFeasibilityChecker, succeed, failure, requester, _userMembershipContainer, _clanContainer,
            _joinRequestsContainer, _tagContainer, _costContainer, _walletCurrencyAmountCheckerService, _walletWithdrawerService,
            _clanActionLogger), succeed, failure);
    }

    /// <summary>
    /// Registers the very holders that the actors already have, so data loaded through the registry
    /// reaches them too. T is inferred from each field's declared type: ClanNews asks for the
    /// ClanContainer by that class, so declaring the field as a base type would change what is
    /// registered.
    /// </summary>
    private void SetupClanInitializers()
    {
        RegisterInitializer(_clanActionsHistoryContainer);
        RegisterInitializer(_clanContainer);
        RegisterInitializer(_clanLevelContainer);
        RegisterInitializer(_clanMemberPolicyContainer);
        RegisterInitializer(_tagContainer);
        RegisterInitializer(_costContainer);
        RegisterInitializer(_joinRequestsContainer);
        RegisterInitializer(_userMembershipContainer);
    }

    /// <summary>
    /// Each data setupper is paired with a propagator of its own, so data prepared for one screen
    /// goes out by that screen's channel even where two setuppers take the same holders.
    /// </summary>
    private void SetupDataSetupers()
    {
        SetupClanEditDataSetupper();
        SetupClanExtendTagDataSetupper();
        SetupClanMainDataSetupper();
        SetupClanReacquireTagDataSetupper();
        SetupClanJoinRequestsDataSetupper();
        SetupClanSubmitTagDataSetupper();
        SetupManageClanDataSetuper();
        SetupClanCreateDataSetupper();
        SetupSuggestedClansDataSetupper();
        SetupSearchedClansDataSetupper();
        SetupReleasedTagsDataSetupper();
        SetupOthersClanDataSetupper();
        SetupPlayerTagProfileDataSetupper();
        SetupClanSubmitReleasedTagDataSetupper();
        SetupClanActionsHistoryDataSetupper();
    }

    private void SetupClanEditDataSetupper() =>
        Register(new ClanEditDataPropagator(), propagator => new ClanEditClanClanDataSetupper(
            propagator, _clanDataGenerator, _costContainer, _clanContainer, _clanMemberPolicyContainer));

    private void SetupClanExtendTagDataSetupper() =>
        Register(new ClanExtendTagDataPropagator(), propagator => new ClanExtendTagClanDataSetupper(
            propagator, _clanDataGenerator, _costContainer, _tagContainer));

    /// <summary>
    /// Gets the same holders, in the same order, as the setupper of the management screen, so both
    /// draw on one state; a holder added for one may be needed by the other.
    /// </summary>
    private void SetupClanMainDataSetupper() =>
        Register(new ClanMainDataPropagator(), propagator => new ClanMainClanDataSetupper(
            propagator, _clanDataGenerator, _clanContainer, _tagContainer, _clanActionsHistoryContainer, _joinRequestsContainer,
            _userMembershipContainer, _clanMemberPolicyContainer, _clanLevelContainer));

    private void SetupClanReacquireTagDataSetupper() =>
        Register(new ClanReacquireTagDataPropagator(), propagator => new ClanReacquireTagClanDataSetupper(
            propagator, _clanDataGenerator, _costContainer, _tagContainer));

    /// <summary>
    /// Takes a requester instead of the join requests holder that the main and management screens
    /// are given.
    /// </summary>
    private void SetupClanJoinRequestsDataSetupper() =>
        Register(new ClanJoinRequestsDataPropagator(), propagator => new ClanJoinRequestsDataSetupper(
            propagator, _clanDataGenerator, new ClanJoinRequestsGetterRequester()));

    private void SetupClanSubmitTagDataSetupper() =>
        Register(new ClanSubmitTagDataPropagator(), propagator => new ClanSubmitTagClanDataSetupper(
            propagator, _clanDataGenerator, _costContainer, _tagContainer));

    private void SetupManageClanDataSetuper() =>
        Register(new ManageClanDataPropagator(), propagator => new ManageClanDataSetupper(
            propagator, _clanDataGenerator, _clanContainer, _tagContainer, _clanActionsHistoryContainer, _joinRequestsContainer,
            _userMembershipContainer, _clanMemberPolicyContainer, _clanLevelContainer));

    private void SetupClanCreateDataSetupper() =>
        Register(new ClanCreationDataPropagator(), propagator => new CreateClanDataSetupper(propagator, _clanDataGenerator, _costContainer));

    /// <summary>
    /// Needs a requester of its own as well as the shared level container; the search setupper is
    /// built the same way with a different requester.
    /// </summary>
    private void SetupSuggestedClansDataSetupper() =>
        Register(new SuggestedClansDataPropagator(), propagator => new SuggestedClanDataSetupper(
            propagator, _clanDataGenerator, new SuggestedClanGetterRequester(), _clanLevelContainer));

    private void SetupSearchedClansDataSetupper() =>
        Register(new SearchedClansDataPropagator(), propagator => new SearchedClanDataSetupper(
            propagator, _clanDataGenerator, new SearchedClanGetterRequester(), _clanLevelContainer));

    private void SetupReleasedTagsDataSetupper() =>
        Register(new ReleasedTagsDataPropagator(), propagator => new ClanReleasedTagsDataSetupper(
            propagator, new ReleasedTagsGetterRequester(), _clanDataGenerator));

    private void SetupOthersClanDataSetupper() =>
        Register(new OthersClansDataPopagator(), propagator => new OthersClanDataSetupper(
            propagator, _clanDataGenerator, new OthersClanGetterRequester()));

    /// <summary>
    /// The generator comes before the propagator here, the other way round from most setuppers.
    /// </summary>
    private void SetupPlayerTagProfileDataSetupper() =>
        Register(new PlayerTagProfileDataPropagator(), propagator => new PlayerTagDataSetupper(
            _clanDataGenerator, propagator, new ClanTagDataGetterRequester(), _tagContainer));

    /// <summary>
    /// Takes the same holders as the ordinary tag submission but has a separate propagator, so the
    /// two screens don't receive each other's data.
    /// </summary>
    private void SetupClanSubmitReleasedTagDataSetupper() =>
        Register(new ClanSubmitReleasedTagDataPropagator(), propagator => new ClanSubmitReleasedTagClanDataSetupper(
            propagator, _clanDataGenerator, _costContainer, _tagContainer));

    /// <summary>
    /// Fetches with its own requester, while the main and management setuppers are given the
    /// history container.
    /// </summary>
    private void SetupClanActionsHistoryDataSetupper() =>
        Register(new ClanActionsHistoryDataPropagator(), propagator => new ClanActionsHistoryDataSetupper(
            propagator, _clanDataGenerator, new ClanActionsHistoryGetterRequester()));

    /// <summary>
    /// These take nothing from this object, so the step is static and depends just on the UI
    /// container registry being installed.
    /// </summary>
    private static void SetupUIDataContainers()
    {
        RegisterUIDataContainer(new SubmitTagUIDataContainer());
        RegisterUIDataContainer(new ExtendTagUIDataContainer());
        RegisterUIDataContainer(new ReleasedTagUIDataContainer());
        RegisterUIDataContainer(new CancelTagUIDataContainer());
        RegisterUIDataContainer(new RequestClanUIDataContainer());
        RegisterUIDataContainer(new ClanTagStateUIDataContainer());
    }

    // Each sender listens to a success notifier from the moment it is made, so the actors' notifiers must be there.
    private static void SetupAnalyticsSenders()
    {
        // The reference can be dropped: the constructor hands the sender to its notifier as a
        // listener. If the notifier were not registered yet, making the sender would throw.
        _ = new ClanCreatedClansAnalyticsSender();
        _ = new ClanRegisteredTagsAnalyticsSender();
        _ = new ClanTagRenewalAnalyticsSender();
    }

    /// <summary>
    /// Nothing in the signature ties the notifiers to the actor, so the caller has to pass the same
    /// two instances that it built the actor with.
    /// </summary>
    private static void Register<TActor, TSucceed, TFailure>(TActor actor, TSucceed succeed, TFailure failure)
        where TActor : ClanActor where TSucceed : ClanNotifier where TFailure : ClanNotifier
    {
        RegisterActor(actor);
        RegisterNotifier(succeed);
        RegisterNotifier(failure);
    }

    /// <summary>
    /// The propagator is an argument of its own so that the setupper can be built around it and the
    /// same instance then registered. The function is called once, at once, and the setupper's
    /// class is inferred from what it returns.
    /// </summary>
    private static void Register<TPropagator, TSetupper>(TPropagator propagator, Func<TPropagator, TSetupper> setupper)
        where TPropagator : ClanDataPropagator where TSetupper : ClanDataSetupper
    {
        RegisterDataSetupper(setupper(propagator));
        RegisterDataPropagator(propagator);
    }

    // Each registration finds its service at the call and passes the object on. The registries this feature installs are
    // called as their own sealed classes: a generic method called through an interface is resolved for each of its
    // instantiations at the first call, which in the native image builds the instantiation's dictionary there and then, some
    // sixty of them while the game starts, before its first frame. A registry installed in their place is called through its
    // interface.
    private static void RegisterActor<T>(T actor) where T : ClanActor
    {
        // Both branches register the same object under the same T and differ just in how the call
        // is made, so a change to one belongs in the other. The same holds for the registrations
        // below.
        var service = ServiceLocator.Find<ClanActorService>();
        if (service is ClanActorServiceImplementation registry)
            registry.RegisterActor(actor);
        else
            service.RegisterActor(actor);
    }

    private static void RegisterNotifier<T>(T notifier) where T : ClanNotifier
    {
        // ClanAnalytics.Notifier reads from this service, which is why the notifiers go in before
        // the analytics senders are made.
        var service = ServiceLocator.Find<ClanNotifierService>();
        if (service is ClanNotifierServiceImplementation registry)
            registry.RegisterNotifier(notifier);
        else
            service.RegisterNotifier(notifier);
    }

    private static void RegisterInitializer<T>(T initializer) where T : ClanInitializer
    {
        // ClanNews later retrieves the clan container from this service to tell whether the player
        // has a clan.
        var service = ServiceLocator.Find<ClanInitializerService>();
        if (service is ClanInitializerServiceImplementation registry)
            registry.RegisterInitializer(initializer);
        else
            service.RegisterInitializer(initializer);
    }

    private static void RegisterDataSetupper<T>(T dataSetupper) where T : ClanDataSetupper
    {
        var service = ServiceLocator.Find<ClanDataSetuperService>();
        if (service is ClanDataSetuperServiceImplementation registry)
            registry.RegisterDataSetuper(dataSetupper);
        else
            service.RegisterDataSetuper(dataSetupper);
    }

    private static void RegisterDataPropagator<T>(T dataPropagator) where T : ClanDataPropagator
    {
        // The propagator registered here is the one its setupper already holds, so what the
        // setupper sends reaches those who find the propagator through this service.
        var service = ServiceLocator.Find<ClanDataPropagatorService>();
        if (service is ClanDataPropagatorServiceImplementation registry)
            registry.RegisterDataPropagator(dataPropagator);
        else
            service.RegisterDataPropagator(dataPropagator);
    }

    private static void RegisterUIDataContainer<T>(T uiDataContainer) where T : ClanUIDataContainer
    {
        // Found anew at each call, like the other registries, so an object goes to whichever
        // service is registered at that moment.
        var service = ServiceLocator.Find<ClanUIDataContainerService>();
        if (service is ClanUIDataContainerServiceImplementation registry)
            registry.RegisterUIDataContainer(uiDataContainer);
        else
            service.RegisterUIDataContainer(uiDataContainer);
    }
}
