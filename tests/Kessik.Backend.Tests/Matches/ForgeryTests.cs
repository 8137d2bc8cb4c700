/*
 * Sends messages that a seat has no right to send, or that come twice, too late or malformed, and
 * checks that they leave no trace in the match. A test starts its own PlayedMatch, runs it to a
 * chosen step with RunTo, and lets players speak through Say, their strategy or, for forged
 * envelopes, the dealer and the transport. It then runs the match on, since messages take effect
 * only while it runs, and reads what players executed and what their tables hold. Several tests
 * mix valid messages in among the forged ones, so dropping everything would fail them too.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Tests.Matches;

public sealed class ForgeryTests
{
    [Fact]
    public void A_host_command_from_anyone_else_and_any_bad_text_change_nothing()
    {
        using var match = new PlayedMatch();
        match.RunTo<ActivateVoiceCommandData>();
        // The snapshot has to come before the forgeries. The host's view serves as the measure for
        // every player at the end, and seat 6, which the forged night would put out, supplies the
        // count of executed commands.
        var (forger, before, executed) = (match[4], match.Host.View, match[6].Executed<CommandData>().Count);

        // The forger sends the same night once under its own seat and once under seat 0, so
        // neither an honest nor a borrowed sender number may get a host command through.
        foreach (var claimedSender in (int[])[4, 0])
        {
            var night = new HandleNightCommand(50, 1, forger.Game, [0, 1, 2, 3], 0, true, exitedPlayer: 6);
            night.data.senderDataId = claimedSender;
            forger.Context.Dealer.SendCommandToAllUsers(night);
        }

        // This goes out below the dealer, so the receiver has to cope with text that it cannot
        // decrypt.
        forger.Transport.SendMessage_AsMatchState(2, "no cipher text");
        // These texts pass through the host's own relay, so the sender is no ground to refuse
        // them: one is broken JSON, one is a JSON null, and two are objects with an opcode and
        // nothing else.
        foreach (var text in (string[])["{", "null", """{"opCode":40}""", """{"opCode":27}"""])
            match.Host.Strategy.relayModel.SendMessage(27, text, null);
        // Here the sender is the real host and only the content is wrong: seat 77 does not exist
        // at this table.
        match.Host.Context.Dealer.SendCommandToAllUsers(new HandleNightCommand(50, 1, match.Host.Game, [0, 77], 0, true, 6));
        match.Host.Context.Dealer.SendCommandToAllUsers(new AnnounceRorivaLetterCommand(51, 1, match.Host.Game, "out of phase"));
        // The opcode 99 is added to the enum's own values, and five misshapen values go out under
        // each code: a text, a number, two tuples that name seat 99, and an empty object.
        foreach (var code in Enum.GetValues<MessageOpcodes>().Append((MessageOpcodes)99))
        {
            foreach (var value in (object[])["text", -7, (4, 99, 4), (99, 4), new { }])
                forger.Say(code, value);
        }

        match.Run(3);

        Assert.All(match.Players, player => Assert.Equal(before, player.View));
        Assert.Equal(executed, match[6].Executed<CommandData>().Count);
        // Equal views could also come from a match that has stalled, so it must still get from the
        // speeches to the vote.
        match.RunTo<AnnounceStartVoteCommandData>();
    }

    [Fact]
    public void A_vote_counts_only_in_its_senders_own_name_against_a_defender_and_once()
    {
        // Seats other than 5 raise a hand against 1 and 2, which makes both defenders. Seat 4 also
        // votes against 1 in the name of seat 5, which itself stays silent, so a count of 0 for
        // seat 5 shows that the borrowed vote was dropped.
        using var match = new PlayedMatch((player, command) =>
        {
            if (command is WaitForInitialVoteCommandData { toBeVoted: 1 or 2 } wait && player.Id != 5)
                player.Say(MessageOpcodes.InitialVote, (1, player.Id, wait.toBeVoted));
            if (command is WaitForInitialVoteCommandData { toBeVoted: 1 } && player.Id == 4)
                player.Say(MessageOpcodes.InitialVote, (1, 5, 1));
        });
        match.RunTo<WaitForFinalVoteCommandData>();
        Assert.Equal(0, match[7].Executed<AnnounceInitialVoteResultsCommandData>()[0].playersAndVotes[1][5]);
        // With the host's messages held back for a second, the ballots below reach it before its
        // answer to the first one is out. A repeat must therefore be caught by the host itself,
        // not by a sender who has seen the confirmation.
        match.Host.Transport.SendDelay = _ => TimeSpan.FromSeconds(1);

        (int Sender, int Voter, int Target)[] ballots =
            [(4, 5, 2), (4, 4, 1), (4, 4, 1), (4, 4, 2), (6, 6, 9), (2, 2, 1), (5, 5, 1)];
        // Of the seven ballots two count: the first (4, 1) and (5, 1). The others use another's
        // name, repeat a ballot, change the choice to 2, name seat 9, which is no defender, or
        // come from the defender 2. Seat 5 can still vote although seat 4 used its name first.
        foreach (var (sender, voter, target) in ballots)
            match[sender].Say(MessageOpcodes.FinalVote, (voter, target));
        // The envelope and the ballot agree on seat 8 here, so only the connection it came
        // through, that of seat 4, gives it away.
        var inAnothersName = new MessageCommand(0, 1, match[4].Game, MatchJson.Write((8, 2)), MessageOpcodes.FinalVote);
        inAnothersName.data.senderDataId = 8;
        match[4].Context.Dealer.SendCommandToAllUsers(inAnothersName);
        match.RunTo<HandleNightCommandData>();

        Assert.Equal([(4, 1), (5, 1)], match[7].Executed<UpdateFinalVotesCommandData>().Select(vote => vote.voteData));
        // Two votes against seat 1 and none against seat 2 put seat 1 out alone.
        Assert.All(match.Players, player => Assert.Equal([1], player.Table.spectatorsId));
    }

    [Fact]
    public void Nobody_acts_by_day_in_a_part_that_is_not_theirs()
    {
        using var match = new PlayedMatch(seats: 13);
        var turn = match.RunTo<ActivateVoiceCommandData>();
        var (speaker, other, third) = (turn.currentSpeakerId, turn.remianSpeakers[0], turn.remianSpeakers[1]);
        // The gun is set at every player's table, not just the host's, so that the tables still
        // agree and the shots below fail because of who fires them.
        match.Players.ForEach(player => player.Table.SetGun(third, GunnerRole.BulletType.Real));
        (int Sender, MessageOpcodes Code, object Value)[] attempts =
        [
            (other, MessageOpcodes.ActivateVoiceChat, (false, speaker, false)),
            (speaker, MessageOpcodes.ActivateVoiceChat, (true, speaker, false)),
            (other, MessageOpcodes.RequestChallenge, (third, speaker)),
            (other, MessageOpcodes.AcceptChallenge, (other, speaker)),
            (speaker, MessageOpcodes.AcceptChallenge, (other, speaker)),
            (other, MessageOpcodes.GunCarrierShot, (other, speaker)),
            (other, MessageOpcodes.GunCarrierShot, (third, speaker)),
            (other, MessageOpcodes.Handshake, (other, speaker)),
            (other, MessageOpcodes.SendGodAbilityAction, (4, speaker, 12)),
            (other, MessageOpcodes.SendGodAbilityAction, (4, speaker, other)),
            (other, MessageOpcodes.SendGodScore, (1, third)),
            (other, MessageOpcodes.SendGodReport, ($"p{third}", 0)),
            (other, MessageOpcodes.SendEmote, new SendEmoteMessageData(third, speaker, "rose")),
        ];

        // The speaker is among the senders too: its own seat is no help when the first flag claims
        // a defence, or when it accepts a challenge that was never validly requested.
        foreach (var (sender, code, value) in attempts)
            match[sender].Say(code, value);
        match.Run(1);
        Assert.Equal(OpCode.ActivateVoice, match[12].Executed<CommandData>()[^1].opCode);
        // Assert.Same compares the object itself, so a new turn for the same speaker would fail as
        // well.
        Assert.Same(turn, match.Host.Step);

        // The same kinds of act now come from the seats entitled to them, which shows that the
        // attempts above failed for their sender or content and not because the day forbids such
        // acts.
        match[12].Strategy.HandleSendingGodAction(4, third);
        match[other].Strategy.SendGodScore(-2);
        match[other].Strategy.SendReportGod($"p{other}", 0);
        match[other].Strategy.SendEmote(other, speaker, "rose");
        match[other].Strategy.SendReact("1");
        match.Run(1);
        // One opcode is expected for each of the five calls. They are sorted because the order of
        // arrival is not under test.
        Assert.Equal([66, 68, 69, 80, 82], match[12].Executed<CommandData>().TakeLast(5).Select(did => (int)did.opCode).Order());
        Assert.All(match.Players, player => Assert.Equal([third], player.Table.spectatorsId));
    }

    [Fact]
    public void A_night_choice_counts_only_from_its_selector_in_the_role_that_the_seat_holds()
    {
        using var match = new PlayedMatch();
        match.RunTo<WaitForSecondPartOfTheNightActionsCommandData>();
        var (citizen, doctor, godfather) = (match[RoleList.NormalCitizen1], match[RoleList.Doctor], match[RoleList.AlCapone]);

        // The first forgery pairs the citizen's own seat with a role it does not hold, and the
        // second borrows the godfather's seat together with his role. Both aim at the doctor, so
        // either would show up in the final check.
        citizen.Say(MessageOpcodes.RizovTarget, new RoleActionsData(citizen.Id, RoleList.AlCapone, doctor.Id));
        citizen.Say(MessageOpcodes.RizovTarget, new RoleActionsData(godfather.Id, RoleList.AlCapone, doctor.Id));
        // Word for word what the doctor is about to say, which must not make the real one a repeat.
        citizen.Say(MessageOpcodes.DoctorHeal, new RoleActionsData(doctor.Id, RoleList.Doctor, citizen.Id));
        // Seat 40 does not exist, and this failed try must not use up the doctor's one choice,
        // which follows.
        doctor.Say(MessageOpcodes.DoctorHeal, new RoleActionsData(doctor.Id, RoleList.Doctor, 40));
        doctor.Say(MessageOpcodes.DoctorHeal, new RoleActionsData(doctor.Id, RoleList.Doctor, citizen.Id));
        match.Run(1);

        Assert.All(match.Players, player => Assert.Equal(citizen.Id, Assert.Single(player.Table.nightActionsData).selectedId));
    }

    [Fact]
    public void A_night_choice_counts_once_within_the_roles_limit_and_among_its_targets()
    {
        using var match = new PlayedMatch(seats: 13);
        match.RunTo<WaitForSecondPartOfTheNightActionsCommandData>();
        int Seat(RoleList role) => match[role].Id;
        var (table, dead, guardian) = (match.Host.Table, Seat(RoleList.NormalCitizen1), Seat(RoleList.Guardian));
        // The death and the spent abilities are entered at the host's table alone, so it is the
        // host's judgement that the choices below are put to.
        table.AddSpectator(dead);
        foreach (var role in (RoleList[])[RoleList.Bomber, RoleList.Doctor, RoleList.DieHard, RoleList.Ocean])
            table.GetRole(role)!.SetLimitedAbilityUsed(2);
        ((GunnerRole)table.GetRole(RoleList.Gunner)!).AddRealGunUsed();
        // The delay keeps the host's answers on their way while the choices come in, so the second
        // shot of the Professional has to be refused without any confirmation of the first.
        match.Host.Transport.SendDelay = _ => TimeSpan.FromSeconds(1);
        (RoleList Role, MessageOpcodes Code, int Pick, int Value, bool Counts)[] choices =
        [
            (RoleList.AlCapone, MessageOpcodes.RizovTarget, Seat(RoleList.God), 0, false),
            (RoleList.AlCapone, MessageOpcodes.RizovTarget, dead, 0, false),
            (RoleList.Bomber, MessageOpcodes.RizovTarget, guardian, 3, false),
            (RoleList.Bomber, MessageOpcodes.RizovTarget, guardian, 0, true),
            (RoleList.Magician, MessageOpcodes.RizovTarget, guardian, 1, true),
            (RoleList.Magician, MessageOpcodes.RizovTarget, -1, 0, true),
            (RoleList.Doctor, MessageOpcodes.DoctorHeal, Seat(RoleList.Doctor), 0, false),
            (RoleList.DieHard, MessageOpcodes.DieHardInquiry, 1, 0, false),
            (RoleList.Ocean, MessageOpcodes.Ocean, guardian, 0, false),
            (RoleList.Gunner, MessageOpcodes.Gunner, guardian, 1, false),
            (RoleList.Roriva, MessageOpcodes.RorivaShot, guardian, 0, false),
            // The judge would take the target from the first shot and the verdict from the second.
            (RoleList.Professional, MessageOpcodes.SniperShot, guardian, 0, true),
            (RoleList.Professional, MessageOpcodes.SniperShot, Seat(RoleList.Bomber), 0, false),
        ];

        // Four of the thirteen choices count. The Bomber's limit is used up, so the pick with
        // password 3 fails while the same pick with 0 passes; the Magician may choose twice, the
        // Professional only once.
        foreach (var (role, code, pick, value, _) in choices)
            match[role].Say(code, new RoleActionsData(Seat(role), role, pick, abilityData: value));
        match.Run(4);

        // The result is read at seat 3, so it covers what was dealt out to the players. Both sides
        // are sorted, as only the set of choices matters.
        Assert.Equal(
            choices.Where(choice => choice.Counts).Select(choice => (choice.Role, choice.Pick)).Order(),
            match[3].Table.nightActionsData.Select(action => (action.role, action.selectedId)).Order());
    }

    /// <summary>
    /// In the first two rows the guardian declines and the carrier decides: 3 saves everyone, 1
    /// kills the carrier. In the last two the guardian's own answer settles it, so the carrier is
    /// never asked and its value goes unused.
    /// </summary>
    [Theory]
    // What the guardian and the carrier say in their own waits (the password is 3, and -2 declines), and who dies of it.
    [InlineData(-2, 3, null)]
    [InlineData(-2, 1, RoleList.Ocean)]
    [InlineData(3, 1, null)]
    [InlineData(1, 3, RoleList.Guardian)]
    public void A_password_counts_only_from_the_guardian_and_the_carrier_each_once_in_their_own_wait(
        int guardianSays, int carrierSays, RoleList? dead)
    {
        using var match = new PlayedMatch();
        match.RunTo<WaitForFirstPartOfTheNightActionsCommandData>();
        var (bomber, guardian, carrier) = (match[RoleList.Bomber], match[RoleList.Guardian], match[RoleList.Ocean]);
        bomber.Say(MessageOpcodes.RizovTarget, new RoleActionsData(bomber.Id, RoleList.Bomber, carrier.Id, abilityData: 3));
        List<(int, int)> counted = [];
        // Must be called while the wait of the asked player is running. Three false answers come
        // before the real one and a second answer of 4 after it, and only the real one is noted in
        // counted.
        void Answer(Player asked, int code, Player other)
        {
            other.Say(MessageOpcodes.BombPassword, (2, other.Id));
            bomber.Say(MessageOpcodes.BombPassword, (2, bomber.Id));
            bomber.Say(MessageOpcodes.BombPassword, (2, asked.Id));
            asked.Say(MessageOpcodes.BombPassword, (code, asked.Id));
            asked.Say(MessageOpcodes.BombPassword, (4, asked.Id));
            counted.Add((code, asked.Id));
        }

        match.RunTo<WaitForGuardianActionCommandData>();
        Answer(guardian, guardianSays, other: carrier);
        // A guardian who answers with a password takes the carrier's place, so the carrier's wait
        // comes only after a refusal.
        if (!match.RunTo<AnnounceGuardianDecisionCommandData>().didSacrifice)
        {
            match.RunTo<WaitForBombCarrierCommandData>();
            Answer(carrier, carrierSays, other: guardian);
        }

        // Deaths of the night are read on the second day, once the night has been settled.
        match.RunTo<WaitForInitialVoteCommandData>(day: 2);

        Assert.Equal(
            counted,
            bomber.Executed<UpdateBombCarrierDecisionCommandData>().Select(said => (said.selectedPassword, said.selectorId)));
        Assert.Equal(guardianSays == -2 ? 1 : 0, bomber.Executed<WaitForBombCarrierCommandData>().Count);
        Assert.Equal(dead is { } role ? [match[role].Id] : [], bomber.Table.spectatorsId);
        match.AssertAgreement();
    }

    [Fact]
    public void A_host_command_that_comes_twice_is_executed_once()
    {
        using var match = new PlayedMatch();
        match.RunTo<WaitForInitialVoteCommandData>();
        // The command is fetched from the history by its payload, so the very envelope that was
        // already executed is sent again.
        var wait = match.Host.Game.commandManager.History.Last(command => command.Payload == match.Host.Step);

        match.Host.Context.Dealer.SendCommandToAllUsers(wait);
        match.RunTo<AnnounceInitialVoteResultsCommandData>();

        // Twelve seats give twelve waits, one per candidate; a repeated execution would make it
        // thirteen.
        Assert.All(match.Players, player => Assert.Equal(12, player.Executed<WaitForInitialVoteCommandData>().Count));
    }
}
