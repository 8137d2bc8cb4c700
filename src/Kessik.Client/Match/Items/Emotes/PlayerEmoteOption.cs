/*
 * Shows an emote icon beside a seat and, when it is tapped while active, opens a bubble of emotes
 * to send to that seat. The content holds the icon, its tint and the sender from the seat's data
 * holder; the option listens to the content's tap event, which Setup connects, so a tap does
 * nothing before that. On opening, the option gathers currencies and priced emotes from the
 * services and hands the bubble a callback. A choice made there goes to the holder's sender and
 * then to the consume service.
 */
using Kessik.Client.Content.Emotes;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Client.Ui.Presentation;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.Items.Emotes;

/// <summary>The emote icon beside a seat: it shows the last emote the seat received, and opens the picker.</summary>
public sealed class PlayerEmoteContent : BasePlayerOptionContent
{
    public const float DimSeconds = 0.5f;

    /// <summary>The icon's resting scale: it is laid out at a third of its place and drawn three times as large.</summary>
    public const float IconScale = 3;

    private Action<string>? _sendEmote;
    /// <summary>
    /// Held so that a new tint can stop the one still running; otherwise both would drive the same
    /// colour.
    /// </summary>
    private Tween? _dimming;

    public PlayerEmoteContent() => button = new KitButton(() => Opened?.Invoke());

    public Image image { get; } = new(KitArt.Of(Glyph.Gift), ImageMode.Fit) { Scale = new(IconScale) };

    public BoardRelatedPosition _boardRelatedPosition { get; private set; }

    public override bool IsOpposite => false;

    internal KitButton button { get; }

    internal event Action? Opened;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        (_sendEmote, _boardRelatedPosition) = (holder.sendEmote, holder.boardRelatedPosition);
        image.Sprite = KitArt.Of(Glyph.Gift);
        // Starts dimmed to match the option, which is inactive until it is told otherwise.
        SetDim(true);
    }

    public void SetDim(bool state)
    {
        // Only the tint: an icon change under way on the same image goes on.
        _dimming?.Kill();
        _dimming = image.ColorTo(state ? PresenterUtility.gray : Color.White, DimSeconds);
    }

    /// <summary>
    /// Does nothing until Setup has supplied the sender.
    /// </summary>
    public void OnSelectEmote(string matchItemName) => _sendEmote?.Invoke(matchItemName);

    /// <summary>
    /// The anchors run from 1/3 to 2/3 on both axes: in a place 90 wide the icon is laid out 30
    /// wide, and its scale of 3 draws it 90 wide.
    /// </summary>
    protected override Node Layout() => button.Sized(Extent.Touch).Holding(
        new Token(Glyph.Gift, Tone.Special, Extent.Small).Fill(),
        new Node().Fill(new(14, 14, 14, 14)).Holding(image.With(icon => (icon.AnchorMin, icon.AnchorMax) = (new(1 / IconScale), new(1 - 1 / IconScale)))));
}

public sealed class PlayerEmoteOption() : BasePlayerOption(new PlayerEmoteContent(), 100, -40)
{
    /// <summary>
    /// Looked up once, when the option is built, so the service must be registered by then; if it
    /// is not, this stays null and the picker lists no currencies.
    /// </summary>
    private readonly WalletCurrencyRetrieverService? _inventoryCurrencyRetrieverService =
        ServiceLocator.FindOrNull<WalletCurrencyRetrieverService>();
    /// <summary>
    /// Also looked up only at construction; while it is null the picker has no emotes.
    /// </summary>
    private readonly MatchItemRetrieverService? _matchItemRetrieverService = ServiceLocator.FindOrNull<MatchItemRetrieverService>();
    private Node? _canvas;
    private Tween? _iconChanging;

    public EmotePresentationConfigRepository emotePresentationConfigRepository { get; set; } =
        EmotePresentationConfigRepository.Shipped;

    public CurrenciesImageConfig playerCurrenciesImageConfig { get; set; } = CurrenciesImageConfig.Shipped;

    public float emoteOptionIconChangingDuration { get; set; } = 1;

    public bool _isEmoteOptionActive { get; private set; }

    public PlayerEmoteContent playerEmoteContent => (PlayerEmoteContent)presenter;

    /// <summary>The bubble opened last, while it is open.</summary>
    public Popup_SelectEmote? OpenBubble { get; private set; }

