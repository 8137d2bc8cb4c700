namespace Kessik.Client.Net.Sockets;

/// <summary>One received invitation to a friendly lobby, as its row shows it.</summary>
public sealed class AddFriendDto
{
    /// <summary>The inviter's avatar id.</summary>
    public string? AvatarFace { get; set; }

    /// <summary>The inviter's profile name.</summary>
    public string? FriendName { get; set; }

    /// <summary>The inviter's player id, in decimal.</summary>
    public string? Id { get; set; }

    public int InvitationId { get; set; }

    /// <summary>The lobby's id in decimal: the field carries the id, not a name.</summary>
    public string? LobbyName { get; set; }

    /// <summary>Whether the players share the lobby's cost, rather than its owner paying it.</summary>
    public bool IsShared { get; set; }
}
