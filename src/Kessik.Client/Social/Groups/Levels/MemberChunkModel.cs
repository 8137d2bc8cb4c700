using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>One page of the table of member levels, as the server sends it.</summary>
public sealed class MemberChunkModel
{
    public int Count { get; set; }

    /// <inheritdoc cref="GroupChunkModel.Next"/>
    public string? Next { get; set; } = "";

    public string? Previous { get; set; } = "";

    public JsonArray Results { get; set; } = new();
}
