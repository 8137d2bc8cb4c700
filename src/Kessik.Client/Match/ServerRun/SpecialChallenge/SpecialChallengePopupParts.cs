/*
 * Fills and animates the bubble's currency row, spins the owner's name and seat, and sends flying
 * icons from a balance towards the challenge icon. SetInventory narrows the wallet through
 * Filtered, then either counts the existing pills to their new amounts or has RebuildPills replace
 * them. ReplaceText lays a temporary strip of labels over a field and writes the field's text when
 * the strip comes to rest. PlayCurrencyDrainToIcon looks for its starting points in the row that
 * SetInventory or Setup built. The pill list and the reel table are shared with the rest of the
 * view.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>One running owner reel: its movement and the temporary strip of cells.</summary>
public sealed record ActiveReel(Tween tween, Node reelGo, bool slotWasActive);

// The bubble's moving parts: the owner reel, the row of balances and the drain of spent currency to the icon.
public sealed partial class SpecialChallengePopupSceneView
{
    public void SetInventory(List<CurrencyReadAccess>? currencies, bool animated)
    {
        if (_isOpen)
            ArmAutoHide();
        // The whole wallet is kept, not the filtered list, because RefreshAffordability looks up
        // the price's currency in it.
        _lastSetInventory = currencies;
        var filtered = Filtered(currencies);
        // Pills are reused only when the names match one for one and in order, so that index i
        // means the same currency in both lists. A row of gem, coin that receives coin, gem is
        // rebuilt.
        if (animated && filtered is not null && filtered.Count == _pills.Count
            && filtered.Select(currency => currency.GetName()).SequenceEqual(_pills.Select(pill => pill.CurrencyName)))
        {
            for (var i = 0; i < filtered.Count; i++)
            {
                Log.Info($"[Drain] SetInventory (in-place) pill='{_pills[i].CurrencyName}' target={filtered[i].GetAmount()}");
                _pills[i].AnimateAmountTo(filtered[i].GetAmount());
            }
            return;
        }
        RebuildPills(filtered);
    }

    /// <summary>
    /// The number of flyers comes from the tuning, not from the amount spent: with 5 flyers and a
    /// stagger of 0.025 s, spending 1 or 1000 launches five, the last after 0.1 s. A view that is
    /// not a Component, or a null list, draws nothing.
    /// </summary>
    public void PlayCurrencyDrainToIcon(View iconView, List<ContractCurrency>? spent)
    {
        if (iconView is not Component icon || spent is null)
            return;
        var challengeIcon = iconView as SpecialChallengeIconSceneView;
        var target = challengeIcon?.SeatBadgeWorldPosition ?? icon.Node.WorldPosition;
        var layer = challengeIcon?.BidEffectParent ?? contentRoot;
        foreach (var entry in spent)
        {
            if (entry.amount < 1 || string.IsNullOrEmpty(entry.name) || CurrencySymbol(entry.name) is not { } symbol)
                continue;
            var pill = _pills.FirstOrDefault(pill => pill.CurrencyName?.ToLowerInvariant() == entry.name.ToLowerInvariant());
            pill?.PlayDrainFlash();
            // A spent currency without a pill still flies, from the position of the row itself.
            var start = pill?.CurrencyIconWorldPosition ?? currenciesParent.WorldPosition;
            for (var k = 0; k < Math.Max(1, drainFlyersPerCurrency); k++)
                Flyer(layer, symbol, start, target, k * drainFlyerStagger);
        }
    }

    // The wallet's currencies that the auction is paid in, in the auction's order; all of them when it names none.
    private List<CurrencyReadAccess>? Filtered(List<CurrencyReadAccess>? currencies)
    {
        if (currencies is null)
            return null;
        if (_auctionCurrencyNames is not { Count: > 0 } names)
            return currencies;
        var filtered = new List<CurrencyReadAccess>();
        // Walking the auction's names gives the row its order, and a currency that the wallet
        // lacks gets no pill. Names coin, gem with a wallet of gem 5, coin 20 give coin 20, gem 5.
        foreach (var name in names.Where(name => !string.IsNullOrEmpty(name)))
        {
            if (currencies.FirstOrDefault(currency => currency.GetName().ToLowerInvariant() == name) is { } match)
                filtered.Add(match);
        }
        return filtered;
    }

    private void RebuildPills(List<CurrencyReadAccess>? currencies)
    {
        foreach (var pill in _pills)
            pill.Node.Destroy();
        _pills.Clear();
        if (currencies is null)
            return;
        // Apply dresses only the pills that exist when it runs, so new ones take the current theme
        // here.
        var theme = SpritesOf(_currentTheme);
        foreach (var currency in currencies)
        {
            var pill = new SpecialChallengeCurrencyPill();
            currenciesParent.Add(pill);
            pill.Setup(currency.GetName(), currency.GetAmount(), CurrencySymbol(currency.GetName()), _onTopUpCurrencyClicked);
            if (theme is not null)
                DressPill(pill, theme);
            _pills.Add(pill);
        }
        RefreshAffordability();
    }

    // The owner's name or seat spins like a slot reel from what it shows to the new text.
    private void ReplaceText(Label slot, string? newText, bool animated)
    {
        var current = slot.Text ?? "";
        newText ??= "";
        if (current == newText)
        {
            MakeVisible(slot);
            return;
        }
        if (!animated || slot.Parent is not { } parent)
        {
            slot.Text = newText;
            MakeVisible(slot);
            return;
        }
        // A field has at most one reel. Its text is written only when a spin completes, so a spin
        // cut short is replaced by one that starts again from the earlier text.
        if (_activeReels.Remove(slot, out var running))
        {
            running.tween.Kill();
            running.reelGo.Destroy();
            MakeVisible(slot);
            current = slot.Text ?? "";
        }
        var (width, height) = (Math.Max(slot.Width, 1), Math.Max(slot.Height, 1));
        var step = ownerLotteryCellHeight > 0 ? ownerLotteryCellHeight : height;
        var count = Math.Max(1, ownerLotteryCellCount);
        var reel = new Node { Name = slot.Name + "_LotteryReel", BlocksInput = false }.Sized(width, height);
        parent.Add(reel.At(Anchor.Center).Floating());
        reel.SiblingIndex = slot.SiblingIndex + 1;
        reel.WorldPosition = slot.WorldPosition;
        // The field keeps its place in the row while the reel spins over it.
        slot.Opacity = 0;
        // Read after the world position is set, so it is the reel's offset while it covers the
        // field; the curve and the tween both measure from it.
        var rest = reel.AnchoredPosition.Y;
        var cells = new List<Label>();
        // Cell 0 holds the old text, the last cell the new one, and those between are decoys. With
        // 3 steps of 40 the cells sit at 0, -40, -80 and -120, and moving the reel by 120 brings
        // the new text to rest. A count of 1 has no decoys.
        for (var i = 0; i <= count; i++)
        {
            var text = i == 0 ? current : i == count ? newText : Decoy(current, newText);
            var cell = new Label(text) { FontSize = slot.FontSize, FontWeight = slot.FontWeight, Color = slot.Color.WithAlpha(1), Wraps = false, BlocksInput = false };
            reel.Add(cell.Sized(width, height).At(Anchor.Center, 0, -i * step).Floating());
            cells.Add(cell);
        }
        var halfWindow = ownerLotteryHalfWindow > 0 ? ownerLotteryHalfWindow : step * 0.5f;
        // Squashes and fades a cell by its distance from the resting place. With a half window of
        // 20 and a minimum scale of 0.4, a cell 10 away has t = 0.25, so a vertical scale of 0.85
        // and an opacity of 0.75; from 20 on it is invisible. The default half window is half a
        // step, so at most one cell shows at a time.
        void Curve()
        {
            if (halfWindow <= 0 || reel.IsDestroyed)
                return;
            foreach (var cell in cells)
            {
                var distance = Math.Abs(reel.AnchoredPosition.Y - rest + cell.AnchoredPosition.Y) / halfWindow;
                var t = MathF.Pow(Math.Clamp(distance, 0, 1), 2);
                (cell.Scale, cell.Opacity) = (new(1, 1 + (ownerLotteryCurveMinScale - 1) * t), 1 - t);
            }
        }
        // Run once before the tween, or the cells would all stand at full opacity until its first
        // update.
        Curve();
        var tween = Tween.To(() => reel.AnchoredPosition.Y, y => reel.AnchoredPosition = reel.AnchoredPosition with { Y = y }, rest + count * step, ownerLotteryDuration)
            .Eased(ownerLotteryEase).OwnedBy(reel).OnUpdate(Curve);
        tween.OnComplete(() =>
        {
            slot.Text = newText;
            MakeVisible(slot);
            reel.Destroy();
            _activeReels.Remove(slot);
        });
        _activeReels[slot] = new(tween, reel, true);
    }

    private static void MakeVisible(Label field)
    {
        field.Active = true;
        if (field.Opacity < 1)
            field.Opacity = 1;
    }

    /// <summary>
    /// Characters come from both texts, so a decoy keeps to their script: going from ab to xyz
    /// draws three characters out of abxyz. Digits serve only when both texts are empty.
    /// </summary>
    private static string Decoy(string current, string next)
    {
        var pool = current + next is { Length: > 0 } both ? both : "0123456789";
        return new string([.. Enumerable.Range(0, Math.Max(1, next.Length)).Select(_ => pool[Chance.Range(0, pool.Length)])]);
    }

    // One coin or gem bursting sideways and up from the pill, then gathering into the owner's badge.
    private void Flyer(Node layer, Symbol symbol, Vector2 start, Vector2 target, float delay)
    {
        var flyer = new Icon(symbol, drainFlyerSize.X) { Name = "CurrencyDrainFlyer", BlocksInput = false };
        layer.Add(flyer.At(Anchor.TopLeft).Floating());
        flyer.WorldPosition = start;
        (flyer.Scale, flyer.Rotation) = (Vector2.Zero, Chance.Range(0f, 360f));
        // The small offset keeps a draw of (0, 0) from being normalised, which would divide by
        // zero.
        var direction = Vector2.Normalize(new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) + new Vector2(0.001f));
        var reach = Chance.Range(drainSplashPixelRange.X, drainSplashPixelRange.Y);
        // The vertical part is made positive and cut to 0.7: direction (0.6, -0.8) with a reach of
        // 50 moves the start by (30, 28). The point is then converted for MoveLocalTo, which works
        // in the layer's coordinates.
        var splash = layer.ToLocal(start + new Vector2(direction.X * reach, Math.Abs(direction.Y) * reach * 0.7f));
        var spin = Chance.Range(drainFlyerSpinRange.X, drainFlyerSpinRange.Y);
        var end = layer.ToLocal(target);
        // By default a flyer pops up in 0.2 s, splashes in 0.22, converges in 0.7 and fades in
        // 0.18, which makes 1.3 s after its delay. The spin is inserted where the pop ends and
        // lasts through the splash and the convergence.
        new Sequence(flyer)
            .AppendInterval(delay)
            .Append(flyer.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .Append(flyer.MoveLocalTo(splash, drainFlyerSplashDuration).Eased(Ease.OutQuad))
            .Append(flyer.MoveLocalTo(end, drainFlyerConvergeDuration).Eased(Ease.InOutSine))
            .Append(flyer.ScaleTo(drainFlyerEndScale, 0.18f).Eased(Ease.InQuad))
            .Join(flyer.FadeTo(0, 0.18f).Eased(Ease.InQuad))
            .Insert(delay + 0.2f, flyer.RotateTo(flyer.Rotation + spin, drainFlyerSplashDuration + drainFlyerConvergeDuration).Eased(Ease.Linear))
            .AppendCallback(() => flyer.Destroy());
    }
}

/// <summary>One balance in the auction's bubble: the currency's icon and the amount, which counts to each new balance.</summary>
public sealed class SpecialChallengeCurrencyPill : Component
{
    private readonly Icon currencyImage = new(side: 52);
    private readonly Label amountText = new() { FontSize = TypeScale.Body, FontWeight = FontWeight.Bold, Wraps = false, Color = Shades.Of(Tone.Plain).Accent };
    private readonly Pane amountBackground = new(Coat.Ink, 0.6f, Corner.Round);
    private readonly Token plusButton = new(Glyph.Plus, Tone.Confirm, 44);
    private Tween? _counterTween;
    /// <summary>
    /// Lags behind the real balance while a count runs, and is the number that the next count
    /// starts from.
    /// </summary>
    private int _displayedAmount;

    public float counterTweenDuration { get; set; } = 0.45f;

    public Ease counterEase { get; set; } = Ease.OutCubic;

    public string? CurrencyName { get; private set; }

    public int DisplayedAmount => _displayedAmount;

    public string AmountText => amountText.Text;

    public bool PlusShown => plusButton.Active;

    public Vector2 CurrencyIconWorldPosition => currencyImage.WorldPosition;

    /// <summary>The plus button stays hidden: the bubble offers no top-up.</summary>
    public void Setup(string currencyName, int amount, Symbol? icon, Action<string>? onPlusClicked)
    {
        CurrencyName = currencyName;
        currencyImage.Symbol = icon;
        _displayedAmount = amount;
        amountText.Text = Persian.Number(amount);
        plusButton.Active = false;
    }

    /// <summary>
    /// A count cut short goes on from the number on show: stopped at 70 on its way from 100 to 50,
    /// it runs from 70 to a new target of 20.
    /// </summary>
    public void AnimateAmountTo(int target)
    {
        _counterTween?.Kill();
        Log.Info($"[Drain] Pill '{CurrencyName}' AnimateAmountTo: from={_displayedAmount} -> target={target}");
        _counterTween = Tween.To(() => _displayedAmount, amount =>
        {
            _displayedAmount = amount;
            amountText.Text = Persian.Number(amount);
        }, target, counterTweenDuration).Eased(counterEase).OwnedBy(amountText);
    }

    public void PlayDrainFlash()
    {
        // A punch cut short can leave the icon off its normal scale, so the scale is reset before
        // the next one.
        currencyImage.KillTweens();
        currencyImage.Scale = Vector2.One;
        currencyImage.PunchScale(0.18f, 0.35f, 6);
    }

    /// <summary>The colour of the balance, in the theme's tone.</summary>
    public void ApplyAmountMaterial(Tone tone) => amountText.Color = Shades.Of(tone).Accent;

    public void ApplyAmountBackground(Color color) => amountBackground.Color = color.WithAlpha(0.7f);

    public Color AmountColor => amountText.Color;

    public Color AmountBackgroundColor => amountBackground.Color;

    protected override Node Layout() => new Stack
    {
        amountBackground.Fill(),
        new Row(Gap.Small) { currencyImage, amountText }.Padded(Gap.Medium, Gap.Tiny),
        plusButton.At(Anchor.Left, -Gap.Small).Floating(),
    }.Tall(Extent.Touch);

    protected override void OnDestroy()
    {
        _counterTween?.Kill();
    }
}
