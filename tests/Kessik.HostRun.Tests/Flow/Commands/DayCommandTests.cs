/*
 * Plays the commands of the day on a recording client and checks both the game's state and what
 * the ports were told. Count and Argument look up recorded calls by method and parameter name, so
 * renaming one on a port breaks these tests only when they run. Play decodes a command from its
 * text, executes it and, if it has not finished, invokes the last callback handed to a port, as
 * the end of a presentation would. Receive leaves out that last step, for a test that needs the
 * state while something is still being shown.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;
using Kessik.HostRun.Tests.Rules;
using static Kessik.HostRun.Tests.Flow.Commands.Client;

namespace Kessik.HostRun.Tests.Flow.Commands;

public sealed class DayCommandTests
{
    /// <summary>
    /// The seat that Without takes out of play, for the cases of a client who still watches but no
    /// longer takes part.
    /// </summary>
    private const int Dead = 11;
    private const int Guardian = 10;

    /// <summary>
    /// An ordinary turn offers both, a challenge only reactions, and a defence neither. The dead
    /// are offered nothing even in an ordinary turn.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, true, true)]
    [InlineData(5, false, true, true, false)]
    [InlineData(5, true, false, false, false)]
    [InlineData(Dead, false, false, false, false)]
    public void A_turn_offers_reactions_and_challenges_by_its_kind(
        int myId, bool isDefence, bool isChallenge, bool canEmotion, bool canChallenge)
    {
        var client = new Client(myId);
        var turn = new ActivateVoiceCommand(0, 2, client.Game.Without(Dead), 1, [], isDefence, 0, isChallenge, client.Now, 1);
        // The turn was stamped with its start before the clock moves, so a client that receives it
        // now must be told that 3 seconds are already spent.
        client.Time.Advance(TimeSpan.FromSeconds(3));

        client.Play(turn);

        Assert.Equal(canEmotion, client.Argument<bool>("ActivateVoice", "canEmotion"));
        Assert.Equal(canChallenge, client.Argument<bool>("ActivateVoice", "canChallenge"));
        Assert.Equal(3, client.Argument<float>("ActivateVoice", "spentTime"));
        Assert.Null(client.Argument<object>("ActivateVoice", "activateTalkAbility"));
        // This is the speaker's own flag and does not depend on who is watching: a turn that is
        // itself a challenge leaves seat 1 unable to be part of another.
        Assert.Equal(!isChallenge, client.Table.players[1].canChallenge);
        // The order matters here as well as the presence: both callbacks have to be in place
        // before the voice starts.
        Assert.Equal(
            ["SetOnCompleteVoice", "SetOnTimeoutAction", "ActivateVoice"],
            client.Calls.Select(call => call.Method.Name).Where(name => name.StartsWith("SetOn") || name == "ActivateVoice"));
    }

    /// <summary>
    /// Seat 2 is offline, so a queue of [2] counts like an empty one and the final vote opens. In
    /// [2, 3] seat 3 is present and has yet to speak, so the phase stays at DefenseSpeaking.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, GameStates.DefenseSpeaking)]
    [InlineData(new[] { 2 }, GameStates.FinalVote)]
    [InlineData(new int[0], GameStates.FinalVote)]
    public void The_final_vote_is_accepted_once_no_defender_who_is_present_has_yet_to_speak(int[] queue, GameStates phase)
    {
        var client = new Client(5);
        client.Table.AddOffline(2);

        client.Play(new ActivateVoiceCommand(0, 2, client.Game, 1, [.. queue], true, 1, false, client.Now, 1));

        Assert.Equal(phase, client.Game.currentGameState);
    }

    /// <summary>
    /// The reaction is addressed to seat 1. The emoji "1" shows while seat 1 speaks and not while
    /// seat 2 does, but "clown" is not tied to the turn and shows in both.
    /// </summary>
    [Theory]
    [InlineData("1", 1, 1)]
    [InlineData("1", 2, 0)]
    [InlineData("clown", 2, 1)]
    public void An_emoji_shows_only_in_the_turn_that_it_answers(string react, int speaker, int timesShown)
    {
        var client = new Client(5);
        client.Flow.currentSpeakerId = speaker;

        client.Play(new SendReactCommand(0, 2, client.Game, react, (1, 5)));

        Assert.Equal(timesShown, client.Count("UpdateReacts"));
    }

    /// <summary>
    /// Seat 1 is the candidate and later a defender, and seat 6 is barred below. Both lose the
    /// initial and the final vote but keep the inquiry, while the dead and the game master lose all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, true)]
    [InlineData(1, false, false, true)]
    [InlineData(6, false, false, true)]
    [InlineData(Dead, false, false, false)]
    [InlineData(God, false, false, false)]
    public void The_candidate_the_barred_the_dead_and_the_game_master_have_no_vote(int myId, bool first, bool last, bool inquiry)
    {
        var client = new Client(myId);
        var game = client.Game.Without(Dead);
        client.Table.SetGodVotePermissionID(6);

        client.Play(new WaitForInquiryVoteCommand(0, 2, game, client.Now));
        client.Play(new WaitForInitialVoteCommand(0, 2, game, 1, [2], client.Now));
        client.Play(new AnnounceInitialVoteResultsCommand(0, 2, game, [], [1, 2], [1, 2]));
        client.Play(new WaitForFinalVoteCommand(0, 2, game, [1, 2], client.Now));

        // All three flags can be read at the end because each vote has a port method of its own,
        // and Argument takes the last call of that name.
        Assert.Equal(inquiry, client.Argument<bool>("WaitForInquiryVote", "canIVote"));
        Assert.Equal(first, client.Argument<bool>("WaitForInitialVote", "canIVote"));
        Assert.Equal(last, client.Argument<bool>("WaitForFinalVote", "canIVote"));
    }

    [Fact]
    public void On_a_lone_defender_each_hand_is_raised_once_and_only_against_that_defender()
    {
        var client = new Client(5);
        client.Play(new AnnounceInitialVoteResultsCommand(0, 2, client.Game, [], [1], [1]));

        // Only the first (2, 1) counts. The second is the same hand again, and -1 and 6 are not
        // the lone defender 1, so one entry with voter 2 and one update of the screen remain.
        foreach (var vote in new[] { (2, 1), (2, 1), (3, -1), (4, 6) })
            client.Play(new UpdateFinalVotesCommand(0, 2, client.Game, vote));

        Assert.Equal([2], Assert.Single(client.Game.finalVotes).Value);
        Assert.Equal(1, client.Count("UpdateInitialVote"));
    }

    [Fact]
    public void A_client_that_rejoins_in_mid_handshake_counts_the_next_pick()
    {
        // The rejoining client is not dealt, so whatever it knows of the table must come from the
        // snapshot.
        var (host, client) = (new Client(0), new Client(5, isDealt: false));
        host.Play(new WaitForHandshakeCommand(0, 2, host.Game, 0, [5], [4, 5, God], new() { [0] = 1, [4] = 0 }, 1, host.Now));

        client.Play(new SendGameDataCommand(1, 2, host.Game, "room", 5, host.Game.UpdateAndRetreiveGameData()));
        client.Play(new AnnounceHandshakeSelectCommand(2, 2, host.Game, (0, 4), 1));

        // The game master's seat was among the choices sent, but it is not kept as one.
        Assert.Equal([4, 5], host.Flow.handshakeSelectState.choices);
        // The snapshot carries the counts 1 for seat 0 and 0 for seat 4. The pick (0, 4) then
        // raises seat 4 to 1, which works only if the snapshot brought the handshake along.
        Assert.Equal([1, 1], client.Table.handshakePlayerVotes.Values);
    }

    /// <summary>
    /// Seat 6 carries the bomb. Naming 3 saves everyone when the carrier does it, but from seat 0
    /// it changes nothing and 6 dies. A wrong 1 costs the life of whichever of the two guessed, and
    /// -2 from the guardian leaves the carrier to die.
    /// </summary>
    [Theory]
    [InlineData(Guardian, -2, 6)]
    [InlineData(Guardian, 1, Guardian)]
    [InlineData(6, 1, 6)]
    [InlineData(6, 3, -1)]
    [InlineData(0, 3, 6)]
    public void The_bomb_kills_its_carrier_or_the_guardian_unless_one_of_them_names_the_password(int guesser, int guess, int dead)
    {
        var client = new Client(5);
        client.Table.SetBombId(6);

        client.Play(new UpdateBombCarrierDecisionCommand(client.Game, 0, 2, guess, guesser, Guardian, client.Now));
        // The last argument is read from the table only after the first command has been played,
        // so the result carries the guess which that command stored.
        client.Play(new AnnounceEarlyMidDaySleepResultCommand(client.Game, 1, 2, 3, client.Table.bombSelectedPassword));

        // The value -1 stands for nobody dead, and SingleOrDefault throws if more than one has
        // died.
        Assert.Equal(dead, client.Table.spectatorsId.SingleOrDefault(-1));
        Assert.Equal(dead == Guardian, client.Argument<bool>("AnnounceEarlyBombResult", "isGuardianSacrificed"));
    }

    [Theory]
    [InlineData(6, 5, true)]
    [InlineData(7, 5, false)]
    [InlineData(6, 6, false)]
    [InlineData(6, Dead, false)]
    [InlineData(6, God, false)]
    public void Only_the_guns_holder_can_aim_and_only_at_another_player(int shooter, int target, bool isAimed)
    {
        var client = new Client(5);
        client.Game.Without(Dead).playerController.SetGun(6, GunnerRole.BulletType.Real);

        // Play also asserts that the command finishes, so a refused aim must not hold up the
        // queue.
        client.Play(new WaitForShotGunCarrierCommand(0, 2, client.Game, shooter, target));

        Assert.Equal(isAimed, client.Table.gunCarrierTargetId == target);
        // A refused aim must leave the voice alone too, so the callback is set only when the
        // target was taken.
        Assert.Equal(isAimed, client.Count("SetOnCompleteVoice") == 1);
    }

    [Theory]
    [InlineData(GunnerRole.BulletType.Real, true, 5)]
    [InlineData(GunnerRole.BulletType.Real, false, 6)]
    [InlineData(GunnerRole.BulletType.Blank, true, -1)]
    [InlineData(GunnerRole.BulletType.Blank, false, -1)]
    public void A_real_bullet_kills_its_target_or_else_its_holder(GunnerRole.BulletType bullet, bool isFired, int dead)
    {
        var client = new Client(5);
        client.Table.SetGun(6, bullet);

        // A fired bullet arrives as a shot by 6 at 5. One not fired arrives as an announcement
        // that names only the holder, so a real one falls on 6.
        client.Play(isFired
            ? new GunCarrierShotResultCommand(0, 2, client.Game, 6, 5)
            : new AnnounceOfGunCarrierCommand(0, 2, client.Game, client.Now, 6, bullet));

        // The gun is gone in all four cases, a blank included.
        Assert.Equal((dead, -1), (client.Table.spectatorsId.SingleOrDefault(-1), client.Table.gunCId));
        // The client sits at seat 5, so the button is switched on only when the death is its own.
        Assert.Equal(dead == 5, client.Count("ActivateKillRequestButton") == 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_snapshot_taken_while_a_real_bullet_is_shown_holds_its_dead(bool isFired)
    {
        // Seat 20 lies outside the table of thirteen, which makes this client a watcher.
        var (host, watcher) = (new Client(0), new Client(20, isDealt: false));
        host.Table.SetGun(6, GunnerRole.BulletType.Real);
        // Receive leaves the presentation open, so the snapshot below has to hold a death that was
        // entered when the command was executed, not when its showing ended.
        var shown = host.Receive(isFired
            ? new GunCarrierShotResultCommand(0, 2, host.Game, 6, 5)
            : new AnnounceOfGunCarrierCommand(0, 2, host.Game, host.Now, 6, GunnerRole.BulletType.Real));

        // A watcher's snapshot does not wait for the end of what is being shown, and the watcher does not play it again.
        watcher.Play(new SendGameDataCommand(1, 2, host.Game, "room", 20, host.Game.UpdateAndRetreiveGameData()));
        // Ends the host's presentation in the way Play does. The states are compared only after
        // this, so the closing callback must not change anything that the snapshot already holds.
        host.Calls.SelectMany(call => call.Arguments).OfType<Action>().Last()();

        Assert.True(shown.IsFinished());
        Assert.Equal([isFired ? 5 : 6], watcher.Table.spectatorsId);
        Assert.Equal(host.State, watcher.State);
    }

    [Fact]
    public void The_mayor_can_cancel_the_exit_once()
    {
        var client = new Client(0, isDealt: false);
        // The mayor takes the last of the twelve player seats, and seat 4 is set as the player
        // about to leave.
        client.Game.Dealt([.. Tables.Twelve[..11], RoleList.Mayor, RoleList.God]).playerController.lastExitPlayerId = 4;

        client.Play(new AnnounceMayorActionCommand(0, 2, client.Game, [], [4], new(true, -1)));

        // No one is leaving any more, and the mayor's ability is spent, which rules out a second
        // cancellation.
        Assert.Equal((-1, false), (client.Table.lastExitPlayerId, client.Table.GetMayor()!.CanUseAbility()));
        Assert.Equal(OpCode.Default, client.Argument<OpCode>("SetOnTimeoutAction", "opCode"));
    }

    [Fact]
    public void Every_last_move_but_a_right_guess_puts_the_leaving_player_out()
    {
        // This game only serves to build the commands, which every case then decodes against a
        // client of its own, so no move can affect another. Clients start on day 2, so day 3 shows
        // that Insomnia has moved the day on. A wrong guess about seat 6 exposes nobody and seat 4
        // leaves, while the right one exposes 6 and clears the pending exit.
        var host = new Client(0).Game;
        (ICommand Card, bool Leaves, Func<GameModel, bool> HasEffect)[] cases =
        [
            (new SetVertigoOnPlayerCommand(0, 2, host, 6, 4), true, game => game.gameLogicController.GetVertigoId() == 6),
            (new AnnounceGreenPathCommand(0, 2, host, 6, 4), true, game => game.gameLogicController.IsPlayerInGreenPath(6)),
            (new AnnounceRedCarpetCommand(0, 2, host, 6, 4), true, game => game.gameLogicController.IsPlayerInRedCarpet(6)),
            (new AnnounceLastMoveCommand(0, 2, host, (4, LastMove.Insomnia)), true, game => game.dayCounter == 3),
            (new AnnounceBeautifulMindCommand(0, 2, host, (6, RoleList.Ocean), false, 4), true,
                game => game.playerController.exposedRolePlayers is []),
            (new AnnounceBeautifulMindCommand(0, 2, host, (6, RoleList.Professional), true, 4), false,
                game => game.playerController is { exposedRolePlayers: [6], lastExitPlayerId: -1 }),
        ];

        Assert.All(cases, move =>
        {
            var client = new Client(5);
            // Has to be set before the move is played: it makes seat 4 the one about to leave, and
            // the right guess is recognised by its return to -1.
            client.Table.lastExitPlayerId = 4;
            client.Play(move.Card);
            Assert.Equal((move.Leaves, true), (!client.Table.IsPlaying(4), move.HasEffect(client.Game)));
        });
    }
}
