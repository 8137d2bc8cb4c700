using Kessik.Client.Social.Clans.Requests;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The leaderboard kinds by name. The value names are also the text of cache keys and of analytics.</summary>
public enum LeaderboardTypeName
{
    Weekly = 0,
    Monthly = 1,
    Alltime = 2,
    Daily = 3,
    None = 4,
    LiveOps1 = 5,
    LiveOps2 = 6,
    LiveOps3 = 7,
    LiveOps4 = 8,
    LiveOps5 = 9,
}

/// <summary>One leaderboard kind as the server offers it.</summary>
public sealed class LeaderboardType(
    int id, LeaderboardTypeName name, int size, string sortingKey, DateTime resetDate, TimeSpan resetTimeSpan)
{
    public int id = id;
    public LeaderboardTypeName name = name;
    public int size = size;
    public string sortingKey = sortingKey;

    /// <summary>The end of the current period, in local time.</summary>
    public DateTime resetDate = resetDate;

    public TimeSpan resetTimeSpan = resetTimeSpan;

    /// <summary>
    /// What is left of the current period by the server's clock, which set its end: a device whose clock is off, or a
    /// backend that lives days ahead, still counts down the period that the server keeps.
    /// </summary>
    public TimeSpan TimeLeft() => resetDate - (Clock.LocalNow.DateTime - Utility.GetTimeDiffrenceTimeSpan());

    /// <summary>The tab's label.</summary>
    public string GetName() => name switch
    {
        LeaderboardTypeName.Weekly => LeaderboardStaticTexts.Weekly,
        LeaderboardTypeName.Monthly => LeaderboardStaticTexts.Monthly,
        LeaderboardTypeName.Alltime => LeaderboardStaticTexts.Totally,
        LeaderboardTypeName.Daily => LeaderboardStaticTexts.Daily,
        _ => LeaderboardStaticTexts.Ranking,
    };
}

/// <summary>One row of standings; the player's own row has the user id -1.</summary>
public sealed class LeaderboardRowData(
    int userId, int cupAmount, string avatarId, string profileName, int rank, string? profileTheme)
{
    public int userId = userId;
    public int cupAmount = cupAmount;

    /// <summary>0 when the rank has no reward; -1 for a currency that the rank's reward lacks.</summary>
    public int coinRewardAmount, gemRewardAmount, avatarRewardAmount;

    public string avatarId = avatarId;
    public string profileName = profileName;
    public string? profileTheme = profileTheme;

    /// <summary>-1 when the player has no rank.</summary>
    public int rank = rank;

    /// <summary>The row player's clan, when the row names one and clans are on; the player's own row has none.</summary>
    public ClanDigstedDTO? ClanDigstedDto { get; set; }

    public void SetRewardAmount(int coinRewardAmount, int gemRewardAmount, int avatarRewardAmount) =>
        (this.coinRewardAmount, this.gemRewardAmount, this.avatarRewardAmount) = (coinRewardAmount, gemRewardAmount, avatarRewardAmount);

    public bool HasReward => coinRewardAmount != 0 || gemRewardAmount != 0 || avatarRewardAmount != 0;
}

/// <summary>One rank's reward while an answer is read.</summary>
public sealed record LeaderboardReward(int rank, int coinRewardAmount, int gemRewardAmount, int avatarRewardAmount);

/// <summary>The optional promotion banner of a leaderboard.</summary>
public sealed class LeaderBoardBannerData(
    bool bannerIsActive, string? bannerUrl, string? bannerImageUrl, string? bannerPopupButtonText, string? bannerPopupTitleText,
    string? bannerPopupDescText, string? bannerPopupImageUrl)
{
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
    public List<LeaderboardRowData> leaderboardRowDatas = leaderboardRowDatas;
    public LeaderboardRowData thisPlayerLeaderboardSingleRowData = thisPlayerLeaderboardSingleRowData;
    public LeaderBoardBannerData leaderBoardBannerData = leaderBoardBannerData;

    /// <summary>What a slot holds before any answer.</summary>
    public static LeaderboardResponse Placeholder() => new(
        [], new(0, 0, "0", "0", 0, null),
        new(false, "", "", LeaderboardStaticTexts.BannerPopupButtonText, LeaderboardStaticTexts.BannerTitle,
            LeaderboardStaticTexts.BannerDescription, ""));
}

/// <summary>The texts of the leaderboard pages.</summary>
public static class LeaderboardStaticTexts
{
    public const string ThisMonth = "این ماه";
    public const string LastMonth = "ماه قبل";
    public const string ThisWeek = "این هفته";
    public const string LastWeek = "هفته قبل";
    public const string ThisDay = "این روز";
    public const string LastDay = "روز قبل";
    public const string Weekly = "هفتگی";
    public const string Monthly = "ماهیانه";
    public const string Daily = "روزانه";
    public const string Totally = "کلی";
    public const string Ranking = "رده بندی";
    public const string Supporter = "حامی";
    public const string GlobalLeaderboardTitle = "رده بندی کلی بازیکنان";

    public const string BannerDescription =
        "هر هفته میان صد بازیکن اول رده‌بندی هفتگی کسیک قرعه کشیده می‌شود و برندگان جایزهٔ نقدی می‌گیرند. "
        + "بازی کن، جام جمع کن و جایت را در جدول نگه دار.";

    public const string BannerTitle = "جوایز نقدی";
    public const string BannerPopupButtonText = "باشه";
}
