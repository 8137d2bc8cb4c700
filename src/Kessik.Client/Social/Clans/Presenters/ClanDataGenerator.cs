/*
 * Turns clan state and requester answers into the data objects that the clan screens show. Clan
 * data is a list of attributes put together in one private method, which the main and the edit
 * data share; tag states come from comparing the expiry with the current time. Paged answers are
 * unpacked by one helper that gives an empty list when there is no data, while the next page's
 * number is read out of the link that came with the page.
 */
using System.Globalization;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// Builds what the clan screens show from the clan state and the requesters' answers. It holds the rules that several
/// screens share: the tag's state, a clan's attributes in their order, and the next page's number. It keeps no state.
/// </summary>
public sealed class ClanDataGenerator : ClanDataGeneratorSecondaryPort
{
    /// <summary>
    /// A null tag, level or policy is allowed: without a tag or level the matching attribute is
    /// left out, while a null policy still gets its entry. The history and the join requests are
    /// handed on as the same list objects.
    /// </summary>
    public ClanMainData GenerateClanMainData(
        Clan clan, ClanTag? clanTag, TimeSpan reacquiringOpportunityDuration, List<ClanAction> actionsHistory,
        List<ClanJoinRequest> clanJoinRequests, ClanRole? userClanRole, ClanMemberAdditionPolicy? memberAdditionPolicy,
        int daysBeforeTagExpirationToShowAlarm, ClanLevel? clanLevel, int totalNumberOfJoinRequests) =>
        new ClanMainDataImplementation(
            GenerateClanData(clan, clanTag, memberAdditionPolicy, clanLevel),
            GenerateTagState(clanTag, reacquiringOpportunityDuration, daysBeforeTagExpirationToShowAlarm),
            actionsHistory, clanJoinRequests, userClanRole, totalNumberOfJoinRequests);

    /// <summary>
    /// Keeps every submit cost, in the order given; costs of other classes are dropped, and the
    /// list is empty when none match.
    /// </summary>
    public SubmitTagData GenerateClanSubmitTagData(List<Cost> costs, TimeSpan activationDuration) =>
        new SubmitTagDataImplementation([.. costs.OfType<SubmitTagCost>()], activationDuration);

    /// <summary>
    /// Takes just the first cost of its class, so a second one is ignored, and passes null on when
    /// there is none.
    /// </summary>
    public CreateClanData GenerateCreateClanData(List<Cost> costs) =>
        new CreateClanDataImplementation(costs.OfType<CreateClanCost>().FirstOrDefault());

    /// <summary>
    /// The state follows the expiry held by the tag, not the expirationDate argument, so a caller
    /// must pass values that agree.
    /// </summary>
    public ExtendTagData GenerateClanExtendTagData(
        Cost? cost, TimeSpan extensionDuration, DateTime expirationDate, ClanTag clanTag,
        int daysBeforeTagExpirationToShowAlarm, TimeSpan reacquiringOpportunityDuration) =>
        new ExtendTagDataImplementation(
            cost, extensionDuration, expirationDate, GenerateTagData(clanTag),
            GenerateTagState(clanTag, reacquiringOpportunityDuration, daysBeforeTagExpirationToShowAlarm));

    /// <summary>
    /// Null for tag and level means the edit data carries neither a tag nor a members attribute.
    /// </summary>
    public EditClanData GenerateEditClanData(List<Cost> costs, Clan clan, ClanMemberAdditionPolicy? memberAdditionPolicy) =>
        new EditClanDataImplementation(
            costs.OfType<EditClanNameCost>().FirstOrDefault(), GenerateClanData(clan, null, memberAdditionPolicy, null));

