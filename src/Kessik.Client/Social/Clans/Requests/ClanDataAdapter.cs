using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>
/// Turns the clan routes' answers into clan entities, prices, levels and history. It keeps no state, and raises nothing
/// for a text it does not know: that role, policy, asset or letter count is left out or taken as none.
/// </summary>
public sealed class ClanDataAdapter
{
    private const int TwoLetters = 2;
    private const int ThreeLetters = 3;

    private readonly UserModelGeneratorImplementation userModelGenerator = new();

    /// <summary>"owner" is the leader, "member" an ordinary member, anything else no role at all.</summary>
    public static ClanRole? ConvertClanRoleNameToClanRoleClass(string? clanRoleName) => ClanRoles.Named(clanRoleName);

    /// <summary>What a member's tag is drawn with: the plate, and above a leader's the crown.</summary>
    public static TagCosmeticImplementation CreateTagCosmetic(ClanRole? userClanRole) => ClanRoles.TagCosmeticOf(userClanRole);

    /// <summary>The player's own clan, its members in the server's order, showing the clan's tag if it has one.</summary>
    public ClanImplementation CreateClan(ClanDto clanDto, List<ClanInventoryAssetDto>? clanInventory)
    {
        List<Member> members = [.. (clanDto.Members ?? []).Select(wrapper => (Member)CreateMember(wrapper, clanDto.Tag))];
        List<ClanAsset> selected =
        [
            .. (clanInventory ?? []).Where(entry => entry.IsSelected)
                .Select(entry => CreateAsset(entry.ClanAsset)).OfType<ClanAsset>(),
        ];
        return new ClanImplementation(
            clanDto.Id, clanDto.Name ?? "", members, new ClanCosmeticModelImplementation(selected), clanDto.ClanId ?? "");
    }

    /// <summary>The player's own membership, without a tag, or none when he is not among the members.</summary>
    public Member? CreateUserMembership(ClanDto clanDto)
    {
        var ownId = OwnPlayerId();
        return (clanDto.Members ?? [])
            .Select(wrapper => new MemberImplementation(wrapper.Id, UserModelOf(wrapper.User), RoleOf(wrapper.Role)))
            .FirstOrDefault(member => member.GetUserModel().GetUserAttributes().OfType<UserIdentification>()
                .FirstOrDefault()?.GetID() == ownId);
    }

    public TagAppreanceState ExtractUserTagState(ClanDto clanDto)
    {
        var ownId = OwnPlayerId();
        var own = (clanDto.Members ?? []).FirstOrDefault(wrapper => wrapper.User?.Id == ownId);
        return own is null || own.TagState == "show" ? TagAppreanceState.Show : TagAppreanceState.Hidden;
    }

    public ClanMemberAdditionPolicy? CreateMemberAdditionPolicy(ClanDto clanDto) => PolicyOf(clanDto.ClanJoinState);

    /// <summary>"open", "close" and "request_only"; none for anything else.</summary>
    public static ClanMemberAdditionPolicy? PolicyOf(string? clanJoinState) => clanJoinState switch
    {
        "open" => new AddEveryonePolicy(),
        "close" => new CloseToJoinPolicy(),
        "request_only" => new RequestOnlyPolicy(),
        _ => null,
    };

    /// <summary>Founding, then renaming.</summary>
    public List<Cost> CreateClanCosts(ClanTypeDto clanTypeDto) =>
    [
        new CreateClanCost(CurrencyOf(clanTypeDto.CreateCost), AmountOf(clanTypeDto.CreateCost)),
        new EditClanNameCost(CurrencyOf(clanTypeDto.ChangeNameCost), AmountOf(clanTypeDto.ChangeNameCost)),
    ];

    /// <summary>Level 1, holding as many members as the clan type allows.</summary>
    public ClanLevelImplementation CreateClanLevel(ClanTypeDto clanTypeDto) =>
        new(1, [new MemberCapacityAbility(clanTypeDto.MaxMemberCount)]);

    /// <summary>For each tag type its price and its price to take it back after it lapsed.</summary>
    public List<Cost> CreateTagCosts(List<SingleTagTypeDto>? tagTypeDto)
    {
        List<Cost> costs = [];
        foreach (var type in tagTypeDto ?? [])
        {
            var (submit, reacquire) = (CurrencyOf(type.SubmitCost), CurrencyOf(type.RefreshCostAfterExpiration));
            var (submitAmount, reacquireAmount) = (AmountOf(type.SubmitCost), AmountOf(type.RefreshCostAfterExpiration));
            switch (type.CharactersCount)
            {
                case TwoLetters:
                    costs.Add(new SubmitTwoLetterClanTagCost(submit, submitAmount));
                    costs.Add(new ReacquireTwoLetterClanTagCost(reacquire, reacquireAmount));
                    break;
                case ThreeLetters:
                    costs.Add(new SubmitThreeLetterClanTagCost(submit, submitAmount));
                    costs.Add(new ReacquireThreeLetterClanTagCost(reacquire, reacquireAmount));
                    break;
            }
        }
        return costs;
    }

