using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.HostRun.Presence;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// Group lobbies: friendly lobbies that belong to a group, for its members only. The rules are on the "Group lobbies and
/// matches" heading of the social game's page in the docs. The owner is always the caller and the group one of theirs; the
/// servers, the link and the price are the backend's, the group's discount taken off. The room lets in the group's members
/// only, and keeps its empty seats for bots who are ready and give way to a member who comes; a group match seats the
/// members in the room and the bots.
/// </summary>
public sealed partial class Lobbies
{
    /// <summary>The servers' keys that a client may name when it makes a lobby: those that the backend offers.</summary>
    private static readonly HashSet<string> OfferedServers = new(StringComparer.Ordinal) { "relay", "voice" };

    /// <summary>The bots that hold a group lobby's empty seats: their ids are below the bot friends'.</summary>
    private const int FirstSeatBotId = -201;

    private readonly Dictionary<string, int> groupOfMatch = [];
    private readonly List<Lobby> playedGroupLobbies = [];
    private IGroupBook? groups;
    private LiveMatches? liveMatches;
    private string address = "";

    /// <summary>A lobby of the group has opened: the group, and the payload of "group_game_lobby_created".</summary>
    public event Action<int, object>? GroupLobbyOpened;

    /// <summary>It has closed unplayed: the group, and the payload of "group_game_lobby_deleted".</summary>
    public event Action<int, object>? GroupLobbyClosed;

    /// <summary>Its match has started: the group, and the payload of "group_game_started".</summary>
    public event Action<int, object>? GroupMatchStarted;

    /// <summary>What a group lobby's match costs, whole and a share, after the discount of a level's perk.</summary>
    public static (int Whole, int Share) PriceAfter(decimal discount)
    {
        var clamped = Math.Clamp(discount, 0m, 1m);
        return (Kind.EntryCost - (int)decimal.Truncate(clamped * Kind.EntryCost), Kind.Share - (int)decimal.Truncate(clamped * Kind.Share));
    }

    /// <summary>What the group is doing, for its row in the groups tab: playing, waiting in a lobby, or idle.</summary>
    public GroupActivity ActivityOf(int groupId)
    {
        lock (gate)
        {
            playedGroupLobbies.RemoveAll(lobby => liveMatches?.Find(lobby.Name) is not { IsUnderWay: true });
            var playing = playedGroupLobbies.Count(lobby => lobby.GroupId == groupId);
            var waiting = lobbies.Any(lobby => lobby.GroupId == groupId && lobby.MatchId is null);
            return new(playing > 0 ? 0 : waiting ? 1 : 2, playing);
        }
    }

    /// <summary>The group whose match this is; none for any other match.</summary>
    public int? GroupOfMatch(string matchId)
    {
        lock (gate)
            return groupOfMatch.TryGetValue(matchId, out var group) ? group : null;
    }

    internal void MapGroups(Routes routes, IGroupBook book, LiveMatches matches, string backendAddress)
    {
        (groups, liveMatches, address) = (book, matches, backendAddress);
        routes.SignedIn.Post("/api/group_lobby/", call => CreateForGroup(call.Player, call.Body<NewGroupLobby>()));
        routes.SignedIn.Get("/api/group_lobby/", call => GroupLobbiesOf(call.Player, call.Query<int>("group")));
        routes.SignedIn.Get("/api/group_lobby/{id:int}", call => GroupView(FindForMember(call.Player, call.Route<int>("id"))));
        routes.SignedIn.Get("/api/group_lobby/{id:int}/can_join/", call => CanJoinGroup(call.Player, call.Route<int>("id")));
        routes.SignedIn.Bodiless.Post("/api/group_lobby/{id:int}/can_join/", call => CanJoinGroup(call.Player, call.Route<int>("id")));
        routes.SignedIn.Bodiless.Delete("/api/group_lobby/{id:int}/", call => Delete(call.Player, FindForMember(call.Player, call.Route<int>("id")).Id));
        routes.SignedIn.Post("/api/match/group/", call => StartGroupMatch(call.Player, call.Body<LobbyMatchStart>().Lobby));
        routes.SignedIn.Get("/api/match/group/active_match", call => ActiveMatchesOf(call.Player, call.Query<int>("group")));
    }

    private IGroupBook Groups => groups ?? throw new InvalidOperationException("Group lobbies are served without groups.");

