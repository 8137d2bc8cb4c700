using Kessik.Client.Net;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Codes = System.Collections.Generic.Dictionary<string, System.Func<string, Kessik.Client.Social.Clans.Domain.ClanActionFailureResult?>>;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>The texts by which the server knows the ways a clan takes members.</summary>
public static class ClanJoinStates
{
    /// <summary>No policy, or one not known, counts as open.</summary>
    public static string TextOf(ClanMemberAdditionPolicy? policy) => policy switch
    {
        CloseToJoinPolicy => "close",
        RequestOnlyPolicy => "request_only",
        _ => "open",
    };
}

/// <summary>
/// Founds a clan, then sets its avatar. The clan exists once the server has founded it, so that is the success; the avatar
/// is set as well as it can be, and a failure there only leaves the clan with the first of its avatars.
/// </summary>
public sealed class ClanCreateRequester : ClanCreateRequesterSecondaryPort
{
    private Clan? clan;
    private string clanJoinState = "";
    private List<ClanInventoryAssetDto> clanInventory = [];
    private int createdClanId;

    public Task<RequesterResult> RequestToCreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy)
    {
        var done = new TaskCompletionSource<RequesterResult>();
        (this.clan, clanJoinState, clanInventory, createdClanId) = (clan, ClanJoinStates.TextOf(clanMemberAdditionPolicy), [], 0);
        LoadingOverlay.Show();
        var creation = new RequestQueue<bool, ClanActionFailureResult>();
        creation.Add((succeeded, failed) => Unawaited.Forget(Create(succeeded, failed), "ClanCreateRequester", "to found the clan"));
        creation.Start(null, () =>
        {
            var avatar = new RequestQueue();
            avatar.Add(ReadInventory);
            avatar.Add(SetAvatar);
            avatar.Start(Finish, () =>
            {
                Log.Warning($"[ClanCreateRequester]: Clan {createdClanId} was founded, but its avatar was not set.");
                Finish();
            });
        }, failure =>
        {
            LoadingOverlay.Hide();
            done.TrySetResult(ClanCall.Failed(failure));
        });
        return done.Task;

        void Finish()
        {
            LoadingOverlay.Hide();
            done.TrySetResult(new RequesterResultImplementation<int>(true, createdClanId));
        }
    }

    private async Task Create(Action<bool> succeeded, Action<ClanActionFailureResult> failed)
    {
        var request = new CreateClanRequest(clan?.GetClanName() ?? "", "", 0, clanJoinState);
        var result = await ClanCall.Act(
            request,
            answer =>
            {
                createdClanId = answer.GetClanDto().Id;
                return new RequesterResultImplementation(true);
            },
            new Codes
            {
                ["invalid_length"] = detail => new RequesterFailureError(detail),
                // The server finds the wallet short even where the client's copy of it said enough.
                ["insufficient_funds"] = _ => new NotEnoughCreditError(),
            },
            body => ClanCall.FirstFieldMessage<ErrorClanNameInBody>(body, read => read.Name) is { } message ? new RequesterFailureError(message) : null);
        if (result is RequesterResultImplementation<ClanActionFailureResult> refused)
            failed(refused.GetResponseData());
        else
            succeeded(true);
    }

    private async Task<bool> ReadInventory()
    {
        var inventory = await ClanInventory.Read();
        clanInventory = inventory ?? clanInventory;
        return inventory is not null;
    }

    private async Task<bool> SetAvatar()
    {
        var avatarId = clan?.GetClanCosmeticModel().FetchClanAsset<ClanAvatarAsset>()?.GetID();
        return clanInventory.FirstOrDefault(entry => entry.ClanAsset?.ID == avatarId) is { } entry
            && await new ClanAssetsSetterRequest(entry.ID).Succeeds();
    }
}

/// <summary>Changes the clan's avatar: finds the inventory entry that holds it, then selects that entry.</summary>
public sealed class ClanEditCosmeticRequester : ClanCosmeticEditionRequesterSecondaryPort
{
    private Clan? clan;
    private ClanAsset? newClanAsset;
    private List<ClanInventoryAssetDto> clanInventory = [];

