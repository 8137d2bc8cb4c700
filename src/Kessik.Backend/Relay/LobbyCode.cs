namespace Kessik.Backend.Relay;

/// <summary>The messages of a friendly lobby's room, before its match.</summary>
public static class LobbyCode
{
    /// <summary>From a member: its ready state, as its room record.</summary>
    public const int Ready = 201;

    /// <summary>From a member that has joined, with its room record.</summary>
    public const int Joined = 210;

    /// <summary>From the owner: the meta server's id of the lobby.</summary>
    public const int LobbyId = 211;

    /// <summary>From a member that leaves.</summary>
    public const int Leaving = 220;

    /// <summary>From the owner: the bot of this uuid leaves its seat.</summary>
    public const int BotSentAway = 221;

    /// <summary>From the owner, once the meta server has made the match.</summary>
    public const int OwnerStarted = 250;

    /// <summary>To everyone: the match has started, and the room is its table now.</summary>
    public const int MatchStarted = 251;

    /// <summary>To everyone: the members, as a JSON array.</summary>
    public const int Members = 261;

    /// <summary>To everyone: the room's time is over and it closes.</summary>
    public const int Terminated = 287;
}
