/*
 * Names the track types by the server's numbers, which must not change.
 */
namespace Kessik.Client.Economy.DailyReward;

public enum DailyRewardType
{
    Streak = 1,
    Milestone = 2,
}
