/*
 * Keeps the items in one list and finds them by name or type, handing out read or write views of
 * the same objects. A separate checker asks through the read port whether a named item can be
 * used. Until a list is given, a lookup by name yields null, a lookup by type an empty list, and
 * the checker false.
 */
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Ports.MatchItems;
namespace Kessik.Client.Match.Items;

/// <summary>The items of the match, as the server listed them. Empty until they are loaded.</summary>
public class MatchItemContainer
    : MatchItemInitializerInputPort, ReadableMatchItemRetrieverInputPort, WriteableMatchItemRetrieverInputPort
{
    private List<ConsumableMatchItem>? _consumableMatchItems;

    /// <summary>
    /// Replaces any earlier list and keeps the caller's own list, so later changes to that list
    /// show here.
    /// </summary>
    public virtual void InitializeMatchItems(List<ConsumableMatchItem> consumableMatchItems) =>
        _consumableMatchItems = consumableMatchItems;

    public virtual ConsumableMatchItemReadAccess? RetrieveMatchItemWithReadAccess(string matchItemName) =>
        Find(matchItemName) as ConsumableMatchItemReadAccess;

    /// <summary>
    /// Builds a new list on each call, leaving out items that have no read view; the items
    /// themselves are shared.
    /// </summary>
    public virtual List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType) =>
        [.. (_consumableMatchItems ?? []).Where(item => item.GetMatchItemType() == matchItemType)
            .OfType<ConsumableMatchItemReadAccess>()];

    public virtual ConsumableMatchItemWriteAccess? RetrieveMatchItemWithWriteAccess(string matchItemName) =>
        Find(matchItemName) as ConsumableMatchItemWriteAccess;

    /// <summary>
    /// Case is ignored, so "Bomb" finds "bomb"; of two items with the same name, the first wins.
    /// </summary>
    private ConsumableMatchItem? Find(string name) =>
        _consumableMatchItems?.FirstOrDefault(item => item.GetName().ToLowerInvariant() == name.ToLowerInvariant());
}

public class MatchItemConsumeFeasibilityChecker(ReadableMatchItemRetrieverInputPort readableMatchItemRetrieverInputPort)
    : MatchItemConsumeFeasibilityCheckerInputPort
{
    private readonly ReadableMatchItemRetrieverInputPort _readableMatchItemRetrieverInputPort =
        readableMatchItemRetrieverInputPort;

    /// <summary>
    /// An unknown name gives null, which is not true, so it cannot be consumed.
    /// </summary>
    public virtual bool CanConsume(string matchItemName) =>
        _readableMatchItemRetrieverInputPort.RetrieveMatchItemWithReadAccess(matchItemName)?.CanConsume() == true;
}
