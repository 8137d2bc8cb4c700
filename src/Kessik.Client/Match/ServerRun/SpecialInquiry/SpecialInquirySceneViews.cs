using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.InGameShop;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.SpecialInquiry;

/// <summary>
/// The special inquiry at the table: a golden seal with a magnifier, right of the middle under the top seat, whose bubble offers
/// the purchase with its price, the player's gems and coins, and the last inquiry's result. The buy button glints while the
/// offer stands, and the seal wiggles while the day invites a purchase.
/// </summary>
public sealed class SpecialInquirySceneView(bool isNewArt, bool shopOpens = false) : UnityView, SpecialInquiryView
{
    public const float IconSide = 132;
    public const float BubbleWidth = 760;

    /// <summary>The word under the seal.</summary>
    public const string Title = "استعلام ویژه";

    private readonly Button iconButton = new() { Name = "SpecialInquiryIcon" };
    private readonly Pane iconImage = new(Coat.Gold, 1, IconSide / 2);
    private readonly Icon iconGlyph = new(Glyph.Search, IconSide * 0.5f, Tone.Plain);
    private readonly Stack bubbleRoot = new() { Name = "SpecialInquiryBubble" };
    private readonly Stack bubble = new();
    private readonly PurchaseButtonPresentation purchase = new();
    private readonly Box buyButtonShiny = new(Shades.Of(Tone.Plain).Accent.WithAlpha(0.3f), 10) { BlocksInput = false, Rotation = 14 };
    private readonly GameButton showLastInquiryButton = new(Tone.Secondary, "نتیجهٔ آخرین استعلام") { Name = "SpecialInquiryShowLast" };
    private readonly Button backgroundBlockButton = new() { Name = "SpecialInquiryBackground" };
    private readonly Paragraph descriptionLabel = new();
    private readonly CurrencyPill diamondPresentation = new(Emblem.Gem);
    private readonly CurrencyPill coinPresentation = new(Emblem.Coin);
    private Action? _onBuyClicked, _onShowLastInquiryClicked, _onOpenShopClicked, _onDismissed, _onIconClicked;
    private Tween? _bubbleTween, _autoCloseTween, _pulseTween, _glowTween, _gemPulse, _coinPulse;
    private Routine? wiggling;
    private bool _bubbleOpen;
    private string? _buyButtonText;
    private string? _buyCurrencyName;
    private int _price = -1;
    private float _autoCloseDuration;

    public SpecialInquirySceneView() : this(isNewArt: true) { }

    public float notifyWiggleAngle { get; set; } = 14;

    public float notifyWiggleRampDuration { get; set; } = 0.32f;

    public float notifyWiggleIntervalSeconds { get; set; } = 3;

    /// <summary>Whether the balances offer a way to the in-match shop; only while the shop is switched on.</summary>
    public bool ShopOpens => shopOpens;

    public bool IsBubbleOpen => _bubbleOpen;

    public bool IsIconShown => Node.Active;

    public bool BuyInteractable => purchase.purchaseButton.Interactable;

    public bool ShowLastInteractable => showLastInquiryButton.Interactable;

    public bool ShowLastShown => showLastInquiryButton.Active;

    public bool IsGlowing => _glowTween is { IsAlive: true };

    public bool IsWiggling => wiggling is { IsRunning: true };

    public int Price => _price;

    public string? PriceCurrency => _buyCurrencyName;

    public long GemAmount => diamondPresentation.Amount;

    public long CoinAmount => coinPresentation.Amount;

    public string Description => descriptionLabel.Text;

    public void TapIcon() => iconButton.Click();

    public void TapBuy() => purchase.purchaseButton.Click();

    public void TapBackground() => backgroundBlockButton.Click();

    /// <summary>Presses a plus beside the balances, as a tap does.</summary>
    public void TapOpenShop() => OpenShop();

