/*
 * Drives a MatchScript directly, without the backend, against FakeRoom, which holds the clock and
 * records what the script sends. Start makes the pair, and Run jumps the clock from one script
 * deadline to the next until a condition holds; NextTurn, TwoDefendants and ThreeLeft build on Run
 * to reach a certain situation. From there a test sets room.Now by hand or calls Handle, and
 * judges by the returned flag, the recorded responses, Playing and Winner. Setting the clock alone
 * changes nothing in the script until Advance or Handle is called.
 */
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Input.Requests.Chaos;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using GameRules.Application.Contract.Ports.Gateways;
using GameRules.Application.Contract.Ports.Providers;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// The script on a clock that moves only when the test says, and ticks only when the test asks: so a request can arrive
/// at the very end of a window before the room's timer has fired, as it can over the network.
/// </summary>
public class ScriptEdgeTests
{
    /// <summary>
    /// The smallest step the tests take back from a window's end: one of these before the end a
    /// request is still taken, at the end itself it is not.
    /// </summary>
    private static readonly TimeSpan Millisecond = TimeSpan.FromMilliseconds(1);

    [Fact]
    public void A_request_at_its_windows_end_is_refused_even_before_the_tick_that_closes_it()
    {
        var (room, script) = Start(gameMaster: false);
        var (end, other) = NextTurn(room, script, start: room.Now);

        room.Now = end - Millisecond;
        Assert.True(script.Handle(other, new PlayerLikeRequest()));

        (end, other) = NextTurn(room, script, start: end);
        // Advance is not called after this, so the script has not yet closed the turn. The
        // refusals below must come from comparing the time of the request with the turn's end.
        room.Now = end;
        var before = room.Sent;
        Assert.False(script.Handle(other, new PlayerLikeRequest()));
        // The speaker's own skip is bound by the same end as a listener's like.
        Assert.False(script.Handle(room.Speaking!.Value, new SkippingSpeakRequestModel()));
        Assert.Equal(before, room.Sent);
    }

    [Fact]
    public void A_like_refused_by_the_cooldown_can_be_given_once_it_has_passed()
    {
        var (room, script) = Start(gameMaster: false);
        var (end, liker) = NextTurn(room, script, start: room.Now);
        // A like in the turn's last millisecond carries its cooldown over into the next turn.
        room.Now = end - Millisecond;
        Assert.True(script.Handle(liker, new PlayerLikeRequest()));

        // The next turn opens a second later, inside the liker's cooldown.
        var next = NextTurn(room, script, start: end);
        var speaker = room.Speaking!.Value;
        // NextTurn picked somebody who does not speak in the following turn either, so the refusal
        // below cannot come from liking oneself.
        Assert.NotEqual(liker, speaker);
        Assert.False(script.Handle(liker, new PlayerLikeRequest()));
        // Two seconds outlast the cooldown, and the next line makes sure that the turn is still
        // open, so that the cooldown is the one thing that has changed.
        room.Now += TimeSpan.FromSeconds(2);
        Assert.True(room.Now < next.End);
        // The refused like did not use up this turn's reaction, since a dislike is still taken.
        // Once that is given, a like at the same moment is refused.
        Assert.True(script.Handle(liker, new PlayerDisLikeRequest()));
        Assert.False(script.Handle(liker, new PlayerLikeRequest()));
    }

    [Fact]
    public void A_listener_sends_a_sticker_it_owns_to_everyone_and_the_speaker_sends_none()
    {
        var (room, script) = Start(gameMaster: false);
        var (_, listener) = NextTurn(room, script, start: room.Now);
        var speaker = room.Speaking!.Value;
        // Both own the same sticker, so the speaker's refusal comes from speaking and not from
        // lacking the item. The listener's first try fails because "rose" was never added.
        room.Owned.Add((listener, "tea"));
        room.Owned.Add((speaker, "tea"));

        Assert.False(script.Handle(listener, new PlayerStickerRequest { StickerId = "rose" }));
        Assert.False(script.Handle(speaker, new PlayerStickerRequest { StickerId = "tea" }));
        Assert.True(script.Handle(listener, new PlayerStickerRequest { StickerId = "tea" }));

        // A single echo also shows that the two refused stickers were sent to nobody.
        var echoed = Assert.Single(room.Of<PlayerStickerResponse>(speaker));
        Assert.Equal((listener, "tea"), (echoed.PlayerId, echoed.StickerId));
        Assert.Single(room.Of<PlayerStickerResponse>(listener));
    }

