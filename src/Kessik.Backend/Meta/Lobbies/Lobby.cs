namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// A friendly lobby as the meta server keeps it, or a group's when it names its group. Its name is the id of its room on the
/// relay.
/// </summary>
internal sealed record Lobby(int Id, int OwnerId, bool Shared, string Name, string Uuid, string Link, long Created)
{
    /// <summary>The group whose lobby it is; none for a friendly lobby.</summary>
    public int? GroupId { get; init; }

    /// <summary>When it was made, to the millisecond, by which a group's lobbies are told apart in time.</summary>
    public DateTimeOffset OpenedAt { get; init; }

    /// <summary>What a group lobby's match costs, its group's discount taken off: the whole, and a share.</summary>
    public (int Whole, int Share) Price { get; init; }

    /// <summary>The match that its owner has started and paid for; none before.</summary>
    public string? MatchId { get; set; }

    public object View() => new
    {
        Id,
        Owner = OwnerId,
        IsActive = true,
        Uuid,
        Name,
        Link,
        Shared,
        Visibility = 0,
        MatchType = Matches.MatchTypes.Friendly.Id,
        Servers = Array.Empty<string>(),
        CreatedTime = Created,
        UpdatedTime = Created,
        CreatedAt = Created,
    };
}

/// <summary>An owner has asked a friend who is a person into the lobby.</summary>
internal sealed record LobbyInvitation(int Id, int LobbyId, int InviterId, int InviteeId);
