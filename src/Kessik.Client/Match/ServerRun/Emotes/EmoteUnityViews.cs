using Features.LayerOne.Sound;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Match.Items.Emotes;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Player.Themes;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ports.Inventory;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Emotes;

/// <summary>Where a seat's popup stands from the seat, so that it opens towards the middle of the table.</summary>
public enum SeatPopupSide
{
    /// <summary>To the left of a seat on the east side.</summary>
    Default,
    UpCenter,
    DownCenter,
    LowerRight,
    UpperLeft,
    LowerLeft,
}

/// <summary>
/// A popup beside a seat: a card that grows out of the seat towards the table's middle, with a tail that points back at the
/// seat. A tap outside closes it; closing shrinks it and then it is gone.
/// </summary>
public abstract class SeatPopup(SeatPopupSide side, GamePlayTheme theme) : UnityView
{
    private const float OpenSeconds = 0.25f, CloseSeconds = 0.18f;

    // The card itself, hidden until it opens; the layout fills it once.
    private readonly Node body = new Node("SeatPopup").Hidden();
    private bool closing;

    public SeatPopupSide Side => side;

    public bool IsOpen => body.Active && !closing;

    public GamePlayTheme Theme => theme;

    /// <summary>How far the card's centre stands from the seat.</summary>
    protected Vector2 Offset(Vector2 size) => side switch
    {
        SeatPopupSide.UpCenter => new(0, -size.Y / 2 - 110),
        SeatPopupSide.DownCenter => new(0, size.Y / 2 + 130),
        SeatPopupSide.LowerRight => new(-size.X / 2 + 40, size.Y / 2 + 110),
        SeatPopupSide.LowerLeft => new(size.X / 2 - 40, size.Y / 2 + 110),
        SeatPopupSide.UpperLeft => new(size.X / 2 + 130, size.Y / 8),
        _ => new(-size.X / 2 - 130, size.Y / 8),
    };

    public void OpenPopup()
    {
        closing = false;
        body.Active = true;
        body.KillTweens();
        body.Scale = new(0.2f);
        _ = body.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack);
    }

    public void ClosePopup()
    {
        if (closing)
            return;
        closing = true;
        body.KillTweens();
        _ = body.ScaleTo(0, CloseSeconds).Eased(Ease.InBack).OnComplete(() => Node.Destroy());
    }

    protected abstract Node Content();

    protected override Node Layout()
    {
        var content = Content();
        var size = content.Size;
        var card = theme == GamePlayTheme.New
            ? new Pane(Coat.Panel, 0.97f, Corner.Large) { GoldEdge = 2 }
            : new Pane(Coat.Ink, 0.95f, Corner.Small) { GoldEdge = 1 };
        var offset = Offset(size);
        body.Add(card.Fill());
        body.Add(content.At(Anchor.Center));
        body.Sized(size.X, size.Y);
        // It grows from its edge nearest the seat: the pivot leans that way, and the card stays where the offset puts it.
        var pivot = new Vector2(0.5f - offset.X / MathF.Max(1, size.X) * 0.6f, 0.5f - offset.Y / MathF.Max(1, size.Y) * 0.6f);
        pivot = Vector2.Clamp(pivot, Vector2.Zero, Vector2.One);
        var placed = offset + (pivot - new Vector2(0.5f)) * size;
        body.At(Anchor.Center, pivot, placed.X, placed.Y);
        var outside = new Button(ClosePopup) { Name = "SeatPopupOutside" };
        return new Node { outside.Sized(4000), body }.Sized(0);
    }
}

/// <summary>
/// The emote picker beside a seat: the player's coins and gems, and an emote per button with what one throw costs. A throw
/// only asks the game server; the emote flies when the server says it was thrown.
/// </summary>
public sealed class Popup_SelectEmote(SeatPopupSide side, GamePlayTheme theme) : SeatPopup(side, theme), SelectEmotePopup
{
    private const int Columns = 3;

    private readonly Dictionary<string, EmotePurchaseButtonPresentation> _emotesPurchaseButton = [];
    private readonly Grid emotePurchaseButtonPresentationParent = new(new(132, 150), Gap.Small, Columns);
    private readonly Row inventoryCurrenciesPresentationParent = new(Gap.Medium);