    [Fact]
    public void Only_the_speaker_pings_another_living_seat_while_pings_are_on_once_a_cooldown()
    {
        var (room, script) = Start(gameMaster: false);
        var (end, other) = NextTurn(room, script, start: room.Now);
        var speaker = room.Speaking!.Value;
        PlayerPingRequest Ping(int receiver, PingType type = PingType.Accuse) => new() { ReceiverId = receiver, PingType = type };

        Assert.False(script.Handle(other, Ping(speaker)));
        Assert.False(script.Handle(speaker, Ping(speaker)));
        // Seats run from 0 to ServerTable.Players - 1, so this number is the first one past the
        // table.
        Assert.False(script.Handle(speaker, Ping(ServerTable.Players)));
        // Sender, receiver and time are those of the lawful ping further down, so the type alone
        // brings the refusal.
        Assert.False(script.Handle(speaker, Ping(other, (PingType)7)));
        room.IsPingingActive = false;
        Assert.False(script.Handle(speaker, Ping(other)));
        room.IsPingingActive = true;
        Assert.Empty(room.Of<PlayerPingResponse>(other));

        // The refusals spent nothing: the first lawful ping goes to everyone, and the next waits for the cooldown.
        Assert.True(script.Handle(speaker, Ping(other)));
        var echoed = Assert.Single(room.Of<PlayerPingResponse>(other));
        Assert.Equal((speaker, other, PingType.Accuse), (echoed.PlayerId, echoed.ReceiverId, echoed.PingType));
        Assert.Single(room.Of<PlayerPingResponse>(speaker));
        // Another type to the same receiver is refused as well: the cooldown does not look at the
        // type.
        Assert.False(script.Handle(speaker, Ping(other, PingType.Vindicate)));
        room.Now += TimeSpan.FromSeconds(2);
        Assert.True(script.Handle(speaker, Ping(other, PingType.Vindicate)));

        // Once the turn has passed on, the one who spoke pings no more.
        NextTurn(room, script, start: end);
        Assert.NotEqual(speaker, room.Speaking);
        // The cooldown is over again, so the ping is refused because the sender's turn has passed.
        room.Now += TimeSpan.FromSeconds(2);
        Assert.False(script.Handle(speaker, Ping(other)));
        // Two pings were accepted in all, and the refused ones left no trace with the receiver.
        Assert.Equal(2, room.Of<PlayerPingResponse>(other).Count);
    }

    [Fact]
    public void The_game_master_removes_nobody_at_once_outside_a_turn_and_a_removal_by_night_ordered_in_the_day_leaves_at_the_morning()
    {
        var (room, script) = Start(gameMaster: true);
        var master = ServerTable.GameMasterSeat;
        // The master's powers start with this grant, so requests sent earlier would test something
        // else.
        Run(room, script, () => room.Of<GameMasterActionPermissionGrantedResponse>(master).Any());

        // Between two speeches the powers hold, but no turn is there to end and announce a removal.
        var (end, target) = NextTurn(room, script, start: room.Now);
        // Half a second past the end falls into the pause between two turns. Advance then closes
        // the old turn, and the SpeakerAt check confirms that no other has opened.
        room.Now = end + TimeSpan.FromMilliseconds(500);
        script.Advance();
        Assert.Null(room.SpeakerAt(room.Now));
        // Counted before the first refusal, as the starting point for the sum taken in the votes.
        var rejected = room.Of<GameMasterActionRejectedResponse>(master).Count;
        Assert.False(script.Handle(master, new GameMasterInstantEliminationRequest { Target = target }));

        // The kick at the next morning is taken while the powers last, once; in the votes it is refused.
        Assert.True(script.Handle(master, new GameMasterNightEliminationRequest { Target = target }));
        Assert.False(script.Handle(master, new GameMasterNightEliminationRequest { Target = target }));
        Assert.Single(room.Of<GameMasterUsedUpEliminationAbilityResponse>(master));
        Run(room, script, () => room.Of<DefenseVotePlayerTurnResponse>(master).Any());
        Assert.False(script.Handle(master, new GameMasterNightEliminationRequest { Target = target }));
        // Three requests were refused since the count, but two rejections came: the removal at
        // once and the kick during the votes. The repeated kick ran into the limit, which is
        // reported by the used-up notice instead.
        Assert.Equal(rejected + 2, room.Of<GameMasterActionRejectedResponse>(master).Count);
        // An accepted night kick only books the removal; the target goes on playing through the
        // rest of the day.
        Assert.Contains(target, script.Playing);

        // The next morning announces it, and the player is out.
        Run(room, script, () => room.Of<GameMasterNightEliminationResponse>(master).Any());
        Assert.Equal([target], room.Of<GameMasterNightEliminationResponse>(master).Single().Targets);
        Assert.DoesNotContain(target, script.Playing);
    }

