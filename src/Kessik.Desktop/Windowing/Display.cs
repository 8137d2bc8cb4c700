namespace Kessik.Desktop.Windowing;

/// <summary>The connection to the system's screens.</summary>
internal static unsafe class Display
{
    private const double UsualRefreshRate = 60;

    /// <summary>The rest of the display's height is left for the title bar.</summary>
    private const float LargestShare = 0.9f;

    /// <summary>The variable that names the desktop's session bus to the bus library, which SDL asks for the input methods.</summary>
    private const string SessionBusVariable = "DBUS_SESSION_BUS_ADDRESS";

    private static bool hasLookedForABus;

    /// <exception cref="LaunchException">There is no display.</exception>
    public static void Connect()
    {
        GoWithoutALaunchedBus();
        SDL_SetAppMetadata("Kessik"u8, default(Utf8String), "kessik"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Left to itself, SDL would go on to drivers that complain aloud, and then to one that shows nothing.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    public static void Disconnect() => SDL_Quit();

    /// <summary>
    /// Where the desktop names no session bus, the bus library would launch one through its launcher, which it runs in a copy
    /// of this whole process: where there is no launcher to run, that copy only looks for it along the path and gives up,
    /// while the window waits. An address that names no bus tells the library at once that there is none, as it would learn;
    /// a launcher that is there is still run. The players' desktops name their bus, and nothing changes for them. The game asks
    /// before its threads start, as the environment is best changed; every connection asks as well, for the tools' windows.
    /// </summary>
    public static void GoWithoutALaunchedBus()
    {
        if (hasLookedForABus || !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SessionBusVariable) is { Length: > 0 })
            return;
        hasLookedForABus = true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Join(runtime, "bus")))
            return;
        if (IsOnPath("dbus-launch"))
            return;
        // For the libraries of this process alone: the programs that the game opens keep the environment as it was given.
        SDL_setenv_unsafe(SessionBusVariable, "disabled:", 1);
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Join(folder, program)));

    /// <summary>The standard size at the display's scale, or as much of it as fits.</summary>
    public static PixelSize SuitableWindowSize()
    {
        var (display, standard) = (SDL_GetPrimaryDisplay(), PixelSize.Standard);
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, LargestShare * Math.Min((float)room.w / standard.Width, (float)room.h / standard.Height));
        return new((int)MathF.Round(standard.Width * scale), (int)MathF.Round(standard.Height * scale));
    }

    /// <summary>The time from one picture to the next on the display that a window is on.</summary>
    public static TimeSpan RefreshPeriod(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate >= 20 ? mode->refresh_rate : UsualRefreshRate));
    }
}