    public void ShowIcon()
    {
        iconImage.Color = Shades.Of(Tone.Primary).Top;
        _bubbleTween?.Kill();
        _bubbleOpen = false;
        bubbleRoot.Scale = Vector2.One;
        bubbleRoot.Active = false;
        backgroundBlockButton.Active = false;
        Node.Active = true;
    }

    public void HideIcon() => Node.Active = false;

    public void SetDescription(string text) => descriptionLabel.Text = text;

    public void SetBuyButtonText(string text) => _buyButtonText = text;

    public void SetPrice(int price, string? currencyName)
    {
        (_price, _buyCurrencyName) = (price, currencyName);
        var sprite = currencyName is null ? null : CurrenciesImageConfig.Shipped.FindCurrencySprite(currencyName);
        purchase.Present(sprite ?? KitArt.Of(IsGem(currencyName) ? Emblem.Gem : Emblem.Coin), price, _buyButtonText ?? "", () =>
        {
            _onBuyClicked?.Invoke();
            RestartAutoClose();
        });
    }

    public void SetCurrencies(int gemAmount, int coinAmount)
    {
        diamondPresentation.Amount = gemAmount;
        coinPresentation.Amount = coinAmount;
        if (_price < 0 || string.IsNullOrEmpty(_buyCurrencyName))
            return;
        var gem = IsGem(_buyCurrencyName);
        if ((gem ? gemAmount : coinAmount) < _price)
            NotEnough(gem ? diamondPresentation : coinPresentation, ref gem ? ref _gemPulse : ref _coinPulse);
        else
        {
            StopNotEnough(diamondPresentation, ref _gemPulse);
            StopNotEnough(coinPresentation, ref _coinPulse);
        }
    }

    public void SetBuyButtonInteractable(bool interactable)
    {
        purchase.SetButtonInteractable(interactable);
        if (interactable)
            StartGlowEffect();
        else
            StopGlowEffect();
    }

    public void SetShowLastInquiryButtonInteractable(bool interactable) => showLastInquiryButton.Interactable = interactable;

    public void SetShowLastInquiryButtonActive(bool active) => showLastInquiryButton.Active = active;

    public void SetOnBuyClicked(Action onBuyClicked) => _onBuyClicked = onBuyClicked;

    public void SetOnShowLastInquiryClicked(Action onShowLastInquiryClicked) => _onShowLastInquiryClicked = onShowLastInquiryClicked;

    public void SetOnOpenShopClicked(Action onOpenShopClicked) => _onOpenShopClicked = onOpenShopClicked;

    public void SetOnDismissed(Action onDismissed) => _onDismissed = onDismissed;

    public void SetOnIconClicked(Action onIconClicked) => _onIconClicked = onIconClicked;

    public void SetAutoCloseDuration(float seconds) => _autoCloseDuration = seconds;

    public void OpenBubble()
    {
        _bubbleOpen = true;
        _bubbleTween?.Kill();
        _autoCloseTween?.Kill();
        bubbleRoot.Active = true;
        backgroundBlockButton.Active = true;
        _bubbleTween = bubbleRoot.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        if (_autoCloseDuration > 0)
            _autoCloseTween = new Sequence(this).AppendInterval(_autoCloseDuration).AppendCallback(CloseBubble).InRealTime();
    }

    public void CloseBubble()
    {
        if (!_bubbleOpen)
            return;
        _bubbleOpen = false;
        _bubbleTween?.Kill();
        _autoCloseTween?.Kill();
        backgroundBlockButton.Active = false;
        _onDismissed?.Invoke();
        _bubbleTween = bubbleRoot.ScaleTo(0, 0.22f).Eased(Ease.InBack).OnComplete(() => bubbleRoot.Active = false);
    }

