namespace Features.LayerThree.Group;

/// <summary>What the lobby creation flow knows of a new group lobby.</summary>
public sealed class CreateGroupLobbyDto(
    List<string> servers, bool isShared, string link, string uuid, string name, int matchType, int ownerId, int groupId)
{
    public List<string> servers { get; } = servers;

    /// <summary>The entry cost is shared by the players.</summary>
    public bool isShared { get; } = isShared;

    public string link { get; } = link;

    public string name { get; } = name;

    public int matchType { get; } = matchType;

    public int ownerId { get; } = ownerId;

    public int groupId { get; } = groupId;

    /// <summary>The lobby's room id.</summary>
    public string uuid { get; } = uuid;
}
