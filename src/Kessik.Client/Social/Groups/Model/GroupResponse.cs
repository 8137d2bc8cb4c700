using Features.LayerThree.Group.Records;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>Who may join a group: the values are the server's, by name and by number.</summary>
public enum GroupAccessibilityType
{
    close = 0,
    open = 1,
    request_only = 2,
}

/// <summary>One player group as the meta server describes it, read by <see cref="GroupResponseDeseializer"/>.</summary>
public sealed class GroupResponse
{
    public int Id { get; set; }

    public OtherUserProfileDataStructure Owner { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    public List<Member> Members { get; set; } = [];

    public GroupType Type { get; set; } = new();

    /// <summary>No key fills it.</summary>
    public GroupAccessibilityType JoinState { get; set; } = GroupAccessibilityType.close;

    public DateTime CreatedTime { get; set; }

    public string? Name { get; set; } = "";

    public string? Info { get; set; } = "";

    public string? InviteLink { get; set; } = "";

    /// <summary>The group avatar's image id.</summary>
    public string? Image { get; set; } = "";

    public string? PinnedMessages { get; set; } = "";

    public List<Records.Inventory> Inventory { get; set; } = [];

    public bool AllowMembersAddUser { get; set; }

    public bool IsSearchable { get; set; }

    public int SearchableLevelRequried { get; set; }

    public bool HideMembers { get; set; }

    public string? Message { get; set; } = "";

    public string? Code { get; set; } = "";

    /// <summary>The join policy as the server spells it.</summary>
    public string? JoinMemberState { get; set; } = "";

    public int Capacity { get; set; }

    public int MembersCount { get; set; }

    public int CupsNeededAmount { get; set; }

    /// <summary>The group's experience.</summary>
    public int CurrentXp { get; set; }

    public int GroupLevel { get; set; }

    public GroupAccessibilityType GroupAccessibilityType { get; set; } = GroupAccessibilityType.close;

    public int MaxMemberCount { get; set; }

    public int MaxXp { get; set; }

    /// <summary>The cups a player needs to join.</summary>
    public int MinimumCup { get; set; }

    public GroupLevelModel CurrentLevel { get; set; } = new();

    public GroupLevelModel? NextLevel { get; set; } = new();

    /// <summary>The banner's image id.</summary>
    public string? BannerImage { get; set; } = "";

    public Discount? Discount { get; set; }

    /// <summary>The group's level grants a lobby discount now.</summary>
    public bool HasDiscount { get; set; }

    public Wallet? wallet { get; set; }
}

/// <summary>The kind of a group and its limits and prices.</summary>
public sealed class GroupType
{
    public int Id { get; set; }

    /// <summary>The type's code; a new group is of the type "normal".</summary>
    public string? Type { get; set; } = "";

    public string? Name { get; set; } = "";

    public int MembersLimit { get; set; }

    public int AdminLimit { get; set; }

    public int PinnedMessagesLimit { get; set; }

    public int OwnerMinimumCup { get; set; }

    public bool IsSearchable { get; set; }

    public string? InvitationLink { get; set; } = "";

    public Cost GroupCreationCost { get; set; } = new();

    public Cost Change_Name_Cost { get; set; } = new();

    /// <summary>Reads a type object: the group's "type", or an entry of the list of types.</summary>
    public static GroupType Read(JsonNode? type) => new()
    {
        Id = type.GetInt("id"),
        Type = type.GetString("type"),
        Name = type.GetString("name"),
        MembersLimit = type.GetInt("members_limit"),
        AdminLimit = type.GetInt("admin_limit"),
        PinnedMessagesLimit = type.GetInt("pinned_messages_limit"),
        OwnerMinimumCup = type.GetInt("owner_minimum_cup"),
        IsSearchable = type.GetBoolean("is_searchable"),
        InvitationLink = type.GetString("invitation_link"),
        GroupCreationCost = Cost.Read(type.Child("cost")),
        Change_Name_Cost = Cost.Read(type.Child("change_name_cost")),
    };
}

/// <summary>One level as seen by a group or by a member.</summary>
public sealed class GroupLevelModel
{
    public int ID { get; set; }

    public string? Name { get; set; } = "";

    /// <summary>The experience at which the level starts.</summary>
    public int Threshold { get; set; }

    public JsonNode? Data { get; set; }

    public int AdditionalMemberReward { get; set; }

    public string? DiscountDuration { get; set; } = "";

    /// <summary>The lobby discount as a fraction: 0.2 for 20 percent.</summary>
    public double Discount { get; set; }

    public JsonNode? RewardPackage { get; set; }
}

/// <summary>A group's lobby discount.</summary>
public sealed class Discount
{
    /// <summary>When the discount ends, as the server writes it.</summary>
    public string? ExpirationTime { get; set; } = "";
}
