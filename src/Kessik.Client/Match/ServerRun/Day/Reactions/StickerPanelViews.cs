using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>The listener's button that opens the sticker panel.</summary>
public interface StickerPanelButtonView : View
{
    void ShowView();

    void SetOnClickAction(Action action);

    void HideView();
}

public interface StickerPanelButtonViewConfig : ViewConfig;

public interface StickerPanelButtonViewFactory
{
    StickerPanelButtonView GetOrCreate(StickerPanelButtonViewConfig viewConfig);
}

/// <summary>The popup of the player's stickers; a tap on one sends it and closes the panel.</summary>
public interface StickerPanelView : View
{
    ViewPlacement GetStickerSlotsViewPlacement();

    void Show();

    void Hide();
}

public interface StickerPanelViewConfig : ViewConfig;

public interface StickerSlotViewConfig : ViewConfig;

/// <summary>Makes the match's one sticker panel, its slots laid out once, and gives the same panel afterwards.</summary>
public interface StickerPanelViewFactory
{
    StickerPanelView GetOrCreate(
        StickerPanelViewConfig stickerPanelViewConfig, IEnumerable<StickerAsset> nonInventoryStickerAssets, List<StickerAsset> inventoryStickerAssets,
        Action<string> onSendSticker, StickerSlotViewConfig stickerSlotViewConfig);
}

/// <summary>One sticker of the panel, still or moving; one the player does not own is tinted and only says so when tapped.</summary>
public interface StickerSlotView : View
{
    void SetOnClickOnStickerAction(Action onSendSticker);

    void SetStickerAsset(StickerAnimationAsset stickerAsset);

    void SetStickerAsset(StickerImageAsset stickerAsset);

    void ShowLoanIcon();

    void SetOwnedState(bool isOwned);

    void SetVisible(bool isVisible);

    void ShowNonInventoryBubbleInDuration(float duration);
}

/// <summary>The sticker button, beside the reactions at the table's foot.</summary>
public sealed class StickerPanelButtonUnityView : UnityView, StickerPanelButtonView
{
    // A smaller disc than the reactions', as it opens a panel rather than acting; its word lines up with theirs.
    private readonly RoundButton viewButton = new(Glyph.Sticker, Tone.Special, null, HandOptionUnityView.Side - 24) { Name = "StickerPanelButton" };
    private readonly Node content;

    public StickerPanelButtonUnityView() =>
        content = new Column(Gap.Tiny)
        {
            new Stack { viewButton.At(Anchor.Center) }.Sized(HandOptionUnityView.Side + 24), DayFooterRow.Word("استیکر"),
        }.Hidden();

    public bool IsShown => content.Active;

    public void ShowView() => content.Active = !Player.Activation.PlayerRestriction.Applies();

    public void SetOnClickAction(Action action) => viewButton.Clicked += action;

    public void HideView() => content.Active = false;

    public void ResetView() => HideView();

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => viewButton.Click();

    protected override Node Layout() => content.At(Anchor.Center);
}

/// <summary>The sticker panel: a dark veil over the table, and a tiled panel of slots above the row of reactions.</summary>
public sealed class StickerPanelUnityView : UnityView, StickerPanelView
{
    private const float OpenSeconds = 0.3f, CloseSeconds = 0.2f, StartingScale = 0.85f;

    // Two rows and half of the third, so that a longer collection plainly scrolls instead of looking cut off.
    private const float SlotsWindow = StickerSlotUnityView.Side * 2.5f + Gap.Medium * 2;

    private readonly Pane darkBackgroundImage = new Pane(Coat.Ink, Pane.DimmerOpacity).Fill();
    private readonly Button darkBackgroundButton = new() { Name = "StickerPanelBackground" };
    private readonly Grid stickerSlotsContainer = new(new Vector2(StickerSlotUnityView.Side), Gap.Medium, columns: 4);
    private readonly ScrollView contentScrollRect;
    private readonly Node panel;
    private readonly Node content;
    private List<StickerSlotUnityView>? stickerSlotViews;
    private bool isAnimationRunning;

