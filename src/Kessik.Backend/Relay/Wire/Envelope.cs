using Kessik.Backend.Meta;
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

/// <summary>The answer to a request that says nothing but its id.</summary>
internal sealed record Answered(string? Cid);

internal sealed record Ponged(string? Cid, NoMembers Pong);

internal sealed record Refused(string? Cid, Fault Error);

internal sealed record Fault(SocketError Code, string Message);

internal sealed record TicketIssued(string? Cid, TicketName MatchmakerTicket);

internal sealed record Matched(MatchmakerMatched MatchmakerMatched);

/// <param name="Users">Whom the search has matched: here, the searcher alone.</param>
internal sealed record MatchmakerMatched(string Ticket, string MatchId, MatchedUser Self, MatchedUser[] Users);

internal sealed record MatchedUser(WirePresence Presence);

/// <summary>A procedure's answer: its id, and its payload written as JSON.</summary>
internal sealed record Called(string? Cid, Procedure Rpc);

internal sealed record UtcTime(long RawTime);

internal sealed record MatchAlive(bool IsAlive);

internal sealed record RoomMade(string MatchId);

internal sealed record TableFound(string Id);

/// <summary>What a socket hears of its match: the join's answer, who came and went, and what was said.</summary>
internal sealed record Joined(string? Cid, JoinedMatch Match);

internal sealed record JoinedMatch(
    string MatchId, bool Authoritative, int Size, IEnumerable<WirePresence> Presences, WirePresence Self);

internal sealed record PresenceNews(PresenceChange MatchPresenceEvent);

internal sealed record PresenceChange(string MatchId, WirePresence[] Joins, WirePresence[] Leaves);

internal sealed record Delivered(DeliveredData MatchData);

/// <param name="OpCode">The message's code, as text.</param>
/// <param name="Presence">Who sent it; none for the match itself.</param>
internal sealed record DeliveredData(string MatchId, string OpCode, byte[] Data, WirePresence? Presence);

internal enum SocketError
{
    UnrecognizedPayload = 1,
    BadInput = 3,
    MatchNotFound = 4,
    JoinRejected = 5,
    FunctionNotFound = 7,
    Refused = 13,
}
