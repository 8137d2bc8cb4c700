namespace Kessik.Engine.Input;

/// <summary>Something the player did, as the host reports it. Positions are window pixels from the top left.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

/// <param name="Clicks">2 for the second press of a double click.</param>
public sealed record PointerPressed(Vector2 Pixel, int Clicks = 1, Modifiers Modifiers = Modifiers.None) : InputEvent;

public sealed record PointerReleased(Vector2 Pixel) : InputEvent;

/// <summary>The pointer has left the window, or the window has lost it. A press ends without a click.</summary>
public sealed record PointerLost : InputEvent;

/// <param name="Notches">Positive y is away from the player, positive x to the right.</param>
public sealed record WheelTurned(Vector2 Pixel, Vector2 Notches) : InputEvent;

public sealed record KeyPressed(Key Key, Modifiers Modifiers = Modifiers.None, bool IsRepeat = false) : InputEvent;

/// <summary>A key has come up. The host also lets go of every key it holds when the window loses the keyboard.</summary>
public sealed record KeyReleased(Key Key) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What an input method is still putting together; empty when it is done or gives up.</summary>
public sealed record TextComposed(string Text, int Caret) : InputEvent;

/// <summary>The keys that mean something by themselves. Letters are named by their place on a Latin keyboard.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    A,
    B,
    C,
    M,
    V,
    X,
    Y,
    Z,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
