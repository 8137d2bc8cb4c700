using System.Security.Cryptography;
using System.Text.Json;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Sockets;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// Friendly lobbies, their invitations and the start of their matches. A lobby lives as long as its room on the relay, which
/// ends with the backend, so lobbies are held in memory; the money that their matches cost goes through the settlement, which
/// gives it back if the match is never played.
/// </summary>
public sealed partial class Lobbies
{
    private static readonly MatchKind Kind = MatchTypes.Friendly;

    private readonly Lock gate = new();

    // Held while a start takes the money, so that two starts cannot both pay. Nothing takes it under a room's lock.
    private readonly Lock starting = new();
    private readonly List<Lobby> lobbies = [];
    private readonly List<LobbyInvitation> invitations = [];
    private readonly Database store;
    private readonly Wallets wallets;
    private readonly MatchSettlement settlement;
    private readonly PlayerStore players;
    private readonly FriendList friends;
    private readonly LobbyRooms rooms;
    private readonly Func<ServerList> servers;
    private readonly TimeProvider time;
    private int lastInvitationId;

    /// <param name="servers">The servers of an admission: the relay, and the voice server.</param>
    internal Lobbies(
        Database store, Wallets wallets, MatchSettlement settlement, PlayerStore players, FriendList friends, LobbyRooms rooms,
        Func<ServerList> servers, TimeProvider time)
    {
        (this.store, this.wallets, this.settlement, this.players, this.friends) = (store, wallets, settlement, players, friends);
        this.rooms = rooms;
        (this.servers, this.time) = (servers, time);
        rooms.Closed += OnRoomClosed;
    }

    /// <summary>
    /// An owner has invited a person: the invitee's id and the payload of the social socket's "friendly_match_invited",
    /// <c>{"invitation": {"id", "lobby", "name", "is_shared", "owner": {"id", "profile_name", "avatar": {"current"}}}}</c>.
    /// </summary>
    public event Action<int, object>? Invited;

    /// <summary>
    /// An invitee has declined: the inviter's id and the payload of the social socket's "friendly_match_declined",
    /// <c>{"message", "sender": {"id", "profile_name", "avatar": {"current"}}}</c>, whose sender is the invitee.
    /// </summary>
    public event Action<int, object>? Declined;

    internal void Map(Routes routes)
    {
        routes.SignedIn.Post("/api/match/type/{id}/can_create_friendly/", CanCreate);
        routes.SignedIn.Post("/api/lobby/", call => Create(call.Player, call.Body<NewLobby>()));
        routes.SignedIn.Bodiless.Post("/api/lobby/{id}/can_join/", call => CanJoin(call.Player, call.Route<int>("id")));
        routes.SignedIn.Bodiless.Delete("/api/lobby/{id}/", call => Delete(call.Player, call.Route<int>("id")));
        routes.SignedIn.Post("/api/match/friendly/", call => Start(call.Player, call.Body<LobbyMatchStart>().Lobby));
        routes.SignedIn.Post("/api/lobby/invitation/", call => Invite(call.Player, call.Body<InvitationAsked>()));
        routes.SignedIn.Get("/api/lobby/invitation/", call => InvitationsOf(call.Player.Id));
        routes.SignedIn.Bodiless.Post("/api/lobby/invitation/{id}/accept/", call => Answer(call.Player, call.Route<int>("id"), true));
        routes.SignedIn.Bodiless.Post("/api/lobby/invitation/{id}/decline/", call => Answer(call.Player, call.Route<int>("id"), false));
    }

    /// <summary>
    /// The social socket's "invitations", which a client sends when its friendly-match popup opens. It binds no reply, and
    /// reads the list by REST; the acknowledgement carries the same list.
    /// </summary>
    internal void Listen(SocketHub sockets) =>
        sockets.On(SocketHub.Social, "invitations", call => InvitationsOf(call.Player));

    /// <summary>The lobby that the player owns; none when there is none.</summary>
    internal Lobby? OwnedBy(int playerId)
    {
        lock (gate)
            return lobbies.Find(lobby => lobby.OwnerId == playerId);
    }

    /// <summary>What the owner pays: the whole entry, or one share when everyone pays their own.</summary>
    private static int OwnersPart(bool shared) => shared ? Kind.Share : Kind.EntryCost;

    private static ApiException NotFound() =>
        new(StatusCodes.Status404NotFound, "LOBBY_NOT_FOUND", "این اتاق دیگه وجود نداره.");

    private object CanCreate(Call call)
    {
        if (call.Route<int>("id") != Kind.Id)
            throw ApiException.NotFound();
        var shared = call.Body<LobbySharing>().Shared;

