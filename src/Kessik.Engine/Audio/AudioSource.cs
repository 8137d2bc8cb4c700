namespace Kessik.Engine.Audio;

/// <summary>
/// Plays one clip at a time, and falls silent when it is hidden or destroyed.
/// Whether it is playing follows the clock, not the speaker, so the game behaves the same without one.
/// </summary>
public sealed class AudioSource : Component
{
    private Mixer.Channel? channel;
    private AudioClip? queued;
    private AudioClip? playing;
    private double position;
    private double positionTime;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            channel?.Volume = field;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            CatchUp();
            field = Math.Clamp(value, 0, 4);
            channel?.Pitch = field;
        }
    } = 1;

    /// <summary>
    /// Music that takes over from what fades out: any cross-fade away holds until this is heard, so that the time its samples
    /// take to be made is no hole between the two.
    /// </summary>
    public bool TakesOver { get; set; }

    public bool Loop
    {
        get;
        set
        {
            CatchUp();
            field = value;
            channel?.Loop = field;
        }
    }

    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return channel is not null && position < playing!.Length;
        }
    }

    /// <param name="fadeIn">Seconds in which it comes up from nothing to its volume, as a piece of music takes over from another.</param>
    public void Play(float fadeIn = 0)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        (position, positionTime, queued) = (0, Clock.RealTime, null);
        var rise = Volume > 0 ? Math.Min(Mixer.StepOver(fadeIn) * Volume, Mixer.StartStep) : Mixer.StartStep;
        Mixer.Add(channel = new(playing = Clip, Volume) { Pitch = Pitch, Loop = Loop, RiseStep = rise, TakesOver = TakesOver });
    }

    /// <summary>
    /// Plays <paramref name="next"/> from the sample after the one at which what is playing ends, with nothing heard between
    /// them; at once if nothing is playing. Ask well before the end, so that the clip is ready.
    /// </summary>
    public void PlayNext(AudioClip next)
    {
        if (!IsPlaying || Loop)
        {
            Clip = next;
            Play();
            return;
        }

        Clip = queued = next;
        Mixer.Follow(channel!, next);
    }

    /// <param name="fadeOut">
    /// Seconds in which what plays dies away, in the mixer, whatever becomes of the source meanwhile: a source that is let go
    /// of, or plays something else, does not cut it short.
    /// </param>
    public void Stop(float fadeOut = 0)
    {
        if (channel is not null)
            Mixer.Release(channel, fadeOut);
        channel = null;
    }

    /// <summary>
    /// Music dies away over this when its node goes (its scene closes), and holds until the music that takes over is heard: a
    /// change of scene is no hard cut and no hole. Other sounds stop at once.
    /// </summary>
    public const float LeavingFade = 0.5f;

    protected override void OnDisable() => Stop(TakesOver ? LeavingFade : 0);

    private void CatchUp()
    {
        if (channel is null || playing is not { Length: > 0 and var length } || position >= length)
            return;
        position += (Clock.RealTime - positionTime) * Pitch;
        positionTime = Clock.RealTime;
        if (Loop)
            position %= length;
        else if (position >= length && queued is not null)
            (position, playing, queued) = (position - length, queued, null);
    }
}
