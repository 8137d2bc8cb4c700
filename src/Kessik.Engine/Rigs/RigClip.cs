using Kessik.Engine.Tweens;

namespace Kessik.Engine.Rigs;

/// <summary>A named movement of a rig's parts. Before its first key and after its last, a track holds that key's value.</summary>
public sealed class RigClip
{
    private readonly Rig rig;
    private readonly List<Track> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    internal RigClip(Rig rig, string name, float duration) => (this.rig, Name, Duration) = (rig, name, Math.Max(0, duration));

    private delegate void Channel(ref PartPose pose, float value);

    public string Name { get; }
    public float Duration { get; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => events;

    /// <summary>Units to the right of the part's rest.</summary>
    public RigClip MoveX(string part, params RigKey[] keys) =>
        Add(part, keys, static (ref pose, x) => pose.Shift += new Vector2(x, 0));

    /// <summary>Units above the part's rest.</summary>
    public RigClip MoveY(string part, params RigKey[] keys) =>
        Add(part, keys, static (ref pose, y) => pose.Shift += new Vector2(0, y));

    /// <summary>Degrees anticlockwise about the part's joint.</summary>
    public RigClip Turn(string part, params RigKey[] keys) => Add(part, keys, static (ref pose, degrees) => pose.Turn += degrees);

    /// <summary>Whole turns at an even speed, so that the clip can loop.</summary>
    public RigClip Spin(string part, float turns = 1) => Turn(part, 0, (Duration, 360 * turns, Ease.Linear));

    public RigClip Scale(string part, params RigKey[] keys) => Add(part, keys, static (ref pose, factor) => pose.Scale *= factor);

    public RigClip ScaleX(string part, params RigKey[] keys) =>
        Add(part, keys, static (ref pose, x) => pose.Scale *= new Vector2(x, 1));

    public RigClip ScaleY(string part, params RigKey[] keys) =>
        Add(part, keys, static (ref pose, y) => pose.Scale *= new Vector2(1, y));

    /// <summary>The part's opacity, in place of the one it has at rest.</summary>
    public RigClip Fade(string part, params RigKey[] keys) =>
        Add(part, keys, static (ref pose, opacity) => pose.Opacity = opacity);

    /// <summary>Shows the part from one time until another, and hides it for the rest of the clip.</summary>
    public RigClip Show(string part, float from = 0, float until = float.MaxValue) =>
        Fade(part, (from, 0), (from, 1), (until, 1), (until, 0));

    /// <summary>Has <see cref="RigView.Signalled"/> raised with a name when the clip passes a time.</summary>
    public RigClip Event(float time, string name)
    {
        time = Math.Clamp(time, 0, Duration);
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, name));
        return this;
    }

    internal void Apply(float time, Span<PartPose> poses)
    {
        foreach (var track in tracks)
            track.Channel(ref poses[track.Part], track.ValueAt(time));
    }

    private RigClip Add(string part, RigKey[] keys, Channel channel)
    {
        float[] times = [.. keys.Select((key, i) => key.Time ?? Duration * i / Math.Max(1, keys.Length - 1))];
        if (keys is [] || !times.SequenceEqual(times.Order()))
            throw new ArgumentException($"'{part}' needs keys in the order of their times in the clip '{Name}'.", nameof(keys));
        tracks.Add(new(rig.IndexOf(part), channel, times, keys));
        return this;
    }

    private sealed record Track(int Part, Channel Channel, float[] Times, RigKey[] Keys)
    {
        public float ValueAt(float time)
        {
            var next = 0;
            while (next < Times.Length && Times[next] <= time)
                next++;
            if (next == 0 || next == Times.Length)
                return Keys[Math.Max(0, next - 1)].Value;
            var progress = (time - Times[next - 1]) / (Times[next] - Times[next - 1]);
            return float.Lerp(Keys[next - 1].Value, Keys[next].Value, Keys[next].Ease.At(progress));
        }
    }
}
