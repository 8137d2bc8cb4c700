namespace Kessik.Client.Social.Chat;

/// <summary>A group lobby as the notice above a group's chat names it.</summary>
public sealed class AddFriendToGroupLobbyDto
{
    public int GroupId { get; set; }

    /// <summary>The lobby owner's avatar.</summary>
    public string? AvatarFace { get; set; }

    public string? FriendName { get; set; }

    /// <summary>The lobby owner's player id.</summary>
    public string? Id { get; set; }

    public int InvitationId { get; set; }

    /// <summary>The lobby's id, in decimal.</summary>
    public string? LobbyName { get; set; }

    /// <summary>Whether the players share the match's cost.</summary>
    public bool IsShared { get; set; }
}
