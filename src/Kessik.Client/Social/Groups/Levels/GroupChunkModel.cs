using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>One page of the table of group levels, as the server sends it.</summary>
public sealed class GroupChunkModel
{
    public int Count { get; set; }

    /// <summary>The next page's link; null on the last page. A page without the key has an empty one, and is not the last.</summary>
    public string? Next { get; set; } = "";

    public string? Previous { get; set; } = "";

    public JsonArray Results { get; set; } = new();
}
