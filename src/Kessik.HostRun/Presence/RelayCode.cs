using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Presence;

/// <summary>The codes in which clients and the backend's match handler talk to each other. None of these is enciphered.</summary>
public static class RelayCode
{
    /// <summary>
    /// From 0 up to here a message is a command, which the handler passes on unread: the last code of the command table, as a
    /// test holds it.
    /// </summary>
    public const int LastCommand = (int)OpCode.ChangeGameState;

    public const int SpectatorCount = 101;

    /// <summary>From a client whose match scene has loaded.</summary>
    public const int Ready = 142;

    public const int Start = 143;

    public const int MatchNotSetup = 151;

    /// <summary>The room's players, as a JSON document inside a JSON string.</summary>
    public const int RoomData = 161;

    public const int HostPing = 173;

    public const int HostAlive = 174;

    public const int MatchTerminated = 185;

    public const int MatchDeleted = 186;

    /// <summary>The spectator with this in-match id waits for a snapshot.</summary>
    public const int SpectatorReady = 196;

    /// <summary>From a client that joined a running match, once its screen is built.</summary>
    public const int ReadyForSnapshot = 198;

    /// <summary>The returning player with this in-match id waits for a snapshot.</summary>
    public const int PlayerRejoined = 199;

    public const int MatchResult = 6969;

    public const int PresenceTable = 9090;
}
