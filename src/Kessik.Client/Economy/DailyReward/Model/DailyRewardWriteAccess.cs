/*
 * Changes a track: Claim returns false unless the level is claimable.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardWriteAccess : DailyReward
{
    void Reset();

    bool Claim(int level);
}
