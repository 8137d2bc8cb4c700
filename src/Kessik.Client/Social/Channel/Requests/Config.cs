namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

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
