namespace Kessik.HostRun.Context;

/// <summary>The values that a match reads and writes outside itself. A person's client keeps them in its data store.</summary>
public interface IMatchFields
{
    /// <summary>The configuration's own minutes, for when its value cannot be read or was never set.</summary>
    const int DefaultKillTimeoutMidGame = 4;

    /// <summary>The minutes after which an offline player counts as dead.</summary>
    int KillTimeoutMidGame { get; }

    /// <summary>In Unix seconds, as are <see cref="EndMatchTick"/> and <see cref="LastGameTime"/>.</summary>
    long StartMatchTick { get; set; }

    long EndMatchTick { get; set; }

    long LastGameTime { get; set; }

    /// <summary>The matches hosted on the day of <see cref="LastGameTime"/>.</summary>
    int MatchCounter { get; set; }

    int CanceledMatchByNakamaCounter { get; set; }

    /// <summary>A character for each seat: "1" where the role is public, so that revealing it cannot be reported.</summary>
    string UnreportableRoles { get; set; }
}

/// <summary>The fields of an agent that has no data store.</summary>
public sealed class MemoryMatchFields : IMatchFields
{
    public int KillTimeoutMidGame { get; set; } = IMatchFields.DefaultKillTimeoutMidGame;

    public long StartMatchTick { get; set; }

    public long EndMatchTick { get; set; }

    public long LastGameTime { get; set; }

    public int MatchCounter { get; set; }

    public int CanceledMatchByNakamaCounter { get; set; }

    public string UnreportableRoles { get; set; } = "";
}
