/*
 * Checks the matchmaking ticket from BuildTicket: its query text, string properties and numeric
 * properties, which must agree with one another. The order of the properties is compared as well
 * as their values.
 */
using Kessik.Client.Match.HostRun.Relay;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

public sealed class NakamaMatchmakerTests
{
    private static readonly MatchSettings UnderAge = new(
        12, 12, minVersion: 30, "", isPlayerOverAge: false, isPlayerExperienced: true, isAgeApplied: true,
        isExperienceApplied: false, amIGod: true);

    [Theory]
    [InlineData(4, 0, "+properties.game:rizov +properties.default:default +properties.matchType:4 +properties.ageRange:underAge +properties.minVersion:30 +properties.language:frsi ")]
    [InlineData(7, 5, "+properties.game:rizov +properties.default:default +properties.matchType:7 +properties.ageRange:underAge +properties.minVersion:35 +properties.language:frsi ")]
    public void A_ticket_asks_in_a_fixed_order_and_only_a_game_masters_type_says_who_moderates(int type, int seed, string query)
    {
        // The seed is added to the least version: 30 and 5 give 35, both in the query and in the
        // numbers. A null player id becomes an empty string.
        var (text, strings, numbers) = NakamaMatchmaker.BuildTicket(UnderAge, type, seed, (310, 2), playerId: null);
        Assert.Equal(query, text);
        Assert.Equal(
            ["game", "default", "ageRange", "language", "version", "market", "player_id"], strings.Keys);
        Assert.Equal(("underAge", "310", "2", ""), (strings["ageRange"], strings["version"], strings["market"], strings["player_id"]));
        // The settings say amIGod in both rows, yet only type 4 carries the third number.
        Assert.Equal(type == 4 ? [type, 30 + seed, 1] : new double[] { type, 30 + seed }, numbers.Values);
    }

    [Fact]
    public void Experience_splits_the_pool_only_where_it_applies()
    {
        // With age off and experience on, isExperienced stands in the ticket and ageRange is left
        // out.
        var (text, strings, _) = NakamaMatchmaker.BuildTicket(
            UnderAge with { isAgeApplied = false, isExperienceApplied = true }, 7, 0, (1, 1), "42");
        Assert.Contains("+properties.isExperienced:true ", text);
        Assert.DoesNotContain("ageRange", text);
        Assert.Equal(("true", "42"), (strings["isExperienced"], strings["player_id"]));
    }
}
