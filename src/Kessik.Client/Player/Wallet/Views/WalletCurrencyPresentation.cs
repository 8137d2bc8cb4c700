using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Player.Wallet;

/// <summary>An amount of one currency, with a plus that pulses while the player has too little of it.</summary>
public sealed class WalletCurrencyPresentation : Component
{
    private readonly Counter currencyAmountText = new();
    private readonly Image currencyImage = new();
    private readonly RoundButton plusButton;
    private Action? plusButtonAction;
    private Tween? _scaleTween;

    public WalletCurrencyPresentation() => plusButton = new(Glyph.Plus, Tone.Confirm, () => plusButtonAction?.Invoke());

    /// <summary>The scale the plus grows to in one pulse.</summary>
    public float notEnoughScaleAmount { get; init; } = 1.12f;

    /// <summary>The length of the grow and of the shrink, in seconds.</summary>
    public float notEnoughPulseDuration { get; init; } = 0.35f;

    /// <summary>The rest after each pulse, in seconds.</summary>
    public float notEnoughInterval { get; init; } = 2;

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
        _scaleTween = new Sequence()
            .Append(plusButton.ScaleTo(notEnoughScaleAmount, notEnoughPulseDuration).Eased(Ease.InOutBack))
            .Append(plusButton.ScaleTo(1, notEnoughPulseDuration).Eased(Ease.InOutBack))
            .AppendInterval(notEnoughInterval)
            .Looped();
    }

    public void StopNotEnoughAnimation()
    {
        _scaleTween?.Kill();
        plusButton.Scale = Vector2.One;
    }

    protected override void OnDestroy() => _scaleTween?.Kill();

    protected override Node Layout() => new Row(Gap.Small) { currencyImage.Sized(Extent.Medium), currencyAmountText, plusButton };
}
