/*
 * Checks how a bot's mind turns what it has seen into suspicion, votes, night targets, rulings and
 * letters. A test feeds gestures and mornings to the bot's Memory, or changes the game's player
 * controller, and then asks its Day, Night, Suspicions, Moderation or Letters for a decision.
 * Those that run over SeatedBot.Many demand the rule of each bot in turn, so one exception fails
 * the test. The expectations rest on a fixed deal: seats 0 to 2 are rizov, 3 is the Roriva and 4
 * to 11 are the citizens' seats.
 */
using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Bots;

public sealed class BotMindTests
{
    [Fact]
    public void A_detective_shows_what_it_has_found_and_asks_about_nobody_twice() =>
        Assert.All(SeatedBot.Many(RoleList.Detective), bot =>
        {
            // Offers the same full list at each call, so only what the bot remembers can keep it
            // from asking about the same seat twice.
            int Inquire() => bot.Answer<int>(answer => bot.Selection.WaitForSelectToInquire(0, bot.Mind.View.Others, answer, 28));

            var found = Inquire();
            // The night has to end before the day is asked about: the asserts below expect the bot
            // to treat the seat it inquired about as an enemy, with a dislike, a vote and no
            // challenge.
            bot.Common.EndOfTheNight(new(true, true), true, [], () => { });

            Assert.Contains(Gesture.Dislike, bot.Mind.Day.ReactionsTo(found));
            Assert.True(bot.VotesFor(found));
            Assert.False(bot.Mind.Day.GrantsChallenge(found));
            Assert.NotEqual(found, Inquire());
        });

    [Fact]
    public void Those_who_hounded_a_victim_of_the_night_are_suspected_and_its_own_suspects_too() =>
        Assert.All(SeatedBot.Many(RoleList.NormalCitizen1), bot =>
        {
            var (memory, suspicions) = (bot.Mind.Memory, bot.Mind.Suspicions);
            // The figures are taken before any gesture, because the test is about the direction in
            // which they move and not their size.
            float[] before = [suspicions.Of(0), suspicions.Of(1), suspicions.Of(2)];
            // Seat 5 will be the victim. Seat 0 votes against it, seat 1 is disliked by it and
            // seat 2 praises it, so each of the three stands for one way of being tied to a death.
            memory.Saw(Gesture.Vote, from: 0, towards: 5);
            memory.Saw(Gesture.Dislike, from: 5, towards: 1);
            memory.Saw(Gesture.Like, from: 2, towards: 5);

            // The gestures have to be in memory before this morning, which is when the death of
            // seat 5 gives them their meaning. Seats 0 and 1 must then end higher than they began,
            // and seat 2 lower.
            memory.SawMorning([5], bombCarrier: -1);

            Assert.True(suspicions.Of(0) > before[0]);
            Assert.True(suspicions.Of(1) > before[1]);
            Assert.True(suspicions.Of(2) < before[2]);
        });

    [Fact]
    public void Three_who_only_ever_praise_one_another_fall_under_suspicion() =>
        Assert.All(SeatedBot.Many(RoleList.NormalCitizen1), bot =>
        {
            // Citizens all, as it happens: the bot has only their conduct to go by.
            int[] clique = [4, 7, 9];
            var before = bot.Mind.View.Others.ToDictionary(id => id, bot.Mind.Suspicions.Of);
            for (var day = 0; day < 3; day++)
            {
                // Pairs the clique with itself, which gives nine pairs a round, a seat's praise of
                // itself among them. After three rounds each of the three has praised each of the
                // others three times.
                foreach (var (from, towards) in clique.SelectMany(_ => clique, (from, towards) => (from, towards)))
                    bot.Mind.Memory.Saw(Gesture.Like, from, towards);
            }

            // The comparison works both ways: all three must rise by more than 0.3, and nobody
            // else may. It also minds the order, so Others has to list 4 before 7 and 7 before 9.
            Assert.Equal(clique, before.Keys.Where(id => bot.Mind.Suspicions.Of(id) > before[id] + 0.3f));
        });