    private object CreateForGroup(Player owner, NewGroupLobby asked)
    {
        // Nothing that the request names is taken on trust: its owner is the caller, its group one of the caller's, and the
        // servers only those the backend offers.
        if (asked.Owner != owner.Id)
            throw ApiException.Telling(StatusCodes.Status403Forbidden, "permission_denied", "سازندهٔ اتاق خود شما هستید.");
        Groups.Member(asked.Group, owner.Id);
        if (asked.Servers?.Any(server => !OfferedServers.Contains(server)) == true)
            throw ApiException.Telling(StatusCodes.Status400BadRequest, "invalid", "این سرور از طرف ما نیست.");
        if (rooms.Find(asked.Name) is not { } room || room.OwnerAccount != owner.Uuid || room.HasStarted)
            throw ApiException.Invalid("The lobby's name must be a room that its owner has made and not started.");
        var price = PriceAfter(Groups.LobbyDiscountOf(asked.Group));
        if (wallets.Balance(owner.Id, Currency.Coin) < (asked.Shared ? price.Share : price.Whole))
            throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The wallet holds too little.");

        Lobby lobby;
        lock (gate)
        {
            if (lobbies.Exists(other => other.OwnerId == owner.Id))
                throw ApiException.Telling(StatusCodes.Status409Conflict, "already_has_lobby", "اول از اتاقی که داری بیرون بیا.");
            var id = NewLobbyId();
            lobby = new Lobby(
                id, owner.Id, asked.Shared, asked.Name, asked.Name.Replace(LiveMatches.IdSuffix, ""),
                $"{address}/api/dl/?kessik://game?join_lobby?id!{id}", time.GetUtcNow().ToUnixTimeSeconds())
            {
                GroupId = asked.Group,
                OpenedAt = time.GetUtcNow(),
                Price = price,
            };
            lobbies.Add(lobby);
        }

        var group = asked.Group;
        var seatBots = BotNames.All.Where(bot => bot.Name != owner.ProfileName).Take(room.Size - 1)
            .Select((bot, index) => new RoomPlayerData(bot.Name, bot.AvatarId, FirstSeatBotId - index, $"{Guid.NewGuid()}"));
        rooms.KeepFor(lobby.Name, person => groups?.RoleOf(group, person.id) is not null, seatBots);
        var view = GroupView(lobby);
        GroupLobbyOpened?.Invoke(group, new GroupLobbyNews(GroupOf(group), view));
        return new GroupLobbyCreated("created", view);
    }

    private object GroupLobbiesOf(Player player, int groupId)
    {
        Groups.Member(groupId, player.Id);
        List<Lobby> open;
        lock (gate)
            open = [.. lobbies.Where(lobby => lobby.GroupId == groupId && lobby.MatchId is null).OrderBy(lobby => lobby.OpenedAt)];
        var shown = open.Where(lobby => rooms.IsWaiting(lobby.Name)).Select(GroupView).ToList();
        return new GroupLobbyPage(shown.Count, Next: null, Previous: null, shown);
    }

    private object ActiveMatchesOf(Player player, int groupId)
    {
        Groups.Member(groupId, player.Id);
        List<Lobby> started;
        lock (gate)
        {
            playedGroupLobbies.RemoveAll(lobby => liveMatches?.Find(lobby.Name) is not { IsUnderWay: true });
            started = [.. playedGroupLobbies.Where(lobby => lobby.GroupId == groupId)];
        }

        var shown = started.Select(GroupView).ToList();
        return new GroupLobbyPage(shown.Count, Next: null, Previous: null, shown);
    }

    /// <summary>The servers and the lobby, for a member, who pays a share of a shared lobby and so must have it.</summary>
    private object CanJoinGroup(Player player, int lobbyId)
    {
        var lobby = FindForMember(player, lobbyId);
        if (!rooms.IsWaiting(lobby.Name))
            throw NotFound();
        if (lobby.Shared && lobby.OwnerId != player.Id && wallets.Balance(player.Id, Currency.Coin) < lobby.Price.Share)
        {
            throw new ApiException(
                StatusCodes.Status402PaymentRequired, "INSUFFICIENT_FUND", "سکه‌هات برای سهمت از این بازی کافی نیست.");
        }

        var view = JsonSerializer.SerializeToNode(GroupView(lobby), WireJson.Options)!.AsObject();
        view["servers"] = JsonSerializer.SerializeToNode(servers(), WireJson.Options)!["servers"]!.DeepClone();
        return new JsonObject { ["detail"] = "can_join", ["lobby"] = view };
    }

