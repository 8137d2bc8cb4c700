/*
 * Turns linear progress into eased progress. At reads a direction and a family from an ease's
 * place in the enum, and In holds the formulas for the in direction alone. Out is that curve
 * turned about, and in and out joins two half-size copies.
 */
namespace Kessik.Engine.Tweens;

/// <summary>The Penner easing curves. After <see cref="Linear"/> they come in threes: in, out, and in and out.</summary>
public enum Ease
{
    /// <summary>
    /// At does arithmetic on these values, so Linear must stay 0 and each family keep its three in
    /// order.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1, near t = 0.42.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// The curve's value at <paramref name="t"/>, exactly 0 and 1 at the ends. Only the back curves overshoot by a chosen amount.
    /// </summary>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The formulas alone would miss the ends: InExpo gives about 0.001 at 0.
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        // OutQuad is 5: (5 - 1) % 3 is 1, out, and 5 - 1 is 4, InQuad.
        var direction = ((int)ease - 1) % 3;
        var family = ease - direction;
        return direction switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot, isHalf: true) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot, isHalf: true) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot, bool isHalf = false) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (isHalf ? 0.45f : 0.3f)),
        Ease.InBack => t * t * (t + (t - 1) * overshoot * (isHalf ? 1.525f : 1)),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        // Four parabolas that meet at height 1. For t = 0.5, 1.375 falls in the second: 0.75 +
        // 0.125 * 0.125 = 0.7656.
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return floor + MathF.Pow(t * 2.75f - middle, 2);
    }
}
