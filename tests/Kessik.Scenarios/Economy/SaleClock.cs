using Kessik.Backend.Meta.Shop;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Economy;

/// <summary>
/// A clock within the sale of the turn of these days of something sold in turns from the shop's first day, such as a limited
/// offer or an edition of the occasional offer: between two turns there is nothing to buy or to open, whatever the day the
/// scenario runs.
/// </summary>
public static class SaleClock
{
    /// <summary>Half a day into the turn, of this period, that the machine's clock is in.</summary>
    public static VirtualClock InTurn(TimeSpan period)
    {
        var turn = Math.Floor((TimeProvider.System.GetUtcNow() - ShopRules.TurnsBegin) / period);
        return new VirtualClock(ShopRules.TurnsBegin + (period * turn) + TimeSpan.FromHours(12));
    }
}
