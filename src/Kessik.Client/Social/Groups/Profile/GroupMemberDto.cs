namespace Kessik.Client.Social.Groups.Profile;

/// <summary>What one member row shows.</summary>
public sealed class GroupMemberDto
{
    public int MemberGlobalLevel { get; set; }

    public int MemberGroupLevel { get; set; }

    public string MemberName { get; set; } = "";

    public string MemberAvatar { get; set; } = "";

    /// <summary>From 0 to 1.</summary>
    public float MemberLevelXpBar { get; set; }

    public int PlayerId { get; set; }

    /// <summary>0 is offline.</summary>
    public int Status { get; set; }

    public string MemberNickname { get; set; } = "";

    /// <summary>"owner", "admin" or an ordinary member's role.</summary>
    public string Role { get; set; } = "";
}
