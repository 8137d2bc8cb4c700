using Kessik.HostRun.Content;

namespace Kessik.HostRun.Tests.Content;

public sealed class EmoteLadderTests
{
    // Two prices for the first throw, one each for the second and the third.
    private static readonly int[] Ladder = [1, 1, 2, 3];

    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(3, 4, 4)]
    [InlineData(0, 1, 3)]
    [InlineData(0, 2, 3)]
    [InlineData(0, 40, 3)]
    public void A_limited_emote_climbs_its_ladder_and_one_without_a_limit_always_pays_its_last_step(int limit, int step, int priced) =>
        Assert.Equal(priced, EmoteLadder.Priced(step, limit, Ladder));

    [Fact]
    public void An_emote_without_prices_has_no_step_to_pay() => Assert.Equal(0, EmoteLadder.Priced(1, 0, []));
}
