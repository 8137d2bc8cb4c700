/*
 * Checks that a friend request by mobile number finds a player who allows search, and that each
 * seeker has a limited number of lookups in a window of time. Numbers are written straight into
 * the players table, and the test counts its own requests, so adding one before the refusal shifts
 * the limit.
 */
using Kessik.Backend.Meta.Friends;

namespace Kessik.Backend.Tests.Meta;

public sealed class MobileLookupTests : BackendTest
{
    private const string Ask = "/api/player/friendship/request/";

    private static string ByNumber(string number) => $$"""{"mobile_number":"{{number}}"}""";

    [Fact]
    public async Task A_number_finds_only_a_searchable_player_and_only_so_many_an_hour()
    {
        var backend = await Start();
        var (seeker, open, hidden) = (await SignUp(), await SignUp(), await SignUp());
        backend.Store.Execute($"UPDATE players SET mobile = '09120000001' WHERE id = {open.Id}");
        backend.Store.Execute($"UPDATE players SET mobile = '09120000002', is_searchable = 0 WHERE id = {hidden.Id}");

        Assert.Equal(404, (await Send("POST", Ask, ByNumber("09120000002"), seeker.Token)).Status);
        // The spaced international form must match the number stored as 09120000001.
        Assert.Equal(200, (await Send("POST", Ask, ByNumber("+98 912 000 0001"), seeker.Token)).Status);
        // Starts at 2 because the two requests above, one missed and one found, already count.
        // With a limit of 10, i would run from 2 to 9 and bring the total to 10.
        for (var i = 2; i < FriendRules.MobileLookups; i++)
            Assert.Equal(404, (await Send("POST", Ask, ByNumber($"0912111{i:0000}"), seeker.Token)).Status);

        // This number was found earlier, so the refusal comes from the spent limit and not from
        // the search.
        var refused = await Send("POST", Ask, ByNumber("09120000001"), seeker.Token);
        Assert.Equal((429, "too_many_lookups"), (refused.Status, (string?)refused.Body!["code"]));
        // Another player has lookups of their own, and the seeker's come back with the hour.
        Assert.Equal(404, (await Send("POST", Ask, ByNumber("09120000002"), open.Token)).Status);
        Time.Advance(FriendRules.MobileLookupWindow);
        Assert.Equal(404, (await Send("POST", Ask, ByNumber("09120000009"), seeker.Token)).Status);
    }
}
