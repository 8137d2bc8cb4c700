/*
 * Draws the auction's emblem and runs its animations and the effects that cross the table. Layout
 * builds a button holding iconRoot, with the owner's badge beside it; callers then set the state,
 * the owner's seat and the tap action, and ask for effects as the auction moves on. Showing,
 * hiding, idling, tapping and punching all write iconRoot's scale, so they return it to
 * iconBaseScale around their tweens to keep it from drifting. The participation flag gates taps,
 * the idle wave, the state punch and the comet. Effects need BidEffectParent to be set beforehand.
 */
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>
/// The auction's emblem at the table's edge: a lantern-gold disc with the challenger's raised hand while the last speech is free,
/// violet once somebody owns it, green when it is won, with the owner's seat on a badge. It waves now and then, and plays the
/// table's part of the auction: a comet from the buyer's seat, a shake of the outbid seat, confetti for the local winner.
/// </summary>
public sealed class SpecialChallengeIconSceneView(bool isNewArt) : UnityView, SpecialChallengeIconView
{
    /// <summary>The emblem's side on screen at rest.</summary>
    public const float Side = 132;

    /// <summary>The emblem's scale at rest: its body is drawn this much smaller and scaled up to <see cref="Side"/>.</summary>
    public const float RestingScale = 1.3f;

    /// <summary>
    /// 132 / 1.3 is about 101.5, which the resting scale brings back to 132. A template that sets
    /// another iconBaseScale therefore also changes the emblem's size on screen.
    /// </summary>
    private const float Body = Side / RestingScale;

    /// <summary>The word under the emblem.</summary>
    public const string Title = "چالش آخر";

    private readonly Button button = new() { Name = "SpecialChallengeIcon" };
    /// <summary>
    /// The part that is scaled and turned. The button around it and the word below it stay still,
    /// so the animations do not change the button's own size.
    /// </summary>
    private readonly Node iconRoot = new Stack { Name = "Emblem" }.Sized(Body);
    private readonly Pane iconImage = new(Coat.Gold, 1, Body / 2) { GoldEdge = 2.5f };
    private readonly Icon stateGlyph = new(Glyph.Mic, Body * 0.34f, Tone.Plain);
    private readonly HandPicture challengeHand = new(HandGesture.Challenge, Glyph.Hand, Body * 0.58f, Tone.Plain);
    private readonly Stack seatBadgeRoot = new Stack { Name = "SeatBadge" }.Sized(60);
    private readonly bool isNewArt = isNewArt;
    private readonly Pane seatBadgeImage = new(Coat.Ink, 1, 30) { GoldEdge = 3 };
    private readonly Label seatBadgeText = new() { FontSize = TypeScale.Caption, FontWeight = FontWeight.Black, Wraps = false, Color = Shades.Of(Tone.Plain).Accent };
    /// <summary>
    /// Holds the comets in flight, so that ResetView can destroy them. Ghosts, shockwaves and
    /// confetti are not listed; they destroy themselves when their sequences end.
    /// </summary>
    private readonly List<Node> _spawnedFx = [];
    private Routine? idleRoutine;
    /// <summary>
    /// Kept so that a running tween can be killed before another one writes the same node, and when
    /// the view is destroyed.
    /// </summary>
    private Tween? _idleCycleTween, _clickBounceTween, _colorChangeTween, _badgeAppearTween, _showHideTween;
    private Action? _clickAction;
    private SpecialChallengeIconState _currentState;
    /// <summary>
    /// False until the first SetState, which lets the view take its opening state without a punch.
    /// </summary>
    private bool _stateInitialised;
    private bool _participating = true;

    // Tuning, as the template sets it.
    public bool idleCycleEnabled { get; set; } = true;

    public float iconBaseScale { get; set; } = RestingScale;

    public float idleCycleRotationAngle { get; set; } = 14;

    public float idleCyclePulseRampDuration { get; set; } = 0.32f;

    public float idleCycleIntervalSeconds { get; set; } = 20;

    public float showDuration { get; set; } = 0.45f;

    public float hideDuration { get; set; } = 0.32f;

    /// <summary>
    /// A peak relative to rest, unlike the punch scales below, which are the amount added: 1.15
    /// here means a punch of 0.15 times the base scale.
    /// </summary>
    public float clickBounceScale { get; set; } = 1.15f;

    public float clickBounceDuration { get; set; } = 0.36f;