    public StickerPanelUnityView()
    {
        darkBackgroundButton.SetClicked(Hide);
        contentScrollRect = new ScrollView(stickerSlotsContainer);
        contentScrollRect.Scrolled += _ => UpdateVisibleStickers();
        panel = new Pane(Coat.Panel, 1, Corner.Large)
        {
            new Column(Gap.Medium)
            {
                new Heading("استیکر بفرست", Tone.Plain).AtStart(),
                contentScrollRect.FillWidth().Tall(SlotsWindow),
            }.Fill(new Insets(Gap.Large, Gap.Large)),
        }.Sized(4 * StickerSlotUnityView.Side + 3 * Gap.Medium + 2 * Gap.Large, SlotsWindow + Gap.Medium + 2 * Gap.Large + 64);
        content = new Node { darkBackgroundImage, darkBackgroundButton.Fill(), panel.At(Anchor.Bottom, 0, HandOptionUnityView.Side + 56 + Gap.Large * 2) }.Fill().Hidden();
    }

    public bool IsShown => content.Active;

    public IReadOnlyList<StickerSlotUnityView> Slots => [.. stickerSlotsContainer.FindAll<StickerSlotUnityView>()];

    public ScrollView ScrollArea => contentScrollRect;

    /// <summary>How far the panel has grown towards its full size.</summary>
    public float PanelScale => panel.Scale.X;

    public ViewPlacement GetStickerSlotsViewPlacement() => new ViewTransformPlacement(stickerSlotsContainer);

    /// <summary>Only the slots in sight move: an animated sticker scrolled out of the panel holds still until it is back.</summary>
    public void UpdateVisibleStickers()
    {
        if (stickerSlotViews is not { Count: > 0 })
            stickerSlotViews = [.. stickerSlotsContainer.FindAll<StickerSlotUnityView>()];
        var viewport = contentScrollRect.WorldRect;
        foreach (var slot in stickerSlotViews)
            slot.SetVisible(viewport.Contains(slot.Node.WorldPosition));
    }

    public void Show()
    {
        content.Active = true;
        if (isAnimationRunning)
            return;
        isAnimationRunning = true;
        panel.Scale = new(StartingScale);
        darkBackgroundImage.Opacity = 0;
        darkBackgroundImage.FadeTo(1, OpenSeconds);
        panel.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).OnComplete(() => isAnimationRunning = false);
    }

    /// <summary>Hidden at once; the panel shrinks back out of sight, ready for the next opening.</summary>
    public void Hide()
    {
        content.Active = false;
        if (isAnimationRunning)
            return;
        isAnimationRunning = true;
        darkBackgroundImage.FadeTo(0, CloseSeconds);
        panel.ScaleTo(StartingScale, CloseSeconds).OnComplete(() => isAnimationRunning = false);
    }

    public void ResetView() => Hide();

    protected override Node Layout() => content;
}

/// <summary>One sticker on a glazed tile; one not owned is greyed, with a word bubble that a tap brings up for a moment.</summary>
public sealed class StickerSlotUnityView : UnityView, StickerSlotView
{
    public const float Side = 136;

    private readonly KitButton stickerButton = new() { Name = "StickerSlot" };
    private readonly Image stickerImage = new Image(mode: ImageMode.Fit).Sized(Side - 24);
    private readonly RigView stickerSpine = new RigView().Sized(Side - 24).Hidden();
    private readonly Token loanIcon = new Token(Glyph.Clock, Tone.Primary, Extent.Tiny).Hidden();
    private readonly Node bubbleNonInventoryStickerMessage = new Pane(Coat.Ink, 0.9f, Corner.Small)
    {
        new Caption("هنوز نداریش", Tone.Plain).At(Anchor.Center),
    }.Sized(Side + 16, 56);
    private string? animation;

    public StickerSlotUnityView() => bubbleNonInventoryStickerMessage.Scale = Vector2.Zero;