    /// <summary>
    /// Takes what the match costs, once, from the people in the room, who must all still be the group's members; the bots pay
    /// nothing. A second start of the same lobby is answered with the same match.
    /// </summary>
    private object StartGroupMatch(Player owner, int lobbyId)
    {
        var lobby = Find(lobbyId) is { GroupId: { } group } found ? found : throw NotFound();
        if (lobby.OwnerId != owner.Id)
            throw ApiException.Telling(StatusCodes.Status403Forbidden, "permission_denied", "فقط سازندهٔ اتاق بازی را شروع می‌کند.");
        lock (starting)
        {
            if (lobby.MatchId is { } started)
                return new StartedMatch(started);
            var people = rooms.PeopleIn(lobby.Name) ?? throw NotFound();
            if (people.Any(person => Groups.RoleOf(group, person.id) is null))
                throw ApiException.Telling(StatusCodes.Status409Conflict, "not_a_member", "کسی در اتاق هست که دیگر عضو گروه نیست.");
            store.Transaction(() =>
            {
                if (lobby.Shared)
                    people.ToList().ForEach(person => settlement.Charge(person.id, lobby.Price.Share, lobby.Name));
                else
                    settlement.Charge(owner.Id, lobby.Price.Whole, lobby.Name);
            });
            lock (gate)
                groupOfMatch[lobby.Name] = group;
            lobby.MatchId = lobby.Uuid;
        }

        rooms.AllowStart(lobby.Name);
        return new StartedMatch(lobby.MatchId);
    }

    /// <summary>A group lobby that the caller may see; for anyone else, as if there were none.</summary>
    private Lobby FindForMember(Player player, int lobbyId) =>
        Find(lobbyId) is { GroupId: { } group } lobby && Groups.RoleOf(group, player.Id) is not null ? lobby : throw NotFound();

    private GroupLobbyView GroupView(Lobby lobby)
    {
        var owner = players.Find(lobby.OwnerId);
        return new(
            lobby.Id,
            lobby.Uuid,
            Visibility: 0,
            lobby.Link,
            lobby.Shared,
            CreatedAt: lobby.OpenedAt.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            MatchType: Kind.Id,
            Owner: new(
                lobby.OwnerId,
                ProfileName: owner?.ProfileName ?? "",
                Avatar: new(owner?.Avatar ?? ""),
                QuorvelId: owner is null ? "" : $"QRV-{owner.PublicCode}"),
            Group: lobby.GroupId ?? 0,
            lobby.Name,
            Price: lobby.Price.Whole,
            SharePrice: lobby.Price.Share);
    }

    private LobbyGroup GroupOf(int groupId) => Groups.CardOf(groupId) is { } card
        ? new(card.Id, card.Name, new(card.Image), card.Experience)
        : new(groupId, Name: "", Image: new(""), Xp: 0);

    private void TellGroupLobbyGone(Lobby lobby)
    {
        if (lobby.GroupId is not { } group)
            return;
        if (lobby.MatchId is null)
        {
            GroupLobbyClosed?.Invoke(group, new GroupLobbyGone(group, lobby.Id));
            return;
        }

        lock (gate)
            playedGroupLobbies.Add(lobby);
        GroupMatchStarted?.Invoke(group, new GroupLobbyNews(GroupOf(group), GroupView(lobby)));
    }
}

internal sealed record NewGroupLobby(
    int MatchType, int Owner, bool Shared, string Name, string Uuid, int Group, string Link = "",
    IReadOnlyList<string>? Servers = null, int Visibility = 0);

/// <summary>A group's lobby as its members see it.</summary>
internal sealed record GroupLobbyView(
    int Id, string Uuid, int Visibility, string Link, bool Shared, string CreatedAt, int MatchType, GroupLobbyOwner Owner,
    int Group, string Name, int Price, int SharePrice);

internal sealed record GroupLobbyOwner(int Id, string ProfileName, CurrentArt Avatar, string QuorvelId);

/// <summary>A group as the news of its lobbies shows it.</summary>
internal sealed record LobbyGroup(int Id, string Name, CurrentArt Image, int Xp);

/// <summary>The payload of "group_game_lobby_created" and of "group_game_started".</summary>
internal sealed record GroupLobbyNews(LobbyGroup Group, GroupLobbyView Lobby);

/// <summary>The payload of "group_game_lobby_deleted".</summary>
internal sealed record GroupLobbyGone(int Group, int Lobby);

internal sealed record GroupLobbyCreated(string Detail, GroupLobbyView Lobby);

/// <summary>A group's lobbies, or its matches under way, on one page that is all there is.</summary>
internal sealed record GroupLobbyPage(int Count, string? Next, string? Previous, List<GroupLobbyView> Results);