    public Vector2 bidEffectTravelerSize { get; set; } = new(64);

    public float bidEffectTravelerShrinkDuration { get; set; } = 0.34f;

    /// <summary>
    /// The comet's flight without its final shrink. The ghosts' spacing and the fallback timer in
    /// PlayBidEffectFromSeat are also worked out from it.
    /// </summary>
    public float bidEffectDurationSeconds { get; set; } = 1.4f;

    public float bidEffectArcHeight { get; set; } = 160;

    public float colorPunchScale { get; set; } = 0.28f;

    public float colorPunchDuration { get; set; } = 0.75f;

    public float badgeAppearDuration { get; set; } = 0.55f;

    public float badgePunchScale { get; set; } = 0.22f;

    public float badgePunchDuration { get; set; } = 0.5f;

    public int travelerGhostCount { get; set; } = 6;

    public float travelerGhostFadeDuration { get; set; } = 0.55f;

    public float travelerGhostStartAlpha { get; set; } = 0.7f;

    public float travelerGhostShrinkScale { get; set; } = 0.55f;

    public Vector2 bidEffectAuraSize { get; set; } = new(140);

    public float bidEffectAuraPulseDuration { get; set; } = 0.45f;

    public float bidEffectAuraPulseMinAlpha { get; set; } = 0.3f;

    public float bidEffectAuraPulseMinScale { get; set; } = 0.85f;

    public int confettiPieceCount { get; set; } = 14;

    public Vector2 confettiPieceSize { get; set; } = new(14);

    public float confettiBurstSpeedMin { get; set; } = 90;

    public float confettiBurstSpeedMax { get; set; } = 180;

    public float confettiGravity { get; set; } = 220;

    public float confettiDurationMin { get; set; } = 0.7f;

    public float confettiDurationMax { get; set; } = 1.1f;

    public IReadOnlyList<Color> confettiColors { get; set; } =
        [new(1, 0.85f, 0.35f), new(1, 0.55f, 0.7f), new(0.55f, 1, 0.7f), new(0.4f, 0.85f, 1), new(1, 0.7f, 0.4f)];

    public float victoryPunchScale { get; set; } = 0.32f;

    public float victoryPunchDuration { get; set; } = 0.7f;

    public float outbidShakeStrength { get; set; } = 18;

    public float outbidShakeDuration { get; set; } = 0.45f;

    public int outbidShakeVibrato { get; set; } = 14;

    public float outbidDimAlpha { get; set; } = 0.55f;

    public float outbidDimDuration { get; set; } = 0.18f;

    public float outbidRestoreDuration { get; set; } = 0.35f;

    public Vector2 shockwaveStartSize { get; set; } = new(80);

    public float shockwaveEndScale { get; set; } = 1.6f;

    public float shockwaveDuration { get; set; } = 0.28f;

    /// <summary>Every comet, ghost, shockwave and confetti piece is laid here.</summary>
    public Node? BidEffectParent { get; set; }

    public SpecialChallengeIconState State => _currentState;

    public bool Participating => _participating;

    public bool TakesTaps => button.Interactable;

    /// <summary>
    /// Null exactly while no owner is shown; SetOwnerSeatNumber and HideBadge change it together
    /// with the badge.
    /// </summary>
    public int? ShownSeatNumber { get; private set; }

    /// <summary>
    /// Stays true while Hide is still shrinking the emblem, since the node is switched off at the
    /// end of that tween.
    /// </summary>
    public bool IsShown => Node.Active;

    /// <summary>
    /// The middle of the owner's badge, where the comet and the currency drain land; also while the badge is still hidden,
    /// so that the first owner's badge pops up where the comet struck.
    /// </summary>
    public Vector2 SeatBadgeWorldPosition => seatBadgeRoot.WorldRect.Center;

    public SpecialChallengeIconSceneView() : this(isNewArt: true) { }

    /// <summary>
    /// Switches the emblem without a tween. A restricted player's node stays inactive even when
    /// visible is true, and StartIdleCycle then does nothing.
    /// </summary>
    public void SetVisibility(bool visible)
    {
        if (visible)
        {
            // Must come before StartIdleCycle, which refuses to run while the node is inactive in
            // the tree.
            Node.Active = !PlayerRestriction.Applies();
            StartIdleCycle();
        }
        else
        {
            Node.Active = false;
            StopIdleCycle();
        }
        RefreshButton();
    }

