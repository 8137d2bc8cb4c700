using System.Diagnostics;

namespace Kessik.Backend.Tests.Store;

/// <summary>
/// A filesystem of its own, a few megabytes large, for a test to fill up: a tmpfs with a size limit. Only root may mount one,
/// so <see cref="SmallDiskFactAttribute"/> skips the test, saying why, where that cannot be done.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> whyNot = new(Probe);

    private readonly string filler;

    public SmallDisk(int megabytes)
    {
        Root = Directory.CreateTempSubdirectory("kessik-disk-").FullName;
        filler = System.IO.Path.Combine(Root, "filler");
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", Root);
    }

    /// <summary>None when a small disk can be made here.</summary>
    public static string? WhyNot => whyNot.Value;

    public string Root { get; }

    public string Path(string name) => System.IO.Path.Combine(Root, name);

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[64 * 1024];
        for (var size = chunk.Length; size > 0; size /= 2)
        {
            try
            {
                while (true)
                    file.Write(chunk, 0, size);
            }
            catch (IOException)
            {
                // Full at this size; the smaller ones take the rest.
            }
        }
    }

    public void Empty() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "--lazy", Root);
        Directory.Delete(Root);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "A small disk is a tmpfs, which only Linux has.";
        if (!Environment.IsPrivilegedProcess)
            return "A small disk is a tmpfs, and only root may mount one.";
        try
        {
            new SmallDisk(1).Dispose();
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"No tmpfs could be mounted here: {error.Message}";
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {errors.Trim()}");
    }
}

/// <summary>A fact that needs a <see cref="SmallDisk"/>, skipped where none can be made.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } why)
            Skip = why;
    }
}
