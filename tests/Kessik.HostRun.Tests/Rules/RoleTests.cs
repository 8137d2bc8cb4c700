/*
 * Checks what a role asks of the screen and which message its player's answer becomes.
 * SeatedPlayer puts one role at a table and records screen calls in Asked and outgoing messages in
 * Sent; Wake opens a night part, and Answer replies to the latest question. Tests prepare the
 * table's state first, because the role reads it when it is woken, and then compare the calls, the
 * offered targets or the message's JSON. The last test joins a relay model to see who receives a
 * message and which reply is awaited.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;
using static Kessik.HostRun.Rules.RoleList;
using Code = Kessik.HostRun.Flow.MessageOpcodes;

namespace Kessik.HostRun.Tests.Rules;

public class RoleTests
{
    /// <summary>
    /// The first screen call of a role that has nothing to choose in this part of the night.
    /// </summary>
    private const string Sleeps = "StartTimer";
    private const string Enchanted = "ShowDisableAbilityPopup";

    /// <summary>
    /// Ability data tells apart choices that share a code: the Magician's spell sends 1 and his
    /// shot 0, and the Bomber's bomb sends its password, 3. A letter has no target, so it sends -1,
    /// and DieHard's refusal sends 0 as the selected id.
    /// </summary>
    [Theory]
    [InlineData(AlCapone, 1, "WaitForSelectAbility", new object[] { 5, Default }, Code.RizovTarget, 5, 0)]
    [InlineData(Magician, 1, "WaitForSelectToDisableAbility", new object[] { 5 }, Code.RizovTarget, 5, 1)]
    [InlineData(Magician, 2, "WaitForSelectToRizovTarget", new object[] { 5 }, Code.RizovTarget, 5, 0)]
    [InlineData(Bomber, 1, "WaitForSelectToAttachBomb", new object[] { 5, 3 }, Code.RizovTarget, 5, 3)]
    [InlineData(Bomber, 2, "WaitForSelectToRizovTarget", new object[] { 5 }, Code.RizovTarget, 5, 0)]
    [InlineData(TempRizov, 1, "WaitForSelectToFinalShot", new object[] { 5 }, Code.FinalShot, 5, 0)]
    [InlineData(Roriva, 1, "WaitForRorivaLetter", new object[] { "hi" }, Code.RorivaLetter, -1, 1)]
    [InlineData(Roriva, 2, "WaitForSelectRorivaTarget", new object[] { 5 }, Code.RorivaShot, 5, 0)]
    [InlineData(Doctor, 2, "WaitForSelectToHeal", new object[] { 5 }, Code.DoctorHeal, 5, 0)]
    [InlineData(Detective, 2, "WaitForSelectToInquire", new object[] { 1 }, Code.DetectiveInquiry, 1, 0)]
    [InlineData(Professional, 2, "WaitForSelectToSnipe", new object[] { 1 }, Code.SniperShot, 1, 0)]
    [InlineData(Psychiatrist, 2, "WaitForSelectToSilence", new object[] { -1 }, Code.PsychiatristSilence, -1, 0)]
    [InlineData(DieHard, 2, "WaitForDeadAnnounceInquiry", new object[] { false }, Code.DieHardInquiry, 0, 0)]
    [InlineData(Ocean, 2, "WaitForSelectOcean", new object[] { 5 }, Code.Ocean, 5, 0)]
    [InlineData(Gunner, 2, "WaitForGivingGun", new object[] { 5, GunnerRole.BulletType.Real }, Code.Gunner, 5, 1)]
    public void A_role_that_is_woken_sends_its_choice(
        RoleList role, int part, string selector, object[] answer, Code code, int selectedId, int abilityData)
    {
        var player = new SeatedPlayer(role);
        // Woken without the right to act, a role only runs the timer and dims the seats. The next
        // wake uses the same player, so the earlier calls stay in Asked and the selector is read
        // from its end.
        player.Wake(part, canAction: false);
        Assert.Equal([Sleeps, "SetAllPlayersDim"], player.Asked.Select(call => call.Name));

        player.Wake(part);
        player.Answer(answer);

        var message = Assert.Single(player.Sent).Message;
        var action = MatchJson.Read<RoleActionsData>(message.message);
        Assert.Equal((selector, code), (player.Asked[^1].Name, message.messageOpcode));
        Assert.Equal(
            (player.Game.Seat(role), role, selectedId, Default, abilityData),
            (action.selectorId, action.role, action.selectedId, action.selectedRole, action.abilityData));
        // The night's own rules must allow the role to act in the part it was woken in. Parts
        // count from 1 and NightNumber from 0, hence the subtraction.
        Assert.True(MatchRules.Nights.IsAuthorized((NightNumber)(part - 1), role));
    }

    /// <summary>
    /// A spent limit sends a role to sleep: two uses for Psychiatrist and DieHard, one for the
    /// Bomber's bomb, whose shot in part 2 stays open. The spell shows the popup to Doctor and
    /// Roriva but does not hold back the Psychiatrist. On day 3 Roriva sleeps before the spell
    /// matters. Ocean is still asked after two uses.
    /// </summary>
    [Theory]
    [InlineData(Doctor, 2, 2, 0, true, Enchanted)]
    [InlineData(Roriva, 2, 2, 0, true, Enchanted)]
    [InlineData(Roriva, 2, 3, 0, true, Sleeps)]
    [InlineData(Psychiatrist, 2, 2, 1, true, "WaitForSelectToSilence")]
    [InlineData(Psychiatrist, 2, 2, 2, false, Sleeps)]
    [InlineData(DieHard, 2, 2, 2, false, Sleeps)]
    [InlineData(Bomber, 1, 2, 1, false, Sleeps)]
    [InlineData(Bomber, 2, 2, 1, false, "WaitForSelectToRizovTarget")]
    [InlineData(Ocean, 2, 2, 2, false, "WaitForSelectOcean")]
    [InlineData(Guardian, 2, 2, 0, false, Sleeps)]
    public void Limits_spells_and_odd_days_keep_a_role_from_choosing(
        RoleList role, int part, int day, int used, bool disabled, string shown)
    {
        var player = new SeatedPlayer(role);
        player.Game.SetDayNumber(day);
        player.Role.SetLimitedAbilityUsed(used);

        player.Wake(part, disabled: disabled);

        // The first call decides, since further screen calls may follow it.
        Assert.Equal(shown, player.Asked[0].Name);
    }

    /// <summary>
    /// Seats 7, 9 and 10 are out of the game and so in no list. The Magician is not offered seat 5,
    /// which he disabled before, and Ocean is offered neither seat 6, already taken in, nor his own
    /// seat 8. A Doctor who has healed himself once loses seat 4. The Psychiatrist alone also gets
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(AlCapone, 1, 0, new[] { 3, 4, 5, 6, 8, 11 })]
    [InlineData(Magician, 1, 0, new[] { 3, 4, 6, 8, 11 })]
    [InlineData(Bomber, 1, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 11 })]
    [InlineData(Doctor, 2, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 11 })]
    [InlineData(Doctor, 2, 1, new[] { 0, 1, 2, 3, 5, 6, 8, 11 })]
    [InlineData(Ocean, 2, 0, new[] { 0, 1, 2, 3, 4, 5, 11 })]
    [InlineData(Psychiatrist, 2, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 8, -1 })]
    [InlineData(TempRizov, 1, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 8 })]
    public void Each_role_is_offered_its_own_targets(RoleList role, int part, int used, int[] offered)
    {
        var player = new SeatedPlayer(role);
        // The whole state is set before the wake, because the offered list is worked out at that
        // moment.
        player.Game.Without(7, 9, 10);
        player.Game.playerController.SetMagicianDisabledId(5);
        player.Game.playerController.AddOceanItem(6);
        player.Role.SetLimitedAbilityUsed(used);

        player.Wake(part);

        Assert.Equal(offered, player.Offered);
    }

    [Fact]
    public void The_sixth_sense_offers_only_what_is_still_secret()
    {
        var godfather = new SeatedPlayer(AlCapone);
        // Seat 4 is the Doctor's. Once exposed, both the seat and the role disappear from the
        // offer.
        godfather.Game.playerController.AddToExposedRolePlayers(4);

        godfather.Wake(1);
        godfather.Answer(5, Detective);

        var (players, roles) = godfather.Asked[^1].Arguments.OfType<(List<int>, List<RoleList>)>().Single();
        // Seats 0 to 2 are the rizov themselves and 4 is exposed, which leaves 3 and 5 to 11. The
        // roles start with that of seat 5, so seat 3 can be picked although its role is not on the
        // list. They come sorted, so their order does not give away the seats.
        Assert.Equal([3, 5, 6, 7, 8, 9, 10, 11], players);
        Assert.Equal(Tables.Twelve[5..].Order(), roles);
        Assert.Equal(Detective, MatchJson.Read<RoleActionsData>(godfather.Sent[0].Message.message).selectedRole);
    }

    /// <summary>
    /// The Mayor sits in seat 11, which is why 11 returns as the voter or speaker. With a lone
    /// defender the answer is yes or no: 1 becomes a vote for seat 7 and 0 becomes -1. The mayor's
    /// -2 means the ability is used without a target, and -1 that it is not used. Where code and
    /// JSON are null, no message may leave, as when another player draws or shakes hands.
    /// </summary>
    [Theory]
    [InlineData("initial vote", new object[] { 1 }, Code.InitialVote, """{"Item1":1,"Item2":11,"Item3":7}""")]
    [InlineData("lone defender", new object[] { 1 }, Code.FinalVote, """{"Item1":11,"Item2":7}""")]
    [InlineData("lone defender", new object[] { 0 }, Code.FinalVote, """{"Item1":11,"Item2":-1}""")]
    [InlineData("final vote", new object[] { 8 }, Code.FinalVote, """{"Item1":11,"Item2":8}""")]
    [InlineData("inquiry", new object[] { 1 }, Code.InquiryVote, """{"Item1":1,"Item2":11}""")]
    [InlineData("speech", new object[] { true }, Code.ActivateVoiceChat, """{"Item1":true,"Item2":11,"Item3":false}""")]
    [InlineData("speech", new object[] { false }, null, null)]
    [InlineData("own handshake", new object[] { 2 }, Code.Handshake, """{"Item1":11,"Item2":2}""")]
    [InlineData("other's handshake", new object[] { -1 }, null, null)]
    [InlineData("guardian", new object[] { -2 }, Code.BombPassword, """{"Item1":-2,"Item2":11}""")]
    [InlineData("mayor", new object[] { -2 }, Code.MayorAction, """{"abilityUsed":true,"selectedId":-1}""")]
    [InlineData("mayor", new object[] { -1 }, Code.MayorAction, """{"abilityUsed":false,"selectedId":-1}""")]
    [InlineData("own draw", new object[] { LastMove.Insomnia }, Code.LastMove, """{"Item1":11,"Item2":5}""")]
    [InlineData("other's draw", new object[] { LastMove.Insomnia }, null, null)]
    [InlineData("red carpet", new object[] { 3 }, Code.RedPath, "3")]
    [InlineData("beautiful mind", new object[] { 3, Roriva }, Code.BeautifulMind, """{"Item1":3,"Item2":14}""")]
    public void A_days_choice_becomes_a_message(string step, object[] answer, Code? code, string? json)
    {
        var player = new SeatedPlayer(Mayor);
        var role = player.Role;
        // The switch only picks the step; nothing is asked until open is called. An unlisted name
        // falls through to the beautiful mind.
        Action open = step switch
        {
            "initial vote" => () => role.WaitForInitialVote(7, 8, false, 0, true, []),
            "lone defender" => () => role.WaitForInitialVote(7, -1, false, 0, false, null),
            "final vote" => () => role.WaitForFinalVote([7, 8], true, 0),
            "inquiry" => () => role.WaitForInquiryVote(false, 0),
            "speech" => () => role.ActivateVoice(11, 0, true, null, 0, true, false, false, null),
            "own handshake" => () => role.WaitForHandshake(0, [1, 2], 11, true),
            "other's handshake" => () => role.WaitForHandshake(0, [2, 11], 1, false),
            "guardian" => () => role.WaitForGuardianAction(true, 0, DateTime.UnixEpoch),
            "mayor" => () => role.WaitForMayorAction(0, true, null),
            "own draw" => () => role.WaitForLastMoveCommand(0, true, 11),
            "other's draw" => () => role.WaitForLastMoveCommand(0, false, 1),
            "red carpet" => () => role.WaitForRedCarpetSelect(0, true),
            _ => () => role.WaitForBeautifulMindSelect(true, 0),
        };

        open();
        player.Answer(answer);

        // With nothing sent, the default entry has a null message, which matches the rows that
        // expect null. More than one message makes the call throw.
        var message = player.Sent.SingleOrDefault().Message;
        Assert.Equal((code, json), (message?.messageOpcode, message?.message));
    }

    /// <summary>
    /// The second argument of the guardian's turn, 5, is the time already gone. Without the bomb 12
    /// seconds are left and 0 counts as spent, because the 12 already allow for the delay; the
    /// bomb's carrier has 5 counted. With -1.5 left, the spent time becomes infinite.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 0)]
    [InlineData(true, 12, 5)]
    [InlineData(false, -1.5f, float.PositiveInfinity)]
    public void The_guardians_password_turn_counts_the_late_start_only_where_its_length_does_not(
        bool holdsTheBomb, float left, float spent)
    {
        var guardian = new SeatedPlayer(Guardian);
        if (holdsTheBomb)
            guardian.Game.playerController.SetBombId(guardian.Game.Seat(Guardian));

        guardian.Role.WaitForGuardianAction(true, 5, DateTime.UnixEpoch);
        // Stepping in hands on what is left after the time already gone; the bomb's own carrier gets the whole phase.
        // With nothing left the turn is late, which the screen answers with the host's time-out.
        guardian.Asked[^1].Arguments.OfType<Action<float>>().Single()(left);

        var (name, arguments) = guardian.Asked[^1];
        Assert.Equal("WaitForSelectToChoosePassword", name);
        Assert.Equal((spent, left), ((float)arguments[0]!, (float)arguments[3]!));
    }

    [Fact]
    public void An_empty_deck_is_drawn_from_at_once()
    {
        var player = new SeatedPlayer(Doctor);
        // No card is left to pick, so the message goes out without any Answer.
        player.Game.playerController.lastMoveModel.Set([]);

        player.Role.WaitForLastMoveCommand(0, true, 4);

        Assert.Equal("""{"Item1":4,"Item2":6}""", Assert.Single(player.Sent).Message.message);
    }

    [Fact]
    public void Online_a_message_goes_to_the_host_and_the_latest_one_awaits_its_reply()
    {
        var player = new SeatedPlayer(Doctor);
        // The relay has to be attached before the role sends anything, since it names the
        // receiver: host 9 here, and so the single address in every message.
        var relay = new RizovNakamaModel(player.Game.GetContext(), isOffline: true);
        relay.SetNewHostIdAfterRejoin(9);
        player.Game.SetRelayModel(relay);

        // Two messages go out with no reply between them. They are numbered 0 and 1, and the
        // second replaces the first as the one awaited, so the expected reply is the night update
        // for seat 4 and the Doctor, not one about the vote.
        player.Role.WaitForFinalVote([7, 8], true, 0);
        player.Answer(8);
        player.Wake(2);
        player.Answer(5);

        Assert.All(player.Sent, sent => Assert.Equal([9], sent.To));
        Assert.Equal([(0, 2), (1, 2)], player.Sent.Select(sent => (sent.Message.commandNumber, sent.Message.dayNumber)));
        Assert.True(relay.isWaitingForHost);
        Assert.Equal(OpCode.UpdateNightActionSelection, relay.expectedCommandOpCodeFromHost);
        Assert.Equal((4, (int)Doctor), relay.expectedDataFromHost);
        Assert.Equal(1, relay.lastMessageSentToHost?.Payload?.commandNumber);
    }
}
