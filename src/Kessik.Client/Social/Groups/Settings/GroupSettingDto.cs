using System.Globalization;
using Features.LayerThree.Group;
using Features.LayerThree.Group.Records;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>A group's settings as one record, taken from the group's answer.</summary>
public sealed record GroupSettingDto
{
    public string GroupName { get; init; } = "";

    public string GroupDescription { get; init; } = "";

    public string Id { get; init; } = "";

    public string GroupAvatar { get; init; } = "";

    public int GroupLevel { get; init; }

    public int MaxMemberCount { get; init; }

    public string CurrentMemberCount { get; init; } = "";

    public int MaxXp { get; init; }

    public int CurrentXp { get; init; }

    public bool IsSearchable { get; init; }

    public bool HideMembers { get; init; }

    public GroupAccessibilityType GroupType { get; init; }

    public int CupsNeededAmount { get; init; }

    public List<Member> Members { get; init; } = [];

    public static GroupSettingDto Of(GroupResponse group) => new()
    {
        GroupName = group.Name ?? "",
        GroupDescription = group.Info ?? "",
        Id = group.Id.ToString(CultureInfo.InvariantCulture),
        GroupAvatar = group.Image ?? "",
        GroupLevel = group.GroupLevel,
        MaxMemberCount = group.MaxMemberCount,
        CurrentMemberCount = group.MembersCount.ToString(CultureInfo.InvariantCulture),
        MaxXp = group.MaxXp,
        CurrentXp = group.CurrentXp,
        IsSearchable = group.IsSearchable,
        HideMembers = group.HideMembers,
        GroupType = group.GroupAccessibilityType,
        CupsNeededAmount = group.CupsNeededAmount,
        Members = [.. group.Members],
    };
}
