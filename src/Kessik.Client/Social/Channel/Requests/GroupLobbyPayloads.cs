namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

/// <summary>A group and its match lobby.</summary>
public abstract class GroupLobbyResponse
{
    public Group? group { get; set; }

    public Lobby? lobby { get; set; }
}

/// <summary>"group_game_lobby_created".</summary>
public sealed class GroupGameLobbyCreatedResponse : GroupLobbyResponse;

/// <summary>"group_game_started".</summary>
public sealed class GroupGameStartedResponse : GroupLobbyResponse;

/// <summary>"group_game_lobby_deleted": the ids of the group and of its lobby.</summary>
public sealed class GroupLobbyClosedResponse
{
    public int group { get; set; }

    public int lobby { get; set; }
}
