/*
 * Checks how the achievement models are read from JSON and how a player's reached levels are
 * reduced to one per counter.
 */
using Kessik.Client.Social.Achievements;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy;

public sealed class AchievementModelTests
{
    [Fact]
    public void The_highest_level_of_each_counter_is_kept_in_order_of_appearance()
    {
        using var client = new TestClient();
        var catalogue = new AllAchievementDataModel(Levels((1, 7, 10), (2, 7, 50), (3, 4, 5), (4, 4, 5), (5, 9, 1)));
        // Level 1 claims a threshold of 99 here but 10 in the catalogue, and level 66 is absent
        // from the catalogue.
        var reached = new OtherUserAchievmentsModel(Levels((2, 7, 0), (4, 4, 0), (1, 7, 99), (3, 4, 0), (5, 9, 1), (66, 9, 2)));

        // Counter 7 keeps level 2, as the catalogue's 50 beats 10. Counter 4 has a tie at 5, so
        // level 4, met first, stays. Counter 9 keeps level 66, whose own 2 beats 1.
        Assert.Equal([2, 4, 66], reached.GetHighestAchievements(catalogue).Select(level => level.id));
    }

    [Fact]
    public void What_an_answer_leaves_out_is_empty()
    {
        var own = new SelfAchievementDataModel(JsonNode.ParseJsonString("""{"in progress achievements":[{"Coin":"gem"}]}"""));

        // The list of obtained levels is missing from the answer, yet reads as an empty list and
        // not as null.
        Assert.Empty(own.ObtainedAchievements);
        var level = Assert.Single(own.InProgressAchievements);
        Assert.Equal(("gem", "", ""), (level.RewardCurrency, level.GetTitle(), level.GetInProgressImageUrl()));
    }

    private static JsonNode? Levels(params (int Id, int Base, int Threshold)[] levels)
    {
        var entries = levels.Select(level =>
            $$"""{"achievement_base":{"id":{{level.Base}}},"id":{{level.Id}},"threshold":{{level.Threshold}}}""");
        return JsonNode.ParseJsonString($"[{string.Join(',', entries)}]");
    }
}
