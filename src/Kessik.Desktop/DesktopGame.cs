using System.Diagnostics;
using Kessik.Desktop.Sound;
using Kessik.Desktop.Windowing;
using Kessik.Engine.Drawing;
using Kessik.Engine.Storage;

namespace Kessik.Desktop;

/// <summary>
/// The engine in a window. Frames come at the display's rate while anything moves, and not at all while nothing does.
/// </summary>
public sealed class DesktopGame : IHost, IDisposable
{
    /// <summary>Begins the line that is printed once the first frame is on the screen, though the log is switched off.</summary>
    public const string FirstFrameNotice = "[Window]: showing";

    /// <summary>The line that is printed once the home page is on the screen.</summary>
    public const string HomeNotice = "[Window]: home";

    // Until the home page shows, a frame comes as soon as the last one has ended: each of the launch's steps waits for a frame,
    // and would otherwise wait for the display as well. A launch that never gets there keeps to the display after a while.
    private static readonly TimeSpan LaunchBound = TimeSpan.FromSeconds(5);
    private const double ClosingFrameSeconds = 0.002;

    private readonly Renderer renderer = new();
    private readonly GameLoop loop;
    private readonly SoundDevices sound;
    private readonly SpareMemory spareMemory;
    private readonly Action draw;
    private readonly TimeProvider time;
    private volatile bool hasQuit;
    private volatile bool isLaunching = true;
    private bool isAsleep;

    /// <exception cref="LaunchException">There is no display, or the data folder cannot be had.</exception>
    public DesktopGame(string dataPath, WindowOptions options, TimeProvider time, int seed)
        : this(dataPath, DataFolder.OpenAside(dataPath), options, time, seed)
    {
    }

    /// <param name="opening">
    /// The data folder of <paramref name="dataPath"/>, on its way since before the display was asked: the game takes it over,
    /// and disposes of it when it fails.
    /// </param>
    /// <exception cref="LaunchException">There is no display, or the data folder cannot be had.</exception>
    public DesktopGame(string dataPath, Task<DataFolder> opening, WindowOptions options, TimeProvider time, int seed)
    {
        (DataPath, draw, this.time) = (dataPath, Draw, time);

        // The data folder opens while the window is made, which shows nothing until its first frame: a second instance is
        // refused before anything appears.
        try
        {
            Window = new(options);
        }
        catch
        {
            DisposeWhenOpen(opening);
            throw;
        }

        try
        {
            loop = OpenLoop(opening, time, seed);
        }
        catch
        {
            Window.Dispose();
            throw;
        }

        sound = new();
        Window.AudioDeviceChanged += sound.Heard;
        spareMemory = new(time);
        FitStage();
    }

    public GameWindow Window { get; }

    /// <summary>How many tables the backend in this process has closed, where there is one: see <see cref="SpareMemory"/>.</summary>
    public Func<long> TablesClosed { set => spareMemory.TablesClosed = value; }
    public string DataPath { get; }
    public bool HasQuit => hasQuit;

    string IHost.Clipboard { get => Window.Clipboard; set => Window.Clipboard = value; }

    Cursor IHost.Cursor { set => Window.ShowCursor(value); }

    Rect? IHost.TextInputArea { set => Window.TakeTextAt(value); }

    void IHost.KeepScreenAwake(bool awake) => GameWindow.KeepScreenAwake(awake);

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        Frame();
        Log.Output?.WriteLine($"{FirstFrameNotice} {Window}");
        var shown = Stopwatch.GetTimestamp();
        while (!hasQuit)
        {
            if (!isLaunching || Stopwatch.GetElapsedTime(shown) > LaunchBound)
                Window.WaitForDisplay();
            SleepWhileQuiet();
            Frame();
        }

        FinishClosing();
    }

    /// <summary>Frames go on, undrawn, for what the game must still send, such as the arrangement of an open inventory.</summary>
    private void FinishClosing()
    {
        var pending = loop.BeginClosing();
        var start = time.GetTimestamp();
        while (!pending.IsCompleted && time.GetElapsedTime(start) < GameLoop.ClosingBound)
        {
            GameWindow.WaitForEvent(ClosingFrameSeconds);
            loop.Frame();
        }
    }

    /// <summary>Takes the window's events, runs one frame and shows what it changed.</summary>
    public void Frame()
    {
        if (!Window.PumpEvents())
            hasQuit = true;
        FitStage();
        loop.Frame(draw);
    }

    /// <summary>The home page is on the screen: from now on, frames keep to the display's rate. Any thread may call this.</summary>
    public void EndLaunch() => isLaunching = false;

    /// <summary>Any thread may call this.</summary>
    public void Quit()
    {
        hasQuit = true;
        Wake();
    }

    public void Wake()
    {
        if (Interlocked.Exchange(ref isAsleep, false))
            GameWindow.InterruptWait();
    }

    /// <summary>
    /// The speaker goes first: it tells how often it ran out of sound before the loop's end clears the mixer, count and all,
    /// and nothing is mixed from a stage that is being taken down.
    /// </summary>
    public void Dispose()
    {
        spareMemory.Dispose();
        sound.Dispose();
        loop.Dispose();
        Window.Dispose();
    }

    bool IHost.Open(Uri link) => GameWindow.OpenInSystem(link);

    /// <summary>
    /// Lets go of a data folder that was set out to open for a game that will not be; a folder that could not be had is
    /// forgotten, since the launch has failed for another reason already.
    /// </summary>
    public static void DisposeWhenOpen(Task<DataFolder> opening) => opening.ContinueWith(opened =>
    {
        if (opened.IsCompletedSuccessfully)
            opened.GetAwaiter().GetResult().Dispose();
        else
            _ = opened.Exception;
    }, TaskScheduler.Default);

    private GameLoop OpenLoop(Task<DataFolder> opening, TimeProvider time, int seed)
    {
        try
        {
            var folder = opening.GetAwaiter().GetResult();
            try
            {
                return new(this, time, seed, folder);
            }
            catch
            {
                folder.Dispose();
                throw;
            }
        }
        catch (DataFolderInUseException taken)
        {
            throw new LaunchException($"It is already running on the data folder {DataPath}; --data DIR gives another.", taken);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {DataPath} cannot be used: {exception.Message}", exception);
        }
    }

    private void FitStage()
    {
        var (width, height) = Window.Size;
        if (Stage.WindowSize != new Vector2(width, height))
            Stage.Resize(width, height);
    }

    private void Draw()
    {
        if (!Window.IsVisible || !(renderer.IsStale || Window.NeedsWholeFrame))
            return;
        if (Window.NeedsWholeFrame)
            renderer.Invalidate();
        Window.Present(renderer.Draw(Window.BeginFrame()));
    }

    private void SleepWhileQuiet()
    {
        // Announced before looking for work, so that what is posted in between still wakes us.
        Interlocked.Exchange(ref isAsleep, true);
        if (!hasQuit && !(Window.IsVisible && renderer.IsStale) && loop.QuietSeconds is > 0 and var seconds)
            GameWindow.WaitForEvent(seconds - Clock.SecondsIntoFrame);
        isAsleep = false;
    }
}
