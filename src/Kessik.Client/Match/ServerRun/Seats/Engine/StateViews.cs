using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

// What is happening to a seat now. Rings sit round the face; marks sit at its corners, on the side away from the table's
// edge, and a mirrored seat puts them on the other side.

/// <summary>A ring round the face that shows a share of time, its glow shading from one colour to another as it drains.</summary>
public sealed class SeatRing(Color startColor, Color endColor) : Component
{
    public const float Side = SeatFace.Side + 30;

    private readonly ProgressRing timer = new(Side) { Thickness = 12 };
    private readonly Glow timerGlow = new(Side + 110, Tone.Confirm);

    public float Share => timer.Value;

    public Color GlowColor => timerGlow.Color;

    /// <summary>Fills the ring to that share, given as it is; the glow takes the colour of the share clamped to 0..1.</summary>
    public void Show(float share)
    {
        timer.Value = share;
        var t = Math.Clamp(share, 0, 1);
        var color = Color.Lerp(endColor, startColor, t);
        (timer.Tint, timerGlow.Color) = (color, color with { A = 0.55f });
    }

    protected override Node Layout() => new Node { timerGlow.At(Anchor.Center), timer.At(Anchor.Center) }.Sized(Side).At(Anchor.Center, 0, SeatFace.Rise);
}

/// <summary>The colours of the rings in both arts, from a full ring to an empty one.</summary>
public static class SeatRingColors
{
    public static (Color Start, Color End) Speaking(GamePlayTheme look) => look == GamePlayTheme.New
        ? (Shades.Of(Tone.Confirm).Accent, Shades.Of(Tone.Danger).Accent)
        : (Shades.Of(Tone.Primary).Accent, Shades.Of(Tone.Danger).Accent);

    public static (Color Start, Color End) Countdown => (Shades.Of(Tone.Secondary).Accent, Shades.Of(Tone.Danger).Accent);
}

/// <summary>
/// The speech ring in the old art: the ring, and a microphone that breathes while it is open ("speaker_0") and turns over
/// when it is muted ("speaker_1"); each change waits for the lap playing to end.
/// </summary>
public sealed class PlayerSpeakViewUnity(bool mirrored) : SpeechRing(mirrored, GamePlayTheme.Old)
{
    public const string Open = "speaker_0", Muted = "speaker_1";

    private readonly RigView skeletonGraphic = new(SpeakerRig());

    /// <summary>The speaker icon's clip now playing.</summary>
    public string? SpeakerClip => skeletonGraphic.Current?.Clip.Name;

    protected override void ShowMuted(bool muted) => skeletonGraphic.Queue(muted ? Muted : Open, loop: true);

    protected override void OnShowView() => skeletonGraphic.Queue(Open, loop: true);

    protected override Node Decorate(Node micButton)
    {
        mic.Symbol = null;
        return micButton.Holding(skeletonGraphic.Sized(Extent.Small * 0.7f).At(Anchor.Center));
    }

    private static Rig SpeakerRig()
    {
        const float side = Extent.Small * 0.7f;
        var tint = Shades.Of(Tone.Secondary).Lettering;
        return new Rig(side, side)
            .Part("open", KitArt.Of(Glyph.Mic), size: new(side), tint: tint)
            .Part("muted", KitArt.Of(Glyph.MicOff), size: new(side), tint: tint)
            .Clip(Open, 1.2f, clip => clip.Fade("muted", 0f).Scale("open", 1f, (0.6f, 1.1f), (1.2f, 1f)))
            .Clip(Muted, 1.2f, clip => clip.Fade("open", 0f));
    }
}

/// <summary>The speech ring in the new art: the ring, the microphone, and a struck-out mark laid over it while muted.</summary>
public sealed class PlayerSpeakViewUnityNew(bool mirrored) : SpeechRing(mirrored, GamePlayTheme.New)
{
    private readonly Token muteIcon = new Token(Glyph.MicOff, Tone.Danger, Extent.Tiny).Hidden();

    public bool IsMuteMarkShown => muteIcon.Active;

    protected override void ShowMuted(bool muted) => muteIcon.Active = muted;

