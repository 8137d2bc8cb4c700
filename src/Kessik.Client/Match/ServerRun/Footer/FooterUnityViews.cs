using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>
/// The local player's footer, at the foot of the table. The bottom action panel hangs beneath it, below the window's edge;
/// opening the panel slides the panel up by its height, into room that the footer keeps free for it, and turns its handle
/// upright. Nothing else on the footer moves, so that every control keeps its place from one turn to the next.
/// </summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class PlayerFooterUnityView : UnityView, PlayerFooterView
{
    // The block that slides: the footer's own node, which fills the footer layer and lets the table's taps through.
    private Node? sharedFooterParent;
    private Node? bottomActionExtension;
    private Node? bottomActionHandle;

    public float bottomActionAnimationDuration { get; init; } = 0.25f;

    public float collapsedExtensionY { get; init; } = -156;

    public float expandedExtensionY { get; init; }

    public float collapsedParentY { get; private set; }

    public bool IsExpanded { get; private set; }

    /// <summary>How far the panel stands above its folded place: 0 when closed.</summary>
    public float Lift => bottomActionExtension is null ? 0 : bottomActionExtension.AnchoredPosition.Y - collapsedExtensionY;

    public float HandleTurn => bottomActionHandle?.Rotation ?? 0;

    /// <summary>Called by the panel's factory only.</summary>
    public void AttachBottomActionExtension(Node? extension, Node? handle)
    {
        if (extension is null)
            return;
        (bottomActionExtension, bottomActionHandle) = (extension, handle);
        BindSharedParent();
        SetBottomActionExtensionExpanded(false, false);
    }

    public void SetBottomActionExtensionExpanded(bool isExpanded, bool animate)
    {
        if (bottomActionExtension is null)
            return;
        BindSharedParent();
        if (sharedFooterParent is not { } parent)
            return;
        IsExpanded = isExpanded;
        bottomActionExtension.SetParent(parent);
        if (bottomActionHandle is { } handle)
        {
            var turn = isExpanded ? 0f : 180f;
            handle.KillTweens();
            if (animate)
                _ = handle.RotateTo(turn, bottomActionAnimationDuration).Eased(Ease.OutQuad);
            else
                handle.Rotation = turn;
        }
        var y = isExpanded ? expandedExtensionY : collapsedExtensionY;
        var extension = bottomActionExtension;
        extension.KillTweens();
        if (animate)
            _ = extension.MoveYTo(y, bottomActionAnimationDuration).Eased(Ease.OutQuad);
        else
            extension.AnchoredPosition = extension.AnchoredPosition with { Y = y };
    }

    public void ResetView() => SetBottomActionExtensionExpanded(false, false);

    protected override Node Layout() => new Node("PlayerFooter") { CatchesPointer = false }.Fill();

    protected override void OnDestroy()
    {
        bottomActionHandle?.KillTweens();
        bottomActionExtension?.KillTweens();
    }

    // The extension is moved into the footer's own block, at its foot, and drawn over the rest.
    private void BindSharedParent()
    {
        var candidate = Node;
        if (ReferenceEquals(candidate, sharedFooterParent))
            return;
        sharedFooterParent?.KillTweens();
        sharedFooterParent = candidate;
        collapsedParentY = candidate.AnchoredPosition.Y;
        if (bottomActionExtension is { } extension)
        {
            extension.SetParent(candidate);
            extension.AnchoredPosition = extension.AnchoredPosition with { Y = collapsedExtensionY };
        }
    }
}

/// <summary>
/// The game master's footer: a dark tray across the foot of the table that grows in when shown. In ability mode it is plain
/// ink and holds the ability panel; in speech mode it is lit gold along its top and holds the speech panel.
/// </summary>
public abstract class GameMasterFooter(GamePlayTheme theme) : UnityView, GameMasterFooterView
{
    public const float Height = 236;

    private readonly Node abilityPanelViewPlacement = new Node("AbilityPanelPlacement").Fill(new Insets(Gap.Medium, Gap.Medium)).Hidden();
    private readonly Node speakPanelViewPlacement = new Node("SpeakPanelPlacement").Fill(new Insets(Gap.Medium, Gap.Medium)).Hidden();
    // Opaque: the own role's plate stands in the footer's corner behind the tray, and would show through its glass.
    private readonly Pane footerBackgroundImage = new Pane(Coat.Ink, 1, theme == GamePlayTheme.New ? Corner.Large : Corner.Small);
    private readonly Pane speechTrim = new Pane(Coat.Gold, 1, Corner.Small).Hidden();
    private Node? built;

    public float showAnimationDuration { get; init; } = 0.5f;

    public float hideAnimationDuration { get; init; } = 0.5f;

    public Ease showAnimationEase { get; init; } = Ease.OutBack;

    public Ease hideAnimationEase { get; init; } = Ease.InBack;

    /// <summary>Which background is up: "speech" or "normal".</summary>
    public string Background => speechTrim.Active ? "speech" : "normal";

    public bool IsShown => content.Active;

