/*
 * Joins the ranked rows, the player's own row and the banner into the object that
 * LeaderboardManager stores as JSON and hands to its callers. Placeholder makes a new instance on
 * each call, so the manager's current and history slots do not share a list.
 */
using Kessik.Client.Ports.Leaderboards;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>One standings answer as the pages use it.</summary>
public sealed class LeaderboardResponse(
    List<LeaderboardRowData> leaderboardRowDatas, LeaderboardRowData thisPlayerLeaderboardSingleRowData,
    LeaderBoardBannerData leaderBoardBannerData)
{
    public List<LeaderboardRowData> leaderboardRowDatas = leaderboardRowDatas;
    public LeaderboardRowData thisPlayerLeaderboardSingleRowData = thisPlayerLeaderboardSingleRowData;
    public LeaderBoardBannerData leaderBoardBannerData = leaderBoardBannerData;

    /// <summary>What a slot holds before any answer.</summary>
    public static LeaderboardResponse Placeholder() => new(
        [], new(0, 0, "0", "0", 0, null),
        new(false, "", "", LeaderboardStaticTexts.BannerPopupButtonText, LeaderboardStaticTexts.BannerTitle,
            LeaderboardStaticTexts.BannerDescription, ""));
}