    [Fact]
    public void The_rizov_cover_for_each_other_and_turn_on_an_accuser() => Assert.All(SeatedBot.Many(RoleList.Magician), bot =>
    {
        // The remainder runs 0, 1, 2 three times over, so seat 5 dislikes each of the three rizov
        // seats three times.
        for (var count = 0; count < 9; count++)
            bot.Mind.Memory.Saw(Gesture.Dislike, from: 5, towards: count % 3);

        Assert.False(bot.VotesFor(0) || bot.VotesFor(2));
        Assert.DoesNotContain(Gesture.Dislike, bot.Mind.Day.ReactionsTo(2));
        Assert.True(bot.VotesFor(5));
        // Offered an ally and the accuser, the bot must put out the accuser.
        Assert.Equal(5, bot.Answer<int>(answer => bot.Selection.WaitForFinalVote(0, [2, 5], true, answer, -1)));
    });

    /// <summary>
    /// While a weighing is open the figures stand still, and they must be the ones that the bot
    /// would have given without it. The three cases repeat this for a citizen, for a rizov and for
    /// a detective with a spared seat.
    /// </summary>
    [Theory]
    [InlineData(RoleList.NormalCitizen1, false)]
    [InlineData(RoleList.Magician, false)]
    [InlineData(RoleList.Detective, true)]
    public void A_bot_weighing_a_speech_thinks_what_it_thinks_at_any_other_moment_and_afresh_once_it_has_heard_more(
        RoleList role, bool hasSparedSeat)
    {
        var bot = new SeatedBot(role, seed: 4, day: 3, spared: hasSparedSeat ? new HashSet<int>([7]) : null);
        var (memory, suspicions, view) = (bot.Mind.Memory, bot.Mind.Suspicions, bot.Mind.View);
        memory.Saw(Gesture.Dislike, from: 4, towards: view.Me);
        memory.Saw(Gesture.Vote, from: 7, towards: 0);
        memory.Saw(Gesture.Like, from: 1, towards: 9);
        memory.SawMorning([10], bombCarrier: -1);
        var seats = Enumerable.Range(0, view.Seats).ToList();
        // Puts three facts about each seat into one string, so that a change in any of them at any
        // seat shows as a difference. Standing is asked only about others who are still playing;
        // the bot's own seat and the dead get -1 in its place.
        string Reading() => string.Join(" ", seats.Select(seat =>
            $"{suspicions.Of(seat)}/{(view.IsPlaying(seat) && seat != view.Me ? suspicions.Standing(seat) : -1)}/{suspicions.IsKnownEnemy(seat)}"));

        var outside = Reading();
        string? inside = null, twice = null, held = null;
        using (suspicions.Weighing())
        {
            (inside, twice) = (Reading(), Reading());
            // A weighing within one is the same weighing, whose end ends nothing: the figures hold until the outer one ends.
            using (suspicions.Weighing())
                Assert.Equal(outside, Reading());
            // The memory takes these four dislikes at once, but the reading that follows must
            // still match the one from before the weighing. They may count only when the outer
            // weighing has ended.
            for (var count = 0; count < 4; count++)
                memory.Saw(Gesture.Dislike, from: 8, towards: view.Me);
            held = Reading();
        }

        Assert.Equal(outside, inside);
        Assert.Equal(outside, twice);
        Assert.Equal(outside, held);

        // What it heard after the speech moves its figures again.
        Assert.NotEqual(outside, Reading());
        // A second weighing has to start from the new evidence. If it brought back the first one's
        // figures, it would differ from the plain reading below.
        using (suspicions.Weighing())
            inside = Reading();
        Assert.Equal(Reading(), inside);
    }

