using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A button that clicks audibly and can wear a badge. By itself it makes anything tappable, and dips.</summary>
public class KitButton(Action? clicked = null) : Button(clicked)
{
    private const float PressedScale = 0.96f;

    private bool isDipped, isFaded;

    /// <summary>For a button whose listener plays a sound of its own.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The count at the top left corner; it is hidden while that is 0.</summary>
    public Badge Badge => field ??= new Badge().At(Anchor.TopLeft, Anchor.Center, 8, -4).Floating().With(Add);

    protected override void OnClick()
    {
        if (!IsSilent)
            KitSounds.Clicked?.Invoke();
        base.OnClick();
    }

    // Scale and opacity are touched only when their own state changes, so that a passing pointer spoils no animation.
    protected override void OnStateChanged(ControlState state)
    {
        var (dips, fades) = (state == ControlState.Pressed, state == ControlState.Disabled);
        if (dips != isDipped)
            Scale = new(dips ? PressedScale : 1);
        if (fades != isFaded)
            Opacity = fades ? Palette.DisabledOpacity : 1;
        (isDipped, isFaded) = (dips, fades);
    }
}
