using Features.LayerOne.Sound;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Audio;

namespace Kessik.Client.Match.ServerRun.Screen.Sound;

/// <summary>One sound as the sound list holds it: its layer, its identifier and its takes.</summary>
public sealed class SoundAsset(SFXSoundLayers soundLayers, SoundTypeAssetUniqueIdentifier soundTypeAssetUniqueIdentifier,
    List<AudioClip>? audioClips)
{
    public SFXSoundLayers SoundLayers { get; } = soundLayers;

    public SoundTypeAssetUniqueIdentifier SoundTypeAssetUniqueIdentifier { get; } = soundTypeAssetUniqueIdentifier;

    public List<AudioClip>? audioClips { get; } = audioClips;

    public SoundTypeAssetUniqueIdentifier GetIdentifier() => SoundTypeAssetUniqueIdentifier;

    public SFXSoundLayers GetSoundLayer() => SoundLayers;

    public List<AudioClip>? GetAudioClips() => audioClips;
}

public sealed class UnitySoundEffectAsset(SFXSoundLayers soundLayers, SoundTypeAssetUniqueIdentifier id, List<AudioClip>? audioClips)
    : SoundEffectAsset
{
    public SFXSoundLayers GetSoundLayer() => soundLayers;

    public IReadOnlyList<AudioClip> GetAudioClips() => audioClips ?? throw new KeyNotFoundException($"the sound {id} has no clips");

    public SoundTypeAssetUniqueIdentifier GetIdentifier() => id;
}

/// <summary>The table's sounds, from its list of sounds.</summary>
public sealed class UnitySoundAssetContainer(IReadOnlyList<SoundAsset> assets) : UnityAssetContainer, SoundAssetContainer
{
    public IReadOnlyList<SoundAsset> assets { get; } = assets;

    /// <exception cref="KeyNotFoundException">The list has no such sound.</exception>
    public Task<SoundEffectAsset> GetAsset(SoundTypeAssetUniqueIdentifier identifier)
    {
        var sound = assets.FirstOrDefault(asset => asset.GetIdentifier() == identifier)
            ?? throw new KeyNotFoundException($"the sound list has no {identifier}");
        return Task.FromResult<SoundEffectAsset>(new UnitySoundEffectAsset(sound.GetSoundLayer(), identifier, sound.GetAudioClips()));
    }
}

/// <summary>The sound list is the same in both arts.</summary>
public sealed class SoundAssetContainers : AssetContainerSet
{
    public IEnumerable<UnityAssetContainer> Containers(GamePlayTheme theme) => [new UnitySoundAssetContainer(TableSounds.All)];
}

/// <summary>
/// The table's sound player: an audio source for each layer, whose own volumes, times the player's settings, are the layers'
/// levels. Each layer holds one clip at a time.
/// </summary>
public sealed class UnitySoundPlayer : NewGameplay.BaseAbstractions.Unity.UnityView, SoundPlayer
{
    private readonly Dictionary<SFXSoundLayers, AudioSource> _audioSources = [];
    private List<SoundEffectAsset>? _soundEffectAssets;

    public AudioSource backGroundContent { get; } = new() { Volume = 1, TakesOver = true };

    public AudioSource sfxContent { get; } = new() { Volume = 1 };

    public AudioSource uiContent { get; } = new() { Volume = 1 };

    public AudioSource SourceOf(SFXSoundLayers layer) => _audioSources[layer];

    /// <exception cref="KeyNotFoundException">The sound has no takes: its layer keeps the clip it had.</exception>
    public void SetSoundPlayer(SoundEffectAsset audioClip)
    {
        var source = _audioSources[audioClip.GetSoundLayer()];
        var clips = audioClip.GetAudioClips();
        // Without a take, the layer's last clip would be played again under this sound's name.
        if (clips.Count == 0)
            throw new KeyNotFoundException($"the sound {audioClip.GetIdentifier()} has no clips");
        source.Clip = Chance.Pick(clips);
    }

