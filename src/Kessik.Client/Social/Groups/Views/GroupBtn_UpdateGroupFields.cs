using Kessik.Client.Social.Groups.Settings;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_UpdateGroupFields
{
    public string GroupId { get; set; } = "";

    public required Label Name { get; init; }

    public string Image { get; set; } = "";

    /// <summary>The description label; not read.</summary>
    public Label? Info { get; init; }

    public required Dropdown JoinMemberState { get; init; }

    /// <summary>The option's check-mark: shown is on.</summary>
    public required Node HideMembers { get; init; }

    /// <summary>The option's check-mark: shown is on.</summary>
    public required Node IsSearchable { get; init; }

    public required CupsLabel MinimumCup { get; init; }

    public required Popup_GroupSetting groupSetting { get; init; }

    public required TextField info { get; init; }
}