    public Image iconImage => playerEmoteContent.image;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        base.Setup(holder);
        // Removing the handler first keeps a repeated Setup from subscribing twice, which would
        // open two bubbles on one tap. Removing one that is not there does nothing.
        playerEmoteContent.Opened -= OpenSelectEmotePopup;
        playerEmoteContent.Opened += OpenSelectEmotePopup;
    }

    public void ActiveEmoteOption() => _isEmoteOptionActive = true;

    public void DeactiveEmoteOption() => _isEmoteOptionActive = false;

    public void OpenSelectEmotePopup()
    {
        if (!_isEmoteOptionActive)
            return;
        _canvas = GeneralPurposePopupAndStateManager.Instance.canvas ?? Stage.Root;
        var data = GenerateSelectEmoteUIData();
        // A position with no anchor ends here, before a bubble is made or anything is added to the
        // canvas.
        if (BubbleAnchor(playerEmoteContent._boardRelatedPosition) is not var (anchor, offset))
            return;
        var bubble = new Popup_SelectEmote { emotePresentationConfigRepository = emotePresentationConfigRepository };
        var node = bubble.Node;
        _canvas.Add(node.Floating());
        (node.Pivot, node.WorldPosition) = (anchor, Node.WorldPosition + offset);
        // The bubble's pivot and the card's corner are the same anchor, so the card grows away
        // from the icon: at UpperLeft it hangs by its top left corner from a point offset by (40,
        // -40).
        bubble.HangBy(anchor);
        // Must come before the next step, which looks up the buttons that this call creates. The
        // bubble is given no shop to open.
        bubble.Setup(data, playerCurrenciesImageConfig, null, isShopActive: false);
        SetEmotesPurchaseButtonIntractableState(bubble);
        OpenBubble = bubble;
    }

    /// <summary>
    /// Shrinks the icon to nothing, swaps the picture while it cannot be seen, and grows it back to
    /// its resting scale. With the default duration of 1, each half takes 0.5 seconds. A name with
    /// no configuration leaves the icon as it is.
    /// </summary>
    public void SetEmoteOptionIcon(string emoteName)
    {
        if (emotePresentationConfigRepository.FindEmotePresentationConfig(emoteName) is not { } config)
            return;
        var (icon, half) = (iconImage, emoteOptionIconChangingDuration / 2);
        // Only the change before this one: the tint goes on.
        _iconChanging?.Kill();
        _iconChanging = icon.ScaleTo(0, half).Eased(Ease.OutQuad).OnComplete(() =>
        {
            icon.Sprite = config.emoteIcon;
            // Stored in the same field as the shrinking half, so that a later change can stop
            // whichever half is running.
            _iconChanging = icon.ScaleTo(PlayerEmoteContent.IconScale, half).Eased(Ease.InQuad);
        });
    }

    private SelectEmoteUIData GenerateSelectEmoteUIData()
    {
        // Only coins and gems are listed, whatever the case of their names; a missing service
        // gives an empty list.
        var currencies = (_inventoryCurrencyRetrieverService?.RetrieveAllCurrencies() ?? [])
            .Where(currency => currency.GetName().ToLowerInvariant() is "coin" or "gem").ToList();
        // The price filter runs first, so PriceOf is not asked about a ladder that has no current
        // cost.
        var emotes = (_matchItemRetrieverService?.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote) ?? [])
            .Where(HasPrice).Select(emote => new EmoteUIData(emote, PriceOf(emote))).ToList();
        return new(currencies, emotes, RequestToSendEmote);
    }

    private void RequestToSendEmote(string emoteName, string emoteId)
    {
        playerEmoteContent.OnSelectEmote(emoteName);
        ServiceLocator.FindOrNull<MatchItemConsumeService>()?.Consume(emoteName);
    }

    // An emote is offered when its coupon is held or its price can be paid, and while it has uses left this match.
    private void SetEmotesPurchaseButtonIntractableState(Popup_SelectEmote bubble)
    {
        foreach (var emote in _matchItemRetrieverService?.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote) ?? [])
        {
            // The keys are lower case, so the name is lowered too. An emote without a picture or a
            // price has no button, and skipping it here also avoids asking for a base cost it may
            // not have.
            if (!bubble.Buttons.TryGetValue(emote.GetName().ToLowerInvariant(), out var button))
                continue;
            var price = emote.GetCurrentBaseCost().GetCurrency();
            // A coupon is enough whatever the balance. Without one, a price of 50 coins against a
            // wallet of 30 turns the button off, and so does a missing checker.
            button.Interactable = emote.CanConsume() && (HoldsCoupon(emote) || Checker?.DoIHaveEnoughCurrency(price.GetName(), price.GetAmount()) == true);
        }
    }

    /// <summary>
    /// The coupon cannot be null in the first branch, because HoldsCoupon is true only when there
    /// is one.
    /// </summary>
    private CurrencyReadAccess PriceOf(ConsumableMatchItemReadAccess emote) =>
        HoldsCoupon(emote) ? emote.GetCouponCurrencyReadAccess()! : emote.GetCurrentBaseCost().GetCurrency();

    /// <summary>
    /// One coupon in the wallet is enough. An emote that has no coupon currency, or a missing
    /// checker, counts as not holding one.
    /// </summary>
    private static bool HoldsCoupon(ConsumableMatchItemReadAccess emote) =>
        emote.GetCouponCurrencyReadAccess() is { } coupon && Checker?.DoIHaveEnoughCurrency(coupon.GetName().ToLowerInvariant(), 1) == true;

    /// <summary>
    /// Only a ConsumableMatchItemBase is checked for current costs; other kinds of item count as
    /// priced.
    /// </summary>
    private static bool HasPrice(ConsumableMatchItemReadAccess emote) =>
        emote is not ConsumableMatchItemBase ladder || ladder.GetCurrentCosts().Count > 0;

    /// <summary>
    /// Looked up anew on each use, unlike the two retrievers, so a checker registered after the
    /// option was built is still found.
    /// </summary>
    private static WalletCurrencyAmountCheckerService? Checker => ServiceLocator.FindOrNull<WalletCurrencyAmountCheckerService>();

    /// <summary>Where the bubble opens from the icon, so that it stays on the screen: toward the table's middle.</summary>
    private static (Vector2 Pivot, Vector2 Offset)? BubbleAnchor(BoardRelatedPosition position) => position switch
    {
        BoardRelatedPosition.UpperLeft => (Anchor.TopLeft, new(40, -40)),
        BoardRelatedPosition.UpperRight => (Anchor.TopRight, new(-40, -40)),
        BoardRelatedPosition.LowerLeft => (Anchor.BottomLeft, new(40, 40)),
        BoardRelatedPosition.LowerRight => (Anchor.BottomRight, new(-40, 40)),
        BoardRelatedPosition.UpCenter => (Anchor.Top, new(0, -60)),
        BoardRelatedPosition.DownCenter => (Anchor.Bottom, new(0, 60)),
        _ => null,
    };
}