    public CurrenciesImageConfig _currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public EmotePresentationConfigRepository emotePresentationConfigRepository { get; init; } = EmotePresentationConfigRepository.Shipped;

    /// <summary>Opens the match's shop; the process's shop service unless a screen says otherwise.</summary>
    public Action? openInGameShop { get; set; } = () => ServiceLocator.FindOrNull<MatchShop>()?.OpenPopup();

    public IReadOnlyDictionary<string, EmotePurchaseButtonPresentation> Buttons => _emotesPurchaseButton;

    public int CurrencyLines => inventoryCurrenciesPresentationParent.Children.Count;

    public void Setup(SelectEmoteViewModel uiData)
    {
        _emotesPurchaseButton.Clear();
        // The plus beside the balances leads to the match's shop only while its last load found it open.
        var shopActive = openInGameShop is not null && ServiceLocator.FindOrNull<MatchShop>()?.IsFeatureActive() == true;
        foreach (var currency in uiData.MyInventoryCurrencies)
        {
            var line = new WalletCurrencyPresentation();
            inventoryCurrenciesPresentationParent.Add(line.Node);
            line.Setup(currency.GetAmount(), _currenciesImageConfig.FindCurrencySprite(currency.GetName()), () =>
            {
                openInGameShop?.Invoke();
                ClosePopup();
            }, shopActive);
        }
        foreach (var emote in Sorted(uiData.Emotes))
        {
            var item = emote.EmoteReadAccess;
            if (emotePresentationConfigRepository.FindEmotePresentationConfig(item.GetName()) is not { } config)
                continue;
            var button = new EmotePurchaseButtonPresentation();
            emotePurchaseButtonPresentationParent.Add(button.Node);
            var price = emote.FinalCurrencyForPurchasing;
            button.Setup($"{item.GetID()}", item.GetName(), price.GetAmount(), _currenciesImageConfig.FindCurrencySprite(price.GetName()),
                config.emoteIcon, (name, id) =>
                {
                    uiData.RequestToSendEmote(name, id);
                    ClosePopup();
                });
            _emotesPurchaseButton[item.GetName().ToLowerInvariant()] = button;
        }
    }

    public void SetPurchaseButtonIntractableStatus(string emoteName, bool intractableStatus)
    {
        if (_emotesPurchaseButton.TryGetValue(emoteName.ToLowerInvariant(), out var button))
            button.Interactable = intractableStatus;
    }

    public void SetSingleEmotePurchaseButtonAction(string emoteName, Action? confirmEmotePurchase)
    {
        if (_emotesPurchaseButton.TryGetValue(emoteName.ToLowerInvariant(), out var button))
            button.ReplaceClick(confirmEmotePurchase);
    }

    /// <exception cref="NotSupportedException">The picker is never reset; it is made anew at each opening.</exception>
    public void ResetView() => throw new NotSupportedException("The emote picker is not reset; a new one is made at each opening.");

    protected override Node Content() => new Column(Gap.Medium)
    {
        new Heading("پرتاب ایموت", Tone.Plain),
        inventoryCurrenciesPresentationParent,
        emotePurchaseButtonPresentationParent,
    }.Sized(Columns * 132 + (Columns - 1) * Gap.Small + 2 * Gap.Large, 2 * 150 + Gap.Small + 140 + 2 * Gap.Large);

    // The player's coupons come first, in the order that the inventory keeps them; the rest keep the order given.
    private static IEnumerable<EmoteViewModel> Sorted(List<EmoteViewModel> emotes)
    {
        try
        {
            var order = ServiceLocator.FindOrNull<InventoryOrders>()?.CouponOrder();
            if (order is not { Count: > 0 })
                return emotes;
            var positions = new Dictionary<string, int>(order, StringComparer.OrdinalIgnoreCase);
            return emotes.Select((emote, index) => (emote, index))
                .OrderBy(entry => positions.TryGetValue(entry.emote.EmoteReadAccess.GetName().ToLowerInvariant(), out var at) ? at : int.MaxValue)
                .ThenBy(entry => entry.index).Select(entry => entry.emote).ToList();
        }
        catch (Exception error)
        {
            Log.Error($"[Popup_SelectEmote] the emotes could not be sorted: {error.Message}");
            return emotes;
        }
    }
}

