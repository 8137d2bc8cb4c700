using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Sections;

public interface ShopSectionPresenter
{
    /// <summary>Takes the section's views down, and sends their cards back to their pools.</summary>
    void ResetPresentation();
}

/// <summary>Hands each package of a call to the orchestrator, all at once, and lays the page out when all are in.</summary>
internal static class SectionPackages
{
    /// <remarks>A package that fails fails the whole call once all have ended, and the page is not laid out.</remarks>
    public static async Task Present<TModel>(IEnumerable<TModel> models, ViewPlacement placement, ShopPresentersOrchestrator orchestrator,
        SectionViewFactory factory) where TModel : ShopPackageModel
    {
        var presentations = models.Select(model => orchestrator.Present(model, placement)).ToList();
        await Task.WhenAll(presentations);
        factory.UpdateSectionsLayout();
    }
}

/// <summary>The coin and gem section: each call adds a sub-section, such as the gems', and fills it.</summary>
public sealed class CurrencyShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private CurrencyShopSectionView? currencyShopSectionView;

    /// <summary>A view destroyed from outside is made again.</summary>
    public Task Present(List<CurrencyShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        if (currencyShopSectionView is null || !sectionViewFactory.IsViewInstanceValid(currencyShopSectionView))
            currencyShopSectionView = sectionViewFactory.CreateSection<CurrencyShopSectionView>(
                panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        var subSection = sectionViewFactory.CreateSubSection<CurrencyShopSubSectionView>(currencyShopSectionView.GetSubSectionsViewPlacement());
        return SectionPackages.Present(shopPackageModels, subSection.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        if (currencyShopSectionView is null)
            return;
        sectionViewFactory.ResetView(currencyShopSectionView);
        currencyShopSectionView = null;
    }
}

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
    private DailyShopSectionView? dailyShopSectionView;

    public int RunningCountdowns => timers.Count;

    /// <summary>Days are not capped: a hundred or more take three digits.</summary>
    public static string Format(TimeSpan remaining) =>
        Persian.Digits($"{remaining.Days:00}:{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");

    public Task Present(List<DailyShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData, ShopDailySectionData shopDailySectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        // A section whose tab panel was taken away with the page's tabs is made again, as the currency section is.
        if (dailyShopSectionView is not null && !sectionViewFactory.IsViewInstanceValid(dailyShopSectionView))
            dailyShopSectionView = null;
        dailyShopSectionView ??= sectionViewFactory.CreateSection<DailyShopSectionView>(
            panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        var subSection = sectionViewFactory.CreateSubSection<DailyShopSubSectionView>(dailyShopSectionView.GetSubSectionsViewPlacement());
        subSection.SetTitleText(shopDailySectionData.GetSubSectionTitle());
        StartTimer(subSection, shopDailySectionData.GetRemainingTimeSpan());
        return SectionPackages.Present(shopPackageModels, subSection.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        foreach (var view in timers.Keys.ToList())
            StopTimer(view);
        if (dailyShopSectionView is null)
            return;
        sectionViewFactory.ResetView(dailyShopSectionView);
        dailyShopSectionView = null;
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

    private async Task RunCountdownAsync(DailyShopSubSectionView view, DateTime end, CancellationToken token, Action onFinished)
    {
        while (!token.IsCancellationRequested)
        {
            // A sub-section taken down some other way stops its own countdown.
            if (view is SceneObject { IsDestroyed: true })
            {
                StopTimer(view);
                return;
            }

            if (PageSight.IsAside(view))
            {
                try
                {
                    await PageSight.UntilInSight(view, token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }

                continue;
            }

            var remaining = end - timeProvider.GetCurrenctTime();
            if (remaining <= TimeSpan.Zero)
            {
                view.SetRemainingTimerText(Format(TimeSpan.Zero));
                onFinished();
                StopTimer(view);
                return;
            }

            view.SetRemainingTimerText(Format(remaining));
            try
            {
                await delayExecutor.Delay(TimeSpan.FromSeconds(1), token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>The shop's controllers fetch the next rotation themselves.</summary>
    private static void OnTimerFinished() { }
}

/// <summary>The limited offers, straight into the section.</summary>
public sealed class LimitedShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private LimitedShopSectionView? limitedShopSectionView;

    public Task Present(List<LimitedShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        if (limitedShopSectionView is not null && !sectionViewFactory.IsViewInstanceValid(limitedShopSectionView))
            limitedShopSectionView = null;
        limitedShopSectionView ??= sectionViewFactory.CreateSection<LimitedShopSectionView>(
            panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        return SectionPackages.Present(shopPackageModels, limitedShopSectionView.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        if (limitedShopSectionView is null)
            return;
        sectionViewFactory.ResetView(limitedShopSectionView);
        limitedShopSectionView = null;
    }
}

/// <summary>A section that is not open yet: one view for each section, its pictures arriving later.</summary>
public sealed class ComingSoonSectionPresenter(
    SectionViewFactory sectionViewFactory,
    PanelViewPlacementProvider panelViewPlacementProvider,
    AssetProvider assetProvider) : ShopSectionPresenter
{
    private readonly Dictionary<int, ShopComingSoonSectionView> viewsBySectionId = [];

    /// <summary>A section already shown is left as it is, title and all.</summary>
    public void Present(ShopSectionControllerData sectionData, ComingSoonSectionData comingSoonSectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.ComingSoon)
            return;
        if (viewsBySectionId.TryGetValue(sectionData.SectionId, out var shown))
        {
            if (sectionViewFactory.IsViewInstanceValid(shown))
                return;
            viewsBySectionId.Remove(sectionData.SectionId);
        }

        var view = sectionViewFactory.CreateSection<ShopComingSoonSectionView>(panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        viewsBySectionId[sectionData.SectionId] = view;
        view.SetTitle(comingSoonSectionData.Title);
        Load<RemoteComingSoonSectionIconAssetContainer>(comingSoonSectionData.IconSlug, view, view.SetIcon);
        Load<RemoteComingSoonSectionBackgroundAssetContainer>(comingSoonSectionData.BackgroundSlug, view, view.SetBackground);
        sectionViewFactory.UpdateSectionsLayout();
    }

    public void ResetPresentation()
    {
        foreach (var view in viewsBySectionId.Values)
            sectionViewFactory.ResetView(view);
        viewsBySectionId.Clear();
    }

    /// <summary>A picture that fails leaves the view as it was, and nothing is said.</summary>
    private void Load<TContainer>(string slug, ShopComingSoonSectionView view, Action<ImageAsset> set)
        where TContainer : class, AssetContainer<ImageAsset, string>
    {
        async Task LoadAsync()
        {
            try
            {
                if (assetProvider.GetAssetContainer<TContainer>() is { } container && await container.GetAsset(slug) is { } picture
                    && view is not SceneObject { IsDestroyed: true })
                    set(picture);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                // The section keeps the look of its template.
            }
        }

        _ = LoadAsync();
    }
}
