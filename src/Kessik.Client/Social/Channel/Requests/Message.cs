namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

/// <summary>What every group chat payload has.</summary>
public class Message
{
    public string? id { get; set; }

    /// <summary>The kind of line, as the server names it.</summary>
    public string? type { get; set; }

    public User? sender { get; set; }

    public string? message { get; set; }
}
