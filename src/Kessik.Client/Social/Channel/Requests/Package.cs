using System.Text.Json;

namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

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
