using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Bends the text it is attached to; a longer text bends higher.</summary>
public sealed class RTLCurvedText : Component
{
    private Label? rtlText;

    /// <summary>The share of the height at each point of the text's width.</summary>
    public Curve curve { get; init; } = new(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0));

    /// <summary>The height for each character, from 0 to 10.</summary>
    public float curveStrength { get; private set; } = 5;

    public float curveLengthCoefficient { get; init; } = 1;

    private Label Text => rtlText ??= Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} is no text.");

    public void SetCurve(float value)
    {
        curveStrength = value;
        Bend();
    }

    protected override void OnEnable()
    {
        Text.TextChanged += Bend;
        Bend();
    }

    protected override void OnDisable() => Text.TextChanged -= Bend;

    private void Bend() => Text.Bend = new(curve, curveStrength * Text.Text.Length / curveLengthCoefficient);
}
