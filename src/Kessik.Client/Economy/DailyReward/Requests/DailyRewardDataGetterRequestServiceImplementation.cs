using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>
/// Fetches the tracks once a start, keeps the answer for the next start's show decision, and hands the tracks to the
/// feature. A failure leaves the tracks and the cache as they were.
/// </summary>
public sealed class DailyRewardDataGetterRequestServiceImplementation : DailyRewardDataGetterRequestService
{
    private readonly DailyRewardInitializerService _dailyRewardInitializerService = ServiceLocator.Find<DailyRewardInitializerService>();
    private readonly DailyRewardAdapter _dailyRewardAdapter = new();

    public event Action? DailyRewardsRefreshed;

    public void SendDailyRewardDataGetterRequest(Action? onSuccess, Action? onFailure) =>
        Unawaited.Forget(ReadTracks(onSuccess, onFailure), nameof(DailyRewardDataGetterRequestServiceImplementation), "to read the daily rewards");

    private async Task ReadTracks(Action? onSuccess, Action? onFailure)
    {
        if (await new DailyRewardDataGetterRequest().Ask(answer => (List<DailyRewardDto>?)answer.dailyRewardDto, _ => null) is not { } tracks)
        {
            onFailure?.Invoke();
            return;
        }

        CacheDailyRewardDataIfChanged(tracks);
        _dailyRewardInitializerService.InitializeDailyRewards(_dailyRewardAdapter.MapDailyRewards(tracks));
        DailyRewardsRefreshed?.Invoke();
        onSuccess?.Invoke();
    }

    /// <summary>The tracks as the last answer held them, or none when there is no usable copy.</summary>
    public static List<DailyRewardDto>? Cached()
    {
        if (DataStore.Field<DailyRewardDataCache>().Text is not { Length: > 0 } text)
            return null;
        try
        {
            return ShopJson.Read<List<DailyRewardDto>>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Warning("[DailyReward]: the cached tracks could not be read");
            return null;
        }
    }

    private static void CacheDailyRewardDataIfChanged(List<DailyRewardDto> dtos)
    {
        var text = ShopJson.Write(dtos);
        if (text != DataStore.Field<DailyRewardDataCache>().Text)
            DataStore.Set<DailyRewardDataCache>(text);
    }
}