    public Task<RequesterResult> RequestToChangeClanCosmetics<T>(Clan clan, T newClanAsset) where T : ClanAsset
    {
        var done = new TaskCompletionSource<RequesterResult>();
        (this.clan, this.newClanAsset, clanInventory) = (clan, newClanAsset, []);
        var queue = new RequestQueue();
        queue.Add(ReadInventory);
        queue.Add(SetAsset);
        LoadingOverlay.Show();
        queue.Start(() => End(true), () => End(false));
        return done.Task;

        void End(bool succeeded)
        {
            LoadingOverlay.Hide();
            done.TrySetResult(succeeded
                ? new RequesterResultImplementation(true)
                : ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText)));
        }
    }

    private async Task<bool> ReadInventory()
    {
        var inventory = await ClanInventory.Read();
        clanInventory = inventory ?? clanInventory;
        return inventory is not null;
    }

    private async Task<bool> SetAsset()
    {
        var assetId = newClanAsset?.GetID();
        if (clanInventory.FirstOrDefault(entry => entry.ClanAsset?.ID == assetId) is not { } entry)
        {
            Log.Warning($"[ClanEditCosmeticRequester]: Clan {clan?.GetID()} does not own asset {assetId}.");
            return false;
        }

        return await new ClanAssetsSetterRequest(entry.ID).Succeeds();
    }
}

/// <summary>The clan's avatars, as its inventory lists them; none when the server could not answer.</summary>
internal static class ClanInventory
{
    private const string AvatarAssetType = "avatar";

    public static Task<List<ClanInventoryAssetDto>?> Read() => new GetClanInventoryRequest(AvatarAssetType)
        .Ask(answer => (List<ClanInventoryAssetDto>?)(answer.GetInventoryAssets() ?? []), _ => null);
}

/// <summary>
/// Joins an open clan; one that was closed meanwhile says that it takes nobody, and one that takes requests only now says so.
/// </summary>
public sealed class ClanJoinRequester : ClanJoinRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToJoinClan(int clanID) => ClanCall.Act(new JoinOpenClanRequest(clanID), new Codes
    {
        ["in_another_clan"] = _ => new AlreadyHasClanError(),
        ["clan_is_full"] = _ => new ClanIsFullError(),
        ["not_accepting_request"] = _ => new ClanIsClosedToJoinError(),
        ["request_only"] = _ => new ClanTakesRequestsOnlyError(),
    });
}

/// <summary>
/// Asks a clan that takes members by request; one that takes none, has no place left or has opened meanwhile says so.
/// </summary>
public sealed class ClanCreateJoiningRequestRequester : ClanCreateJoiningRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToCreateJoinRequest(int clanID) => ClanCall.Act(new JoinRequestClanRequest(clanID), new Codes
    {
        ["already_in_clan"] = _ => new AlreadyHasClanError(),
        ["not_accepting_request"] = _ => new ClanIsClosedToJoinError(),
        ["clan_is_full"] = _ => new ClanIsFullError(),
        ["open_clan"] = _ => new ClanIsOpenToJoinError(),
    });
}

public sealed class ClanLeaveRequester : ClanLeaveRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToLeaveClan(Clan clan) => ClanCall.Act(new LeaveClanRequest(clan.GetID()), new Codes
    {
        ["owner_of_clan"] = _ => new LeaderLeaveError(),
        ["last_member"] = _ => new LastMemberInClanError(),
    });
}

public sealed class ClanDisbandRequester : ClanDisbandRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToDisbandClan(Clan clan) => ClanCall.Act(new ClanDisbanderRequest(clan.GetID()));
}

public sealed class ClanKickMemberRequester : ClanKickMemberRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToKickMember(Member member) => ClanCall.Act(new KickClanMemberRequest(member.GetID()));
}

public sealed class ClanTransferOwnershipRequester : ClanTransferOwnershipRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member) =>
        ClanCall.Act(new TransferOwnershipRequest(clan.GetID(), member.GetID()));
}