        // An owner who still has a lobby hears of it, with the servers, so that the client can go on or delete it.
        if (OwnedBy(call.Player.Id) is { } own)
            return new Reply(StatusCodes.Status208AlreadyReported, new OwnLobby(own.View(), ["relay"]));
        if (wallets.Balance(call.Player.Id, Currency.Coin) < OwnersPart(shared))
        {
            throw new ApiException(
                StatusCodes.Status402PaymentRequired, "NOT_ENOUGH_CREDIT", "سکه‌هات برای ساختن این اتاق کافی نیست.");
        }

        return servers();
    }

    private object Create(Player owner, NewLobby asked)
    {
        if (asked.Owner != owner.Id)
            throw ApiException.Forbidden();
        if (rooms.Find(asked.Name) is not { } room || room.OwnerAccount != owner.Uuid || room.HasStarted)
            throw ApiException.Invalid("The lobby's name must be a room that its owner has made and not started.");
        if (wallets.Balance(owner.Id, Currency.Coin) < OwnersPart(asked.Shared))
            throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The wallet holds too little.");

        lock (gate)
        {
            if (lobbies.Exists(lobby => lobby.OwnerId == owner.Id))
                throw new ApiException(StatusCodes.Status409Conflict, "already_has_lobby", "اول از اتاقی که داری بیرون بیا.");
            var id = NewLobbyId();
            var lobby = new Lobby(
                id, owner.Id, asked.Shared, asked.Name, asked.Name.Replace(LiveMatches.IdSuffix, ""),
                asked.Link.Replace("{id}", $"{id}"), time.GetUtcNow().ToUnixTimeSeconds());
            lobbies.Add(lobby);
            return lobby.View();
        }
    }

    private object CanJoin(Player player, int lobbyId)
    {
        var lobby = FindFriendly(lobbyId) ?? throw NotFound();
        if (!rooms.IsWaiting(lobby.Name))
            throw NotFound();
        if (lobby.Shared && lobby.OwnerId != player.Id && wallets.Balance(player.Id, Currency.Coin) < Kind.Share)
        {
            throw new ApiException(
                StatusCodes.Status402PaymentRequired, "INSUFFICIENT_FUND", "سکه‌هات برای سهمت از این بازی کافی نیست.");
        }

        var admission = JsonSerializer.SerializeToNode(servers(), WireJson.Options)!.AsObject();
        admission["id"] = lobby.Id;
        admission["link"] = lobby.Link;
        admission["name"] = lobby.Name;
        admission["match_type"] = Kind.Id;
        admission["owner"] = lobby.OwnerId;
        return admission;
    }

    private Reply Delete(Player player, int lobbyId)
    {
        var lobby = Find(lobbyId) ?? throw NotFound();
        if (lobby.OwnerId != player.Id)
            throw ApiException.Forbidden();
        Drop(lobby);
        rooms.Close(lobby.Name, terminated: true);
        return Reply.NoContent;
    }

    /// <summary>Takes what the match costs, once: a second start of the same lobby is answered with the same match.</summary>
    private object Start(Player owner, int lobbyId)
    {
        var lobby = FindFriendly(lobbyId) ?? throw NotFound();
        if (lobby.OwnerId != owner.Id)
            throw ApiException.Forbidden();
        lock (starting)
        {
            if (lobby.MatchId is { } started)
                return new StartedMatch(started);

            // Whom the room holds, not whom the request names: only people who are there pay.
            var people = rooms.PeopleIn(lobby.Name) ?? throw NotFound();
            store.Transaction(() =>
            {
                if (lobby.Shared)
                    people.ToList().ForEach(person => settlement.Charge(person.id, Kind.Share, lobby.Name));
                else
                    settlement.Charge(owner.Id, Kind.EntryCost, lobby.Name);
            });
            lobby.MatchId = lobby.Uuid;
        }

        rooms.AllowStart(lobby.Name);
        return new StartedMatch(lobby.MatchId);
    }

    private object Invite(Player owner, InvitationAsked asked)
    {
        var lobby = FindFriendly(asked.Lobby) ?? throw NotFound();
        if (lobby.OwnerId != owner.Id || !friends.AreFriends(owner.Id, asked.Invitee))
            throw ApiException.Forbidden();

        if (BotFriends.Find(asked.Invitee) is { } bot)
            rooms.AddBot(lobby.Name, new(bot.Name, bot.AvatarId, asked.Invitee, $"{Guid.NewGuid()}"));
        else
        {
            LobbyInvitation invitation;
            lock (gate)
            {
                invitations.RemoveAll(other => other.LobbyId == lobby.Id && other.InviteeId == asked.Invitee);
                invitations.Add(invitation = new(++lastInvitationId, lobby.Id, owner.Id, asked.Invitee));
            }

            var inviter = new LobbyPerson(owner.Id, owner.ProfileName, new(owner.Avatar));
            Invited?.Invoke(asked.Invitee, new InvitationNews(new(invitation.Id, lobby.Id, lobby.Name, lobby.Shared, inviter)));
        }

