using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Rewards;

/// <summary>
/// Keeps the HUD's coin and gem counts where they stood while what a purchase brought is still on its way to the player: the
/// wallet read meanwhile holds it already, but the counters move only when it arrives, as the reward popup or the receiver
/// counts it in. A hold ends once, when released or when the node it is tied to goes, and the HUD then shows the wallet unless
/// another hold keeps it.
/// </summary>
public sealed class CounterHold
{
    private CurrencyCounters? counters;

    private CounterHold(CurrencyCounters? counters) => this.counters = counters;

    /// <summary>Holds the counters on screen, if any.</summary>
    public static CounterHold Begin()
    {
        var counters = Stage.Find<CurrencyCounters>();
        counters?.SetCurrencyRefreshSuspended(true);
        return new CounterHold(counters);
    }

    /// <summary>Ends the hold when <paramref name="owner"/> goes, at the latest.</summary>
    public CounterHold TieTo(Node owner)
    {
        if (IsHeld)
            owner.Add(new Keeper(this).Floating());
        return this;
    }

    public bool IsHeld => counters is not null;

    public void Release()
    {
        if (counters is not { } held)
            return;
        counters = null;
        Log.Guard(() => held.SetCurrencyRefreshSuspended(false));
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this);
    }

    /// <summary>Ends the hold when the node that it lives under goes.</summary>
    private sealed class Keeper(CounterHold hold) : Node("CounterHold")
    {
        protected override void OnDestroy()
        {
            hold.Release();
            base.OnDestroy();
        }
    }
}
