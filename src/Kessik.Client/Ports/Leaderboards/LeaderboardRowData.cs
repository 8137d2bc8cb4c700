namespace Kessik.Client.Ports.Leaderboards;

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