    public async Task SetAndPlaySoundPlayer(List<SoundEffectAsset> audioClips)
    {
        _soundEffectAssets = audioClips;
        for (var index = 0; index < audioClips.Count; index++)
        {
            var sound = audioClips[index];
            try
            {
                SetSoundPlayer(sound);
            }
            catch (KeyNotFoundException exception)
            {
                // A sound of the sequence that cannot be played is passed over; the rest still play.
                Log.Error($"[UnitySoundPlayer] could not play {sound.GetIdentifier()} in a sequence: {exception.Message}");
                continue;
            }
            var source = _audioSources[sound.GetSoundLayer()];
            source.Play();
            await Length(source);
            // A stop empties the sequence, and none of the rest starts.
            if (!ReferenceEquals(_soundEffectAssets, audioClips) || audioClips.Count == 0)
                return;
        }
    }

    public Task PlayNormalSound(SFXSoundLayers soundLayer) => Play(soundLayer, loop: false);

    public Task PlayLoopSound(SFXSoundLayers soundLayer) => Play(soundLayer, loop: true);

    public void StopSound(SFXSoundLayers soundLayer)
    {
        _soundEffectAssets?.Clear();
        _soundEffectAssets = null;
        _audioSources[soundLayer].Stop(FadeOf(soundLayer));
    }

    public bool IsPlayingSound(SFXSoundLayers soundLayer) => _audioSources[soundLayer].IsPlaying;

    public void SetupVolume(SoundPlayerSetting soundPlayerSetting)
    {
        backGroundContent.Volume *= soundPlayerSetting.BackGroundContentVolume;
        sfxContent.Volume *= soundPlayerSetting.SfxContentVolume;
        uiContent.Volume *= soundPlayerSetting.UiContentVolume;
    }

    public void ResetView() => throw new NotSupportedException("The sound player lives as long as the match scene.");

    protected override Node Layout()
    {
        (_audioSources[SFXSoundLayers.BackgroundLayer], _audioSources[SFXSoundLayers.SFXLayer], _audioSources[SFXSoundLayers.UILayer])
            = (backGroundContent, sfxContent, uiContent);
        return new Node
        {
            new Node("backGroundContent").With(backGroundContent),
            new Node("sfxContent").With(sfxContent),
            new Node("uiContent").With(uiContent),
        };
    }

    private Task Play(SFXSoundLayers soundLayer, bool loop)
    {
        var source = _audioSources[soundLayer];
        source.Loop = loop;
        Log.Info("try to play " + source.Clip?.Name);
        if (source.Clip is null)
            return Task.CompletedTask;
        source.Play(FadeOf(soundLayer));
        return Length(source);
    }

    /// <summary>The background's music cross-fades from one piece to the next; cues come and go at once.</summary>
    private static float FadeOf(SFXSoundLayers layer) => layer == SFXSoundLayers.BackgroundLayer ? MusicController.CrossFade : 0;

    private static Task Length(AudioSource source) =>
        source.Clip is { } clip ? Yield.RealSeconds(Math.Floor(clip.Length * 1000) / 1000).AsTask() : Task.CompletedTask;
}

public sealed class UnitySoundPlayerConfig : UnityViewConfig, SoundPlayerConfig, EngineViewConfig;

/// <summary>Makes the match's one sound player, with the volumes that the sound initializer gave it.</summary>
[OnTableLayer(typeof(BoardLayer))]
public sealed class UnitySoundPlayerFactory : Component, SoundPlayerFactory
{
    private UnitySoundPlayer? _soundPlayer;

    /// <summary>Where the player is made; the factory itself when the scene sets nothing.</summary>
    public Node? sfxTransform { get; set; }

    public SoundPlayerSetting soundPlayerSetting { get; set; } = new();

    public void SetupSoundVolume(SoundPlayerSetting soundPlayerSetting) => this.soundPlayerSetting = soundPlayerSetting;

    public SoundPlayer CreateOrGetSFXPlayer(ViewConfig sfxViewConfig)
    {
        if (_soundPlayer is not null)
            return _soundPlayer;
        _soundPlayer = (UnitySoundPlayer)((UnityViewConfig)sfxViewConfig).ViewPrefab.InstantiateUntyped(sfxTransform ?? Node);
        _soundPlayer.SetupVolume(soundPlayerSetting);
        return _soundPlayer;
    }
}

/// <summary>A volume for the whole process, from 0 to 1; the table's layers take theirs from the player's settings instead.</summary>
public sealed class SoundVolumeHandler
{
    private static SoundVolumeHandler? instance;

    public static SoundVolumeHandler Instance => instance ??= new();

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
}
