/*
 * Carries the lobby buttons' data: the create fields may be null, the join fields start as an
 * empty instance.
 */
namespace Kessik.Client.Social.Groups;

public sealed partial class GroupBtnComponent
{
    public GroupBtn_CreateLobbyFields? groupBtn_CreateLobbyFields { get; set; }

    public GroupBtn_JoinLobbyInGroupMatchFields groupBtn_JoinLobbyInGroupMatchFields { get; set; } = new();
}
