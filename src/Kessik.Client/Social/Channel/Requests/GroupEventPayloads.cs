namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

/// <summary>"new_member", "member_left", "group_leveled_up", "group_player_donated", "group_kicked" and "group_deleted".</summary>
public sealed class GroupEventResponse
{
    public int group_id { get; set; }

    public Group? group { get; set; }

    public Message? message { get; set; }

    public DateTime date { get; set; }

    public User? user { get; set; }

    /// <summary>The donated package, on a donation: the group economy's record, which the donations' history reads too.</summary>
    public Features.LayerThree.Group.Package? package { get; set; }
}

public sealed class GroupInvitedResponse
{
    public User? inviter { get; set; }

    public Group? group { get; set; }
}

public sealed class GroupJoinRequestResponse
{
    public User? user { get; set; }

    public Group? group { get; set; }
}

public sealed class GroupRequestAcceptedResponse
{
    public Group? group { get; set; }
}

/// <summary>No server event carries it.</summary>
public sealed class GroupLeftResponse
{
    public Group? group { get; set; }
}

/// <summary>"join_rooms": the answer to joining group rooms; only logged.</summary>
public sealed class joinRoomsResponse
{
    public string? message { get; set; }
}
