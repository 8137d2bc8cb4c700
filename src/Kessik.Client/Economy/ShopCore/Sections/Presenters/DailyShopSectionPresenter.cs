using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>
/// The daily section: each call adds a sub-section with its title and the time left until the packages rotate, counting
/// down once a second. The time shown is always the rotation's moment less the shop's clock, so it does not drift as ticks
/// come late; taking the section down stops its countdowns.
/// </summary>
public sealed class DailyShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider,
    ShopClock? timeProvider = null,
    DelayExecutor? delayExecutor = null) : ShopSectionPresenter
{
    private readonly Dictionary<DailyShopSubSectionView, CancellationTokenSource> timers = [];
    private readonly ShopClock timeProvider = timeProvider ?? new ServerTimeProvider();
    private readonly DelayExecutor delayExecutor = delayExecutor ?? new DelayExecutorImplementation();
    private readonly SectionViewSlot<DailyShopSectionView> section = new();

    public int RunningCountdowns => timers.Count;

    /// <summary>Days are not capped: a hundred or more take three digits.</summary>
    public static string Format(TimeSpan remaining) =>
        Persian.Digits($"{remaining.Days:00}:{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");

    public Task Present(List<DailyShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData, ShopDailySectionData shopDailySectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        // A section whose tab panel was taken away with the page's tabs is made again, as the currency section is.
        var view = section.For(sectionData.SectionId, sectionViewFactory, panelViewPlacementProvider);
        var subSection = sectionViewFactory.CreateSubSection<DailyShopSubSectionView>(view.GetSubSectionsViewPlacement());
        subSection.SetTitleText(shopDailySectionData.GetSubSectionTitle());
        StartTimer(subSection, shopDailySectionData.GetRemainingTimeSpan());
        return SectionPackages.Present(shopPackageModels, subSection.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        foreach (var view in timers.Keys.ToList())
            StopTimer(view);
        section.Reset(sectionViewFactory);
    }

    private void StartTimer(DailyShopSubSectionView view, TimeSpan remaining)
    {
        StopTimer(view);
        var source = new CancellationTokenSource();
        timers[view] = source;
        var end = timeProvider.GetCurrenctTime() + remaining;
        RunCountdownAsync(view, end, source.Token, OnTimerFinished).Forget("ShopDailySection", "to count down to the next rotation");
    }

    private void StopTimer(DailyShopSubSectionView view)
    {
        if (!timers.Remove(view, out var source))
            return;
        source.Cancel();
        source.Dispose();
    }

    private Task RunCountdownAsync(DailyShopSubSectionView view, DateTime end, CancellationToken token, Action onFinished) =>
        ShopCountdown.Run(end, timeProvider, delayExecutor, () => view, remaining =>
        {
            // A sub-section taken down some other way stops its own countdown.
            if (view is SceneObject { IsDestroyed: true })
            {
                StopTimer(view);
                return false;
            }

            if (remaining > TimeSpan.Zero)
            {
                view.SetRemainingTimerText(Format(remaining));
                return true;
            }

            view.SetRemainingTimerText(Format(TimeSpan.Zero));
            onFinished();
            StopTimer(view);
            return false;
        }, token);

    /// <summary>The shop's controllers fetch the next rotation themselves.</summary>
    private static void OnTimerFinished() { }
}
