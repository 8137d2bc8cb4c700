/*
 * Checks which music and effects are heard as a match goes from the search through day, night and
 * mid-day sleep to its end, at the host-run and the server-run table. The two tables sound through
 * different players: the host-run one through AudioManager, whose current piece and EffectPlayed
 * event the tests read, the server-run one through the background content of its UnitySoundPlayer.
 * AudioManager is registered with the ServiceLocator before the code under test runs, since the
 * tests do not pass it on themselves. Time moves only when a test advances the client's game.
 */
using Features.LayerOne.Sound;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Sound;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Tests.Match.HostRun.Screen.Ports;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.HostRun.Rules;
using HostSound = Features.LayerOne.Sound.SoundType;
using TableSound = Kessik.Client.Match.ServerRun.Screen.Sound.SoundTypeAssetUniqueIdentifier;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

/// <summary>The music and the endings of both tables.</summary>
public sealed class TableMusicTests
{
    /// <summary>
    /// Night is the one moment listed with both values of isRizov, as its piece depends on the
    /// side: CityNightBGM for false, RizovNightBGM for true.
    /// </summary>
    [Theory]
    [InlineData(TableMoment.Day, false, HostSound.SpeakingMusic)]
    [InlineData(TableMoment.Night, false, HostSound.CityNightBGM)]
    [InlineData(TableMoment.Night, true, HostSound.RizovNightBGM)]
    [InlineData(TableMoment.MidDaySleep, false, HostSound.SecondVoteBGM)]
    [InlineData(TableMoment.LastThree, false, HostSound.HandshakeSpeakingBGM)]
    [InlineData(TableMoment.Result, true, HostSound.WinBGM)]
    public void Each_moment_of_the_host_run_table_has_its_own_piece_at_its_own_level_as_at_the_server_s_table(
        TableMoment moment, bool isRizov, HostSound music)
    {
        var (played, volume) = TableMusic.For(moment, isRizov);
        Assert.Equal(music, played);
        Assert.Equal(1, volume);
        // A piece that TableMusic names but SoundTable lacks would have no entry to play from, so
        // the choice is checked against the table too.
        Assert.Contains(SoundTable.Music, piece => piece.soundType == played);
    }

    [Fact]
    public void Every_side_s_win_has_its_own_cue_at_the_server_run_table_the_roriva_s_as_the_host_run_table_says_it()
    {
        // Comparing the sorted enum with the sorted keys makes a newly added WinnerSide fail here
        // until it is given a cue.
        Assert.Equal(Enum.GetValues<WinnerSide>().Order(), FinishGamePresenter.WinSounds.Keys.Order());
        // Equal counts before and after Distinct mean that no two sides share a cue.
        Assert.Equal(FinishGamePresenter.WinSounds.Count, FinishGamePresenter.WinSounds.Values.Distinct().Count());
        var roriva = TableSounds.All.Single(sound => sound.GetIdentifier() == FinishGamePresenter.WinSounds[WinnerSide.Independent]);
        // The two tables name their sounds by different enums, so the cues are compared by their
        // clips.
        Assert.Equal(SoundTable.Effects.Single(effect => effect.soundType == HostSound.RorivaWin).audio, roriva.GetAudioClips());
        Assert.Equal(SFXSoundLayers.BackgroundLayer, TableSounds.LayerOf(TableSound.GameResultBGM));
    }

    [Fact]
    public void The_table_s_music_takes_over_from_the_search_s_and_a_piece_asked_for_again_goes_on_where_it_is()
    {
        using var client = new TestClient();
        var audio = SceneObject.Instantiate<AudioManager>();
        ServiceLocator.Register(audio);
        // The search's music is set up for its own scene and left looping, so it would not stop by
        // itself before the table's piece starts.
        audio.SetupMusicConfigs([new(HostSound.MatchmakingBGM, SceneName.MatchMaking, Level("search"))]);
        audio.PlayMusic(HostSound.MatchmakingBGM, 1, loop: true);
        client.Game.Advance(1);
        var table = new ScreenTable();
        var sounds = table.Manager<SFXViewManager>();

        sounds.PlayBackGroundSound(TableSound.GameplayBGM);
        client.Game.Advance(0.1);
        // False with Default is how AudioManager reports that nothing plays: the day's piece
        // sounds from the table's own player and the search's has been stopped.
        Assert.Equal((false, HostSound.Default), audio.IfThereIsAMusicPlaying());
        var background = table.Find<UnitySoundPlayer>().backGroundContent;
        // The clip is kept so that the later checks can tell the same piece from another.
        var day = background.Clip;
        Assert.True(background.IsPlaying);

        // Asked for again, at the next seat's set-up say, the day's piece is not begun again.
        client.Game.ForgetLines();
        sounds.PlayBackGroundSound(TableSound.GameplayBGM);
        Assert.Equal((day, true), (background.Clip, background.IsPlaying));
        // The lines were forgotten just before the second request, so a "try to play" line found
        // here could only come from that request.
        Assert.DoesNotContain(client.Game.Lines, line => line.Message.StartsWith("try to play", StringComparison.Ordinal));
        sounds.PlayBackGroundSound(TableSound.CityNightBGM);
        // Another piece does replace the clip, which shows that the repeat above was passed over
        // for being the same piece, not because the player ignores requests while it plays.
        Assert.NotEqual(day, background.Clip);
    }