    [Fact]
    public void A_kick_at_once_on_the_day_after_a_kick_at_the_next_morning_is_answered_with_the_limit_of_one()
    {
        var (room, script) = Start(gameMaster: true);
        var master = ServerTable.GameMasterSeat;
        Run(room, script, () => room.Of<GameMasterActionPermissionGrantedResponse>(master).Any());
        var (_, target) = NextTurn(room, script, start: room.Now);
        Assert.True(script.Handle(master, new GameMasterNightEliminationRequest { Target = target }));
        // A second grant means that the following day has begun and the kick booked on the first
        // day lies behind.
        Run(room, script, () => room.Of<GameMasterActionPermissionGrantedResponse>(master).Count() == 2);
        // A turn must be open, or the removal at once would be refused for the lack of one and
        // never reach the limit.
        NextTurn(room, script, start: room.Now);
        var rejected = room.Of<GameMasterActionRejectedResponse>(master).Count;
        script.Handle(master, new GameMasterInstantEliminationRequest { Target = room.Speaking!.Value });
        // The kind of answer matters here: no further rejection is sent, and there is one used-up
        // notice in all.
        Assert.Equal(rejected, room.Of<GameMasterActionRejectedResponse>(master).Count);
        Assert.Single(room.Of<GameMasterUsedUpEliminationAbilityResponse>(master));
    }

    [Fact]
    public void The_bombs_wake_ups_are_open_prompts_until_answered_and_one_who_left_decides_nothing()
    {
        var (room, script) = Start(gameMaster: false);
        Run(room, script, () => room.Of<NightPartOneAnnouncementResponse>(0).Any());
        // The bomber is known by the prompt and the guardian by the role. Single demands exactly
        // one of each.
        var bomber = Enumerable.Range(0, ServerTable.Players).Single(seat => room.Of<UsePlantBombAbilityResponse>(seat).Any());
        var guardian = Enumerable.Range(0, ServerTable.Players).Single(seat => script.RoleOf(seat) == RoleList.Guardian);
        // The guardian is passed over so that the two wake-ups go to different seats and can be
        // told apart.
        var carrier = room.Of<UsePlantBombAbilityResponse>(bomber).Single().AvailablePlayers.First(seat => seat != guardian);
        Assert.True(script.Handle(bomber, new PlantBombAbilityRequest { Target = carrier, Password = 2 }));

        Run(room, script, () => script.OpenPrompts(guardian).Any());
        // Either of the two wake-ups is accepted, so the check goes by type name.
        Assert.Contains(script.OpenPrompts(guardian).Single().GetType().Name, new[] { "BombGuardianWakeUpResponse", "BombGuardianWakeUpHintedResponse" });
        Assert.True(script.Handle(guardian, new ExitGameRequestModel()));
        // The password is the right one, so the refusal is due to the guardian having left while
        // the prompt was open.
        Assert.False(script.Handle(guardian, new BombGuardianSacrificialDefuseRequest { Password = 2 }));

        // With the guardian gone the decision falls to the carrier, and no sacrifice may have been
        // announced in between.
        Run(room, script, () => script.OpenPrompts(carrier).Any());
        Assert.IsType<BombDefusalWakeUpResponse>(script.OpenPrompts(carrier).Single());
        Assert.Empty(room.Of<BombGuardianChoseToSacrificeResponse>(carrier));
        Assert.True(script.Handle(carrier, new BombDefusalPasswordRequest { Password = 2 }));
        Assert.Empty(script.OpenPrompts(carrier));
        // The first answer closed the prompt, so a second guess cannot replace it.
        Assert.False(script.Handle(carrier, new BombDefusalPasswordRequest { Password = 3 }));
        // The carrier's 2 matches the planted 2, so the bomb is defused and the carrier stays in
        // the game.
        Run(room, script, () => room.Of<BombSuccessfulDefuseResponse>(carrier).Any());
        Assert.Contains(carrier, script.Playing);
    }

