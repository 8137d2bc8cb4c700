using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>How long the steps that wait for answers last: alone among bots, until everyone has answered; else their whole time.</summary>
public sealed class StepLengthTests : GameServerTest
{
    private static readonly Timings Times = Timings.Default;

    [Fact]
    public async Task Alone_among_bots_a_vote_turn_ends_once_the_bots_have_answered_and_the_persons_raised_hand_was_seen()
    {
        var (match, people) = await Seat(1, seed: 3);
        var me = people[0];
        var seat = Rooms.Find(match)!.SeatOf(me);
        var raised = -1;
        RunUntil(() =>
        {
            // The person raises a hand in the first turn that lets them, at once, and keeps it down in the others.
            if (raised < 0 && Post.Responses<DefenseVotePlayerTurnResponse>(me) is { Count: > 0 } turns && turns[^1] is { IsVoteAvailable: true } open)
            {
                raised = turns.Count - 1;
                Assert.True(Ask(me, new DefenseVoteDemandRequest { Candidate = open.TurnDto.CurrentTurn }));
            }

            return Post.Responses<DefenseSpeakingTurnResponse>(me).Count > 0 || Post.Responses<NightAnnouncementResponse>(me).Count > 1;
        });

        // One day's defence vote: a turn lasts from its start to the next one's, less the pause between them.
        var day = Post.Responses<DefenseVotePlayerTurnResponse>(me).Take(Post.Responses<DefenseVotePlayerTurnResponse>(me)
            .FindIndex(raised, turn => turn.TurnDto.NextTurn < 0) + 1).ToList();
        var lengths = day.Zip(day.Skip(1), (turn, next) => (turn, Length: next.TurnDto.TurnStartTime - turn.TurnDto.TurnStartTime - Times.WaitTimeBetweenEachStep)).ToList();
        Assert.True(raised >= 0 && raised < lengths.Count, "The person had no vote to raise a hand in");
        foreach (var (turn, length) in lengths)
        {
            var index = day.IndexOf(turn);
            if (index == raised)
                Assert.InRange(length, Times.AnswerHold, Times.DefenseVoteTime - TimeSpan.FromMilliseconds(1));
            else if (turn.IsVoteAvailable)
                Assert.Equal(Times.DefenseVoteTime, length);
            else
                Assert.InRange(length, TimeSpan.Zero, Times.DefenseVoteTime - TimeSpan.FromMilliseconds(1));
        }

        // The person's own turn, in which they have no vote, is over once the bots have raised or kept down their hands.
        Assert.Contains(lengths, turn => turn.turn.TurnDto.CurrentTurn == seat);
    }

    [Fact]
    public async Task A_person_who_ends_their_own_turn_reads_that_they_did_before_the_next_turn_is_named()
    {
        var (match, people) = await Seat(1, seed: 3);
        var me = people[0];
        var seat = Rooms.Find(match)!.SeatOf(me);
        RunUntil(() => Post.Responses<BlindDayPlayerSpeakingResponse>(me).LastOrDefault()?.PlayerTurnDto.CurrentTurn == seat);
        var turns = Post.Responses<BlindDayPlayerSpeakingResponse>(me).Count;
        Assert.True(Ask(me, new GameRules.Application.Contract.Boundary.Input.Requests.SkippingSpeakRequestModel()));
        var ended = Time.GetUtcNow();
        RunUntil(() => Post.Responses<BlindDayPlayerSpeakingResponse>(me).Count > turns || Post.Responses<DayToNightTransitionResponse>(me).Count > 0);

        var next = Post.Responses<BlindDayPlayerSpeakingResponse>(me).Skip(turns).Select(turn => (DateTimeOffset?)turn.PlayerTurnDto.TurnStartTime)
            .FirstOrDefault() ?? Time.GetUtcNow();
        Assert.InRange(next - ended, Times.AnswerHold + Times.WaitTimeBetweenEachStep, Times.DaySpeakingTime);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public async Task A_nights_parts_end_once_their_choices_are_made_only_where_one_person_sits_among_bots(int people, bool alone)
    {
        var (_, accounts) = await Seat(people, seed: 4, firstRole: RoleList.Doctor);
        var doctor = accounts[0];
        var healed = false;
        RunUntil(() =>
        {
            if (!healed && Post.Responses<UseHealAbilityResponse>(doctor) is [var heal])
                healed = Ask(doctor, new DoctorHealAbilityRequest { Target = heal.AvailablePlayers[0] });
            return Post.Responses<NightPartThreeAnnouncementResponse>(doctor).Count > 0;
        });

        var one = Post.Responses<NightPartOneAnnouncementResponse>(doctor)[0];
        var two = Post.Responses<NightPartTwoAnnouncementResponse>(doctor)[0];
        var three = Post.Responses<NightPartThreeAnnouncementResponse>(doctor)[0];
        var partOne = two.StartTime - one.StartTime - Times.NightPartOneToTwoTransitionTime;
        var partTwo = three.StartTime - two.StartTime - Times.NightPartTwoToThreeTransitionTime;
        if (alone)
        {
            // The doctor chooses nothing in the first part: it is the bots', and over once they have chosen.
            Assert.InRange(partOne, TimeSpan.FromSeconds(1), Times.NightPartOneTime - TimeSpan.FromSeconds(1));
            // The doctor's heal, made at once, is read for a moment, and then the part is over as soon as the bots' are made.
            Assert.InRange(partTwo, Times.AnswerHold, Times.NightPartTwoTime - TimeSpan.FromSeconds(1));
            // The last part tells the doctor nothing, and its countdown says that it is brief.
            Assert.Equal(Times.NightPartBrief, three.EndTime - three.StartTime);
        }
        else
        {
            Assert.Equal((Times.NightPartOneTime, Times.NightPartTwoTime, Times.NightPartThreeTime), (partOne, partTwo, three.EndTime - three.StartTime));
        }
    }
}
