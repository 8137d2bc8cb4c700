using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.Table;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;
using SkiaSharp;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

// What players do to a seat. A mirrored seat, on the table's left, puts its buttons on the other side of the face.

/// <summary>The game master's badge, below the name plate where a player's seat has its number.</summary>
public sealed class PlayerGameMasterOptionUnityView : UnityView, PlayerGameMasterOptionView
{
    private readonly Chip content = new Chip("ناظر", Tone.Primary, Glyph.Crown).Hidden();

    public bool IsShown => content.Active;

    public void ShowMasterOption() => content.Active = true;

    public void HideMasterOption() => content.Active = false;

    public void ResetView() => HideMasterOption();

    protected override Node Layout() => new Node { content.At(Anchor.Center, 0, SeatPlates.NameDrop - 52) }.Fill();
}

/// <summary>The button on another player's face that opens the menu of what can be done to them.</summary>
public sealed class PlayerIconContextUnityView(bool mirrored) : UnityView, PlayerContextMenuView
{
    private readonly IconButton button = new(Glyph.More, tone: Tone.Plain);
    private readonly Node context = new Node("context").Hidden();

    // A place for menu buttons; the menu's popup brings its own, so nothing is put here.
    private readonly Node contextButtonsHolder = new("buttons");

    public bool IsShown => context.Active;

    public bool IsClickable => button.Interactable;

    public void Show()
    {
        context.Active = true;
        button.Interactable = !PlayerRestriction.Applies();
    }

    public void SetClickAction(Action? action) => button.SetClicked(action);

    public void Hide() => context.Active = false;

    public void ResetView() => Hide();

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    protected override Node Layout() => context.Holding(
        new Surface(SeatPlates.Disc(Tone.Quiet)).Sized(56).At(Anchor.Center),
        button.Sized(Extent.Touch).At(Anchor.Center), contextButtonsHolder).Sized(Extent.Touch)
        .At(Anchor.Center, (mirrored ? -1 : 1) * 70, SeatFace.Rise + 56);
}

/// <summary>One button of a seat's menu; no presenter makes it, the menu's popup has its own.</summary>
public sealed class PlayerContextMenuButtonUnityView : UnityView, PlayerContextMenuButtonView
{
    private readonly GameButton button = new(Tone.Secondary, size: ButtonSize.Small);

    public string Text => button.Text;

    public void Show() => Node.Active = true;

    public void SetButtonText(string text) => button.Text = text;

    public void SetButtonOnClickAction(Action? action) => button.SetClicked(action);

    public void Hide() => Node.Active = false;

    public void ResetView() => Hide();

    protected override Node Layout() => button.At(Anchor.Center);
}

/// <summary>
/// The button through which an emote is thrown at the seat's player. It stays in sight when it may not be pressed, and takes
/// the look of the emote last thrown.
/// </summary>
public sealed class PlayerEmoteButtonUnityView(bool mirrored) : UnityView, PlayerEmoteButtonView
{
    // The icon grows to three times this when an emote's picture is put on it.
    private const float IconSide = 22;

    private readonly KitButton button = new() { Interactable = false };
    private readonly Surface background = new(SeatPlates.Disc(Tone.Secondary));
    private readonly Icon icon = new(Glyph.Smile, IconSide * 3, Tone.Plain);
    private readonly Image greyIcon = new Image(mode: ImageMode.Fit) { Greyscale = true, Opacity = 0 }.Sized(IconSide * 3);

    public bool IsClickable => button.Interactable;

    public Sprite? Emote { get; private set; }

    public float Greyness => greyIcon.Opacity;

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    public void SetIconAsset(EmoteAsset emoteAsset)
    {
        var config = ((EmoteSpineAsset)emoteAsset).GetConfig();
        if (MainThread.IsCurrent)
            Swap();
        else
            MainThread.Post(Swap);

        void Swap()
        {
            icon.KillTweens();
            _ = icon.ScaleTo(0, 0.5f).Eased(Ease.OutQuad).OnComplete(() =>
            {
                (icon.Symbol, greyIcon.Sprite, Emote) = (config.emoteIcon, config.emoteIcon, config.emoteIcon);
                (icon.Size, greyIcon.Size) = (new(IconSide), new(IconSide));
                _ = icon.ScaleTo(3, 0.5f).Eased(Ease.InQuad);
                greyIcon.Scale = new(3);
            });
        }
    }

    public void SetButtonAction(Action? action) => button.SetClicked(action);

    public void SetGrayScale()
    {
        background.Look = SeatPlates.Disc(Shades.Disabled);
        greyIcon.Sprite ??= icon.Sprite;
        _ = greyIcon.FadeTo(1, 0.5f);
    }