    /// <summary>
    /// Being spared outranks the evidence. The bot may neither vote for such a seat nor choose it
    /// at night, however strongly the facts speak against it.
    /// </summary>
    [Theory]
    [InlineData(RoleList.AlCapone)]
    [InlineData(RoleList.Roriva)]
    [InlineData(RoleList.Professional)]
    public void A_spared_seat_is_never_turned_on_even_when_it_is_known_to_be_an_enemy(RoleList role) =>
        Assert.All(SeatedBot.Many(role, day: 6, spared: new HashSet<int>([3, 6])), bot =>
        {
            // Each of them has hounded the bot, and the facts speak against them.
            foreach (var enemy in new[] { 3, 6 })
            {
                for (var count = 0; count < 6; count++)
                    bot.Mind.Memory.Saw(Gesture.Dislike, from: enemy, towards: bot.Mind.View.Me);
            }

            var (day, night, others) = (bot.Mind.Day, bot.Mind.Night, bot.Mind.View.Others);
            Assert.False(bot.VotesFor(3) || bot.VotesFor(6));
            Assert.False(day.VotesOut(3));
            Assert.True(day.AsksForChallenge(3));
            // Seat 9 is the only one on this list that may be chosen. The assert rules out the
            // spared two and leaves the rest to the bot.
            Assert.DoesNotContain(day.ChooseExile([3, 6, 9]), new[] { 3, 6 });
            // With nobody but spared seats to choose from, the answer is -1, the choice of nobody.
            Assert.Equal(-1, day.MostSuspected([3, 6]));
            // Each role is asked for all four picks, whether or not it has the ability in play, so
            // the rule is checked in every chooser.
            int[] picks = [night.MostDangerous(others), night.Snipe(others), night.Enchant(others), night.PlantBomb(others).Carrier];
            Assert.DoesNotContain(3, picks);
            Assert.DoesNotContain(6, picks);
        });

    [Fact]
    public void A_table_that_has_stopped_losing_players_is_voted_down_to_a_result_even_past_a_spared_seat()
    {
        // The rizov and the spared Roriva are all that is left: the Roriva cannot be shot, and the rizov do not vote each other.
        Assert.All(SeatedBot.Many(RoleList.AlCapone, day: 8, spared: new HashSet<int>([3])), bot =>
        {
            // The second argument is a count: this takes out seats 4 to 11 and leaves 0 to 3 in
            // the game.
            foreach (var citizen in Enumerable.Range(4, 8))
                bot.Game.playerController.AddSpectator(citizen);
            var memory = bot.Mind.Memory;
            // Two mornings without a death are not yet a stalemate, so the spared seat still
            // holds. The third one below tips it.
            memory.SawMorning([], -1);
            memory.SawMorning([], -1);
            Assert.False(memory.IsStalemate);
            Assert.False(bot.VotesFor(3));

            memory.SawMorning([], -1);
            Assert.True(memory.IsStalemate);
            Assert.True(bot.VotesFor(3) && bot.Mind.Day.VotesOut(3));
            // The stalemate lifts the protection of the spared seat but not that of an ally: seat
            // 1 is a rizov like the bot.
            Assert.False(bot.VotesFor(1));

            // A death ends the stalemate, and the spared seat is spared again.
            memory.SawMorning([5], -1);
            Assert.False(memory.IsStalemate);
            Assert.False(bot.VotesFor(3));
        });

        // Each quiet day a citizen votes against more of the others, until every vote puts somebody to defence.
        Assert.All(SeatedBot.Many(RoleList.Doctor), bot =>
        {
            int Against() => bot.Mind.View.Others.Count(other => bot.Mind.Day.VotesForDefence(other));
            List<int> counts = [];
            for (var morning = 0; morning < 6; morning++)
            {
                bot.Mind.Memory.SawMorning([], -1);
                counts.Add(Against());
            }

            // Comparing the list with its sorted self proves that the count never falls, though it
            // may stay level for a day. The next two asserts add that it does rise, and that by
            // the sixth quiet morning it takes in everybody else.
            Assert.Equal(counts.Order(), counts);
            Assert.True(counts[^1] > counts[0]);
            Assert.Equal(bot.Mind.View.Others.Count, counts[^1]);
        });
    }

