/*
 * Defines the pieces of a standings answer: a rank's reward, the banner, and the response that
 * joins the rows, the player's own row and the banner. The banner and the response are mutable
 * holders without checks, while the reward is a record and compares by value.
 */
using Kessik.Client.Ports.Leaderboards;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>One rank's reward while an answer is read.</summary>
public sealed record LeaderboardReward(int rank, int coinRewardAmount, int gemRewardAmount, int avatarRewardAmount);

/// <summary>The optional promotion banner of a leaderboard.</summary>
public sealed class LeaderBoardBannerData(
    bool bannerIsActive, string? bannerUrl, string? bannerImageUrl, string? bannerPopupButtonText, string? bannerPopupTitleText,
    string? bannerPopupDescText, string? bannerPopupImageUrl)
{
    /// <summary>
    /// False in the placeholder, whose links are empty strings while its texts are the default
    /// ones.
    /// </summary>
    public bool bannerIsActive = bannerIsActive;
    public string? bannerUrl = bannerUrl;
    public string? bannerImageUrl = bannerImageUrl;
    public string? bannerPopupButtonText = bannerPopupButtonText;
    public string? bannerPopupTitleText = bannerPopupTitleText;
    public string? bannerPopupDescText = bannerPopupDescText;
    public string? bannerPopupImageUrl = bannerPopupImageUrl;
}

/// <summary>One standings answer as the pages use it.</summary>
public sealed class LeaderboardResponse(
    List<LeaderboardRowData> leaderboardRowDatas, LeaderboardRowData thisPlayerLeaderboardSingleRowData,
    LeaderBoardBannerData leaderBoardBannerData)
{
    /// <summary>
    /// An empty list counts as no data in LeaderboardManager, which then asks the server again.
    /// </summary>
    public List<LeaderboardRowData> leaderboardRowDatas = leaderboardRowDatas;
    /// <summary>
    /// Held apart from the list, so it can be present while the list is empty, as in the
    /// placeholder.
    /// </summary>
    public LeaderboardRowData thisPlayerLeaderboardSingleRowData = thisPlayerLeaderboardSingleRowData;
    public LeaderBoardBannerData leaderBoardBannerData = leaderBoardBannerData;

    /// <summary>What a slot holds before any answer.</summary>
    public static LeaderboardResponse Placeholder() => new(
        [], new(0, 0, "0", "0", 0, null),
        new(false, "", "", LeaderboardStaticTexts.BannerPopupButtonText, LeaderboardStaticTexts.BannerTitle,
            LeaderboardStaticTexts.BannerDescription, ""));
}
