using System.ComponentModel;
using System.Diagnostics;
using Kessik.Desktop;
using static SDL.SDL3;

namespace Kessik.Dev.Bench;

/// <summary>An X server without a screen. While it lives, this process and its children open their windows on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <param name="options">Further options for Xvfb.</param>
    /// <exception cref="LaunchException">Xvfb is missing, or does not start.</exception>
    public VirtualDisplay(params string[] options)
    {
        // The server picks a free number itself, and prints it once it is ready.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp", "-noreset", .. options];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception missing)
        {
            throw new LaunchException("There is no display, and no Xvfb to make one.", missing);
        }

        server.BeginErrorReadLine();
        SetVariable("DISPLAY", $":{server.StandardOutput.ReadLine() ?? throw new LaunchException("Xvfb did not start.")}");
        SetVariable("WAYLAND_DISPLAY", "");
        SetVariable(ThreadSchedule.DisplayServerVariable, $"{server.Id}");
    }

    public static bool IsNeeded => OperatingSystem.IsLinux()
        && Environment.GetEnvironmentVariable("DISPLAY") is null or ""
        && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "";

    /// <summary>
    /// Sets a variable for children and for native libraries, which do not see the runtime's copy of the environment.
    /// </summary>
    public static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        SDL_setenv_unsafe(name, value, 1);
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would leave that behind.
        server.Terminate();
        server.Dispose();
    }
}
