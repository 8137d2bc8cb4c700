namespace Kessik.Client.Ports.Matchmaking;

public static class StaticDataContainer
{
    /// <summary>
    /// An event's seed: added to the version in a host-run ticket, which keeps the players of an event apart from all others,
    /// and carried by the server-run search of the event's own match, which the server checks.
    /// </summary>
    public static int BackendMatchmakingSeed
    {
        get;
        set => field =
            value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The seed must be zero or more.");
    }
}
