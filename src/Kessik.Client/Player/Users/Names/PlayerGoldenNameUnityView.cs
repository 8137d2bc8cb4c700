/*
 * Switches a label between a plain and a golden look by setting its rim, weight and corner
 * colours. SetGolden is the way in: it sets the first frame of the look and turns the component on
 * or off. While it is on, Update works out the corner colours afresh from the clock, so no
 * animation state is kept.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Player.Users.Names;

/// <summary>Sits on a name's label, and turns four shades of gold round its corners while the name is golden.</summary>
public sealed class PlayerGoldenNameUnityView : Component
{
    private readonly Label text;
    private readonly PlayerGoldenNameConfig config;
    private readonly Color[] colors;

    public PlayerGoldenNameUnityView(Label text, PlayerGoldenNameConfig? config = null)
    {
        (this.text, this.config) = (text, config ??= new());
        // CornersAt steps through these by index, so they must stay in order round the label.
        colors = [config.topLeft, config.topRight, config.bottomRight, config.bottomLeft];

        // A plain name must not keep frames coming.
        Enabled = false;
    }

    public bool overrideMaterial { get; init; } = true;

    public bool isGolden { get; private set; }

    public void SetGolden(bool enabled)
    {
        (isGolden, Enabled) = (enabled, enabled);
        if (overrideMaterial)
            text.Outline = enabled ? config.goldenMaterial : config.defaultMaterial;
        text.FontWeight = enabled ? config.goldenFontStyle : config.normalFontStyle;
        text.Corners = enabled ? CornersAt(0) : null;
        if (!enabled)
            text.Color = config.normalColor;
    }

    /// <summary>
    /// With a duration of 2, time 0.25 gives progress 0.5, and each corner is halfway to the next
    /// one's colour; time 0.5 gives 1, and each has reached it.
    /// </summary>
    protected override void Update() =>
        text.Corners = CornersAt((float)(Clock.Time / config.rotationDuration % 1) * colors.Length);

    private TextCorners CornersAt(float progress)
    {
        var step = (int)progress;
        return new(Corner(0), Corner(1), Corner(2), Corner(3));

        Color Corner(int k) =>
            Color.Lerp(colors[(step + k) % colors.Length], colors[(step + k + 1) % colors.Length], progress - step);
    }
}
