namespace Kessik.Engine.Rigs;

// Playing clips, one at a time. A view that is not playing costs a frame nothing.
public partial class RigView
{
    /// <summary>After a long stall the missed laps are dropped rather than announced one by one.</summary>
    private const int MostLapsInAFrame = 8;

    private readonly Queue<RigPlayback> queued = [];
    private Routine? playing;
    private long startedInFrame;

    /// <summary>What is playing, or what played last and still gives the pose.</summary>
    public RigPlayback? Current { get; private set; }

    public bool IsPlaying => Current is { HasEnded: false };

    /// <summary>The speed of playing; 0 holds the pose.</summary>
    public float TimeScale
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Wake();
        }
    } = 1;

    /// <summary>Holds the pose and leaves <see cref="TimeScale"/> to the view's owner.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    public bool UsesRealTime { get; set; }

    private bool IsHeld => IsPaused || TimeScale == 0;

    /// <summary>Raised with a clip's name when it has played to its end; for a looping clip, after every lap.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the name of each event that a clip passes.</summary>
    public event Action<string>? Signalled;

    /// <summary>The length of a clip at a time scale of 1, or null if the rig has no such clip.</summary>
    public float? DurationOf(string? clip) => Rig?.FindClip(clip)?.Duration;

    /// <summary>Starts a clip in place of whatever is playing or queued. One that does not loop stays in its last pose.</summary>
    public RigPlayback Play(string clip, bool loop = false)
    {
        EndAll();
        return Begin(new(ClipNamed(clip), loop));
    }

    /// <summary>Plays a clip after those before it have ended, or have finished their lap.</summary>
    public RigPlayback Queue(string clip, bool loop = false)
    {
        var playback = new RigPlayback(ClipNamed(clip), loop);
        if (!IsPlaying && queued.Count == 0)
            return Begin(playback);
        queued.Enqueue(playback);
        return playback;
    }

    /// <summary>Stops, and holds the pose that a clip has at a time. No event is raised.</summary>
    public void Pose(string clip, float time = 0)
    {
        EndAll();
        Current = new(ClipNamed(clip), loops: false);
        Current.Time = Math.Clamp(time, 0, Current.Duration);
        Current.End();
        ShowPose();
    }

    /// <summary>Stops, and puts the parts at rest.</summary>
    public void Stop()
    {
        EndAll();
        ShowPose();
    }

    protected override void OnEnable() => Wake();

    protected override void OnDestroy() => EndAll();

    /// <summary>A missing clip is an error, but it plays as an empty one: whoever waits for its end must not hang.</summary>
    private RigClip ClipNamed(string name)
    {
        if (Rig?.FindClip(name) is { } clip)
            return clip;
        Log.Error($"[Rig]: {this} has no clip '{name}'");
        return new(Rig ?? new(1, 1), name, 0);
    }

    private RigPlayback Begin(RigPlayback playback)
    {
        (Current, startedInFrame) = (playback, Clock.Frame);
        if (IsDestroyed)
            playback.End();
        ShowPose();
        Wake();
        return playback;
    }

    private void EndAll()
    {
        Current?.End();
        Current = null;
        while (queued.TryDequeue(out var waiting))
            waiting.End();
    }

    private void Wake()
    {
        if (IsPlaying && !IsHeld && ActiveInTree && playing is not { IsRunning: true })
            playing = StartRoutine(Run());
    }

    private IEnumerable<Yield> Run()
    {
        while (IsPlaying && !IsHeld)
        {
            yield return Yield.Frame;
            if (startedInFrame == Clock.Frame || IsHeld)
                continue;
            Advance((UsesRealTime ? Clock.RealDelta : Clock.Delta) * TimeScale);
        }
    }

    // Any listener may play something else, so after each of them the playback is checked to be still the current one.
    private void Advance(double seconds)
    {
        for (var lap = 0; lap < MostLapsInAFrame && Current is { HasEnded: false } playback; lap++)
        {
            seconds += playback.Time - playback.Duration;
            var isAtEnd = seconds >= -Clock.Tolerance;
            playback.Time = playback.Duration + (isAtEnd ? 0 : seconds);
            ShowPose();
            RaiseEvents(playback);
            if (!isAtEnd || Current != playback)
                return;

            if (playback.Loops && playback.Duration > 0 && queued.Count == 0)
                (playback.Time, playback.NextEvent) = (0, 0);
            else
                playback.End();
            playback.AnnounceLap();
            Log.Guard(Completed, playback.Clip.Name);
            if (Current != playback)
                return;
            if (playback.HasEnded && queued.TryDequeue(out var next))
                Current = next;
        }
    }

    private void RaiseEvents(RigPlayback playback)
    {
        var events = playback.Clip.Events;
        while (Current == playback && playback.NextEvent < events.Count
            && events[playback.NextEvent].Time <= playback.Time + Clock.Tolerance)
            Log.Guard(Signalled, events[playback.NextEvent++].Name);
    }
}