    public void StartGlowEffect()
    {
        _glowTween?.Kill();
        var width = purchase.purchaseButton.Width > 0 ? purchase.purchaseButton.Width : 320;
        buyButtonShiny.Active = true;
        buyButtonShiny.AnchoredPosition = new(-width / 2, 0);
        // One sweep of light across the button, then a rest in which it is gone.
        _glowTween = new Sequence(buyButtonShiny)
            .AppendCallback(() => (buyButtonShiny.Opacity, buyButtonShiny.AnchoredPosition) = (1, new(-width * 0.4f, 0)))
            .Append(Tween.To(() => buyButtonShiny.AnchoredPosition.X, x => buyButtonShiny.AnchoredPosition = new(x, 0), width * 0.4f, 1.2f).Eased(Ease.InOutSine))
            .AppendCallback(() => buyButtonShiny.Opacity = 0)
            .AppendInterval(2.2f)
            .Looped();
    }

    public void StopGlowEffect()
    {
        _glowTween?.Kill();
        _glowTween = null;
        buyButtonShiny.Active = false;
    }

    public void StartPulseAnimation()
    {
        StopPulseAnimation();
        if (Node.ActiveInTree)
            wiggling = StartRoutine(Wiggle());
    }

    public void StopPulseAnimation()
    {
        wiggling?.Stop();
        wiggling = null;
        _pulseTween?.Kill();
        (iconButton.Rotation, iconButton.Scale) = (0, Vector2.One);
    }

    public void ResetView()
    {
        StopGlowEffect();
        StopPulseAnimation();
        StopNotEnough(diamondPresentation, ref _gemPulse);
        StopNotEnough(coinPresentation, ref _coinPulse);
        HideIcon();
    }

    protected override Node Layout()
    {
        iconButton.SetClicked(() => _onIconClicked?.Invoke());
        showLastInquiryButton.SetClicked(() =>
        {
            _onShowLastInquiryClicked?.Invoke();
            CloseBubble();
        });
        backgroundBlockButton.SetClicked(() =>
        {
            if (_bubbleOpen)
                CloseBubble();
        });
        purchase.purchaseButton.Add(buyButtonShiny.Sized(28, 84).At(Anchor.Center).Floating());
        var seal = new Stack { iconImage.Fill(), iconGlyph.At(Anchor.Center) }.Sized(IconSide);
        if (isNewArt)
            iconImage.GoldEdge = 3;
        iconButton.Add(seal.At(Anchor.Center));
        // The word under the seal, as the auction's emblem beside it has: a magnifier alone does not say what it sells.
        var word = new Stack { new Pane(Coat.Ink, 0.8f, Corner.Round).Fill(), new Row { new Caption(Title, Tone.Plain) { Wraps = false } }.Padded(Gap.Small, 2) };
        iconButton.Add(word.At(Anchor.Bottom, 0, -6).Floating());
        bubble.Add(
        [
            new Pane(Coat.Panel, 0.97f, 6) { Rotation = 45, GoldEdge = isNewArt ? 4 : 2 }.Sized(44).At(Anchor.Top, TailX, 0).Floating(),
            new Pane(Coat.Panel, 0.97f, Corner.Large) { GoldEdge = isNewArt ? 4 : 2 }.Fill(),
            new Column(Gap.Medium)
            {
                new Heading(Title, Tone.Primary),
                descriptionLabel.Lines(4).FillWidth(),
                Balances(),
                new Node().Tall(Gap.Small),
                purchase,
                showLastInquiryButton,
            }.Padded(Gap.Large, Gap.Large),
        ]);
        // Named once the button's component has laid it out, which gives the node the component's name.
        purchase.purchaseButton.Name = "SpecialInquiryBuy";
        bubble.Width = BubbleWidth;
        bubbleRoot.Add(bubble.At(Anchor.Top));
        bubbleRoot.Width = BubbleWidth;
        bubbleRoot.Scale = Vector2.Zero;
        bubbleRoot.Active = false;
        backgroundBlockButton.Active = false;
        // The catcher fills the screen behind the bubble; the icon stays where the factory put it.
        return new Node
        {
            backgroundBlockButton.Floating(),
            iconButton.Sized(IconSide + 24).At(Anchor.Center),
            bubbleRoot.At(Anchor.Top, Anchor.Top, -TailX, -(IconSide + 24 + 30)).Floating(),
        }.Sized(IconSide + 24);
    }

