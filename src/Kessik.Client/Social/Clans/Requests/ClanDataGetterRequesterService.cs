/*
 * Two queued loads fill the same private fields. The base load stores prices, level, durations and
 * tag type ids, and has to run first, because the clan load does not fetch them but passes them on
 * to the containers together with the clan, membership, tag and join requests it read. Steps run
 * in the order they were added, and one that returns false ends its load. The fields reach the
 * clan containers only through HandToContainers, at the end of a clan load, while the interface
 * texts, initial avatars and server type lists are handed on as soon as their configuration is
 * applied.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Ports;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>
/// Loads the clan feature: once at start-up its configuration, clan kinds, tag kinds and tag extensions, each from the
/// device's cache while the server's version of it is unchanged; and the player's own clan whenever the clan page opens or
/// an action changed it. The containers see a load only at its end, all at once, and hear whether the player has a clan.
/// Only the server's "no clan" answer to the player's own clan takes his clan away: any other failure keeps what he had,
/// and says so.
/// </summary>
public sealed class ClanDataGetterRequesterService : ClanDataLoader
{
    /// <summary>
    /// Matched against a tag type's CharactersCount, and also the key under which that type's
    /// extension id is stored.
    /// </summary>
    private const int TwoLetters = 2;
    private const int ThreeLetters = 3;

    // The last my-clan answer, kept beside what the adapter built from it.
    private ClanDto? clanDto;
    /// <summary>
    /// Null means the player has no clan; the UserClanState event is derived from just that.
    /// </summary>
    private Clan? clan;
    private readonly ClanDataAdapter clanDataAdapter = new();
    private ClanMemberAdditionPolicy? clanMemberAdditionPolicy;
    /// <summary>
    /// ApplyClanTypes replaces this list, and the tag type and extension steps append to it. The
    /// clan types therefore have to be applied first, or the tag prices would be lost; a repeated
    /// base load starts from a new list for the same reason.
    /// </summary>
    private List<Cost> costs = [];
    /// <summary>
    /// Never null: outside a clan it holds a membership with id 0 and NoneRole, so its role can be
    /// read without a check.
    /// </summary>
    private Member myMembership;
    private ClanLevel? clanLevel;
    private ClanTag? tag;
    private TimeSpan tagActivationDuration;
    private TimeSpan tagMaxExtendDuration;
    private TimeSpan tagExtensionDuration;
    private TimeSpan tagReacquiringOpportunityDuration;
    /// <summary>
    /// Zero until ApplyTagTypes has run. The extension request puts it into its path, so an id of 7
    /// asks for /v1/api/clan/tag/type/7/extension/.
    /// </summary>
    private int twoLetterTagTypeID;
    private int threeLetterTagTypeID;
    private List<ClanJoinRequest> joinRequests = [];
    private readonly Dictionary<int, int> tagTypeExtensionIDMapper = [];
    /// <summary>
    /// Keeps the last inventory that was read; a failed read does not empty it.
    /// </summary>
    private List<ClanInventoryAssetDto> clanInventory = [];
    private bool isMyTagHidden;
    private List<ClanAction> clanActionsHistory = [];
    private int daysBeforeTagExpirationToShowAlarm;
    private int totalNumberOfJoinRequests;

    /// <summary>
    /// The membership takes the player's attributes as they are at construction, and none if their
    /// service is not registered yet.
    /// </summary>
    public ClanDataGetterRequesterService() => myMembership = ClanlessMembership();

    /// <summary>
    /// How a clan load ended, which decides whether End hands the fields to the containers. Failed
    /// and Unknown both lead to the caller's onFailure, but only Unknown holds the containers back.
    /// </summary>
    private enum Outcome
    {
        Complete,

        /// <summary>The load stopped, and what it learned stands: the player has no clan, or a clan without a tag.</summary>
        Failed,

        /// <summary>The load stopped before it knew the clan: the player keeps what he had.</summary>
        Unknown,
    }

    /// <summary>
    /// Asked anew at each load; a missing activation service counts as inactive.
    /// </summary>
    private static bool IsClanFeatureActive => ServiceLocator.FindOrNull<ClanActivationService>()?.IsActive() ?? false;

    /// <summary>The start-up load of the configuration; <paramref name="onFailure"/> asks the start-up for another try.</summary>
    public void SendClanBaseDataRequest(Action onComplete, Action onFailure)
    {
        if (!IsClanFeatureActive)
        {
            // An inactive feature counts as success, so start-up goes on without any request, and
            // the fields keep their initial values.
            onComplete();
            return;
        }

        var queue = new RequestQueue();
        // The only step that may fail without ending the load: start-up can do without its texts,
        // avatars and alarm days, but not without the types and prices that follow.
        queue.Add(Versioned(
            FeatureConfigType.ClanConfigurationData,
            () => Body(new GetClanConfigurationRequest(), answer => answer.GetClanConfiguration()),
            ApplyConfiguration, goesOnAfterFailure: true));
        queue.Add(Versioned(
            FeatureConfigType.ClanTypeData, () => Body(new GetClanTypeRequest(), answer => answer.GetClanTypeDto()), ApplyClanTypes));
        // Has to stand before both extension steps, which read the two type ids it stores.
        queue.Add(Versioned(
            FeatureConfigType.TagTypeData, () => Body(new GetTagTypeRequest(), answer => answer.GetTagTypeDto()), ApplyTagTypes));
        // The extensions' requests are made when their step runs, once the tag types have named them.
        queue.Add(Versioned(
            FeatureConfigType.TwoLetterTagTypeExtensionData,
            () => Body(new GetTagTypeExtensionsRequest(twoLetterTagTypeID), answer => answer.GetTagTypeExtensionDto()),
            extensions => ApplyExtensions(extensions, TwoLetters)));
        queue.Add(Versioned(
            FeatureConfigType.ThreeLetterTagTypeExtensionData,
            () => Body(new GetTagTypeExtensionsRequest(threeLetterTagTypeID), answer => answer.GetTagTypeExtensionDto()),
            extensions => ApplyExtensions(extensions, ThreeLetters)));
        queue.Start(onComplete, onFailure);
    }

    /// <summary>Loads the player's own clan. Either callback may be left out.</summary>
    public void SendClanDataRequest(Action? onComplete = null, Action? onFailure = null)
    {
        if (!IsClanFeatureActive)
        {
            onComplete?.Invoke();
            return;
        }

        // Local to this call and shared by its steps and End. It stays Complete unless a step
        // changes it just before returning false.
        var outcome = Outcome.Complete;
        var inventoryRead = false;
        var queue = new RequestQueue();
        queue.Add(async () =>
        {
            // Whether the player has a clan at all is for his own clan's answer to say.
            if (await ClanInventory.Read() is { } inventory)
                (clanInventory, inventoryRead) = (inventory, true);
            // True even when the read failed, so that the next step still runs and can learn that
            // the player has no clan; inventoryRead carries the failure there.
            return true;
        });
        queue.Add(async () =>
        {
            var request = new GetMyClanRequest();
            var dto = await Body(request, answer => answer.GetClanDto());
            if (dto is null)
            {
                // A null answer has two meanings that the request tells apart: the server said
                // there is no clan, which clears the clan, or the call failed, which changes
                // nothing.
                if (request.FoundNoClan)
                    ResetClanData();
                outcome = request.FoundNoClan ? Outcome.Failed : Outcome.Unknown;
                return false;
            }

            // CreateClan takes the avatar from the inventory's selected entries. Without a fresh
            // inventory the clan would be built with the earlier list, so the load stops instead.
            if (!inventoryRead || !TryApplyMyClan(dto))
            {
                outcome = Outcome.Unknown;
                return false;
            }

            return true;
        });
        queue.Add(async () =>
        {
            // Asks for page 1 only. The list holds that page's requests, while the total comes
            // from the answer's Count, so the two can differ.
            if (await Body(new GetJoinRequestsClanRequest(1), answer => answer.GetClanJoinRequestsResponseDto()) is not { } page)
            {
                outcome = Outcome.Unknown;
                return false;
            }

            (totalNumberOfJoinRequests, joinRequests) = (page.Count, clanDataAdapter.CreateJoinRequests(page));
            return true;
        });
        queue.Add(async () =>
        {
            // History is optional: if it cannot be read, the earlier lines stay and the load goes
            // on to the tag.
            if (await Body(new GetClanNotificationsRequest(1), answer => answer.GetClanNotificationData()) is { } notifications)
                clanActionsHistory = clanDataAdapter.CreateClanActionHistory(notifications.Results);
            return true;
        });
        queue.Add(async () =>
        {
            // Without a tag answer the tag is cleared and the load ends as Failed, so the
            // containers still receive the clan read above, and the caller gets onFailure.
            if (await Body(new GetMyTagRequest(), answer => answer.GetTagDto()) is not { } tagDto)
            {
                tag = null;
                outcome = Outcome.Failed;
                return false;
            }

            // The role decides how the tag is drawn, so this step has to follow the one that sets
            // myMembership.
            tag = clanDataAdapter.CreateTag(tagDto, myMembership.GetClanRole());
            return true;
        });
        queue.Start(() => End(onComplete), () => End(onFailure));

        // Both ends of the queue come here and differ only in the callback; the outcome alone
        // decides between the toast and the containers.
        void End(Action? callback)
        {
            if (outcome == Outcome.Unknown)
            {
                Log.Warning("[ClanDataGetterRequesterService]: The player's clan could not be loaded; what he had stays.");
                ServiceLocator.FindOrNull<ToastController>()?.FireToast(RequesterFailureError.ConnectionFailureText);
            }
            else
            {
                HandToContainers();
            }

            // Runs last, so a caller that reads the containers in its callback finds them already
            // filled.
            callback?.Invoke();
        }
    }

    // The clan's own state.

    private bool TryApplyMyClan(ClanDto dto)
    {
        try
        {
            // Everything is built into a local tuple before any field is assigned. If one part
            // throws or the membership is missing, the old clan, policy, membership and tag state
            // stay together instead of being mixed with new ones.
            var read = (
                Clan: clanDataAdapter.CreateClan(dto, clanInventory),
                Policy: clanDataAdapter.CreateMemberAdditionPolicy(dto),
                Membership: clanDataAdapter.CreateUserMembership(dto),
                Hidden: clanDataAdapter.ExtractUserTagState(dto) == TagAppreanceState.Hidden);
            if (read.Membership is null)
            {
                Log.Warning("[ClanDataGetterRequesterService]: The player is not among his clan's members.");
                return false;
            }

            (clanDto, clan, clanMemberAdditionPolicy, myMembership, isMyTagHidden) = (dto, read.Clan, read.Policy, read.Membership, read.Hidden);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[ClanDataGetterRequesterService]: The player's clan could not be read: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Called only on the server's "no clan" answer. The membership is rebuilt rather than set to
    /// null, because the containers and the tag step expect one.
    /// </summary>
    private void ResetClanData()
    {
        (clan, clanMemberAdditionPolicy, tag) = (null, null, null);
        myMembership = ClanlessMembership();
    }

    private static MemberImplementation ClanlessMembership()
    {
        var userModel = new UserModelImplementation();
        foreach (var attribute in ServiceLocator.FindOrNull<UserModelAttributeFetcherService>()?.FetchAllAttributes() ?? [])
            userModel.AddUserAttribute(attribute);
        return new MemberImplementation(0, userModel, new NoneRole());
    }

    /// <summary>
    /// Passes on every value, including null for a missing clan, policy, level or tag, so that a
    /// container does not keep the previous one. A container whose initializer is not found is
    /// skipped.
    /// </summary>
    private void HandToContainers()
    {
        var initializers = ServiceLocator.Find<ClanInitializerService>();
        initializers.RetrieveInitializer<ClanContainer>()?.SetClan(clan);
        initializers.RetrieveInitializer<ClanMemberPolicyContainer>()?.SetClanMemberAdditionPolicy(clanMemberAdditionPolicy);
        initializers.RetrieveInitializer<CostContainer>()?.Initialize(costs);
        initializers.RetrieveInitializer<UserMembershipContainer>()?.Initialize(myMembership);
        initializers.RetrieveInitializer<ClanLevelContainer>()?.Initialize(clanLevel);
        if (initializers.RetrieveInitializer<ClanTagContainer>() is { } tags)
        {
            tags.InitializeTag(tag);
            tags.InitializeActivationDuration(tagActivationDuration);
            tags.InitializeMaxExtendDuration(tagMaxExtendDuration);
            tags.InitializeExtensionDuration(tagExtensionDuration);
            tags.InitializeReacquiringOpportunityDuration(tagReacquiringOpportunityDuration);
            tags.InitializeDaysBeforeTagExpirationToShowAlarmTime(daysBeforeTagExpirationToShowAlarm);
        }

        initializers.RetrieveInitializer<JoinRequestsContainer>()?.Initialize(joinRequests, totalNumberOfJoinRequests);
        initializers.RetrieveInitializer<ClanTagContainer>()?.InitializePlayerTagState(isMyTagHidden);
        initializers.RetrieveInitializer<ClanActionsHistoryContainer>()?.Initialize(clanActionsHistory);
        // Sent after the containers are filled, so listeners that look into them see the same
        // state the event announces.
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(clan is not null), this);
    }

    // The configuration.

    /// <summary>
    /// A piece of configuration: the cached copy while its version is current, else the server's, which is then cached. A
    /// copy that cannot be used is fetched afresh; an answer that cannot be used fails the step.
    /// </summary>
    private static Func<Task<bool>> Versioned<TBody>(
        FeatureConfigType type, Func<Task<TBody?>> fetch, Action<TBody> apply, bool goesOnAfterFailure = false)
        where TBody : class => async () =>
    {
        // Runs when the queue reaches the step, not when it is added, so the version is compared
        // at that moment.
        var versions = ServiceLocator.Find<FeatureVersionContainerService>();
        if (!versions.IsCachedFeatureConfigDeprecated(type) && versions.GetLastCachedFeatureConfigData<TBody>(type) is { } cached
            && Applied(cached))
            return true;
        // Reached when the cached copy is outdated, absent or could not be applied. For example, a
        // cached clan type list that is empty makes ApplyClanTypes throw, and the list is then
        // fetched from the server.
        if (await fetch() is not { } body || !Applied(body))
            return goesOnAfterFailure;
        // Cached only after it was applied, so an answer that could not be used is not stored for
        // the next start.
        versions.CacheFeatureConfig(type, body);
        return true;

        bool Applied(TBody body)
        {
            try
            {
                apply(body);
                return true;
            }
            catch (Exception error)
            {
                Log.Warning($"[ClanDataGetterRequesterService]: {type} could not be used: {error.Message}");
                return false;
            }
        }
    };

    /// <summary>What <paramref name="read"/> makes of the answer, or none when the request failed.</summary>
    private static Task<TBody?> Body<TAnswer, TBody>(NetworkRequest<TAnswer> request, Func<TAnswer, TBody> read) where TBody : class =>
        request.Ask(answer => (TBody?)read(answer), _ => null);

    /// <summary>
    /// Missing parts become defaults instead of errors: 0 alarm days and empty texts.
    /// </summary>
    private void ApplyConfiguration(ClanConfigurationDto configuration)
    {
        ServiceLocator.FindOrNull<ClanAssetManager>()?.SetInitialAvatarAssets(
            clanDataAdapter.CreateInitialClanAssets(configuration.InitialAssets));
        daysBeforeTagExpirationToShowAlarm = configuration.Config?.DaysBeforeTagExpirationToShowAlarm ?? 0;
        var info = configuration.Config?.Info;
        var texts = ServiceLocator.Find<ClanUIDataContainerService>();
        texts.RetrieveUIDataContainer<SubmitTagUIDataContainer>()?.Initialize(new(info?.SubmitTagInfo ?? ""));
        texts.RetrieveUIDataContainer<ExtendTagUIDataContainer>()?.Initialize(new(info?.ExtendTagInfo ?? ""));
        texts.RetrieveUIDataContainer<ReleasedTagUIDataContainer>()?.Initialize(new(info?.ReleasedTagInfo ?? ""));
        texts.RetrieveUIDataContainer<CancelTagUIDataContainer>()?.Initialize(new(info?.CancelTagInfo ?? ""));
        texts.RetrieveUIDataContainer<RequestClanUIDataContainer>()?.Initialize(new(info?.RequestClanInfo ?? ""));
        texts.RetrieveUIDataContainer<ClanTagStateUIDataContainer>()?.Initialize(new(info?.ClanTagStateInfo ?? ""));
    }

    private void ApplyClanTypes(List<ClanTypeDto> clanTypes)
    {
        // The first type listed sets the prices and the member capacity; the whole list still goes
        // to the server data service. An empty list throws, which Versioned turns into a refetch
        // or a failed step.
        var first = clanTypes.FirstOrDefault() ?? throw new InvalidOperationException("The server lists no clan type.");
        costs = clanDataAdapter.CreateClanCosts(first);
        clanLevel = clanDataAdapter.CreateClanLevel(first);
        ServiceLocator.Find<ServerClanDataContainerService>().InitializeClanTypes(clanTypes);
    }

    private void ApplyTagTypes(TagTypeDto tagTypes)
    {
        var types = tagTypes.Results ?? [];
        // All three lookups come before the first assignment, so a list without a two- or
        // three-letter type throws while the ids, durations and prices are still untouched.
        var first = types.FirstOrDefault() ?? throw new InvalidOperationException("The server lists no tag type.");
        var two = types.FirstOrDefault(type => type.CharactersCount == TwoLetters)
            ?? throw new InvalidOperationException("The server lists no two-letter tag type.");
        var three = types.FirstOrDefault(type => type.CharactersCount == ThreeLetters)
            ?? throw new InvalidOperationException("The server lists no three-letter tag type.");
        // Durations arrive in seconds, so 86400 becomes one day. They are taken from the first
        // type listed, whatever its letter count.
        tagActivationDuration = TimeSpan.FromSeconds(first.InitialExpiration);
        tagMaxExtendDuration = TimeSpan.FromSeconds(first.MaxExpirationDuration);
        tagReacquiringOpportunityDuration = TimeSpan.FromSeconds(first.ReliefePeriod);
        (twoLetterTagTypeID, threeLetterTagTypeID) = (two.Id, three.Id);
        costs.AddRange(clanDataAdapter.CreateTagCosts(types));
        ServiceLocator.Find<ServerClanDataContainerService>().InitializeTagTypes(types);
    }

    /// <summary>
    /// Runs once for each letter count. The first entry supplies the duration and the extension id
    /// stored under that count, while every entry adds its price to costs.
    /// </summary>
    private void ApplyExtensions(TagTypeExtensionDto extensions, int letterCount)
    {
        var entries = extensions.Results ?? [];
        var first = entries.FirstOrDefault()
            ?? throw new InvalidOperationException($"The server lists no extension for {letterCount}-letter tags.");
        tagExtensionDuration = TimeSpan.FromSeconds(first.ExtendDuration);
        costs.AddRange(clanDataAdapter.CreateExtendTagCosts(entries, letterCount));
        tagTypeExtensionIDMapper[letterCount] = first.Id;
        ServiceLocator.Find<ServerClanDataContainerService>().AddClanTagTypeExtensions(letterCount, first.Id);
    }
}
