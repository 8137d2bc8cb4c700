namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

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
