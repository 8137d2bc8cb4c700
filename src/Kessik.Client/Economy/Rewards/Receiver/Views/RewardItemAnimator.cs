/*
 * Builds tween sequences from RewardAnimationTimings and hands them to RewardTweenPlayback, whose
 * task the caller awaits. For one reward the usual path is ArrangeAroundCenter, PlayIntroAsync,
 * MoveToCenterAsync, EmphasizeAsync, then FlyToAsync or HideAsync; the section methods animate the
 * HUD node beside it. The idle light is started outside the awaited sequences and is owned by the
 * view, so it outlives their tasks until KillAll. Idle pulses and burst spins carry names built
 * from instance ids, through which a later step can stop just that tween.
 */
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// Every timed move of the reward overlay: the rewards appear in a ring with their light, each comes to the centre with a
/// pulse and a flash, is held, and flies into the HUD or shrinks away, while the HUD section it goes to is shown, held and put
/// away. Endless light (the sunbursts' turning and pulse, the glow's breathing) runs until its view is killed.
/// </summary>
public sealed class RewardItemAnimator
{
    public const string GlowIntensityProperty = "_Intensity";
    public const string GlowRadiusProperty = "_Radius";
    /// <summary>
    /// The placeholder takes the instance id of the sunburst layer, so that each layer's idle pulse
    /// can be stopped alone.
    /// </summary>
    public const string SunburstIdleScaleId = "sunburstIdleScale_{0}";
    /// <summary>
    /// The placeholder takes the instance id of the view's node.
    /// </summary>
    public const string HighlightBurstRotationId = "highlightBurstRotation_{0}";

    private readonly RewardAnimationTimings timings;

    public RewardItemAnimator(RewardAnimationTimings timings) => this.timings = timings ?? throw new ArgumentNullException(nameof(timings));

    private float FastForward => timings.FastForwardTimeScale;

