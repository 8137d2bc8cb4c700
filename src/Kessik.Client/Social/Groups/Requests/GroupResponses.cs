/*
 * Turns the JSON bodies of the group routes into typed objects. A response class takes the parsed
 * body and fills its properties while it is constructed, through readers such as GroupData.Read
 * and GroupResponseDeseializer, so a finished object needs no further call. Lists read from a
 * top-level array come out empty when the body is anything else. DonationHistoryResponse also
 * touches shared state: with the data store open, it writes the next page's number and a last-page
 * flag, and reads the local player's id to mark that player's donations.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.Friends;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

// The typed answers of the group routes. Each reads its body in its constructor.

/// <summary>One of the player's groups, as the groups tab lists them.</summary>
public sealed class GroupData
{
    public string? Name { get; set; } = "";

    public string? Image { get; set; } = "";

    public string? Info { get; set; } = "";

    public int Id { get; set; }

    /// <summary>"owner", "admin" or an ordinary member's role.</summary>
    public string? myRole { get; set; } = "";

    /// <summary>0, 1 or 2; the groups tab orders and marks its rows by it.</summary>
    public int Status { get; set; }

    /// <summary>The server's level id.</summary>
    public int Level { get; set; }

    public List<string> AdminsId { get; set; } = [];

    public int Inventory { get; set; }

    public int Active_matches { get; set; }

    /// <summary>
    /// Shared by the groups tab's list and the invitations. Invitations pass false for withStatus,
    /// which leaves Status and Active_matches at 0 without looking at the body. Image and Level
    /// come from nested objects: "image.current" and "level.id".
    /// </summary>
    internal static GroupData Read(JsonNode group, bool withStatus) => new()
    {
        Name = group.Text("name"),
        Image = group.Child("image").Text("current"),
        Info = group.Text("info"),
        Id = group.GetInt("id"),
        myRole = group.Text("my_role"),
        Status = withStatus ? group.GetInt("status") : 0,
        Level = group.Child("level").GetInt("id"),
        Active_matches = withStatus ? group.GetInt("active_matches") : 0,
    };
}

public sealed class MyGroupsResponse(JsonNode? response) : IData
{
    /// <summary>
    /// A body that is null or not an array becomes an empty list, and OfType drops null elements:
    /// [{"id":7}, null] gives one group with Id 7. The server's order is kept.
    /// </summary>
    public List<GroupData> GetGroups { get; } = [.. (response as JsonArray ?? []).OfType<JsonNode>().Select(group => GroupData.Read(group, true))];

    /// <summary>
    /// Not read from the body; it stays null until a caller sets it.
    /// </summary>
    public string? ProfileName { get; set; }
}

public sealed class InviterData
{
    public string? ProfileName { get; set; } = "";

    public int Id { get; set; }

    public string? Avatar { get; set; } = "";
}

public sealed class ReceivedInvitaitionDto
{
    public GroupData Group { get; set; } = new();

    public InviterData Inviter { get; set; } = new();

    public DateTime CreatedTime { get; set; }
}

public sealed class ReceivedInvitationsResponse(JsonNode? response) : IData
{
    /// <summary>
    /// Guards against a missing body and null elements as MyGroupsResponse does. The group is read
    /// without its status, and the inviter's picture sits two levels down, at
    /// "inviter.avatar.current".
    /// </summary>
    public List<ReceivedInvitaitionDto> GetInvitations { get; } =
    [
        .. (response as JsonArray ?? []).OfType<JsonNode>().Select(invitation => new ReceivedInvitaitionDto
        {
            Group = GroupData.Read(invitation.Child("group"), false),
            Inviter = new()
            {
                ProfileName = invitation.Child("inviter").Text("profile_name"),
                Id = invitation.Child("inviter").GetInt("id"),
                Avatar = invitation.Child("inviter").Child("avatar").Text("current"),
            },
            CreatedTime = invitation.GetDateTime("created_time"),
        }),
    ];

    public string? ProfileName { get; set; }
}

/// <summary>The groups that a search found; each is read as a whole group.</summary>
public sealed class SearchForGroupResponse(JsonNode? response) : IData
{
    /// <summary>
    /// Unlike the other lists here, the groups sit under a "results" key and not at the top of the
    /// body. Each goes through the reader that RetrieveGroupResponse uses, so a change to that
    /// reader shows in both.
    /// </summary>
    public List<GroupResponse> GetSearchResults { get; } =
        [.. response.Children("results").Select(group => new GroupResponseDeseializer(group).Response)];
}

/// <summary>A plain record that no answer fills.</summary>
public sealed class SearchGroupDto
{
    public string? Name { get; set; }

    public string? Image { get; set; }

    public string? Info { get; set; }

    public int Id { get; set; }

    public int Level { get; set; }

    public int JoinState { get; set; }
}

public sealed class RetrieveGroupResponse(JsonNode? response) : IData
{
    public GroupResponse GroupResponse { get; } = new GroupResponseDeseializer(response).Response;
}

public sealed class GetGroupTypeResponse(JsonNode? response) : IData
{
    public List<GroupType> GroupTypes { get; } = [.. (response as JsonArray ?? []).OfType<JsonNode>().Select(GroupType.Read)];
}

/// <summary>A group's settings as the server keeps them after a change.</summary>
public class UpdateGroupDto
{
    public string? Name { get; set; }

    /// <summary>The avatar's image id.</summary>
    public string? Avatar { get; set; }

    public int AvatarInventoryId { get; set; }

    /// <summary>The banner's image id.</summary>
    public string? Banner { get; set; }

    public int BannerInventoryId { get; set; }

    public string? Info { get; set; }

    public bool IsSearchable { get; set; }

    public bool HideMembers { get; set; }

    public int MinimumCup { get; set; }

    /// <summary>"close", "open" or "request_only".</summary>
    public string? JoinMemberState { get; set; }
}

public sealed class UpdateGroupResponse : IData
{
    public UpdateGroupResponse(JsonNode? response)
    {
        Code = response.Text("code");
        // The settings lie at the top level of the body, beside "code". The two inventory ids are
        // not set here and stay 0, so Avatar and Banner are what tells a caller which images are
        // in use.
        GroupResponse = new()
        {
            HideMembers = response.GetBoolean("hide_members"),
            Name = response.Text("name"),
            Avatar = response.Child("image").Text("current"),
            Info = response.Text("info"),
            IsSearchable = response.GetBoolean("is_searchable"),
            MinimumCup = response.GetInt("minimum_cup"),
            JoinMemberState = response.Text("join_member_state"),
            Banner = BannerOf(response),
        };
    }

    public string Code { get; }

    public UpdateGroupDto GroupResponse { get; }

    /// <summary>"1" for no banner, the banner's image number otherwise, "0" when the answer does not say.</summary>
    private static string? BannerOf(JsonNode? response)
    {
        // ContainsKey tells an explicit null from a missing key: {"banner":null} means no banner
        // and gives "1", while {} goes on to the default "0". Without the check the two would look
        // alike.
        if (response.ContainsKey("banner") && response!["banner"] is null)
            return "1";
        var data = response.Child("banner");
        // A banner whose "data" is an explicit null, as {"banner":{"data":null}}, gives null,
        // which is distinct from both "1" and "0". The same holds for a null "image" one level
        // further down.
        if (data.ContainsKey("data") && data["data"] is null)
            return null;
        var image = data.Child("data");
        if (image.ContainsKey("image") && image["image"] is null)
            return null;
        var current = image.Child("image").GetString("current", "0");
        // Parsing and printing again leaves a plain number: "007" becomes "7". Text that is no
        // number, or one too large for an int, becomes "0".
        return int.TryParse(current, out var number) ? $"{number}" : "0";
    }
}

/// <summary>The profile of a player who asks to join.</summary>
public sealed class GroupProfiles
{
    public string? profile_name { get; set; } = "";

    public int id { get; set; }

    public string? avatar { get; set; } = "";
}

public sealed class GroupProfilesDeserializer(JsonNode? user)
{
    public GroupProfiles Response { get; } = new()
    {
        profile_name = user.Text("profile_name"),
        id = user.GetInt("id"),
        avatar = user.Child("avatar").Text("current"),
    };
}

public sealed class GroupMemberLeaderboardDto
{
    /// <summary>
    /// A profile of zeros and empty strings stands in until a reader sets the real one, so a fresh
    /// object has a User that can be read.
    /// </summary>
    public OtherUserProfileDataStructure User { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    public string? Role { get; set; } = "";

    public int Xp { get; set; }

    public string? Nickname { get; set; } = "";

    public int Rank { get; set; }
}

public sealed class GetGroupMembersLeaderboardResponse(JsonNode? response) : IData
{
    /// <summary>
    /// Rows stay in the order the server sent them, and Rank is the server's own number, not the
    /// row's position in the list.
    /// </summary>
    public List<GroupMemberLeaderboardDto> ResponseList { get; } =
    [
        .. (response as JsonArray ?? []).OfType<JsonNode>().Select(row => new GroupMemberLeaderboardDto
        {
            User = SocialProfilesDeserializer.GetDeserializedProfile(row.Child("user")),
            Role = row.Text("role"),
            Xp = row.GetInt("xp"),
            Nickname = row.Text("nickname"),
            Rank = row.GetInt("rank"),
        }),
    ];
}

/// <summary>The donated package's picture.</summary>
public sealed class DonationConfigItem
{
    public string? image { get; set; } = "";
}

/// <summary>A donated package.</summary>
public sealed class Package
{
    public int id { get; set; }

    /// <summary>
    /// PackageJsonConverter.Write reads straight through currency and config, so both must hold an
    /// object; that is why they start as empty ones.
    /// </summary>
    public CurrencyModel currency { get; set; } = new();

    public string? name { get; set; } = "";

    public int amount { get; set; }

    public double xp_factor { get; set; }

    public DonationConfigItem config { get; set; } = new();
}

public sealed class DonationHistoryModel
{
    public int Id { get; set; }

    public Package Package { get; set; } = new();

    public OtherUserProfileDataStructure Player { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    /// <summary>
    /// Kept as the server's text, whereas an invitation's CreatedTime is parsed into a DateTime.
    /// </summary>
    public string? CreatedTime { get; set; } = "";

    /// <summary>The donor is the local player.</summary>
    public bool IsForThisPlayer { get; set; }
}

public sealed class DonationHistoryModelResponse
{
    public int Count { get; set; }

    public string? Next { get; set; }

    public string? Previous { get; set; }

    /// <summary>
    /// The rows as raw JSON; DonationHistoryResponse builds its typed models from them.
    /// </summary>
    public JsonArray Results { get; set; } = new();
}

/// <summary>A page of a group's donations. It keeps the next page's number in the data store for the history panel.</summary>
public sealed class DonationHistoryResponse : IData
{
    public DonationHistoryResponse(JsonNode? response)
    {
        // Must be set first, since both the page number and the models below are read from it. A
        // "next" or "previous" that is missing or null becomes null, and "results" that is not an
        // array becomes an empty one, so the page then simply has no donations.
        GetResponse = new()
        {
            Count = response.GetInt("count"),
            Next = response.ContainsKey("next") ? response!["next"]?.ToString() : null,
            Previous = response.ContainsKey("previous") ? response!["previous"]?.ToString() : null,
            Results = response.ContainsKey("results") && response!["results"] is JsonArray results ? results : new JsonArray(),
        };
        // With the store closed the donations are still read, but no paging state is written.
        if (DataStore.IsOpen)
        {
            var nextPage = PageNumberAtEnd(GetResponse.Next);
            // The two fields belong together. A link ending in "page=3" stores 3 and flag 0; no
            // usable link stores 1 and flag 1. The 1 is only a filler there, so a reader must
            // check the flag before using the number.
            DataStore.Set<DonationLeaderBoardNextPage>(nextPage ?? 1);
            DataStore.Set<IsNextPageInDonationLeaderBoardNull>(nextPage is null ? 1 : 0);
        }

        // The id is taken as text, which is why each donor's ID is formatted before the
        // comparison. With the store closed it is null, and no donation is marked as the local
        // player's.
        var me = DataStore.IsOpen ? DataStore.Field<ID>().Text : null;
        DonationHistoryModels =
        [
            .. GetResponse.Results.OfType<JsonNode>().Select(row =>
            {
                var package = row.Child("package");
                var currency = package.Child("currency");
                // A donor is read by the group reader's ReadProfile and not by
                // SocialProfilesDeserializer, which the members' leaderboard uses.
                var player = GroupResponseDeseializer.ReadProfile(row.Child("player"));
                return new DonationHistoryModel
                {
                    Id = row.GetInt("id"),
                    Package = new()
                    {
                        id = package.GetInt("id"),
                        currency = new()
                        {
                            Name = currency.Text("name"),
                            Priority = currency.GetInt("priority"),
                            Type = currency.GetInt("type"),
                            Image = currency.Text("image"),
                        },
                        name = package.Text("name"),
                        amount = package.GetInt("amount"),
                        xp_factor = package.GetDouble("xp_factor"),
                        config = new() { image = package.Child("config").Text("image") },
                    },
                    Player = player,
                    CreatedTime = row.Text("created_time"),
                    IsForThisPlayer = me is not null && $"{player.ID}" == me,
                };
            }),
        ];
    }

    public List<DonationHistoryModel> DonationHistoryModels { get; }

    public DonationHistoryModelResponse GetResponse { get; }

    /// <summary>
    /// The page number at the end of a next page's link, as "...?page=3" or "...page=3/". A link that ends in no number is
    /// read as the last page, so that the panel asks for nothing it cannot name.
    /// </summary>
    public static int? PageNumberAtEnd(string? next)
    {
        if (string.IsNullOrEmpty(next))
            return null;
        // The slash has to go first, or "page=3/" would seem to end in no digit.
        var text = next.TrimEnd('/');
        // Counts the digits at the end by comparing lengths: "?page=12" has 8 characters and 6
        // once its digits are trimmed, so the count is 2 and the last 2 characters are the number.
        var digits = text.Length - text.AsSpan().TrimEnd("0123456789").Length;
        // A number too large for an int fails to parse and gives null, so it too counts as the
        // last page.
        return digits > 0 && int.TryParse(text[^digits..], out var page) ? page : null;
    }
}

// Answers that say nothing: the body is not read.

public sealed class DeleteGroupResponse : IData;

public sealed class DemoteMemberRoleResponse : IData;

public sealed class PromoteMemberRoleResponse : IData;

public sealed class KickMemberResponse : IData;

public sealed class LeaveGroupResponse : IData;

public sealed class SetNicknameResponse : IData;

public sealed class GroupProfileResponse : IData;

public sealed class SendGroupInviteResponse : IData
{
    /// <summary>
    /// Logs only the length of the body, not its content; a null body logs 0.
    /// </summary>
    public SendGroupInviteResponse(JsonNode? response) => Log.Info($"[SendGroupInviteResponse]: {response?.ToJsonString().Length ?? 0} characters");
}
