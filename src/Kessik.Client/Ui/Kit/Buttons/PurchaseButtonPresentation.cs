using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>
/// A price button: what pressing it does, in words, and what it costs, the currency's picture beside the amount. The clan's
/// paid popups and the table's special inquiry show their prices on it. The price is the server's; the button only shows it.
/// </summary>
public sealed class PurchaseButtonPresentation : Component
{
    public PurchaseButtonPresentation() : this(ButtonSize.Large) { }

    public PurchaseButtonPresentation(ButtonSize size)
    {
        var button = new PriceButton(size);
        (purchaseButton, mainText, priceAmount, currencyImage) = (button, button.Words, button.Amount, button.Currency);
    }

    public Label priceAmount { get; }

    public Label mainText { get; }

    public Image currencyImage { get; }

    public Button purchaseButton { get; }

    /// <summary>Shows the price and the words, and makes <paramref name="onClick"/> the button's only action.</summary>
    public void Present(Sprite? currencySprite, int price, string text, Action? onClick)
    {
        currencyImage.Sprite = currencySprite;
        currencyImage.Active = currencySprite is not null;
        priceAmount.Text = Persian.Number(price);
        mainText.Text = text;
        purchaseButton.SetClicked(onClick);
    }

    public void SetButtonInteractable(bool interactable) => purchaseButton.Interactable = interactable;

    protected override Node Layout() => purchaseButton;

    /// <summary>The glazed key with the words on one side and the price on the other, on a dark tag of its own.</summary>
    private sealed class PriceButton : KitButton
    {
        private readonly Keycap cap;

        public PriceButton(ButtonSize size)
        {
            var (width, height, radius, fontSize) = size switch
            {
                ButtonSize.Small => (240, 92, Corner.Small, 34),
                ButtonSize.Medium => (360, 120, Corner.Medium, 42),
                ButtonSize.Large => (520, 132, Corner.Medium, 46),
                _ => (680, 180, Corner.Large, TypeScale.Headline),
            };
            (MinSize, Height) = (new(width, 0), height);
            Words = new Label { FontSize = fontSize, FontWeight = FontWeight.ExtraBold, MaxLines = 1, MinFontSize = TypeScale.Least };
            Amount = new Label { FontSize = fontSize * 0.9f, FontWeight = FontWeight.Bold, MaxLines = 1, Color = Palette.Ivory };
            Currency = new Image { Active = false };
            var price = new Row(Gap.Tiny) { Currency.Sized(fontSize * 1.2f), Amount }.Padded(Gap.Small, Gap.Tiny);
            new Box(Palette.Ink.WithAlpha(0.55f), Corner.Round).Fill().Floating().With(price.Add).SendToBack();
            cap = new Keycap(radius, size == ButtonSize.Small ? 8 : 10)
            {
                new Row(Gap.Medium) { Words, price }.Padded(radius, 0),
            }.Fill();
            Add(cap);
            OnStateChanged(State);
        }

        public Label Words { get; }

        public Label Amount { get; }

        public Image Currency { get; }

        protected override void OnStateChanged(ControlState state)
        {
            base.OnStateChanged(state);
            if (cap is null)
                return;
            var shades = Shades.Of(Tone.Primary, state);
            cap.Show(shades, state);
            (Words.Color, Words.Outline) = (shades.Lettering, shades.LetteringRim);
            Currency.Greyscale = state == ControlState.Disabled;
        }
    }
}
