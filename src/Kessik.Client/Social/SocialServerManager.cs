using Kessik.Client.Match.Tv;
using Kessik.Client.Net;
using Kessik.Client.Social.Friends;
using Kessik.Core.Services;

namespace Kessik.Client.Social;

/// <summary>The social routes of the meta server. It keeps nothing; a failure callback gets the raw failure text.</summary>
public sealed partial class SocialServerManager : Service
{
    /// <summary>The server's own words for a failure, if it gave any.</summary>
    public static string Explain(string failure)
    {
        var body = ErrorBody.ParseOrNull(failure);
        return new[] { body.Text("detail"), body.Text("message") }.FirstOrDefault(
            text => text != "", "خطا در برقراری ارتباط با سرور");
    }

    /// <summary>Asks the player whom any of the three identifiers names.</summary>
    public void AddFriend(
        Action? onComplete, Action<string>? onFail, string? playerId, string? quorvelId, string? mobileNumber) =>
        new FindPlayerRequest(playerId, quorvelId, mobileNumber) { handleError = false }
            .SendRequest(_ => onComplete?.Invoke(), failure => onFail?.Invoke(failure));

    /// <summary>A page of a match TV list: the first without <paramref name="page"/>, a later one at its address.</summary>
    public void RizovTvGetMatchs(
        Action<RizovTvGetMatchsResponse>? onRequestComplete, Action<string>? onRequestFail,
        RizovTvGetMatchsRequest.rizovTvApiType type, string? page) =>
        new RizovTvGetMatchsRequest(type, page).SendRequest(
            answer => onRequestComplete?.Invoke(answer), failure => onRequestFail?.Invoke(failure));

    public void Unfriend(Action? onComplete, Action<string>? onFail, int friendId) =>
        new UnfriendRequestAndResponse(friendId).SendRequest(_ => onComplete?.Invoke(), failure => onFail?.Invoke(failure));
}

public sealed class SocialServerManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new SocialServerManager());
}
