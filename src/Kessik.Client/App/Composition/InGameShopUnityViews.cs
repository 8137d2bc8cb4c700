using Core.EventPropagators;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.Presentation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.App.Composition;

/// <summary>
/// The shop's stall on the board, just above the bottom seat: a round icon with its word under it, which follows that seat as
/// the table is laid out again.
/// </summary>
public sealed class InGameShopIconUnityView(GamePlayTheme theme) : UnityView, InGameShopIconView, View
{
    public const float IconSide = 120;

    /// <summary>How far above the bottom seat's middle the icon stands, at the seat's scale.</summary>
    public const float AboveSeat = 250;

    /// <summary>The word under the icon.</summary>
    public const string Title = "فروشگاه";

    private readonly Button button = new() { Name = "InGameShopIcon" };

    public InGameShopIconUnityView() : this(GamePlayTheme.New) { }

    /// <summary>The seat the icon stands above; none leaves it where its factory put it.</summary>
    public Node? anchorSeat { get; set; }

    public bool IsShown => Node.Active;

    public void SetButtonAction(Action? action) => button.SetClicked(action is null ? null : action);

    /// <summary>A restricted player is shown no shop, whatever the server said.</summary>
    public void Show()
    {
        if (PlayerRestriction.Applies())
        {
            Hide();
            return;
        }

        Node.Active = true;
        Follow();
        Node.KillTweens();
        Node.Scale = new(0.2f);
        _ = Node.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    public void Hide() => Node.Active = false;

    public void ResetView() => Hide();

    /// <summary>Presses the icon, as a tap does.</summary>
    public void Tap() => button.Click();

    protected override Node Layout()
    {
        var disc = theme == GamePlayTheme.New
            ? new Pane(Coat.Gold, 1, IconSide / 2) { GoldEdge = 3 }
            : new Pane(Coat.Ink, 0.95f, IconSide / 2) { GoldEdge = 2 };
        var word = new Stack { new Pane(Coat.Ink, 0.85f, Corner.Round).Fill(), new Row { new Caption(Title, Tone.Plain) { Wraps = false } }.Padded(Gap.Small, 2) };
        button.Add(disc.Sized(IconSide).At(Anchor.Center));
        button.Add(new Icon(Glyph.Shop, IconSide * 0.52f, theme == GamePlayTheme.New ? Tone.Plain : Tone.Primary).At(Anchor.Center, 0, -4));
        button.Add(word.At(Anchor.Bottom, 0, 18).Floating());
        var root = button.Sized(IconSide + 24);
        root.Active = false;
        return root;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (anchorSeat is not { } seat || seat.IsDestroyed)
            return;
        // The seats shrink on a short window; the icon keeps its size but stands as far above the seat as the seat's scale says.
        var world = seat.WorldMatrix;
        var scale = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var wanted = seat.WorldPosition + new Vector2(0, AboveSeat * scale);
        // Only a seat that moved moves the icon, so that a steady frame redraws nothing for it.
        if (Vector2.DistanceSquared(wanted, Node.WorldPosition) > 0.01f)
            Node.WorldPosition = wanted;
    }
}

/// <summary>Makes the shop's icon once, on the extras' layer, above the bottom seat of the table.</summary>
[OnTableLayer(typeof(ExtrasLayer))]
public sealed class InGameShopIconUnityViewFactory : Component, InGameShopIconViewFactory
{
    private InGameShopIconUnityView? iconView;

    public Node? buttonSection { get; set; }

    public InGameShopIconUnityView? Icon => iconView;

    public InGameShopIconView CreateView(ViewConfig config)
    {
        if (iconView is not null)
            return iconView;
        iconView = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(buttonSection ?? Node) as InGameShopIconUnityView
            ?? throw new InvalidOperationException("The shop's icon template makes no shop icon.");
        iconView.Node.AnchorMin = iconView.Node.AnchorMax = Anchor.Center;
        iconView.anchorSeat = BottomSeat();
        return iconView;
    }

