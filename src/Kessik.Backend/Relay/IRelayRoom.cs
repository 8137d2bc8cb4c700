using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>What a socket can join by id: a match, or the lobby that waits for one.</summary>
internal interface IRelayRoom
{
    string Id { get; }

    JoinResult Join(IRemoteLink link);

    void Leave(IRemoteLink link);

    void Receive(IRemoteLink link, int opCode, string payload, IReadOnlyList<MatchPresence>? targets);
}
