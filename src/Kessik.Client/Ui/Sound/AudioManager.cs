using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Features.LayerOne.Sound;

/// <summary>The player's two volume settings, from 0 to 1. Without this service both count as 1.</summary>
public interface IVolumeSettings : Service
{
    float GetSfxSoundVolume();

    float GetMusicVolume();
}

/// <summary>Plays every effect and all music, by <see cref="SoundType"/>.</summary>
public sealed class AudioManager : Component, Service
{
    private readonly MusicController musicController = new();
    private readonly SFXController soundController = new();
    private bool isMakingEffects;

    /// <summary>Plays an effect, if there is an audio manager, and returns its length in seconds.</summary>
    public static float Play(SoundType soundType, float volume = 1) =>
        ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(soundType, volume) ?? 0;

    /// <summary>
    /// Plays an effect after <paramref name="startTime"/>, for at most <paramref name="stopTime"/> if that is above 0.
    /// </summary>
    /// <returns>The length of the clip chosen last, in seconds.</returns>
    public float PlaySound(
        SoundType soundType, float volume = 1, float startTime = 0, float stopTime = 0,
        bool hasPitch = false, float pitchMin = 0, float pitchMax = 1)
    {
        EffectPlayed?.Invoke(soundType);
        return soundController.PlaySound(soundType, volume, startTime, stopTime, hasPitch ? (pitchMin, pitchMax) : null);
    }

    /// <summary>Raised with each effect asked for, as it starts: what a player hears, and when.</summary>
    public event Action<SoundType>? EffectPlayed;

    /// <summary>The length of the effect chosen last, whatever <paramref name="soundType"/> is.</summary>
    public float SoundLengthGetter(SoundType soundType) =>
        soundController.currentSFX?.Length ?? throw new InvalidOperationException("No effect has been played.");

    public void AdjustSoundVolume(float volume) => soundController.AdjustVolume(volume);

    /// <summary>Starts one piece, fading in and out. Music that is already playing goes on: stop it first.</summary>
    public void PlayMusic(SoundType soundType, float volume = 1, bool loop = false) =>
        musicController.PlayMusic(soundType, volume, loop);

    /// <summary>Plays a scene's tracks round and round, in their configured order.</summary>
    public void ShufflePlayMusic(SceneName sceneName, float volume) => musicController.ShufflePlayMusic(sceneName, volume);

    public void StopMusic(float timeStop = 0) => musicController.StopMusic(timeStop);

    public (bool IsPlaying, SoundType SoundType) IfThereIsAMusicPlaying() =>
        (musicController.currentMusic is not null, musicController.currentSoundType);

    public float MusicLengthGetter() =>
        musicController.currentMusic?.Length ?? throw new InvalidOperationException("No music is playing.");

    public void AdjustMusicVolume(float volume) => musicController.AdjustVolume(volume);

    /// <summary>
    /// The effects that keep their samples are made ahead, by <see cref="MakeKeptEffects"/>: one made only when it is first
    /// asked for comes in late, and what it follows, such as music just stopped, leaves a hole meanwhile. The others are made as
    /// they are played.
    /// </summary>
    public void SetupSFXConfigs(IReadOnlyList<SFXConfig> configs) => soundController.soundConfigs = configs;

    /// <summary>
    /// Makes the effects that keep their samples, one at a time on a worker of their own; once is enough. They take a second of a
    /// processor, more than the rest of the launch on a busy machine, and nothing before the first page plays more than a click:
    /// the boot asks for them once that page is up.
    /// </summary>
    public void MakeKeptEffects()
    {
        if (Interlocked.Exchange(ref isMakingEffects, true))
            return;
        AudioClip[] clips = [.. soundController.soundConfigs.SelectMany(config => config.audio).Where(clip => clip.Keeps)];
        // A failure is logged on the main thread, as this one is nobody's frame.
        new Thread(() =>
        {
            try
            {
                foreach (var clip in clips)
                    _ = clip.Samples;
            }
            catch (Exception exception)
            {
                Threading.Log.LoggerExtensions.LogException(exception);
            }
        })
        { Name = "Making the effects", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    public void SetupMusicConfigs(IReadOnlyList<MusicConfig> configs) => musicController.musicConfigs = configs;

    internal static float ReadSetting(Func<IVolumeSettings, float> read)
    {
        try
        {
            return ServiceLocator.FindOrNull<IVolumeSettings>() is { } settings ? read(settings) : 1;
        }
        catch (Exception exception)
        {
            Log.Warning($"[AudioManager]: could not read a volume: {exception.Message}");
            return 1;
        }
    }

    protected override Node Layout() => new() { musicController, soundController };

    protected override void Awake() => Install();

    protected override void Start()
    {
        // It may have woken before the configuration manager was there.
        if (ServiceLocator.FindOrNull<AudioManager>() is null)
            Install();
    }

    private void Install()
    {
        if (ServiceLocator.FindOrNull<ConfigurationManager>()?.FindConfigurer<AudioManager>() is not { } configurer)
            return;
        configurer.Configure(this);
        ServiceLocator.Register(this);
        KitSounds.Clicked = () => Play(SoundType.ButtonClick);
        AbstractSingleServiceInstaller.LogInstalled(nameof(AudioManager));
    }
}