    protected override void Start() => bubbleRoot.Scale = bubbleRoot.Active ? Vector2.One : Vector2.Zero;

    // The bubble hangs below the seal; in a short window it would run past the foot of the screen, so it is drawn smaller, from
    // its top, to end above it. Its opening and closing scale the root around it.
    protected override void Update()
    {
        if (!bubbleRoot.ActiveInTree || bubble.Size.Y <= 0 || bubbleRoot.Parent is not { } parent)
            return;
        var world = parent.WorldMatrix;
        var unit = Math.Max(new Vector2(world.M21, world.M22).Length(), 1e-3f);
        var room = ((bubbleRoot.WorldPosition.Y - Stage.Root.WorldRect.Min.Y) / unit) - Gap.Small;
        var fit = Math.Clamp(room / bubble.Size.Y, 0.5f, 1);
        if (Math.Abs(bubble.Scale.X - fit) > 0.001f)
            bubble.Scale = new(fit);
    }

    protected override void OnEnable() => FillBackground();

    protected override void OnDestroy()
    {
        _bubbleTween?.Kill();
        _autoCloseTween?.Kill();
        StopPulseAnimation();
    }

    /// <summary>How far right of the bubble's middle the icon sits.</summary>
    public static float TailX => SpecialInquirySceneViewFactory.IconX;

    private void FillBackground()
    {
        // The catcher covers the whole table: sized from the table's own rectangle, which the icon sits in.
        if (Node.Parent is { } table)
        {
            backgroundBlockButton.Size = table.Size;
            backgroundBlockButton.WorldPosition = table.WorldRect.Center;
        }
    }

    private void RestartAutoClose()
    {
        if (_autoCloseDuration <= 0)
            return;
        _autoCloseTween?.Kill();
        _autoCloseTween = new Sequence(this).AppendInterval(_autoCloseDuration).AppendCallback(CloseBubble).InRealTime();
    }

    // The seal tips back and forth, then rests.
    private IEnumerable<Yield> Wiggle()
    {
        while (true)
        {
            _pulseTween?.Kill();
            iconButton.Rotation = 0;
            _pulseTween = TableMotion.Wiggle(iconButton, notifyWiggleAngle, notifyWiggleRampDuration);
            yield return _pulseTween;
            yield return Yield.Seconds(notifyWiggleIntervalSeconds);
        }
    }

    // The press is told to the presenter; the view itself opens the match's shop, over the bubble that it closes.
    private void OpenShop()
    {
        _onOpenShopClicked?.Invoke();
        CloseBubble();
        ServiceLocator.FindOrNull<MatchShop>()?.OpenPopup();
    }

    // The gems and the coins, each with a plus that leads to the in-match shop while the shop is switched on.
    private Row Balances()
    {
        var row = new Row(Gap.Medium);
        foreach (var pill in new[] { diamondPresentation, coinPresentation })
        {
            row.Add(pill);
            if (shopOpens)
                row.Add(new RoundButton(Glyph.Plus, Tone.Confirm, OpenShop, 72) { Name = "SpecialInquiryShop" });
        }
        return row;
    }

    private static void NotEnough(CurrencyPill pill, ref Tween? pulse)
    {
        if (pulse is { IsAlive: true })
            return;
        pill.Scale = Vector2.One;
        pulse = pill.ScaleTo(1.08f, 0.45f).Eased(Ease.InOutSine).Yoyo();
        pill.Counter.Tone = Tone.Danger;
    }

    private static void StopNotEnough(CurrencyPill pill, ref Tween? pulse)
    {
        pulse?.Kill();
        pulse = null;
        pill.Scale = Vector2.One;
        pill.Counter.Tone = Tone.Plain;
    }

    private static bool IsGem(string? currencyName) => string.Equals(currencyName, "gem", StringComparison.OrdinalIgnoreCase);
}
