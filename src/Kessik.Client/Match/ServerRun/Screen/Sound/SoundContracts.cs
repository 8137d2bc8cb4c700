using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Audio;

namespace Kessik.Client.Match.ServerRun.Screen.Sound;

/// <summary>How loud each layer plays, as factors of its own level: the music and the effects volumes of the settings.</summary>
public sealed class SoundPlayerSetting
{
    public float BackGroundContentVolume { get; set; }

    public float SfxContentVolume { get; set; }

    public float UiContentVolume { get; set; }
}

/// <summary>One sound of the table: the layer it plays on, and one or more takes of it, one chosen each time.</summary>
public interface SoundEffectAsset : Asset<SoundTypeAssetUniqueIdentifier>
{
    SFXSoundLayers GetSoundLayer();

    /// <exception cref="KeyNotFoundException">The sound has no list of clips.</exception>
    IReadOnlyList<AudioClip> GetAudioClips();
}

public interface SoundAssetContainer : AssetContainer<SoundTypeAssetUniqueIdentifier, SoundEffectAsset>;

public interface SoundPlayerConfig : ViewConfig;

/// <summary>The table's sound player: one source for each layer.</summary>
public interface SoundPlayer : View
{
    /// <summary>Puts one of the sound's clips on its layer, without playing it.</summary>
    void SetSoundPlayer(SoundEffectAsset audioClip);

    /// <summary>Plays the sounds one after another; a stop on any layer ends the sequence.</summary>
    Task SetAndPlaySoundPlayer(List<SoundEffectAsset> audioClips);

    /// <summary>Plays the layer's clip once; done when it has played to its end.</summary>
    Task PlayNormalSound(SFXSoundLayers soundLayer);

    /// <summary>Loops the layer's clip; done after one round, while it goes on until stopped.</summary>
    Task PlayLoopSound(SFXSoundLayers soundLayer);

    void StopSound(SFXSoundLayers soundLayer);

    bool IsPlayingSound(SFXSoundLayers soundLayer);

    void SetupVolume(SoundPlayerSetting soundPlayerSetting);
}

public interface SoundPlayerFactory
{
    /// <summary>Keeps the volumes for the player to be made; one made already keeps its own.</summary>
    void SetupSoundVolume(SoundPlayerSetting soundPlayerSetting);

    /// <summary>The scene's one player, made on the first call.</summary>
    SoundPlayer CreateOrGetSFXPlayer(ViewConfig sfxViewConfig);
}

// What developer tools send through the registry to try the sound player.

public sealed class PlaySFXSoundModel;

public sealed class PlayUISoundModel;

public sealed class PlayBackgroundSoundModel;

public sealed class PlayMultipleSoundModel;
