/*
 * Checks that each listed route answers 401 without a token and its own listed status with the
 * token of a new player.
 */
namespace Kessik.Backend.Tests.Meta;

public sealed class AdmissionTests : BackendTest
{
    [Theory]
    [InlineData("/api/match/type/", 200)]
    [InlineData("/api/match/type/1/can_join/", 200)]
    [InlineData("/api/match/type/9/can_join/", 404)]
    [InlineData("/api/match/type/one/can_join/", 404)]
    [InlineData("/api/match/type/1/can_join_god/", 400)]
    [InlineData("/api/match/type/3/can_join_god/", 403)]
    [InlineData("/api/notify/live/", 200)]
    [InlineData("/v1/api/shop/package/occasional/", 200)]
    public async Task The_home_pages_routes_answer_only_a_signed_in_player(string path, int status)
    {
        await Start();
        var (_, token, _) = await SignUp();
        // Paths that give 400, 403 or 404 to a player give 401 here, so the sign-in check comes
        // before any look at the path's values.
        Assert.Equal(401, (await Send("GET", path)).Status);
        Assert.Equal(status, (await Send("GET", path, token: token)).Status);
    }
}