/// <summary>Makes a new emote picker beside the chosen seat, from the template of that seat's side of the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class EmotePopupUnityViewFactory : Component, EmotePopupViewFactory
{
    private Dictionary<int, int> _logicalIdToSeatId = [];

    public PlayerPositionsDataContainer? playerPositionsDataContainer { get; set; }

    public Node? popupCanvasContent { get; set; }

    public void SetLogicalIdToSeatIdMapping(Dictionary<int, int> mapping) => _logicalIdToSeatId = mapping;

    public SelectEmotePopup GetOrCreateSelectEmotePopup(ViewConfig viewConfig, int playerLogicalId)
    {
        playerPositionsDataContainer ??= SeatPopups.Positions();
        var (side, seat) = SeatPopups.SideAndSeat(playerPositionsDataContainer, _logicalIdToSeatId, playerLogicalId);
        var config = (EmotePopupConfig)viewConfig;
        var template = side switch
        {
            PlayerRelativePositionToBoard.North => config.UpCenterPrefab,
            PlayerRelativePositionToBoard.SouthEast => config.LowerRightPrefab,
            PlayerRelativePositionToBoard.South => config.DownCenterPrefab,
            PlayerRelativePositionToBoard.SouthWest => config.LowerLeftPrefab,
            PlayerRelativePositionToBoard.West or PlayerRelativePositionToBoard.NorthWest => config.UpperLeftPrefab,
            _ => config.ViewPrefab,
        };
        return (SelectEmotePopup)SeatPopups.Place(template, popupCanvasContent ?? Node.Parent ?? Node, seat);
    }
}

internal static class SeatPopups
{
    public static PlayerPositionsDataContainer Positions() =>
        Stage.Root.FindAll<SeatsLayer>(includeInactive: true).FirstOrDefault()?.FindAll<PlayerPositionsDataContainer>(includeInactive: true)
            .FirstOrDefault() ?? throw new InvalidOperationException("The table has no seats to open a popup beside.");

    public static (PlayerRelativePositionToBoard Side, Node Seat) SideAndSeat(
        PlayerPositionsDataContainer positions, Dictionary<int, int> mapping, int playerLogicalId)
    {
        var seat = positions.GetPlayerPositionConfigs()[mapping[playerLogicalId]];
        return (seat.playerRelativePositionToBoard, seat.playerSeatTransform);
    }

    public static SceneObject Place(Template template, Node parent, Node seat)
    {
        var made = template.InstantiateUntyped(parent);
        var node = ((Component)made).Node;
        node.AnchorMin = node.AnchorMax = Anchor.Center;
        node.WorldPosition = seat.WorldPosition;
        node.Rotation = 0;
        return made;
    }
}

/// <summary>
/// A thrown emote: its picture, or its rig frozen in its first pose, flies from the thrower's seat to the receiver's, spinning
/// or arcing towards the viewer as its configuration says; on landing it plays its hit and its sound, stays a moment and fades.
/// </summary>
public sealed class EmoteUnityView : UnityView, EmoteView
{
    public const float Side = 150;

    private readonly RigView skeletonGraphic = new RigView().Sized(Side);
    private readonly Image emoteImage = new Image(mode: ImageMode.Fit).Sized(Side);
    private EmoteSpineAsset? _emoteSpineAsset;
    // The animation started on the widget, kept with it.
    private string? _hitAnimationName;

    public bool Landed { get; private set; }

    public string? Emote => _emoteSpineAsset?.GetIdentifier();

