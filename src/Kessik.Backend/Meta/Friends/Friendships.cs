using System.Data;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// Friend requests and friendships. The client shows a refusal's detail to the player, so those are in Persian.
/// </summary>
public sealed class Friendships(Database store, PlayerStore players, PlayerTies ties, TimeProvider time)
{
    /// <summary>
    /// A player has been asked to be friends ("friend_request_received"), or their request has been accepted
    /// ("friend_request_accepted"): the player to tell, the event and its payload.
    /// </summary>
    public event Action<int, string, object>? Told;

    internal void Map(Routes routes)
    {
        routes.SignedIn.Post("/api/player/friendship/request/", call =>
            Ask(call.Player, Find(call.Player, call.Body<Addressee>())));
        routes.SignedIn.Post("/api/player/unfriend/", call => Unfriend(call.Player.Id, call.Body<Friend>().PlayerId));
    }

    private static ApiException Refusal(string code, string detail) => new(StatusCodes.Status400BadRequest, code, detail);

    private static Player? IfSearchable(Player? player) => player is { IsSearchable: true } ? player : null;

    private Player Find(Player seeker, Addressee named) => named switch
    {
        { PlayerId: { } text } => int.TryParse(text, out var id) && players.Find(id) is { } found
            && (found.IsSearchable || ties.HaveMet(seeker, found)) ? found : null,
        { MobileNumber: { } number } when Addresses.TryMobile(number) is { } mobile => IfSearchable(players.WithMobile(mobile)),
        { QuorvelId: { } code } => IfSearchable(players.WithPublicCode(code)),
        _ => throw ApiException.Invalid("Name a player by id, code or number."),
    } ?? throw ApiException.NotFound("بازیکنی با این مشخصات پیدا نشد.");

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
                    store.Execute($"UPDATE friendships SET accepted = 1 WHERE id = {theirs.Id}");
                    return true;
                default:
                    store.Execute($"""
                        INSERT INTO friendships (sender_id, receiver_id, created)
                        VALUES ({sender.Id}, {receiver.Id}, {time.GetUtcNow().ToUnixTimeSeconds()})
                        """);
                    return false;
            }
        });
        var user = new { sender.Id, sender.ProfileName, Avatar = new { Current = sender.Avatar } };
        Told?.Invoke(
            receiver.Id,
            accepted ? "friend_request_accepted" : "friend_request_received",
            new { Message = accepted ? "friend request accepted" : "friend request received", Sender = user });
        return new Done();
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
        row => new Link(row.GetInt64("id"), row.GetInt32("sender_id"), row.GetBoolean("accepted"))).SingleOrDefault();

    private sealed record Link(long Id, int SenderId, bool Accepted);

    private sealed record Addressee(string? PlayerId = null, string? QuorvelId = null, string? MobileNumber = null);

    private sealed record Friend(int PlayerId);

    private sealed record Done(string Code = "ok", string Detail = "ok");
}
