using Kessik.Engine.Input;
using static SDL.SDL_EventType;

namespace Kessik.Desktop.Windowing;

// The window's events, and what it lends to typing and pointing: the input method, the clipboard and the cursor.
public sealed unsafe partial class GameWindow
{
    private readonly Dictionary<Cursor, nint> cursors = [];

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private float Density => SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;

    public static bool OpenInSystem(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    /// <summary>The screen saver stays allowed until the game asks otherwise, as for any other window.</summary>
    public static void KeepScreenAwake(bool awake)
    {
        if (!(awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Warning($"[Window]: could not change the screen saver ({SDL_GetError()})");
    }

    /// <summary>Sleeps until there is an event, or for that long at most.</summary>
    public static void WaitForEvent(double seconds) =>
        SDL_WaitEventTimeout(null, (int)Math.Clamp(Math.Ceiling(seconds * 1000), 0, int.MaxValue));

    /// <summary>Ends <see cref="WaitForEvent"/>. Any thread may call this.</summary>
    public static void InterruptWait()
    {
        var nudge = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&nudge);
    }

    /// <summary>A sound device came, went or changed.</summary>
    public event Action<SDL_Event>? AudioDeviceChanged;

    /// <summary>Passes what the player did on to the engine. False when the player has closed the window.</summary>
    public bool PumpEvents()
    {
        var staysOpen = true;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (InputTranslation.Translate(next, Density) is { } input)
                InputQueue.Post(input);
            else if (next.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED)
                Measure();
            else if (next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED)
                NeedsWholeFrame = true;
            else if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                staysOpen = false;
            else if (next.Type is SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EVENT_AUDIO_DEVICE_REMOVED or SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED)
                AudioDeviceChanged?.Invoke(next);
        }

        return staysOpen;
    }

    public void ShowCursor(Cursor cursor)
    {
        if (!cursors.TryGetValue(cursor, out var made))
        {
            cursors[cursor] = made = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)made);
    }

    /// <summary>
    /// Lets keys make text, with an input method opening beside that area of pixels; null makes them plain keys again.
    /// </summary>
    public void TakeTextAt(Rect? pixels)
    {
        if (pixels is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        var (corner, size) = (area.Min / Density, area.Size / Density);
        var points = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &points, 0);
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }
}