    public void SetGrayScaleWithFastForward() => background.Look = SeatPlates.Disc(Shades.Disabled);

    public void Show() => button.Interactable = !PlayerRestriction.Applies();

    public void Hide() => button.Interactable = false;

    public void ResetView() => Hide();

    protected override Node Layout() => button.Sized(Extent.Touch).Holding(
            background.Sized(60).At(Anchor.Center), icon.At(Anchor.Center), greyIcon.At(Anchor.Center))
        .At(Anchor.Center, (mirrored ? -1 : 1) * 74, SeatFace.Rise - 50);
}

/// <summary>The sticker in the old art: a plain bubble that pops to 1.3 times the widget's size.</summary>
public sealed class PlayerStickerReactionUnityView(Vector2 towardsTable) : StickerBubble(towardsTable, 1.3f, GamePlayTheme.Old);

/// <summary>The sticker in the new art: a glazed bubble with a gold rim that pops to 1.46 times the widget's size.</summary>
public sealed class PlayerStickerReactionUnityViewNew(Vector2 towardsTable) : StickerBubble(towardsTable, 1.46f, GamePlayTheme.New);

/// <summary>
/// A sticker in a speech bubble beside the face, its tail towards the face: a picture, or an animation that loops.
/// </summary>
public abstract class StickerBubble(Vector2 towardsTable, float factor, GamePlayTheme theme) : UnityView, PlayerStickerReactionView
{
    private const float BubbleSide = 130;

    // How far from the face the bubble stands; below the face lies the name plate, which the bubble must leave readable.
    private const float Reach = 150, ReachPastName = 225;

    private readonly Surface backgroundBubble = new(new BubbleLook(-towardsTable, theme));
    private readonly Node content = new Node("sticker").Sized(BubbleSide);
    private readonly RigView stickerSpine = new RigView().Sized(BubbleSide * 0.72f);
    private readonly Image stickerImage = new Image(mode: ImageMode.Fit).Sized(BubbleSide * 0.72f);
    private Vector2 _originalScale = Vector2.One;

    public float openStickerAnimationDuration { get; init; } = 0.4f;

    public float fadeDuration { get; init; } = 0.5f;

    public StickerSpineUnityAsset? stickerSpineUnityAsset { get; private set; }

    public Vector2 BubbleScale => backgroundBubble.Scale;

    public Vector2 ContentScale => content.Scale;

    public Sprite? Picture => stickerImage.Scale.X > 0 ? stickerImage.Sprite : null;

    public string? Playing => stickerSpine.Scale.X > 0 ? stickerSpine.Current?.Clip.Name : null;

    public void SetStickerAsset(StickerAnimationAsset stickerAsset)
    {
        stickerSpineUnityAsset = (StickerSpineUnityAsset)stickerAsset;
        stickerSpine.Rig = stickerSpineUnityAsset.GetSkeletonData();
    }

    public void SetStickerAsset(StickerImageAsset stickerAsset) =>
        stickerImage.Sprite = ((StickerSpriteUnityAsset)stickerAsset).GetSprite();

    public void ShowImageSticker()
    {
        _ = stickerSpine.ScaleTo(0, 1.25f);
        _ = stickerImage.ScaleTo(1, 1.5f);
        Pop();
    }

    public void ShowAnimationSticker()
    {
        if (stickerSpineUnityAsset is null)
        {
            ForceHide();
            return;
        }
        _ = stickerImage.ScaleTo(0, 1.25f);
        _ = stickerSpine.ScaleTo(1, 1.5f);
        if (stickerSpineUnityAsset.GetAnimationState() is { } clip && stickerSpine.Rig?.FindClip(clip) is not null)
            stickerSpine.Play(clip, loop: true);
        Pop();
    }

    public void Hide()
    {
        foreach (var part in new Node[] { backgroundBubble, content })
        {
            part.KillTweens();
            part.Scale = theme == GamePlayTheme.New ? new(factor) : Vector2.One;
            _ = part.ScaleTo(0, 0.4f).Eased(Ease.InBack);
        }
    }

    /// <exception cref="NotSupportedException">A bubble goes by its own timer, never by a clean-up.</exception>
    public void ResetView() => throw new NotSupportedException("A sticker's bubble hides by itself.");

    protected override void Awake()
    {
        ForceHide();
        _originalScale = Node.Scale;
    }

    protected override Node Layout() => new Node
    {
        backgroundBubble.Sized(BubbleSide).At(Anchor.Center),
        content.At(Anchor.Center).Holding(stickerSpine.At(Anchor.Center), stickerImage.At(Anchor.Center)),
    }.Sized(BubbleSide).At(Anchor.Center, towardsTable.X * Reach, SeatFace.Rise + towardsTable.Y * (towardsTable.Y < 0 ? ReachPastName : Reach));

