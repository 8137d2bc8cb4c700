/*
 * Calls a bot's ports directly, on a `SeatedBot` whose clock is fake, and checks what the bot
 * answers and when. A test hands the port a callback that notes `bot.Now`; `Settle` or `Answer`
 * then runs time on until nothing is due, so no test waits in real time. `Answer` also demands
 * exactly one answer.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Bots;

public sealed class BotPortTests
{
    /// <summary>
    /// The time-out falls at what is left of the 20 seconds plus 2: 20 - 0 + 2 = 22, and 20 - 19 +
    /// 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 22)]
    [InlineData(19, 3)]
    public void A_choice_comes_after_a_pause_and_the_host_timer_two_seconds_after_the_turn(float spent, double timeout)
    {
        var bot = new SeatedBot(RoleList.Doctor);
        double answeredAt = -1, timedOutAt = -1;
        bot.Common.SetTimeoutCallback(() => timedOutAt = bot.Now, () => true, () => Beats.HostGrace);

        bot.Selection.WaitForSelectToHeal(spent, [1, 2, 3], _ => answeredAt = bot.Now, 20);
        bot.Settle();

        // With the whole turn left the bound is 4 s; with 19 s spent it is 20 - 19 = 1 s, so the
        // pause has to fit into what remains.
        Assert.InRange(answeredAt, 0.4, Math.Min(4, 20 - spent));
        Assert.Equal(timeout, timedOutAt, 0.01);
    }

    [Fact]
    public void A_turn_that_was_replaced_or_came_too_late_is_never_answered()
    {
        var bot = new SeatedBot(RoleList.Doctor);
        var timeouts = 0;
        bot.Common.SetTimeoutCallback(() => timeouts++, () => true, () => Beats.HostGrace);

        // 21 of 20 seconds are spent, so the time-out is reported within the call, before any time
        // passes.
        bot.Selection.WaitForSelectToHeal(21, [1], _ => Assert.Fail("Too late."), 20);
        Assert.Equal(1, timeouts);

        var isAnswered = false;
        bot.Selection.WaitForSelectToHeal(0, [1], _ => isAnswered = true, 20);
        // The ports share one seat and its timer, so this turn replaces the heal: the heal's
        // answer and its time-out are both dropped, and only the new turn brings the count from 1
        // to 2.
        bot.Ability.StartTimer(0, 5);
        bot.Settle();

        Assert.False(isAnswered);
        Assert.Equal(2, timeouts);
    }

    /// <summary>
    /// Seat 11 is the bot's own in `SeatedBot.Deal`; seat 3 is another's.
    /// </summary>
    [Theory]
    [InlineData(11, true, 2, 12)]
    [InlineData(3, false, 38, 45)]
    public void A_bot_cuts_its_own_speech_short_and_hears_anothers_out(int speaker, bool isCut, double least, double most)
    {
        var bot = new SeatedBot(RoleList.NormalCitizen1);

        var end = bot.Answer<(bool IsCut, double At)>(answer => bot.Common.ActivateVoice(
            speaker, -1, 0, true, true, false, false, null, (false, false), null, cut => answer((cut, bot.Now))));

        Assert.Equal(isCut, end.IsCut);
        Assert.InRange(end.At, least, most);
    }

    [Fact]
    public void One_of_the_last_three_talks_on_through_their_whole_time_and_falls_silent_at_its_end()
    {
        var bot = new SeatedBot(RoleList.NormalCitizen1);
        List<(bool IsOpen, double At)> microphone = [];

        var end = bot.Answer<double>(answer => bot.Common.ActivateVoice(
            bot.Mind.View.Me, -2, 0, false, false, false, false, [bot.Mind.View.Me, 3, 5], (true, false),
            isOpen => microphone.Add((isOpen, bot.Now)), _ => answer(bot.Now)));

        // A voice says one thing at a go; each opening is another.
        var openings = microphone.Where(change => change.IsOpen).Select(change => change.At).ToList();
        Assert.True(end > 35, $"The talk ended at {end} s.");
        Assert.True(openings.Count >= 4, $"The bot spoke at {string.Join(", ", openings)} s of a talk that ended at {end} s.");
        Assert.All(openings.Zip(openings.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 7, 10));
        // With the gaps above, this leaves no long silence before the end.
        Assert.True(end - openings[^1] < 10);
        Assert.Equal((false, end), microphone[^1]);
    }

    [Fact]
    public void A_guardian_who_is_shown_the_password_uses_it() => Assert.All(SeatedBot.Many(RoleList.Guardian), bot =>
        Assert.Equal(3, bot.Answer<int>(answer => bot.Ability.WaitForGuardianAction(
            0, true, true, 3, default, left => bot.Selection.WaitForSelectToChoosePassword(0, true, answer, left), answer))));

    /// <summary>
    /// Seats 0 to 4 and 7 to 11 trade their roles, while `Deal[5..7]` lands on 5 and 6 again, so
    /// the same bot sits in the same seat with the others' roles moved.
    /// </summary>
    [Fact]
    public void The_roles_that_a_seat_cannot_see_change_none_of_its_choices()
    {
        // The professional keeps seat 6 and the game master seat 12; everybody else changes places.
        RoleList[] otherDeal = [.. SeatedBot.Deal[7..12], .. SeatedBot.Deal[5..7], .. SeatedBot.Deal[..5], RoleList.God];

        for (var seed = 0; seed < 20; seed++)
            Assert.Equal(Choices(SeatedBot.Deal, seed), Choices(otherDeal, seed));

        static List<int> Choices(RoleList[] deal, int seed)
        {
            // So late in the match the professional shoots on a hunch.
            var bot = new SeatedBot(RoleList.Professional, seed, day: 8, deal);
            var others = bot.Mind.View.Others;
            var rizov = others.FindAll(bot.Game.playerController.IsRizov);
            // These two lists differ between the deals, yet the shot must not.
            var citizens = others.Except(rizov).ToList();
            var shot = bot.Answer<int>(answer => bot.Selection.WaitForSelectToSnipe(0, citizens, rizov, answer, 20));
            Assert.Contains(shot, others);

            bot.Common.HandleNight(
                new() { inGamePlayerIds = others, maxNightActionCount = 9, resetSpecialData = true, exitedPlayer = -1 },
                [], [.. deal], -1, RoleList.Professional, true, true, () => { }, () => { });
            bot.Common.HandleOceanNight(6, [Array.IndexOf(deal, RoleList.Ocean)], true, true, null, null, 1);
            // The comparison is by reference, so the flag is true for one deal and false for the
            // other.
            bot.Common.EndOfTheNight(new(true, deal == SeatedBot.Deal), false, others, () => { });
            bot.Settle();
            return [shot, .. others.FindAll(bot.VotesFor)];
        }
    }
}
