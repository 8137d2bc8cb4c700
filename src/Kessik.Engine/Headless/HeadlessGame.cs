using System.Collections.Concurrent;
using System.Diagnostics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Input;

namespace Kessik.Engine.Headless;

/// <summary>
/// The engine without a window, on a virtual clock, for tests and tools. Create it inside the test method with
/// <c>using</c>, and step it instead of awaiting. An error in the log that nobody took makes disposing it throw.
/// </summary>
public sealed class HeadlessGame : IHost, IDisposable
{
    /// <summary>Fifty frames a second: one fixed step each, and round numbers for tests to count in.</summary>
    public static readonly TimeSpan FrameLength = TimeSpan.FromMilliseconds(20);

    /// <summary>How long, on the wall clock, to wait for what is in flight before calling it lost.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> lines = [];
    private readonly ConcurrentQueue<LogEntry> errors = [];
    private readonly List<Func<LogEntry, bool>> expected = [];
    private readonly List<Func<LogEntry, bool>> expectedAlways = [];
    private readonly bool ownsDataPath;
    private readonly GameLoop loop;

    /// <param name="dataPath">A data folder to keep; by default there is a temporary one.</param>
    /// <param name="clock">A clock shared with a backend or an earlier run.</param>
    public HeadlessGame(string? dataPath = null, VirtualClock? clock = null, int seed = 1)
    {
        ownsDataPath = dataPath is null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("kessik-").FullName;
        Time = clock ?? new();
        if (clock is null)
            InFlight.Counter = new();
        Log.Written += Record;
        try
        {
            loop = new(this, Time, seed);
        }
        catch
        {
            Log.Written -= Record;
            throw;
        }
    }

    public VirtualClock Time { get; }
    public string DataPath { get; }
    public string Clipboard { get; set; } = "";
    public Cursor Cursor { get; set; }

    /// <summary>What the game last asked of the screen saver.</summary>
    public bool KeepsScreenAwake { get; private set; }
    public Rect? TextInputArea { get; set; }
    public List<Uri> OpenedLinks { get; } = [];
    public bool HasQuit { get; private set; }

    /// <summary>Everything that has been logged.</summary>
    public IReadOnlyCollection<LogEntry> Lines => lines;

    /// <summary>Puts a node on the stage and lays it out.</summary>
    public T Show<T>(T node) where T : Node
    {
        SceneDirector.Active.Root.Add(node);
        node.RebuildLayout();
        return node;
    }

