namespace Kessik.Client.Net.Sockets;

// The records of the social channel's private chat and friends. Each member is named as its key on the wire.

/// <summary>The avatar of a user.</summary>
public sealed class ChatAvatar
{
    /// <summary>The avatar's image id.</summary>
    public string? current { get; set; }
}

/// <summary>A user as the social channel sends one.</summary>
public sealed class ChatUser
{
    public int id { get; set; }

    public string? profile_name { get; set; }

    public ChatAvatar? avatar { get; set; }
}

/// <summary>"get_chat": a private message to the player.</summary>
public sealed class GetChatResponse
{
    public string? message { get; set; }

    public ChatUser? sender { get; set; }

    public string? id { get; set; }

    public string? date { get; set; }
}

/// <summary>"chat": the server's echo of the player's own private message.</summary>
public sealed class ChatResponse
{
    public string? id { get; set; }

    /// <summary>The other player's id, which is the conversation's.</summary>
    public string? recipient { get; set; }

    public string? message { get; set; }

    public string? date { get; set; }

    /// <summary>The id that the player's own client gave the line, which tells it which of its waiting lines this is.</summary>
    public string? uuid { get; set; }
}

/// <summary>The value under "invitation" of "friendly_match_invited".</summary>
public sealed class FriendlyMatchInvitedResponse
{
    public ChatUser? owner { get; set; }

    public int lobby { get; set; }

    public int id { get; set; }

    /// <summary>Not read.</summary>
    public string? name { get; set; }

    /// <summary>Whether the players share the lobby's cost.</summary>
    public bool is_shared { get; set; }
}

/// <summary>"friend_request_received" and "friend_request_accepted".</summary>
public sealed class SocialSocketmessageResponse
{
    public string? message { get; set; }

    public ChatUser? sender { get; set; }
}

/// <summary>A friendly-match invitation, as the invitation list of the friendly-match popup holds it.</summary>
public sealed class Invitation
{
    public int id { get; set; }

    public string? _id { get; set; }

    public int lobby { get; set; }

    public string? name { get; set; }

    public bool is_shared { get; set; }

    public string? link { get; set; }

    public ChatUser? owner { get; set; }

    public ChatUser? invitee { get; set; }

    public int max_players { get; set; }

    public int match_type { get; set; }

    public DateTime createdAt { get; set; }

    public DateTime updatedAt { get; set; }
}

/// <summary>The private conversations' summary as the chat list keeps it.</summary>
public sealed class ChatSummaryResponse
{
    public List<SummeryItem> conversations { get; set; } = [];
}

public sealed class SummeryItem
{
    public int count { get; set; }

    public SummeryUser? sender { get; set; }
}

public sealed class SummeryUser
{
    public string? id { get; set; }

    public string? _id { get; set; }

    public string? profileName { get; set; }

    public ChatAvatar? avatar { get; set; }
}

/// <summary>A conversation whose sender is a loose map; its two properties read and write the map.</summary>
public sealed class Conversation
{
    public Dictionary<string, object?> sender { get; set; } = [];

    public int Count { get; set; }

    public string? Id
    {
        get => sender.GetValueOrDefault("id")?.ToString();
        set => sender["id"] = value;
    }

    public string? ProfileName
    {
        get => sender.GetValueOrDefault("profileName")?.ToString();
        set => sender["profileName"] = value;
    }
}

public sealed class ReportResponse
{
    public string? result { get; set; }
}
