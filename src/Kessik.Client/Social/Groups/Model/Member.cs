using Kessik.Client.Player.Accounts;

namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

/// <summary>One member of a group, with their role and levels.</summary>
public sealed class Member()
{
    public Member(
        OtherUserProfileDataStructure user, string role, int status, int xp, string nickname, GroupLevelModel currentLevel,
        GroupLevelModel nextLevel) : this() =>
        (User, Role, Status, XP, Nickname, CurrentLevel, NextLevel) = (user, role, status, xp, nickname, currentLevel, nextLevel);

    public OtherUserProfileDataStructure User { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    /// <summary>"owner", "admin", or an ordinary member's role.</summary>
    public string? Role { get; set; } = "";

    /// <summary>Presence: anything but 0 shows the member as online.</summary>
    public int Status { get; set; }

    /// <summary>What the member has earned for the group.</summary>
    public int XP { get; set; }

    public GroupLevelModel CurrentLevel { get; set; } = new();

    public GroupLevelModel NextLevel { get; set; } = new();

    public string? Nickname { get; set; } = "";
}
