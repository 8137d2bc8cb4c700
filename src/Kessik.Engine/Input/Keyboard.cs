namespace Kessik.Engine.Input;

/// <summary>The keyboard's focus, and the keys that the focused node did not use.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> PressedThisFrame = [];
    private static readonly HashSet<Key> Held = [];
    private static Node? focus;

    /// <summary>Raised when Escape, the back key, goes down.</summary>
    public static event Action? BackPressed;

    /// <summary>Raised just before <see cref="BackPressed"/>, for whoever must see the screen as the key found it.</summary>
    public static event Action? BackPressing;

    /// <summary>The node that gets keys and text; it must be an <see cref="IKeyboardHandler"/>.</summary>
    public static Node? Focus
    {
        get => focus;
        set
        {
            if (value is not (null or IKeyboardHandler))
                throw new ArgumentException($"{value} does not handle the keyboard.", nameof(value));
            if (value == focus)
                return;
            (var previous, focus) = (focus, value);
            Log.Guard(() => (previous as IKeyboardHandler)?.OnFocusChanged(false));
            if (focus == value)
                Log.Guard(() => (value as IKeyboardHandler)?.OnFocusChanged(true));
        }
    }

    public static bool WentDown(Key key) => PressedThisFrame.Contains(key);

    /// <summary>Whether the key is down: from the frame in which it went down, even if it came up in that frame, until it comes up.</summary>
    public static bool IsHeld(Key key) => Held.Contains(key) || PressedThisFrame.Contains(key);

    internal static void BeginFrame()
    {
        PressedThisFrame.Clear();
        if (focus is { ActiveInTree: false } or { InteractableInTree: false })
            Focus = null;
    }

    internal static void Handle(InputEvent input)
    {
        var handler = focus as IKeyboardHandler;
        switch (input)
        {
            case TextTyped typed:
                handler?.OnText(typed.Text);
                break;
            case TextComposed composed:
                handler?.OnComposition(composed.Text, composed.Caret);
                break;
            case KeyReleased released:
                Held.Remove(released.Key);
                break;
            case KeyPressed key when handler?.OnKey(key) != true && !key.IsRepeat:
                PressedThisFrame.Add(key.Key);
                Held.Add(key.Key);
                if (key.Key != Key.Escape)
                    break;
                BackPressing?.Invoke();
                BackPressed?.Invoke();
                break;
        }
    }

    internal static void Reset()
    {
        PressedThisFrame.Clear();
        Held.Clear();
        (focus, BackPressed, BackPressing) = (null, null, null);
    }
}
