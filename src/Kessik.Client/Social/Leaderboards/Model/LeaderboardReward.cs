namespace Kessik.Client.Social.Leaderboards;

/// <summary>One rank's reward while an answer is read.</summary>
public sealed record LeaderboardReward(int rank, int coinRewardAmount, int gemRewardAmount, int avatarRewardAmount);
