namespace Kessik.Client.Economy.LiveOps;

/// <summary>An event's state, in both interfaces.</summary>
public enum LiveOpsState
{
    Upcoming = 0,
    Active = 1,
    Finished = 2,
}
