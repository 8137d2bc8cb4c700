using Kessik.Client.Social.Groups.Matches;

namespace Kessik.Client.Social.Groups;

/// <summary>Joins the listed lobby, after the notice of a shared cost.</summary>
public sealed class GroupBtn_JoinLobbyInGroupMatchService : GroupBtnService<GroupBtn_JoinLobbyInGroupMatchFields>
{
    protected override void Operation() => GroupLobbyEntry.Join(fields.AddFriendToGroupLobbyDto);
}
