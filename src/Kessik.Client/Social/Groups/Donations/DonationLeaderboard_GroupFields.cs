/*
 * Holds what DonationLeaderboard_GroupService works with: the template its rows are made from, the
 * list that receives them, the rows made, and the player's own row, which stands outside that
 * list.
 */
namespace Kessik.Client.Social.Groups.Donations;

public sealed class DonationLeaderboard_GroupFields
{
    public Template<DonationLeaderboardSingleRowController> row { get; set; } = new(() => new DonationLeaderboardSingleRowController());

    public DonationLeaderboardSingleRowController thisPlayerLeaderboardItem { get; } = new();

    /// <summary>Where the rows go.</summary>
    public ListView content { get; init; } = new("");

    /// <summary>The list's layout, which stacks the rows.</summary>
    public Node VerticalLayoutGroup => content.Scroll.Content;

    public List<DonationLeaderboardSingleRowController> leaderboardObjects { get; } = [];
}
