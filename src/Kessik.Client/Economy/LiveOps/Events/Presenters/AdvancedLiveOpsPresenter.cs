using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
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
    private readonly Func<DateTime> utcNow = utcNow ?? LiveOpsClock.UtcNow;
    private LiveOpsModel? liveOpsModel;
    private Action<LiveOpsModel>? openLiveOpsIntroductionPopup;
    private Action? openTicketsPopup;

    public ViewAsset? CurrencyViewAsset { get; private set; }

    public ViewAsset? TicketViewAsset { get; private set; }

    /// <summary>Each step of the icon, the pictures and the pages, for a caller that waits for them to settle.</summary>
    public List<Task> Steps { get; } = [];

    public void Present(LiveOpsModel liveOpsModel, Action<LiveOpsModel>? openLiveOpsIntroductionPopup, Action? openTicketsPopup)
    {
        (this.liveOpsModel, this.openLiveOpsIntroductionPopup, this.openTicketsPopup) = (liveOpsModel, openLiveOpsIntroductionPopup, openTicketsPopup);
        Steps.Add(SetUpIcon(liveOpsModel));
        Steps.Add(LoadCurrency(liveOpsModel));
        Steps.Add(LoadTicket(liveOpsModel));
    }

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
        icon.SetActivation(false);
        if (await assetProvider.Load(model.IconUrl) is { } picture)
            icon.SetIcon(picture);
        icon.SetTitle(model.IconTitle);
        icon.SetOnClickAction(OnIconClicked);
        icon.SetActivation(true);
    }

    private async Task LoadCurrency(LiveOpsModel model) => CurrencyViewAsset = await assetProvider.Load(model.CurrencyUrl);

    private async Task LoadTicket(LiveOpsModel model) => TicketViewAsset = await assetProvider.Load(model.TicketUrl);

    private async Task PresentMainPage(LiveOpsModel model)
    {
        var page = liveOpsViewFactory.CreateLiveOpsMainPageView();
        page.OpenPopup();
        var overlay = LoadingOverlay.ShowOwn();
        LiveOpsMyPlayerWallet wallet;
        try
        {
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
        var banners = ShowBanners(page, model);
        if (CurrencyViewAsset is { } currency)
            page.SetCurrencyViewAsset(currency);
        if (TicketViewAsset is { } ticket)
            page.SetTicketViewAsset(ticket);
        page.SetMotto(model.Motto);
        var state = StateOf(model.State);
        page.SetState(state);
        var start = LiveOpsClock.FromUnixSeconds(model.StartDatetime);
        if (state == LiveOpsState.Upcoming)
            page.StartUpcomingTimerCountdown(start - utcNow());
        else if (state == LiveOpsState.Active)
            page.StartActiveTimerCountdown(start + TimeSpan.FromSeconds(model.Duration) - utcNow());
        await Task.WhenAll(banners, ShowStandings(page.GetLeaderBoardViewPlacement(), model));
    }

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
        foreach (var url in urls)
        {
            if (await assetProvider.Load(url) is { } banner)
                carousel.AddViewAsset(banner);
        }
    }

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

        foreach (var row in rows ?? [])
        {
            var view = liveOpsViewFactory.CreateLiveOpsLeaderboardStandingView(placement);
            view.SetData(row);
            if (CurrencyViewAsset is { } currency)
                view.SetCurrencyViewAsset(currency);
            if (TicketViewAsset is { } ticket)
                view.SetTicketViewAsset(ticket);
        }
    }

    private static void ShowDataError() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_DataError, message_DataError);
}

/// <summary>
/// Fetches the events once, keeps the first, records whether the server listed any, loads the event currency's picture for
/// the match result and hands the event to the presenter.
/// </summary>
public sealed class AdvanceLiveOpsFlowInitializer(
    AssetProvider assetProvider, LiveOpsDataGetterRequester liveOpsDataGetterRequester, AdvancedLiveOpsPresenter advancedLiveOpsPresenter)
{
    public LiveOpsModel? ChosenEvent { get; private set; }

    /// <summary>The flow, for a caller that waits for it to settle.</summary>
    public Task? Flow { get; private set; }

    public void Execute() => Flow = Run();

    private async Task Run()
    {
        List<LiveOpsModel> events;
        try
        {
            events = await liveOpsDataGetterRequester.RequestToGetAllLiveOpsEventsData();
        }
        catch (Exception error)
        {
            // The requester has logged it; the stored flag keeps what it was, and no icon shows.
            Log.Info($"[LiveOps] No event is shown: {error.Message}");
            return;
        }

        DataStore.Set<IsLiveOpsActive>(events.Count > 0);
        if (events.Count == 0)
            return;
        ChosenEvent = events[0];
        if (!string.IsNullOrWhiteSpace(ChosenEvent.CurrencyUrl)
            && await assetProvider.Load(ChosenEvent.CurrencyUrl) is ViewAsset<Sprite> { } currency)
        {
            ServiceLocator.FindOrNull<LiveOpsDataService>()?.SetLiveOpsCurrencyIcon(currency.GetViewAsset(), shouldBeGettable: true);
        }

        advancedLiveOpsPresenter.Present(ChosenEvent, OpenIntroduction, () => OpenTickets(ChosenEvent));
    }

    private static void OpenIntroduction(LiveOpsModel model) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsIntroduction>().Setup(model.IconTitle, model.IntroductionText, "بستن", model.IntroductionBannerUrl);

    private static void OpenTickets(LiveOpsModel model) =>
        Unawaited.Forget(ShowTickets(model), "LiveOps", "to show the tickets");

    private static async Task ShowTickets(LiveOpsModel model)
    {
        LoadingOverlay.Show();
        var tickets = await new GetSpecificLiveOpsTicketsRequest(model.Id).Ask(answer => answer.GetTickets(), _ => (List<LiveOpsTicketData>?)null);
        LoadingOverlay.Hide();
        if (tickets is null)
        {
            PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_DataError, message_DataError);
            return;
        }

        await PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsTickets>().Setup(
            tickets, model.TicketsPageFooterText, model.TicketsPageFooterUrl, model.TicketsPageBannerUrl,
            model.TicketsPageIconUrl, () => OpenTicketGuide(model));
    }

    private static void OpenTicketGuide(LiveOpsModel model) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Guide>().Setup("", model.TicketIntroduction);
}