    private void ForceHide() => (backgroundBubble.Scale, content.Scale, stickerImage.Scale) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);

    // The bubble grows past its size and settles there; the second step holds the size with a slight overshoot.
    private void Pop()
    {
        backgroundBubble.Scale = Vector2.Zero;
        foreach (var part in new Node[] { backgroundBubble, content })
        {
            part.KillTweens();
            var size = _originalScale * factor;
            _ = part.ScaleTo(size, 0.32f).Eased(Ease.OutQuad)
                .OnComplete(() => _ = part.ScaleTo(size, 0.4f).Eased(Ease.OutBack));
        }
    }

    private sealed record BubbleLook(Vector2 Tail, GamePlayTheme Theme) : Look
    {
        public override float Bleed => 24;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            var (fill, mist) = (Shades.Of(Tone.Plain).Accent, Shades.Of(Tone.Quiet).Accent);
            var rim = Theme == GamePlayTheme.New ? Shades.Of(Tone.Primary).Accent : mist;
            using var tail = new SKPathBuilder();
            var centre = new SKPoint(area.MidX, area.MidY);
            var tip = new SKPoint(centre.X + Tail.X * area.Width * 0.62f, centre.Y - Tail.Y * area.Height * 0.62f);
            var across = new SKPoint(-Tail.Y * area.Width * 0.16f, -Tail.X * area.Height * 0.16f);
            tail.MoveTo(centre.X + across.X, centre.Y + across.Y);
            tail.LineTo(tip);
            tail.LineTo(centre.X - across.X, centre.Y - across.Y);
            tail.Close();
            using var tailPath = tail.Detach();
            canvas.Fill(area.Lowered(5), Corner.Round, Color.Black.WithAlpha(0.25f));
            canvas.Fill(tailPath, fill);
            canvas.Fill(area, Corner.Round, fill, Color.Lerp(fill, mist, 0.35f));
            canvas.Stroke(area.Inset(2), Corner.Round, rim, Theme == GamePlayTheme.New ? 4 : 2);
        }
    }
}

/// <summary>The mark of a challenge that the seat's player accepted: a raised hand at the face's corner.</summary>
public sealed class PlayerChallengeAcceptedUnityView(bool mirrored) : Component, PlayerChallengeAcceptedView
{
    private readonly Token acceptedChallengeIcon = new Token(Glyph.Hand, Tone.Primary, Extent.Small).Hidden();

    public bool IsShown => acceptedChallengeIcon.Active;

    public void Show() => acceptedChallengeIcon.Active = true;

    public void Hide() => acceptedChallengeIcon.Active = false;

    public void ResetView() => Hide();

    protected override Node Layout() => new Node { acceptedChallengeIcon.At(Anchor.Center, (mirrored ? 1 : -1) * 78, SeatFace.Rise + 50) }.Fill();
}

/// <summary>The like hand in the old art: its own thumb, which ignores the sender's hand.</summary>
public sealed class OtherLikeUnityView(bool mirrored) : RaisedHand(mirrored, isLike: true, GamePlayTheme.Old);

public sealed class OtherDislikeUnityView(bool mirrored) : RaisedHand(mirrored, isLike: false, GamePlayTheme.Old);

/// <summary>The like hand in the new art: the sender's own hand cosmetic makes the gesture.</summary>
public sealed class OtherLikeUnityViewNew(bool mirrored) : RaisedHand(mirrored, isLike: true, GamePlayTheme.New);

public sealed class OtherDislikeUnityViewNew(bool mirrored) : RaisedHand(mirrored, isLike: false, GamePlayTheme.New);

/// <summary>
/// The hand that another player raised at this seat's speaker, a like or a dislike: it pops up beside the face, plays its
/// gesture, and goes by itself after the cool-down.
/// </summary>
public abstract class RaisedHand(bool mirrored, bool isLike, GamePlayTheme theme) : Component, OtherLikeAndDislikeView
{
    private const float Side = 96;

    private readonly Token badge = new(isLike ? Glyph.Like : Glyph.Dislike, isLike ? Tone.Confirm : Tone.Danger, Extent.Small);
    private readonly RigView skeletonGraphic = new RigView(theme == GamePlayTheme.Old ? OldHand(isLike) : null).Sized(Side);
    private Routine? _delayedCall;
    private Vector2 _originalScale = Vector2.One;
    private string? _handAnimationName;

    public bool IsShown => Node.Active;

    public string? Gesture => skeletonGraphic.Current?.Clip.Name;

    public Rig? Hand => skeletonGraphic.Rig;

