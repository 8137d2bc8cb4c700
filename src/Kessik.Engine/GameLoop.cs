using System.Globalization;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Tweens;

namespace Kessik.Engine;

/// <summary>
/// One running game. The thread that creates it becomes the main thread, and its host calls <see cref="Frame"/> there.
/// The engine's state is static, so only one can exist at a time.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly SynchronizationContext context;

    /// <param name="data">
    /// The host's data folder, which it may open on another thread while it makes its window; the loop owns it from now on.
    /// Without it, the loop opens the folder itself.
    /// </param>
    /// <exception cref="Storage.DataFolderInUseException">Another instance is running on the host's data folder.</exception>
    public GameLoop(IHost host, TimeProvider time, int seed, Storage.DataFolder? data = null)
    {
        if (current is not null)
            throw new InvalidOperationException("Another game loop is still running.");
        Clock.Reset(time);
        Chance.Reset(seed);
        Device.Open(host, data);
        current = this;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(context = MainThread.Reset(host));
        ClearStage();
    }

    public static bool IsRunning => current is not null;

    /// <summary>
    /// Real seconds for which frames would have nothing to do, unless input or posted work arrives: 0 while anything is
    /// animating or updating, infinite when nothing is even waiting.
    /// </summary>
    public double QuietSeconds => MainThread.HasWork || InputQueue.HasEvents || SceneDirector.HasLoadDue ? 0 : SecondsUntilDue;

    private static double SecondsUntilDue =>
        Tween.AnyPlaying ? 0 : Math.Min(Updates.SecondsUntilDue(), Routine.SecondsUntilDue());

    /// <summary>How long a closed game goes on running frames for what its <see cref="Device.Closing"/> handlers must finish.</summary>
    public static readonly TimeSpan ClosingBound = TimeSpan.FromSeconds(3);

    /// <summary>Tells the game that it is being closed; what it must still finish is done when the task is.</summary>
    public Task BeginClosing() => Device.AnnounceClosing();

    /// <summary>Runs one frame. <paramref name="draw"/> is called when everything is laid out.</summary>
    public void Frame(Action? draw = null)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Clock.BeginFrame(afterRest: SecondsUntilDue > 0);
        InputQueue.Dispatch();
        MainThread.RunPosted();
        SceneDirector.RunLoads();
        Updates.RunStarts();
        Updates.RunFixedSteps();
        Updates.Run(UpdatePhase.Update);
        Routine.ResumeDue();
        Tween.AdvanceAll();
        Updates.Run(UpdatePhase.LateUpdate);
        Stage.Root.RebuildLayout();
        draw?.Invoke();
        // The scene can move under a pointer that lies still. Asked after the drawing, the hit test reads the list that the
        // drawing has just made, where before the frame's updates it made one more list of a stage that they then change.
        Log.Guard(Pointer.RefreshHover);
        Routine.ResumeAtEndOfFrame();
        Updates.RunDestruction();
    }

    public void Dispose()
    {
        if (current != this)
            return;
        Device.AnnounceQuit();
        Stage.Root.DestroyNow();
        ClearStage();
        Device.Close();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    private static void ClearStage()
    {
        Routine.Reset();
        Tween.Reset();
        Updates.Reset();
        SceneDirector.Reset();
        Stage.Reset();
        DisplayList.Reset();
        BakedImages.Reset();
        InputQueue.Reset();
        Mixer.Reset();
        Resources.ForgetAssets();
    }
}
