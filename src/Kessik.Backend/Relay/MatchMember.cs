using Kessik.HostRun.Rules;

namespace Kessik.Backend.Relay;

/// <summary>How much of the match a member's client holds.</summary>
internal enum Standing
{
    /// <summary>It has joined, and has not said yet that it is ready.</summary>
    Arriving,

    AwaitingSnapshot,

    /// <summary>It holds the whole match, so it could be host.</summary>
    InStep,
}

/// <summary>A row of the presence table: a seat, taken or left, or a spectator.</summary>
internal sealed class MatchMember(int logicalId, string account, MatchSeat? seat)
{
    public int LogicalId => logicalId;

    public string Account => account;

    public bool IsSpectator => seat is null;

    public bool IsBot => seat is { IsBot: true };

    /// <summary>None while the member is offline.</summary>
    public IMatchLink? Link { get; private set; }

    /// <summary>That of the latest connection.</summary>
    public string UserId { get; private set; } = "";

    public bool HasBeenAway { get; private set; }

    public Standing Standing { get; set; }

    /// <summary>The status in the last table that went out.</summary>
    public AgentStatus PublishedStatus { get; set; }

    public void Attach(IMatchLink link) => (Link, UserId, Standing) = (link, link.Presence.UserId, Standing.Arriving);

    public void Detach() => (Link, HasBeenAway, Standing) = (null, true, Standing.Arriving);
}
