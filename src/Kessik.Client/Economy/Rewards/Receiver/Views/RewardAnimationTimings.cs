/*
 * Holds the settings that RewardItemAnimator reads. The lower-case properties take what is set,
 * unchecked, and the capitalised ones are computed from them at each read, so a value out of range
 * never throws but is bounded on the way out. Some capitalised properties pass their setting
 * through unbounded, such as the intro, move, fly and outro durations. A new setting needs both
 * halves, and the animator should read the capitalised one.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// Every number of the reward animations. Durations and delays are seconds, angles degrees, speeds degrees a second, radii and
/// spacing units of the overlay. Each property keeps its setting within its bound; the fields hold what was set.
/// </summary>
public sealed record RewardAnimationTimings
{
    public float introDuration { get; init; } = 0.35f;

    public float IntroDuration => introDuration;

    public float itemAppearDuration { get; init; } = 0.25f;

    public float ItemAppearDuration => itemAppearDuration;

    public float itemAppearStagger { get; init; } = 0.06f;

    /// <summary>
    /// Multiplied by the item's index: at 0.06 the third item's light starts at 0.12 s.
    /// </summary>
    public float ItemAppearStagger => itemAppearStagger;

    public float moveToCenterDuration { get; init; } = 0.65f;

    public float MoveToCenterDuration => moveToCenterDuration;

    public float emphasizeDuration { get; init; } = 0.1f;

    /// <summary>
    /// Length of each half of the sunburst pulse, so the whole pulse takes twice this.
    /// </summary>
    public float SunburstPulseDuration => Math.Max(emphasizeDuration, 0.01f);

    public float flyDuration { get; init; } = 0.65f;

    public float FlyDuration => flyDuration;

    public float hideDuration { get; init; } = 0.2f;

    public float HideDuration => hideDuration;

    public float outroDuration { get; init; } = 0.25f;

    public float OutroDuration => outroDuration;

    public float fastForwardTimeScale { get; init; } = 4f;

    /// <summary>
    /// At least 1, so that fast-forward cannot slow the animation down.
    /// </summary>
    public float FastForwardTimeScale => Math.Max(fastForwardTimeScale, 1f);

    public float centeredScale { get; init; } = 1.5f;

    public float CenteredScale => centeredScale;

    public float emphasizePunch { get; init; } = 0.15f;

    /// <summary>
    /// An amount of scale, not a factor: added to the first sunburst layer's peak and taken from
    /// the second's.
    /// </summary>
    public float SunburstPulseVariance => emphasizePunch;

    public float sectionRevealDuration { get; init; } = 0.25f;

    public float SectionRevealDuration => Math.Max(sectionRevealDuration, 0f);

    public float sectionRevealFromScale { get; init; } = 0.8f;

    /// <summary>
    /// A fraction of the section's base scale; the floor keeps the start above zero.
    /// </summary>
    public float SectionRevealFromScale => Math.Max(sectionRevealFromScale, 0.01f);

    public Ease sectionRevealEase { get; init; } = Ease.OutBack;

    public Ease SectionRevealEase => sectionRevealEase;

    public float sectionHoldDuration { get; init; } = 0.35f;

    /// <summary>
    /// At zero HoldSectionAsync returns at once without making a tween.
    /// </summary>
    public float SectionHoldDuration => Math.Max(sectionHoldDuration, 0f);

    public float sectionCurrencyHoldDuration { get; init; } = 1.6f;

    public float SectionCurrencyHoldDuration => Math.Max(sectionCurrencyHoldDuration, 0f);

    public float sectionHideDuration { get; init; } = 0.15f;

    public float SectionHideDuration => Math.Max(sectionHideDuration, 0f);

    public float sectionHideToScale { get; init; } = 0.9f;

    public float SectionHideToScale => Math.Max(sectionHideToScale, 0.01f);

    public float circleRadius { get; init; } = 220f;

    /// <summary>
    /// The least radius of the ring before the safe limit; EffectiveRadius widens it when the items
    /// need more room.
    /// </summary>
    public float CircleRadius => Math.Max(circleRadius, 0f);

    public float minItemSpacing { get; init; } = 260f;

    /// <summary>
    /// Distance between neighbours' centres; half of it is also the margin that SafeRadius keeps to
    /// the edge.
    /// </summary>
    public float MinItemSpacing => Math.Max(minItemSpacing, 0f);

    public float startAngle { get; init; } = 90f;

    public float StartAngle => startAngle;

    public float angleOffset { get; init; } = 0f;

    public float AngleOffset => angleOffset;

    public Ease revealEase { get; init; } = Ease.OutBack;

    public Ease RevealEase => revealEase;

    public float centerGlowLeadTime { get; init; } = 0.04f;

    /// <summary>
    /// Delays the item rather than the glow, so the glow is seen first.
    /// </summary>
    public float CenterGlowLeadTime => Math.Max(centerGlowLeadTime, 0f);

    public float centerGlowPeakScale { get; init; } = 1.1f;

    public float CenterGlowPeakScale => Math.Max(centerGlowPeakScale, 0f);

    public float centerGlowDuration { get; init; } = 0.35f;

    /// <summary>
    /// Split by RevealEffects into 40% rise and 60% fall: 0.14 s and 0.21 s at the default.
    /// </summary>
    public float CenterGlowDuration => Math.Max(centerGlowDuration, 0f);

    public float glowIntensity { get; init; } = 0.95f;

    /// <summary>
    /// Used as the glow picture's alpha, hence the range 0 to 1.
    /// </summary>
    public float GlowIntensity => Math.Clamp(glowIntensity, 0, 1);

    public float sunburstScale { get; init; } = 1.6f;

    public float SunburstScale => Math.Max(sunburstScale, 0f);

    public float sunburstFadeInDuration { get; init; } = 0.3f;

    public float SunburstFadeInDuration => Math.Max(sunburstFadeInDuration, 0f);

    public float sunburstIntensity { get; init; } = 0.65f;

    public float SunburstIntensity => Math.Clamp(sunburstIntensity, 0, 1);

    public float sunburstLayerTwoRotationOffset { get; init; } = 25f;

    public float SunburstLayerTwoRotationOffset => sunburstLayerTwoRotationOffset;

    public float starOneRotationSpeed { get; init; } = 6f;

    /// <summary>
    /// The sign gives the direction and the size gives the pace: 6 means a turn in 60 s, and zero
    /// leaves the layer still.
    /// </summary>
    public float StarOneRotationSpeed => starOneRotationSpeed;

    public float starTwoRotationSpeed { get; init; } = -4f;

    public float StarTwoRotationSpeed => starTwoRotationSpeed;

    public float idleScalePulseAmplitude { get; init; } = 0.04f;

    /// <summary>
    /// A share of SunburstScale: 1.6 swells to 1.664 at 0.04. Zero turns the idle pulse off.
    /// </summary>
    public float IdleScalePulseAmplitude => Math.Max(idleScalePulseAmplitude, 0f);

    public float idleScalePulseDuration { get; init; } = 2.5f;

    /// <summary>
    /// Time of one swing, out or back, not of the full cycle.
    /// </summary>
    public float IdleScalePulseDuration => Math.Max(idleScalePulseDuration, 0.01f);

    public float sunburstPulseScale { get; init; } = 1.4f;

    /// <summary>
    /// A factor on SunburstScale: 1.6 × 1.4 gives a peak of 2.24 before the variance.
    /// </summary>
    public float SunburstPulseScale => Math.Max(sunburstPulseScale, 0f);

    public float centerHoldDuration { get; init; } = 1f;

    /// <summary>
    /// The whole length of EmphasizeAsync, which only waits.
    /// </summary>
    public float CenterHoldDuration => Math.Max(centerHoldDuration, 0f);

    public float highlightBurstPeakScale { get; init; } = 1.6f;

    public float HighlightBurstPeakScale => Math.Max(highlightBurstPeakScale, 0f);

    public float highlightBurstIntensity { get; init; } = 0.95f;

    public float HighlightBurstIntensity => Math.Clamp(highlightBurstIntensity, 0, 1);

    public float highlightBurstDuration { get; init; } = 0.16f;

    /// <summary>
    /// Length of the flash's rise and again of its fall.
    /// </summary>
    public float HighlightBurstDuration => Math.Max(highlightBurstDuration, 0.01f);

    public float highlightBurstRotationSpeed { get; init; } = 12f;

    public float HighlightBurstRotationSpeed => highlightBurstRotationSpeed;

    public float sunburstPulseLeadDelay { get; init; } = 0.05f;

    /// <summary>
    /// Delays the sunburst pulse after the move to the centre has begun.
    /// </summary>
    public float SunburstPulseLeadDelay => Math.Max(sunburstPulseLeadDelay, 0f);

    public float centerPulseOvershootAmplitude { get; init; } = 0.4f;

    public float CenterPulseOvershootAmplitude => Math.Max(centerPulseOvershootAmplitude, 0f);

    public float sunburstGlowRadius { get; init; } = 0.5f;

    public float SunburstGlowRadius => Math.Max(sunburstGlowRadius, 0.001f);

    public float sunburstGlowSoftness { get; init; } = 2.2f;

    public float SunburstGlowSoftness => Math.Max(sunburstGlowSoftness, 0.01f);

    public float sunburstGlowIdleIntensity { get; init; } = 1f;

    /// <summary>
    /// Unlike the picture intensities this has no upper bound, since the glow may go above 1: its
    /// idle pulse reaches 1.3 at the defaults.
    /// </summary>
    public float SunburstGlowIdleIntensity => Math.Max(sunburstGlowIdleIntensity, 0f);

    public float sunburstGlowRevealDuration { get; init; } = 0.3f;

    public float SunburstGlowRevealDuration => Math.Max(sunburstGlowRevealDuration, 0.01f);

    public float sunburstGlowIdlePulseAmplitude { get; init; } = 0.3f;

    public float SunburstGlowIdlePulseAmplitude => Math.Max(sunburstGlowIdlePulseAmplitude, 0f);

    /// <summary>
    /// One swing of the breathing, from the idle intensity to its peak.
    /// </summary>
    public float sunburstGlowIdlePulseDuration { get; init; } = 2.5f;

    public float SunburstGlowIdlePulseDuration => Math.Max(sunburstGlowIdlePulseDuration, 0.01f);

    public float highlightGlowRadius { get; init; } = 0.5f;

    public float HighlightGlowRadius => Math.Max(highlightGlowRadius, 0.001f);

    public float highlightGlowSoftness { get; init; } = 2f;

    public float HighlightGlowSoftness => Math.Max(highlightGlowSoftness, 0.01f);

    public float highlightGlowLeadTime { get; init; } = 0.08f;

    public float HighlightGlowLeadTime => Math.Max(highlightGlowLeadTime, 0f);

    public float highlightGlowPeakIntensity { get; init; } = 1.6f;

    /// <summary>
    /// May exceed 1, as the default does.
    /// </summary>
    public float HighlightGlowPeakIntensity => Math.Max(highlightGlowPeakIntensity, 0f);

    public float highlightGlowDuration { get; init; } = 0.16f;

    public float HighlightGlowDuration => Math.Max(highlightGlowDuration, 0.01f);

    public float highlightGlowPeakRadius { get; init; } = 0.6f;

    /// <summary>
    /// The glow widens to this and then returns to HighlightGlowRadius.
    /// </summary>
    public float HighlightGlowPeakRadius => Math.Max(highlightGlowPeakRadius, 0.001f);
}