/// <summary>Takes a player in; the server says why it would not in the "detail" of an "access_denied".</summary>
public sealed class ClanAcceptJoinRequestRequester : ClanAcceptJoinRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToAcceptJoinRequest(int requestID) => ClanCall.Act(
        new AcceptJoinRequestClanRequest(requestID),
        answer => answer.GetJoinRequestAcceptDto().Member is { } member
            ? new RequesterResultImplementation<Member>(true, new ClanDataAdapter().CreateMember(member, null))
            : ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText)),
        new Codes
        {
            ["access_denied"] = detail => detail switch
            {
                "clan_is_full" => new ClanIsFullError(),
                "not_owner" => new PlayerPermissionDeniedError(),
                "in_another_clan" => new OtherUserAlreadyHasClanError(),
                _ => null,
            },
        });
}

public sealed class ClanDeclineJoinRequestRequester : ClanDeclineJoinRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToDeclineJoinRequest(int requestID) => ClanCall.Act(
        new DeclineJoinRequestClanRequest(requestID), new Codes { ["access_denied"] = _ => new PlayerPermissionDeniedError() });
}

public sealed class ClanChangeMemberAdditionPolicyRequester : ClanChangeMemberAdditionPolicyRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToChangeMemberAdditionPolicy(Clan clan, ClanMemberAdditionPolicy newPolicy) =>
        ClanCall.Act(new ClanJoinStateChangerRequest(clan.GetID(), ClanJoinStates.TextOf(newPolicy)));
}

/// <summary>Renames the clan; the server's own words say what is wrong with a name.</summary>
public sealed class ClanEditNameRequester : ClanNameEditionRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToEditClanName(Clan clan, string newClanName) => ClanCall.Act(
        new ClanNameChangerRequest(clan.GetID(), newClanName), _ => new RequesterResultImplementation(true),
        new Codes
        {
            ["insufficient_funds"] = _ => new NotEnoughCreditError(),
            ["invalid_length"] = detail => new RequesterFailureError(detail),
            ["invalid_name"] = detail => new RequesterFailureError(detail),
        },
        body => ClanCall.FirstFieldMessage<ErrorClanNameInBody>(body, read => read.Name) is { } message
            ? new RequesterFailureError(message)
            : null);
}

/// <summary>Buys a tag of the kind its number of letters calls for; the server has the last word on the letters.</summary>
public sealed class ClanSubmitTagRequester : ClanSubmitTagRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToSubmitTag(string tagName)
    {
        if (ServiceLocator.Find<ServerClanDataContainerService>().RetrieveTagTypeID(tagName.Length) is not { } tagType)
            return Task.FromResult(ClanCall.Failed(new IncorrectTagCharacterCountError()));
        return ClanCall.Act(
            new SubmitTagRequest(tagType, tagName),
            answer => new RequesterResultImplementation<ClanTag>(true, new ClanDataAdapter().CreateTag(answer.GetTagDto())),
            new Codes
            {
                ["not_owner"] = _ => new PlayerPermissionDeniedError(),
                ["already_has_tag"] = _ => new AlreadyHasTagError(),
            },
            body => ClanCall.FirstFieldMessage<ErrorTagInBody>(body, read => read.Tag) is { } message
                ? new RequesterFailureError(message)
                : null);
    }
}

public sealed class ClanExtendTagRequester : ClanExtendTagRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToExtendTag(ClanTag clanTag) =>
        ClanTagExtensions.ExtensionFor(clanTag) is not { } extension
            ? Task.FromResult(ClanTagExtensions.NoExtension)
            : ClanCall.Act(new ExtendTagRequest(extension, clanTag.GetID()), new Codes
            {
                ["extension_overflow"] = _ => new TagExtensionExceededError(),
                ["access_denied"] = _ => new PlayerPermissionDeniedError(),
            });
}