    [Fact]
    public void A_match_won_by_a_walk_out_in_the_elimination_vote_votes_no_more()
    {
        var (room, script) = Start(gameMaster: false);
        var defendants = TwoDefendants(room, script);
        // With the two defendants alone left, some side has surely won.
        foreach (var walker in script.Playing.Where(seat => !defendants.Contains(seat)))
            if (script.Winner == TeamsideRole.None)
                Assert.True(script.Handle(walker, new ExitGameRequestModel()));
        Assert.NotEqual(TeamsideRole.None, script.Winner);

        Run(room, script, () => room.Of<FinishGameResponse>(0).Any());
        // Seat 0 was told of one elimination turn only, so the second defendant's turn was never
        // opened.
        Assert.Single(room.Of<NormalEliminationVotePlayerTurnResponse>(0));
        // Filtering the defendants by Playing must give back the same list: neither was voted out
        // after the win.
        Assert.Equal(defendants, defendants.Where(script.Playing.Contains));
    }

    [Fact]
    public void An_elimination_vote_counts_only_for_the_candidate_it_names_while_that_candidate_is_up()
    {
        var (room, script) = Start(gameMaster: false);
        var defendants = TwoDefendants(room, script);
        // The last turn announced is the one now open.
        var up = room.Of<NormalEliminationVotePlayerTurnResponse>(0)[^1].TurnDto.CurrentTurn;
        var other = defendants.Single(seat => seat != up);
        var voterSeat = script.Playing.First(seat => !defendants.Contains(seat));
        // A press made in the other candidate's turn, arriving in this one, is no vote for this candidate.
        var announced = room.Of<VoteDemandResponse>(0).Count;
        Assert.False(script.Handle(voterSeat, new NormalEliminationVoteDemandRequest { Candidate = other }));
        // A refused vote must not be shown to the table either, so the number of announced votes
        // stays the same.
        Assert.Equal(announced, room.Of<VoteDemandResponse>(0).Count);
        Assert.True(script.Handle(voterSeat, new NormalEliminationVoteDemandRequest { Candidate = up }));
        // One vote per voter for a candidate: the repeat is refused although it names the right
        // one.
        Assert.False(script.Handle(voterSeat, new NormalEliminationVoteDemandRequest { Candidate = up }));
    }

    [Fact]
    public void A_match_won_by_a_walk_out_in_the_chaos_shakes_no_more_hands()
    {
        var (room, script) = Start(gameMaster: false);
        var three = ThreeLeft(room, script);
        // The match must still be undecided, or the chaos would never begin and the test would
        // prove nothing.
        Assert.Equal(TeamsideRole.None, script.Winner);

        Run(room, script, () => room.Of<ChaosStartedAnnouncementResponse>(0).Any());
        // Index 1 is the citizen of the three; this exit decides the match.
        Assert.True(script.Handle(three[1], new ExitGameRequestModel()));
        Assert.NotEqual(TeamsideRole.None, script.Winner);
        // Counted after the exit, so that whatever it announced is already included and only later
        // departures would raise the number.
        var departed = room.Of<EliminatedPlayerAnnouncementResponse>(0).Count;

        Run(room, script, () => room.Of<FinishGameResponse>(0).Any());
        Assert.Empty(room.Of<ChaosHandshakingResponse>(three[0]));
        Assert.Equal(departed, room.Of<EliminatedPlayerAnnouncementResponse>(0).Count);
    }

    [Fact]
    public void A_chaos_in_which_every_hand_is_shaken_speaks_again_before_it_shakes_hands_again()
    {
        var (room, script) = Start(gameMaster: false);
        var three = ThreeLeft(room, script);

        // A ring: each takes the next one's hand, so nobody is left out.
        Run(room, script, () => room.Of<ChaosHandshakingResponse>(three[0]).Any());
        Assert.Single(room.Of<ChaosStartedAnnouncementResponse>(0));
        // Index 0 takes the hand of 1, 1 that of 2, and 2 that of 0 through the remainder by 3.
        for (var index = 0; index < 3; index++)
            Assert.True(script.Handle(three[index], new ChaosHandshakingSelectionRequest { selectedPlayer = three[(index + 1) % 3] }));
        // The last hand is seen shaken for a moment before the outcome.
        script.Advance();
        Assert.Empty(room.Of<ChaosHandshakingResultResponse>(0));
        Assert.Equal(room.Now + TimeSpan.FromSeconds(1), script.Deadline);
        // A second start of the chaos shows that the ring settled nothing; the one result sent so
        // far must say that it is not over.
        Run(room, script, () => room.Of<ChaosStartedAnnouncementResponse>(0).Count == 2);
        Assert.False(Assert.Single(room.Of<ChaosHandshakingResultResponse>(0)).IsOver);
        // When the second round starts there is still just the first handshake prompt. The next
        // line waits for another, so the speaking comes in between.
        Assert.Single(room.Of<ChaosHandshakingResponse>(three[0]));
        Run(room, script, () => room.Of<ChaosHandshakingResponse>(three[0]).Count == 2);
    }

