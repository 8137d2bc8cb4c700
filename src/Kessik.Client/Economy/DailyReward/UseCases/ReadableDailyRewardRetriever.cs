/*
 * Forwards both lookups to the injected ports and changes nothing, so a null from a port reaches
 * the caller, who has to check for it.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class ReadableDailyRewardRetriever(
    ReadableDailyRewardContainerRetrieverInputPort reading, WritableDailyRewardRetrieverInputPort writing)
    : ReadableDailyRewardRetrieverInputPort
{
    public DailyRewardReadAccess? RetrieveDailyRewardWithReadAccess<T>() where T : DailyReward =>
        reading.GetDailyRewardContainerWithReadAccess<T>();

    public DailyRewardWriteAccess? GetWriteableDailyReward<T>() where T : DailyReward => writing.GetDailyRewardWithWriteAccess<T>();
}