    /// <summary>Runs frames of the usual length.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame(FrameLength);
    }

    /// <summary>
    /// Runs one frame that moves the clock on by that much, firing the timers on the way: for a host that keeps the clock in
    /// step with the wall, as a process among others must.
    /// </summary>
    public void Run(TimeSpan length) => Frame(length);

    /// <summary>Runs frames for that long, without waiting for what is in flight.</summary>
    public void Advance(double seconds)
    {
        for (var left = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)); left > TimeSpan.Zero; left -= FrameLength)
            Frame(left < FrameLength ? left : FrameLength);
    }

    /// <summary>
    /// Runs frames until a condition holds. The clock stands still while anything is in flight,
    /// and jumps to the next deadline while frames have nothing to do.
    /// </summary>
    /// <exception cref="TimeoutException">It still does not hold after <paramref name="seconds"/> of virtual time.</exception>
    public void Until(Func<bool> condition, double seconds = 60)
    {
        var began = Time.GetTimestamp();
        var stalled = Stopwatch.StartNew();
        while (!condition())
        {
            var left = TimeSpan.FromSeconds(seconds) - Time.GetElapsedTime(began);
            if (left <= TimeSpan.Zero)
                throw new TimeoutException($"The condition did not come true in {seconds} s.{Describe(errors)}");
            if (stalled.Elapsed > Patience)
                throw new TimeoutException($"{InFlight.Count} in flight never arrived.{DescribeInFlight()}{Describe(errors)}");

            if (InFlight.Count > 0)
            {
                SpinWait.SpinUntil(() => InFlight.Count == 0 || MainThread.HasWork, 1);
                Frame(TimeSpan.Zero);
                continue;
            }

            var quiet =
                Math.Min(Math.Min(loop.QuietSeconds, left.TotalSeconds), Time.UntilNextTimer?.TotalSeconds ?? double.MaxValue);
            Frame(TimeSpan.FromSeconds(Math.Max(quiet, FrameLength.TotalSeconds)));
            stalled.Restart();
        }
    }

    /// <summary>
    /// Runs frames of the usual length until a condition holds, with real time between them for what runs on real time, such
    /// as a socket that reconnects by itself. It does not wait for what is in flight, but the clock stands still while
    /// anything is, so that a request is not timed out on the virtual clock for being slow on the wall's.
    /// </summary>
    /// <param name="patience">How long the wall clock may take, a minute unless said.</param>
    /// <exception cref="TimeoutException">It still does not hold after that long on the wall clock.</exception>
    public void UntilOnRealTime(Func<bool> condition, TimeSpan? patience = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); SpinWait.SpinUntil(() => MainThread.HasWork, 2))
        {
            if (waited.Elapsed > (patience ?? Patience))
                throw new TimeoutException($"The condition did not come true on the wall clock.{Describe(lines.TakeLast(5))}");
            Frame(InFlight.Count > 0 ? TimeSpan.Zero : FrameLength);
        }
    }

    /// <summary>Runs frames until a task is done, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 60)
    {
        Until(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = 60)
    {
        Await((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Delivers input events, one to a frame.</summary>
    public void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
        {
            InputQueue.Post(input);
            Step();
        }
    }

    /// <summary>Presses and releases the pointer at a point in world space.</summary>
    public void Click(Vector2 world) =>
        Send(new PointerPressed(Stage.ToPixels(world)), new PointerReleased(Stage.ToPixels(world)));

    /// <summary>Presses, moves in even steps and releases, between two points in world space.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(new PointerPressed(Stage.ToPixels(from)));
        for (var i = 1; i <= frames; i++)
            Send(new PointerMoved(Stage.ToPixels(Vector2.Lerp(from, to, (float)i / frames))));
        Send(new PointerReleased(Stage.ToPixels(to)));
    }

    public void SaveScreenshot(string path)
    {
        using var image = Renderer.Snapshot();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Sprite.EncodePng(image));
    }

    /// <summary>Lets go of the lines kept so far, for a long run that would otherwise keep all it logged. Errors are kept.</summary>
    public void ForgetLines() => lines.Clear();

    /// <summary>The errors logged so far. Taking them declares that they were expected.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        var taken = new List<LogEntry>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    /// <summary>Declares an error that is still to come: logged, it is not counted. Each declaration covers one error.</summary>
    public void ExpectError(Func<LogEntry, bool> which)
    {
        lock (expected)
            expected.Add(which);
    }

    /// <summary>Declares a kind of error that may come any number of times from now on: logged, none of them is counted.</summary>
    public void ExpectErrors(Func<LogEntry, bool> which)
    {
        lock (expected)
            expectedAlways.Add(which);
    }

    /// <summary>Closes the game as its window would: frames run on, for a bounded while, for what it must still send.</summary>
    /// <exception cref="InvalidOperationException">An error that nobody expected was logged.</exception>
    public void Dispose()
    {
        if (Close() is [_, ..] unexpected)
            throw new InvalidOperationException($"Errors were logged.{Describe(unexpected)}");
    }

    /// <summary>Closes the game as <see cref="Dispose"/> does, and hands back the unexpected errors where that throws for them.</summary>
    public IReadOnlyList<LogEntry> Close()
    {
        var pending = loop.BeginClosing();
        try
        {
            Until(() => pending.IsCompleted, GameLoop.ClosingBound.TotalSeconds);
        }
        catch (TimeoutException)
        {
            Log.Warning("The game was closed before it had finished what it was sending.");
        }

        loop.Dispose();
        Log.Written -= Record;
        if (ownsDataPath && Directory.Exists(DataPath))
            Directory.Delete(DataPath, recursive: true);
        return TakeErrors();
    }

    bool IHost.Open(Uri link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    void IHost.Quit() => HasQuit = true;

    void IHost.KeepScreenAwake(bool awake) => KeepsScreenAwake = awake;

    /// <summary>Where what is still in flight began, and the state of each link, when the counts remember it.</summary>
    private static string DescribeInFlight() =>
        string.Concat(InFlight.Origins.GroupBy(origin => origin).Select(same => $"\n{same.Count()} × {same.Key}"))
        + string.Concat(InFlightLedger.Open.Select(link => $"\n    link: {link}"));

    private static string Describe(IEnumerable<LogEntry> entries) => string.Concat(entries.Take(5).Select(entry => $"\n{entry}"));

    private void Frame(TimeSpan length)
    {
        // Timers fire outside the game's context, as real ones do, so that what awaits them resumes inside the frame.
        SynchronizationContext.SetSynchronizationContext(null);
        Time.Advance(length);
        loop.Frame();
    }

    private void Record(LogEntry entry)
    {
        lines.Enqueue(entry);
        if (entry.Level == LogLevel.Error && !WasExpected(entry))
            errors.Enqueue(entry);
    }

    private bool WasExpected(LogEntry entry)
    {
        lock (expected)
        {
            if (expectedAlways.Exists(which => which(entry)))
                return true;
            var index = expected.FindIndex(which => which(entry));
            if (index >= 0)
                expected.RemoveAt(index);
            return index >= 0;
        }
    }
}