    protected override Node Decorate(Node micButton) => micButton.Holding(muteIcon.At(Anchor.Center));
}

/// <summary>The ring that drains through a speaking turn, the microphone's button beside it and the speaker cosmetic.</summary>
public abstract class SpeechRing(bool mirrored, GamePlayTheme look) : UnityView, PlayerSpeakView
{
    private readonly SeatRing ring = new(SeatRingColors.Speaking(look).Start, SeatRingColors.Speaking(look).End);
    private readonly KitButton micBtn = new();
    private readonly Image playerSpeaker = new Image(mode: ImageMode.Fit).Sized(64);
    private Action? muteAction;

    protected readonly Token mic = new(Glyph.Mic, Tone.Secondary, Extent.Small);

    public bool IsMuted { get; private set; }

    public bool IsShown => ring.Node.Active;

    public float Share => ring.Share;

    public Color GlowColor => ring.GlowColor;

    public Sprite? Speaker => playerSpeaker.Sprite;

    /// <summary>Taps the microphone's button, as a player would.</summary>
    public void TapMicrophone() => micBtn.Click();

    public void SetMuteState(bool state)
    {
        IsMuted = state;
        ShowMuted(state);
    }

    public void SetMuteAction(Action? action)
    {
        muteAction = action;
        Log.Info("action has been set!");
    }

    public void SetRemainingPercent(float percent) => ring.Show(percent);

    public void ShowView()
    {
        Shown(true);
        OnShowView();
    }

    public void HideView() => Shown(false);

    public void ResetView() => Shown(false);

    public void SetSpeaker(SpeakerItemAsset item)
    {
        playerSpeaker.Sprite = ((UnitySpeakerItemAsset)item).GetSprite();
    }

    protected abstract void ShowMuted(bool muted);

    protected virtual Node Decorate(Node micButton) => micButton;

    protected virtual void OnShowView()
    {
    }

    protected override Node Layout()
    {
        micBtn.SetClicked(() => muteAction?.Invoke());
        var side = mirrored ? 1 : -1;
        var node = new Node
        {
            ring.Node,
            Decorate(micBtn.Sized(Extent.Touch).Holding(mic.At(Anchor.Center))).At(Anchor.Center, side * 74, SeatFace.Rise - 48),
            playerSpeaker.At(Anchor.Center, -side * 80, SeatFace.Rise + 40),
        }.Fill();
        Shown(false);
        return node;
    }

    private void Shown(bool shown)
    {
        ring.Node.Active = shown;
        micBtn.Active = shown;
        playerSpeaker.Active = shown && (look == GamePlayTheme.New || playerSpeaker.Sprite is not null);
    }
}

/// <summary>The mark of who speaks next: a chevron beside the face, pointing into the table.</summary>
public sealed class NextPlayerUnityView(bool mirrored) : UnityView, NextPlayerView
{
    public bool IsShown => Node.Active;

    public void SetNextPlayerIconVisibility(bool isShown) => Node.Active = isShown;

    public void ResetView() => Node.Active = false;

    protected override Node Layout() =>
        new Token(mirrored ? Glyph.ChevronRight : Glyph.ChevronLeft, Tone.Primary, Extent.Tiny)
            .At(Anchor.Center, (mirrored ? 1 : -1) * 96, SeatFace.Rise).Hidden();
}

/// <summary>A countdown on the seat against the game server's clock; its finish action runs once, at zero.</summary>
public sealed class PlayerTimerUnityView : UnityView, PlayerTimerView
{
    private readonly SeatRing ring = new(SeatRingColors.Countdown.Start, SeatRingColors.Countdown.End);
    private Routine? countdownRoutine;
    private Utility? _utility;

    public Action? FinishTimerAction { get; private set; }

    public bool IsShown => ring.Node.Active;

    public bool IsCounting => countdownRoutine is { IsRunning: true };

    public float Share => ring.Share;

    public void ShowView() => ring.Node.Active = true;

    public void HideView()
    {
        Stop();
        ring.Node.Active = false;
    }

    public void ResetView() => HideView();

    public void SetFinishTimerAction(Action? action) => FinishTimerAction = action;

    public void SetUtility(Utility utility) => _utility = utility;

