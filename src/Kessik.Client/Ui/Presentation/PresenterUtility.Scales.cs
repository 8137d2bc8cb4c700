namespace Kessik.Client.Ui.Presentation;

/// <summary>The shapes of screen that layouts are tuned for, as width ÷ height: 20:9, 16:9, half-way, and 4:3.</summary>
public sealed record AspectThresholds(float narrow = 0.45f, float min = 0.5625f, float middle = 0.65625f, float max = 0.75f);

/// <param name="aspectPercent">0 at 16:9 and 1 at 4:3.</param>
public readonly record struct AspectDetails(AspectThresholds aspect, float currentAspect, float aspectPercent);

/// <param name="width">How far an edge moves as the screen gets wider.</param>
public readonly record struct PresenterScale(Vector2 transformScale, Vector2 stageObjectScale, float width);

// Scales and widths that follow the shape of the screen. None is clamped.
public static partial class PresenterUtility
{
    internal const float FullScale = 1.25f;

    /// <summary>16:9, as the popups and the older layouts round it.</summary>
    internal const float PhoneAspect = 0.56f;

    private const float MiddleScale = 1.223f;

    internal static readonly AspectThresholds Aspects = new();

    public static AspectDetails GetAspectDetails() => new(Aspects, Stage.Aspect, Progress(Aspects.min, Aspects.max));

    public static PresenterScale CalcPresenterScale(float widthMin, float widthMax)
    {
        var percent = GetAspectDetails().aspectPercent;
        if (percent < 0)
        {
            var narrowScale = new Vector2(ScaleTowards(Aspects.min, from: Aspects.narrow));
            return new(narrowScale, narrowScale, widthMin);
        }

        var scale = float.Lerp(MiddleScale, FullScale, 2 * Math.Abs(percent - 0.5f));
        var width = CalcHudFooterWidth(percent, ScaleTowards(Aspects.min, from: Aspects.max), (widthMin, widthMax));
        return new(new(scale), new(FullScale), width);
    }

    public static float CalcHudFooterWidth(float aspectPercent, float transformScale, (float widthMin, float widthMax) value) =>
        aspectPercent switch
        {
            > 1 => value.widthMax,
            < 0 => value.widthMin,
            _ => float.Lerp(value.widthMin, value.widthMax, aspectPercent * transformScale),
        };

    /// <summary>The largest scale of a popup on this screen.</summary>
    public static float CleanFuckingArtTeamShits() =>
        Stage.Aspect > PhoneAspect ? 1 : float.Lerp(0.8f, 1, Progress(Aspects.narrow, PhoneAspect));

    /// <summary>How far this screen's aspect is on the way from one aspect to another.</summary>
    internal static float Progress(float from, float to) => (Stage.Aspect - from) / (to - from);

    /// <summary>1 at the aspect <paramref name="from"/>, and the full scale at <paramref name="aspect"/>.</summary>
    internal static float ScaleTowards(float aspect, float from) => float.Lerp(1, FullScale, Progress(from, aspect));
}
