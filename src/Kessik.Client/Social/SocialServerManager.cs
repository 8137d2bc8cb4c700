using Kessik.Client.Net;
using Kessik.Client.Ports;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Tv;
using static Kessik.Client.Social.CalledBack;

namespace Kessik.Client.Social;

/// <summary>
/// The social routes of the meta server. It keeps nothing: each call sends one request, awaits its answer and hands its caller
/// the part of the answer it needs, on the main thread. A failure callback that takes a text gets the raw failure text.
/// </summary>
public sealed partial class SocialServerManager : FriendsList
{
    /// <summary>The server's own words for a failure, if it gave any.</summary>
    public static string Explain(string failure)
    {
        var body = ErrorBody.ParseOrNull(failure);
        return new[] { body.Text("detail"), body.Text("message") }.FirstOrDefault(
            text => text != "", "خطا در برقراری ارتباط با سرور");
    }

    public void GetFriendsFromServer(Action<List<SocialUsersDataStructure>>? onComplete, Action? onFail) =>
        new GetFriendListRequest { handleError = false }.Answer(answer => answer.GetFriendList(), onComplete, Plain(onFail));

    public async Task<IReadOnlyList<Friend>?> GetFriends()
    {
        var asked = await new GetFriendListRequest { handleError = false }.Exchange();
        return asked.Succeeded ? [.. asked.Answer.GetFriendList().Select(Friend)] : null;
    }

    public static Friend Friend(SocialUsersDataStructure friend) => new(
        friend.profile.ID, friend.profile.QuorvelID ?? "", friend.profile.ProfileName ?? "", friend.profile.AvatarId ?? "");

    public void GetRecentlyPlaymate(Action<List<SocialUsersDataStructure>>? onComplete, Action? onFail) =>
        new RecentlyPlaymateRequestResponse { handleError = false }.Answer(answer => answer.GetPlaymatesList(), onComplete, Plain(onFail));

    /// <summary>Asks the player whom any of the three identifiers names.</summary>
    public void AddFriend(
        Action? onComplete, Action<string>? onFail, string? playerId, string? quorvelId, string? mobileNumber) =>
        new FindPlayerRequest(playerId, quorvelId, mobileNumber) { handleError = false }
            .Answer(onComplete, onFail);

    /// <summary>The requests that wait for the player's answer.</summary>
    public void GetFriendRequests(Action<List<SocialUsersDataStructure>>? onComplete, Action? onFail) =>
        new GetFriendRequestListRequest { handleError = false }.Answer(answer => answer.friendRequestList, onComplete, Plain(onFail));

    /// <param name="playerId">The request's id, as the request list numbers it, not the sender's.</param>
    public void AcceptFriendRequest(Action<SocialUsersDataStructure>? onComplete, Action? onFail, string playerId) =>
        new AcceptFriendRequest(playerId) { handleError = true }.Answer(answer => answer.GetAcceptedFriend(), onComplete, Plain(onFail));

    /// <param name="playerId">The request's id, as the request list numbers it, not the sender's.</param>
    public void IgnoreFriendRequest(Action? onComplete, Action? onFail, string playerId) =>
        new IgnoreFriendRequest(playerId) { handleError = false }
            .Answer(onComplete, Plain(onFail));

    public void Unfriend(Action? onComplete, Action<string>? onFail, int friendId) =>
        new UnfriendRequestAndResponse(friendId) { handleError = true }
            .Answer(onComplete, onFail);

    /// <summary>A page of a match TV list: the first without <paramref name="page"/>, a later one at its address.</summary>
    public void RizovTvGetMatchs(
        Action<RizovTvGetMatchsResponse>? onRequestComplete, Action<string>? onRequestFail,
        RizovTvGetMatchsRequest.rizovTvApiType type, string? page) =>
        new RizovTvGetMatchsRequest(type, page).Answer(onRequestComplete, onRequestFail);
}