    [Fact]
    public void Accused_seats_go_to_defence_at_every_seat_and_the_bots_share_its_votes_so_that_the_players_can_tie_them()
    {
        HashSet<int> accused = [1, 4];
        int[] defenders = [1, 4, 7];
        // Twelve seats less the three defenders leave nine voters. Each takes a turn as the spared
        // player, while the other eight are bots.
        var voters = Enumerable.Range(0, 12).Where(seat => !defenders.Contains(seat)).ToList();

        // Whichever voter is the spared player, the bots leave the two accused at most one vote apart, and give the third
        // defender none. Allies vote against them too, and the mayor lets the vote stand.
        foreach (var player in voters)
        {
            var bots = voters.Where(seat => seat != player)
                .Select(seat => new SeatedBot(SeatedBot.Deal[seat], seed: seat, spared: new HashSet<int>([player]), accused: accused))
                .ToList();
            Assert.All(bots, bot => Assert.True(bot.VotesFor(1) && bot.VotesFor(4) && bot.Mind.Day.VotesOut(4)));
            // -1 is the mayor's choice to cancel nobody's exile. The question goes to every bot,
            // whatever its role.
            Assert.All(bots, bot => Assert.Equal(-1, bot.Mind.Day.DecideAsMayor([1, 4])));
            // Eight bots vote, and the next assert allows only seats 1 and 4 among their choices.
            // The difference between two counts that add up to 8 is even, so the range of 0 to 1
            // admits four votes each and nothing else.
            var counts = bots.Select(bot => bot.Mind.Day.ChooseExile(defenders)).CountBy(vote => vote).ToDictionary();
            Assert.Equal([1, 4], counts.Keys.Order());
            Assert.InRange(Math.Abs(counts[1] - counts[4]), 0, 1);
        }
    }

    [Fact]
    public void The_rizov_leave_the_bombs_carrier_to_the_bomb_and_a_spared_bomber_sets_it_on_the_first_night()
    {
        Assert.All(SeatedBot.Many(RoleList.AlCapone), bot =>
        {
            // Asks for the target twice, before and after the bomber's action against that seat is
            // recorded. The second answer has to be another seat, or two of the team's actions
            // would be spent on one victim.
            var carrier = bot.Mind.Night.MostDangerous(bot.Mind.View.Others);
            bot.Game.playerController.AddNightActionData(new(2, RoleList.Bomber, carrier, abilityData: 3));
            Assert.NotEqual(carrier, bot.Mind.Night.MostDangerous(bot.Mind.View.Others));
        });

        Assert.All(SeatedBot.Many(RoleList.Bomber, spared: new HashSet<int>([2])), bot =>
        {
            var shot = bot.Mind.Night.MostDangerous(bot.Mind.View.Others);
            // Here the order is turned round: the shot is recorded first, and the bomb has to
            // avoid it.
            bot.Game.playerController.AddNightActionData(new(0, RoleList.AlCapone, shot));
            var (carrier, password) = bot.Mind.Night.PlantBomb(bot.Mind.View.Others);
            // The lower bound of 3 keeps the bomb away from the rizov in seats 0 to 2, and also
            // rejects -1, so the bomb must really be planted.
            Assert.True(carrier >= 3 && carrier != shot, $"The bomb went before {carrier}, whom the allies shoot at {shot}.");
            Assert.InRange(password, 1, 4);
        });
    }

