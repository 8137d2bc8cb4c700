/*
 * Checks how sounds are chosen, layered, sequenced and stopped, and which volumes the player
 * starts with. Some tests go through a ScreenTable with its real factory; others instantiate a
 * bare UnitySoundPlayer and, where they need a view manager, wrap it in the small fakes at the end
 * of the class. Play calls return tasks that are held, not awaited, while client.Game.Advance
 * moves playback on. Clips are silent buffers made to a chosen length, so the expected moments
 * follow from the seconds given.
 */
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Player.Settings;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Audio;
using static Kessik.Client.Match.ServerRun.Screen.Sound.SoundTypeAssetUniqueIdentifier;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class SoundTests
{
    [Fact]
    public void A_sound_on_a_layer_cuts_off_the_last_one_there_and_leaves_the_other_layers_playing()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var sounds = table.Manager<SFXViewManager>();
        sounds.PlayBackGroundSound(CityNightBGM);
        var first = sounds.PlaySFXSound(NightPhaseBegin);
        client.Game.Advance(0.2);
        var player = table.Find<UnitySoundPlayer>();
        // Kept before the second sound replaces it, both to compare the clips and to know how long
        // the first would have lasted.
        var firstClip = player.sfxContent.Clip!;

        var second = sounds.PlaySFXSound(DayPhaseBegin);
        client.Game.Advance(0.1);
        Assert.NotSame(firstClip, player.sfxContent.Clip);
        Assert.True(player.IsPlayingSound(SFXSoundLayers.SFXLayer));
        Assert.True(player.IsPlayingSound(SFXSoundLayers.BackgroundLayer));

        client.Game.Advance(firstClip.Length);
        // The first sound was cut off, yet its task must still finish, or a caller waiting for it
        // would hang.
        Assert.True(first.IsCompleted);
        client.Game.Until(() => second.IsCompleted);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.SFXLayer));
        Assert.True(player.IsPlayingSound(SFXSoundLayers.BackgroundLayer));

        sounds.InterruptSoundPlayer(SFXSoundLayers.BackgroundLayer);
        // No time is advanced in between: an interruption has to take effect at once.
        Assert.False(player.IsPlayingSound(SFXSoundLayers.BackgroundLayer));
    }

    [Fact]
    public void A_player_held_to_the_restricted_game_hears_nothing_and_nobody_waits_for_it()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var factory = table.Find<UnitySoundPlayerFactory>();
        // Made by hand to swap in a locale that reports a foreign language; the factory is the
        // table's own, so a player created by mistake would be found in its tree.
        var sounds = new SFXViewManager(table.Configs, table.Assets, factory, new Restricted());

        // The task is complete on return, so game flow that waits for a sound is not held up when
        // none is played.
        Assert.True(sounds.PlaySFXSound(StartGame).IsCompleted);
        sounds.PlayBackGroundSound(GameplayBGM);
        Assert.True(sounds.PlayMultipleSound([StartGame, NoKill]).IsCompleted);
        // The optional lookup is needed here, as the plain one would throw on the very absence
        // being checked.
        Assert.Null(table.Find<UnitySoundPlayer>(optional: true));
    }

    [Fact]
    public void A_sequence_plays_its_sounds_in_turn_and_a_stop_ends_it_and_empties_the_callers_list()
    {
        using var client = new TestClient();
        var player = SceneObject.Instantiate(new Template<UnitySoundPlayer>(() => new UnitySoundPlayer()));
        List<SoundEffectAsset> sequence = [Sound(1, "a"), Sound(1, "b"), Sound(1, "c")];

        var played = player.SetAndPlaySoundPlayer(sequence);
        // Three clips of 1 s each: at 1.5 s the second is halfway through.
        client.Game.Advance(1.5);
        Assert.Equal("b", player.sfxContent.Clip!.Name);
        player.StopSound(SFXSoundLayers.SFXLayer);
        client.Game.Advance(3);

        Assert.True(played.IsCompleted);
        // The player empties the very list it was handed, so a caller must not pass one it wants
        // to keep.
        Assert.Empty(sequence);
        // After 3 more seconds "c" would have had its turn; the clip still being "b" shows the
        // stop ended the sequence as well as the current sound.
        Assert.Equal("b", player.sfxContent.Clip!.Name);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.SFXLayer));

        var sounds = new SFXViewManager(new Configs(), new Assets([new(SFXSoundLayers.SFXLayer, NoKill, [Clip("long", 5)])]),
            new Factory(player), new Open());
        _ = sounds.PlaySFXSound(NoKill);
        Assert.True(player.IsPlayingSound(SFXSoundLayers.SFXLayer));
        // An empty sequence still silences the layer: the 5 s clip has barely begun, yet it is off
        // 0.1 s later.
        var nothing = sounds.PlayMultipleSound([]);
        client.Game.Advance(0.1);
        Assert.True(nothing.IsCompleted);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.SFXLayer));
    }

    [Fact]
    public void A_sound_without_takes_plays_nothing_and_leaves_its_layer_as_it_was()
    {
        using var client = new TestClient();
        var player = SceneObject.Instantiate(new Template<UnitySoundPlayer>(() => new UnitySoundPlayer()));
        var sounds = new SFXViewManager(new Configs(), new Assets([new(SFXSoundLayers.SFXLayer, NoKill, [Clip("short", 0.5f)]),
            new(SFXSoundLayers.SFXLayer, StartGame, [])]), new Factory(player), new Open());
        _ = sounds.PlaySFXSound(NoKill);
        // The 0.5 s clip has run out by now but is still the last one set on the layer, so a sound
        // without clips could wrongly replay it.
        client.Game.Advance(1);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.SFXLayer));

        Assert.True(sounds.PlaySFXSound(StartGame).IsCompleted);
        Assert.True(sounds.PlayMultipleSound([StartGame, StartGame]).IsCompleted);
        client.Game.Advance(0.1);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.SFXLayer));
        var errors = client.Game.TakeErrors();
        // One error for the single call and one for each of the two entries in the sequence: an
        // entry without clips is reported and passed over, not thrown.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, error => Assert.EndsWith("the sound StartGame has no clips", error.Message));
    }

    [Fact]
    public void A_loop_goes_on_after_its_first_round_until_its_layer_is_stopped_and_a_sound_of_takes_plays_one_of_them()
    {
        using var client = new TestClient();
        var player = SceneObject.Instantiate(new Template<UnitySoundPlayer>(() => new UnitySoundPlayer()));
        var loop = new UnitySoundEffectAsset(SFXSoundLayers.BackgroundLayer, CityNightBGM, [Clip("night", 0.5f)]);
        player.SetSoundPlayer(loop);
        var round = player.PlayLoopSound(SFXSoundLayers.BackgroundLayer);
        client.Game.Advance(1.2);
        // The task covers the first 0.5 s round, not the loop itself; at 1.2 s the third round is
        // under way and the layer still plays.
        Assert.True(round.IsCompleted);
        Assert.True(player.IsPlayingSound(SFXSoundLayers.BackgroundLayer));
        player.StopSound(SFXSoundLayers.BackgroundLayer);
        Assert.False(player.IsPlayingSound(SFXSoundLayers.BackgroundLayer));

        List<AudioClip> takes = [Clip("one", 1), Clip("two", 1), Clip("three", 1)];
        var chosen = new HashSet<string>();
        // The choice is random, so it is repeated: with three evenly drawn takes, the chance that
        // 60 draws miss one is about 1 in 10 billion.
        for (var time = 0; time < 60; time++)
        {
            player.SetSoundPlayer(new UnitySoundEffectAsset(SFXSoundLayers.SFXLayer, NoKill, takes));
            chosen.Add(player.sfxContent.Clip!.Name);
        }
        Assert.Equal(["one", "three", "two"], chosen.Order());

        // The player itself throws when there are no takes, whether the list is empty or null,
        // whereas the view manager logs an error and goes on. The clip already on the layer is
        // left in place.
        Assert.Throws<KeyNotFoundException>(() => player.SetSoundPlayer(new UnitySoundEffectAsset(SFXSoundLayers.SFXLayer, NoKill, [])));
        Assert.Contains(player.sfxContent.Clip!.Name, chosen);
        Assert.Throws<KeyNotFoundException>(() => player.SetSoundPlayer(new UnitySoundEffectAsset(SFXSoundLayers.SFXLayer, NoKill, null)));
        Assert.Throws<NotSupportedException>(player.ResetView);
    }

    [Fact]
    public void The_player_is_made_once_with_the_stored_volumes_music_for_the_background_and_effects_for_the_rest()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var factory = table.Find<UnitySoundPlayerFactory>();
        // Volumes are handed to the factory before the player is first asked for, so that it is
        // created with them.
        factory.SetupSoundVolume(EngineSoundPlayerInitializer.VolumesOf(new SettingData { sfxVolume = 0.3f, musicVolume = 0.5f }));
        var config = table.Configs.GetConfig<SoundPlayerConfig>()!;

        var player = (UnitySoundPlayer)factory.CreateOrGetSFXPlayer(config);
        Assert.Same(player, factory.CreateOrGetSFXPlayer(config));
        Assert.Equal(0.5f, player.backGroundContent.Volume, 3);
        Assert.Equal(0.3f, player.sfxContent.Volume, 3);
        // Interface sounds have no setting of their own and follow the effects volume.
        Assert.Equal(0.3f, player.uiContent.Volume, 3);

        var unset = EngineSoundPlayerInitializer.VolumesOf(new SettingData());
        // Settings nobody has filled in must mean full volume, not silence.
        Assert.Equal((1f, 1f, 1f), (unset.BackGroundContentVolume, unset.SfxContentVolume, unset.UiContentVolume));
    }

    [Fact]
    public void Every_sound_of_the_table_has_takes_on_its_own_layer_and_the_music_loops_on_the_background()
    {
        var sounds = TableSounds.All;

        // Compares the whole sequence, so each identifier needs exactly one sound, listed in the
        // order of the enum's values. A new identifier without an entry in the table fails here.
        Assert.Equal(Enum.GetValues<SoundTypeAssetUniqueIdentifier>(), sounds.Select(sound => sound.GetIdentifier()));
        Assert.All(sounds, sound => Assert.NotEmpty(sound.GetAudioClips()!));
        // Music is recognised by an identifier ending in "BGM"; one named otherwise would slip
        // past this layer check.
        Assert.All(sounds.Where(sound => sound.GetIdentifier().ToString().EndsWith("BGM", StringComparison.Ordinal)),
            sound => Assert.Equal(SFXSoundLayers.BackgroundLayer, sound.GetSoundLayer()));
        Assert.Equal(SFXSoundLayers.UILayer, sounds.Single(sound => sound.GetIdentifier() == ButtonClick).GetSoundLayer());
    }

    /// <summary>
    /// Sounds made here share one layer and identifier, so a test tells them apart by clip name.
    /// </summary>
    private static UnitySoundEffectAsset Sound(float seconds, string name) =>
        new(SFXSoundLayers.SFXLayer, NoKill, [Clip(name, seconds)]);

    /// <summary>
    /// Length comes from the number of samples: 0.5 s takes half of Mixer.SampleRate, and the cast
    /// drops any fraction.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(Mixer.SampleRate * seconds)]);

    private sealed class Restricted : LocaleProvider
    {
        public bool IsForeignLanguage() => true;
    }

    private sealed class Open : LocaleProvider
    {
        public bool IsForeignLanguage() => false;
    }

    // The sound player's configuration only, which the fake factory takes without reading.
    private sealed class Configs : ViewConfigProvider
    {
        /// <summary>
        /// The cast yields null for a config type that PlayerConfig does not implement.
        /// </summary>
        public TConfig? GetConfig<TConfig>() where TConfig : class, Kessik.Client.Ui.Views.ViewConfig => new PlayerConfig() as TConfig;
    }

    private sealed class PlayerConfig : SoundPlayerConfig;

    private sealed class Assets(List<SoundAsset> sounds) : AssetProvider
    {
        /// <summary>
        /// Wraps the test's list in a fresh container on each call; a container type other than the
        /// sound one comes back as null.
        /// </summary>
        public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer =>
            new UnitySoundAssetContainer(sounds) as TAssetContainer;
    }

    /// <summary>
    /// Returns the player it was given, ignoring config and volumes, so the test can inspect the
    /// same player that the view manager drives.
    /// </summary>
    private sealed class Factory(SoundPlayer player) : SoundPlayerFactory
    {
        public void SetupSoundVolume(SoundPlayerSetting soundPlayerSetting)
        {
        }

        public SoundPlayer CreateOrGetSFXPlayer(Kessik.Client.Ui.Views.ViewConfig sfxViewConfig) => player;
    }
}
