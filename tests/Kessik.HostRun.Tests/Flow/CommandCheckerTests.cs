/*
 * Tests which commands the checker accepts, judged by their sender, the current phase and whether
 * they repeat an earlier one. The checker shares the game model with the test, which sets the
 * phase on the checker and fills the game's command manager, either with commands that still wait
 * (Queue) or with ones already in the history (Record). The helpers at the end build a real
 * command and hand over its payload. Each payload takes a fresh number, so a repeat has to be
 * recognised by something other than its number.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Rules;

namespace Kessik.HostRun.Tests.Flow;

public sealed class CommandCheckerTests
{
    private const int Host = 0;

    private readonly GameModel game = Tables.Deal();
    private readonly CommandChecker checker;
    /// <summary>
    /// The last number given out. It is raised before use, so the first command gets 1.
    /// </summary>
    private int number;

    public CommandCheckerTests()
    {
        checker = new(game);
        // Moves past the day of the deal, so that Today - 1 is a day which the game has already
        // been through.
        game.IncreaseDayCounter();
    }

    /// <summary>
    /// Read from the game at each use, so it moves on when a test increases the day counter.
    /// </summary>
    private int Today => game.dayCounter;

    [Fact]
    public void Only_the_host_may_send_the_table_its_commands_and_players_speak_only_for_themselves()
    {
        var vote = StartVote(Today);
        Assert.True(checker.IsCommandSentFromHost(vote, Host));
        // Payload and caller now both say 3, so the refusal below can only come from the command
        // being one for the host to send.
        vote.senderDataId = 3;
        Assert.False(checker.IsCommandSentFromHost(vote, 3));

        var message = Message(MessageOpcodes.InitialVote, "[1,3,5]", sender: 3);
        // A message passes when the id given equals the sender in its payload: 3 against 3 fits, 4
        // against 3 does not.
        Assert.True(checker.IsCommandSentFromHost(message, 3));
        Assert.False(checker.IsCommandSentFromHost(message, 4));
    }

    /// <summary>
    /// The name of a code does not tell its phases: WaitForNightActions is refused even in
    /// NightActions, and HandleNight is taken in DaySpeaking but no longer once the night has
    /// begun.
    /// </summary>
    [Theory]
    [InlineData(OpCode.HandleNight, GameStates.DaySpeaking, true)]
    [InlineData(OpCode.HandleNight, GameStates.NightActions, false)]
    [InlineData(OpCode.HandleNight, GameStates.DayAnnouncement, false)]
    [InlineData(OpCode.AnnounceStartVote, GameStates.DaySpeaking, true)]
    [InlineData(OpCode.AnnounceStartVote, GameStates.InitialVote, false)]
    [InlineData(OpCode.AnnounceOfGunCarrier, GameStates.FinalVote, true)]
    [InlineData(OpCode.AnnounceEarlyMidDaySleepResult, GameStates.EarlySleep, true)]
    [InlineData(OpCode.WaitForLastMoveSelect, GameStates.MayorAction, true)]
    [InlineData(OpCode.AnnounceSendEmote, GameStates.StartGame, true)]
    [InlineData(OpCode.ChangeGameState, GameStates.Finish, true)]
    [InlineData(OpCode.WaitForNightActions, GameStates.NightActions, false)]
    [InlineData(OpCode.EmptyCommand, GameStates.DaySpeaking, false)]
    public void A_command_fits_only_its_own_phases(OpCode code, GameStates state, bool fits)
    {
        checker.SetCurrentGameState(state);
        Assert.Equal(fits, checker.IsCommandValidInCurrentState(code));
    }

    /// <summary>
    /// The text and the sender are the same in every row, so only the code and the phase decide. A
    /// message can fit a phase other than the one it is named after, as InitialVote does FinalVote.
    /// </summary>
    [Theory]
    [InlineData(MessageOpcodes.Gunner, GameStates.NightActions, true)]
    [InlineData(MessageOpcodes.Gunner, GameStates.DaySpeaking, false)]
    [InlineData(MessageOpcodes.InitialVote, GameStates.FinalVote, true)]
    [InlineData(MessageOpcodes.BombPassword, GameStates.EarlySleep, true)]
    [InlineData(MessageOpcodes.BombPassword, GameStates.NightActions, false)]
    [InlineData(MessageOpcodes.BombPassword, GameStates.DaySpeaking, false)]
    [InlineData(MessageOpcodes.AcceptChallenge, GameStates.DefenseSpeaking, false)]
    [InlineData(MessageOpcodes.GunCarrierShot, GameStates.FinalVote, true)]
    [InlineData(MessageOpcodes.GroupChat, GameStates.DaySpeaking, false)]
    [InlineData(MessageOpcodes.RequestChatHistory, GameStates.StartGame, false)]
    public void A_message_fits_only_its_own_phases(MessageOpcodes code, GameStates state, bool fits)
    {
        checker.SetCurrentGameState(state);
        Assert.Equal(fits, checker.IsMessageValidInCurrentState(Message(code, "1", sender: 3)));
    }

    [Fact]
    public void Today_a_player_is_put_to_the_vote_once_and_a_late_command_of_another_day_counts_as_a_repeat()
    {
        checker.SetCurrentGameState(GameStates.InitialVote);
        // This command carries [5] as its remaining players while WaitForVote passes none, yet 4
        // is refused below. The player put to the vote decides, not the rest of the payload.
        Queue(new WaitForInitialVoteCommand(++number, Today, game, 4, [5], DateTime.UnixEpoch));
        Assert.False(checker.IsCommandValid(WaitForVote(4)));
        Assert.True(checker.IsCommandValid(WaitForVote(5)));

        // The phase has to change first, because AnnounceStartVote does not fit InitialVote and
        // would be refused for that reason instead of as a repeat.
        checker.SetCurrentGameState(GameStates.DaySpeaking);
        Assert.True(checker.IsCommandValid(StartVote(Today - 1)));
        Queue(new AnnounceStartVoteCommand(++number, Today, game, [1, 2]));
        // The same command passed two lines earlier, when no start of a vote was waiting today.
        // Its own day, Today - 1, does not save it, since the search covers what today already
        // holds.
        Assert.False(checker.IsCommandValid(StartVote(Today - 1)));

        // Speeches and the changes of phase that name another phase are never repeats.
        Queue(new ChangeGameStateCommand(++number, Today, game, GameStates.FinalVote));
        Assert.True(checker.IsCommandValid(Payload(new ActivateVoiceCommand(
            ++number, Today, game, 3, [4], false, SpeechEnd.NextSpeaker, false, DateTime.UnixEpoch, 3))));
        Assert.False(checker.IsCommandValid(Payload(new ChangeGameStateCommand(++number, Today, game, GameStates.FinalVote))));
        Assert.True(checker.IsCommandValid(Payload(new ChangeGameStateCommand(++number, Today, game, GameStates.MayorAction))));
    }

    /// <summary>
    /// The first three rows repeat the same text from the same sender and still pass, because their
    /// codes may repeat. LastMove may not, so the same text is refused from sender 3 but accepted
    /// from sender 4, for whom it is new.
    /// </summary>
    [Theory]
    [InlineData(MessageOpcodes.InitialVote, GameStates.InitialVote, 3, true)]
    [InlineData(MessageOpcodes.Handshake, GameStates.Handshake, 3, true)]
    [InlineData(MessageOpcodes.FinalVote, GameStates.FinalVote, 3, true)]
    [InlineData(MessageOpcodes.LastMove, GameStates.LastMoveSelection, 3, false)]
    [InlineData(MessageOpcodes.LastMove, GameStates.LastMoveSelection, 4, true)]
    public void A_message_repeated_today_is_refused_unless_its_code_may_repeat(
        MessageOpcodes code, GameStates state, int secondSender, bool accepted)
    {
        checker.SetCurrentGameState(state);
        // The constructor takes no sender, so the initializer writes it onto the payload that the
        // command has already made.
        Queue(new MessageCommand(++number, Today, game, "[3,2]", code) { Payload = { senderDataId = 3 } });
        Assert.Equal(accepted, checker.IsCommandValid(Message(code, "[3,2]", secondSender)));
        // With [3,1] in place of [3,2] nothing matches the waiting message, so even LastMove from
        // the same sender is accepted.
        Assert.True(checker.IsCommandValid(Message(code, "[3,1]", secondSender)));
    }

    [Fact]
    public void Commands_that_have_started_count_for_their_own_day_and_the_waiting_ones_come_first()
    {
        checker.SetCurrentGameState(GameStates.InitialVote);
        // Candidate 4 goes into today's history and candidate 6 into the day before's, so at first
        // only 4 counts as a repeat.
        Record(new WaitForInitialVoteCommand(++number, Today, game, 4, [5], DateTime.UnixEpoch));
        Record(new WaitForInitialVoteCommand(++number, Today - 1, game, 6, [5], DateTime.UnixEpoch));
        Record(new MessageCommand(++number, Today, game, "[3,2]", MessageOpcodes.LastMove) { Payload = { senderDataId = 3 } });
        Assert.False(checker.IsCommandValid(WaitForVote(4)));
        Assert.True(checker.IsCommandValid(WaitForVote(6)));

        // The first of the day decides, and a command that still waits comes before those that started.
        Queue(new WaitForInitialVoteCommand(++number, Today, game, 6, [5], DateTime.UnixEpoch));
        // The two answers have swapped: the waiting command for 6 is met first and settles the
        // question, so the started one for 4 is no longer reached.
        Assert.True(checker.IsCommandValid(WaitForVote(4)));
        Assert.False(checker.IsCommandValid(WaitForVote(6)));

        checker.SetCurrentGameState(GameStates.LastMoveSelection);
        Assert.False(checker.IsCommandValid(Message(MessageOpcodes.LastMove, "[3,2]", 3)));
        Assert.True(checker.IsCommandValid(Message(MessageOpcodes.LastMove, "[3,2]", 4)));
        // On the next day the recorded last move belongs to the past, so the same sender may send
        // the same text again.
        game.IncreaseDayCounter();
        Assert.True(checker.IsCommandValid(Message(MessageOpcodes.LastMove, "[3,2]", 3)));
    }

    /// <summary>
    /// Puts the command straight into the history without executing it, which is enough for the
    /// checker to treat it as started.
    /// </summary>
    private void Record(BasicCommand command) => game.commandManager.UpdateCommandHistory(command);

    /// <summary>
    /// Nothing in these tests runs the manager, so a command added here goes on waiting.
    /// </summary>
    private void Queue(BasicCommand command) => game.commandManager.AddCommand(command);

    private static CommandData Payload(BasicCommand command) => command.Payload!;

    private AnnounceStartVoteCommandData StartVote(int day) =>
        (AnnounceStartVoteCommandData)Payload(new AnnounceStartVoteCommand(++number, day, game, [1, 2]));

    private CommandData WaitForVote(int toBeVoted) =>
        Payload(new WaitForInitialVoteCommand(++number, Today, game, toBeVoted, [], DateTime.UnixEpoch));

    /// <summary>
    /// Sets the sender after construction, because the checker compares it both with the caller and
    /// with earlier messages.
    /// </summary>
    private MessageCommandData Message(MessageOpcodes code, string payload, int sender)
    {
        var message = (MessageCommandData)Payload(new MessageCommand(++number, Today, game, payload, code));
        message.senderDataId = sender;
        return message;
    }
}