    [Fact]
    public void A_bombed_seat_gets_the_bomb_on_the_first_night_spared_or_not_and_nobody_shoots_it_or_steps_in_for_it()
    {
        // The player at 11 is both spared and bombed; 5 is only bombed, and the bomb goes to the first of them offered.
        HashSet<int> bombed = [11, 5];
        Assert.All(SeatedBot.Many(RoleList.Bomber, spared: new HashSet<int>([11]), bombed: bombed), bot =>
        {
            // Seat 3 comes first but is not bombed, so 11 is the first offered seat that
            // qualifies, although it is spared too.
            var (carrier, password) = bot.Mind.Night.PlantBomb([3, 11, 5]);
            Assert.Equal(11, carrier);
            Assert.InRange(password, 1, 4);
            Assert.Equal(5, bot.Mind.Night.PlantBomb([5, 4]).Carrier);
            Assert.DoesNotContain(bot.Mind.Night.MostDangerous(bot.Mind.View.Others), bombed);
        });

        Assert.All(new[] { RoleList.AlCapone, RoleList.Roriva, RoleList.Professional }.SelectMany(role => SeatedBot.Many(role, day: 6, bombed: bombed)), bot =>
        {
            // Each bombed seat has given the bot every reason to shoot it.
            foreach (var enemy in bombed)
            {
                for (var count = 0; count < 6; count++)
                    bot.Mind.Memory.Saw(Gesture.Dislike, from: enemy, towards: bot.Mind.View.Me);
            }
            Assert.DoesNotContain(bot.Mind.Night.Kill(bot.Mind.View.Others), bombed);
            Assert.DoesNotContain(bot.Mind.Night.Snipe(bot.Mind.View.Others), bombed);
        });

        // The guardian leaves the carrier to guess, though it trusts it above anybody.
        Assert.All(SeatedBot.Many(RoleList.Guardian, spared: new HashSet<int>([11]), bombed: bombed), bot =>
        {
            bot.Mind.Memory.SawMorning([], bombCarrier: 11);
            Assert.False(bot.Mind.Day.StepsInForBomb());
        });
        // The counterpart of the check above: without the bombed set at least one guardian does
        // step in for seat 11. That shows that it is the set which holds the others back, and not
        // a general unwillingness.
        Assert.Contains(SeatedBot.Many(RoleList.Guardian, spared: new HashSet<int>([11])), bot =>
        {
            bot.Mind.Memory.SawMorning([], bombCarrier: 11);
            return bot.Mind.Day.StepsInForBomb();
        });
    }

    [Fact]
    public void A_game_master_grows_sterner_with_a_heckler_and_removes_only_one_who_has_stayed_away()
    {
        var god = new SeatedBot(RoleList.God);
        var moderation = god.Mind.Moderation;

        List<Ruling?> rulings = [];
        // Each speech brings three dislikes from seat 4. The first two pass without a ruling and
        // the third draws one, so five speeches give five rulings. The count has to start anew
        // each time, or the early dislikes of the next speech would not return null.
        for (var speech = 0; speech < 5; speech++)
        {
            Assert.Null(moderation.OnSpeech());
            Assert.Null(moderation.OnDislike(4));
            Assert.Null(moderation.OnDislike(4));
            rulings.Add(moderation.OnDislike(4));
        }

        Assert.Equal(
            [
                GodAction.PrivateWarning, GodAction.PublicWarning, GodAction.VotePermission, GodAction.VotePermission,
                GodAction.EndOfNightKick,
            ],
            rulings.Select(ruling => ruling?.Action));

        // The absence is measured on the clock and looked at when a speech starts. Three minutes
        // bring nothing and five in all bring the removal, so the limit lies somewhere between the
        // two.
        god.Game.playerController.AddOffline(7);
        god.Pass(TimeSpan.FromMinutes(3));
        Assert.Null(moderation.OnSpeech());
        god.Pass(TimeSpan.FromMinutes(2));
        Assert.Equal(new Ruling(GodAction.InstantKick, 7), moderation.OnSpeech());
    }

    [Fact]
    public void Letters_are_persian_and_are_written_out_before_they_are_taken_away()
    {
        // The set drops repeated letters, so the count below is of different texts, over four days
        // and all the bots of each day.
        var letters = Enumerable.Range(1, 4)
            .SelectMany(day => SeatedBot.Many(RoleList.Roriva, day))
            .Select(bot => bot.Mind.Letters.Write())
            .ToHashSet();

        Assert.True(letters.Count > 20);
        Assert.All(letters, letter =>
        {
            // Rejects Latin letters, ASCII digits and braces, and also the Persian word for number
            // followed by 0, 4 or 13. Twelve seats counted from one have no 0 or 13, and 4 would
            // be the writer's own seat, 3 when counted from zero.
            Assert.DoesNotMatch("[A-Za-z0-9{}]|شماره (۰|۴|۱۳)", letter);
            // The time to write a letter grows with its length, and has to end more than 2 short
            // of the time for which the letter is shown. A longer text would vanish before its end
            // could be read.
            Assert.True(letter.Length * Beats.Character < new TimersConfig().ShowRorivaLetter - 2);
        });
    }
}
