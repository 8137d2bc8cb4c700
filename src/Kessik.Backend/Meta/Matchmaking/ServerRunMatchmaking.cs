using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Sockets;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Matchmaking;

/// <summary>
/// How a player is placed in a server-run match: the meta server's routes that enter and leave the queue, and the
/// matchmaking namespace of the Socket.IO server, where a lobby's people hear who came and went, and when their match was
/// made. The game server then sends each of them the match's token over its link.
/// </summary>
internal sealed class ServerRunMatchmaking(ServerRunQueue queue)
{
    /// <summary>The namespace of the matchmaking socket, which the common configuration names.</summary>
    public const string Namespace = "/matchmaking";

    /// <summary>The event whose seed a search of its own match carries; until it is set, that match cannot be searched for.</summary>
    public LiveEvents? Events { get; set; }

    public void Map(Routes routes)
    {
        // The one path of the catalogue with a version in it, as clients ask for it.
        routes.SignedIn.Get("/v1/api/match/type/{name}/", call =>
            MatchTypes.All.FirstOrDefault(kind => kind.Name == call.Route<string>("name")) is { } kind
                ? MatchTypes.ViewOf(kind)
                : null);
        routes.SignedIn.Get("/api/match/type/match_make_info/", call =>
            new MatchmakeInfo(new(queue.PlayersWith(call.Player.Id))));
        routes.SignedIn.Post("/api/match/type/{id}/join_matchmaking/", call =>
        {
            var kind = KindOf(call);
            var body = call.Body<QueueJoinBody>();
            if (body.BidId is { } bid && MatchTypes.Bids.All(offered => offered.Id != bid))
                throw ApiException.NotFound("There is no such bid.");
            if (kind.IsEventMatch && Events is null)
                throw ApiException.NotFound();
            Events?.CheckSeed(kind, body.Seed);
            var ticket = queue.Join(call.Player, kind, call.Query<string>("team"), call.Query<int>("version"));
            return new Reply(StatusCodes.Status202Accepted, new QueueTicket(ticket));
        });

        // Whether or not the player waited: a leave is asked for again and again, and a made match stays made.
        routes.SignedIn.Post("/api/match/type/{id}/leave_matchmaking/", call =>
        {
            call.Body<NoMembers>();
            if (MatchTypes.All.FirstOrDefault(kind => kind.Id == call.Route<int>("id") && kind.IsServerRun) is { } kind)
                queue.Leave(call.Player.Id, kind);
            return Reply.NoContent;
        });
    }

    /// <summary>A peer joins with its access token, bare in the handshake's authorization header, or as the social one does.</summary>
    public void Declare(SocketHub hub, Tokens tokens)
    {
        var lobbies = hub.Namespace(Namespace, handshake => SocialSocket.PlayerOf(tokens, handshake.AccessToken));
        lobbies.On("join_match_make_lobby", call =>
        {
            queue.Attend(call.Socket, call.Arg<LobbyChoice>().MatchUuid);
            return null;
        });
        lobbies.Disconnected += queue.Forget;
        queue.Speak(lobbies);
    }

    private static MatchKind KindOf(Call call) =>
        MatchTypes.All.FirstOrDefault(kind => kind.Id == call.Route<int>("id") && kind.IsServerRun) ?? throw ApiException.NotFound();
}

/// <param name="BidId">The bid the seat is taken with; this server offers the plain one, at the entry's own cost.</param>
/// <param name="Seed">The event's seed, with which its own match is searched for.</param>
internal sealed record QueueJoinBody(int? BidId = null, int? Seed = null);

/// <summary>The lobby whose news a socket hears.</summary>
internal sealed record LobbyChoice(Guid MatchUuid);

/// <summary>The player's place in match-making: who waits in the lobby with them, if any.</summary>
internal sealed record MatchmakeInfo(QueuedPlayers MatchmakingInfo);

internal sealed record QueuedPlayers(IReadOnlyList<string> Player);

internal sealed record QueueTicket(JoinedLobby Ticket);