    public void Show(int coolDown)
    {
        Node.Active = true;
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        _ = Node.ScaleTo(_originalScale * 1.05f, 0.32f).Eased(Ease.OutQuad)
            .OnComplete(() => _ = Node.ScaleTo(_originalScale, 0.4f).Eased(Ease.OutBack));
        PlayGesture();
        _delayedCall?.Stop();
        _delayedCall = StartRoutine(HideAfter(coolDown));
    }

    public void Hide()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        _ = Node.ScaleTo(0, 0.4f).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }

    public void SetHand(HandItemAsset hand)
    {
        if (theme == GamePlayTheme.Old || hand?.GetModel(isLike ? HandGesture.Like : HandGesture.Dislike) is not { } model)
            return;
        _handAnimationName = model.animationName;
        if (model.skeleton is null)
            return;
        skeletonGraphic.Rig = model.skeleton;
        if (skeletonGraphic.Rig.FindClip(model.animationName) is not null)
            skeletonGraphic.Play(model.animationName);
    }

    /// <exception cref="NotSupportedException">A hand goes by its own timer, never by a clean-up.</exception>
    public void ResetView() => throw new NotSupportedException("A raised hand hides by itself.");

    protected override void Awake() => _originalScale = Node.Scale;

    // The old thumb's rig is the badge's own pulse and glow, so it lies behind the badge; a cosmetic hand stands beside it.
    protected override Node Layout() => (theme == GamePlayTheme.Old
            ? new Node { skeletonGraphic.At(Anchor.Center, 0, -30), badge.At(Anchor.Center, 0, -30) }
            : new Node { badge.At(Anchor.Center, 0, -30), skeletonGraphic.At(Anchor.Center, 0, 10) })
        .Sized(Side).At(Anchor.Center, (mirrored ? 1 : -1) * 104, SeatFace.Rise - 10).Hidden();

    // The old thumbs' rigs answer to "Like" or "like", "Dislike" or "dislike".
    private static Rig OldHand(bool isLike) =>
        MatchArt.PulseRig(isLike ? "Art/Icons/like" : "Art/Icons/dislike", isLike ? MatchArt.Green : MatchArt.Pomegranate, 96,
            isLike ? "Like" : "Dislike");

    private void PlayGesture()
    {
        var clip = theme == GamePlayTheme.Old
            ? (isLike ? new[] { "Like", "like" } : ["Dislike", "dislike"]).FirstOrDefault(name => skeletonGraphic.Rig?.FindClip(name) is not null)
            : _handAnimationName;
        if (clip is not null && skeletonGraphic.Rig?.FindClip(clip) is not null)
            skeletonGraphic.Play(clip);
    }

    private IEnumerable<Yield> HideAfter(int seconds)
    {
        yield return Yield.RealSeconds(seconds);
        _delayedCall = null;
        Hide();
    }
}

/// <summary>The one button of the gunner's gift.</summary>
public sealed class PlayerGetGunOptionUnityView : UnityView, PlayerGetGunOptionView
{
    private readonly GameButton button = new(Tone.Danger, "شلیک با تفنگ", size: ButtonSize.Medium);
    private Action? action;

    public bool IsShown => Node.Active;

    public bool IsClickable => button.Interactable;

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    public void SetButtonAction(Action? action) => this.action = action;

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void ResetView() => Hide();

    public void SetButtonInteractable(bool interactable) => button.Interactable = interactable;

    protected override Node Layout()
    {
        button.SetClicked(() => action?.Invoke());
        // Beside the player's own seat, at the foot of the table, clear of the microphone under it.
        return button.Holding(new Icon(Glyph.Pistol, Extent.Tiny, Tone.Plain).At(Anchor.Left, 28, 0)).At(Anchor.Bottom, 300, 150).Hidden();
    }
}

/// <summary>Makes the one get-gun button of the match under its place, on first use.</summary>
[Kessik.Client.Ui.ViewPorts.OnTableLayer(typeof(Kessik.Client.Ui.ViewPorts.FooterLayer))]
public sealed class PlayerGetGunOptionUnityViewFactory : Component, PlayerGetGunOptionViewFactory
{
    private PlayerGetGunOptionView? playerGetGunOptionView;

    public Node? instantiateParent { get; set; }

    public Node? viewObject { get; private set; }

    public PlayerGetGunOptionView GetOrCreate(ViewConfig viewConfig)
    {
        if (playerGetGunOptionView is not null)
            return playerGetGunOptionView;
        // The button is placed against the table's foot: its own place spans the layer.
        viewObject = SeatRoots.Instantiate(viewConfig, side: null, instantiateParent ?? Node.Fill());
        return playerGetGunOptionView = viewObject.Get<PlayerGetGunOptionView>()
            ?? throw new InvalidOperationException($"{viewObject.Name} is not a get-gun button.");
    }
}
