using Features.LayerThree.Group.Records;
using Kessik.Client.Player.Accounts;

namespace Features.LayerThree.Group;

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
