/*
 * Hands a new list of tracks unchanged to the port it wraps; as it implements the port's interface
 * too, it can be passed wherever a port is expected.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardInitializerServiceImplementation(DailyRewardInitializerInputPort dailyRewardInitializerInputPort)
    : DailyRewardInitializerService, DailyRewardInitializerInputPort
{
    private readonly DailyRewardInitializerInputPort _dailyRewardInitializerInputPort = dailyRewardInitializerInputPort;

    public void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards) =>
        _dailyRewardInitializerInputPort.InitializeDailyRewards(dailyRewards);
}
