/*
 * Fetches a reward's visual asynchronously; the result may be null, so callers must handle that.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public interface RewardVisualAssetProvider
{
    Task<RewardVisualData?> GetVisualAsync(RewardItem reward, CancellationToken cancellationToken);
}
