using System.Buffers.Binary;
using System.Diagnostics;
using Kessik.Dev.Bench;
using SkiaSharp;

namespace Kessik.Desktop.Tests;

/// <summary>A virtual display with a Latin and a Persian keyboard layout, and sound devices that make no noise.</summary>
public sealed class Desk : IDisposable
{
    private static readonly string Folder = Directory.CreateTempSubdirectory("kessik-").FullName;

    private readonly VirtualDisplay display = new("-nocursor", "-fbdir", Folder);

    public Desk()
    {
        VirtualDisplay.SetVariable("LC_ALL", "C.UTF-8");
        VirtualDisplay.SetVariable("SDL_AUDIO_DRIVER", "dummy");

        // Without the layout xdotool would borrow a key for each letter, and a busy machine may read it after its return.
        Run("setxkbmap", "us,ir");
    }

    /// <summary>
    /// Runs a tool to its end, calling <paramref name="meanwhile"/> over and over, and returns what it printed.
    /// </summary>
    public static string Run(string tool, string arguments, Action? meanwhile = null)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        Until(() => process.HasExited, $"{tool} {arguments} to end", meanwhile);
        Assert.True(process.ExitCode == 0, $"{tool} {arguments} failed.");
        return process.StandardOutput.ReadToEnd().Trim();
    }

    public static void Until(Func<bool> condition, string what, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 60, $"Waited in vain for {what}.");
            meanwhile?.Invoke();
        }
    }

    /// <summary>Reads the screen, which the server keeps in a file: a header, a table of colours, then the rows.</summary>
    public static SKColor ColorAt(int x, int y)
    {
        using var file = File.Open(Path.Join(Folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new BinaryReader(file);
        var header = Enumerable.Range(0, 20).Select(_ => BinaryPrimitives.ReverseEndianness(reader.ReadInt32())).ToArray();
        var (headerBytes, rowBytes, colors) = (header[0], header[12], header[19]);
        file.Position = headerBytes + 12 * colors + y * rowBytes + x * 4;
        return new SKColor(reader.ReadUInt32()).WithAlpha(255);
    }

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

[CollectionDefinition(nameof(AtTheDesk))]
public sealed class AtTheDesk : ICollectionFixture<Desk>;
