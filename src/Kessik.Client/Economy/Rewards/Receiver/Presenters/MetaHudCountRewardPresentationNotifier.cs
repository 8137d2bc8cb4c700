/*
 * Holds back the HUD's currency counters while rewards fly, by keeping a total still in flight for
 * each counter. PresentationStarted suspends the HUD's own refresh and records the amounts;
 * RewardArrived takes one off and moves its counter, while RewardHidden takes one off without
 * moving it. PresentationEnded must follow a start, because it alone lifts the suspension and
 * settles what is left. HUD and wallet calls go through Quietly, so their exceptions do not reach
 * the presentation.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>
/// Keeps the HUD's coin and gem counters behind the presentation: they show the wallet less what is still in flight, so
/// each coin or gem reward that lands counts its own amount up, with a punch, and the end shows the wallet.
/// </summary>
public sealed class MetaHudCountRewardPresentationNotifier : RewardPresentationNotifier
{
    public const string COIN_HUD_ITEM = "coin";
    public const string GEM_HUD_ITEM = "gem";

    private readonly Func<MetaHud?> hudAccessor;
    private readonly Func<string, int> walletAmountAccessor;
    /// <summary>
    /// Ignores case, unlike RewardDestinationId's own equality, so a destination "Coin" finds an
    /// entry for "coin".
    /// </summary>
    private readonly Dictionary<string, string> hudItemNamesByDestination = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<RewardInstanceId, PendingCounterBump> pendingBumps = [];
    private readonly Dictionary<string, int> pendingAmountsByHudItem = new(StringComparer.OrdinalIgnoreCase);
    private bool isRefreshSuspended;

    public readonly record struct PendingCounterBump(string HudItemName, int Amount);

    public MetaHudCountRewardPresentationNotifier(
        Func<MetaHud?> hudAccessor, Func<string, int> walletAmountAccessor, IReadOnlyDictionary<string, string>? hudItemNamesByDestination)
    {
        this.hudAccessor = hudAccessor ?? throw new ArgumentNullException(nameof(hudAccessor));
        this.walletAmountAccessor = walletAmountAccessor ?? throw new ArgumentNullException(nameof(walletAmountAccessor));
        foreach (var (id, item) in hudItemNamesByDestination ?? new Dictionary<string, string>())
        {
            if (!string.IsNullOrWhiteSpace(id) && !string.IsNullOrWhiteSpace(item))
                this.hudItemNamesByDestination[id] = item;
        }
    }

    public void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries)
    {
        // Drops what a presentation that never ended may have left, which would otherwise hold the
        // counters too low.
        pendingBumps.Clear();
        pendingAmountsByHudItem.Clear();
        // The flag keeps a second start without an end between them from suspending the refresh
        // twice.
        if (!isRefreshSuspended)
        {
            isRefreshSuspended = true;
            Quietly(hud => hud.SetCurrencyRefreshSuspended(true));
        }

        foreach (var entry in entries ?? [])
        {
            // Passes over rewards that no counter can show: other kinds, amounts that do not fit
            // an int, and those with a missing or unmapped destination.
            if (entry.Reward is not CurrencyRewardItem { Amount: >= 1 and <= int.MaxValue } currency || entry.Destination is not { } destination
                || !hudItemNamesByDestination.TryGetValue(destination.Value, out var itemName))
                continue;
            // Settles on one spelling, so "Coin" in the map reaches the wallet and the HUD as
            // "coin"; other HUD items have no counter here.
            var name = string.Equals(itemName, COIN_HUD_ITEM, StringComparison.OrdinalIgnoreCase) ? COIN_HUD_ITEM
                : string.Equals(itemName, GEM_HUD_ITEM, StringComparison.OrdinalIgnoreCase) ? GEM_HUD_ITEM
                : null;
            if (name is null)
                continue;
            pendingBumps[entry.InstanceId] = new(name, (int)currency.Amount);
            AddPending(name, (int)currency.Amount);
        }
    }

    public void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination)
    {
        // Removing the entry makes a repeated arrival do nothing, as it does for a reward that was
        // skipped at the start or already hidden.
        if (!pendingBumps.Remove(instanceId, out var bump))
            return;
        // The amount must come off before Advance, which would otherwise still count this reward
        // as in flight.
        AddPending(bump.HudItemName, -bump.Amount);
        Advance(bump.HudItemName, animated: true);
    }

    public void RewardHidden(RewardInstanceId instanceId)
    {
        // The counter stays put here; the amount shows up in the next arrival for the same
        // counter, or at the end.
        if (pendingBumps.Remove(instanceId, out var bump))
            AddPending(bump.HudItemName, -bump.Amount);
    }

    public void PresentationEnded()
    {
        // The names are copied before the clear, because Keys is a live view and would be empty
        // afterwards. With nothing pending, Advance then measures against the whole wallet.
        var names = pendingAmountsByHudItem.Keys.ToList();
        pendingBumps.Clear();
        pendingAmountsByHudItem.Clear();
        foreach (var name in names)
            Advance(name, animated: false);
        if (isRefreshSuspended)
        {
            isRefreshSuspended = false;
            Quietly(hud => hud.SetCurrencyRefreshSuspended(false));
        }

        // Comes after the suspension is lifted, and in a Quietly of its own, so a failure in an
        // earlier step does not prevent it.
        Quietly(hud => hud.UpdateHUDData());
    }

    public void IntroCompleted()
    {
    }

    public void RewardCentering(RewardInstanceId instanceId)
    {
    }

    public void RewardCentered(RewardInstanceId instanceId)
    {
    }

    public void RewardEmphasized(RewardInstanceId instanceId)
    {
    }

    public void RewardDeparting(RewardInstanceId instanceId)
    {
    }

    public void FastForwardStarted()
    {
    }

    public void TransferCompleted()
    {
    }

    public void OutroCompleted()
    {
    }

    /// <summary>
    /// A name not seen yet starts from 0, and taking off more than is pending leaves 0.
    /// </summary>
    private void AddPending(string name, int change) =>
        pendingAmountsByHudItem[name] = (int)Math.Max((long)pendingAmountsByHudItem.GetValueOrDefault(name) + change, 0);

    private void Advance(string name, bool animated) => Quietly(hud =>
    {
        // With a wallet of 150, a HUD at 100 and rewards of 30 and 20 in flight, the arrival of 30
        // leaves 20 pending and gives 150 - 20 - 100 = 30. Once the HUD shows 130, the arrival of
        // 20 gives 150 - 0 - 130 = 20.
        var delta = walletAmountAccessor(name) - pendingAmountsByHudItem.GetValueOrDefault(name) - hud.GetCoinOrGemCount(name);
        // An animated call goes through even with nothing to add, passing 0, so a landing still
        // reaches the HUD. A negative difference is not passed on, so this step does not count
        // down.
        if (delta > 0 || animated)
            hud.IncreseCoinOrGemCount(Math.Max(delta, 0), name, animated);
    });

    private void Quietly(Action<MetaHud> act)
    {
        try
        {
            // The HUD is resolved anew for each action, so no reference to it is held here between
            // steps.
            if (MetaHudRewardDestinationResolver.Hud(hudAccessor) is { } hud)
                act(hud);
        }
        catch
        {
            // Without a HUD or a wallet the counters simply stay as they are.
        }
    }
}
