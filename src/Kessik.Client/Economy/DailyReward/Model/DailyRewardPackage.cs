namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPackage
{
    /// <summary>The step it belongs to, counted from 1.</summary>
    int ClaimableDayNumber { get; }
}
