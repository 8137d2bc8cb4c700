using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>The count and results of a list of group lobbies.</summary>
public sealed class GroupLobbyPage
{
    public int Count { get; set; }

    public string? Next { get; set; }

    public string? Previous { get; set; }

    public JsonArray Results { get; set; } = new();
}
