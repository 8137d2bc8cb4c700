using Kessik.Client.Player.Wallet;
using Kessik.HostRun.Content;

namespace Kessik.Client.Content.MatchItems;

public enum MatchItemType
{
    ExtraSpeechTime = 0,
    Emote = 1,
}

public interface ConsumableMatchItem
{
    int GetID();

    string GetName();

    MatchItemType GetMatchItemType();
}

public interface ConsumableMatchItemReadAccess : ConsumableMatchItem
{
    /// <summary>The currency of which one unit pays for one use in place of the price; none for most items.</summary>
    CurrencyReadAccess? GetCouponCurrencyReadAccess();

    bool CanConsume();

    /// <summary>The first price of the next use.</summary>
    ConsumableMatchItemCost GetCurrentBaseCost();

    /// <summary>The price of the next use in that currency, if it can be paid in it.</summary>
    ConsumableMatchItemCost? GetCurrentCost(string currencyName);
}

public interface ConsumableMatchItemWriteAccess : ConsumableMatchItem
{
    /// <summary>Counts one use.</summary>
    void Consume();
}

/// <summary>One step of an item's price ladder: the price of the use with this number.</summary>
public interface ConsumableMatchItemCost
{
    /// <summary>The currency, with the price as its amount.</summary>
    CurrencyReadAccess GetCurrency();

    /// <summary>The use this price is for; the first use is 1.</summary>
    int GetIndex();
}

public class ConsumableMatchItemCostImplementation(CurrencyReadAccess currency, int index) : ConsumableMatchItemCost
{
    private readonly CurrencyReadAccess _currency = currency;
    private readonly int _index = index;

    public virtual CurrencyReadAccess GetCurrency() => _currency;

    public virtual int GetIndex() => _index;
}

/// <summary>
/// What the two kinds of item share: a name, a price ladder that the uses climb, a limit of uses and perhaps a coupon.
/// </summary>
public abstract class ConsumableMatchItemBase(
    int id, string name, MatchItemType matchItemType, int usageCount, List<ConsumableMatchItemCost>? costs,
    int usageLimitationCount, CurrencyReadAccess? coupon)
    : ConsumableMatchItemReadAccess, ConsumableMatchItemWriteAccess
{
    protected readonly int _id = id;
    protected readonly string _name = name;
    protected readonly MatchItemType _matchItemType = matchItemType;
    protected readonly List<ConsumableMatchItemCost>? _costs = costs;
    protected readonly int _usageLimitationCount = usageLimitationCount;
    protected readonly CurrencyReadAccess? _coupon = coupon;
    protected int _usageCount = usageCount;

    public virtual CurrencyReadAccess? GetCouponCurrencyReadAccess() => _coupon;

    public virtual bool CanConsume() => _usageLimitationCount == 0 || _usageCount < _usageLimitationCount;

    /// <exception cref="InvalidOperationException">The ladder has no price for the next use.</exception>
    public virtual ConsumableMatchItemCost GetCurrentBaseCost() => GetCurrentCosts().FirstOrDefault()
        ?? throw new InvalidOperationException($"{_name} has no price for use {_usageCount + 1}.");

    public virtual ConsumableMatchItemCost? GetCurrentCost(string currencyName) =>
        GetCurrentCosts().FirstOrDefault(cost => NamesMatch(cost.GetCurrency().GetName(), currencyName));

    public virtual int GetID() => _id;

    public virtual string GetName() => _name;

    public virtual MatchItemType GetMatchItemType() => _matchItemType;

    public virtual void Consume() => _usageCount++;

    /// <summary>Every price listed for that use, in the server's order.</summary>
    public virtual List<ConsumableMatchItemCost> GetCosts(int costIndex) =>
        [.. (_costs ?? []).Where(cost => cost.GetIndex() == costIndex)];

    public virtual List<ConsumableMatchItemCost> GetCurrentCosts() => GetCosts(_usageCount + 1);

    /// <summary>Whether a price's currency is the one asked for.</summary>
    protected abstract bool NamesMatch(string priced, string asked);
}

/// <summary>A thing thrown at another seat. One without a limit always costs its last price.</summary>
public class EmoteImplementation(
    int id, string name, MatchItemType matchItemType, int usageCount, List<ConsumableMatchItemCost>? costs,
    int usageLimitationCount, CurrencyReadAccess? coupon)
    : ConsumableMatchItemBase(id, name, matchItemType, usageCount, costs, usageLimitationCount, coupon)
{
    public override List<ConsumableMatchItemCost> GetCosts(int costIndex) =>
        base.GetCosts(EmoteLadder.Priced(costIndex, _usageLimitationCount, Steps));

    public int CalculateLastCostIndex() => EmoteLadder.LastStep(Steps);

    private IEnumerable<int> Steps => (_costs ?? []).Select(cost => cost.GetIndex());

    protected override bool NamesMatch(string priced, string asked) =>
        priced.ToLowerInvariant() == asked.ToLowerInvariant();
}

/// <summary>More time to speak in one's turn.</summary>
public class ExtraSpeechTimeImplementation(
    int id, string name, MatchItemType matchItemType, int extraTimeAmount, int usageCount,
    List<ConsumableMatchItemCost>? costs, int usageLimitationCount, CurrencyReadAccess? coupon)
    : ConsumableMatchItemBase(id, name, matchItemType, usageCount, costs, usageLimitationCount, coupon)
{
    protected readonly int _extraTimeAmount = extraTimeAmount;

    /// <summary>As the server gives it.</summary>
    public int GetExtraTimeAmount() => _extraTimeAmount;

    protected override bool NamesMatch(string priced, string asked) => priced == asked;
}
