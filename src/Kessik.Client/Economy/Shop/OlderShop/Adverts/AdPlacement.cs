namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>Where an advert button stands; only the shop's starts an advert.</summary>
public enum AdPlacement
{
    Shop = 0,
    LuckyWeel = 1,
}
