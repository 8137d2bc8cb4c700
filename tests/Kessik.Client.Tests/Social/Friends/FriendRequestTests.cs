/*
 * Checks which words SocialServerManager.Explain picks out of a refusal's body, as a static call
 * that needs no running client.
 */
using Kessik.Client.Social;

namespace Kessik.Client.Tests.Social.Friends;

public sealed class FriendRequestTests
{
    /// <summary>
    /// An empty detail counts as none, so the second row falls through to its message. Unparsable
    /// and empty bodies don't throw.
    /// </summary>
    [Theory]
    [InlineData("""{"detail": "این بازیکن قبلاً دوست شماست", "message": "دیگر"}""", "این بازیکن قبلاً دوست شماست")]
    [InlineData("""{"detail": "", "message": "you_have_reach_friend_limit"}""", "you_have_reach_friend_limit")]
    [InlineData("""{"code": "not_found"}""", "خطا در برقراری ارتباط با سرور")]
    [InlineData("<html>502 Bad Gateway</html>", "خطا در برقراری ارتباط با سرور")]
    [InlineData("", "خطا در برقراری ارتباط با سرور")]
    public void A_refused_request_tells_the_servers_detail_else_its_message_else_that_the_server_was_not_reached(string body, string told) =>
        Assert.Equal(told, SocialServerManager.Explain(body));
}
