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
