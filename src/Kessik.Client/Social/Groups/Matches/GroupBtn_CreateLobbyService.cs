using Kessik.Client.Social.Groups.Matches;

namespace Kessik.Client.Social.Groups;

/// <summary>Makes a lobby of the group last opened.</summary>
public sealed class GroupBtn_CreateLobbyService : GroupBtnService<GroupBtn_CreateLobbyFields>
{
    protected override void Operation() => GroupLobbyEntry.Create();
}