    public void StartCountdown(DateTime startTime, DateTime endTime)
    {
        Stop();
        var duration = (float)(endTime - startTime).TotalSeconds;
        var now = _utility?.GetDateTimeUtc() ?? Clock.UtcNow;
        var timeLeft = (float)(endTime - now).TotalSeconds;
        countdownRoutine = StartRoutine(Countdown(duration, timeLeft));
    }

    protected override Node Layout() => new Node { ring.Node.Hidden() }.Fill();

    private IEnumerable<Yield> Countdown(float duration, float timeLeft)
    {
        ShowView();
        while (timeLeft > 0)
        {
            timeLeft -= Clock.Delta;
            ring.Show(Math.Clamp(timeLeft / duration, 0, 1));
            yield return Yield.Frame;
        }
        ring.Show(0);
        countdownRoutine = null;
        FinishTimerAction?.Invoke();
    }

    private void Stop()
    {
        countdownRoutine?.Stop();
        countdownRoutine = null;
    }
}

/// <summary>How many votes the player received: a pomegranate disc over the face's corner.</summary>
public sealed class PlayerVotesCountUnityView : UnityView, PlayerVotesCountView
{
    private readonly Surface disc = new(SeatPlates.Disc(Tone.Danger));
    private readonly Caption VotesCount = new(tone: Tone.Plain);
    private Node? built;

    public int Count { get; private set; }

    public bool IsShown => content.Active;

    public async Task Show()
    {
        content.KillTweens();
        (content.Active, content.Opacity) = (true, 0);
        _ = content.FadeTo(1, 1).Eased(Ease.OutQuad);
        await Yield.Seconds(1).AsTask(Lifetime);
    }

    public void Hide()
    {
        content.KillTweens();
        _ = content.FadeTo(0, 0.5f).Eased(Ease.InQuad).OnComplete(() => content.Active = false);
    }

    public void ResetView() => Hide();

    public void SetVotesCount(int playerVotesCount) => VotesCount.Text = Persian.Digits(Count = playerVotesCount);

    /// <summary>The disc and its count, made at the first ask: by the layout, or by whatever comes before it.</summary>
    private Node content => built ??= Disc();

    protected override Node Layout() => new Node { content }.Fill();

    private Node Disc()
    {
        VotesCount.FontSize = TypeScale.Body;
        return new Node { disc.Fill(), VotesCount.Fill() }.Sized(64).At(Anchor.Center, 58, SeatFace.Rise + 52).Hidden();
    }
}

/// <summary>
/// The grave of an eliminated player over the seat: a picture that rises out of the ground with the player's face on its
/// stone, or an animation that plays where it stands.
/// </summary>
public sealed class PlayerEliminatedUnityView : UnityView, PlayerEliminatedView
{
    private const float GraveSide = 168, Depth = 170;

    private readonly Image playerEliminated = new Image(mode: ImageMode.Fit).Sized(GraveSide);
    private readonly Portrait avatarIcon = new(null, 64) { IsDimmed = true };
    private readonly Node graveContainer = new Node("grave").Sized(GraveSide);
    private readonly Node imageContainer = new Node("image").Sized(GraveSide).Masked().Hidden();
    private readonly Node avatarIconContainer = new Node("face").Sized(64).Hidden();
    private readonly RigView eliminatedSpine = new RigView().Sized(GraveSide);
    private readonly Node spineContainer = new Node("animation").Sized(GraveSide).Hidden();
    private Tween? currentShowSequence;

    public float undergroundStartPos { get; init; } = 220;

    public bool IsShown => Node.Active;

    public bool IsRising => currentShowSequence is { IsAlive: true, IsComplete: false };

    public Vector2 GravePosition => graveContainer.AnchoredPosition;

    public void SetEliminated(EliminatedItemAsset? item, AvatarIconAsset? avatarIconAsset)
    {
        (imageContainer.Active, spineContainer.Active, avatarIconContainer.Active) = (false, false, false);
        switch (item)
        {
            case EliminatedItemImageAsset image:
                (imageContainer.Active, avatarIconContainer.Active) = (true, true);
                playerEliminated.Sprite = image.GetSprite();
                if (avatarIconAsset is UnityAvatarAsset avatar)
                    avatarIcon.Picture = avatar.GetIcon();
                break;
            case EliminatedItemAnimationAsset animation:
                spineContainer.Active = true;
                eliminatedSpine.Rig = animation.SkeletonDataAsset;
                eliminatedSpine.Play(animation.AnimationName);
                break;
        }
    }