    [Fact]
    public void A_match_won_by_a_walk_out_in_the_night_ends_without_the_rest_of_it()
    {
        var (room, script) = Start(gameMaster: false);
        Run(room, script, () => room.Of<BlindDayAnnouncementResponse>(0).Any());
        var rizov = script.Playing.Where(seat => RoleSides.SideOf(script.RoleOf(seat)) == TeamsideRole.Rizov).ToList();
        // All rizov but one leave during the blind day, which lets a single walk-out in the night
        // remove the side.
        foreach (var walker in rizov.Skip(1))
            Assert.True(script.Handle(walker, new ExitGameRequestModel()));

        Run(room, script, () => room.Of<NightPartOneAnnouncementResponse>(0).Any());
        Assert.True(script.Handle(rizov[0], new ExitGameRequestModel()));
        // The Roriva is found as the only independent seat. It has to go as well before the
        // citizens have won.
        var roriva = script.Playing.Single(seat => RoleSides.SideOf(script.RoleOf(seat)) == TeamsideRole.Independent);
        Assert.True(script.Handle(roriva, new ExitGameRequestModel()));
        Assert.Equal(TeamsideRole.Citizen, script.Winner);

        Run(room, script, () => room.Of<FinishGameResponse>(0).Any());
        // The win came in part one, so the night's second part must never be announced.
        Assert.Empty(room.Of<NightPartTwoAnnouncementResponse>(0));
    }

    [Fact]
    public void A_match_won_by_walk_outs_in_the_inquiry_vote_opens_nothing_of_the_day_after_it()
    {
        var (room, script) = Start(gameMaster: false);
        Run(room, script, () => room.Of<BlindDayAnnouncementResponse>(0).Any());
        // Each call reads Playing afresh and copies the result, so indexes and Skip count those
        // still in the game at that moment.
        List<int> Holders(TeamsideRole side) => [.. script.Playing.Where(seat => RoleSides.SideOf(script.RoleOf(seat)) == side)];
        Assert.True(script.Handle(Holders(TeamsideRole.Citizen)[0], new ExitGameRequestModel()));

        // The second morning asks for the inquiry; meanwhile all but three citizens walk out, the Roriva last.
        Run(room, script, () => room.Of<InquiryVotingResponse>(0).Any());
        // Both lists are made before the first exit, so the walk-outs inside the loop do not shift
        // which three citizens are kept.
        foreach (var walker in Holders(TeamsideRole.Rizov).Concat(Holders(TeamsideRole.Citizen).Skip(3)))
            Assert.True(script.Handle(walker, new ExitGameRequestModel()));
        // The rizov are gone but the Roriva still plays, so nobody has won yet.
        Assert.Equal(TeamsideRole.None, script.Winner);
        Assert.True(script.Handle(Holders(TeamsideRole.Independent).Single(), new ExitGameRequestModel()));
        Assert.Equal(TeamsideRole.Citizen, script.Winner);

        Run(room, script, () => room.Of<FinishGameResponse>(0).Any());
        // Three seats are left, the number with which ThreeLeft brings a chaos about. Its absence
        // shows that the win ended the match before the day went on.
        Assert.Empty(room.Of<ChaosStartedAnnouncementResponse>(0));
    }

