/*
 * Derives scales and a footer width from the stage's aspect, with 0.56 as the turning point.
 */
using static Kessik.Client.Ui.Presentation.PresenterUtility;

namespace Kessik.Client.Ui.Presentation;

/// <summary>The older scales of the meta screens.</summary>
public static class MetaResponsiveUtilities
{
    private const float WidestWidth = -380;

    public static PresenterScale CalcPresenterScale()
    {
        var isWide = Stage.Aspect >= PhoneAspect;
        // Peaks at 1.25 at aspect 0.56 and falls to 1 at both 0.45 and 0.75.
        var scale = ScaleTowards(PhoneAspect, from: isWide ? Aspects.max : Aspects.narrow);
        // At aspect 0.655, progress 0.5 times scale 1.125 gives a width of -213.75.
        return new(new(scale), new(isWide ? FullScale : scale), CalcHudFooterWidth(Progress(PhoneAspect, Aspects.max), scale));
    }

    public static float CalcHudFooterWidth(float aspectPercent, float transformScale) =>
        PresenterUtility.CalcHudFooterWidth(aspectPercent, transformScale, (0, WidestWidth));
}
