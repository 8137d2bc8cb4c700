/*
 * Lists supporters' banners page by page under a leaderboard tab. PresentAsync gets both views,
 * resets the paging state, draws page 1 and then connects scrolling to LoadNextPage; a tap on the
 * tab repeats the reset and the first load on the same views. The page number, the next-page flag
 * and the loading flag belong to the current showing. Both loads compare the showing counter after
 * their wait, so an outdated answer touches neither those fields nor the views.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The supporters' tab of the leaderboard and its page, listed from the first page each time it is shown and a page more as
/// it is scrolled to its end. An answer to an earlier showing is dropped, so a reload lists only its own pages.
/// </summary>
public sealed class SupportersPagePresenter(
    SupportBannerViewManager supportBannerViewManager, SupportBannersPageDataGetterRequester supportBannersPageDataGetterRequester,
    ViewConfigProvider configProvider, SupporterTabViewFactory supporterTabViewFactory, SupportersPageViewFactory supportersPageViewFactory,
    SupportInfoViewManager supportInfoViewManager, SupportInfoModelDataGetter supportInfoModelDataGetter, LoadingViewFactory loadingViewFactory)
    : AdvanceSupporterPresenter
{
    private readonly SupportBannerViewManager _supportBannerViewManager = supportBannerViewManager;
    private readonly SupportBannersPageDataGetterRequester _supportBannersPageDataGetterRequester = supportBannersPageDataGetterRequester;
    private readonly SupporterTabViewFactory _supporterTabViewFactory = supporterTabViewFactory;
    private readonly SupportersPageViewFactory _supportersPageViewFactory = supportersPageViewFactory;
    private readonly ViewConfigProvider _configProvider = configProvider;
    private readonly SupportInfoViewManager _supportInfoViewManager = supportInfoViewManager;
    private readonly LoadingViewFactory _loadingViewFactory = loadingViewFactory;
    private SupportersPageView? _supportersPageView;
    private SupporterTabView? _supporterTabView;
    /// <summary>
    /// The last page asked for, not the last one drawn: LoadNextPage raises it before its request
    /// goes out.
    /// </summary>
    private int _latestLoadPage = 1;
    private bool _hasNextPage = true;
    /// <summary>
    /// Keeps a second scroll to the end from asking for another page while LoadNextPage still waits
    /// for one.
    /// </summary>
    private bool _isLoading;

    // Which showing of the list is current: each reset begins a new one, and an answer to an older one is dropped.
    private int showing;

    public SupporterTabView? GetSupporterTab() => _supporterTabView;

    public SupportersPageView? GetSupportersPageView() => _supportersPageView;

    public void Present(ViewPlacement supporterTabViewPlacement, ViewPlacement supportersPageViewPlacement, Action? onPresent) =>
        Unawaited.Forget(PresentAsync(supporterTabViewPlacement, supportersPageViewPlacement, onPresent), "Supporters", "to show the supporters' page");

    public async Task PresentAsync(ViewPlacement supporterTabViewPlacement, ViewPlacement supportersPageViewPlacement, Action? onPresent)
    {
        // Runs before the views are made, so on the first presentation the callback still gets
        // null from GetSupporterTab and GetSupportersPageView.
        onPresent?.Invoke();
        CreateSupporterTabView(supporterTabViewPlacement);
        CreateSupportersPageView(supportersPageViewPlacement);
        _supporterTabView!.SetOnTabAction(() => Unawaited.Forget(OnTab(onPresent), "Supporters", "to show the supporters' page"));
        _supporterTabView.EnableTab();
        _supportersPageView!.SetActive(true);
        // Must come before the load below, which notes the showing number as it starts; raising
        // the number later would make that load drop its own answer.
        ResetContent();
        await CreateInitialSupportBannerViews();
        // Set after the first load, so a newly made page cannot ask for page 2 before page 1 is
        // listed. It is also reached when that load dropped its answer, as the early return ends
        // only the inner method.
        _supportersPageView.SetLoadAction(() => Unawaited.Forget(LoadNextPage(), "Supporters", "to list more supporters"));
        _supportersPageView.SetInfoButtonAction(OnInfoButtonClicked);
    }

    private void CreateSupporterTabView(ViewPlacement placement) =>
        _supporterTabView = _supporterTabViewFactory.GetOrCreateView(_configProvider.RequireConfig<SupporterTabViewConfig>(), placement);

    private void CreateSupportersPageView(ViewPlacement placement) =>
        _supportersPageView = _supportersPageViewFactory.GetOrCreateView(_configProvider.RequireConfig<SupportersPageViewConfig>(), placement);

    private void ResetContent()
    {
        (_latestLoadPage, _hasNextPage, _isLoading) = (1, true, false);
        // Makes loads still waiting outdated: one that began at showing 3 finds 4 when it resumes
        // and returns without drawing.
        showing++;
        _supportersPageView?.ClearContent();
    }

    private async Task OnTab(Action? onPresent)
    {
        onPresent?.Invoke();
        _supporterTabView?.EnableTab();
        _supportersPageView?.SetActive(true);
        ResetContent();
        _loadingViewFactory.OpenLoading("", 0, null);
        try
        {
            await CreateInitialSupportBannerViews();
        }
        finally
        {
            // Runs also when the request throws or its answer is dropped, so the loading view
            // opened above does not stay open.
            _loadingViewFactory.CloseLoading();
        }
    }

    private async Task CreateInitialSupportBannerViews()
    {
        var page = _supportersPageView!;
        var asked = showing;
        page.SetLoading(true);
        var result = await GetSupportBannerModels(1);
        // The indicator is left on here, because it now belongs to the newer showing's load on the
        // same page.
        if (asked != showing)
            return;
        DrawAll(page, result);
        _hasNextPage = result.HasNext;
        page.SetLoading(false);
        if (!_hasNextPage)
            page.DisableScroll();
    }

    private async Task LoadNextPage()
    {
        // Does nothing after the last page, during a running load, or before a page view exists.
        if (!_hasNextPage || _isLoading || _supportersPageView is not { } page)
            return;
        var asked = showing;
        _isLoading = true;
        page.SetLoading(true);
        // After the first load this goes from 1 to 2, so the first scroll to the end asks for page
        // 2.
        _latestLoadPage++;
        var result = await GetSupportBannerModels(_latestLoadPage);
        // _isLoading is left as it is: ResetContent has already cleared it, and by now it may be
        // guarding a load of the newer showing.
        if (asked != showing)
            return;
        DrawAll(page, result);
        _hasNextPage = result.HasNext;
        page.SetLoading(false);
        _isLoading = false;
        if (!_hasNextPage)
            page.DisableScroll();
    }

    private Task<PagedResult<SupportBannerModel>> GetSupportBannerModels(int page) =>
        _supportBannersPageDataGetterRequester.Request(SupportBannerSection.SupportTab, page);

    private void DrawAll(SupportersPageView page, PagedResult<SupportBannerModel> result)
    {
        // An answer without results is treated as an empty page.
        foreach (var model in result.Results ?? [])
        {
            CreateSupportBannerView(model);
            page.RebuildView();
            // Repeated after every card, since each new one is added to the same content and the
            // indicator has to stay below it.
            page.MoveLoadingIndicatorToBottom();
        }
    }

    private void CreateSupportBannerView(SupportBannerModel model)
    {
        // A card that throws while it is being started is logged and skipped, so the rest of the
        // page is still drawn. The task is not awaited, so pictures still coming do not hold up
        // the next card, and a later failure inside it does not reach this catch.
        try
        {
            _ = _supportBannerViewManager.CreateSupportBannerView(
                model, SupportBannerStyle.SupportTab, _supportersPageView!.GetSupporterBannersViewPlacement()).Observed();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// The popup's model is built at each tap, so it shows the tier data as it is then.
    /// </summary>
    private void OnInfoButtonClicked() => Unawaited.Forget(
        _supportInfoViewManager.CreateSupportInfoView(
            new SupportInfoPopupModel(supportInfoModelDataGetter.GetSupportInfoModelData(), supportInfoModelDataGetter.GetDescription())),
        "Supporters", "to open the tiers' popup");
}
