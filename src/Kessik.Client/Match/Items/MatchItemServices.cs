/*
 * Serves match items to the rest of the client: loading their definitions, reading them, and using
 * them up. The first four services only pass calls on to their input ports.
 * MatchItemDataGetterRequestServiceImplementation fills the feature: it takes the item records
 * from the cache or, failing that, from the meta server, converts them and hands them to
 * MatchItemInitializerService. A use travels the other way: NotifyConsumingMatchItem raises a
 * SendEmote event for the analytics and then sends a MatchItemConsumerRequest. The mocked handler
 * takes the place of that last step and sends nothing.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Items.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.Items;

public sealed class MatchItemConsumeServiceImplementation(MatchItemConsumerInputPort inputPort) : MatchItemConsumeService
{
    private readonly MatchItemConsumerInputPort _inputPort = inputPort;

    public void Consume(string matchItemName, string currencyName) => _inputPort.Consume(matchItemName, currencyName);

    /// <summary>
    /// Calls the port's own one-argument form; no default currency is filled in here.
    /// </summary>
    public void Consume(string matchItemName) => _inputPort.Consume(matchItemName);
}

public sealed class MatchItemConsumeFeasibilityCheckerServiceImplementation(MatchItemConsumeFeasibilityCheckerInputPort inputPort)
    : MatchItemConsumeFeasibilityCheckerService
{
    private readonly MatchItemConsumeFeasibilityCheckerInputPort _inputPort = inputPort;

    public bool CanConsume(string matchItemName) => _inputPort.CanConsume(matchItemName);
}

public sealed class MatchItemRetrieverServiceImplementation(ReadableMatchItemRetrieverInputPort inputPort)
    : MatchItemRetrieverService
{
    private readonly ReadableMatchItemRetrieverInputPort _readableMatchItemRetrieverInputPort = inputPort;

    /// <summary>
    /// The port's null passes straight through, so callers must be ready for an item that is not
    /// there.
    /// </summary>
    public ConsumableMatchItemReadAccess? RetrieveMatchItemWithReadAccess(string matchItemName) =>
        _readableMatchItemRetrieverInputPort.RetrieveMatchItemWithReadAccess(matchItemName);

    public List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType) =>
        _readableMatchItemRetrieverInputPort.RetrieveMatchItemsWithReadAccess(matchItemType);
}

public sealed class MatchItemInitializerServiceImplementation(MatchItemInitializerInputPort inputPort) : MatchItemInitializerService
{
    private readonly MatchItemInitializerInputPort _inputPort = inputPort;

    public void InitializeMatchItems(List<ConsumableMatchItem> consumableMatchItems) =>
        _inputPort.InitializeMatchItems(consumableMatchItems);
}

public sealed class MatchItemDataGetterRequestServiceImplementation : MatchItemDataGetterRequestService
{
    /// <summary>
    /// Looked up once, when this object is built, so the initializer service has to be registered
    /// before that. Versions is looked up again at each use.
    /// </summary>
    private readonly MatchItemInitializerService _matchItemInitializerService = ServiceLocator.Find<MatchItemInitializerService>();
    private readonly ConsumableMatchItemAdapter _consumableMatchItemAdapter = new();

    private static FeatureVersionContainerService Versions => ServiceLocator.Find<FeatureVersionContainerService>();

    /// <summary>
    /// With a usable cache, onSuccess runs before this method returns and no request is sent.
    /// Otherwise the answer to the request decides which action runs.
    /// </summary>
    public void SendMatchItemDataGetterRequest(Action onSuccess, Action onFailure)
    {
        // A cache that is current but cannot be read, or reads back empty, is fetched again, rather than leaving the match
        // without items.
        if (!Versions.IsCachedFeatureConfigDeprecated(FeatureConfigType.MatchItemsData)
            && Versions.GetLastCachedFeatureConfigData<List<ConsumableMatchItemDto>>(FeatureConfigType.MatchItemsData) is { Count: > 0 } cached
            && TryLoad(cached))
        {
            // TryLoad has already handed the items over, so onSuccess may read them.
            onSuccess();
            return;
        }

        new ConsumableMatchItemsDataGetterRequest().SendRequest(
            response =>
            {
                // The answer is loaded before it is cached, so records that do not convert are not
                // kept for the next call. An empty list does load and is cached, but the Count
                // check above makes the next call fetch again.
                if (!TryLoad(response.MatchItemsDto))
                {
                    onFailure();
                    return;
                }
                Versions.CacheFeatureConfig(FeatureConfigType.MatchItemsData, response.MatchItemsDto);
                onSuccess();
            },
            _ => onFailure());
    }

    // Records that do not convert fail the task instead of throwing out of it.
    private bool TryLoad(List<ConsumableMatchItemDto> records)
    {
        // Convert builds the whole list before InitializeMatchItems is called, so one bad record
        // means that none of the list is handed over. A null list also ends here, because Select
        // throws on it. False from the cached records leads to a fetch; false from the server's
        // answer leads to onFailure.
        try
        {
            _matchItemInitializerService.InitializeMatchItems(_consumableMatchItemAdapter.Convert(records));
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[MatchItems] the items could not be read: {error.Message}");
            return false;
        }
    }
}

public interface MatchItemConsumerRequestHandler : MatchItemConsumeNotifierOutputPort;

/// <summary>Counts a use in the analytics and reports the purchase to the meta server.</summary>
public sealed class MatchItemConsumerRequestHandlerImplementation : MatchItemConsumerRequestHandler
{
    public const string BoughtInGame = "Bought_In_Game", Coupon = "Coupon", SomewhereElse = "SomewhereElse";

    /// <summary>
    /// "Coin" and "GEM" give Bought_In_Game whatever their case, but only as whole names. "Coupon"
    /// needs only to occur somewhere, so "EmoteCoupon" gives Coupon. Other names, the empty one
    /// included, give SomewhereElse.
    /// </summary>
    public static string ExtractBoughtPlace(string currencyName) => currencyName.ToLowerInvariant() switch
    {
        "coin" or "gem" => BoughtInGame,
        var name when name.Contains("coupon", StringComparison.Ordinal) => Coupon,
        _ => SomewhereElse,
    };

    public void NotifyConsumingMatchItem(ConsumableMatchItem matchItem, Currency currency)
    {
        ServiceLocator.Find<EventManager>().Propagate(
            new SendEmote(matchItem.GetName(), ExtractBoughtPlace(currency.GetName())), this);
        // Both callbacks are null, so neither the answer nor a failure of the report gets back to
        // whoever used the item.
        SendMatchItemConsumerRequest(GetMatchUuid(), matchItem.GetID(), currency.GetID(), null, null);
    }

    public void SendMatchItemConsumerRequest(
        string matchUuid, int matchItemId, int currencyId, Action? onSuccess, Action? onFailure) =>
        new MatchItemConsumerRequest(matchUuid, matchItemId, currencyId).SendRequest(_ => onSuccess?.Invoke(), _ => onFailure?.Invoke());

    /// <summary>The running match's id without the backend node's suffix; empty when there is none.</summary>
    private static string GetMatchUuid()
    {
        try
        {
            // "abc.node1" gives "abc", and an id without a dot comes back whole. Split returns at
            // least one part here, so the index is in range; a null id throws and ends in the
            // catch as an empty string.
            return NakamaServicesUtility_PlayerPrefsKeyManager.Get_LastOngoingMatchId().Split('.')[0];
        }
        catch (Exception error)
        {
            Console.WriteLine(error);
            return "";
        }
    }
}

/// <summary>For running the feature without a server: a use is only logged.</summary>
public sealed class MockedMatchItemConsumerRequestHandlerImplementation : MatchItemConsumerRequestHandler
{
    public void NotifyConsumingMatchItem(ConsumableMatchItem matchItem, Currency currency) =>
        Log.Info($"Notifying consuming match item : {matchItem.GetName()} with currency {currency.GetName()}");
}

/// <summary>The analytics event of one use of a match item.</summary>
public sealed class SendEmote(string emoteName, string boughtPlace) : GameMicroEvent, ICustomDesignAnalytics
{
    public string EmoteName { get; } = emoteName;

    public string BoughtPlace { get; } = boughtPlace;

    /// <summary>
    /// Built once from the two constructor values: "Smile" bought with a coupon gives
    /// "Smile:Coupon".
    /// </summary>
    public string CustomId { get; } = $"{emoteName}:{boughtPlace}";
}