    [Fact]
    public void A_match_won_by_walk_outs_while_the_letter_is_read_leaves_the_bomb_unannounced()
    {
        var (room, script) = Start(gameMaster: false);
        int Holder(RoleList role) => Enumerable.Range(0, ServerTable.Players).Single(seat => script.RoleOf(seat) == role);
        Run(room, script, () => room.Of<UsePlantBombAbilityResponse>(Holder(RoleList.Bomber)).Any());
        // The carrier has to be a citizen, because everybody else walks out later and the bomb's
        // holder must still be there. The guardian is passed over too.
        var carrier = room.Of<UsePlantBombAbilityResponse>(Holder(RoleList.Bomber)).Single().AvailablePlayers
            .First(seat => seat != Holder(RoleList.Guardian) && RoleSides.SideOf(script.RoleOf(seat)) == TeamsideRole.Citizen);
        Assert.True(script.Handle(Holder(RoleList.Bomber), new PlantBombAbilityRequest { Target = carrier, Password = 3 }));
        // The letter gives the morning something to read before the bomb is announced, and the
        // walk-outs are timed into that gap.
        Assert.True(script.Handle(Holder(RoleList.Roriva), new RorivaLetterRequest { Message = "فردا روشن است" }));

        Run(room, script, () => room.Of<RorivaLetterAnnouncementResponse>(0).Any());
        foreach (var walker in script.Playing.Where(seat => RoleSides.SideOf(script.RoleOf(seat)) != TeamsideRole.Citizen).ToList())
            Assert.True(script.Handle(walker, new ExitGameRequestModel()));
        Assert.Equal(TeamsideRole.Citizen, script.Winner);

        Run(room, script, () => room.Of<FinishGameResponse>(0).Any());
        Assert.Empty(room.Of<BombDefusalAnnouncementResponse>(0));
    }

    [Fact]
    public void A_real_shot_ends_the_turn_and_its_banner_is_read_before_the_one_hit_leaves()
    {
        var (room, script) = Start(gameMaster: false);
        var gunner = Enumerable.Range(0, ServerTable.Players).Single(seat => script.RoleOf(seat) == RoleList.Gunner);
        Run(room, script, () => room.Of<UseGunslingerAbilityResponse>(gunner).Any());
        // The first player on offer gets the gun, and the test then waits for that player's own
        // speaking turn.
        var holder = room.Of<UseGunslingerAbilityResponse>(gunner).Single().AvailablePlayers[0];
        Assert.True(script.Handle(gunner, new GunCarrierGivingGunAbilityRequest { Target = holder, Bullet = Bullet.Real }));

        Run(room, script, () => room.Of<DayPlayerSpeakingResponse>(0).LastOrDefault()?.PlayerTurnDto.CurrentTurn == holder);
        // The shot takes two requests: the permission is answered with the list of lawful targets,
        // and the shot names one of them.
        Assert.True(script.Handle(holder, new GunslingerShotPermissionRequest()));
        var target = room.Of<GunslingerShotPermissionGrantedResponse>(holder).Single().AvailablePlayers[0];
        var shotAt = room.Now;
        Assert.True(script.Handle(holder, new GunslingerShotRequest { Target = target }));
        Assert.Single(room.Of<GunslingerHasShotHisTargetResponse>(0));
        Assert.Empty(room.Of<EliminatedPlayerAnnouncementResponse>(0));
        // The shot is announced at once while the elimination is held back. The script's next
        // deadline is the shot's time plus the time for reading a message, and nothing else of the
        // turn comes before it.
        Assert.Equal(shotAt + Timings.Default.MessageAnnouncerTime, script.Deadline);

        // Moves exactly to that deadline, the first moment at which the one hit may leave.
        room.Now = script.Deadline!.Value;
        script.Advance();
        Assert.Equal(target, room.Of<EliminatedPlayerAnnouncementResponse>(0).Single().EliminatedPlayerId);
        Assert.DoesNotContain(target, script.Playing);
    }

    /// <summary>
    /// The first Advance starts the script and gives it a deadline, without which Run would fail on
    /// its first step.
    /// </summary>
    private static (FakeRoom Room, MatchScript Script) Start(bool gameMaster)
    {
        var room = new FakeRoom(gameMaster);
        var script = new MatchScript(room);
        script.Advance();
        return (room, script);
    }

