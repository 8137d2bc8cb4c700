/*
 * Plays each sound effect on a player of its own. PlaySound picks a random clip from each matching
 * entry and, after startTime, creates a player whose node is destroyed when its seconds run out.
 * The latest player is kept so that AdjustVolume can reach it.
 */
using Kessik.Engine.Audio;

namespace Features.LayerOne.Sound;

/// <summary>Gives each effect a short-lived player.</summary>
internal sealed class SFXController : Component
{
    private SFXPlayer? currentSFXPlayer;

    public IReadOnlyList<SFXConfig> soundConfigs { get; set; } = [];
    public AudioClip? currentSFX { get; private set; }

    public float PlaySound(SoundType soundType, float volume, float startTime, float stopTime, (float Min, float Max)? pitchRange)
    {
        // Read before the delay, so a settings change during startTime does not reach this effect.
        var masterVolume = AudioManager.ReadSetting(settings => settings.GetSfxSoundVolume());
        foreach (var config in soundConfigs.Where(config => config.soundType == soundType))
        {
            if (config.audio.Count == 0)
                return 0;
            var clip = currentSFX = Chance.Pick(config.audio);
            After(startTime, () =>
            {
                // Drawn in whole hundredths: (0.5, 1.5) becomes 50 to 150, and a draw of 120 gives
                // 1.2.
                var pitch = pitchRange is var (min, max) ? Chance.Range((int)(min * 100), (int)(max * 100)) / 100f : 1;
                currentSFXPlayer = Instantiate<SFXPlayer>(Node);
                // A stopTime of zero or less means the whole clip; 5 on a 2-second clip gives 2.
                var seconds = stopTime > 0 ? Math.Min(stopTime, clip.Length) : clip.Length;
                currentSFXPlayer.Play(clip, masterVolume * volume, pitch, seconds);
            });
        }

        return currentSFX?.Length ?? 0;
    }

    public void AdjustVolume(float volume) => currentSFXPlayer.IfAlive()?.audioSource.Volume = volume;
}

internal sealed class SFXPlayer : Component
{
    public AudioSource audioSource { get; } = new();

    public void Play(AudioClip clip, float volume, float pitch, float seconds)
    {
        (audioSource.Clip, audioSource.Volume, audioSource.Pitch) = (clip, volume, pitch);
        audioSource.Play();
        Node.Destroy(seconds);
    }

    protected override Node Layout() => audioSource.Node;
}