    public void ShowView()
    {
        Node.Active = true;
        if (imageContainer.Active)
            Rise();
        else if (spineContainer.Active)
            (Node.AnchoredPosition, Node.Rotation, Node.Scale) = (Vector2.Zero, 0, Vector2.One);
    }

    public void HideView()
    {
        currentShowSequence?.Kill();
        currentShowSequence = null;
        Node.Active = false;
        (Node.AnchoredPosition, Node.Rotation, Node.Scale) = (Vector2.Zero, 0, Vector2.One);
    }

    public void ResetView() => HideView();

    /// <summary>Waits, and shows nothing: the grave is shown by <see cref="SetEliminated"/> and <see cref="ShowView"/>.</summary>
    public void SetEliminatedWithDelay(float delayTime) => StartRoutine(Wait(delayTime));

    protected override void OnDestroy() => currentShowSequence?.Kill();

    protected override Node Layout() => new Node
    {
        imageContainer.Holding(graveContainer.Holding(playerEliminated.Fill(), avatarIconContainer.At(Anchor.Center, 0, 10).Holding(avatarIcon.Fill()))),
        spineContainer.Holding(eliminatedSpine.Fill()),
    }.Sized(GraveSide).At(Anchor.Center, 0, SeatFace.Rise - 6).Hidden();

    private static IEnumerable<Yield> Wait(float seconds)
    {
        yield return Yield.Seconds(seconds);
    }

    // It rises with an ease-out-cubic and shakes fifteen times, less and less, over the first seven tenths of the way.
    private void Rise()
    {
        if (IsRising)
            return;
        (graveContainer.AnchoredPosition, graveContainer.Rotation, graveContainer.Scale) = (new(0, -Depth), 0, Vector2.One);
        currentShowSequence = Tween.Run(0, 1, 5, t =>
        {
            var y = -Depth + Depth * Math.Clamp(1 - MathF.Pow(1 - t, 3), 0, 1);
            var amplitude = t < 0.7f ? 12 - 12 * Math.Clamp(t / 0.7f, 0, 1) : 0;
            graveContainer.AnchoredPosition = new(MathF.Sin(30 * MathF.PI * t) * amplitude, y);
        }, graveContainer).OnComplete(() =>
        {
            graveContainer.AnchoredPosition = Vector2.Zero;
            currentShowSequence = null;
        });
    }
}

/// <summary>
/// How a grave was once meant to rise; kept with its values for the editors of the art, though the grave rises by its own
/// fixed curve.
/// </summary>
public sealed class GraveViewAnimationConfig : Kessik.Client.Ui.ViewPorts.ConfigurationAsset
{
    public Vector2 startOffset { get; init; } = new(0, -200);

    public float moveDuration { get; init; } = 0.6f;

    public Ease moveEase { get; init; } = Ease.OutBack;

    public float wobbleAngle { get; init; } = 2;

    public float wobbleDuration { get; init; } = 0.5f;

    public int vibrato { get; init; } = 5;

    public float elasticity { get; init; } = 0.3f;
}

/// <summary>The mark of a player whose connection is lost, at the face's corner.</summary>
public sealed class PlayerConnectionUnityView : UnityView, PlayerConnectionView
{
    private readonly Token content = new Token(Glyph.Offline, Tone.Quiet, Extent.Tiny).Hidden();

    public bool IsDisconnected => content.Active;

    public void SetConnected() => content.Active = false;

    public void SetDisconnected() => content.Active = true;

    public void ResetView() => SetConnected();

    protected override Node Layout() => new Node { content.At(Anchor.Center, 58, SeatFace.Rise + 50) }.Fill();
}