    public List<ClanData> GenerateSuggestedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities) =>
        PageOf<ClanData>(requesterResult);

    public List<ClanData> GenerateSearchedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities) =>
        PageOf<ClanData>(requesterResult);

    public ClanData? GenerateOthersClanData(RequesterResult requesterResult) => RequesterResults.DataOf<ClanData>(requesterResult);

    public PlayerTagProfileData GenerateClanTagData(ClanTag clanTag, bool isTagHidden) =>
        new PlayerTagProfileDataImplementation(clanTag.GetTagCosmetic(), clanTag.GetName(), isTagHidden);

    /// <summary>By the device's clock in UTC: the alarm from <paramref name="daysBeforeTagExpirationToShowAlarm"/> whole days
    /// before the expiry, the penalty for <paramref name="reacquiringOpportunityDuration"/> after it.</summary>
    public TagState GenerateTagState(
        ClanTag? clanTag, TimeSpan reacquiringOpportunityDuration, int daysBeforeTagExpirationToShowAlarm)
    {
        if (clanTag is null)
            return new NoneTag();
        // The time is read once, so that both comparisons below use the same instant. DateTime
        // comparison ignores the kind, so the expiry has to be in UTC too.
        var now = Clock.UtcNow;
        var expiry = clanTag.GetExpireDateTime();
        // With 3 alarm days, a tag that expires in 73 hours is active, and one that expires in
        // exactly 72 hours is already close to its deadline.
        if (expiry > now)
            return expiry - TimeSpan.FromDays(daysBeforeTagExpirationToShowAlarm) > now ? new ActiveTag() : new CloseToDeadline();
        // Reached from the very instant of expiry. With an opportunity of 48 hours, a tag that
        // expired 47 hours ago is in penalty time and one that expired 48 hours ago counts as no
        // tag; a zero duration skips the penalty altogether.
        return expiry + reacquiringOpportunityDuration > now ? new InPenaltyTime() : new NoneTag();
    }

    /// <summary>
    /// T has to be the item class of the page that was answered, and the caller must name it, as it
    /// cannot be inferred from the argument.
    /// </summary>
    public int? ExtractNextPageNumber<T>(RequesterResult requesterResult) =>
        NextPageNumberOf(RequesterResults.DataOf<PaginatedData<T>>(requesterResult)?.NextPage);

    public List<ClanAction> GenerateClanActionHistory(RequesterResult requesterResult) => PageOf<ClanAction>(requesterResult);

    /// <summary>For a released tag; the released tags' screen uses the submit data instead.</summary>
    public SubmitTagData GenerateClanSubmitReleasedTagData(List<Cost> costs, TimeSpan activationDuration) =>
        GenerateClanSubmitTagData(costs, activationDuration);

    public ReacquireTagData GenerateClanReacquireTagData(Cost? cost, TimeSpan reacquireDuration, DateTime releaseDate, ClanTag clanTag) =>
        new ReacquireTagDataImplementation(cost, reacquireDuration, releaseDate, GenerateTagData(clanTag));

    /// <summary>The "page" value of the link's query, or none: exact key, a whole 32-bit number, nothing decoded.</summary>
    internal static int? NextPageNumberOf(string? link)
    {
        if (link is null)
            return null;
        var question = link.IndexOf('?', StringComparison.Ordinal);
        if (question < 0 || question == link.Length - 1)
            return null;
        // For "/clans?size=20&page=3" the pieces are "size=20" and "page=3", which gives 3. A
        // piece that does not parse is passed over rather than ending the search, so
        // "page=x&page=4" gives 4.
        foreach (var piece in link[(question + 1)..].Split('&'))
        {
            var parts = piece.Split('=');
            // "page=1=2" splits into three parts and is skipped. A leading sign is accepted, so
            // "page=-1" gives -1.
            if (parts.Length == 2 && parts[0] == "page"
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var page))
                return page;
        }
        return null;
    }

    private static List<T> PageOf<T>(RequesterResult requesterResult) =>
        RequesterResults.DataOf<PaginatedData<T>>(requesterResult)?.Data ?? [];

    private static ClanData GenerateClanData(Clan clan, ClanTag? tag, ClanMemberAdditionPolicy? policy, ClanLevel? level)
    {
        List<ClanAttributeData> attributes =
        [
            new ClanMemberAdditionPolicyData(policy),
            new ClanCosmeticsData(clan.GetClanCosmeticModel().GetAllClanAssets()),
            new ClanNameData(clan.GetClanName()),
        ];
        // The tag goes between the name and the identification; moving this step changes the order
        // that readers of the list see.
        if (tag is not null)
            attributes.Add(GenerateTagData(tag));
        attributes.Add(new ClanIdentificationData(clan.GetID(), clan.GetOrganizationID()));
        if (level is not null)
        {
            // A level without a capacity ability gives a capacity of 0, not a missing members
            // attribute.
            var capacity = level.GetClanAbilities().OfType<MemberCapacityAbility>().FirstOrDefault()?.GetCapacity() ?? 0;
            attributes.Add(new ClanMembersData(GenerateMembersData(clan), capacity));
        }
        return new ClanDataImplementation(attributes);
    }

    private static List<MemberData> GenerateMembersData(Clan clan) =>
        [.. clan.GetMembers().Select(member => new MemberData(member.GetID(), member.GetClanRole(), member.GetUserModel()))];

    /// <summary>
    /// The plate is the first of its class among the cosmetic's assets, or null when the cosmetic
    /// has none.
    /// </summary>
    private static ClanTagData GenerateTagData(ClanTag tag) => new(
        tag.GetID(), tag.GetTagCosmetic().GetTagAssets().OfType<TagPlateAsset>().FirstOrDefault(), tag.GetName(),
        tag.GetExpireDateTime(), tag.GetReservationEndDate());
}
