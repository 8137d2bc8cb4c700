using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

public sealed class Asset
{
    /// <summary>A group shop item type.</summary>
    public int Type { get; set; }

    public string? Name { get; set; } = "";

    public int Priority { get; set; }

    /// <summary>The asset's "data", kept as its text; nothing reads it.</summary>
    public JsonNode? Data { get; set; }

    public int Id { get; set; }
}