    protected override Node Layout() => new Node().Fill();

    // The bottom seat is the first of the table's places; a table without seats leaves the icon at the middle.
    private static Node? BottomSeat()
    {
        var positions = Stage.Root.FindAll<SeatsLayer>(includeInactive: true).FirstOrDefault()
            ?.FindAll<Kessik.Client.Match.ServerRun.Seats.PlayerPositionsDataContainer>(includeInactive: true).FirstOrDefault();
        return positions?.GetPlayerPositionConfigs() is [var first, ..] ? first.playerSeatTransform : null;
    }
}

/// <summary>
/// The match's shop: a card over the dimmed table with its title, a line under it and the packages two by two in a list that
/// scrolls. It is made once a match and hidden between openings; hiding it sends its cards back to their pool.
/// </summary>
public sealed class InGameShopUnityPopupView(GamePlayTheme theme) : UnityView, InGameShopPopupView, View
{
    public const float Width = 1040;

    private const float OpenSeconds = 0.3f, CloseSeconds = 0.2f, Columns = 2;

    private readonly Grid itemsViewTransform = new(new(ShopPackageTemplates.CurrencyWidth, ShopPackageTemplates.CurrencyHeight + Gap.Huge), Gap.Medium, (int)Columns)
    {
        Name = "InGameShopItems",
    };

    private readonly Heading headerTitleText = new("", Tone.Primary);
    private readonly Paragraph descriptionText = new();
    private readonly RoundButton closeButton = new(Glyph.Close, Tone.Danger) { Name = "InGameShopClose" };
    private readonly Button background = new() { Name = "InGameShopBackground" };
    private readonly Dimmer dimmer = new();
    private readonly ScrollView scrollRect = new();
    private Node card = null!;
    private EventPropagator? eventPropagator;
    private bool hiding;

    public InGameShopUnityPopupView() : this(GamePlayTheme.New) { }

    public bool IsShown => Node.Active && !hiding;

    public string Title => headerTitleText.Text;

    public string Description => descriptionText.Text;

    public ScrollView Scroll => scrollRect;

    public IEnumerable<ShopPackageUnityView> Cards => itemsViewTransform.FindAll<ShopPackageUnityView>();

    public void Setup(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        closeButton.SetClicked(Hide);
        background.SetClicked(Hide);
    }

    public void SetHeaderTitleText(string text) => headerTitleText.Text = text;

    public void SetDescriptionText(string text) => descriptionText.Text = text;

    public ViewPlacement GetShopPackagesViewPlacement() => new ViewTransformPlacement(itemsViewTransform);

    public void UpdateLayouts()
    {
        // A card taken back from its pool keeps where it stood on the screen; in the list it stands in its cell alone.
        foreach (var child in itemsViewTransform.Children)
            child.AnchoredPosition = Vector2.Zero;
        Fit();
        itemsViewTransform.InvalidateLayout();
        scrollRect.Content.InvalidateLayout();
    }

    public void Show()
    {
        hiding = false;
        Node.Active = true;
        Fit();
        card.KillTweens();
        dimmer.KillTweens();
        dimmer.Opacity = 0;
        _ = dimmer.FadeTo(1, OpenSeconds);
        card.Scale = new(0.85f);
        card.Opacity = 0;
        _ = card.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack);
        _ = card.FadeTo(1, OpenSeconds * 0.6f);
        // Once the cards are laid out: back to the top of the list, standing still.
        this.AfterFrames(2, () =>
        {
            scrollRect.StopMovement();
            scrollRect.ScrollToStart();
        });
    }

    /// <summary>Sends the cards back to their pool, tells the shop it closed, and goes.</summary>
    public void Hide()
    {
        if (!Node.Active || hiding)
            return;
        hiding = true;
        var cards = Cards.ToList();
        eventPropagator?.Propagate(new CloseInGameShopEvent());
        eventPropagator?.Propagate(new ResetShopPackageViewEvent(cards));
        card.KillTweens();
        dimmer.KillTweens();
        _ = dimmer.FadeTo(0, CloseSeconds);
        _ = card.ScaleTo(0.85f, CloseSeconds).Eased(Ease.InBack).OnComplete(() =>
        {
            hiding = false;
            Node.Active = false;
        });
    }

