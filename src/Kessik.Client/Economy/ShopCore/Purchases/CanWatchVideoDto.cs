namespace Kessik.Client.Economy.ShopCore.Purchases;

/// <summary>The server's word on adverts: whether one may be watched now, how many are left, and when the next comes.</summary>
public sealed class CanWatchVideoDto
{
    public bool CanWatchVideo { get; set; }

    public int AdsCount { get; set; }

    public DateTime NextAdsTime { get; set; }
}
