/*
 * Turns one raw SDL event into at most one engine event, with positions in pixels. The event's
 * type picks the arm of a single switch, and null means that the engine has nothing to hear: other
 * buttons than the left, and keys that KeyOf does not list, fall through to it. Nothing is
 * remembered between calls. A mouse press carries no modifiers of its own, so they are asked of
 * SDL at the moment of translation, while a key press brings its own.
 */
using Kessik.Engine.Input;
using static SDL.SDL_EventType;

namespace Kessik.Desktop.Windowing;

/// <summary>From SDL's events to the engine's.</summary>
internal static class InputTranslation
{
    /// <param name="density">Pixels to a point: SDL reports the pointer in points.</param>
    public static InputEvent? Translate(in SDL_Event raw, float density) => raw.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PointerMoved(Pixel(raw.motion.x, raw.motion.y, density)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when raw.button.button == SDL_BUTTON_LEFT =>
            new PointerPressed(Pixel(raw.button.x, raw.button.y, density), raw.button.clicks, ModifiersOf(SDL_GetModState())),
        SDL_EVENT_MOUSE_BUTTON_UP when raw.button.button == SDL_BUTTON_LEFT =>
            new PointerReleased(Pixel(raw.button.x, raw.button.y, density)),
        SDL_EVENT_MOUSE_WHEEL =>
            new WheelTurned(Pixel(raw.wheel.mouse_x, raw.wheel.mouse_y, density), new(raw.wheel.x, raw.wheel.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE or SDL_EVENT_WINDOW_FOCUS_LOST => new PointerLost(),
        SDL_EVENT_KEY_DOWN when KeyOf(raw.key.key) is { } key => new KeyPressed(key, ModifiersOf(raw.key.mod), raw.key.repeat),
        SDL_EVENT_KEY_UP when KeyOf(raw.key.key) is { } key => new KeyReleased(key),
        SDL_EVENT_TEXT_INPUT => new TextTyped(raw.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => Composition(raw.edit.GetText() ?? "", raw.edit.start),
        _ => null,
    };

    /// <summary>
    /// At a density of 2, the point (100, 40) becomes the pixel (200, 80). Only positions pass
    /// through here; the wheel's turn is an amount, and stays unscaled.
    /// </summary>
    private static Vector2 Pixel(float x, float y, float density) => new Vector2(x, y) * density;

    // SDL counts the caret in whole characters, and gives -1 when it does not know.
    private static TextComposed Composition(string text, int caret) =>
        new(text, caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength));

    private static Modifiers ModifiersOf(SDL_Keymod held)
    {
        // Command on a Mac is reported as Control, so one test for a shortcut serves every system;
        // the Mac's own Ctrl key is then not reported at all.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return If(SDL_Keymod.SDL_KMOD_SHIFT, Modifiers.Shift)
            | If(shortcut, Modifiers.Control)
            | If(SDL_Keymod.SDL_KMOD_ALT, Modifiers.Alt);

        // SDL's masks join the left and right key's bits, so one shared bit is enough; asking for
        // the whole mask would need both keys held.
        Modifiers If(SDL_Keymod keys, Modifiers meaning) => (held & keys) == 0 ? Modifiers.None : meaning;
    }

    // Under a Persian layout SDL still names letters as on a Latin one, so shortcuts work there too.
    private static Key? KeyOf(SDL_Keycode code) => (uint)code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_SPACE => Key.Space,
        SDLK_A => Key.A,
        SDLK_B => Key.B,
        SDLK_C => Key.C,
        SDLK_M => Key.M,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        SDLK_Y => Key.Y,
        SDLK_Z => Key.Z,
        _ => null,
    };
}