    public void SetEmoteAsset(EmoteAsset emoteAsset)
    {
        _emoteSpineAsset = emoteAsset as EmoteSpineAsset
            ?? throw new ArgumentException($"A thrown emote is drawn from an {nameof(EmoteSpineAsset)}, not from {emoteAsset?.GetType().Name}.");
        switch (_emoteSpineAsset.GetConfig())
        {
            case SkeletalEmotePresentationConfig skeletal:
                (skeletonGraphic.Rig, _hitAnimationName) = (skeletal.skeletonDataAsset, skeletal.hitAnimationName);
                skeletonGraphic.Play(skeletal.hitAnimationName, loop: false);
                skeletonGraphic.TimeScale = 0;
                (skeletonGraphic.Active, emoteImage.Active) = (true, false);
                break;
            case SpriteEmotePresentationConfig flat:
                emoteImage.Sprite = flat.emoteSprite;
                (skeletonGraphic.Active, emoteImage.Active) = (false, true);
                break;
            case var other:
                emoteImage.Sprite = other.emoteIcon;
                (skeletonGraphic.Active, emoteImage.Active) = (false, true);
                break;
        }
    }

    public void MoveTo(View targetView, Action? onComplete)
    {
        var config = _emoteSpineAsset?.GetConfig() ?? throw new InvalidOperationException("The emote was not given its asset before it flew.");
        var target = ((Component)targetView).Node.WorldPosition;
        var duration = config.movingDurationInSeconds;
        var flight = Node.MoveWorldTo(target, duration).Eased(Ease.OutQuart);
        if (config.hasZAxisAnimation)
        {
            _ = new Sequence(Node).Append(Node.ScaleTo(1.25f, duration / 2).Eased(Ease.OutQuad))
                .Append(Node.ScaleTo(1, duration / 2).Eased(Ease.InQuad));
        }
        if (config.hasRotationAnimation)
            _ = Node.RotateTo(Node.Rotation + 360, duration);
        flight.OnComplete(() => Land(config, onComplete));
    }

    /// <exception cref="NotSupportedException">A thrown emote is never reset; it goes by itself.</exception>
    public void ResetView() => throw new NotSupportedException("A thrown emote is not reset; it fades away by itself.");

    protected override Node Layout() => new Node("Emote") { skeletonGraphic.At(Anchor.Center), emoteImage.At(Anchor.Center) }
        .Sized(Side).With(node => node.CatchesPointer = false);

    private void Land(EmotePresentationConfig config, Action? onComplete)
    {
        Landed = true;
        onComplete?.Invoke();
        skeletonGraphic.TimeScale = 1;
        if (config.hasHitSound)
            AudioManager.Play(config.hitSfx);
        var drawn = skeletonGraphic.Active ? (Node)skeletonGraphic : emoteImage;
        _ = drawn.FadeTo(0, 1).InRealTime().Delayed(config.remainOnPlayerDurationInSeconds).OnComplete(() => Node.Destroy());
    }
}

/// <summary>Makes each thrown emote at its thrower's seat, over the seats.</summary>
[OnTableLayer(typeof(SeatMarksLayer))]
public sealed class EmoteUnityViewFactory : Component, EmoteViewFactory
{
    public Node? emoteCanvasContent { get; set; }

