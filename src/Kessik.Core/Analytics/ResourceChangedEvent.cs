namespace Features.Global.MicroEvents;

public enum ResourceFlowType
{
    Undefined,
    Source,
    Sink,
}

public enum ResourceCurrencyType
{
    Coin,
    Gem,
}

/// <summary>Coins or gems flowed into the player's wallet (a source) or out of it (a sink).</summary>
public sealed class ResourceChangedEvent(
    ResourceFlowType resourceFlowType, ResourceCurrencyType resourceCurrency, float amount, string itemType, string itemId)
    : GameMicroEvent
{
    public ResourceFlowType ResourceFlowType { get; } = resourceFlowType;

    public ResourceCurrencyType ResourceCurrency { get; } = resourceCurrency;

    public float Amount { get; } = amount;

    public string ItemType { get; } = itemType;

    public string ItemId { get; } = itemId;
}
