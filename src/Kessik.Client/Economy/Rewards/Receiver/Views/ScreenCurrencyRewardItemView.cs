/*
 * Shows a currency reward by filling the base view's footer with the amount, written through
 * Persian.Number.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed class ScreenCurrencyRewardItemView : ScreenRewardItemView
{
    private readonly Heading amountText = new("", Tone.Primary);

    protected override Node Footer => amountText;

    public override void ShowAmount(long amount) => amountText.Text = Persian.Number(amount);
}
