/*
 * Shows supporter banners one at a time, stepping by button or by timer. PresentAsync resets the
 * state, loads page one, wires the buttons and starts the timer. Both ways forward then meet in
 * GoToNextBannerInternal, which fetches further pages on demand and wraps to the start once they
 * run out. Callers move currentIndex before ShowBanner, because the buttons' state is worked out
 * from it. A button press replaces the token source, so the wait for the next automatic step
 * starts afresh.
 */
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The search page's carousel: previous and next buttons, and a step forward by itself after the set delay.</summary>
public sealed class MatchMakingSupporterBannerPresenter(
    SupportBannerViewManager viewManager, SupportBannersDataGetterRequester supportBannerDataGetterRequester,
    NavigationOptionsViewFactory navigationOptionsViewFactory, ViewConfigProvider viewConfigProvider,
    SupportBaseDataContainer supportBaseDataContainer) : AdvanceSupporterPresenter
{
    /// <summary>
    /// Holds the pages fetched so far, in order; currentIndex points into it, and it grows until
    /// the next PresentAsync clears it.
    /// </summary>
    private readonly List<SupportBannerModel> supportBanners = [];
    private CancellationTokenSource? rotationCts;
    private SupportBannerView? currentBannerView;
    private int currentIndex;
    private int currentPage;
    /// <summary>
    /// Set by the first null or empty further page; from then on a step past the end wraps instead
    /// of requesting.
    /// </summary>
    private bool noMorePages;
    private NavigationOptionsView? navigationView;
    private ViewPlacement? cachedPlacement;

    public int CurrentIndex => currentIndex;

    public void Present(ViewPlacement viewPlacement) => Unawaited.Forget(PresentAsync(viewPlacement), "Supporters", "to show the search page's banners");

    public async Task PresentAsync(ViewPlacement viewPlacement)
    {
        (noMorePages, cachedPlacement, currentIndex, currentPage) = (false, viewPlacement, 0, 1);
        supportBanners.Clear();
        var first = await supportBannerDataGetterRequester.Request(SupportBannerSection.MatchMaking, currentPage);
        if (first is not { Count: > 0 })
            return;
        navigationView = navigationOptionsViewFactory.GetOrCreateView(viewConfigProvider.RequireConfig<NavigationOptionsViewConfig>(), viewPlacement);
        navigationView.SetOnGoToNextClick(GoToNextBanner);
        navigationView.SetOnGoToPreviousClick(GoToPreviousBanner);
        navigationView.SetNextOptionIntractable(false);
        navigationView.SetPreviousOptionIntractable(false);
        supportBanners.AddRange(first);
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        await ShowBanner(currentIndex);
        if (first.Count > 1)
            Unawaited.Forget(AutoRotate(rotationCts.Token), "Supporters", "to turn the search page's banners");
    }

    public void GoToNextBanner()
    {
        ResetAutoRotation();
        Unawaited.Forget(GoToNextBannerInternal(), "Supporters", "to show the next banner");
    }

    public void GoToPreviousBanner()
    {
        ResetAutoRotation();
        // The timer has been restarted even when there is no earlier banner; going back does not
        // wrap from the first to the last.
        if (currentIndex <= 0)
            return;
        currentIndex--;
        Unawaited.Forget(ShowBanner(currentIndex), "Supporters", "to show the previous banner");
    }

    private async Task AutoRotate(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Clock.Delay(TimeSpan.FromSeconds(supportBaseDataContainer.GetDelayBetweenMatchmakingPageSupportsRotation()), token);
                if (token.IsCancellationRequested)
                    return;
                await GoToNextBannerInternal();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task GoToNextBannerInternal()
    {
        if (currentIndex + 1 < supportBanners.Count)
        {
            currentIndex++;
            await ShowBanner(currentIndex);
            return;
        }

        // Minus one lets the shared increment below land on 0: with 3 banners and no more pages,
        // the index goes 2, -1, 0. While pages may remain, a load of 2 more makes the count 5 and
        // the step goes to 3. An empty load leaves banner 2 on show, and the wrap waits for the
        // next step.
        if (noMorePages)
            currentIndex = -1;
        else
            await TryLoadNextPage();
        if (currentIndex + 1 < supportBanners.Count)
        {
            currentIndex++;
            await ShowBanner(currentIndex);
        }
    }

    private async Task TryLoadNextPage()
    {
        if (noMorePages)
            return;
        currentPage++;
        var more = await supportBannerDataGetterRequester.Request(SupportBannerSection.MatchMaking, currentPage);
        if (more is not { Count: > 0 })
            noMorePages = true;
        else
            supportBanners.AddRange(more);
    }

    private async Task ShowBanner(int index)
    {
        if (currentBannerView is not null && viewManager.IsViewAvailable(currentBannerView))
            currentBannerView.FadeOut();
        currentBannerView = await viewManager.CreateSupportBannerView(supportBanners[index], SupportBannerStyle.MatchMaking, cachedPlacement!);
        currentBannerView.FadeIn();
        UpdateNavigationState();
    }

    private void UpdateNavigationState()
    {
        navigationView?.SetPreviousOptionIntractable(currentIndex > 0);
        // On the last banner held, the next button stays on while another page may exist; once
        // none does, it goes off there and the timer does the wrapping.
        navigationView?.SetNextOptionIntractable(supportBanners.Count >= 2 && (currentIndex < supportBanners.Count - 1 || !noMorePages));
    }

    private void ResetAutoRotation()
    {
        // Cancelling ends the old loop at its delay or its next check; the new loop waits a full
        // delay before its first step.
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        Unawaited.Forget(AutoRotate(rotationCts.Token), "Supporters", "to turn the search page's banners");
    }
}
