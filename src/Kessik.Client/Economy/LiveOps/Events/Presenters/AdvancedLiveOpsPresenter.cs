/*
 * Drives the event's icon and main page. Present stores the event and its callbacks, then starts
 * three independent loads: the icon, the currency picture and the ticket picture. A tap on the
 * icon leads to OnIconClicked, which opens the introduction and builds a new main page. That page
 * needs the player's wallet before it is filled; banners and standings follow together. The two
 * pictures are shared state: page and rows use whatever has loaded by the time they are built.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Loading;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>
/// Puts the event on the home page: its icon among the left-side icons, and on a tap its introduction and its page with the
/// player's stars and tickets, the banners, the state's countdown and the standings.
/// </summary>
public sealed class AdvancedLiveOpsPresenter(
    AssetProvider assetProvider, LiveOpsViewFactory liveOpsViewFactory, LiveOpsLeaderboardDataGetterRequester leaderboardRequester,
    Func<DateTime>? utcNow = null)
{
    /// <summary>
    /// Replaceable, so that a caller can fix the time against which the countdowns are measured.
    /// </summary>
    private readonly Func<DateTime> utcNow = utcNow ?? LiveOpsClock.UtcNow;
    private LiveOpsModel? liveOpsModel;
    private Action<LiveOpsModel>? openLiveOpsIntroductionPopup;
    private Action? openTicketsPopup;

    /// <summary>
    /// Null until its load ends, or if the load gives nothing; views built in the meantime are not
    /// updated later.
    /// </summary>
    public ViewAsset? CurrencyViewAsset { get; private set; }

    public ViewAsset? TicketViewAsset { get; private set; }

    /// <summary>Each step of the icon, the pictures and the pages, for a caller that waits for them to settle.</summary>
    public List<Task> Steps { get; } = [];

    /// <summary>
    /// Does not wait for the loads. The fields are set first because a tap reads them.
    /// </summary>
    public void Present(LiveOpsModel liveOpsModel, Action<LiveOpsModel>? openLiveOpsIntroductionPopup, Action? openTicketsPopup)
    {
        (this.liveOpsModel, this.openLiveOpsIntroductionPopup, this.openTicketsPopup) = (liveOpsModel, openLiveOpsIntroductionPopup, openTicketsPopup);
        Steps.Add(SetUpIcon(liveOpsModel));
        Steps.Add(LoadCurrency(liveOpsModel));
        Steps.Add(LoadTicket(liveOpsModel));
    }

    /// <summary>
    /// Does nothing before Present. The introduction opens first, and the main page is started
    /// after it.
    /// </summary>
    public void OnIconClicked()
    {
        if (liveOpsModel is null)
            return;
        openLiveOpsIntroductionPopup?.Invoke(liveOpsModel);
        Steps.Add(PresentMainPage(liveOpsModel));
    }

    private async Task SetUpIcon(LiveOpsModel model)
    {
        var icon = liveOpsViewFactory.GetLiveOpsIconView();
        // Hidden until picture, title and tap action are in place; if the load throws, it stays
        // hidden. A load that gives null still shows the icon, with its title only.
        icon.SetActivation(false);
        if (await assetProvider.Load(model.IconUrl) is { } picture)
            icon.SetIcon(picture);
        icon.SetTitle(model.IconTitle);
        icon.SetOnClickAction(OnIconClicked);
        icon.SetActivation(true);
    }

    private async Task LoadCurrency(LiveOpsModel model) => CurrencyViewAsset = await assetProvider.Load(model.CurrencyUrl);

    private async Task LoadTicket(LiveOpsModel model) => TicketViewAsset = await assetProvider.Load(model.TicketUrl);

    /// <summary>
    /// Opens the page at once and fills it when the wallet arrives. The overlay is taken down on
    /// both the failing and the succeeding path, by the handle that ShowOwn returned.
    /// </summary>
    private async Task PresentMainPage(LiveOpsModel model)
    {
        var page = liveOpsViewFactory.CreateLiveOpsMainPageView();
        page.OpenPopup();
        var overlay = LoadingOverlay.ShowOwn();
        LiveOpsMyPlayerWallet wallet;
        try
        {
            // Any exception ends the filling here, so neither banners nor standings are requested.
            wallet = await leaderboardRequester.RequestToGetLiveOpsMyPlayerWallet(model.LeaderboardId);
        }
        catch (Exception error)
        {
            // The page keeps what its template shows, and the player is told that the event's data could not be had.
            Log.Warning($"[LiveOps] The event's wallet could not be had: {error.Message}");
            LoadingOverlay.HideOwn(overlay);
            ShowDataError();
            return;
        }

        LoadingOverlay.HideOwn(overlay);
        page.SetLiveOpsCurrencyCount(wallet.LiveOpsCurrencyCount);
        page.SetTicketsCount(wallet.TicketCount);
        page.SetOnShowTickets(openTicketsPopup);
        // Started without waiting, so slow pictures do not hold up the counts, motto and
        // countdown; the task is awaited at the end.
        var banners = ShowBanners(page, model);
        if (CurrencyViewAsset is { } currency)
            page.SetCurrencyViewAsset(currency);
        if (TicketViewAsset is { } ticket)
            page.SetTicketViewAsset(ticket);
        page.SetMotto(model.Motto);
        var state = StateOf(model.State);
        page.SetState(state);
        var start = LiveOpsClock.FromUnixSeconds(model.StartDatetime);
        // Upcoming counts to the start, active to the end. With start 1000 and duration 3600, a
        // clock at 400 leaves 600 seconds to the start, and one at 1600 leaves 3000 to the end. A
        // finished event starts no countdown.
        if (state == LiveOpsState.Upcoming)
            page.StartUpcomingTimerCountdown(start - utcNow());
        else if (state == LiveOpsState.Active)
            page.StartActiveTimerCountdown(start + TimeSpan.FromSeconds(model.Duration) - utcNow());
        await Task.WhenAll(banners, ShowStandings(page.GetLeaderBoardViewPlacement(), model));
    }

    /// <summary>
    /// Numbers other than 0 and 2, such as 1 or 7, count as active.
    /// </summary>
    public static LiveOpsState StateOf(int state) => state switch
    {
        0 => LiveOpsState.Upcoming,
        2 => LiveOpsState.Finished,
        _ => LiveOpsState.Active,
    };

    private async Task ShowBanners(LiveOpsMainPageView page, LiveOpsModel model)
    {
        if (model.BannerImageUrls is not { Count: > 0 } urls)
            return;
        var carousel = page.GetCarouselView();
        // One load at a time keeps the banners in the server's order; one that gives null is
        // skipped.
        foreach (var url in urls)
        {
            if (await assetProvider.Load(url) is { } banner)
                carousel.AddViewAsset(banner);
        }
    }

    /// <summary>
    /// A failure is only logged, without a popup, since the rest of the page is already filled.
    /// </summary>
    private async Task ShowStandings(Ui.Views.ViewPlacement placement, LiveOpsModel model)
    {
        List<PlayerLeaderboardData>? rows;
        try
        {
            rows = await leaderboardRequester.RequestToGetLeaderboardData(model.LeaderboardId);
        }
        catch (Exception error)
        {
            Log.Warning($"[LiveOps] The event's standings could not be had: {error.Message}");
            return;
        }

        // A null list adds no rows, just as an empty one does.
        foreach (var row in rows ?? [])
        {
            var view = liveOpsViewFactory.CreateLiveOpsLeaderboardStandingView(placement);
            view.SetData(row);
            // Read for each row, so a picture that is still loading leaves that row with its
            // template's image.
            if (CurrencyViewAsset is { } currency)
                view.SetCurrencyViewAsset(currency);
            if (TicketViewAsset is { } ticket)
                view.SetTicketViewAsset(ticket);
        }
    }

    private static void ShowDataError() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_DataError, message_DataError);
}
