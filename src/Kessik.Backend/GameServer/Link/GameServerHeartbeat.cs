namespace Kessik.Backend.GameServer.Link;

/// <summary>
/// The game-server link's pings and the silence after which a connection is given up, in real time whatever the backend's
/// clock is. The common configuration hands the same values to clients.
/// </summary>
public sealed record GameServerHeartbeat(TimeSpan Tick, TimeSpan PingInterval, TimeSpan Timeout)
{
    public static GameServerHeartbeat Usual { get; } =
        new(TimeSpan.FromMilliseconds(15), TimeSpan.FromMilliseconds(1000), TimeSpan.FromMilliseconds(5000));
}
