using Kessik.Engine.Audio;

namespace Features.LayerOne.Sound;

/// <summary>Plays single pieces and playlists, each on a player of its own.</summary>
internal sealed class MusicController : Component
{
    private const float FadeTime = 15;

    private const float TrackLead = 2;

    /// <summary>
    /// How long the music that is stopped takes to die away, and a playlist's first track to come in: one piece hands over to
    /// the next with neither a cut nor a hole between them.
    /// </summary>
    public const float CrossFade = 2.5f;

    private MusicPlayer? currentMusicPlayer;
    private float masterVolume = 1;

    /// <summary>The volume that the current piece was asked for, before the setting.</summary>
    private float currentVolume = 1;

    public IReadOnlyList<MusicConfig> musicConfigs { get; set; } = [];
    public AudioClip? currentMusic { get; private set; }
    public SoundType currentSoundType { get; private set; } = SoundType.Default;

    public void PlayMusic(SoundType soundType, float volume, bool loop)
    {
        if (Candidates(config => config.soundType == soundType) is [_, ..] musicsList)
        {
            currentVolume = volume;
            StartRoutine(PlayPiece(Chance.Pick(musicsList), soundType, masterVolume * volume, loop));
        }
    }

    public void ShufflePlayMusic(SceneName sceneName, float volume)
    {
        if (Candidates(config => config.sceneName == sceneName) is [_, ..] musicsList)
        {
            currentVolume = volume;
            StartRoutine(PlayList(musicsList, volume));
        }
    }

    public void StopMusic(float timeStop)
    {
        // The players of this moment: music started while they die away is not theirs to end.
        foreach (var player in Node.Children)
            player.Get<MusicPlayer>()?.FadeAway(timeStop, CrossFade);
        StopAllRoutines();
        // The piece that dies away is no longer the current one: the setting that the next piece reads as it starts would
        // otherwise bring it back up to full for the moment before it fades.
        (currentMusic, currentSoundType, currentMusicPlayer) = (null, SoundType.Default, null);
    }

    /// <summary>The music setting: the current piece plays at its own volume times <paramref name="volume"/>.</summary>
    public void AdjustVolume(float volume)
    {
        currentMusicPlayer.IfAlive()?.SetVolume(currentVolume * volume);
        masterVolume = volume;
    }

    private AudioClip[] Candidates(Func<MusicConfig, bool> matches)
    {
        masterVolume = AudioManager.ReadSetting(settings => settings.GetMusicVolume());
        return [.. musicConfigs.Where(matches).Select(config => config.audio)];
    }

    private IEnumerable<Yield> PlayPiece(AudioClip clip, SoundType soundType, float volume, bool loop)
    {
        var player = currentMusicPlayer = Instantiate<MusicPlayer>(Node);
        (currentMusic, currentSoundType) = (clip, soundType);

        // A loop goes round on one channel, seamlessly, until the music is stopped: faded in and out each time round, it
        // would swell and die away every half minute. It takes over from the piece before as a cross-fade: faded in over the
        // fifteen seconds of a single piece, it was barely heard for seconds after the other had gone.
        if (loop)
        {
            player.PlayLoop(clip, volume, CrossFade);
            yield break;
        }

        player.PlayMusic(clip, volume, FadeTime);
        yield return Yield.Seconds(clip.Length);
        player.Node.Destroy();
        if (player == currentMusicPlayer)
            (currentMusic, currentSoundType) = (null, SoundType.Default);
    }

    private IEnumerable<Yield> PlayList(AudioClip[] tracks, float volume)
    {
        var player = currentMusicPlayer = Instantiate<MusicPlayer>(Node);
        player.ShufflePlayMusic(currentMusic = tracks[0], volume * masterVolume, fadeIn: CrossFade);
        for (var position = 0; ; currentMusic = tracks[position])
        {
            // The next track is handed to the mixer before this one ends, and follows it from the next sample: a track that
            // waited for a frame of its own would leave a hole at every seam.
            yield return Yield.Seconds(Math.Max(0, currentMusic.Length - TrackLead));
            position = (position + 1) % tracks.Length;
            player.FollowWith(tracks[position]);
            yield return Yield.Seconds(Math.Min(TrackLead, currentMusic.Length));
            player.SetTrackVolume(volume * masterVolume);
        }
    }
}
