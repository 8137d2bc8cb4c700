/*
 * Claims the package at one level of the track T.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardClaimerService : Service
{
    bool ClaimRewardPackage<T>(int level) where T : DailyReward;
}
