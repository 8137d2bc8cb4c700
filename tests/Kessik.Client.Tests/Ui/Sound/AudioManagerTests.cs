/*
 * Checks the sound tables themselves and then the AudioManager that plays from them. The first
 * tests read the real clips and measure their coverage, level, length and memory. The others call
 * Install, which puts a small table and fixed volumes into the ServiceLocator, and follow the
 * AudioSources on the stage as headless time passes. Where the joins between pieces matter, the
 * Mixer is read frame by frame, and the samples are compared instead of the sources.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Content.Sound;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Kessik.HostRun.Content;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Ui.Sound;

public sealed class AudioManagerTests
{
    /// <summary>
    /// These clips have a length but no samples, so tests that use them look at sources, volumes
    /// and times, not at what is heard.
    /// </summary>
    private static readonly AudioClip Short = Silence("short", 1), Long = Silence("long", 5);
    private static readonly AudioClip First = Silence("first", 20), Second = Silence("second", 40);

    /// <summary>
    /// The stage is searched anew at each use, so a result is good for the current frame and has to
    /// be read again after time has moved on.
    /// </summary>
    private static AudioSource[] Playing => [.. Stage.FindAll<AudioSource>().Where(source => source.IsPlaying)];

    [Fact]
    public void Every_sound_type_has_a_cue_that_is_heard_and_does_not_clip()
    {
        var sounds = SoundTable.Effects.SelectMany(effect => effect.audio, (effect, clip) => (effect.soundType, Clip: clip))
            .Concat(SoundTable.Music.Select(music => (music.soundType, Clip: music.audio))).ToArray();

        // Both sides are in order of value and free of repeats, so a sound type or scene added to
        // its enum without an entry in the tables fails here. Default is the one sound type that
        // needs no cue.
        Assert.Equal(Enum.GetValues<SoundType>().Except([SoundType.Default]), sounds.Select(sound => sound.soundType).Distinct().Order());
        Assert.Equal(Enum.GetValues<SceneName>(), SoundTable.Music.Select(music => music.sceneName).Distinct().Order());
        Assert.All(sounds, sound =>
        {
            // The lower limit catches a clip that is as good as silent, the upper one a clip that
            // would go over the ceiling; 0.001 allows for rounding.
            Assert.InRange(sound.Clip.Samples.ToArray().Max(Math.Abs), 0.03f, Score.Ceiling + 0.001f);
            if (NarratorLines.All.TryGetValue(sound.soundType, out var line))
                Assert.Equal(line.Seconds, sound.Clip.Length, 0.08f);
        });
    }

    [Fact]
    public void No_cue_stands_out_from_the_others_of_its_kind_and_the_music_lies_under_the_narrator()
    {
        // Keyed by clip name, so two effect clips of the same name would throw here. The lookups
        // below also need these clips to be named after their sound type.
        var effects = SoundTable.Effects.SelectMany(effect => effect.audio).ToDictionary(clip => clip.Name, clip => Loudness.Peak(clip.Samples));
        var music = SoundTable.Music.ToDictionary(piece => piece.soundType, piece => Loudness.Whole(piece.audio.Samples));

        // Percussion reaches the ceiling before it reaches the level, so it may fall a little short of it; nothing goes above.
        Assert.All(effects.Values, level => Assert.InRange(level, -26.5f, -17.5f));
        Assert.All(NarratorLines.All.Keys.Append(SoundType.PlayButton).Append(SoundType.Vote).Append(SoundType.YourTurn),
            sound => Assert.InRange(effects[sound.ToString()], -21, -17.5f));
        // The click is meant to be quieter than the cues above, at about -25 rather than -21 to
        // -17.5.
        Assert.InRange(effects[nameof(SoundType.ButtonClick)], -25.5f, -24.5f);
        // Both tables and home play each piece at its own level, under the narrator's lines.
        foreach (var sound in new[] { SoundType.SpeakingMusic, SoundType.CityNightBGM, SoundType.SecondVoteBGM, SoundType.MainmenuMusics })
            Assert.InRange(music[sound] - effects[nameof(SoundType.GameStagesNextPlayer)], -6, -1);
    }

    [Fact]
    public void Only_the_cues_keep_their_samples_and_all_that_they_keep_stays_small()
    {
        var narrated = SoundTable.Effects.Where(effect => NarratorLines.All.ContainsKey(effect.soundType)).SelectMany(effect => effect.audio);
        Assert.All(narrated.Concat(SoundTable.Music.Select(music => music.audio)), clip => Assert.False(clip.Keeps, clip.Name));

        // A table sound may have no clips, hence the empty fallback, and Distinct keeps a shared
        // clip from being counted twice.
        var kept = SoundTable.Effects.SelectMany(effect => effect.audio)
            .Concat(TableSounds.All.SelectMany(sound => sound.GetAudioClips() ?? []))
            .Where(clip => clip.Keeps).Distinct().ToArray();
        Assert.Contains(kept, clip => clip.Name == nameof(SoundType.ButtonClick));
        // Seconds × samples per second × 4 bytes, divided by 2^20, gives the size in MiB. The
        // lower limit of 1 fails the test if hardly anything was counted.
        Assert.InRange(kept.Sum(clip => clip.Length) * Mixer.SampleRate * sizeof(float) / (1 << 20), 1, 20);
    }

    [Fact]
    public void Every_matching_effect_plays_after_its_start_time_until_its_stop_time()
    {
        using var client = new TestClient();
        var audio = Install();

        Assert.Equal(5, audio.PlaySound(SoundType.Vote, 0.5f, startTime: 1, stopTime: 2, hasPitch: true, 0.9f, 0.95f));
        // The start time is 1 s: nothing plays at 0.9 s, and both Vote clips play at 1.1 s. Their
        // volume is the 0.5 asked for × the effects setting of 0.8 = 0.4.
        client.Game.Advance(0.9);
        Assert.Empty(Playing);
        client.Game.Advance(0.2);
        Assert.Equal([(Short, 0.4f), (Long, 0.4f)], Playing.Select(source => (source.Clip, source.Volume)));
        Assert.All(Playing, source => Assert.InRange(source.Pitch, 0.89f, 0.94f));
        // At 3.1 s the 5 s clip would still be running, so it is the stop time that ended it. The
        // sources must be gone from the stage, not merely silent.
        client.Game.Advance(2);
        Assert.Empty(Stage.FindAll<AudioSource>());

        // Win has no entry in the table and yields 5; Lose yields 0, as the first of its entries
        // has no clip.
        Assert.Equal(5, audio.PlaySound(SoundType.Win));
        Assert.Equal(0, audio.PlaySound(SoundType.Lose));
    }

    [Fact]
    public void A_piece_fades_in_and_out_and_is_reported_until_its_end()
    {
        using var client = new TestClient();
        var audio = Install();
        audio.PlayMusic(SoundType.SecondVoteBGM, 0.2f);

        // The checks fall at 0.75, 25 and 32.5 s of a 40 s piece. Full volume is 0.2 × the setting
        // of 0.5 = 0.1, and the piece is at half of that on its way in and again on its way out.
        foreach (var (seconds, volume) in new[] { (0.75, 0.05f), (24.25, 0.1f), (7.5, 0.05f) })
        {
            client.Game.Advance(seconds);
            Assert.Equal(volume, Assert.Single(Playing).Volume, 0.002f);
        }

        Assert.Equal((true, SoundType.SecondVoteBGM), audio.IfThereIsAMusicPlaying());
        // This brings the time to 40.1 s, just past the end of the piece.
        client.Game.Advance(7.6);
        Assert.Equal((false, SoundType.Default), audio.IfThereIsAMusicPlaying());
    }

    [Fact]
    public void A_looped_piece_fades_in_once_and_goes_round_until_it_is_stopped()
    {
        using var client = new TestClient();
        var audio = Install();
        audio.PlayMusic(SoundType.SecondVoteBGM, 0.2f, loop: true);

        // The checks fall at 2, 32, 72 and 132 s, across the ends of the 40 s piece at 40, 80 and
        // 120 s. The volume has to be 0.1 at each, even at 32 s, where a piece that is not looped
        // would be fading out.
        foreach (var seconds in new[] { 2.0, 30, 40, 60 })
        {
            client.Game.Advance(seconds);
            Assert.Equal((Second, 0.1f, true), (Assert.Single(Playing).Clip, Playing[0].Volume, Playing[0].Loop));
            Assert.Equal((true, SoundType.SecondVoteBGM), audio.IfThereIsAMusicPlaying());
        }

        audio.StopMusic();
        client.Game.Advance(0.1);
        Assert.Empty(Playing);
    }

    [Fact]
    public void Music_that_is_muted_while_it_fades_in_stays_muted()
    {
        using var client = new TestClient();
        var audio = Install();
        audio.PlayMusic(SoundType.SecondVoteBGM);
        client.Game.Advance(1);
        // The setting changes one second into the piece; the rest of the fade must not bring the
        // volume back up.
        audio.AdjustMusicVolume(0);
        client.Game.Advance(10);
        Assert.Equal(0, Assert.Single(Playing).Volume);
    }

    [Fact]
    public void Stopping_ends_all_old_music_and_spares_the_playlist_started_right_after()
    {
        using var client = new TestClient();
        var audio = Install();
        audio.PlayMusic(SoundType.SecondVoteBGM);
        // Two pieces have been started when the stop comes, and both must end. No frame passes
        // before the query, so the answer has to change at once.
        audio.PlayMusic(SoundType.MainmenuMusics);
        audio.StopMusic();
        Assert.Equal((false, SoundType.Default), audio.IfThereIsAMusicPlaying());

        // The playlist starts in the same frame as the stop and must not be caught by it.
        audio.ShufflePlayMusic(SceneName.Meta, 0.5f);
        client.Game.Advance(1);
        Assert.Equal((First, 0.25f), (Assert.Single(Playing).Clip, Playing[0].Volume));

        // The new setting has to carry over to the next track: 0.5 × 0.3 = 0.15. First lasts 20 s
        // and Second 40 s, so Second plays at 21 s and First is back at 61 s.
        audio.AdjustMusicVolume(0.3f);
        client.Game.Advance(20);
        Assert.Equal((Second, 0.15f), (Assert.Single(Playing).Clip, Playing[0].Volume));
        client.Game.Advance(40);
        Assert.Equal(First, Assert.Single(Playing).Clip);
    }

    [Fact]
    public void A_playlist_goes_from_track_to_track_and_round_again_without_a_sample_of_silence()
    {
        using var client = new TestClient();
        // Level tracks of opposite sign: the sign tells which one is heard, and a gap would show
        // as a change in size.
        AudioClip first = new("first", [.. Enumerable.Repeat(0.5f, 3 * Mixer.SampleRate)]);
        AudioClip second = new("second", [.. Enumerable.Repeat(-0.5f, 3 * Mixer.SampleRate)]);
        var audio = Install([new(SoundType.MainmenuMusics, SceneName.Meta, first), new(SoundType.MatchmakingBGM, SceneName.Meta, second)]);

        // The speaker takes as much as the frame lasted, as a sound card would.
        audio.ShufflePlayMusic(SceneName.Meta, 1);
        var heard = new List<float>();
        var block = new float[(int)(HeadlessGame.FrameLength.TotalSeconds * Mixer.SampleRate)];
        while (heard.Count < 7 * Mixer.SampleRate)
        {
            client.Game.Step();
            Mixer.Read(block);
            heard.AddRange(block);
        }

        // The first track comes in, as it takes over from whatever played before; from then on it is level.
        var start = heard.FindIndex(sample => sample != 0);
        // The fade is counted from the first sample that is not zero, with 100 samples to spare.
        var risen = start + (int)(MusicController.CrossFade * Mixer.SampleRate) + 100;
        // While rising, no sample may be lower than the one before or more than 0.001 above it, so
        // the track comes in without a click.
        Assert.All(heard[start..risen].Zip(heard[(start + 1)..risen]), pair => Assert.InRange(pair.Second - pair.First, 0, 0.001f));
        Assert.All(heard[risen..(start + 7 * Mixer.SampleRate - 100)], sample => Assert.Equal(0.25f, Math.Abs(sample)));
        // Each track lasts 3 s, so the second is heard just after 3 s and the first again just
        // after 6 s, both at 0.5 × 0.5 = 0.25.
        Assert.Equal(-0.25f, heard[start + 3 * Mixer.SampleRate + 1]);
        Assert.Equal(0.25f, heard[start + 6 * Mixer.SampleRate + 1]);
    }

    [Fact]
    public void One_piece_hands_over_to_the_next_with_neither_a_cut_nor_a_hole()
    {
        using var client = new TestClient();
        // Both levels are positive, so the two pieces cannot cancel each other out while they
        // overlap.
        AudioClip day = new("day", [.. Enumerable.Repeat(0.5f, 3 * Mixer.SampleRate)]);
        AudioClip night = new("night", [.. Enumerable.Repeat(0.3f, 3 * Mixer.SampleRate)]);
        var audio = Install([new(SoundType.SpeakingMusic, SceneName.GamePlay, day), new(SoundType.CityNightBGM, SceneName.GamePlay, night)]);
        audio.PlayMusic(SoundType.SpeakingMusic, 1, loop: true);
        Hear(client, 10);

        // As the table's port changes its music: the old stopped at once, the new started in the same frame.
        audio.StopMusic(0);
        audio.PlayMusic(SoundType.CityNightBGM, 1, loop: true);
        var heard = Hear(client, 10);

        // The mean is taken over blocks of 10 ms, so a hole between the pieces shows up as a low
        // block. The check after it compares neighbouring samples, where a cut would show as a
        // jump.
        var blocks = heard.Chunk(Mixer.SampleRate / 100).Select(block => block.Sum(sample => Math.Abs(sample)) / block.Length).ToArray();
        Assert.All(blocks, level => Assert.True(level > 0.04f, $"The music fell to {level} between the two pieces."));
        Assert.All(heard.Zip(heard[1..]), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 0.001f));
        Assert.Equal(0.3f * 0.5f, heard[^1], 0.0001f);
    }

    /// <summary>
    /// The settings, read as each piece starts, are applied to the current piece as well: the one that dies away keeps to its own
    /// level, rather than going up to the setting's for the moment before it fades.
    /// </summary>
    [Fact]
    public void A_piece_that_gives_way_dies_away_from_its_own_level()
    {
        using var client = new TestClient();
        AudioClip day = new("day", [.. Enumerable.Repeat(0.5f, 3 * Mixer.SampleRate)]);
        AudioClip night = new("night", [.. Enumerable.Repeat(0.5f, 3 * Mixer.SampleRate)]);
        var audio = Install([new(SoundType.SpeakingMusic, SceneName.GamePlay, day), new(SoundType.CityNightBGM, SceneName.GamePlay, night)],
            new Volumes(applied: true));
        audio.PlayMusic(SoundType.SpeakingMusic, 0.4f, loop: true);
        // The last second is past the fade-in and level: sample 0.5 × volume 0.4 × setting 0.5 =
        // 0.1. Raised to the setting alone, the piece would sound at 0.25, far outside the range
        // allowed below.
        Assert.All(Hear(client, 5)[^Mixer.SampleRate..], sample => Assert.Equal(0.5f * 0.4f * 0.5f, sample, 0.0001f));

        audio.StopMusic(0);
        audio.PlayMusic(SoundType.CityNightBGM, 0.4f, loop: true);
        var heard = Hear(client, 5);
        // A frame passes between the one starting and the other beginning to fade: no more than that above the level.
        Assert.All(heard, sample => Assert.InRange(sample, 0.09f, 0.102f));
        Assert.Equal(0.1f, heard[^1], 0.0001f);
    }

    /// <summary>The frames and the speaker together, as a sound card takes as much as a frame lasted.</summary>
    private static List<float> Hear(TestClient client, double seconds)
    {
        var heard = new List<float>();
        var block = new float[(int)(HeadlessGame.FrameLength.TotalSeconds * Mixer.SampleRate)];
        // Whole blocks are added, so the result can run past the time asked for by up to a block.
        while (heard.Count < seconds * Mixer.SampleRate)
        {
            client.Game.Step();
            Mixer.Read(block);
            heard.AddRange(block);
        }

        return heard;
    }

    private static AudioClip Silence(string name, float seconds) => new(name, seconds, () => []);

    private static AudioManager Install(IReadOnlyList<MusicConfig>? music = null, Volumes? volumes = null)
    {
        var configuration = new BasicConfigurationManager();
        // Lose is entered twice, first without a clip, to test that case. Callers that pass no
        // music get First for the playlist of Meta and Second beside it.
        configuration.Register(new SoundConfigurer(
            [new(SoundType.Vote, Short), new(SoundType.Vote, Long), new(SoundType.Lose), new(SoundType.Lose, Short)],
            music ?? [new(SoundType.MainmenuMusics, SceneName.Meta, First), new(SoundType.SecondVoteBGM, SceneName.Meta, Second)]));
        ServiceLocator.Register(configuration);
        ServiceLocator.Register(volumes ?? new Volumes());
        // The configuration and volumes are registered before this, so that the AudioManager can
        // find them; it is then looked up in the ServiceLocator, not taken from Instantiate.
        SceneObject.Instantiate<AudioManager>();
        return ServiceLocator.Find<AudioManager>();
    }

    /// <param name="applied">Whether a reading applies the setting to what plays, as the player's settings do.</param>
    private sealed class Volumes(bool applied = false) : IVolumeSettings
    {
        public float GetSfxSoundVolume() => 0.8f;

        public float GetMusicVolume()
        {
            // Reading the setting has a side effect here: it changes the piece that is playing
            // while another is being started. It relies on the AudioManager being registered by
            // then.
            if (applied)
                ServiceLocator.Find<AudioManager>().AdjustMusicVolume(0.5f);
            return 0.5f;
        }
    }
}
