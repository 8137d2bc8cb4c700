namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>One item of an older shop package: how much of what, and its picture's id.</summary>
public sealed class ShopItem(float amount, float displayAmount, string itemImage, string itemName, CurrencyType currencyType)
{
    public float amount { get; } = amount;

    public float displayAmount { get; } = displayAmount;

    public string itemImage { get; } = itemImage;

    public string itemName { get; } = itemName;

    public CurrencyType currencyType { get; } = currencyType;
}
