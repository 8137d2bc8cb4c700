using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay.Wire;

/// <summary>What a client sends: one request, and the id under which it waits for the answer.</summary>
internal sealed record Envelope(
    string? Cid = null, object? Ping = null, MatchName? MatchJoin = null, MatchName? MatchLeave = null,
    MatchData? MatchDataSend = null, Search? MatchmakerAdd = null, TicketName? MatchmakerRemove = null, Procedure? Rpc = null);

internal sealed record MatchName(string MatchId);

internal sealed record MatchData(string MatchId, int OpCode, byte[]? Data = null, WirePresence?[]? Presences = null);

internal sealed record Search(int MaxCount, string Query = "", Dictionary<string, double>? NumericProperties = null);

internal sealed record Procedure(string Id, string? Payload = null);

internal sealed record TicketName(string Ticket);

internal sealed record WirePresence(string UserId, string? Username = null, string? SessionId = null)
{
    // A user lasts for one connection, so its id names the session too.
    public static WirePresence Of(MatchPresence presence) => new(presence.UserId, presence.Username, presence.UserId);
}

internal enum SocketError
{
    UnrecognizedPayload = 1,
    BadInput = 3,
    MatchNotFound = 4,
    JoinRejected = 5,
    FunctionNotFound = 7,
    Refused = 13,
}
