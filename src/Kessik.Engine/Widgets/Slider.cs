using Kessik.Engine.Input;

namespace Kessik.Engine.Widgets;

/// <summary>
/// A value chosen along the control's width, the least at the right. Its looks are any children for the track,
/// a <see cref="Bar"/> and a <see cref="Knob"/>.
/// </summary>
public class Slider(float min = 0, float max = 1) : Control, IDragHandler
{
    private float current = min;

    /// <summary>How far from the knob's middle it was taken hold of, so that it does not jump.</summary>
    private float grip;

    public float Min { get; set => SetAndRevalidate(ref field, value); } = min;
    public float Max { get; set => SetAndRevalidate(ref field, value); } = max;
    public bool WholeNumbers { get; set => SetAndRevalidate(ref field, value); }
    public bool LeftToRight { get; set => SetAndRevalidate(ref field, value); }

    /// <summary>Setting it raises <see cref="Changed"/>, as dragging does.</summary>
    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Max > Min ? (current - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    /// <summary>
    /// An image along the whole track, filled up to the knob. It becomes a child unless it already has a parent.
    /// </summary>
    public Image? Bar { get; set => Adopt(field = value); }

    /// <summary>A node that rides at the value, staying inside the slider's width. It becomes a child.</summary>
    public Node? Knob { get; set => Adopt(field = value?.At(Anchor.Center).Floating()); }

    public event Action<float>? Changed;

    /// <summary>Raised when the pointer lets go: the moment to save the value.</summary>
    public event Action<float>? Released;

    private float Travel => Math.Max(0, Width - (Knob?.Width ?? 0));

    /// <summary>The knob's distance to the right of the slider's middle.</summary>
    private float KnobX => (Fraction - 0.5f) * Travel * Direction;

    private int Direction => LeftToRight ? 1 : -1;

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    bool IDragHandler.OnDragBegin(PointerEvent pointer) => State == ControlState.Pressed;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (State == ControlState.Pressed)
            Follow(pointer);
    }

    /// <summary>Called for every change, whether or not listeners are told.</summary>
    protected virtual void OnValueChanged(float value) { }

    protected override void OnPress(PointerEvent pointer)
    {
        var fromKnob = PointerX(pointer) - KnobX;
        grip = Math.Abs(fromKnob) <= Knob?.Width / 2 ? fromKnob : 0;
        Follow(pointer);
    }

    protected override void OnRelease() => Released?.Invoke(current);

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        base.ArrangeMembers(members, room);
        PlaceParts();
    }

    private float PointerX(PointerEvent pointer) => ToLocal(pointer.Position).X - Rect.Center.X;

    private void Follow(PointerEvent pointer)
    {
        if (Travel > 0)
            Fraction = 0.5f + (PointerX(pointer) - grip) * Direction / Travel;
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
        if (value == current || float.IsNaN(value))
            return;
        current = value;
        PlaceParts();
        OnValueChanged(value);
        if (notify)
            Changed?.Invoke(value);
    }

    private void SetAndRevalidate<T>(ref T field, T value)
    {
        SetAndLayOut(ref field, value);
        Set(current, notify: true);
    }

    private void Adopt(Node? part)
    {
        if (part is { Parent: null })
            Add(part);
        Knob?.BringToFront();
    }

    private void PlaceParts()
    {
        Knob?.AnchoredPosition = Knob.AnchoredPosition with { X = KnobX };
        Bar?.FillMethod = LeftToRight ? FillMethod.FromLeft : FillMethod.FromRight;
        Bar?.FillAmount = Width > 0 ? 0.5f + KnobX * Direction / Width : Fraction;
    }
}
