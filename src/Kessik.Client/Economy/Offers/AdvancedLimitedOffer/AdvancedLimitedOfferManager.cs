/*
 * Runs two fetches of the same shape: show the overlay if wanted, ask the server, then either log
 * and report failure or store the result and report completion. Offers stay in memory, while
 * bought ids go to the device's preferences, where IsOfferBought reads them afresh on each call.
 * SaveToBoughtOfferId adds one id to that record, and a later successful fetch of the records
 * replaces it whole.
 */
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>
/// Fetches and keeps the advanced limited offers of this market, and the record of the offers the player has bought, which
/// the device keeps under "BoughtOffers" as a JSON array of ids ("[3,7]"). The record only dresses the cards: the server checks
/// every purchase again.
/// </summary>
public sealed class AdvancedLimitedOfferManager : Service
{
    public const string BoughtOffersDatabaseId = "BoughtOffers";

    /// <summary>The offers of the last successful fetch; none before it.</summary>
    public List<AdvancedOfferResponse>? advancedOfferResponses { get; private set; }

    public List<AdvancedOfferResponse>? GetAdvancedLimitedOffers() => advancedOfferResponses;

    /// <summary>
    /// False before the first successful fetch as well as after one that brought no offers.
    /// </summary>
    public bool IsThereAnyAdvancedLimitedOffer() => advancedOfferResponses is { Count: > 0 };

    /// <summary>
    /// Returns without waiting for the answer, so the outcome reaches the caller only through the
    /// two callbacks.
    /// </summary>
    public void GetAllAdvancedLimitedOffersFromServer(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay) =>
        Unawaited.Forget(
            FetchOffers(onShopRequestComplete, onShopRequestFail, mustShowLoadOverlay), "AdvancedLimitedOffer", "to fetch the offers");

    public void GetAllPurchasedAdvancedLimitedOffersFromServer(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay) =>
        Unawaited.Forget(
            FetchRecords(onShopRequestComplete, onShopRequestFail, mustShowLoadOverlay), "AdvancedLimitedOffer", "to fetch the purchase records");

    private async Task FetchOffers(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay)
    {
        var overlay = Overlay(mustShowLoadOverlay);
        var request = new GetAdvancedLimitedOfferPackageRequest(ServiceLocator.Find<ApplicationMetaDataContainer>().GetMarketServerId());
        request.SetHandleError(false);
        var error = "";
        // Null stands for failure alone, and an empty list is a success. An answer with unreadable
        // JSON also ends as an empty list, because the response class catches that error itself.
        var offers = await request.Ask(answer => (List<AdvancedOfferResponse>?)answer.GetAllAdvancedLimitedOfferResponses(), failure =>
        {
            error = failure;
            return null;
        });
        if (offers is null)
        {
            // Offers from an earlier fetch stay in place. The sum of delegates below hides the
            // overlay first and then reports the failure; if both are null, it is null and nothing
            // runs.
            Log.Error($"[AdvancedLimitedOffer] the offers could not be fetched: {error}");
            (overlay + onShopRequestFail)?.Invoke();
            return;
        }

        // Stored before the completion callback runs, so that the callback can already read the
        // new offers.
        advancedOfferResponses = offers;
        overlay?.Invoke();
        onShopRequestComplete?.Invoke();
    }

    private async Task FetchRecords(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay)
    {
        var overlay = Overlay(mustShowLoadOverlay);
        var request = new GetPurchasedAdvancedLimitedOffersRecordsRequest();
        request.SetHandleError(false);
        var error = "";
        // An answer without a list becomes an empty one, not a failure. Only the ids are kept; how
        // often each was bought is dropped.
        var ids = await request.Ask(
            answer => (List<int>?)(answer.GetPurchasedAdvancedLimitedOffersFromServer() ?? []).Select(record => record.AdvancedOfferScheduleId).ToList(),
            failure =>
            {
                error = failure;
                return null;
            });
        if (ids is null)
        {
            Log.Error($"[AdvancedLimitedOffer] the purchase records could not be fetched: {error}");
            (overlay + onShopRequestFail)?.Invoke();
            return;
        }

        // Overwrites the record: with [3,7] on the device and only 7 from the server, [7] remains.
        Write(ids);
        overlay?.Invoke();
        onShopRequestComplete?.Invoke();
    }

    /// <summary>Adds the offer to the bought record, even when it is there already.</summary>
    public void SaveToBoughtOfferId(AdvancedOfferResponse offer)
    {
        // Adding 7 to [3,7] stores [3,7,7]; IsOfferBought only asks whether the id is contained,
        // so the duplicate does not change its answer.
        var ids = ReadRecord() ?? [];
        ids.Add(offer.Id);
        Write(ids);
    }

    public bool IsOfferBought(AdvancedOfferResponse offer)
    {
        var stored = Device.Preferences.GetString(BoughtOffersDatabaseId, "");
        if (string.IsNullOrEmpty(stored))
            return false;
        try
        {
            // A stored "null" parses to no list and counts as not bought.
            return JsonConvert.DeserializeObject<List<int>>(stored)?.Contains(offer.Id) ?? false;
        }
        catch (JsonException fault)
        {
            Log.Error($"[AdvancedLimitedOffer] the bought record is unreadable: {fault.Message}");
            return false;
        }
    }

    // An unreadable record starts again empty.
    private static List<int>? ReadRecord()
    {
        var stored = Device.Preferences.GetString(BoughtOffersDatabaseId, "");
        if (string.IsNullOrEmpty(stored))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<List<int>>(stored);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Write(List<int> ids)
    {
        Device.Preferences.SetString(BoughtOffersDatabaseId, JsonConvert.SerializeObject(ids));
        Device.Preferences.Save();
    }

    /// <summary>
    /// Shows the overlay at once and returns the action that hides it, or null when none was
    /// wanted. The caller must invoke that action on success and on failure alike, or the overlay
    /// stays up.
    /// </summary>
    private static Action? Overlay(bool shown)
    {
        if (!shown)
            return null;
        LoadingOverlay.Show();
        return LoadingOverlay.Hide;
    }
}
