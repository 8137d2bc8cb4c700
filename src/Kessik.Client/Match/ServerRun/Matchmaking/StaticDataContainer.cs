namespace Kessik.Client.Match.ServerRun.Matchmaking;

public static class StaticDataContainer
{
    /// <summary>Added to the version in a host-run ticket, which keeps the players of an event apart from all others.</summary>
    public static int BackendMatchmakingSeed
    {
        get;
        set => field =
            value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The seed must be zero or more.");
    }
}
