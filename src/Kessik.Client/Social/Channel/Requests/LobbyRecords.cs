namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

public sealed class Owner
{
    public int id { get; set; }

    public string? profile_name { get; set; }

    public Avatar? avatar { get; set; }

    /// <summary>The owner's account id on the maker's account service.</summary>
    public string? quorvel_id { get; set; }
}

public sealed class ServerType
{
    public int id { get; set; }

    public string? name { get; set; }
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
