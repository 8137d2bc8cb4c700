using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>
/// Offers today's step once a UTC day, on the server's clock: not after today's claim, and not again the same day once shown.
/// It rebuilds the tracks from the last answer kept, since the start's request may not have been answered yet.
/// </summary>
public sealed class DailyRewardFeatureControllerImplementation : Component, DailyRewardFeatureController
{
    public const int PopupPriority = 150;

    private DailyRewardReadAccess? _streakDailyRewardContainer, _mileStoneDailyRewardContainer;

    public bool IsDailyRewardEnabled() => HasPackages(_mileStoneDailyRewardContainer) || HasPackages(_streakDailyRewardContainer);

    /// <returns>Whether the popup was queued.</returns>
    public bool ShouldShowDailyReward()
    {
        if (DailyRewardDataGetterRequestServiceImplementation.Cached() is { } cached
            && ServiceLocator.FindOrNull<DailyRewardInitializerService>() is { } initializer)
        {
            initializer.InitializeDailyRewards(new DailyRewardAdapter().MapDailyRewards(cached));
        }

        var today = Today();
        if (IsOn(DataStore.Field<DailyRewardLastClaimTime>().Text, today) || IsOn(DataStore.Field<DailyRewardLastShownTime>().Text, today))
            return false;
        var retriever = ServiceLocator.FindOrNull<DailyRewardRetrieverService>();
        _streakDailyRewardContainer = retriever?.RetrieveDailyRewardContainerWithReadAccess<StreakDailyRewardContainer>();
        _mileStoneDailyRewardContainer = retriever?.RetrieveDailyRewardContainerWithReadAccess<MileStoneDailyRewardContainer>();
        if (!IsDailyRewardEnabled() || ServiceLocator.FindOrNull<FeatureActivationService>()?.IsPopupActive(MetaPopups.DAILY_REWARD) == false)
            return false;
        // Shown once it has opened: passed over for another of home's popups, it waits for a later visit the same day.
        if (!HomePopups.Offer<Popup_DailyReward>(PopupPriority, _ => DataStore.Set<DailyRewardLastShownTime>(
            ((long)(today - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture))))
        {
            return false;
        }

        ServiceLocator.FindOrNull<DailyRewardReminder>()?.HandleNotification();
        return true;
    }

    protected override void Start() => ShouldShowDailyReward();

    private static DateTime Today() => (ServiceLocator.FindOrNull<MetaUtility_Service>()?.GetDateTimeUtc() ?? Clock.UtcNow).Date;

    private static bool IsOn(string unixSeconds, DateTime day) =>
        long.TryParse(unixSeconds, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
        && DateTime.UnixEpoch.AddSeconds(seconds).Date == day;

    private static bool HasPackages(DailyRewardReadAccess? track) => track?.GetRewardPackages().Count > 0;
}