    public bool IsOwned { get; private set; } = true;

    public bool HasLoanIcon => loanIcon.Active;

    public bool IsBubbleShown => bubbleNonInventoryStickerMessage.Scale.X > 0;

    /// <summary>Whether the slot plays a sticker's animation now.</summary>
    public bool IsAnimating => animation is not null && stickerSpine.Active && !stickerSpine.IsPaused;

    public string? Sticker { get; private set; }

    public void SetOnClickOnStickerAction(Action onSendSticker) => stickerButton.SetClicked(onSendSticker);

    public void SetStickerAsset(StickerAnimationAsset stickerAsset)
    {
        Sticker = stickerAsset.GetIdentifier();
        stickerImage.Active = false;
        if (stickerAsset is not StickerSpineUnityAsset spine)
            return;
        stickerSpine.Rig = spine.GetSkeletonData();
        stickerSpine.Active = true;
        animation = spine.GetAnimationState();
        if (animation is not null && stickerSpine.Rig?.FindClip(animation) is not null)
            stickerSpine.Play(animation, loop: true);
    }

    public void SetStickerAsset(StickerImageAsset stickerAsset)
    {
        Sticker = stickerAsset.GetIdentifier();
        stickerSpine.Active = false;
        if (stickerAsset is StickerSpriteUnityAsset sprite)
            stickerImage.Sprite = sprite.GetSprite();
    }

    public void ShowLoanIcon() => loanIcon.Active = true;

    public void SetOwnedState(bool isOwned)
    {
        IsOwned = isOwned;
        if (isOwned)
            return;
        stickerSpine.Greyscale = true;
        stickerImage.Greyscale = true;
    }

    public void SetVisible(bool isVisible)
    {
        if (animation is not null)
            stickerSpine.IsPaused = !isVisible;
    }

    public void ShowNonInventoryBubbleInDuration(float duration)
    {
        bubbleNonInventoryStickerMessage.KillTweens();
        if (bubbleNonInventoryStickerMessage.Scale.X > 0)
        {
            bubbleNonInventoryStickerMessage.ScaleTo(0, 0.3f).Eased(Ease.InBack);
            return;
        }
        bubbleNonInventoryStickerMessage.ScaleTo(1, 0.3f).Eased(Ease.OutBack)
            .OnComplete(() => bubbleNonInventoryStickerMessage.ScaleTo(0, 0.3f).Eased(Ease.InBack).Delayed(duration));
    }

    /// <summary>Taps the sticker, as a player would.</summary>
    public void Tap() => stickerButton.Click();

    public void ResetView() => bubbleNonInventoryStickerMessage.Scale = Vector2.Zero;

    protected override Node Layout() => stickerButton.Sized(Side).Holding(
        new Pane(Coat.Line, 0.5f, Corner.Small).Fill(), stickerImage.At(Anchor.Center), stickerSpine.At(Anchor.Center),
        loanIcon.At(Anchor.TopRight, -8, -8), bubbleNonInventoryStickerMessage.At(Anchor.Top, 0, -40).Floating());
}

public sealed class StickerPanelButtonUnityViewConfig : UnityViewConfig, StickerPanelButtonViewConfig, EngineViewConfig;

public sealed class StickerPanelUnityViewConfig : UnityViewConfig, StickerPanelViewConfig, EngineViewConfig;

public sealed class StickerSlotUnityViewConfig : UnityViewConfig, StickerSlotViewConfig, EngineViewConfig;

/// <summary>Makes the one sticker button, in the footer's row of reactions.</summary>
public sealed class StickerPanelButtonUnityViewFactory : Component, StickerPanelButtonViewFactory
{
    private StickerPanelButtonView? stickerPanelButtonView;

    public Node? viewContainer { get; set; }

