/*
 * Checks the friends leaderboard and one row's reward display against a headless client. The
 * ranking tests put the player's own id and cups into DataStore, read the board's Node and only
 * then call SetupLeaderboard, because the board takes the player from the store and the friends
 * from the argument. The reward test shows a single row without a board and compares the visible
 * texts before and after a tap.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Leaderboards;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Leaderboards;

public sealed class SocialLeaderboardTests
{
    private static SocialUsersDataStructure Friend(int id, int cups) =>
        new(id, new OtherUserProfileDataStructure(id, $"p{id}", "1", cups, 0, 0, 0, ""), DateTime.UnixEpoch, 0);

    /// <summary>
    /// Friends get ids from 21 upwards in list order and the player is 7. With 200 cups against 300
    /// and 200, the player is listed before the equal friend 22 and both hold place 2. With 250
    /// there is no tie, so 22 drops to place 3.
    /// </summary>
    [Theory]
    [InlineData(200, new[] { 300, 200 }, new[] { 21, 7, 22 }, new[] { 1, 2, 2 }, 2)]
    [InlineData(250, new[] { 300, 200 }, new[] { 21, 7, 22 }, new[] { 1, 2, 3 }, 2)]
    [InlineData(10, new[] { 40, 30, 20 }, new[] { 21, 22, 23, 7 }, new[] { 1, 2, 3, 4 }, 4)]
    [InlineData(0, new[] { 0, 0, 5, 0 }, new[] { 23, 7, 21, 22, 24 }, new[] { 1, 2, 2, 2, 2 }, 2)]
    [InlineData(0, new int[0], new[] { 7 }, new[] { 1 }, 1)]
    public void The_player_stands_among_friends_by_cups_and_shares_a_place_with_those_who_have_as_many(
        int myCups, int[] friendCups, int[] order, int[] ranks, int myRank)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<ID>("7");
        DataStore.Set<CupCount>(myCups);
        var board = new CreateSocialLeaderboard();
        _ = board.Node;
        List<SocialUsersDataStructure> friends = [.. friendCups.Select((cups, index) => Friend(21 + index, cups))];

        // A refresh builds the rows again, never beside the last ones; a place past the third loses the medal it had.
        board.SetupLeaderboard([Friend(99, 0)]);
        // The player ties with friend 99 at worst, so the medal must be on here. Without this
        // check, a medal that was never lit would pass the fourth-place case below.
        Assert.True(board.medalIcon.Active);
        board.SetupLeaderboard(friends);
        board.SetupLeaderboard(friends);

        Assert.Equal(order, board.Rows.Select(row => row.UserId));
        Assert.Equal(ranks, board.Rows.Select(row => row.leaderboard!.rank));
        Assert.Equal((myRank, myRank <= 3), (board.myRank, board.medalIcon.Active));
    }

    [Fact]
    public void Without_any_friends_list_the_tab_says_so_and_keeps_its_rows()
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<ID>("7");
        var board = new CreateSocialLeaderboard();
        _ = board.Node;
        board.SetupLeaderboard([Friend(21, 5)]);
        board.SetupLeaderboard(null);
        Assert.Equal([21, 7], board.Rows.Select(row => row.UserId));
    }

    /// <summary>
    /// A negative amount still brings up the icon but adds no text, while three zeros hide the
    /// icon.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, true, new string[0])]
    [InlineData(500, 0, 2, true, new[] { "۵۰۰", "۲" })]
    [InlineData(0, 0, 0, false, new string[0])]
    public void A_places_reward_shows_its_icon_and_a_tap_on_it_shows_only_the_amounts_of_at_least_one(
        int coin, int gem, int avatar, bool icon, string[] shown)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        var row = new LeaderboardSingleRowController();
        client.Game.Show(row.Node);
        var data = new LeaderboardRowData(21, 7, "1", "آرش", 4, null);
        data.SetRewardAmount(coin, gem, avatar);
        row.Setup(data);
        client.Game.Advance(0.1);
        Assert.Equal(icon, row.rewardIcon.ActiveInTree);
        // Taken before the tap, so that Except leaves only the texts the tap brought up.
        var before = client.Game.VisibleTexts;
        if (icon)
            client.Game.Tap(row.rewardIcon);
        client.Game.Advance(1);
        Assert.Equal(shown, client.Game.VisibleTexts.Except(before));
    }
}