    /// <summary>One reward sits on the centre; several stand round it, the first straight above, the others anticlockwise.</summary>
    public void ArrangeAroundCenter(IReadOnlyList<ScreenRewardItemView?> views, Node? centerAnchor)
    {
        // Null and empty lists both end here, before the division by the count below.
        if (views is not { Count: > 0 })
            return;
        if (views.Count == 1)
        {
            // A lone view has no ring offset; without a live anchor it stays where it is.
            if (views[0] is { } only && centerAnchor.IsAlive())
                only.Content.WorldPosition = centerAnchor.WorldPosition;
            return;
        }

        var radius = EffectiveRadius(views.Count, SafeRadius(centerAnchor));
        for (var i = 0; i < views.Count; i++)
        {
            // A null entry still uses up its angle, so it leaves a gap in the ring and does not
            // shift the others.
            if (views[i] is not { } view)
                continue;
            // Puts the view on the anchor first, because the ring offset below is added to its
            // position. Without a live anchor the offset counts from where the view stands.
            if (centerAnchor.IsAlive())
                view.Content.WorldPosition = centerAnchor.WorldPosition;
            // Four views at the defaults stand at 90, 180, 270 and 360 degrees.
            var angle = float.DegreesToRadians(360f / views.Count * i + timings.StartAngle + timings.AngleOffset);
            view.Content.AnchoredPosition += new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>The radius that keeps neighbours <see cref="RewardAnimationTimings.MinItemSpacing"/> apart, within the safe circle.</summary>
    public float EffectiveRadius(int count, float safe)
    {
        var radius = timings.CircleRadius;
        // Neighbours on a ring of radius r are 2r·sin(π/count) apart; solving for r gives the
        // least radius for the spacing. With spacing 260, six views need 260 / (2 × 0.5) = 260,
        // which beats the default 220, while four need only about 184.
        var sine = MathF.Sin(MathF.PI / count);
        // For a count of one the sine is practically zero and the division would give a useless
        // radius.
        if (sine > 0.0001f)
            radius = Math.Max(radius, timings.MinItemSpacing / (2 * sine));
        // The safe limit wins over the spacing, so on a small overlay neighbours may stand closer
        // than MinItemSpacing.
        return Math.Min(radius, safe);
    }

    /// <summary>
    /// Half the shorter side of the anchor's parent, less half the spacing, so that an item on the
    /// ring keeps a margin: a parent of 1080 by 1920 gives 540 − 130 = 410. Never below zero; a
    /// parent too small for the margin puts the ring on the centre. Without a live anchor or a
    /// parent there is no limit.
    /// </summary>
    public float SafeRadius(Node? centerAnchor)
    {
        if (!centerAnchor.IsAlive() || centerAnchor.Parent is not { } parent)
            return float.MaxValue;
        var size = parent.Size;
        return Math.Max(0, Math.Min(size.X / 2 - timings.MinItemSpacing / 2, size.Y / 2 - timings.MinItemSpacing / 2));
    }

    public Task PlayIntroAsync(
        ScreenRewardPresentationRootView root, IReadOnlyList<ScreenRewardItemView> views, AnimationPlayback? playback,
        CancellationToken cancellationToken)
    {
        var sequence = new Sequence(root);
        var fade = root.CanvasGroup;
        // Set now, not by the tween, so that nothing shows before the sequence starts.
        fade.Opacity = 0;
        sequence.Append(fade.FadeTo(1, timings.IntroDuration).Eased(Ease.OutQuad));
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            view.Content.Scale = Vector2.Zero;
            // Counted from the start of the sequence, so items appear while the overlay is still
            // fading in.
            var startTime = timings.ItemAppearStagger * i;
            RevealEffects(view, startTime);
            // The third item at the defaults starts at 0.12 + 0.04 = 0.16 s and is full size at
            // 0.41 s.
            sequence.Insert(startTime + timings.CenterGlowLeadTime,
                view.Content.ScaleTo(1, timings.ItemAppearDuration).Eased(timings.RevealEase));
            // Must follow RevealEffects, which sets the layers' scale and rotation that these
            // tweens move on from. It starts undelayed, but the layers are still transparent then.
            StartSunburstIdle(view);
        }

        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    public Task MoveToCenterAsync(ScreenRewardItemView view, Node? centerAnchor, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        // Keeps the view above its neighbours as it grows over them.
        view.Node.BringToFront();
        var content = view.Content;
        // Without a live anchor the target is the present position: the view stays put but still
        // grows, pulses and flashes.
        var target = centerAnchor.IsAlive() ? centerAnchor.WorldPosition : content.WorldPosition;
        var sequence = new Sequence(view)
            .Insert(0, content.MoveWorldTo(target, timings.MoveToCenterDuration).Eased(Ease.InOutSine))
            .Insert(0, content.ScaleTo(timings.CenteredScale, timings.MoveToCenterDuration)
                .Eased(Ease.OutBack, timings.CenterPulseOvershootAmplitude));

        // Opposite variances make the layers peak apart: 2.24 + 0.15 = 2.39 and 2.24 − 0.15 = 2.09
        // at the defaults.
        PulseSunburst(view, view.SunburstLayerOne, timings.SunburstPulseVariance, sequence);
        PulseSunburst(view, view.SunburstLayerTwo, -timings.SunburstPulseVariance, sequence);
        // PulseSunburst has stopped the idle pulses; they begin again when both halves of the
        // pulse are over, at 0.05 + 2 × 0.1 = 0.25 s by default. Any earlier and two tweens would
        // drive the same scale.
        sequence.InsertCallback(timings.SunburstPulseLeadDelay + 2 * timings.SunburstPulseDuration, () => StartSunburstPulses(view));

        if (view.HighlightBurst is { } burst)
        {
            (burst.Scale, burst.Alpha) = (Vector2.Zero, 0);
            // The flash shares its lead with the highlight glow below, so both begin together: at
            // the defaults they peak at 0.24 s and are gone at 0.40 s.
            var lead = timings.HighlightGlowLeadTime;
            var half = timings.HighlightBurstDuration;
            sequence.Insert(lead, burst.ScaleTo(timings.HighlightBurstPeakScale, half).Eased(Ease.InOutSine))
                .Insert(lead, burst.AlphaTo(timings.HighlightBurstIntensity, half).Eased(Ease.InOutSine));
            var spinId = string.Format(System.Globalization.CultureInfo.InvariantCulture, HighlightBurstRotationId, view.Node.InstanceId());
            // The spin loops without end, so it stays out of the sequence, which could otherwise
            // not finish; the fade's completion below stops it by name.
            if (!IsZero(timings.HighlightBurstRotationSpeed))
                Spin(burst, timings.HighlightBurstRotationSpeed, view).Delayed(lead).Named(spinId);
            sequence.Insert(lead + half, burst.ScaleTo(0, half).Eased(Ease.InOutSine))
                .Insert(lead + half, burst.AlphaTo(0, half).Eased(Ease.InOutSine).OnComplete(() => Tween.KillById(spinId)));
        }

        if (view.HighlightBurstGlow.Glow is { } glow)
        {
            (glow.Radius, glow.Softness, glow.Intensity) = (timings.HighlightGlowRadius, timings.HighlightGlowSoftness, 0);
            var lead = timings.HighlightGlowLeadTime;
            var half = timings.HighlightGlowDuration;
            // Intensity and radius rise together and fall together; the radius ends where it began
            // and the intensity at zero.
            sequence.Insert(lead, Intensity(glow, timings.HighlightGlowPeakIntensity, half))
                .Insert(lead, Radius(glow, timings.HighlightGlowPeakRadius, half))
                .Insert(lead + half, Intensity(glow, 0, half))
                .Insert(lead + half, Radius(glow, timings.HighlightGlowRadius, half));
        }

        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// Moves nothing: the pause is a sequence so that playback and cancellation reach it just as
    /// they reach the moves.
    /// </summary>
    public Task EmphasizeAsync(ScreenRewardItemView view, AnimationPlayback? playback, CancellationToken cancellationToken) =>
        RewardTweenPlayback.PlayAsync(new Sequence(view).AppendInterval(timings.CenterHoldDuration), playback, FastForward, cancellationToken);

    /// <summary>
    /// Move and shrink run side by side for the same time, so the view reaches the position at
    /// scale zero. It is not removed here.
    /// </summary>
    public Task FlyToAsync(ScreenRewardItemView view, Vector2 worldPosition, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        var sequence = new Sequence(view)
            .Append(view.Content.MoveWorldTo(worldPosition, timings.FlyDuration).Eased(Ease.InBack))
            .Join(view.Content.ScaleTo(0, timings.FlyDuration).Eased(Ease.InQuad));
        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// Shrinks and fades in place, for a reward that has nowhere to fly to.
    /// </summary>
    public Task HideAsync(ScreenRewardItemView view, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        var sequence = new Sequence(view).Append(view.Content.ScaleTo(0, timings.HideDuration).Eased(Ease.InBack))
            .Join(view.CanvasGroup.FadeTo(0, timings.HideDuration));
        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// Scales relative to baseScale, not to 1, so a section whose own scale is 0.5 grows from 0.4
    /// to 0.5 at the defaults. A dead or null section completes at once; without a live canvasGroup
    /// only the scale is animated.
    /// </summary>
    public Task RevealSectionAsync(Node? section, Node? canvasGroup, Vector2 baseScale, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        if (!section.IsAlive())
            return Task.CompletedTask;
        section.Scale = baseScale * timings.SectionRevealFromScale;
        var sequence = new Sequence(section).Append(section.ScaleTo(baseScale, timings.SectionRevealDuration).Eased(timings.SectionRevealEase));
        if (canvasGroup.IsAlive())
        {
            canvasGroup.Opacity = 0;
            // The fade changes canvasGroup but is owned by the section, the only node that
            // KillSection is given.
            sequence.Join(canvasGroup.FadeTo(1, timings.SectionRevealDuration).OwnedBy(section));
        }

        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// A currency section is held longer, 1.6 s against 0.35 s by default. The sequence has no
    /// owner, so KillSection and KillAll do not reach it; it ends by time or through playback and
    /// cancellation.
    /// </summary>
    public Task HoldSectionAsync(bool isCurrency, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        var hold = isCurrency ? timings.SectionCurrencyHoldDuration : timings.SectionHoldDuration;
        return hold <= 0 ? Task.CompletedTask
            : RewardTweenPlayback.PlayAsync(new Sequence().AppendInterval(hold), playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// Leaves the section shrunk and transparent. Its scale and opacity are not put back here; a
    /// later RevealSectionAsync sets both afresh.
    /// </summary>
    public Task HideSectionAsync(Node? section, Node? canvasGroup, Vector2 baseScale, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        if (!section.IsAlive())
            return Task.CompletedTask;
        var sequence = new Sequence(section)
            .Append(section.ScaleTo(baseScale * timings.SectionHideToScale, timings.SectionHideDuration).Eased(Ease.InQuad));
        if (canvasGroup.IsAlive())
            sequence.Join(canvasGroup.FadeTo(0, timings.SectionHideDuration).OwnedBy(section));
        return RewardTweenPlayback.PlayAsync(sequence, playback, FastForward, cancellationToken);
    }

    /// <summary>
    /// Stops the section's tweens without restoring its scale or opacity.
    /// </summary>
    public void KillSection(Node? section)
    {
        if (section.IsAlive())
            Tween.KillAll(section);
    }

    /// <summary>Never hurried: the outro keeps its pace whatever the player asked.</summary>
    public Task PlayOutroAsync(ScreenRewardPresentationRootView root, AnimationPlayback? playback, CancellationToken cancellationToken) =>
        RewardTweenPlayback.PlayAsync(new Sequence(root).Append(root.CanvasGroup.FadeTo(0, timings.OutroDuration).Eased(Ease.InQuad)),
            playback, FastForward, cancellationToken);

    /// <summary>Stops, where they stand, the overlay's tweens and those of every view that is still there.</summary>
    public void KillAll(ScreenRewardPresentationRootView? root, IEnumerable<ScreenRewardItemView?> views)
    {
        if (root is not null)
        {
            // The overlay's fades run on CanvasGroup, so both objects are cleared.
            Tween.KillAll(root);
            Tween.KillAll(root.CanvasGroup);
        }

        foreach (var view in views)
        {
            if (view is null || !view.Node.IsAlive())
                continue;
            // The light is owned by the view, while moves and fades act on its Content and
            // CanvasGroup, so all three are cleared.
            Tween.KillAll(view);
            Tween.KillAll(view.Content);
            Tween.KillAll(view.CanvasGroup);
        }
    }

    /// <summary>
    /// Sets the starting state of a view's light at once and delays only the tweens by startTime,
    /// so a view whose turn comes later does not show its light early. None of these tweens joins
    /// the intro's sequence. The centre glow and the sunburst glow are optional; the two sunburst
    /// layers are required.
    /// </summary>
    private void RevealEffects(ScreenRewardItemView view, float startTime)
    {
        if (view.CenterGlow is { } centre)
        {
            (centre.Scale, centre.Alpha) = (Vector2.Zero, 0);
            var rise = timings.CenterGlowDuration * 0.4f;
            var fall = timings.CenterGlowDuration * 0.6f;
            new Sequence(view)
                .Append(centre.ScaleTo(timings.CenterGlowPeakScale, rise).Eased(Ease.OutQuad))
                .Join(centre.AlphaTo(timings.GlowIntensity, rise).Eased(Ease.OutQuad))
                .Append(centre.ScaleTo(0, fall).Eased(Ease.InQuad))
                .Join(centre.AlphaTo(0, fall).Eased(Ease.InQuad))
                .Delayed(startTime);
        }

        // The second layer starts turned by its offset, so that the rays of the two do not
        // coincide.
        foreach (var (layer, rotation) in new[] { (view.SunburstLayerOne, 0f), (view.SunburstLayerTwo, timings.SunburstLayerTwoRotationOffset) })
        {
            (layer.Scale, layer.Rotation, layer.Alpha) = (new Vector2(timings.SunburstScale), rotation, 0);
            layer.AlphaTo(timings.SunburstIntensity, timings.SunburstFadeInDuration).Eased(Ease.OutQuad).Delayed(startTime).OwnedBy(view);
        }

        if (view.SunburstGlow.Glow is { } glow)
        {
            (glow.Radius, glow.Softness, glow.Intensity) = (timings.SunburstGlowRadius, timings.SunburstGlowSoftness, 0);
            // The breathing starts only when the rise has ended, since both drive the same
            // intensity. It then swings between the idle value and idle × (1 + amplitude), 1 and
            // 1.3 at the defaults.
            Intensity(glow, timings.SunburstGlowIdleIntensity, timings.SunburstGlowRevealDuration).Eased(Ease.OutQuad)
                .Delayed(startTime).OwnedBy(view).OnComplete(() =>
                    Intensity(glow, timings.SunburstGlowIdleIntensity * (1 + timings.SunburstGlowIdlePulseAmplitude),
                        timings.SunburstGlowIdlePulseDuration).Eased(Ease.InOutSine).Yoyo().OwnedBy(view));
        }
    }

    private void StartSunburstIdle(ScreenRewardItemView view)
    {
        foreach (var (layer, speed) in new[] { (view.SunburstLayerOne, timings.StarOneRotationSpeed), (view.SunburstLayerTwo, timings.StarTwoRotationSpeed) })
        {
            // Spin divides by the speed, so a still layer must be skipped.
            if (!IsZero(speed))
                Spin(layer, speed, view);
        }

        StartSunburstPulses(view);
    }

    private void StartSunburstPulses(ScreenRewardItemView view)
    {
        // MoveToCenterAsync also calls this from a delayed callback, by which time the view may be
        // gone.
        if (timings.IdleScalePulseAmplitude <= 0 || !view.Node.IsAlive())
            return;
        foreach (var layer in new[] { view.SunburstLayerOne, view.SunburstLayerTwo })
        {
            // Named by layer so that PulseSunburst can stop it before using the same scale.
            layer.ScaleTo(timings.SunburstScale * (1 + timings.IdleScalePulseAmplitude), timings.IdleScalePulseDuration)
                .Eased(Ease.InOutSine).Yoyo().OwnedBy(view).Named(IdleId(layer));
        }
    }

    private void PulseSunburst(ScreenRewardItemView view, Image layer, float variance, Sequence sequence)
    {
        // The idle pulse would fight the tweens below over the layer's scale.
        Tween.KillById(IdleId(layer));
        var lead = timings.SunburstPulseLeadDelay;
        var half = timings.SunburstPulseDuration;
        // A strongly negative variance is held at zero, so the layer cannot flip over. The second
        // half returns to SunburstScale, from which the idle pulse starts again.
        sequence.Insert(lead, layer.ScaleTo(Math.Max(timings.SunburstScale * timings.SunburstPulseScale + variance, 0), half).Eased(Ease.OutSine))
            .Insert(lead + half, layer.ScaleTo(timings.SunburstScale, half).Eased(Ease.InOutSine));
    }

    /// <summary>A whole turn at the speed, again and again, that the view's death ends.</summary>
    private static Tween Spin(Image layer, float degreesPerSecond, ScreenRewardItemView view) =>
        layer.RotateTo(degreesPerSecond >= 0 ? 360 : -360, 360 / Math.Abs(degreesPerSecond)).Relative().Eased(Ease.Linear)
            .Looped().OwnedBy(view);

    /// <summary>
    /// Naming and killing both go through here, so the two ids always match.
    /// </summary>
    private static string IdleId(Image layer) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, SunburstIdleScaleId, layer.InstanceId());

    /// <summary>
    /// The glow is changed through a getter and setter. Callers may replace the easing, as
    /// RevealEffects does for its rise.
    /// </summary>
    private static Tween<float> Intensity(ImageGlow glow, float end, float duration) =>
        Tween.To(() => glow.Intensity, value => glow.Intensity = value, end, duration).Eased(Ease.InOutSine);

    private static Tween<float> Radius(ImageGlow glow, float end, float duration) =>
        Tween.To(() => glow.Radius, value => glow.Radius = value, end, duration).Eased(Ease.InOutSine);

    /// <summary>
    /// A tolerance rather than an exact test, since a tiny speed would make a turn last for hours.
    /// </summary>
    private static bool IsZero(float value) => MathF.Abs(value) < 1e-5f;
}