    /// <summary>Has every other player send the first two candidates of the defence vote to the elimination vote, and runs
    /// the script to its first turn.</summary>
    /// <returns>The two defendants, in the order they were sent.</returns>
    private static List<int> TwoDefendants(FakeRoom room, MatchScript script)
    {
        List<int> defendants = [];
        while (defendants.Count < 2)
        {
            // The number of defendants found so far says how many defence turns are already used
            // up. With none the run stops at the first turn, with one at the second, and so on.
            Run(room, script, () => room.Of<DefenseVotePlayerTurnResponse>(0).Count > defendants.Count);
            var candidate = room.Of<DefenseVotePlayerTurnResponse>(0)[^1].TurnDto.CurrentTurn;
            // Everyone in the game except the candidate votes, and each vote must be accepted, so
            // the candidate is sent on with the most votes possible.
            foreach (var voter in script.Playing.Where(seat => seat != candidate))
                Assert.True(script.Handle(voter, new DefenseVoteDemandRequest { Candidate = candidate }));
            defendants.Add(candidate);
        }

        Run(room, script, () => room.Of<NormalEliminationVotePlayerTurnResponse>(0).Any());
        return defendants;
    }

    /// <summary>Runs the script to the blind day and has everyone walk out but a rizov, a citizen and the Roriva: nobody has
    /// won, and the first day is the chaos.</summary>
    /// <returns>The three, in that order.</returns>
    private static List<int> ThreeLeft(FakeRoom room, MatchScript script)
    {
        Run(room, script, () => room.Of<BlindDayAnnouncementResponse>(0).Any());
        // Takes the first seat of a side still in the game; First throws if the side has none
        // left.
        int Holder(TeamsideRole side) => script.Playing.First(seat => RoleSides.SideOf(script.RoleOf(seat)) == side);
        List<int> three = [Holder(TeamsideRole.Rizov), Holder(TeamsideRole.Citizen), Holder(TeamsideRole.Independent)];
        foreach (var walker in script.Playing.Except(three))
            Assert.True(script.Handle(walker, new ExitGameRequestModel()));
        return three;
    }

    /// <summary>Runs the script to the next speaking turn that opens at or after <paramref name="start"/>.</summary>
    /// <returns>The turn's end, and a player in the game who speaks neither in it nor in the next.</returns>
    private static (DateTimeOffset End, int Other) NextTurn(FakeRoom room, MatchScript script, DateTimeOffset start)
    {
        // The condition passed to Run also stores the turn it finds. The cast to a nullable makes
        // an empty search give null, where the plain struct would give a default turn and end the
        // run too early. If a fitting turn has already been sent, the clock does not move.
        PlayerTurnDto? turn = null;
        Run(room, script, () => (turn = room.TurnsSince(start).Select(found => (PlayerTurnDto?)found).FirstOrDefault()) is not null);
        var (speaker, next) = (turn!.Value.CurrentTurn, turn.Value.NextTurn);
        // Stored on the room so that tests can read who is speaking without unpacking the turn.
        room.Speaking = speaker;
        // The turn's times are read as UTC. Leaving out the next speaker too lets a test use the
        // same listener over two turns.
        return (new DateTimeOffset(turn.Value.TurnEndTime, TimeSpan.Zero), script.Playing.First(seat => seat != speaker && seat != next));
    }

    /// <summary>Moves the clock to each of the script's deadlines in turn until <paramref name="until"/> holds.</summary>
    private static void Run(FakeRoom room, MatchScript script, Func<bool> until)
    {
        // The condition is tested before the first step, so the clock may stay where it is. A
        // script without a deadline, or one that needs 10,000 steps, fails the test instead of
        // hanging it.
        for (var steps = 0; !until(); steps++)
        {
            Assert.True(steps < 10_000 && script.Deadline is not null, "The script did not get there");
            room.Now = script.Deadline!.Value;
            script.Advance();
        }
    }

    /// <summary>
    /// Stands in for a room in memory: it keeps the responses in the order they were sent and gives
    /// fixed answers about people, money and ratings. Tests may change the clock, the ping switch,
    /// the speaker and the owned items.
    /// </summary>
    private sealed class FakeRoom(bool gameMaster) : IMatchRoom
    {
        /// <summary>
        /// Shared by the queries below, which all filter this one list; nothing is removed from it.
        /// </summary>
        private readonly List<(int Seat, Response Response)> sent = [];

        public Guid MatchId { get; } = Guid.NewGuid();

        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// The fixed seed gives the same sequence of draws in each run, so a failure can be
        /// repeated.
        /// </summary>
        public Random Chance { get; } = new(7);

        public bool HasGameMaster => gameMaster;

        public bool SpecialChallengeAvailable => false;

        public bool IsPingingActive { get; set; } = true;

