namespace Kessik.Backend.Meta.Lobbies;

/// <summary>A friendly lobby as the meta server keeps it. Its name is the id of its room on the relay.</summary>
internal sealed record Lobby(int Id, int OwnerId, bool Shared, string Name, string Uuid, string Link, long Created)
{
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
