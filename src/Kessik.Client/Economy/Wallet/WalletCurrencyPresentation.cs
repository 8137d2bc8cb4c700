using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Wallet;

/// <summary>An amount of one currency, with a plus that pulses while the player has too little of it.</summary>
public sealed class WalletCurrencyPresentation : Component
{
    private const float NotEnoughScaleAmount = 1.12f, NotEnoughPulseDuration = 0.35f, NotEnoughInterval = 2;

    private readonly Counter currencyAmountText = new();
    private readonly Image currencyImage = new();
    private readonly RoundButton plusButton;
    private Action? plusButtonAction;
    private Tween? scaleTween;

    public WalletCurrencyPresentation() => plusButton = new(Glyph.Plus, Tone.Confirm, () => plusButtonAction?.Invoke());

    public void Setup(int currencyAmount, Sprite? currencyImage, Action? plusButtonAction, bool isPlusButtonActive)
    {
        // A hidden plus keeps the action it had, for the screen that shows it again without a new one.
        if (isPlusButtonActive)
            this.plusButtonAction = plusButtonAction;
        plusButton.Active = isPlusButtonActive;
        (currencyAmountText.Value, this.currencyImage.Sprite) = (currencyAmount, currencyImage);
    }

    public void PlayNotEnoughAnimation()
    {
        if (!plusButton.Active)
            return;
        StopNotEnoughAnimation();
        scaleTween = new Sequence()
            .Append(plusButton.ScaleTo(NotEnoughScaleAmount, NotEnoughPulseDuration).Eased(Ease.InOutBack))
            .Append(plusButton.ScaleTo(1, NotEnoughPulseDuration).Eased(Ease.InOutBack))
            .AppendInterval(NotEnoughInterval)
            .Looped();
    }

    public void StopNotEnoughAnimation()
    {
        scaleTween?.Kill();
        plusButton.Scale = Vector2.One;
    }

    protected override void OnDestroy() => scaleTween?.Kill();

    protected override Node Layout() => new Row(Gap.Small) { currencyImage.Sized(Extent.Medium), currencyAmountText, plusButton };
}