    public void SetParticipating(bool participating)
    {
        // A repeated value changes nothing, so the idle wave is not disturbed.
        if (participating == _participating)
            return;
        // Set first, because RefreshButton and StartIdleCycle both read it.
        _participating = participating;
        RefreshButton();
        if (participating && Node.ActiveInTree)
            StartIdleCycle();
        else if (!participating)
            StopIdleCycle();
    }

    /// <summary>
    /// Grows the emblem from nothing for a participant and starts the idle wave when that ends; a
    /// spectator gets it at its resting size at once. For a restricted player it hides the emblem
    /// instead.
    /// </summary>
    public void Show()
    {
        if (PlayerRestriction.Applies())
        {
            _showHideTween?.Kill();
            StopIdleCycle();
            Node.Active = false;
            return;
        }
        // A hide still running would go on shrinking the emblem and then switch it off again.
        _showHideTween?.Kill();
        Node.Active = true;
        if (_participating)
        {
            iconRoot.Scale = Vector2.Zero;
            _showHideTween = iconRoot.ScaleTo(iconBaseScale, showDuration).Eased(Ease.OutBack).OnComplete(StartIdleCycle);
        }
        else
            iconRoot.Scale = new(iconBaseScale);
        RefreshButton();
    }

    /// <summary>
    /// Shrinks the emblem, switches it off and then calls onComplete. For a spectator there is no
    /// tween, so onComplete runs before this method returns.
    /// </summary>
    public void Hide(Action? onComplete)
    {
        // Comes before the shrink because it puts the scale back to rest, which would otherwise
        // undo the tween's start.
        StopIdleCycle();
        _showHideTween?.Kill();
        if (!_participating)
        {
            Node.Active = false;
            onComplete?.Invoke();
            return;
        }
        // The callback is invoked even if the view was destroyed meanwhile, so a caller waiting
        // for it can go on; the node itself is then left alone.
        _showHideTween = iconRoot.ScaleTo(0, hideDuration).Eased(Ease.InBack).OnComplete(() =>
        {
            if (!IsDestroyed)
                Node.Active = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Repaints the emblem and sets the idle wave to suit the state. Owned and Finalised leave the
    /// badge's number to SetOwnerSeatNumber, while the default case clears it.
    /// </summary>
    public void SetState(SpecialChallengeIconState state)
    {
        // Compared before the field is overwritten. Empty to Owned punches; Owned to Owned, or the
        // first state given, does not.
        var visibleChange = _stateInitialised && state != _currentState;
        (_currentState, _stateInitialised) = (state, true);
        switch (state)
        {
            case SpecialChallengeIconState.Finalised:
                if (visibleChange && _participating)
                    PunchState();
                Paint(Tone.Confirm, Glyph.Crown);
                StopIdleCycle();
                seatBadgeImage.GoldEdge = 4;
                break;
            case SpecialChallengeIconState.Owned:
                if (visibleChange && _participating)
                    PunchState();
                Paint(Tone.Special, Glyph.Mic);
                StartIdleCycle();
                seatBadgeImage.GoldEdge = 3;
                break;
            default:
                Paint(Tone.Primary, Glyph.Mic);
                StartIdleCycle();
                HideBadge();
                break;
        }
        // Comes after the new state is stored, since a finalised auction takes no taps.
        RefreshButton();
    }

    /// <summary>
    /// Null hides the badge. Going from no owner to seat 7 makes it grow from nothing, and going
    /// from 7 to 4 changes the number and punches the badge already there.
    /// </summary>
    public void SetOwnerSeatNumber(int? seatNumber)
    {
        if (seatNumber is not { } number)
        {
            HideBadge();
            return;
        }
        // Read before the badge is switched on, or a first owner would look like a change of
        // owner.
        var wasShown = seatBadgeRoot.Active;
        seatBadgeRoot.Active = true;
        seatBadgeText.Text = Persian.Digits(number);
        ShownSeatNumber = number;
        _badgeAppearTween?.Kill();
        if (wasShown)
        {
            seatBadgeRoot.Scale = Vector2.One;
            _badgeAppearTween = seatBadgeRoot.PunchScale(badgePunchScale, badgePunchDuration, 6);
        }
        else
        {
            seatBadgeRoot.Scale = Vector2.Zero;
            _badgeAppearTween = seatBadgeRoot.ScaleTo(1, badgeAppearDuration).Eased(Ease.OutBack);
        }
    }

    /// <summary>
    /// Holds one action: a new one replaces the last, and null leaves taps with the bounce alone.
    /// </summary>
    public void SetClickAction(Action? action) => _clickAction = action;

    public void Tap() => button.Click();

    /// <summary>
    /// Flies a comet from the seat to the badge and calls onComplete once, on landing or by a
    /// timer, whichever is first. A spectator sees no comet and gets the callback at once.
    /// </summary>
    public void PlayBidEffectFromSeat(View sourceSeatView, Action onComplete)
    {
        if (!_participating)
        {
            onComplete();
            return;
        }
        var fired = false;
        void Once()
        {
            if (fired)
                return;
            fired = true;
            onComplete();
        }
        // With the default timings the comet lands after 1.4 + 0.34 = 1.74 seconds and this timer
        // fires at 1.89, so it matters when the flight is cut short. It is started before the
        // check below so that a missing layer or seat still leads to the callback.
        After(Yield.RealSeconds(bidEffectDurationSeconds + bidEffectTravelerShrinkDuration + 0.15f), Once);
        if (BidEffectParent is not { } layer || sourceSeatView is not Component seat)
        {
            Log.Warning("[SpecialChallengeIcon] no effect layer or seat to fly the bid from");
            return;
        }
        var start = seat.Node.WorldPosition;
        // Taken once at take-off; the path does not follow a badge that moves during the flight.
        var end = SeatBadgeWorldPosition;
        // The arc is as high in the layer's units as on a table drawn at full size.
        var middle = (start + end) / 2 + new Vector2(0, LayerScaleY(layer) * bidEffectArcHeight);
        var traveler = Flyer("BidEffectTraveler", layer, bidEffectTravelerSize, Tone.Special, Glyph.Mic);
        traveler.WorldPosition = start;
        (traveler.Scale, traveler.Rotation) = (new(0.5f), -270);
        var aura = Aura(traveler);
        aura.FadeTo(bidEffectAuraPulseMinAlpha, bidEffectAuraPulseDuration).Eased(Ease.InOutSine).Yoyo();
        aura.ScaleTo(bidEffectAuraPulseMinScale, bidEffectAuraPulseDuration).Eased(Ease.InOutSine).Yoyo();
        if (travelerGhostCount > 0)
            StartRoutine(Ghosts(traveler, layer, bidEffectDurationSeconds));
        FlyAlong(traveler, [start, middle, end], Once, layer);
    }

    /// <summary>
    /// Shakes and briefly dims the outbid seat. A view that is not a Component has no node to move
    /// and is skipped.
    /// </summary>
    public void PlayOutbidStingOnSeat(View targetSeatView)
    {
        if (targetSeatView is not Component { Node: var seat })
            return;
        seat.ShakePosition(new(outbidShakeStrength), outbidShakeDuration, outbidShakeVibrato);
        // The seat's own opacity is the one to return to, as it need not be 1: a seat at 0.8 goes
        // to 0.55 and back to 0.8.
        var rest = seat.Opacity;
        new Sequence(seat)
            .Append(seat.FadeTo(outbidDimAlpha, outbidDimDuration).Eased(Ease.OutQuad))
            .Append(seat.FadeTo(rest, outbidRestoreDuration).Eased(Ease.InQuad));
    }

    public void PlayFinalisedWinFeedback()
    {
        // Punching from the resting scale keeps the size right if another scale tween was under
        // way.
        iconRoot.Scale = new(iconBaseScale);
        iconRoot.PunchScale(victoryPunchScale * iconBaseScale, victoryPunchDuration, 4);
        Confetti();
    }

    /// <summary>
    /// Returns the view to an auction without an owner, and drops the tap action and the comets in
    /// flight.
    /// </summary>
    public void ResetView()
    {
        var wasInitialised = _stateInitialised;
        _stateInitialised = false;
        SetState(SpecialChallengeIconState.Empty);
        // SetState has just marked the view as initialised. Restoring the old value lets a view
        // that had no state before take its next one without a punch.
        _stateInitialised = wasInitialised;
        SetOwnerSeatNumber(null);
        _clickAction = null;
        foreach (var effect in _spawnedFx)
            effect.Destroy();
        _spawnedFx.Clear();
    }

    protected override Node Layout()
    {
        button.SetClicked(OnTap);
        seatBadgeRoot.Add([seatBadgeImage.Fill(), seatBadgeText.At(Anchor.Center)]);
        // Hidden until an owner is set, yet already laid out, because the first comet needs the
        // badge's position.
        seatBadgeRoot.Active = false;
        // The new art puts the hand in the middle and the state's glyph small in the corner; the
        // old art leaves the hand out of the tree, so playing its gesture there shows nothing.
        if (isNewArt)
            iconRoot.Add([iconImage.Fill(), challengeHand.At(Anchor.Center, 0, 5), stateGlyph.At(Anchor.BottomRight, -9, -8)]);
        else
        {
            // The old art: a flat disc with the microphone, the challenger's hand left out.
            (iconImage.GoldEdge, stateGlyph.Size) = (0, new(Body * 0.5f));
            iconRoot.Add([iconImage.Fill(), stateGlyph.At(Anchor.Center)]);
        }
        button.Add(iconRoot.At(Anchor.Center));
        // The word under the emblem, so that the colour is not the only thing that says what it is.
        var word = new Stack { new Pane(Coat.Ink, 0.8f, Corner.Round).Fill(), new Row { new Caption(Title, Tone.Plain) }.Padded(Gap.Small, 2) };
        button.Add(word.At(Anchor.Bottom, 0, -6).Floating());
        // The badge is a sibling of the button, not a child of iconRoot, so it keeps its own scale
        // while the emblem punches or wiggles. The whole view is 132 + 24 = 156 on a side.
        return new Stack { button.Sized(Side + 24), seatBadgeRoot.At(Anchor.TopLeft, Anchor.Center, 26, -26).Floating() }.Sized(Side + 24);
    }

    /// <summary>
    /// Layout leaves the emblem at its smaller drawn size; this brings it to its resting size even
    /// if Show is not called.
    /// </summary>
    protected override void Start() => iconRoot.Scale = new(iconBaseScale);

    protected override void OnDestroy()
    {
        StopIdleCycle();
        _clickBounceTween?.Kill();
        _colorChangeTween?.Kill();
        _badgeAppearTween?.Kill();
        _showHideTween?.Kill();
    }

    private void OnTap()
    {
        _clickBounceTween?.Kill();
        iconRoot.Scale = new(iconBaseScale);
        // With the defaults the punch is (1.15 - 1) * 1.3 = 0.195 on top of the resting 1.3.
        _clickBounceTween = iconRoot.PunchScale((clickBounceScale - 1) * iconBaseScale, clickBounceDuration, 6);
        _clickAction?.Invoke();
    }

    /// <summary>
    /// Empty and Owned both take taps, so an owned challenge can still be bid for. Call this after
    /// changing either value, as nothing else updates the button.
    /// </summary>
    private void RefreshButton() => button.Interactable = _participating && _currentState != SpecialChallengeIconState.Finalised;

    private void Paint(Tone tone, Glyph glyph)
    {
        iconImage.Color = Shades.Of(tone).Top;
        stateGlyph.Symbol = glyph;
        challengeHand.Grey = false;
    }

    /// <summary>
    /// Clears the number with the badge, so that ShownSeatNumber does not name an owner who is no
    /// longer shown.
    /// </summary>
    private void HideBadge()
    {
        seatBadgeRoot.Active = false;
        ShownSeatNumber = null;
    }

    private void PunchState()
    {
        _colorChangeTween?.Kill();
        iconRoot.Scale = new(iconBaseScale);
        _colorChangeTween = iconRoot.PunchScale(colorPunchScale * iconBaseScale, colorPunchDuration, 6);
        // The dip starts from full opacity even if an earlier one had not finished.
        iconImage.Opacity = 1;
        new Sequence(iconImage).Append(iconImage.FadeTo(0.55f, 0.16f).Eased(Ease.OutQuad)).Append(iconImage.FadeTo(1, 0.55f).Eased(Ease.InQuad));
    }

    private void StartIdleCycle()
    {
        // A running cycle is left alone, so repeated SetState calls do not restart the wave.
        // Callers need not check participation or visibility themselves.
        if (idleRoutine is { IsRunning: true } || !idleCycleEnabled || !_participating || !Node.ActiveInTree)
            return;
        idleRoutine = StartRoutine(IdleCycle());
    }

    private void StopIdleCycle()
    {
        idleRoutine?.Stop();
        idleRoutine = null;
        // Killed before the pose is reset, or the wiggle could turn the emblem again afterwards.
        _idleCycleTween?.Kill();
        iconRoot.Scale = new(iconBaseScale);
        iconRoot.Rotation = 0;
    }

    // The hand lifts, the emblem wiggles, then it rests for a while.
    private IEnumerable<Yield> IdleCycle()
    {
        iconRoot.Scale = new(iconBaseScale);
        iconRoot.Rotation = 0;
        // Has no end of its own; StopIdleCycle must stop the routine.
        while (true)
        {
            challengeHand.PlayOnce();
            _idleCycleTween?.Kill();
            iconRoot.Rotation = 0;
            _idleCycleTween = TableMotion.Wiggle(iconRoot, idleCycleRotationAngle, idleCyclePulseRampDuration);
            // Waits for the wiggle to finish before the pause, so with the defaults two waves
            // start 20 seconds plus one wiggle apart.
            yield return _idleCycleTween;
            yield return Yield.Seconds(idleCycleIntervalSeconds);
        }
    }

    /// <summary>
    /// The length of the matrix's second row is the layer's vertical scale, even when the layer is
    /// turned. A row of (0, 0.5) gives 0.5, and an arc height of 160 becomes 80 in the world.
    /// </summary>
    private static float LayerScaleY(Node layer) => new Vector2(layer.WorldMatrix.M21, layer.WorldMatrix.M22).Length();

    /// <summary>
    /// Makes a round disc with a glyph, used for the comet and its ghosts, and lets taps through to
    /// the table. It is laid at the layer's corner, so the caller must place it afterwards.
    /// </summary>
    private Node Flyer(string name, Node layer, Vector2 size, Tone tone, Glyph glyph)
    {
        var flyer = new Stack { new Pane(Coat.Gold, 1, size.X / 2).Fill(), new Icon(glyph, size.X * 0.55f, tone).At(Anchor.Center) }.Sized(size.X, size.Y);
        (flyer.Name, flyer.BlocksInput) = (name, false);
        layer.Add(flyer.At(Anchor.TopLeft).Floating());
        return flyer;
    }

    /// <summary>
    /// Moves, grows and unwinds the comet together, then shrinks it at the badge; the shockwave and
    /// the landed callback follow once it has shrunk to nothing.
    /// </summary>
    private void FlyAlong(Node traveler, IReadOnlyList<Vector2> path, Action landed, Node layer)
    {
        var flight = new Sequence(traveler)
            .Append(traveler.MoveAlong(path, bidEffectDurationSeconds).Eased(Ease.InOutSine))
            .Join(traveler.ScaleTo(1, bidEffectDurationSeconds).Eased(Ease.Linear))
            .Join(traveler.RotateTo(0, bidEffectDurationSeconds).Eased(Ease.InOutSine))
            .Append(traveler.ScaleTo(0, bidEffectTravelerShrinkDuration).Eased(Ease.InQuad))
            .AppendCallback(() =>
            {
                Shockwave(layer);
                traveler.Destroy();
                landed();
            });
        // Takes the comet off the list when its flight is killed, so that the list does not keep
        // finished ones.
        flight.OnKill(() => _spawnedFx.Remove(traveler));
        _spawnedFx.Add(traveler);
    }

    // The glow around the comet, drawn behind it.
    private Node Aura(Node traveler)
    {
        // Ghosts looks this node up by its name, so the two strings must stay the same.
        var aura = new Pane(Coat.Gold, 0.7f, bidEffectAuraSize.X / 2) { Name = "BidEffectAura", BlocksInput = false }.Sized(bidEffectAuraSize.X, bidEffectAuraSize.Y);
        traveler.Add(aura.At(Anchor.Center).Floating());
        aura.SendToBack();
        return aura;
    }

    // Still copies of the comet and its glow as they look at that moment, fading behind it.
    private IEnumerable<Yield> Ghosts(Node traveler, Node layer, float flight)
    {
        // Dividing by one more than the count keeps ghosts away from both ends: 1.4 / 7 = 0.2, so
        // six ghosts appear from 0.2 to 1.2 seconds.
        var interval = flight / (travelerGhostCount + 1);
        for (var i = 0; i < travelerGhostCount; i++)
        {
            yield return Yield.Seconds(interval);
            // The comet may have been destroyed during the wait, by ResetView for example, and
            // there is then nothing left to copy.
            if (traveler.IsDestroyed || traveler.Parent is null)
                yield break;
            var ghost = Flyer("BidTrailGhost", layer, bidEffectTravelerSize, Tone.Special, Glyph.Mic);
            (ghost.WorldPosition, ghost.Scale, ghost.Rotation, ghost.Opacity) = (traveler.WorldPosition, traveler.Scale, traveler.Rotation, travelerGhostStartAlpha);
            // A new flyer is added last and would cover the comet, so it is moved to the comet's
            // place in the order.
            ghost.SiblingIndex = traveler.SiblingIndex;
            if (traveler.Find("BidEffectAura") is { } aura)
            {
                var glow = Aura(ghost);
                (glow.Opacity, glow.Scale) = (aura.Opacity, aura.Scale);
            }
            // Shrinks relative to the comet's scale at this moment: a ghost made at 0.8 ends at
            // 0.8 * 0.55 = 0.44 as it fades out.
            new Sequence(ghost)
                .Append(ghost.FadeTo(0, travelerGhostFadeDuration).Eased(Ease.OutQuad))
                .Join(ghost.ScaleTo(traveler.Scale * travelerGhostShrinkScale, travelerGhostFadeDuration).Eased(Ease.InQuad))
                .AppendCallback(() => ghost.Destroy());
        }
    }

    private void Shockwave(Node layer)
    {
        // The fill has no opacity, so just the gold edge is seen, as a ring that widens from 80 to
        // 128 while it fades.
        var wave = new Pane(Coat.Gold, 0, shockwaveStartSize.X / 2) { Name = "BidShockwave", GoldEdge = 6, BlocksInput = false }.Sized(shockwaveStartSize.X, shockwaveStartSize.Y);
        layer.Add(wave.At(Anchor.TopLeft).Floating());
        // Centred on the emblem rather than on the badge where the comet lands.
        wave.WorldPosition = iconRoot.WorldPosition;
        new Sequence(wave)
            .Append(wave.ScaleTo(shockwaveEndScale, shockwaveDuration).Eased(Ease.OutCubic))
            .Join(wave.FadeTo(0, shockwaveDuration).Eased(Ease.OutQuad))
            .AppendCallback(() => wave.Destroy());
    }

    /// <summary>
    /// Throws the pieces from the emblem's middle in random directions; without a layer or with a
    /// count below 1 it does nothing.
    /// </summary>
    private void Confetti()
    {
        if (BidEffectParent is not { } layer || confettiPieceCount < 1)
            return;
        // An empty colour list falls back to one accent colour, so that there is something to pick
        // from.
        var palette = confettiColors.Count > 0 ? confettiColors : [Shades.Of(Tone.Plain).Accent];
        var origin = iconRoot.WorldPosition;
        for (var i = 0; i < confettiPieceCount; i++)
        {
            var piece = new Box(Chance.Pick(palette), 3) { Name = "Confetti", BlocksInput = false }.Sized(confettiPieceSize.X, confettiPieceSize.Y);
            layer.Add(piece.At(Anchor.TopLeft).Floating());
            piece.WorldPosition = origin;
            piece.Rotation = Chance.Range(0f, 360f);
            var theta = Chance.Range(0f, MathF.Tau);
            var speed = Chance.Range(confettiBurstSpeedMin, confettiBurstSpeedMax);
            var life = Chance.Range(confettiDurationMin, confettiDurationMax);
            // Read after the world position is set, which turns the emblem's place into the
            // layer's own units for the sums below.
            var start = piece.LocalPosition;
            var direction = new Vector2(MathF.Cos(theta), 1.2f * MathF.Sin(theta));
            var apex = start + direction * speed * 0.5f + new Vector2(0, 25);
            // For a direction of (1, 0), a speed of 100 and a life of 1 second, the piece passes
            // (50, 25) and ends at (100, -110) from its start, the drop being half of 220.
            var landing = start + new Vector2(direction.X * speed, direction.Y * speed - 0.5f * confettiGravity * life);
            // The burst is measured in the layer's units; the path is followed in the world's.
            new Sequence(piece)
                .Append(piece.MoveAlong([layer.ToWorld(start), layer.ToWorld(apex), layer.ToWorld(landing)], life).Eased(Ease.OutQuad))
                .Join(piece.RotateTo(piece.Rotation + Chance.Range(-540f, 540f), life).Eased(Ease.Linear))
                .Join(piece.FadeTo(0, life).Eased(Ease.InQuad))
                .AppendCallback(() => piece.Destroy());
        }
    }
}