/// <summary>The bomb planted on a player, on the table's side of the seat, its light breathing and now and then flashing.</summary>
public sealed class BombAttachedToPlayerUnityView(Vector2 towardsTable) : UnityView, BombAttachedToPlayerView
{
    private readonly Token content = new(Glyph.Bomb, Tone.Danger, Extent.Small);
    private readonly Glow bombLightImage = new(120, Tone.Danger);
    private Tween? bombLightTween;
    private Routine? burstScheduleTween;

    public bool IsShown => content.Scale.X > 0;

    public int Bursts { get; private set; }

    public void Show()
    {
        content.KillTweens();
        _ = content.ScaleTo(1, 0.5f).Eased(Ease.OutBounce);
        StopLight();
        bombLightTween = bombLightImage.AlphaTo(0, 2.5f).Eased(Ease.InOutSine).Yoyo();
        burstScheduleTween = StartRoutine(Bursting());
    }

    public void Hide()
    {
        content.KillTweens();
        _ = content.ScaleTo(0, 0.5f).Eased(Ease.OutBounce);
        StopLight();
    }

    public void ResetView() => Hide();

    protected override void OnEnable() => bombLightImage.Alpha = 1;

    protected override void OnDisable() => StopLight();

    protected override Node Layout()
    {
        content.Scale = Vector2.Zero;
        return new Node { bombLightImage.At(Anchor.Center), content.At(Anchor.Center) }.Sized(Extent.Small)
            .At(Anchor.Center, towardsTable.X * 92, SeatFace.Rise + towardsTable.Y * 92);
    }

    private IEnumerable<Yield> Bursting()
    {
        while (true)
        {
            yield return Yield.RealSeconds(4);
            Bursts++;
            bombLightTween?.Pause();
            for (var half = 0; half < 6; half++)
            {
                var flash = bombLightImage.AlphaTo(half % 2 == 0 ? 0 : 1, 0.15f);
                yield return flash;
            }
            bombLightTween?.Play();
        }
    }

    private void StopLight()
    {
        bombLightTween?.Kill();
        bombLightTween = null;
        burstScheduleTween?.Stop();
        burstScheduleTween = null;
    }
}

/// <summary>The light round the face of a seat that matters in this step.</summary>
public sealed class PlayerHightlightUnityView : UnityView, PlayerHighlightView
{
    private readonly RigView skeletonGraphic = new RigView().Sized(SeatRing.Side + 60).Hidden();

    public bool IsShown => skeletonGraphic.Active;

    public Rig? Light => skeletonGraphic.Rig;

    public void SetPlayerHighlightAsset(PlayerHighLightAsset asset)
    {
        var light = (PlayerHightlightUnityAsset)asset;
        skeletonGraphic.Rig = light.skeletonData;
        skeletonGraphic.Play(light.animationName, loop: true);
    }

    public void ShowHightlight() => skeletonGraphic.Active = true;

    public void HideHightlight() => skeletonGraphic.Active = false;

    public void ResetView() => HideHightlight();

    protected override Node Layout() => new Node { skeletonGraphic.At(Anchor.Center, 0, SeatFace.Rise) }.Fill();
}

/// <summary>The mark of a seat chosen in a selector, in the colour of what the chooser does.</summary>
public sealed class PlayerSelectorUnityView : UnityView, PlayerSelectionView
{
    private readonly RigView skeletonGraphic = new RigView().Sized(104).Hidden();

    public bool IsSelected => skeletonGraphic.Active;

    public Rig? Mark => skeletonGraphic.Rig;

    public void SetSelectorIndicatorAsset(PlayerSelectorIndicatorAsset? asset)
    {
        if (asset is not PlayerSelectorIndicatorUnityAsset mark)
            return;
        skeletonGraphic.Rig = mark.skeletonData;
        skeletonGraphic.Play(mark.animationName, loop: true);
    }

    public void SetSelectionState(bool isSelected) => skeletonGraphic.Active = isSelected;

    /// <exception cref="NotSupportedException">The selectors turn the mark off themselves.</exception>
    public void ResetView() => throw new NotSupportedException("A selection mark is turned off by its selector.");

    // At the face's lower corner, so that the chosen face stays in sight.
    protected override Node Layout() => new Node { skeletonGraphic.At(Anchor.Center, 56, SeatFace.Rise - 44) }.Fill();
}