    public static StickerPanelButtonUnityViewFactory OnFooter()
    {
        var row = DayFooterRow.Ensure();
        if (row.Find<StickerPanelButtonUnityViewFactory>(includeInactive: true) is { } made)
            return made;
        var factory = new StickerPanelButtonUnityViewFactory { viewContainer = row.Sticker };
        row.Add(factory.Node);
        return factory;
    }

    public StickerPanelButtonView GetOrCreate(StickerPanelButtonViewConfig viewConfig) => stickerPanelButtonView ??=
        (StickerPanelButtonView)((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(viewContainer ?? Node);
}

/// <summary>
/// Makes the one sticker panel, over the table, with a slot for each sticker given: the owned ones send themselves when
/// tapped, the others say that the player has not got them.
/// </summary>
public sealed class StickerPanelUnityViewFactory : Component, StickerPanelViewFactory
{
    private StickerPanelView? stickerPanelView;

    public Node? stickerPanelViewContainer { get; set; }

    public static StickerPanelUnityViewFactory OnPopupLayer()
    {
        var layer = Stage.Root.FindAll<TablePopupLayer>(includeInactive: true).FirstOrDefault() ?? Stage.Root;
        if (layer.Find<StickerPanelUnityViewFactory>(includeInactive: true) is { } made)
            return made;
        var factory = new StickerPanelUnityViewFactory { stickerPanelViewContainer = layer };
        layer.Add(factory.Node.Fill());
        return factory;
    }

    public StickerPanelView GetOrCreate(
        StickerPanelViewConfig stickerPanelViewConfig, IEnumerable<StickerAsset> nonInventoryStickerAssets, List<StickerAsset> inventoryStickerAssets,
        Action<string> onSendSticker, StickerSlotViewConfig stickerSlotViewConfig)
    {
        if (stickerPanelView is not null)
            return stickerPanelView;
        var panel = stickerPanelView = (StickerPanelView)((UnityViewConfig)stickerPanelViewConfig).ViewPrefab.InstantiateUntyped(stickerPanelViewContainer ?? Node);
        var slots = ((ViewTransformPlacement)panel.GetStickerSlotsViewPlacement()).container;
        var template = ((UnityViewConfig)stickerSlotViewConfig).ViewPrefab;
        // The stickers on loan are marked as such; without a store there are none.
        var loaned = DataStore.IsOpen ? DataStore.FieldOrNull<LoanInventoryItems<Sticker>>()?.value ?? [] : [];
        foreach (var sticker in inventoryStickerAssets)
        {
            var slot = Slot(template, slots, sticker);
            if (loaned.Any(loan => loan.Slug == sticker.GetIdentifier()))
                slot.ShowLoanIcon();
            slot.SetOwnedState(true);
            var id = sticker.GetIdentifier();
            slot.SetOnClickOnStickerAction(() =>
            {
                onSendSticker(id);
                panel.Hide();
            });
        }
        foreach (var sticker in nonInventoryStickerAssets)
        {
            var slot = Slot(template, slots, sticker);
            slot.SetOwnedState(false);
            slot.SetOnClickOnStickerAction(() => slot.ShowNonInventoryBubbleInDuration(2));
        }
        return panel;
    }

    private static StickerSlotView Slot(Template template, Node container, StickerAsset sticker)
    {
        var slot = (StickerSlotView)template.InstantiateUntyped(container);
        switch (sticker)
        {
            case StickerAnimationAsset animation:
                slot.SetStickerAsset(animation);
                break;
            case StickerImageAsset image:
                slot.SetStickerAsset(image);
                break;
        }
        return slot;
    }
}

/// <summary>The sticker button's and panel's templates, the same in both arts.</summary>
public sealed class StickerPanelViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new StickerPanelButtonUnityViewConfig { ViewPrefab = new Template<StickerPanelButtonUnityView>(() => new()) },
        new StickerPanelUnityViewConfig { ViewPrefab = new Template<StickerPanelUnityView>(() => new()) },
        new StickerSlotUnityViewConfig { ViewPrefab = new Template<StickerSlotUnityView>(() => new()) },
    ];
}
