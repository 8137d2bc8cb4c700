namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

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
