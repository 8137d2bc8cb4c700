namespace Kessik.Client.Economy.DailyReward;

/// <summary>A track of daily rewards: the streak or the milestones.</summary>
public interface DailyReward;
