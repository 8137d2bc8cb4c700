/*
 * Checks how the donation leaderboard paints the player's own row when a fresh set of standings
 * arrives. Standings builds the rows, OnSuccess fills the same board twice, and the colours are
 * read from the one row object the board keeps for the player.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class DonationLeaderboardTests
{
    /// <summary>
    /// The row at myRank gets user id 7, the id the test stores as the player's; the others get 20
    /// + rank, so none collides with it.
    /// </summary>
    private static List<GroupMemberLeaderboardDto> Standings(int myRank) =>
    [
        .. new[] { 1, 2, 3, 4, 5 }.Select(rank => new GroupMemberLeaderboardDto
        {
            User = new OtherUserProfileDataStructure(rank == myRank ? 7 : 20 + rank, $"p{rank}", "1", 0, 0, 0, 0, ""),
            Rank = rank,
            Xp = 100 - rank,
        }),
    ];

    [Fact]
    public void The_players_own_row_is_white_in_a_medal_place_and_loses_it_when_shown_again_lower()
    {
        using var client = new TestClient();
        client.Popups.ToString();
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<ID>("7");
        var board = client.Game.Show(new DonationLeaderboardComponent().Node).Get<DonationLeaderboardComponent>()!;
        var own = board.Fields.thisPlayerLeaderboardItem;

        DonationLeaderboard_GroupService.OnSuccess(board.Fields, board.Fields.content, Standings(myRank: 2));
        Assert.Equal((2, DonationLeaderboardSingleRowController.ownMedalColor), (own.rank, own.background.Color));

        // The second call reuses the row left white by rank 2, so a rank outside the medals has to
        // undo both colour and icon.
        DonationLeaderboard_GroupService.OnSuccess(board.Fields, board.Fields.content, Standings(myRank: 5));
        Assert.Equal((5, DonationLeaderboardSingleRowController.designColor), (own.rank, own.background.Color));
        Assert.False(own.medalIcon.Active);
    }
}
