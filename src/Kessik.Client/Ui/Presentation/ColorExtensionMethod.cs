/*
 * Sets a colour's alpha from a switch or a number, and fades a graphic in or out by that switch.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Presentation;

public static class ColorExtensionMethod
{
    public static Color SetColorAlpha(this Color color, bool state) => color.WithAlpha(state ? 1 : 0);

    /// <summary>The colour with an alpha from 0 to 255.</summary>
    public static Color SetColorAlpha(this Color color, int alpha) => color.WithAlpha(alpha / 255f);

    /// <summary>
    /// The target colour is fixed at the call, from the graphic's colour then.
    /// </summary>
    public static Tween<Color> FadeColor(this Graphic graphic, bool state, float time) =>
        graphic.ColorTo(graphic.Color.SetColorAlpha(state), time);
}
