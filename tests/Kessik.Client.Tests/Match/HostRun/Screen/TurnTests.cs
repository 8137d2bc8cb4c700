/*
 * Checks the life of a turn on the match screen. StartTimer opens it with the time already spent,
 * its length, a fallback answer and a receiver, and it then ends by expiry, a stop, a send or a
 * newer turn. The rule behind most of these tests is that a turn hands on no more than one answer
 * and that a replaced turn hands on none. Others cover the callbacks that run beside the turn,
 * namely the gun carrier's hook and the host's timeout.
 */
using Kessik.Client.Match.HostRun.Screen;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class TurnTests
{
    /// <summary>
    /// Each ending is applied one second into a three-second turn. The empty action lets the turn
    /// expire, and the last three act twice, so they would give two answers if a turn that has
    /// answered could answer again.
    /// </summary>
    public static TheoryData<string, Action<MainGamePresenterManager>> Endings => new()
    {
        { "expiry", _ => { } },
        { "a stop with the answer", root => root.StopTimer(5, stopInstantly: true) },
        { "a stop without it", root => root.JustStopTimer(false) },
        { "the voices' reset", root => root.ResetAllVoiceStateOptions() },
        { "an instant send", root => root.SendWithoutStopTimer(5, sendInstantly: true) },
        { "a double send", root => { root.SendWithoutStopTimer(5, true); root.SendWithoutStopTimer(6, true); } },
        { "a send and a stop", root => { root.SendWithoutStopTimer(5, true); root.StopTimer(6, true); } },
        { "a send and a stop that keeps the answer", root => { root.SendWithoutStopTimer(5, true); root.JustStopTimer(false); } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_turn_hands_its_answer_on_once_however_it_ends(string ending, Action<MainGamePresenterManager> end)
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();

        root.StartTimer(0, 3, -1, TimerType.HUD, answers.Add, null, -1, false);
        client.Game.Advance(1);
        end(root);
        // This carries the clock to six seconds, past the turn's length of three, so a countdown
        // that outlived the ending would show up as a second answer.
        client.Game.Advance(5);

        Assert.True(answers.Count == 1, $"{ending} gave {answers.Count} answers");
    }

    [Fact]
    public void A_vote_sent_early_is_told_apart_from_the_countdowns_end()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();
        var ranOut = 0;

        root.StartTimer(0, 4, 0, TimerType.HUD, answers.Add, null, -1, false);
        root.WhenTurnRunsOut(() => ranOut++);
        client.Game.Advance(1);
        // OnVote sends 1 at once in place of the fallback 0 but leaves the countdown running. The
        // hook therefore waits until the four seconds are over, and the expiry then adds no second
        // answer.
        root.OnVote();
        Assert.Equal([1], answers);
        Assert.Equal(0, ranOut);

        client.Game.Advance(4);
        Assert.Equal(1, ranOut);
        Assert.Equal([1], answers);

        // A turn that a new one replaces has not run out, and its hook never runs.
        root.StartTimer(0, 4, 0, TimerType.HUD, answers.Add, null, -1, false);
        // Adding 10 makes a wrong call recognisable: 11 would mean that the replaced turn's hook
        // had run, and 2 that the first turn's hook had run again.
        root.WhenTurnRunsOut(() => ranOut += 10);
        root.StartTimer(0, 4, 0, TimerType.HUD, answers.Add, null, -1, false);
        client.Game.Advance(5);
        Assert.Equal(1, ranOut);
    }

    [Fact]
    public void A_new_turn_cancels_the_old_countdown_which_no_longer_ends_it_early()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var first = new List<object?>();
        var second = new List<object?>();

        root.StartTimer(0, 4, "first", TimerType.HUD, first.Add, null, -1, false);
        client.Game.Advance(2);
        root.StartTimer(0, 10, "second", TimerType.HUD, second.Add, null, -1, false);
        // The clock now stands at seven seconds. The first turn would have ended at four, while
        // the second began at two and runs until twelve.
        client.Game.Advance(5);

        Assert.Empty(first);
        Assert.Empty(second);
        Assert.True(root.timer.isTimerActive);
        client.Game.Advance(6);
        Assert.Equal(["second"], second);
    }

    [Fact]
    public void The_gun_carriers_hook_answers_only_its_own_send_and_only_once()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var shots = new List<object?>();
        var votes = new List<object?>();
        // The hook is set before the turn starts and has to survive StartTimer. The vote goes to
        // the turn's receiver, the first gun send uses the hook up with 4, and the 5 then reaches
        // nobody.
        root.SetOnCompleteActionGunCarrier(shots.Add);

        root.StartTimer(0, 7, 0, TimerType.HUD, votes.Add, null, -1, false);
        root.OnVote();
        root.SendWithoutStopTimerForGunCarrier(4, true);
        root.SendWithoutStopTimerForGunCarrier(5, true);

        Assert.Equal([1], votes);
        Assert.Equal([4], shots);
    }

    [Fact]
    public void The_gun_carriers_pick_leaves_the_running_turn_to_end_normally()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();
        root.StartTimer(0, 2, true, TimerType.HUD, answers.Add, null, 3, false);
        root.SetOnCompleteActionGunCarrier(_ => { });

        // The 6 goes to the gun carrier's hook and leaves the stored answer alone, so the expiry
        // at two seconds still delivers the fallback true.
        root.SendWithoutStopTimerForGunCarrier(6, true);
        client.Game.Advance(3);

        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_turn_that_arrives_too_late_starts_nothing_and_runs_the_hosts_timeout()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var timeouts = 0;
        var answers = new List<object?>();
        root.SetTimeoutCallbackFunction(() => timeouts++, () => true);

        // Six seconds of a five-second turn are already spent. Neither the start callback, which
        // would add "started", nor the fallback -1 may reach the list; the host's timeout runs
        // once instead.
        root.StartTimer(6, 5, -1, TimerType.HUD, answers.Add, () => answers.Add("started"), -1, false);
        client.Game.Advance(10);

        Assert.Equal(1, timeouts);
        Assert.Empty(answers);
        Assert.False(root.timer.isTimerActive);
    }

    [Fact]
    public void The_host_timer_runs_two_seconds_past_the_turn_and_a_default_length_is_the_configured_one()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var timeouts = 0;
        root.SetTimeoutCallbackFunction(() => timeouts++, null);

        // A length of -1 selects timersConfig.DefaultStartTimer. The timeout is still waiting one
        // second after that length and has run by two and a half, which brackets the two extra
        // seconds.
        root.StartTimer(0, -1, -1, TimerType.HUD, null, null, -1, false);
        client.Game.Advance(root.timersConfig.DefaultStartTimer + 1);
        Assert.Equal(0, timeouts);
        client.Game.Advance(1.5);

        Assert.Equal(1, timeouts);
        // IsHostTimerActive is still true after the timeout has run, so it does not tell whether a
        // timeout is yet to come.
        Assert.True(root.IsHostTimerActive());
    }

    [Fact]
    public void A_send_without_a_value_hands_on_the_stored_one_and_clears_a_withdrawn_pick()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();
        var seats = root.playerInfoPresenterController;
        root.StartTimer(0, 10, -1, TimerType.HUD, answers.Add, () => seats.ActivePlayers([2, 3], false), -1, false);
        seats.GetPlayerPresenter(3)!.OnSelect();
        Assert.True(seats.GetPlayerPresenter(3)!.IsSelected);

        // Without an instant stop, -1 takes the place of the picked 3 as the stored answer and the
        // turn stays open. The null send then hands on that stored value, and the seat ends up
        // unselected.
        root.StopTimer(-1, stopInstantly: false);
        root.SendWithoutStopTimer(null, sendInstantly: true);

        Assert.Equal([-1], answers);
        Assert.False(seats.GetPlayerPresenter(3)!.IsSelected);
    }

    [Fact]
    public void Skipping_the_voice_ends_the_turn_with_true_and_a_delay_that_stops_the_timer_ends_it_silently()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();

        root.StartTimer(0, 30, false, TimerType.OnPlayer, answers.Add, null, 0, false);
        // The fallback is false, so the answer true can only come from the skip and not from an
        // expiry.
        root.OnSkipVoice();
        Assert.Equal([true], answers);

        var done = false;
        root.StartTimer(0, 30, false, TimerType.OnPlayer, answers.Add, null, 0, false);
        // The list still holds just the first turn's answer afterwards, which shows that this turn
        // was ended without one, although the delay's own callback did run.
        root.Delay(0, () => done = true, stopTimer: true);
        client.Game.Advance(0.2);

        Assert.True(done);
        Assert.Equal([true], answers);
        Assert.False(root.timer.isTimerActive);
    }

    [Fact]
    public void The_speakers_seat_shows_the_turns_ring_until_the_turn_ends()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var seat = root.playerInfoPresenterController.GetPlayerPresenter(4)!;

        // The argument 4 ties the turn to that player's seat. Halfway through the ten seconds the
        // ring's value should be near 0.5, and the range leaves room for frame steps.
        root.StartTimer(0, 10, true, TimerType.OnPlayer, null, null, 4, false);
        client.Game.Advance(5);
        Assert.True(seat.timer.Active);
        Assert.InRange(seat.timer.Value, 0.4f, 0.6f);
        Assert.True(root.timer.text.Active, "the HUD counts every turn down too");

        client.Game.Advance(6);
        Assert.False(seat.timer.Active);
    }
}