public sealed class ClanRenewTagRequester : ClanRenewTagRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToRenewTag(ClanTag clanTag) =>
        ClanTagExtensions.ExtensionFor(clanTag) is not { } extension
            ? Task.FromResult(ClanTagExtensions.NoExtension)
            : ClanCall.Act(new RenewTagRequest(extension, clanTag.GetID()), new Codes
            {
                ["not_owner"] = _ => new PlayerPermissionDeniedError(),
                ["payment_required"] = _ => new NotEnoughCreditError(),
            });
}

internal static class ClanTagExtensions
{
    /// <summary>Without the server's extension for the tag's length there is nothing to ask for.</summary>
    public static RequesterResult NoExtension => ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText));

    public static int? ExtensionFor(ClanTag clanTag) =>
        ServiceLocator.Find<ServerClanDataContainerService>().RetrieveTagTypeExtensionID(clanTag.GetName().Length);
}

public sealed class ClanRelinquishTagRequester : ClanRelinquishTagRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToRelinquishTag(int tagID) => ClanCall.Act(
        new TagRelinquisherRequest(tagID), new Codes { ["access_denied"] = _ => new PlayerPermissionDeniedError() });
}

public sealed class TagAppearanceChangerRequester : TagAppearanceChangerSecondaryPort
{
    public Task<RequesterResult> RequestToChangeTagAppearance(bool isTagHidden) =>
        ClanCall.Act(new TagAppearanceChangerRequest(isTagHidden ? "hidden" : "show"));
}

public sealed class ClanTagDataGetterRequester : ClanTagDataGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestGetPlayerTag() => ClanCall.Read(
        new GetMyTagRequest(),
        answer => new RequesterResultImplementation<ClanTag>(true, new ClanDataAdapter().CreateTag(answer.GetTagDto())));

    public Task<RequesterResult> RequestGetPlayerTagState() => ClanCall.Read(
        new GetMyClanRequest(),
        answer => new RequesterResultImplementation<PlayerTagState>(
            true, new(new ClanDataAdapter().ExtractUserTagState(answer.GetClanDto()) == TagAppreanceState.Hidden)));
}

/// <summary>Another clan, its members showing its tag, with the crown for its leader.</summary>
public sealed class OthersClanGetterRequester : OthersClanGetterRequesterSecondaryPort
{
    private readonly ClanDataAdapter clanDataAdapter = new();

    public Task<RequesterResult> RequestToGetOthersClan(int clanID) => ClanCall.Read(
        new GetClanRequest(clanID), answer => new RequesterResultImplementation<ClanData>(true, Convert(answer.GetClanDto())));

    private ClanDataImplementation Convert(ClanDto clan)
    {
        var members = clanDataAdapter.CreateMembersData(clan.Members);
        List<ClanAttributeData> attributes =
        [
            new ClanNameData(clan.Name ?? ""),
            new ClanMembersData(members, ClanLists.Capacity),
            new ClanMemberAdditionPolicyData(ClanDataAdapter.PolicyOf(clan.ClanJoinState)),
            new ClanCosmeticsData(clanDataAdapter.CreateInventoryAssets(clan.inventoryAssets)),
            new ClanIdentificationData(clan.Id, clan.ClanId ?? ""),
        ];
        if (clan.Tag is { } tag)
        {
            attributes.Add(clanDataAdapter.CreateClanTagData(tag));
            foreach (var member in members)
            {
                var userModel = member.GetUserModelReadAccess();
                if (userModel is UserModelWriteAccess writable)
                    writable.AddUserAttribute(new UserTagImplementation(
                        userModel.GetUserAttributes().FirstOrDefault()?.GetID() ?? 0, tag.Tag, false,
                        ClanDataAdapter.CreateTagCosmetic(member.GetClanRole())));
            }
        }

        return new ClanDataImplementation(attributes);
    }
}

public sealed class SuggestedClanGetterRequester : SuggestedClanGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetSuggestedClans(int suggestedClansPageNumber) => ClanCall.Read(
        new SuggestedClansGetterRequest(suggestedClansPageNumber),
        answer => ClanLists.Page(answer.GetSuggestedClanData(), tagBeforeCosmetics: true));
}

