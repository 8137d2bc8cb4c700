namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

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
