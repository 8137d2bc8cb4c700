using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>Marks a price.</summary>
public interface Cost;

/// <summary>An amount of a currency: coins or gems, money, or coupons.</summary>
public sealed class NormalCost(Currency currency) : Cost
{
    public Currency Currency { get; } = currency;
}

/// <summary>A price of nothing.</summary>
public sealed class FreeCost : Cost;

/// <summary>Paid by watching a rewarded advert.</summary>
public sealed class WatchAdCost : Cost
{
    /// <summary>How many adverts are ready to be watched now.</summary>
    public int Amount { get; set; }

    /// <summary>When the next advert becomes available, in UTC; the earliest instant until it is known.</summary>
    public DateTime NextAdTime { get; set; } = new(0, DateTimeKind.Utc);
}