public sealed class SearchedClanGetterRequester : SearchedClanGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetSearchedClans(string? query, int pageNumber) => ClanCall.Read(
        new SearchClanRequest(query, pageNumber), answer => ClanLists.Page(answer.GetSearchClanData(), tagBeforeCosmetics: false));
}

/// <summary>Released tags, searched in upper case as tags are kept.</summary>
public sealed class ReleasedTagsGetterRequester : ClanReleasedTagsGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetReleasedTags(string? searchQuery, int pageNumber) => ClanCall.Read(
        new ReleasedTagsGetterRequest((searchQuery ?? "").ToUpperInvariant(), pageNumber),
        answer =>
        {
            var page = answer.GetReleasedTagsDto();
            var now = Clock.Provider.GetUtcNow().UtcDateTime;
            List<ClanAttributeData> tags =
            [
                .. (page.Results ?? throw new InvalidOperationException("The page lists no tags."))
                    .Select(tag => new ClanTagData(tag.Id, null, tag.Tag ?? "", DateTime.MaxValue, now)),
            ];
            return new RequesterResultImplementation<PaginatedData<ClanAttributeData>>(true, new(page.Previous, page.Next, tags));
        });
}

public sealed class ClanActionsHistoryGetterRequester : ClanActionsHistoryGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetClanActionsHistory(int pageNumber) => ClanCall.Read(
        new GetClanNotificationsRequest(pageNumber),
        answer =>
        {
            var page = answer.GetClanNotificationData();
            var actions = new ClanDataAdapter().CreateClanActionHistory(
                page.Results ?? throw new InvalidOperationException("The page lists no actions."));
            return new RequesterResultImplementation<PaginatedData<ClanAction>>(true, new(page.Previous, page.Next, actions));
        });
}

public sealed class ClanJoinRequestsGetterRequester : ClanJoinRequestsGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetClanJoinRequests(int pageNumber) => ClanCall.Read(
        new GetJoinRequestsClanRequest(pageNumber),
        answer =>
        {
            var page = answer.GetClanJoinRequestsResponseDto();
            _ = page.Results ?? throw new InvalidOperationException("The page lists no requests.");
            return new RequesterResultImplementation<PaginatedData<ClanJoinRequest>>(
                true, new(page.Previous, page.Next, new ClanDataAdapter().CreateJoinRequests(page)));
        });
}

/// <summary>Clans as the suggestions and the search list them: a member count in place of the members.</summary>
internal static class ClanLists
{
    public static int Capacity => ServiceLocator.Find<ServerClanDataContainerService>().GetMaxMemberCount();

    public static RequesterResult Page(PagedRecord<ClanResultDto> page, bool tagBeforeCosmetics)
    {
        var adapter = new ClanDataAdapter();
        List<ClanData> clans =
        [
            .. (page.Results ?? throw new InvalidOperationException("The page lists no clans.")).Select(clan =>
            {
                List<ClanAttributeData> attributes =
                [
                    new ClanNameData(clan.Name ?? ""),
                    new ClanMembersData(
                        [.. Enumerable.Range(0, Math.Max(0, clan.Members)).Select(_ => new MemberData(0, null, new UserModelImplementation()))],
                        Capacity),
                    new ClanMemberAdditionPolicyData(ClanDataAdapter.PolicyOf(clan.ClanJoinState)),
                ];
                var cosmetics = new ClanCosmeticsData(adapter.CreateInventoryAssets(clan.inventoryAssets));
                var tag = clan.Tag is { } held ? adapter.CreateClanTagData(held) : null;
                if (tagBeforeCosmetics && tag is not null)
                    attributes.Add(tag);
                attributes.Add(cosmetics);
                if (!tagBeforeCosmetics && tag is not null)
                    attributes.Add(tag);
                attributes.Add(new ClanIdentificationData(clan.Id, clan.ClanId ?? ""));
                return (ClanData)new ClanDataImplementation(attributes);
            }),
        ];
        return new RequesterResultImplementation<PaginatedData<ClanData>>(true, new(page.Previous, page.Next, clans));
    }
}
