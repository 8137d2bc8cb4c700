/*
 * Plain records for people and groups met on the way into a group; ReceivedInvitationsResponse
 * fills the invitation and its inviter from the server's answer.
 */
namespace Features.LayerThree.Group;

public sealed class InviterData
{
    public string? ProfileName { get; set; } = "";

    public int Id { get; set; }

    public string? Avatar { get; set; } = "";
}

public sealed class ReceivedInvitaitionDto
{
    /// <summary>
    /// Read without status, so Status and Active_matches are 0 here whatever the answer holds.
    /// </summary>
    public GroupData Group { get; set; } = new();

    public InviterData Inviter { get; set; } = new();

    public DateTime CreatedTime { get; set; }
}

/// <summary>The profile of a player who asks to join.</summary>
public sealed class GroupProfiles
{
    public string? profile_name { get; set; } = "";

    public int id { get; set; }

    public string? avatar { get; set; } = "";
}
