using System.Text.Json;

namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

/// <summary>A member's or a lobby owner's avatar.</summary>
public sealed class Avatar
{
    public string? current { get; set; }
}

/// <summary>A group member as the group events send one.</summary>
public sealed class User
{
    /// <summary>With a capital N, as the server writes it.</summary>
    public string? profile_Name { get; set; }

    public int id { get; set; }

    public Avatar? avatar { get; set; }
}

public sealed class Group
{
    public int id { get; set; }

    public string? name { get; set; }

    public string? info { get; set; }
}

/// <summary>What every group chat payload has.</summary>
public class Message
{
    public string? id { get; set; }

    /// <summary>The kind of line, as the server names it.</summary>
    public string? type { get; set; }

    public User? sender { get; set; }

    public string? message { get; set; }
}

/// <summary>"chat__group": the echo of the player's own group message.</summary>
public class ChatGroupRsponse : Message
{
    /// <summary>Takes the key "message" in place of the base record's.</summary>
    public new string? message { get; set; }

    public string? date { get; set; }

    /// <summary>The group id as text.</summary>
    public string? room { get; set; }

    /// <summary>For an incoming message, the channel copies <see cref="room"/> here.</summary>
    public string? GroupId { get; set; }

    /// <summary>On the echo of the player's own line, the id that the player's client gave it.</summary>
    public string? uuid { get; set; }

    public string? Name { get; set; }

    public string? Avatar { get; set; }
}

/// <summary>"get_chat__group": a group message to the player.</summary>
public sealed class GetChatGroupResponse : ChatGroupRsponse;

/// <summary>"new_member", "member_left", "group_leveled_up", "group_player_donated", "group_kicked" and "group_deleted".</summary>
public sealed class GroupEventResponse
{
    public int group_id { get; set; }

    public Group? group { get; set; }

    public Message? message { get; set; }

    public DateTime date { get; set; }

    public User? user { get; set; }

    /// <summary>The donated package, on a donation.</summary>
    public Package? package { get; set; }
}

/// <summary>A package of the group shop, as a donation names it.</summary>
public sealed class Package
{
    public int id { get; set; }

    /// <summary>Kept as the server wrote it: nothing here reads it.</summary>
    public JsonElement? currency { get; set; }

    public string? name { get; set; }

    public int amount { get; set; }

    public float xp_factor { get; set; }

    /// <summary>Kept as the server wrote it.</summary>
    public JsonElement? config { get; set; }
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

/// <summary>A group match's lobby.</summary>
public sealed class Lobby
{
    public int id { get; set; }

    public string? uuid { get; set; }

    public int visibility { get; set; }

    public string? link { get; set; }

    public bool shared { get; set; }

    public string? created_at { get; set; }

    public int match_type { get; set; }

    public Owner? owner { get; set; }

    public int group { get; set; }

    public List<Server>? servers { get; set; }

    public string? name { get; set; }

    public bool ActiveLobby { get; set; }
}

public sealed class Owner
{
    public int id { get; set; }

    public string? profile_name { get; set; }

    public Avatar? avatar { get; set; }

    /// <summary>The owner's account id on the maker's account service.</summary>
    public string? quorvel_id { get; set; }
}

/// <summary>A game server offered for a lobby.</summary>
public sealed class Server
{
    public int id { get; set; }

    public ServerType? type { get; set; }

    public string? server_key { get; set; }

    public string? uuid { get; set; }

    public bool is_active { get; set; }

    public string? updated_time { get; set; }

    public string? created_time { get; set; }

    public string? name { get; set; }

    public int priority { get; set; }

    public string? url { get; set; }

    public string? ip { get; set; }

    public int port { get; set; }

    public int max_concurrency { get; set; }

    public List<Config>? configs { get; set; }
}

public sealed class ServerType
{
    public int id { get; set; }

    public string? name { get; set; }
}

/// <summary>A game server's settings for a range of client versions.</summary>
public sealed class Config
{
    public int id { get; set; }

    public bool is_active { get; set; }

    public string? uuid { get; set; }

    public string? updated_time { get; set; }

    public string? created_time { get; set; }

    public string? name { get; set; }

    public int min_client_version { get; set; }

    public int max_client_version { get; set; }

    public ConfigInConfig? config { get; set; }
}

public sealed class ConfigInConfig
{
    public string? key { get; set; }

    public string? scheme { get; set; }

    public string? uid { get; set; }

    public string? url { get; set; }

    public string? port { get; set; }

    public bool active { get; set; }
}
