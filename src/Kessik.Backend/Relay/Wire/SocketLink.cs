using System.Text;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay.Wire;

/// <summary>Puts what a match says into envelopes, for one join of one socket.</summary>
internal sealed class SocketLink(IRelayRoom match, MatchPresence presence, string? joinCid, Action<object> send) : IRemoteLink
{
    // The handler speaks during the join, but the client must hear the join's answer first.
    private List<object>? held = [];

    public IRelayRoom Match => match;

    public MatchPresence Presence => presence;

    public void Admit(IReadOnlyList<MatchPresence> others)
    {
        var (self, presences) = (WirePresence.Of(presence), others.Select(WirePresence.Of));
        send(new Joined(joinCid, new(match.Id, Authoritative: true, others.Count + 1, presences, self)));
        held?.ForEach(send);
        held = null;
    }

    public void Announce(MatchPresence other, bool hasJoined)
    {
        WirePresence[] who = [WirePresence.Of(other)];
        send(new PresenceNews(new(match.Id, Joins: hasJoined ? who : [], Leaves: hasJoined ? [] : who)));
    }

    public void Deliver(RelayMessage message)
    {
        var (opCode, payload, sender) = message;
        var data = new DeliveredData(
            match.Id, $"{opCode}", Encoding.UTF8.GetBytes(payload), sender is null ? null : WirePresence.Of(sender));
        (held is null ? send : held.Add)(new Delivered(data));
    }
}
