using System.Data;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// Friend requests and friendships. The sender is always the caller, and only a request's receiver answers it. The client
/// shows a refusal's detail to the player, so those are in Persian.
/// </summary>
public sealed class Friendships(Database store, PlayerStore players, PlayerTies ties, Presence presence, TimeProvider time)
{
    /// <summary>
    /// A player has been asked to be friends ("friend_request_received"), or their request has been accepted
    /// ("friend_request_accepted"): the player to tell, the event and its payload.
    /// </summary>
    public event Action<int, string, object>? Told;

    /// <summary>The budget of phone-number lookups, which group invitations share.</summary>
    public MobileLookups MobileLookups { get; } = new(time);

    /// <summary>A time of the store as the lists write it: a date text with its offset.</summary>
    public static string DateText(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToString("yyyy-MM-ddTHH:mm:ssK", CultureInfo.InvariantCulture);

    internal void Map(Routes routes)
    {
        routes.SignedIn.Post("/api/player/friendship/request/", call =>
            Ask(call.Player, Find(call.Player, call.Body<Addressee>())));
        routes.SignedIn.Post("/api/player/unfriend/", call => Unfriend(call.Player.Id, call.Body<Friend>().PlayerId));
        routes.SignedIn.Get("/api/social/friendship/request/", call => Pending(call.Player.Id));
        routes.SignedIn.Bodiless.Post("/api/social/friendship/request/{id}/accept/", call => Accept(call.Player, RequestId(call)));
        routes.SignedIn.Bodiless.Post("/api/social/friendship/request/{id}/ignore/", call => Ignore(call.Player, RequestId(call)));
    }

    /// <summary>How many friends a player has now.</summary>
    public int CountOf(int playerId) => store.Scalar<int>(
        $"SELECT count(*) FROM friendships WHERE accepted = 1 AND (sender_id = {playerId} OR receiver_id = {playerId})");

    private static long RequestId(Call call) =>
        long.TryParse(call.Route<string>("id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : throw NoRequest();

    private static ApiException Refusal(string code, string detail) => new(StatusCodes.Status400BadRequest, code, detail);

    private static ApiException NoRequest() =>
        new(StatusCodes.Status404NotFound, "not_found", "این درخواست دوستی پیدا نشد.");

    private static Player? IfSearchable(Player? player) => player is { IsSearchable: true } ? player : null;

    private Player Find(Player seeker, Addressee named) => named switch
    {
        { PlayerId: { } text } => int.TryParse(text, out var id) && players.Find(id) is { } found
            && (found.IsSearchable || ties.HaveMet(seeker, found)) ? found : null,
        { MobileNumber: { } number } when Addresses.TryMobile(number) is { } mobile => ByMobile(seeker, mobile),
        { QuorvelId: { } code } => IfSearchable(players.WithPublicCode(code)),
        _ => throw ApiException.Invalid("Name a player by id, code or number."),
    } ?? throw ApiException.NotFound("بازیکنی با این مشخصات پیدا نشد.");

    /// <summary>Only players who let themselves be found, and only so many numbers an hour.</summary>
    private Player? ByMobile(Player seeker, string mobile)
    {
        MobileLookups.Count(seeker.Id);
        return IfSearchable(players.WithMobile(mobile));
    }

    /// <summary>Asking a player who has already asked accepts their request. Either way the other player is told.</summary>
    private Done Ask(Player sender, Player receiver)
    {
        var accepted = store.Transaction(() =>
        {
            if (sender.Id == receiver.Id)
                throw Refusal("self_request", "نمی‌تونی به خودت درخواست دوستی بدی.");
            switch (Between(sender.Id, receiver.Id))
            {
                case { Accepted: true }:
                    throw Refusal("already_friend", "شما دو نفر همین حالا هم دوستید.");
                case { } own when own.SenderId == sender.Id:
                    throw Refusal("already_requested", "قبلاً درخواست داده‌ای؛ منتظر جوابش بمون.");
                case { } theirs:
                    BecomeFriends(theirs.Id, sender.Id, receiver.Id);
                    return true;
                default:
                    store.Execute($"""
                        INSERT INTO friendships (sender_id, receiver_id, created)
                        VALUES ({sender.Id}, {receiver.Id}, {time.GetUtcNow().ToUnixTimeSeconds()})
                        """);
                    return false;
            }
        });
        Tell(receiver.Id, accepted ? "friend_request_accepted" : "friend_request_received", sender);
        return new Done();
    }

    /// <summary>The requests that wait for this player's answer, newest first.</summary>
    private JsonArray Pending(int playerId)
    {
        var requests = store.Query(
            $"SELECT id, sender_id, created FROM friendships WHERE accepted = 0 AND receiver_id = {playerId} ORDER BY id DESC",
            row => (Id: row.GetInt64(0), Sender: row.GetInt32(1), Created: row.GetInt64(2)));
        var list = new JsonArray();
        foreach (var request in requests)
        {
            if (players.Find(request.Sender) is { } sender)
                list.Add(new JsonObject { ["id"] = request.Id, ["created_time"] = DateText(request.Created), ["sender"] = Profiles.Public(sender) });
        }

        return list;
    }

    /// <summary>Only the receiver accepts, within both players' friend limits; the sender is told.</summary>
    private JsonObject Accept(Player receiver, long requestId)
    {
        var (request, created) = store.Transaction(() =>
        {
            var request = Received(receiver.Id, requestId);
            BecomeFriends(request.Id, request.SenderId, receiver.Id);
            return (request, store.Scalar<long>($"SELECT created FROM friendships WHERE id = {request.Id}"));
        });
        var sender = players.Get(request.SenderId);
        Tell(sender.Id, "friend_request_accepted", receiver);
        return new JsonObject
        {
            ["id"] = request.Id,
            ["created_time"] = DateText(created),
            ["state"] = (int)presence.Of(sender),
            ["second_player"] = Profiles.Public(sender),
        };
    }

    /// <summary>Only the receiver ignores; the request is gone, the sender is not told and may ask again.</summary>
    private Done Ignore(Player receiver, long requestId) => store.Transaction(() =>
    {
        store.Execute($"DELETE FROM friendships WHERE id = {Received(receiver.Id, requestId).Id}");
        return new Done();
    });

    /// <summary>A pending request to this player; any other id, a friendship's included, is not found.</summary>
    private Link Received(int receiverId, long requestId) => store.Query(
        $"SELECT * FROM friendships WHERE id = {requestId} AND receiver_id = {receiverId} AND accepted = 0",
        ReadLink).SingleOrDefault() ?? throw NoRequest();

    private void BecomeFriends(long requestId, int one, int other)
    {
        if (CountOf(one) >= FriendRules.FriendLimit || CountOf(other) >= FriendRules.FriendLimit)
            throw Refusal("you_have_reach_friend_limit", "فهرست دوستان پر است.");
        store.Execute($"UPDATE friendships SET accepted = 1, created = {time.GetUtcNow().ToUnixTimeSeconds()} WHERE id = {requestId}");
    }

    private void Tell(int playerId, string eventName, Player about)
    {
        var user = new Sender(about.Id, about.ProfileName, new(about.Avatar));
        var message = eventName == "friend_request_accepted" ? "friend request accepted" : "friend request received";
        Told?.Invoke(playerId, eventName, new News(message, user));
    }

    private Done Unfriend(int playerId, int friendId) => store.Transaction(() =>
    {
        if (Between(playerId, friendId) is not { Accepted: true } friendship)
            throw new ApiException(StatusCodes.Status404NotFound, "friendship_not_found", "این بازیکن در فهرست دوستانت نیست.");
        store.Execute($"DELETE FROM friendships WHERE id = {friendship.Id}");
        return new Done();
    });

    private Link? Between(int one, int other) => store.Query(
        $"""
        SELECT * FROM friendships
        WHERE min(sender_id, receiver_id) = {Math.Min(one, other)} AND max(sender_id, receiver_id) = {Math.Max(one, other)}
        """,
        ReadLink).SingleOrDefault();

    private static Link ReadLink(IDataRecord row) =>
        new(row.GetInt64(row.GetOrdinal("id")), row.GetInt32(row.GetOrdinal("sender_id")), row.GetBoolean(row.GetOrdinal("accepted")));

    private sealed record Link(long Id, int SenderId, bool Accepted);

    /// <summary>Whom to ask. Nothing else may be named: the sender is the caller.</summary>
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    internal sealed record Addressee(string? PlayerId = null, string? QuorvelId = null, string? MobileNumber = null);

    internal sealed record Friend(int PlayerId);

    /// <summary>What the other side of a request is told: a request came, or was accepted.</summary>
    internal sealed record News(string Message, Sender Sender);

    internal sealed record Sender(int Id, string ProfileName, CurrentPicture Avatar);

    internal sealed record Done(string Code = "ok", string Detail = "ok");
}
