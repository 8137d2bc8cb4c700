using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;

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