    public EmoteView CreateEmoteView(EmoteViewConfig viewConfig, View sourceView)
    {
        var made = ((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(emoteCanvasContent ?? Node.Parent ?? Node);
        var node = ((Component)made).Node;
        node.AnchorMin = node.AnchorMax = Anchor.Center;
        node.WorldPosition = ((Component)sourceView).Node.WorldPosition;
        node.Rotation = 0;
        return (EmoteView)made;
    }
}

/// <summary>One item bought in the match's shop: it pops out at the middle of the table, scatters a little and flies into the seat.</summary>
public sealed class ShopItemUnityView : UnityView, ShopItemView
{
    private readonly Image itemImage = new Image(mode: ImageMode.Fit).Sized(96);

    public float flyDuration { get; init; } = 0.6f;

    public float scaleUpDuration { get; init; } = 0.6f;

    public float targetScale { get; init; } = 0.7f;

    /// <summary>How far the items scatter, in the table's units.</summary>
    public float explodeRadius { get; init; } = 90;

    public ShopItemSpriteAsset? shopItemSpriteAsset { get; private set; }

    public void SetShopItemAsset(ShopItemAsset asset)
    {
        shopItemSpriteAsset = asset as ShopItemSpriteAsset;
        itemImage.Sprite = shopItemSpriteAsset?.GetConfig().shopItemIcon;
    }

    public void PlayBurst(View targetView, int count)
    {
        var start = Node.WorldPosition;
        var angle = Chance.Range(0, MathF.Tau);
        var scatter = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * explodeRadius * MathF.Sqrt(Chance.Value);
        Node.Scale = Vector2.Zero;
        _ = new Sequence(Node)
            .Append(Node.ScaleTo(targetScale, scaleUpDuration).Eased(Ease.OutBack))
            .Append(Node.MoveWorldTo(scatter, 0.3f).Eased(Ease.OutQuad))
            .Append(Node.MoveWorldTo(((Component)targetView).Node.WorldPosition, flyDuration).Eased(Ease.InBack))
            .OnComplete(() =>
            {
                Node.Active = false;
                Node.Destroy();
            });
    }

    /// <exception cref="NotSupportedException">A bought item is never reset; it goes when it lands.</exception>
    public void ResetView() => throw new NotSupportedException("A bought item is not reset; it goes when it lands.");

    protected override Node Layout() => itemImage.With(node => node.CatchesPointer = false);
}

/// <summary>Makes each bought item at the middle of the table, over the seats.</summary>
[OnTableLayer(typeof(SeatMarksLayer))]
public sealed class ShopItemUnityViewFactory : Component, ShopItemViewFactory
{
    public Node? shopItemCanvasContent { get; set; }

    /// <summary>Where the items start; the middle of the table when none is set.</summary>
    public Node? sourceViewPosition { get; set; }

    public ShopItemView CreateShopItemView(ShopItemViewConfig viewConfig)
    {
        var parent = shopItemCanvasContent ?? Node.Parent ?? Node;
        var made = ((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(parent);
        var node = ((Component)made).Node;
        node.AnchorMin = node.AnchorMax = Anchor.Center;
        node.WorldPosition = sourceViewPosition?.WorldPosition ?? parent.ToWorld(parent.Rect.Center);
        node.Rotation = 0;
        return (ShopItemView)made;
    }
}

public sealed class EmoteUnityViewConfig : UnityViewConfig, EmoteViewConfig, EngineViewConfig;

public sealed class ShopItemUnityViewConfig : UnityViewConfig, ShopItemViewConfig, EngineViewConfig;

/// <summary>The emote feature's templates: the pickers by side of the table, the thrown emote and the bought item.</summary>
public sealed class EmoteViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new EmotePopupUnityViewConfig
        {
            ViewPrefab = Picker(theme, SeatPopupSide.Default), UpCenterPrefab = Picker(theme, SeatPopupSide.UpCenter),
            DownCenterPrefab = Picker(theme, SeatPopupSide.DownCenter), LowerRightPrefab = Picker(theme, SeatPopupSide.LowerRight),
            UpperLeftPrefab = Picker(theme, SeatPopupSide.UpperLeft), LowerLeftPrefab = Picker(theme, SeatPopupSide.LowerLeft),
        },
        new GameMasterEmotePopupUnityViewConfig
        {
            ViewPrefab = Picker(theme, SeatPopupSide.Default), UpCenterPrefab = Picker(theme, SeatPopupSide.UpCenter),
            DownCenterPrefab = Picker(theme, SeatPopupSide.DownCenter), LowerRightPrefab = Picker(theme, SeatPopupSide.LowerRight),
            UpperLeftPrefab = Picker(theme, SeatPopupSide.UpperLeft), LowerLeftPrefab = Picker(theme, SeatPopupSide.LowerLeft),
        },
        new EmoteUnityViewConfig { ViewPrefab = new Template<EmoteUnityView>(() => new()) },
        new ShopItemUnityViewConfig { ViewPrefab = new Template<ShopItemUnityView>(() => new()) },
    ];

    private static Template Picker(GamePlayTheme theme, SeatPopupSide side) => new Template<Popup_SelectEmote>(() => new(side, theme));
}

/// <summary>The pickers' templates by side of the table, at a player's seat.</summary>
public sealed class EmotePopupUnityViewConfig : EmotePopupConfig, EmotePopupViewConfig, EngineViewConfig;

/// <summary>The same, at the game master's seat.</summary>
public sealed class GameMasterEmotePopupUnityViewConfig : EmotePopupConfig, GameMasterEmotePopupViewConfig, EngineViewConfig;
