namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Which item view shows the currency of an identifier ("coin", "gem", "coupon").</summary>
public sealed record CurrencyPrefabBinding(string? identifier, Template? prefab)
{
    public string? Identifier => identifier;

    public Template? Prefab => prefab;
}
