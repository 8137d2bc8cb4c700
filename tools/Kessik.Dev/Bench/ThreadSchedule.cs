using Microsoft.Win32.SafeHandles;

namespace Kessik.Dev.Bench;

/// <summary>
/// How long a thread has stood ready to run with no processor to run on, as the kernel counts it (its <c>schedstat</c>, the
/// second field): the thread that made it, or the main thread of another process. Zero where the kernel does not say. Reading
/// it allocates nothing.
/// </summary>
internal sealed class ThreadSchedule : IDisposable
{
    /// <summary>The virtual display's server, whose waits a frame's presenting waits out with it.</summary>
    public const string DisplayServerVariable = "KESSIK_BENCH_DISPLAY_SERVER";

    private readonly SafeFileHandle? handle;
    private readonly byte[] buffer = new byte[128];

    /// <param name="process">Another process, or none for the calling thread.</param>
    public ThreadSchedule(int? process = null)
    {
        try
        {
            handle = File.OpenHandle(process is { } id ? $"/proc/{id}/schedstat" : "/proc/thread-self/schedstat");
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>In nanoseconds, since the thread began.</summary>
    public long WaitedNanoseconds()
    {
        if (handle is null)
            return 0;
        var length = RandomAccess.Read(handle, buffer, 0);
        var field = 0;
        long value = 0;
        for (var i = 0; i < length; i++)
        {
            var c = buffer[i];
            if (c is >= (byte)'0' and <= (byte)'9')
                value = value * 10 + (c - '0');
            else if (field++ == 1)
                return value;
            else
                value = 0;
        }

        return field == 1 ? value : 0;
    }

    /// <summary>The display server that this process draws on, where the bench started it and its kernel says.</summary>
    public static ThreadSchedule? OfDisplayServer() =>
        int.TryParse(Environment.GetEnvironmentVariable(DisplayServerVariable), out var id) ? new ThreadSchedule(id) : null;

    public void Dispose() => handle?.Dispose();
}
