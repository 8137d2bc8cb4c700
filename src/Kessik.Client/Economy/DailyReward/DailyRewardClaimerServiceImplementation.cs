/*
 * Passes a claim, with its track type and level, to the input port it was built with and returns
 * the port's answer unchanged.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardClaimerServiceImplementation(DailyRewardClaimerInputPort dailyRewardClaimerInputPort)
    : DailyRewardClaimerService
{
    private readonly DailyRewardClaimerInputPort _dailyRewardClaimerInputPort = dailyRewardClaimerInputPort;

    public bool ClaimRewardPackage<T>(int level) where T : DailyReward => _dailyRewardClaimerInputPort.ClaimRewardPackage<T>(level);
}