    public void ResetView() => Hide();

    protected override Node Layout()
    {
        scrollRect.Add(itemsViewTransform.At(Anchor.Top));
        var frame = theme == GamePlayTheme.New
            ? new Pane(Coat.Panel, 0.98f, Corner.Large) { GoldEdge = 4 }
            : new Pane(Coat.Ink, 0.97f, Corner.Small) { GoldEdge = 2 };
        card = new Stack
        {
            frame.Fill().Floating(),
            new Column(Gap.Medium)
            {
                headerTitleText,
                descriptionText.Lines(2).FillWidth(),
                scrollRect.FillWidth().Grow(),
            }.Padded(Gap.Medium, Gap.Large).Fill(),
            closeButton.At(Anchor.TopLeft, Anchor.Center, Gap.Large + 16, 0).Floating(),
        }.Sized(Width, 1200);
        card.Name = "InGameShopPopup";
        var root = new Node { dimmer.Fill(), background.Fill(), card.At(Anchor.Center) }.Fill();
        root.Active = false;
        return root;
    }

    protected override void OnEnable()
    {
        Stage.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => Stage.Resized -= Fit;

    // As tall as the window lets it be, with the header's room above and the footer's below, and never taller than its list.
    private void Fit()
    {
        if (card is null)
            return;
        var rows = Math.Max(1, (int)Math.Ceiling(itemsViewTransform.Children.Count / Columns));
        var list = rows * (ShopPackageTemplates.CurrencyHeight + Gap.Huge) + (rows - 1) * Gap.Medium;
        var wanted = list + 330;
        card.Size = new(Width, Math.Clamp(wanted, 700, Math.Max(700, Stage.Size.Y - 420)));
    }
}

/// <summary>Makes the shop's popup on the table's popup layer.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameShopPopupUnityViewFactory : Component, InGameShopPopupViewFactory
{
    public Node? popupCanvasContent { get; set; }

    public InGameShopPopupView CreatePopupView(ViewConfig config)
    {
        var made = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(popupCanvasContent ?? Node);
        var node = ((Component)made).Node;
        node.Scale = Vector2.One;
        return made as InGameShopPopupView ?? throw new InvalidOperationException("The shop's popup template makes no shop popup.");
    }

    public bool IsValidView(InGameShopPopupView? view)
    {
        if (view is null)
        {
            Log.Warning("[InGameShopPopupUnityViewFactory] view instance is null.");
            return false;
        }

        if (view is not Component component)
            throw new InvalidOperationException("The shop's popup is not a part of the scene.");
        if (component.IsDestroyed)
        {
            Log.Warning("[InGameShopPopupUnityViewFactory] View instance is destroyed");
            return false;
        }

        return true;
    }

    protected override Node Layout() => new Node().Fill();
}

public sealed class InGameShopEngineViewConfig : InGameShopUnityViewConfig, EngineViewConfig;

public sealed class InGameShopIconEngineViewConfig : UnityViewConfig, InGameShopIconViewConfig, EngineViewConfig;

public sealed class GameMasterInGameShopIconEngineViewConfig : UnityViewConfig, GameMasterInGameShopIconViewConfig, EngineViewConfig;

/// <summary>The shop's popup and its icon, a player's and a game master's, in each art.</summary>
public sealed class InGameShopViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new InGameShopEngineViewConfig { ViewPrefab = new Template<InGameShopUnityPopupView>(() => new(theme)) },
        new InGameShopIconEngineViewConfig { ViewPrefab = new Template<InGameShopIconUnityView>(() => new(theme)) },
        new GameMasterInGameShopIconEngineViewConfig { ViewPrefab = new Template<InGameShopIconUnityView>(() => new(theme)) },
    ];
}
