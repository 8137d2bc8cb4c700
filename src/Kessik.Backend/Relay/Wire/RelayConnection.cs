/*
 * Turns each message of one client socket into a call on a lobby room, a live match or the
 * matchmaker, and writes the outcome through `send`. `Receive` parses and picks the branch; joins,
 * searches and procedures then have their own methods. Two fields carry state between messages:
 * the match that was joined, and the last ticket that the matchmaker accepted. A new join or
 * search gives up the earlier one first. `send` also runs from the matchmaker's callback, under
 * its lock, so it must only queue.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay.Wire;

/// <summary>Answers the envelopes of one socket, which is in one match and one search at most. Disposal ends both.</summary>
internal sealed class RelayConnection(
    RelaySession session, LiveMatches matches, LobbyRooms lobbies, Matchmaker matchmaker, PlayerStore players,
    TimeProvider time, Action<object> send) : IDisposable
{
    private SocketLink? link;
    /// <summary>
    /// Stays set after the ticket is seated or withdrawn; whether it still waits is known only from
    /// what `Matchmaker.Remove` returns.
    /// </summary>
    private Ticket? ticket;

    public void Receive(byte[] message)
    {
        var envelope = Read<Envelope>(message);
        var cid = envelope?.Cid;
        // The first case that fits wins, so an envelope with both a ping and a procedure gets only
        // its pong.
        switch (envelope)
        {
            case null:
                // The second, narrower read saves the id when only the request has the wrong
                // shape, say a number where `Rpc` needs an object. Text that is no JSON at all is
                // refused with a null id.
                Refuse(Read<Addressed>(message)?.Cid, SocketError.BadInput, "The envelope is malformed.");
                break;
            case { Ping: not null }:
                send(new Ponged(cid, new()));
                break;
            case { MatchJoin: { } join }:
                Join(cid, join.MatchId);
                break;
            case { MatchLeave: { } leave }:
                // Leaving a match that this socket is not in changes nothing, yet is answered
                // alike.
                if (link?.Match.Id == leave.MatchId)
                    Leave();
                send(new Answered(cid));
                break;
            case { MatchDataSend: { } data }:
                // Data that crosses with a leave is dropped without a word.
                if (link?.Match.Id == data.MatchId)
                    link.Match.Receive(link, data.OpCode, Encoding.UTF8.GetString(data.Data ?? []), TargetsOf(data));
                break;
            case { MatchmakerAdd: { } search }:
                StartSearch(cid, search);
                break;
            case { Rpc: { } call }:
                Call(cid, call);
                break;
            case { MatchmakerRemove: { } removal }:
                // `Remove` returns false once the table has been seated, so a cancel that comes
                // too late is refused and the entry stays with the match.
                if (ticket?.Id == removal.Ticket && matchmaker.Remove(ticket))
                    send(new Answered(cid));
                else
                    Refuse(cid, SocketError.BadInput, "There is no such ticket.");
                break;
            default:
                Refuse(cid, SocketError.UnrecognizedPayload, "The envelope holds no known request.");
                break;
        }
    }

    public void Dispose()
    {
        StopSearch();
        Leave();
    }

    private static T? Read<T>(byte[] message) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(message, WireJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null when the message names no list, which stays distinct from an empty one. A null element
    /// becomes an empty user id.
    /// </summary>
    private static List<MatchPresence>? TargetsOf(MatchData data) =>
        data.Presences?.Select(target => new MatchPresence(target?.UserId ?? "", "")).ToList();

    private void Join(string? cid, string matchId)
    {
        if (((IRelayRoom?)lobbies.Find(matchId) ?? matches.Find(matchId)) is not { } match)
        {
            Refuse(cid, SocketError.MatchNotFound, "Match not found");
            return;
        }

        // Comes after the lookup, so an unknown id leaves the present match alone; a rejection by
        // the room found comes after the old match was left.
        Leave();
        var joining = new SocketLink(match, session.Presence, cid, send);
        var result = match.Join(joining);
        // Success sends nothing from here: the link was handed `cid` and `send`. A link that did
        // not join is not kept, so `Leave` is not called for it.
        if (result == JoinResult.Joined)
            link = joining;
        else if (result == JoinResult.Rejected)
            Refuse(cid, SocketError.JoinRejected, "Match join rejected");
        else
            Refuse(cid, SocketError.MatchNotFound, "Match not found");
    }

    private void Leave()
    {
        link?.Match.Leave(link);
        link = null;
    }

    private void StartSearch(string? cid, Search search)
    {
        if (search.MaxCount != Matchmaker.TableSize)
        {
            Refuse(cid, SocketError.BadInput, $"A table has {Matchmaker.TableSize} seats.");
            return;
        }

        var id = $"{Guid.NewGuid()}";
        var self = new MatchedUser(WirePresence.Of(session.Presence));
        // `Add` calls `onAccepted` before it seats a full table, so the client learns its ticket's
        // id before the match that names it, even when this ticket takes the last seat.
        Search(
            new(id, session.PlayerId, search.Query, Matchmaker.KindOf(search.NumericProperties), match =>
                send(new Matched(new(id, match.Id, self, [self])))),
            cid, onAccepted: () => send(new TicketIssued(cid, new(id))));
    }

    private void Search(Ticket searching, string? cid, Action onAccepted)
    {
        // Withdrawing the old ticket refunds its entry, which can then pay for the new one. If the
        // charge still fails, the old search is gone as well.
        StopSearch();
        try
        {
            matchmaker.Add(searching, onAccepted);
            ticket = searching;
        }
        catch (ApiException refusal)
        {
            Refuse(cid, SocketError.Refused, refusal.Message);
        }
    }

    private void Call(string? cid, Procedure call)
    {
        // A payload is written as what it is.
        void Answer(object payload) =>
            send(new Called(cid, new(call.Id, JsonSerializer.Serialize(payload, payload.GetType(), WireJson.Options))));

        switch (call.Id)
        {
            case "get_utc_time":
                Answer(new UtcTime(time.GetUtcNow().ToUnixTimeSeconds()));
                break;
            case "get_match_alive":
                // False also for an unreadable payload or an unknown id; lobby rooms are not
                // looked up.
                Answer(new MatchAlive(MatchIdIn(call.Payload) is { } id && matches.Find(id) is { IsUnderWay: true }));
                break;
            case "find_match_with_god_test":
                SeekTableAsGod(cid, Answer);
                break;
            case "create_room":
                Answer(new RoomMade(lobbies.Create(session.Presence, RoomSizeIn(call.Payload)).Id));
                break;
            default:
                Refuse(cid, SocketError.FunctionNotFound, "There is no such procedure.");
                break;
        }
    }

    /// <summary>The answer waits until the game master has a table, which bots fill when nobody else comes.</summary>
    private void SeekTableAsGod(string? cid, Action<object> answer)
    {
        var kind = MatchTypes.WithGod;
        if (players.Get(session.PlayerId).Cup < kind.GodMinimumCup)
        {
            Refuse(cid, SocketError.Refused, "A game master needs more cups.");
            return;
        }

        var seeking = new Ticket(
            $"{Guid.NewGuid()}", session.PlayerId, Query: null, kind, match => answer(new TableFound(match.Id)));
        // The empty callback means no ticket id is sent; the client hears only the procedure's
        // answer, once seated.
        Search(seeking, cid, () => { });
    }

    /// <summary>The match's full id, from a payload that may name it with or without the backend's suffix.</summary>
    private static string? MatchIdIn(string? payload)
    {
        try
        {
            // A missing payload is parsed as empty text, which throws and gives null.
            // `InvalidOperationException` covers a root that is no object and an id that is no
            // string.
            var id = JsonNode.Parse(payload ?? "")?["match_id"]?.GetValue<string>();
            return id is null || id.EndsWith(LiveMatches.IdSuffix, StringComparison.Ordinal) ? id : id + LiveMatches.IdSuffix;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The room's size that the payload of "create_room" asks for; a full table when it names none.</summary>
    private static int RoomSizeIn(string? payload)
    {
        try
        {
            // A fraction such as 2.5, or a number too big for an int, throws `FormatException` and
            // so gives the full table.
            return JsonNode.Parse(payload ?? "")?["roomSize"]?.GetValue<int>() ?? Matchmaker.TableSize;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return Matchmaker.TableSize;
        }
    }

    private void StopSearch()
    {
        if (ticket is not null)
            matchmaker.Remove(ticket);
    }

    private void Refuse(string? cid, SocketError code, string message) => send(new Refused(cid, new(code, message)));
}

/// <summary>Only the id of an envelope that is otherwise malformed.</summary>
internal sealed record Addressed(string? Cid = null);
