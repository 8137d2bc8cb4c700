using Features.Inventory.App.Domain.Model;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The time left of a loan, on the item that is lent.</summary>
/// <param name="itemRoot">Hidden when the loan ends.</param>
public sealed class ItemCountdownView(Node? itemRoot = null) : Component
{
    private readonly Chip label = new Chip(tone: Tone.Primary).Hidden();
    private DateTimeOffset? endTime;

    public void Begin(ItemExpiry expiry)
    {
        endTime = (expiry as LoanItemExpiry)?.EndTime;
        SetVisible(endTime is not null);
        if (IsActiveAndEnabled)
            OnEnable();
    }

    public void StopCountdown()
    {
        endTime = null;
        StopAllRoutines();
    }

    public void SetVisible(bool isVisible) => label.Active = isVisible;

    protected override Node Layout() => new Stack { label };

    // Hiding ends a routine, so the count is taken up again at every showing.
    protected override void OnEnable()
    {
        StopAllRoutines();
        if (endTime is { } end)
            StartRoutine(CountDownTo(end.UtcDateTime));
    }

    private IEnumerable<Yield> CountDownTo(DateTime end)
    {
        while (end - Utility.GetDateTimeUtc() is { Ticks: > 0 } left)
        {
            label.Text = Persian.Digits(left.ToString(left.Days > 0 ? @"d\:hh\:mm\:ss" : @"hh\:mm\:ss"));
            yield return Yield.RealSeconds(1);
        }

        endTime = null;
        SetVisible(false);
        itemRoot?.Active = false;
    }
}