        return lobby.View();
    }

    private PendingInvitation[] InvitationsOf(int playerId)
    {
        List<(LobbyInvitation Invitation, Lobby Lobby)> mine;
        lock (gate)
        {
            mine = [.. from invitation in invitations
                       where invitation.InviteeId == playerId
                       join lobby in lobbies on invitation.LobbyId equals lobby.Id
                       select (invitation, lobby)];
        }

        return
        [
            .. mine.Select(pair => (pair, Inviter: players.Find(pair.Invitation.InviterId)))
                .Where(entry => entry.Inviter is not null)
                .Select(entry => new PendingInvitation(
                    entry.pair.Invitation.Id,
                    new(
                        entry.pair.Lobby.Id, entry.pair.Lobby.Name, entry.pair.Lobby.Shared, entry.pair.Lobby.Link,
                        entry.pair.Lobby.OwnerId),
                    new(entry.Inviter!.Id, entry.Inviter.ProfileName, new(entry.Inviter.Avatar)))),
        ];
    }

    private object Answer(Player invitee, int invitationId, bool accepts)
    {
        LobbyInvitation invitation;
        lock (gate)
        {
            invitation = invitations.Find(other => other.Id == invitationId && other.InviteeId == invitee.Id)
                ?? throw ApiException.NotFound("این دعوت دیگه وجود نداره.");
            invitations.Remove(invitation);
        }

        if (accepts)
            return new AcceptedInvitation(invitation.LobbyId, invitee.Id);
        var user = new LobbyPerson(invitee.Id, invitee.ProfileName, new(invitee.Avatar));
        Declined?.Invoke(invitation.InviterId, new DeclinedInvitation("friendly match invitation declined", user));
        return new NoMembers();
    }

    /// <summary>
    /// One that nobody could guess by counting, since a lobby's id and its room's name are all that it takes to come in. The
    /// link holds it as a number, so it is one.
    /// </summary>
    private int NewLobbyId()
    {
        int id;
        do
            id = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        while (lobbies.Exists(lobby => lobby.Id == id));
        return id;
    }

    private Lobby? Find(int lobbyId)
    {
        lock (gate)
            return lobbies.Find(lobby => lobby.Id == lobbyId);
    }

    /// <summary>A group's lobby is none of the friendly routes' business: they answer as if there were no such lobby.</summary>
    private Lobby? FindFriendly(int lobbyId) => Find(lobbyId) is { GroupId: null } lobby ? lobby : null;

    private void Drop(Lobby lobby)
    {
        bool wasHere;
        lock (gate)
        {
            wasHere = lobbies.Remove(lobby);
            invitations.RemoveAll(invitation => invitation.LobbyId == lobby.Id);
        }

        if (wasHere && lobby.GroupId is not null)
            TellGroupLobbyGone(lobby);
    }

    /// <summary>The owner has left, the room's time is over, or it has become its match: the owner may make another.</summary>
    private void OnRoomClosed(string roomId)
    {
        Lobby? closed;
        lock (gate)
            closed = lobbies.Find(lobby => lobby.Name == roomId);
        if (closed is not null)
            Drop(closed);
    }
}

/// <summary>Whether everyone pays their own share of the lobby's match.</summary>
internal sealed record LobbySharing(bool Shared = false);

internal sealed record NewLobby(
    int MatchType, int Owner, bool Shared, string Name, string Uuid, string Link = "", IReadOnlyList<string>? Servers = null,
    int Visibility = 0);

internal sealed record LobbyMatchStart(int Lobby, IReadOnlyList<string>? Players = null);

internal sealed record InvitationAsked(int Lobby, int Invitee);

/// <summary>An owner who still has a lobby, and its servers.</summary>
internal sealed record OwnLobby(LobbyView Lobby, string[] Servers);

/// <summary>The match that a lobby's start has made; none before.</summary>
internal sealed record StartedMatch(string? Uuid);

/// <summary>An owner, an inviter or an invitee, as a lobby's messages show a person.</summary>
internal sealed record LobbyPerson(int Id, string ProfileName, CurrentArt Avatar);

/// <summary>The payload of the social socket's "friendly_match_invited".</summary>
internal sealed record InvitationNews(InvitationCard Invitation);

internal sealed record InvitationCard(int Id, int Lobby, string Name, bool IsShared, LobbyPerson Owner);

/// <summary>An invitation that waits for its invitee's answer.</summary>
internal sealed record PendingInvitation(int Id, InvitedLobby Lobby, LobbyPerson Inviter);

internal sealed record InvitedLobby(int Id, string Name, bool Shared, string Link, int Owner);

internal sealed record AcceptedInvitation(int Lobby, int Invitee);

/// <summary>The payload of the social socket's "friendly_match_declined", whose sender is the invitee.</summary>
internal sealed record DeclinedInvitation(string Message, LobbyPerson Sender);
