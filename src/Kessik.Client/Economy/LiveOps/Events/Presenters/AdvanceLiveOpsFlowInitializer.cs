/*
 * Starts the event feature: Execute runs the flow, which fetches the events, chooses one, prepares
 * its currency picture and passes it to AdvancedLiveOpsPresenter with two callbacks. The presenter
 * calls these back on taps, to open the introduction or the tickets popup. The tickets are
 * requested afresh on each opening, and the tickets popup can in turn open the guide.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Net;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>
/// Fetches the events once, keeps the first, records whether the server listed any, loads the event currency's picture for
/// the match result and hands the event to the presenter.
/// </summary>
public sealed class AdvanceLiveOpsFlowInitializer(
    AssetProvider assetProvider, LiveOpsDataGetterRequester liveOpsDataGetterRequester, AdvancedLiveOpsPresenter advancedLiveOpsPresenter)
{
    /// <summary>
    /// Null until a list with at least one event has arrived.
    /// </summary>
    public LiveOpsModel? ChosenEvent { get; private set; }

    /// <summary>The flow, for a caller that waits for it to settle.</summary>
    public Task? Flow { get; private set; }

    /// <summary>
    /// Returns at the flow's first real wait; Flow is the handle for its end and for an exception
    /// that escapes it.
    /// </summary>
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

        // Set before the empty check, so that an empty list clears the flag as well.
        DataStore.Set<IsLiveOpsActive>(events.Count > 0);
        if (events.Count == 0)
            return;
        ChosenEvent = events[0];
        // A blank address, or an asset that is not a Sprite, leaves the service as it was, and the
        // event is still presented.
        if (!string.IsNullOrWhiteSpace(ChosenEvent.CurrencyUrl)
            && await assetProvider.Load(ChosenEvent.CurrencyUrl) is ViewAsset<Sprite> { } currency)
        {
            // Without a registered service the picture is dropped and the flow goes on.
            ServiceLocator.FindOrNull<LiveOpsDataService>()?.SetLiveOpsCurrencyIcon(currency.GetViewAsset(), shouldBeGettable: true);
        }

        // Reached only after the currency load has ended, so the home page icon waits for that
        // load.
        advancedLiveOpsPresenter.Present(ChosenEvent, OpenIntroduction, () => OpenTickets(ChosenEvent));
    }

    private static void OpenIntroduction(LiveOpsModel model) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsIntroduction>().Setup(model.IconTitle, model.IntroductionText, "بستن", model.IntroductionBannerUrl);

    /// <summary>
    /// The callback is a plain Action, so the task is let go here and does not join the presenter's
    /// Steps.
    /// </summary>
    private static void OpenTickets(LiveOpsModel model) =>
        Unawaited.Forget(ShowTickets(model), "LiveOps", "to show the tickets");

    private static async Task ShowTickets(LiveOpsModel model)
    {
        LoadingOverlay.Show();
        // A failed request becomes null, which keeps it apart from an empty list: null shows the
        // error message, an empty list still opens the popup.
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