        /// <summary>
        /// Profiles are numbered from 0; a table with a game master gets one more, with the number
        /// ServerTable.Players.
        /// </summary>
        public IReadOnlyList<Profile> Profiles => [.. Enumerable.Range(0, ServerTable.Players + (gameMaster ? 1 : 0))
            .Select(seat => new Profile(seat, $"seat {seat}", "1", 0, $"bot-{seat}", null, [], ""))];

        public IReadOnlyList<PlayerVoiceChatDto> VoiceChats => [];

        public bool HaveAllJoined => true;

        public bool HasAnyoneJoined => true;

        public int Sent => sent.Count;

        public int? Speaking { get; set; }

        public bool IsPerson(int seat) => false;

        public DateTimeOffset? AwaySince(int seat) => null;

        public void Send(int seat, Response response) => sent.Add((seat, response));

        /// <summary>
        /// Returns a new list in sending order, so a result taken earlier does not grow with later
        /// sends.
        /// </summary>
        public List<T> Of<T>(int seat) where T : Response => [.. sent.Where(item => item.Seat == seat).Select(item => item.Response).OfType<T>()];

        /// <summary>
        /// Only seat 0's messages are read, so a turn told to several seats counts once. Responses
        /// that carry no turn become null, and OfType drops them.
        /// </summary>
        public IEnumerable<PlayerTurnDto> TurnsSince(DateTimeOffset start) => sent.Where(item => item.Seat == 0)
            .Select(item => item.Response switch
            {
                BlindDayPlayerSpeakingResponse blind => blind.PlayerTurnDto,
                DayPlayerSpeakingResponse day => day.PlayerTurnDto,
                _ => (PlayerTurnDto?)null,
            })
            .OfType<PlayerTurnDto>().Where(turn => new DateTimeOffset(turn.TurnStartTime, TimeSpan.Zero) >= start);

        /// <summary>Who speaks at <paramref name="at"/> by the turns sent so far, if anybody.</summary>
        public int? SpeakerAt(DateTimeOffset at) => TurnsSince(DateTimeOffset.MinValue)
            .Where(turn => new DateTimeOffset(turn.TurnStartTime, TimeSpan.Zero) <= at && at < new DateTimeOffset(turn.TurnEndTime, TimeSpan.Zero))
            .Select(turn => (int?)turn.CurrentTurn).LastOrDefault();

        /// <summary>
        /// No test here expects a cancelled match, so a call fails the test with the script's own
        /// reason.
        /// </summary>
        public void Cancel(string reason) => throw new InvalidOperationException(reason);

        public (int Gems, int Coins) Wallet(int seat) => (0, 0);

        public long? Charge(int seat, int gems, string reason) => null;

        public long? Bid(int seat, int gems, int day, long? outbid) => null;

        public bool RateGameMaster(int seat, GameRules.Application.Contract.Boundary.Policy.GameMasterScoreType score) => true;

        /// <summary>
        /// Bid returns null and the special challenge is off, so there is no purchase to settle. A
        /// call to this or to Refund breaks the test at once.
        /// </summary>
        public void Keep(long purchase) => throw new InvalidOperationException("Nobody bids at this table");

        public void Refund(long purchase) => throw new InvalidOperationException("Nobody bids at this table");

        public IReadOnlyDictionary<int, MatchRewards> Settle(TeamsideRole winner, IReadOnlyList<RoleList> roles) =>
            new Dictionary<int, MatchRewards>();

        /// <summary>
        /// Filled by the tests with pairs of seat and item. Owns and PayForEmote both look here, so
        /// stickers and emotes share the one set.
        /// </summary>
        public HashSet<(int Seat, string Item)> Owned { get; } = [];

        public bool Owns(int seat, string itemId) => Owned.Contains((seat, itemId));

        /// <summary>
        /// Holds successful payments only, together with the number of earlier uses that the script
        /// reported.
        /// </summary>
        public List<(int Seat, string Emote, int UsesSoFar)> EmotesPaid { get; } = [];

        /// <summary>
        /// An emote that the seat does not own is refused without a record. Paying does not take it
        /// out of Owned, so the same emote can be paid for again.
        /// </summary>
        public bool PayForEmote(int seat, string emoteName, int usesSoFar)
        {
            if (!Owned.Contains((seat, emoteName)))
                return false;
            EmotesPaid.Add((seat, emoteName, usesSoFar));
            return true;
        }
    }
}
