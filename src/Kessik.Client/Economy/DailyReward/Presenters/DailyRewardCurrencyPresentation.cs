/*
 * Extends the item presentation with an image chosen by currency id.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardCurrencyPresentation : DailyRewardItemPresentation
{
    void SetCurrencyImage(int id);
}