    public List<Cost> CreateExtendTagCosts(List<SingleTagTypeExtenstionDto>? tagTypeExtenstionDtos, int charactersCount) =>
    [
        .. (tagTypeExtenstionDtos ?? []).Select(entry => charactersCount switch
        {
            TwoLetters => new ExtendTwoLetterClanTagCost(CurrencyOf(entry.Cost), AmountOf(entry.Cost)),
            ThreeLetters => (Cost)new ExtendThreeLetterClanTagCost(CurrencyOf(entry.Cost), AmountOf(entry.Cost)),
            _ => null,
        }).OfType<Cost>(),
    ];

    /// <summary>The clan's tag, drawn as the player's role has it.</summary>
    public ClanTagImplementation CreateTag(TagDto tagDto, ClanRole? userClanRole) => new(
        tagDto.Id, tagDto.Tag ?? "", DateOf(tagDto.Expiration), CreateTagCosmetic(userClanRole), ReservationEndOf(tagDto));

    /// <summary>A tag with nothing to draw it with.</summary>
    public ClanTagImplementation CreateTag(TagDto tagDto) => new(
        tagDto.Id, tagDto.Tag ?? "", DateOf(tagDto.Expiration), new TagCosmeticImplementation([]), ReservationEndOf(tagDto));

    public List<ClanJoinRequest> CreateJoinRequests(ClanJoinRequestsResponseDto clanJoinRequestsResponseDto) =>
    [
        .. (clanJoinRequestsResponseDto.Results ?? []).Select(request =>
            (ClanJoinRequest)new ClanJoinRequestImplementation(request.Id, UserModelOf(request.Player))),
    ];

    public List<ClanAsset> CreateInitialClanAssets(List<ClanAssetDto>? initialAssets) =>
        [.. (initialAssets ?? []).Select(CreateAsset).OfType<ClanAsset>()];

    /// <summary>
    /// In the server's order, but for the clan's chosen avatar, which comes first: the rows and the detail of another clan
    /// show the first, and so show the clan as its members see it.
    /// </summary>
    public List<ClanAsset> CreateInventoryAssets(List<ClanInventoryAssetDto>? inventoryAssets) =>
        [.. (inventoryAssets ?? []).OrderByDescending(entry => entry.IsSelected).Select(entry => CreateAsset(entry.ClanAsset)).OfType<ClanAsset>()];

    /// <summary>A member; with the clan's tag, his user model shows it, with the crown for the leader.</summary>
    public MemberImplementation CreateMember(ClanMemberWrapperDto memberDto, TagDto? tagDto)
    {
        var role = RoleOf(memberDto.Role);
        var userModel = UserModelOf(memberDto.User);
        if (tagDto is not null && userModel is UserModelWriteAccess writable)
            writable.AddUserAttribute(
                new UserTagImplementation(memberDto.User?.Id ?? 0, tagDto.Tag, false, CreateTagCosmetic(role)));
        return new MemberImplementation(memberDto.Id, userModel, role);
    }

    /// <summary>In the server's order; a line of a kind not known, or without the players it needs, is left out.</summary>
    public List<ClanAction> CreateClanActionHistory(List<NotificationDto>? results)
    {
        var factory = new ClanNotificationActionFactory();
        return
        [
            .. (results ?? []).Select(notification => factory.Create(
                notification.NotificationType, notification.Initiator, notification.Target,
                notification.Metadata?.ExtendDuration, notification.CreatedTime)).OfType<ClanAction>(),
        ];
    }

    public List<MemberData> CreateMembersData(List<ClanMemberWrapperDto>? members) =>
    [
        .. (members ?? []).Select(wrapper => new MemberData(wrapper.Id, RoleOf(wrapper.Role), UserModelOf(wrapper.User))),
    ];

    public ClanTagData CreateClanTagData(TagDto tag) =>
        new(tag.Id, null, tag.Tag ?? "", DateOf(tag.Expiration), ReservationEndOf(tag));

    internal static DateTime DateOf(long unixSeconds) => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;

    private static DateTime ReservationEndOf(TagDto tagDto) =>
        tagDto.ReservationEnd is { } end ? DateOf(end) : DateTime.MinValue;

    private static ClanRole RoleOf(string? roleName) => ConvertClanRoleNameToClanRoleClass(roleName) ?? new NoneRole();

    /// <summary>An avatar; any other kind of asset is left out.</summary>
    private static ClanAvatarAsset? CreateAsset(ClanAssetDto? asset) =>
        asset?.AssetType?.ToLowerInvariant() == "avatar" ? new ClanAvatarAsset(asset.ID, asset.Name ?? "", asset.ImageUrl ?? "") : null;

    private static string CurrencyOf(CostDto? cost) => cost?.Currency?.Name ?? "";

    private static int AmountOf(CostDto? cost) => cost?.Amount ?? 0;

    private static int? OwnPlayerId() => ServiceLocator.FindOrNull<UserModelAttributeFetcherService>()
        ?.Fetch(typeof(UserIdentification)).FirstOrDefault()?.GetID();

    private UserModelReadAccess UserModelOf(UserData? userData) =>
        (UserModelReadAccess)userModelGenerator.GenerateUserModel(userData ?? new UserData());
}
