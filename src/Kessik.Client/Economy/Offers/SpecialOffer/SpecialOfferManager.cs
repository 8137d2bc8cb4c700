/*
 * Holds the latest occasional offer and starter pack. Both public request methods start an
 * unawaited fetch on one shared path, which stores the answer, compares its id with the one saved
 * in DataStore, raises a first-time flag in FlagsHolder, marks the feature ready and then calls
 * the completion callback. When no answer comes, the kept data stays as it was and only the
 * failure callback runs.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Player;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

/// <summary>Fetches and keeps the occasional offer and the starter pack, and notices one that the player has not seen.</summary>
public sealed class SpecialOfferManager : Service
{
    public SpecialOfferData? specialOfferData { get; private set; }

    public SpecialOfferData? starterPackData { get; private set; }

    public SpecialOfferData? GetSpecialOfferData() => specialOfferData;

    public SpecialOfferData? GetStarterPackData() => starterPackData;

    public bool IsSpecialOfferAvailable() => specialOfferData is not null;

    public bool IsStarterPackAvailable() => starterPackData is not null;

    public void GetSpecialOfferItemsRequest(
        Action? onOfferRequestComplete, Action? onOfferRequestFail, bool mustShowLoadOverlay) =>
        Fetch("specialOffer", new SpecialOfferRequest(), onOfferRequestComplete, onOfferRequestFail, mustShowLoadOverlay, got =>
        {
            specialOfferData = got.GetSpecialOfferDataStructure();
            // The flag is only ever raised here: fetching the same offer again yields false but
            // does not clear an earlier true.
            FlagsHolder.IsFirstTimeGettingOccasionalOffer |= RememberIfNew<LastOccasionalOfferId>(specialOfferData);
        });

    public void GetStarterPackItemsRequest(
        Action? onOfferRequestComplete, Action? onOfferRequestFail, bool mustShowLoadOverlay) =>
        Fetch("starterPack", new StarterPackRequest(), onOfferRequestComplete, onOfferRequestFail, mustShowLoadOverlay, got =>
        {
            // An answer without a pack stores null over an earlier one, so IsStarterPackAvailable
            // turns false.
            starterPackData = got.GetStarterPackData();
            FlagsHolder.IsFirstTimeGettingStarterPack |= RememberIfNew<LastStarterPackId>(starterPackData);
        });

    private static void Fetch<T>(
        string name, PlainRequest<T> request, Action? onComplete, Action? onFail, bool showsOverlay, Action<T> keep)
        where T : class, IData =>
        Unawaited.Forget(FetchAsync(name, request, onComplete, onFail, showsOverlay, keep), "SpecialOfferService", $"to fetch the {name} package");

    /// <summary>The package under the overlay when asked for; the overlay goes before what is kept is read.</summary>
    private static async Task FetchAsync<T>(
        string name, PlainRequest<T> request, Action? onComplete, Action? onFail, bool showsOverlay, Action<T> keep)
        where T : class, IData
    {
        Log.Info($"[SpecialOfferService]: Sending {name} Package Request");
        if (showsOverlay)
            LoadingOverlay.Show();
        request.SetHandleError(false);
        // The second function yields null, so the single null test below decides between failure
        // and success.
        var answer = await request.Ask(answer => answer, _ => (T?)null);
        if (showsOverlay)
            LoadingOverlay.Hide();
        if (answer is null)
        {
            onFail?.Invoke();
            return;
        }

        // Kept before the feature is marked ready and the callback runs, so that both find the new
        // data and flag. An answer that holds no offer still counts as success.
        keep(answer);
        ServiceLocator.Find<FeatureInitBufferService>().MarkReady(FeatureKeys.SpecialOffer);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Saves the offer's id and tells whether it differs from the saved one: with "12" saved, an
    /// offer "15" gives true, and false at the next fetch. No offer gives false and leaves the
    /// saved id alone.
    /// </summary>
    private static bool RememberIfNew<TLastId>(SpecialOfferData? offer) where TLastId : StringDataField
    {
        if (offer is null)
            return false;
        // Read before the Set below, which overwrites the id it is compared with.
        var lastId = DataStore.Field<TLastId>().Text;
        Log.Info($"special offer data : {offer}");
        Log.Info($"offerId : {offer.offerId}");
        Log.Info($"cached offer Id : {lastId}");
        DataStore.Set<TLastId>(offer.offerId);
        return lastId != offer.offerId;
    }
}
