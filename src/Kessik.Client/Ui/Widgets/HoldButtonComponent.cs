/*
 * Turns a long press into a switch. When the button's state becomes pressed, the `Hold` routine
 * starts; it fills the bar frame by frame and, once `holdDuration` is reached, raises
 * `OnHoldClick`, flips `isEnabled` and redraws the face. Any change of state before that abandons
 * the hold. `holding` and `hasHoldDuration` describe the current press, and `Reset` clears both
 * together with the bar.
 */
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>An on/off button that acts only when it has been held down for a while. A mere tap shows a hint.</summary>
public class HoldButtonComponent : Component
{
    private readonly GameButton button = new(size: ButtonSize.Large);
    private readonly ProgressBar fillSprite = new(tone: Tone.Primary);
    private Routine? holding;

    public event Action? OnHoldClick;

    public Symbol? enabledSprite { get; init; }
    public Symbol? disabledSprite { get; init; }
    public string enabledText { get; init; } = "";
    public string disabledText { get; init; } = "";

    /// <summary>Whether the words follow the state, as the face does.</summary>
    public bool isTextChangable { get; init; }

    public float holdDuration { get; init; } = 1;

    /// <summary>A shorter press shows the hint.</summary>
    public float _minHoldDuration { get; init; } = 0.5f;

    public string _toastMessage { get; init; } = StringTables.Get("widgets", "hold_hint");
    public float _toastMessageTimer { get; init; } = 1;

    public float hasHoldDuration { get; private set; }
    public bool isPressed => holding is not null;
    public bool isEnabled { get; protected set; }

    /// <summary>Abandons a hold.</summary>
    public void Reset()
    {
        holding?.Stop();
        (holding, hasHoldDuration, fillSprite.Value, fillSprite.Active) = (null, 0, 0, false);
    }

    /// <summary>Abandons a hold, and switches off.</summary>
    public void ResetButton()
    {
        (isEnabled, button.Text) = (false, disabledText);
        // Leaves the words alone unless `isTextChangable` is set, which is why they are written
        // separately first.
        ShowState();
        Reset();
    }

    /// <summary>Leaves the face and the words as they are.</summary>
    public void InvertEnableState() => isEnabled = !isEnabled;

    protected override Node Layout()
    {
        ResetButton();
        button.StateChanged += OnStateChanged;
        return button.Holding(fillSprite.At(Anchor.Top, Anchor.Center).FillWidth(Gap.Large).Tall(Gap.Medium).Floating());
    }

    protected void ShowState()
    {
        (button.Tone, button.Icon) = isEnabled ? (Tone.Confirm, enabledSprite) : (Tone.Quiet, disabledSprite);
        if (isTextChangable)
            button.Text = isEnabled ? enabledText : disabledText;
    }

    private void OnStateChanged(ControlState state)
    {
        // Worked out before `Reset` wipes the time and the routine it depends on. With the default
        // durations, letting go after 0.3 s shows the hint, while letting go after 0.7 s neither
        // shows it nor switches.
        var wasTap = isPressed && hasHoldDuration < _minHoldDuration && state != ControlState.Disabled && button.ActiveInTree;
        Reset();
        if (state == ControlState.Pressed)
            holding = StartRoutine(Hold());
        else if (wasTap)
            Toast.Show(_toastMessage, _toastMessageTimer);
    }

    private IEnumerable<Yield> Hold()
    {
        fillSprite.Active = true;
        do
        {
            // Waits before it counts, so even the shortest hold takes a frame.
            yield return Yield.Frame;
            hasHoldDuration += (float)Clock.Delta;
            fillSprite.Value = hasHoldDuration / holdDuration;
        }
        while (hasHoldDuration < holdDuration);

        // Handlers run before the flip, so they still read the old `isEnabled`.
        Log.Guard(OnHoldClick);
        InvertEnableState();
        ShowState();
        // Clears `holding`, so that the release which follows a completed hold is not taken for a
        // tap.
        Reset();
    }
}
