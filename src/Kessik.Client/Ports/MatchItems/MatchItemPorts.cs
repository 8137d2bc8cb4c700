using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;

namespace Kessik.Client.Ports.MatchItems;

public interface MatchItemInitializerInputPort
{
    /// <summary>Makes this very list the items of the match, in place of any earlier one.</summary>
    void InitializeMatchItems(List<ConsumableMatchItem> consumableMatchItems);
}

public interface ReadableMatchItemRetrieverInputPort
{
    /// <summary>By name, in any letter case.</summary>
    ConsumableMatchItemReadAccess? RetrieveMatchItemWithReadAccess(string matchItemName);

    List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType);
}

public interface WriteableMatchItemRetrieverInputPort
{
    ConsumableMatchItemWriteAccess? RetrieveMatchItemWithWriteAccess(string matchItemName);
}

public interface MatchItemConsumeFeasibilityCheckerInputPort
{
    /// <summary>Whether the item may be used once more; false for an item that is not known.</summary>
    bool CanConsume(string matchItemName);
}

public interface MatchItemConsumerInputPort
{
    /// <summary>Pays with a coupon if there is one, else in the currency named, and counts the use.</summary>
    void Consume(string matchItemName, string currencyName);

    /// <summary>Pays with a coupon if there is one, else the first price, and counts the use.</summary>
    void Consume(string matchItemName);
}

public interface MatchItemConsumeNotifierOutputPort
{
    /// <summary>After a use, with the currency that paid for it.</summary>
    void NotifyConsumingMatchItem(ConsumableMatchItem matchItem, Currency currency);
}

// How the rest of the game reaches the match items: thin services over the ports of the domain, which the match registers.

public interface MatchItemConsumeService : Service, MatchItemConsumerInputPort;

public interface MatchItemConsumeFeasibilityCheckerService : Service, MatchItemConsumeFeasibilityCheckerInputPort;

public interface MatchItemRetrieverService : Service, ReadableMatchItemRetrieverInputPort;

public interface MatchItemInitializerService : Service, MatchItemInitializerInputPort;

public interface MatchItemDataGetterRequestService : Service
{
    /// <summary>Loads the item list, from the cache when it is current, else from the server.</summary>
    void SendMatchItemDataGetterRequest(Action onSuccess, Action onFailure);
}