    public bool AbilityPlacementShown => abilityPanelViewPlacement.Active;

    public bool SpeechPlacementShown => speakPanelViewPlacement.Active;

    public float ContentScale => content.Scale.X;

    public void ShowAbilityMode()
    {
        speechTrim.Active = false;
        footerBackgroundImage.GoldEdge = theme == GamePlayTheme.New ? 2 : 0;
        speakPanelViewPlacement.Active = false;
        abilityPanelViewPlacement.Active = true;
        Show();
    }

    public void ShowSpeechMode()
    {
        speechTrim.Active = true;
        footerBackgroundImage.GoldEdge = 3;
        speakPanelViewPlacement.Active = true;
        abilityPanelViewPlacement.Active = false;
        Show();
    }

    public void Hide()
    {
        content.KillTweens();
        _ = content.ScaleTo(0, hideAnimationDuration).Eased(hideAnimationEase).OnComplete(() => content.Active = false);
    }

    public ViewPlacement GetViewPlacementForAbilityPanel() => new ViewTransformPlacement(abilityPanelViewPlacement);

    public ViewPlacement GetViewPlacementForSpeakPanel() => new ViewTransformPlacement(speakPanelViewPlacement);

    public void ResetView()
    {
        Node.Active = false;
        content.Active = false;
        abilityPanelViewPlacement.Active = false;
        speakPanelViewPlacement.Active = false;
        content.KillTweens();
        content.Scale = Vector2.Zero;
    }

    /// <summary>The tray, made at the first ask: by the layout, or by whatever comes before it.</summary>
    private Node content => built ??= Tray();

    protected override Node Layout() => new Node { content }.Fill().With(n => n.CatchesPointer = false);

    private Node Tray()
    {
        var tray = new Node("GameMasterFooter")
        {
            footerBackgroundImage.Fill(),
            speechTrim.FillWidth(Gap.Large).Tall(6).With(trim =>
            {
                (trim.AnchorMin, trim.AnchorMax, trim.Pivot) = (trim.AnchorMin with { Y = 1 }, trim.AnchorMax with { Y = 1 }, trim.Pivot with { Y = 0.5f });
                trim.AnchoredPosition = trim.AnchoredPosition with { Y = 0 };
            }),
            abilityPanelViewPlacement,
            speakPanelViewPlacement,
        }.FillWidth(Gap.Medium).Tall(Height);
        // Across the foot of the table, growing from its bottom edge.
        (tray.AnchorMin, tray.AnchorMax) = (tray.AnchorMin with { Y = 0 }, tray.AnchorMax with { Y = 0 });
        tray.Pivot = tray.Pivot with { Y = 0 };
        tray.AnchoredPosition = tray.AnchoredPosition with { Y = Gap.Medium };
        tray.Scale = Vector2.Zero;
        tray.Active = false;
        return tray;
    }

    private void Show()
    {
        Node.Active = true;
        content.Active = true;
        content.KillTweens();
        _ = content.ScaleTo(1, showAnimationDuration).Eased(showAnimationEase);
    }
}

/// <summary>The game master's footer in the older art: square corners, no rim in ability mode.</summary>
public sealed class GameMasterFooterUnityView() : GameMasterFooter(GamePlayTheme.Old);

/// <summary>The game master's footer in the newer art: round corners and a gold rim.</summary>
public sealed class GameMasterFooterUnityViewNew() : GameMasterFooter(GamePlayTheme.New);

public sealed class GameMasterFooterUnityViewConfig : UnityViewConfig, GameMasterFooterViewConfig, EngineViewConfig;

public sealed class PlayerFooterUnityViewConfig : UnityViewConfig, PlayerFooterViewConfig, EngineViewConfig;

/// <summary>Makes each kind of footer once, on the footer layer, and gives the same one afterwards.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class FooterUnityViewFactory : Component, FooterViewFactory
{
    private readonly Dictionary<Type, FooterView> cache = [];

    public Node? footerContainer { get; set; }

    public TFooterView GetOrCreateFooterView<TFooterView>(FooterViewConfig footerViewConfig) where TFooterView : class, FooterView
    {
        if (cache.TryGetValue(typeof(TFooterView), out var made))
            return (TFooterView)made;
        var parent = footerContainer ?? Node.Parent ?? Node;
        var footer = (TFooterView)(object)((UnityViewConfig)footerViewConfig).ViewPrefab.InstantiateUntyped(parent);
        cache[typeof(TFooterView)] = footer;
        return footer;
    }
}

/// <summary>The footers' templates: the game master's in each art, and the player's, the same in both.</summary>
public sealed class FooterViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new GameMasterFooterUnityViewConfig
        {
            ViewPrefab = theme == GamePlayTheme.New
                ? new Template<GameMasterFooterUnityViewNew>(() => new())
                : new Template<GameMasterFooterUnityView>(() => new()),
        },
        new PlayerFooterUnityViewConfig { ViewPrefab = new Template<PlayerFooterUnityView>(() => new()) },
    ];
}
