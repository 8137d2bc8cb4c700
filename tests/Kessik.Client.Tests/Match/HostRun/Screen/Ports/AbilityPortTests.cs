/*
 * Checks the abilities that wait for a player's decision on the match screen: the die-hard's
 * inquiry, the mayor's decision and the guardian's step. Each test starts one wait on
 * `table.Abilities`, lets time pass with `table.Wait`, may press an answer and then looks at what
 * the callbacks collected. Collecting into lists shows a missing or repeated answer as well as a
 * wrong one. Lengths come from `table.Timers`, so the expected moments move with the
 * configuration.
 */
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class AbilityPortTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_die_hard_answers_once_and_no_answer_is_no(bool? pressed, bool expected)
    {
        using var table = new PortTable();
        var answers = new List<bool>();

        table.Abilities.WaitForDeadAnnounceInquiry(0, answers.Add, 5);
        table.Wait(1);
        if (pressed is { } use)
            table.Press(use);
        // Runs past the whole timer even after a press, so an extra "no" at the time-out would
        // show up as a second answer.
        table.Wait(table.Timers.DefaultStartTimer + 1);

        Assert.Equal([expected], answers);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Everyone_sits_through_the_mayors_decision_and_is_told_whose_it_is(bool amIMayor, bool canAction)
    {
        using var table = new PortTable();
        var answers = new List<int>();
        List<int> defenders = amIMayor && canAction ? [3, 4] : [];
        // Those who only watch wait three seconds longer than the mayor does.
        var length = table.Timers.WaitForMayor + (amIMayor ? 0 : 3);

        table.Abilities.WaitForMayorAction(0, defenders, canAction, amIMayor, answers.Add);
        table.Wait(1);
        var told = (amIMayor, canAction) switch
        {
            (false, _) => PortsStaticTexts.WaitingForMayorsDecision,
            (true, false) => PortsStaticTexts.YouCannotUseYourAbility,
            _ => PortsStaticTexts.YouCanUseYourAbility,
        };
        Assert.Equal(told, table.Line);
        // One second has passed already, so this stops one second before the end, when no answer
        // may have come. The next three seconds cross the end, and -1 reports that nobody was
        // chosen.
        table.Wait(length - 2);
        Assert.Empty(answers);
        table.Wait(3);

        Assert.Equal([-1], answers);
    }

    [Fact]
    public void A_guardian_who_does_not_answer_stays_back()
    {
        using var table = new PortTable();
        var (stepped, answers) = (new List<float>(), new List<int>());

        table.Abilities.WaitForGuardianAction(0, true, false, 2, Clock.UtcNow, stepped.Add, answers.Add);
        table.Wait(table.Timers.EarlyMidDaySleep + 1);

        // Not answering gives -2 and leaves `stepped` empty, so the two callbacks tell staying
        // back from stepping in.
        Assert.Equal([-2], answers);
        Assert.Empty(stepped);
    }

    [Fact]
    public void A_guardian_who_steps_in_chooses_the_password_in_what_is_left_of_the_sleep()
    {
        using var table = new PortTable();
        var (stepped, answers) = (new List<float>(), new List<int>());

        table.Abilities.WaitForGuardianAction(0, true, false, 2, Clock.UtcNow, stepped.Add, answers.Add);
        table.Wait(4);
        table.Press(-1);
        table.Wait(0.5);

        var left = Assert.Single(stepped);
        // Four seconds went by before the press, so about that much is missing from the sleep; the
        // range leaves room for the half second after it.
        Assert.InRange(left, table.Timers.EarlyMidDaySleep - 5, table.Timers.EarlyMidDaySleep - 3.9f);
        table.Wait(table.Timers.EarlyMidDaySleep);
        // Once the guardian has stepped in, the end of the sleep must not add the answer for
        // staying back.
        Assert.Empty(answers);
    }

    [Fact]
    public void A_guardian_with_the_bomb_is_shown_its_password_and_then_chooses_in_the_whole_sleep()
    {
        using var table = new PortTable();
        var (stepped, answers) = (new List<float>(), new List<int>());

        table.Abilities.WaitForGuardianAction(0, true, true, 3, Clock.UtcNow, stepped.Add, answers.Add);
        table.Wait(8);

        // With the bomb no press is needed: `stepped` is called by itself within eight seconds and
        // gets the full sleep, not what is left of it.
        Assert.Equal([table.Timers.EarlyMidDaySleep], stepped);
        Assert.Empty(answers);
    }

    [Fact]
    public void Everyone_but_the_guardian_only_sees_the_countdown()
    {
        using var table = new PortTable();
        var (stepped, answers) = (new List<float>(), new List<int>());

        table.Abilities.WaitForGuardianAction(0, false, false, 3, Clock.UtcNow, stepped.Add, answers.Add);
        Assert.True(table.Root.timer.isTimerActive);
        // Waits beyond the sleep, so that a callback fired at the end of the countdown would be
        // caught too.
        table.Wait(table.Timers.EarlyMidDaySleep + 3);

        Assert.Empty(stepped);
        Assert.Empty(answers);
    }
}