    [Fact]
    public void The_mid_day_sleep_has_the_same_music_of_its_own_at_the_servers_table_as_at_the_players()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var sounds = table.Manager<SFXViewManager>();
        var cleaner = new UIStateCleanerImplementation();
        var sleep = new MidDaySleepAnnouncementPresenter(table.Container, null, cleaner);
        // The expected clip is looked up through the host-run table's own choice, so a change of
        // music there must be matched at the server-run table.
        var (midday, _) = TableMusic.For(TableMoment.MidDaySleep, isRizov: false);
        var lullaby = SoundTable.Music.Single(piece => piece.soundType == midday).audio;

        // The live announcement and the replayed one go through separate Present overloads, and
        // both must start the music.
        foreach (var announcement in new Action[]
        {
            () => sleep.Present(new GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse>(new())),
            () => sleep.Present(new RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse>(new())),
        })
        {
            // The day's piece is put back in each round; otherwise the lullaby left by the first
            // announcement would let the second pass without doing anything.
            sounds.PlayBackGroundSound(TableSound.GameplayBGM);
            client.Game.Advance(0.1);
            announcement();
            client.Game.Advance(0.1);
            var background = table.Find<UnitySoundPlayer>().backGroundContent;
            Assert.True(background.IsPlaying);
            Assert.Equal(lullaby, background.Clip);
        }
    }

    /// <summary>
    /// At the players' table the vote on the one in defence, after their defence, has the second vote's music; the end plays the
    /// winners' music only for a player whose side won, and a loss its sting over the music that plays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_table_has_the_second_vote_s_music_after_a_defence_and_the_winners_music_only_for_a_win(bool won)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var audio = SceneObject.Instantiate<AudioManager>();
        ServiceLocator.Register(audio);
        // The clips are made here under the three pieces' names and configured for the GamePlay
        // scene, so the test needs no recorded music.
        audio.SetupMusicConfigs([.. new[] { HostSound.SpeakingMusic, HostSound.SecondVoteBGM, HostSound.WinBGM }
            .Select(music => new MusicConfig(music, SceneName.GamePlay, Level(music.ToString())))]);
        var effects = new List<HostSound>();
        // Effects are gathered from here on in the order they are played, apart from the music,
        // which is read from the manager itself.
        audio.EffectPlayed += effects.Add;
        var port = new UICommonPort(table.Root);

        // The day's music goes on first, so the second vote's piece read below must have come from
        // the call for the vote.
        port.PlayMusic(TableMoment.Day);
        port.WaitForInitialVote(4, -1, false, 0, _ => { }, (false, [4]), 0, 0);
        Assert.Equal((true, HostSound.SecondVoteBGM), audio.IfThereIsAMusicPlaying());

        // The roles and the winning side are the same in both cases and only won differs, so the
        // music and the effect must follow that flag.
        port.FinishGame(Enumerable.Repeat(RoleList.NormalCitizen1, 12).ToList(), TeamsideRole.Rizov, [], () => { }, won, this);
        // On a loss the vote's music is expected to go on unbroken: the Lose effect sounds over it
        // and WinBGM is not started.
        Assert.Equal((true, won ? HostSound.WinBGM : HostSound.SecondVoteBGM), audio.IfThereIsAMusicPlaying());
        Assert.Contains(won ? HostSound.Win : HostSound.Lose, effects);
    }

    [Fact]
    public void The_server_s_table_opens_with_a_start_of_its_own_after_the_search_s_match_found_and_its_result_with_the_popup_s_sound()
    {
        using var client = new TestClient();
        var start = TableSounds.All.Single(sound => sound.GetIdentifier() == TableSound.StartSessionV1).GetAudioClips();
        // The clips themselves are compared, since the two tables' enums could name one recording
        // differently.
        Assert.DoesNotContain(SoundTable.Effects.Single(effect => effect.soundType == HostSound.MatchFound).audio.Single(), start!);

        var audio = SceneObject.Instantiate<AudioManager>();
        ServiceLocator.Register(audio);
        var effects = new List<HostSound>();
        audio.EffectPlayed += effects.Add;
        // The view is handed no audio manager, so the one registered above has to be in place
        // before the popup opens.
        SceneObject.Instantiate<GameResultSceneView>().OpenPopup();
        // Comparing the whole list also rules out a second effect at the opening.
        Assert.Equal([HostSound.OpenPopup], effects);
    }

    /// <summary>
    /// A steady level of 0.25 over SampleRate * 4 samples, made anew at each call, so that clips
    /// for different pieces are different objects.
    /// </summary>
    private static AudioClip Level(string name) => new(name, [.. Enumerable.Repeat(0.25f, Mixer.SampleRate * 4)]);
}
