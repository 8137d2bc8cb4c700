/*
 * Exercises the shared port through which the host drives the screen: the moderator's line,
 * sounds, player picks, announcements of the dead and the animated overlay. The tests call the
 * port, advance the headless game clock and then compare the line, the overlay or the recorded
 * callbacks. Calls counts how often a callback ran and keeps its answers, which shows both a
 * missing answer and a repeated one. The sound test needs InstallSounds to run before it builds
 * its own port.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.HostRun.Content;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class PortBaseTests
{
    /// <summary>
    /// Each letter takes 0.07 seconds. Writing the first text costs 6 letters, and extending it to
    /// 14 letters costs the 8 new ones.
    /// </summary>
    [Fact]
    public void The_moderator_line_shows_whole_and_takes_its_letters_time_and_a_pending_text_is_written_once()
    {
        using var table = new CommonPortTable();
        var port = table.Port;

        port.UpdateModerator("");
        port.UpdateModerator("شب شد.");
        Assert.Equal("شب شد.", table.Line);
        Assert.Equal(6 * 0.07f, port.GetWriteTime(0), 0.001f);
        // What the new line shares with the old is not read again, and a quarter of the old one's other letters is counted.
        port.UpdateModerator("شب شد. بخوابید");
        Assert.Equal(8 * 0.07f, port.GetWriteTime(0), 0.001f);
        port.UpdateModerator("روز شد.");
        // The two texts share no beginning, so the 7 new letters count in full, and of the 14 old
        // ones a quarter in whole numbers: 14 / 4 = 3. That makes 10 letters, or 0.7 seconds.
        Assert.Equal((7 + 14 / 4) * 0.07f, port.GetWriteTime(0), 0.001f);
        port.UpdateModerator("روز شد.");
        // The same text again leaves no letters to write, so the result is just the 1 that was
        // passed in.
        Assert.Equal(1, port.GetWriteTime(1), 0.001f);

        port.UpdateModerator(null);
        Assert.Equal("", table.Line);
    }

    [Fact]
    public void A_wait_for_the_last_sound_waits_for_the_whole_sequence_with_its_gaps()
    {
        using var table = new CommonPortTable();
        InstallSounds((SoundType.GameStagesStartVotes, 1), (SoundType.BeCarefulSound, 2), (SoundType.Win, 0));
        var port = new UICommonPort(table.Root);
        var done = new Calls();

        port.PlaySound([SoundType.GameStagesStartVotes, SoundType.BeCarefulSound]);
        port.Delay(done.Call, -1, false);
        // The clips last 1 + 2 = 3 seconds, yet the call must come between 3.9 and 4.1, so the
        // gaps add about a second. A wait for the clips alone would fail here.
        table.Game.Advance(3.9);
        Assert.Equal(0, done.Count);
        table.Game.Advance(0.2);
        Assert.Equal(1, done.Count);

        // A sound without a clip holds nothing up: the wait ends with the frame.
        port.PlaySound(SoundType.Win, doneAction: done.Call);
        table.Game.Advance(0.1);
        Assert.Equal(2, done.Count);
    }

    [Fact]
    public void A_pick_answers_once_with_the_tap_the_default_or_a_random_offered_player()
    {
        using var table = new CommonPortTable().Seated();
        var port = table.Port;
        var picks = new Calls<int>();

        port.SelectPlayer(0, [2, 5], TimerType.HUD, true, false, -1, 5, true, null, picks.Call);
        table.Root.SendWithoutStopTimer(5, true);
        // A second send after the turn was answered must not produce another answer.
        table.Root.SendWithoutStopTimer(2, true);
        table.Game.Advance(8);
        Assert.Equal([5], picks.Answers);

        // Nobody answers, so the default 7 is given although it is not among the offered players.
        port.SelectPlayer(0, [2, 5], TimerType.HUD, false, false, 7, 5, true, null, picks.Call);
        table.Game.Advance(8);
        Assert.Equal([5, 7], picks.Answers);

        // Two turns are started back to back and yield a single answer between them, -1, and
        // neither the offered 4 nor the default 9.
        port.SelectPlayer(0, [4], TimerType.HUD, false, true, -1, 5, true, null, picks.Call);
        port.SelectPlayer(0, [], TimerType.HUD, false, true, 9, 3, true, null, picks.Call);
        table.Game.Advance(8);
        Assert.Equal([5, 7, -1], picks.Answers);

        // A turn that arrives after its end is not shown and never answers.
        port.SelectPlayer(6, [4], TimerType.HUD, false, true, -1, 5, true, null, picks.Call);
        table.Game.Advance(8);
        Assert.Equal(3, picks.Count);
    }

    /// <summary>
    /// With one dead, both the time of day and the cause choose the text. With two, the cause
    /// decides: two who died by day still get nightDeads.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { 4 }, "dayDead")]
    [InlineData(true, true, new[] { 4 }, "dayKick")]
    [InlineData(false, false, new[] { 4 }, "nightDead")]
    [InlineData(false, true, new[] { 4 }, "nightKick")]
    [InlineData(true, false, new[] { 4, 6 }, "nightDeads")]
    [InlineData(false, true, new[] { 4, 6 }, "nightKicks")]
    public void The_dead_are_announced_by_their_number_and_how_they_left(bool isDay, bool isGodAct, int[] dead, string text)
    {
        using var table = new CommonPortTable().Seated();
        var done = new Calls();

        table.Port.SetDeadPlayers([.. dead], true, isDay, isGodAct, done.Call);
        table.Game.Until(() => table.Overlay is not null, 5);
        // The expected text is read by property name, so the names in the data rows must match
        // those of ModeratorTextConfig.
        Assert.Equal(typeof(ModeratorTextConfig).GetProperty(text)!.GetValue(table.Texts), table.Overlay);
        // The host's callback has to wait until the announcement has been shown and has gone, so
        // it must not have run yet.
        Assert.Equal(0, done.Count);

        table.Settle();
        table.Game.Step(2);
        Assert.Equal(1, done.Count);
        Assert.Equal(dead, table.Root.playerInfoPresenterController.GetAlreadyDead());
    }

    [Theory]
    [InlineData("gameStartAnimation", ModeratorMotion.Arrive)]
    [InlineData("givingCardAnimation", ModeratorMotion.Deal)]
    [InlineData("voteResultAnimation", ModeratorMotion.Tally)]
    [InlineData("midDaySleepImage", ModeratorMotion.Doze)]
    [InlineData("earlyMidDaySleepImage", ModeratorMotion.Tremble)]
    [InlineData("cityWinAnimation", ModeratorMotion.Triumph)]
    public void An_animated_picture_moves_in_the_overlay_until_its_text_has_been_read(string key, ModeratorMotion motion)
    {
        using var table = new CommonPortTable();
        var done = new Calls();
        var image = (string)typeof(ModeratorTextConfig).GetProperty(key)!.GetValue(table.Texts)!;

        table.Port.UpdateTextOverlayWithSpine("شب شد.", done.Call, image);
        table.Game.Until(() => table.Overlay is not null, 5);
        var shown = Assert.Single(Stage.Find<Popup_Moderator>()!.Node.FindAll<ModeratorAnimation>(),
            picture => picture.ActiveInTree);
        Assert.Equal(motion, shown.Motion);
        Assert.NotNull(shown.Sprite);

        // Samples the pose 40 times over 2 seconds. The set drops repeated poses, so a still
        // picture would leave a single entry.
        var poses = new HashSet<(System.Numerics.Vector2, float, float)>();
        for (var frame = 0; frame < 40; frame++)
        {
            table.Game.Advance(0.05);
            poses.Add((shown.Scale, shown.Rotation, shown.Shine));
        }
        Assert.True(poses.Count > 5, $"the picture held still in {poses.Count} poses");

        // Allows the 6 letters their 0.42 seconds and then 2.5 more for reading, after which the
        // overlay must be gone and the callback run once.
        table.Settle(6 * 0.07 + 2.5);
        Assert.Null(table.Overlay);
        Assert.Equal(1, done.Count);
    }

    /// <summary>
    /// Registers the given sounds and starts the AudioManager. A length above zero gets a clip of
    /// that length with no samples, since the tests care about duration alone; a length of zero
    /// gets a configuration without a clip. The configuration is registered first so that it is in
    /// place when the manager starts.
    /// </summary>
    private static void InstallSounds(params (SoundType Type, float Seconds)[] sounds)
    {
        var configuration = new BasicConfigurationManager();
        configuration.Register(new SoundConfigurer(
            [.. sounds.Select(sound => sound.Seconds > 0
                ? new SFXConfig(sound.Type, new AudioClip(sound.Type.ToString(), sound.Seconds, () => []))
                : new SFXConfig(sound.Type))],
            []));
        ServiceLocator.Register(configuration);
        SceneObject.Instantiate<AudioManager>();
    }
}
