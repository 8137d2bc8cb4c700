namespace Kessik.Backend.Relay;

public enum JoinResult
{
    Joined,

    /// <summary>The match is over.</summary>
    NotFound,

    /// <summary>No seat is this account's, and the match takes no spectator just now.</summary>
    Rejected,
}
