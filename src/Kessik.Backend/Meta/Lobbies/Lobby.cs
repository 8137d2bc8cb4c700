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

    public LobbyView View() => new(
        Id, OwnerId, IsActive: true, Uuid, Name, Link, Shared, Visibility: 0, Matches.MatchTypes.Friendly.Id, Servers: [],
        CreatedTime: Created, UpdatedTime: Created, CreatedAt: Created);
}

/// <summary>A friendly lobby as its owner and its guests see it.</summary>
internal sealed record LobbyView(
    int Id, int Owner, bool IsActive, string Uuid, string Name, string Link, bool Shared, int Visibility, int MatchType,
    string[] Servers, long CreatedTime, long UpdatedTime, long CreatedAt);

/// <summary>An owner has asked a friend who is a person into the lobby.</summary>
internal sealed record LobbyInvitation(int Id, int LobbyId, int InviterId, int InviteeId);
