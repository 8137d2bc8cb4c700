/*
 * Looks up the track of type T through the retriever's port on every call, keeping no copy, and
 * passes on null when the port returns it.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardRetrieverServiceImplementation(ReadableDailyRewardRetrieverInputPort readableDailyRewardRetrieverInputPort)
    : DailyRewardRetrieverService
{
    private readonly ReadableDailyRewardRetrieverInputPort _readableDailyRewardRetrieverInputPort = readableDailyRewardRetrieverInputPort;

    public DailyRewardReadAccess? RetrieveDailyRewardContainerWithReadAccess<T>() where T : DailyReward =>
        _readableDailyRewardRetrieverInputPort.RetrieveDailyRewardWithReadAccess<T>();
}
