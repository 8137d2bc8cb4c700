using Kessik.Engine.Audio;

namespace Features.LayerOne.Sound;

internal sealed class MusicPlayer : Component
{
    private Routine? fadeIn;

    public AudioSource audioSource { get; } = new() { TakesOver = true };

    /// <summary>Plays a piece that fades in, and out again over its last <paramref name="fadeTime"/> seconds.</summary>
    public void PlayMusic(AudioClip clip, float volume, float fadeTime)
    {
        Begin(clip, volume, loop: true);
        fadeIn = StartRoutine(AudioFadeOutFadeIn.FadeIn(audioSource, fadeTime, volume));
        After(clip.Length - fadeTime, () =>
        {
            fadeIn?.Stop();
            StartRoutine(AudioFadeOutFadeIn.FadeOut(audioSource, fadeTime));
        });
    }

    /// <summary>
    /// Plays a piece round and round; it ends when its player is destroyed. It comes in as the piece before it dies away, over
    /// <paramref name="fadeIn"/> in the mixer, so that one piece hands over to the next with neither a dip nor a hole.
    /// </summary>
    public void PlayLoop(AudioClip clip, float volume, float fadeIn) => Begin(clip, volume, loop: true, fadeIn);

    /// <summary>Plays a track of a playlist, at full volume from its start, or from a fade-in, to its end.</summary>
    public void ShufflePlayMusic(AudioClip clip, float volume, float fadeIn = 0) => Begin(clip, volume, loop: false, fadeIn);

    /// <summary>Plays the playlist's next track as soon as this one ends, without a sample of silence between them.</summary>
    public void FollowWith(AudioClip clip) => audioSource.PlayNext(clip);

    public void SetTrackVolume(float volume) => audioSource.Volume = volume;

    /// <summary>Ends a fade-in, which would otherwise bring muted music back up.</summary>
    public void SetVolume(float volume)
    {
        fadeIn?.Stop();
        audioSource.Volume = volume;
    }

    protected override Node Layout() => audioSource.Node;

    /// <summary>
    /// After <paramref name="delay"/> seconds the music dies away over <paramref name="fade"/>, in the mixer, as the next
    /// comes in; the player is gone at once then, and what it played no longer counts as playing.
    /// </summary>
    public void FadeAway(float delay, float fade)
    {
        After(delay, () =>
        {
            StopAllRoutines();
            audioSource.Stop(fadeOut: fade);
            Node.Destroy();
        });
    }

    private void Begin(AudioClip clip, float volume, bool loop, float fadeIn = 0)
    {
        StopAllRoutines();
        (audioSource.Clip, audioSource.Volume, audioSource.Loop) = (clip, volume, loop);
        audioSource.Play(fadeIn);
    }
}

/// <summary>Volume ramps, to be run as routines.</summary>
public static class AudioFadeOutFadeIn
{
    /// <summary>Rises by 1 in <paramref name="fadeTime"/>, so a low target is reached sooner.</summary>
    public static IEnumerable<Yield> FadeIn(AudioSource source, float fadeTime, float target)
    {
        target = Math.Min(target, 1);
        for (source.Volume = 0; source.Volume < target; source.Volume = Math.Min(target, source.Volume + Clock.Delta / fadeTime))
            yield return Yield.Frame;
    }

    public static IEnumerable<Yield> FadeOut(AudioSource source, float fadeTime)
    {
        for (var start = source.Volume; source.Volume > 0; source.Volume -= start * Clock.Delta / fadeTime)
            yield return Yield.Frame;
        source.Stop();
    }
}
