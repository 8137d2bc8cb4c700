using Kessik.Client.Content.Emotes;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.Items.Emotes;

/// <summary>What the emote picker offers: the player's coins and gems, each emote at its price, and what to do with a choice.</summary>
public sealed record SelectEmoteUIData(
    List<CurrencyReadAccess> MyInventoryCurrencies, List<EmoteUIData> Emotes, Action<string, string> RequestToSendEmote);

/// <param name="FinalCurrencyForPurchasing">What the button shows and what a throw takes: a coupon, or the price.</param>
public sealed record EmoteUIData(ConsumableMatchItemReadAccess EmoteReadAccess, CurrencyReadAccess FinalCurrencyForPurchasing);

/// <summary>One emote of the picker, with what it costs.</summary>
public sealed class EmotePurchaseButtonPresentation : Component
{
    private readonly KitButton button = new();
    private Action<string, string>? onClick;
    private (string Name, string Id) emote;

    public Image emoteImage { get; } = new(mode: ImageMode.Fit);

    public Caption currencyAmountText { get; } = new("", Tone.Plain);

    public Image currencyImage { get; } = new(mode: ImageMode.Fit);

    public bool Interactable { get => button.Interactable; set => (button.Interactable, Node.Opacity) = (value, value ? 1 : 0.45f); }

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    /// <summary>The button does this instead of throwing its emote.</summary>
    public void ReplaceClick(Action? click) => button.SetClicked(click);

    public EmotePurchaseButtonPresentation Setup(
        string emoteId, string emoteName, int currencyAmount, Sprite? currencyImage, Sprite? emoteImage,
        Action<string, string> onClick)
    {
        (emote, this.onClick) = ((emoteName, emoteId), onClick);
        currencyAmountText.Text = Kessik.Engine.Localization.Persian.Number(currencyAmount);
        (this.currencyImage.Sprite, this.emoteImage.Sprite) = (currencyImage, emoteImage);
        return this;
    }

    protected override Node Layout()
    {
        button.SetClicked(() => onClick?.Invoke(emote.Name, emote.Id));
        return button.Sized(132, 150).Holding(
            new Well().Fill(),
            new Column(Gap.Tiny) { emoteImage.Sized(84), new Row(Gap.Tiny) { currencyImage.Sized(32), currencyAmountText } }
                .At(Anchor.Center));
    }
}

/// <summary>The speech bubble beside a seat from which the player throws an emote at it.</summary>
public sealed class Popup_SelectEmote : Component
{
    private const int Columns = 3;

    private readonly Dictionary<string, EmotePurchaseButtonPresentation> _emotesPurchaseButton = [];
    private readonly Grid emotePurchaseButtonPresentationParent = new(new(132, 150), Gap.Small, Columns);
    private readonly Row inventoryCurrenciesPresentationParent = new(Gap.Medium);
    private readonly Node body = new();
    private readonly Card card = new(Tone.Primary);
    // Kept from the set-up with the popup's other art.
    private CurrenciesImageConfig _currenciesImageConfig = CurrenciesImageConfig.Shipped;

    public Popup_SelectEmote() =>
        bubbleHandler = new BubbleHandler { bubbleTime = 6, shouldDestroyAfterClosing = true, minScaleSize = 0 };

    public BubbleHandler bubbleHandler { get; }

    public EmotePresentationConfigRepository emotePresentationConfigRepository { get; set; } =
        EmotePresentationConfigRepository.Shipped;

    /// <summary>The buttons by the emote's name in lower case; an emote that is not drawn has none.</summary>
    public IReadOnlyDictionary<string, EmotePurchaseButtonPresentation> Buttons => _emotesPurchaseButton;

    public Popup_SelectEmote Setup(SelectEmoteUIData data, CurrenciesImageConfig images, Action? openShop, bool isShopActive)
    {
        _currenciesImageConfig = images;
        bubbleHandler.OpenMessageBubble();
        foreach (var currency in data.MyInventoryCurrencies)
        {
            var amount = new WalletCurrencyPresentation();
            inventoryCurrenciesPresentationParent.Add(amount.Node);
            amount.Setup(currency.GetAmount(), images.FindCurrencySprite(currency.GetName()), openShop, isShopActive);
        }

        foreach (var (emote, price) in data.Emotes)
        {
            if (emotePresentationConfigRepository.FindEmotePresentationConfig(emote.GetName()) is not { } config)
                continue;
            var button = new EmotePurchaseButtonPresentation();
            emotePurchaseButtonPresentationParent.Add(button.Node);
            button.Setup($"{emote.GetID()}", emote.GetName(), price.GetAmount(), images.FindCurrencySprite(price.GetName()),
                config.emoteIcon, (name, id) =>
                {
                    data.RequestToSendEmote(name, id);
                    bubbleHandler.CloseBubbleInstantly();
                });
            _emotesPurchaseButton[emote.GetName().ToLowerInvariant()] = button;
        }

        return this;
    }

    /// <summary>
    /// Hangs the card by that corner (or side) from the bubble's point, which is where it is placed, so that it opens from there
    /// and grows away from it; by default the card is centred on the point.
    /// </summary>
    public void HangBy(Vector2 corner)
    {
        _ = Node;
        card.At(corner, corner);
    }

    protected override Node Layout()
    {
        body.Scale = Vector2.Zero;
        return body.Holding(card.Holding(inventoryCurrenciesPresentationParent, emotePurchaseButtonPresentationParent)).With(bubbleHandler);
    }
}
