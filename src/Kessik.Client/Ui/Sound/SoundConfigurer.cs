using Kessik.Engine.Audio;
using Quorvel.Foundation.Unity.Configuration;

namespace Features.LayerOne.Sound;

/// <summary>The playlists.</summary>
public enum SceneName
{
    Meta,
    GamePlay,
    MatchMaking,
}

/// <summary>An effect: one of its clips is picked at random each time.</summary>
public sealed record SFXConfig(SoundType soundType, params IReadOnlyList<AudioClip> audio);

/// <summary>A candidate for its sound type, and a track of its scene's playlist.</summary>
public sealed record MusicConfig(SoundType soundType, SceneName sceneName, AudioClip audio);

/// <summary>The whole sound table.</summary>
public sealed class SoundConfigurer(IReadOnlyList<SFXConfig> sfxConfigs, IReadOnlyList<MusicConfig> musicConfigs)
    : ScriptableConfiguration<AudioManager>
{
    public override void Configure(AudioManager target)
    {
        target.SetupSFXConfigs(sfxConfigs);
        target.SetupMusicConfigs(musicConfigs);
    }
}
