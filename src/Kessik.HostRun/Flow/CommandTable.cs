/*
 * Declares for each command code how it is decoded, when it is accepted, which step the host takes
 * after it or at a timeout, and what a new host recalls of it. Command and Undecoded build the
 * rows, the former hiding each payload's type behind CommandData, and Of finds a row by its code.
 * The table is built once and holds no state of a match: its functions act on the GameModel,
 * CommandFlow or MatchRecollection passed to them. Recalls overwrite what earlier ones set, so
 * they have to run in the order in which the commands passed.
 */
using System.Collections.Frozen;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.GameStates;

namespace Kessik.HostRun.Flow;

/// <summary>The phases of the match in which <see cref="Strategy.CommandChecker"/> takes a command.</summary>
public sealed class Phases
{
    /// <summary>
    /// The listed phases, which are either the accepted ones or the refused ones, depending on
    /// isExcept. The array is kept as given, not copied.
    /// </summary>
    private readonly GameStates[] states;
    /// <summary>
    /// Turns the meaning of the list round: when true, the listed phases are refused and the rest
    /// accepted.
    /// </summary>
    private readonly bool isExcept;

    /// <summary>
    /// Private, so that a set of phases is made only through Any, None, In and Except, where the
    /// name at the call says which way the list is read.
    /// </summary>
    private Phases(bool isExcept, GameStates[] states) => (this.isExcept, this.states) = (isExcept, states);

    /// <summary>Whatever the phase.</summary>
    public static Phases Any { get; } = new(true, []);

    /// <summary>Never: the code is sent by nobody, or only within a client.</summary>
    public static Phases None { get; } = new(false, []);

    /// <summary>
    /// Accepts the listed phases and no others. With an empty list it would accept nothing, just as
    /// None does.
    /// </summary>
    public static Phases In(params GameStates[] states) => new(false, states);

    /// <summary>
    /// Accepts whatever is not listed, so a phase added to GameStates later is accepted too unless
    /// it is named here. With an empty list it behaves as Any does.
    /// </summary>
    public static Phases Except(params GameStates[] states) => new(true, states);

    /// <summary>
    /// Comparing with isExcept flips the answer for an exclusion list. For Except(DayAnnouncement,
    /// DaySpeaking), DaySpeaking is found, and true != true refuses it; InitialVote is not found,
    /// and false != true accepts it. An empty list finds nothing, so Any always gives true and None
    /// always false.
    /// </summary>
    public bool Accepts(GameStates state) => states.Contains(state) != isExcept;

    /// <summary>
    /// The two empty lists are matched before the general cases, which would otherwise print
    /// nothing after "any phase but", or an empty text. Except(DayAnnouncement, DaySpeaking) reads
    /// "any phase but DayAnnouncement, DaySpeaking", and In(EarlySleep) reads "EarlySleep".
    /// </summary>
    public override string ToString() => (isExcept, states.Length) switch
    {
        (true, 0) => "any phase",
        (false, 0) => "no phase",
        (true, _) => $"any phase but {string.Join(", ", states)}",
        _ => string.Join(", ", states),
    };
}

/// <summary>
/// What one command code means to every part of the match that reads commands.
/// </summary>
/// <param name="Payload">The payload that carries it; none for a code that no client decodes.</param>
/// <param name="Decode">Makes the command from its payload, read from the text by <see cref="MatchJson"/>.</param>
/// <param name="AcceptedIn">The phases in which the checker queues it.</param>
/// <param name="IsExcluded">
/// The checker never takes it for a repeat of an earlier one of the day: a turn, a vote or a reaction comes many times a day.
/// </param>
/// <param name="After">The host's step once its own copy has finished; none where it waits instead.</param>
/// <param name="AtTimeout">The host's step when a reply that is awaited under this code has not come in time.</param>
/// <param name="Recall">
/// What a client that takes over as host must know of it once it has passed: the turn, the queue, a vote, a statistic. None
/// where the snapshot holds all of it.
/// </param>
public sealed record CommandEntry(
    OpCode Code,
    Type? Payload,
    Func<GameModel, CommandData, BasicCommand>? Decode,
    Phases AcceptedIn,
    bool IsExcluded,
    Func<CommandFlow, Action?>? After,
    Func<CommandFlow, Action?>? AtTimeout,
    Action<MatchRecollection, CommandData>? Recall);

/// <summary>
/// One declaration for each command code, which the decoder, the checker, the host's steps and the relay all read. A new
/// command is one line here, beside its payload, its command and its ports (see docs/architecture.md).
/// </summary>
public static class CommandTable
{
    /// <summary>
    /// The after and timeout functions return a step and do not run it, so a reader can ask whether
    /// there is one before taking it. A step that needs an argument is wrapped once more, as
    /// RandomPlayerExit does with HandleNight(true). A row may have both: AnnounceLastMove goes on
    /// to CheckSelectedLastMove whether the choice arrives or its time runs out. UpdateInitialVotes
    /// has only a timeout step, because one vote among many must not move the match on. Each code
    /// may stand here once, since the lookup below is keyed by it.
    /// </summary>
    public static IReadOnlyList<CommandEntry> All { get; } =
    [
        Command<SetupGameCommandData>(
            OpCode.SetupGame, (g, p) => new SetupGameCommand(g, p), In(StartGame), after: f => f.StartGame),
        Command<StartGameCommandData>(
            OpCode.StartGame, (g, p) => new StartGameCommand(g, p), In(StartGame), after: f => f.InitBlindVoiceSpeakers,
            recall: (r, p) => { r.Table.lastMoveModel.Set(p.shuffledLastMoves); r.Order(p.whoCanSpeak); }),
        Command<ActivateVoiceCommandData>(
            OpCode.ActivateVoice, (g, p) => new ActivateVoiceCommand(g, p), In(DaySpeaking, DefenseSpeaking, FinalVote),
            excluded: true, timeout: f => f.OnCompleteVoice,
            recall: (r, p) =>
            {
                // Restores whose turn it is and who is still to speak. The time is the one in the
                // payload, not that of the recall, so a new host can count from when the speech
                // was announced and need not grant a full turn again.
                r.Turn(p.currentSpeakerId, p.remianSpeakers, p.utcNow);
                // This command is taken in three phases, DaySpeaking, DefenseSpeaking and
                // FinalVote, so what follows the speech differs and has to be read from the
                // payload. The row's timeout step, OnCompleteVoice, depends on it: with a value
                // left from an earlier speech, a new host would go on from the wrong place.
                r.Flow.SetOnCompleteVoice(p.onCompleteVoiceId);
                // A new speech clears the challenge speaker of the one before. A speech, then a
                // SetChallengeSpeaker with getter 4, then another speech leave -1, 4 and -1 in
                // turn, so a challenge is remembered only while no later speech of this kind has
                // been recalled.
                r.Flow.SetChallengeSpeakerId(-1);
                // Every payload of this code carries the first speaker, so the latest one recalled
                // is enough and no earlier speech has to be searched for it.
                r.Flow.firstSpeakerId = p.firstSpeakerId;
            }),
        Command<AnnounceStartVoteCommandData>(
            OpCode.AnnounceStartVote, (g, p) => new AnnounceStartVoteCommand(g, p),
            In(DaySpeaking), after: f => f.CheckInitialVote,
            recall: (r, p) => { r.Game.InitializeVotes(); r.Order(p.whoCanBeVoted); }),
        Command<WaitForInitialVoteCommandData>(
            OpCode.WaitForInitialVote, (g, p) => new WaitForInitialVoteCommand(g, p), In(InitialVote),
            recall: (r, p) => r.Turn(p.toBeVoted, p.remianToBeVoted, p.utcNow)),
        Command<UpdateInitialVotesCommandData>(
            OpCode.AnnounceInitialVote, (g, p) => new UpdateInitialVotesCommand(g, p), In(InitialVote, FinalVote), excluded: true,
            timeout: f => f.CheckInitialVotingEnded,
            recall: (r, p) => r.Game.AddVote(
                p.voteOfPlayerToPlayer.vote, p.voteOfPlayerToPlayer.voter, p.voteOfPlayerToPlayer.candidate)),
        Command<AnnounceInitialVoteResultsCommandData>(
            OpCode.AnnounceInitialVoteResults, (g, p) => new AnnounceInitialVoteResultsCommand(g, p), In(InitialVote),
            after: f => f.GoToDefense,
            recall: (r, p) => { r.Game.InitializeFinalVotes(p.inDefencePlayerIds); r.Order(p.canDefense); }),
        Command<UpdateFinalVotesCommandData>(
            OpCode.UpdateFinalVotes, (g, p) => new UpdateFinalVotesCommand(g, p), In(FinalVote), excluded: true,
            recall: (r, p) => r.Game.AddVote(p.voteData.voter, p.voteData.target)),
        Command<WaitForMayorActionCommandData>(
            OpCode.WaitForMayorAction, (g, p) => new WaitForMayorActionCommand(g, p), In(FinalVote)),
        Command<AnnounceFinalVoteResultsCommandData>(
            OpCode.AnnounceFinalVoteResults, (g, p) => new AnnounceFinalVoteResultsCommand(g, p),
            In(FinalVote, GameStates.MayorAction),
            after: f => f.CheckEqualVoting, timeout: f => f.FindAfterFinishVotingState),
        Command<WaitForFinalVoteCommandData>(OpCode.WaitForFinalVote, (g, p) => new WaitForFinalVoteCommand(g, p), In(FinalVote)),
        Command<RandomPlayerExitCommandData>(
            OpCode.RandomPlayerExit, (g, p) => new RandomPlayerExitCommand(g, p), In(FinalVote, GameStates.MayorAction),
            after: f => () => f.HandleNight(true)),
        Command<WaitForLastMoveSelectCommandData>(
            OpCode.WaitForLastMoveSelect, (g, p) => new WaitForLastMoveSelectCommand(g, p),
            In(FinalVote, GameStates.MayorAction)),
        Command<AnnounceLastMoveCommandData>(
            OpCode.AnnounceLastMove, (g, p) => new AnnounceLastMoveCommand(g, p), In(LastMoveSelection),
            after: f => f.CheckSelectedLastMove, timeout: f => f.CheckSelectedLastMove),
        Command<WaitForVertigoSelectCommandData>(
            OpCode.WaitForVertigoSelect, (g, p) => new WaitForVertigoSelectCommand(g, p), In(LastMoveSelection)),
        Command<WaitForGreenPathSelectCommandData>(
            OpCode.WaitForGreenPathSelect, (g, p) => new WaitForGreenPathSelectCommand(g, p), In(LastMoveSelection)),
        Command<WaitForRedCarpetSelectCommandData>(
            OpCode.WaitForRedCarpetSelect, (g, p) => new WaitForRedCarpetSelectCommand(g, p), In(LastMoveSelection)),
        Command<WaitForBeautifulMindSelectCommandData>(
            OpCode.WaitForBeautifulMindSelect, (g, p) => new WaitForBeautifulMindSelectCommand(g, p), In(LastMoveSelection)),
        Command<AnnounceBeautifulMindCommandData>(
            OpCode.AnnounceBeautifulMind, (g, p) => new AnnounceBeautifulMindCommand(g, p), In(LastMoveSelection),
            after: f => f.CallCheckEndGame, timeout: f => f.OnSelectNoOneLastMove),
        Command<AnnounceGreenPathCommandData>(
            OpCode.AnnounceGreenPath, (g, p) => new AnnounceGreenPathCommand(g, p), In(LastMoveSelection),
            after: f => f.CallCheckEndGame, timeout: f => f.OnSelectNoOneLastMove),
        Command<AnnounceMayorActionCommandData>(
            OpCode.AnnounceMayorAction, (g, p) => new AnnounceMayorActionCommand(g, p), In(GameStates.MayorAction),
            after: f => f.CheckMayorDecision, timeout: f => f.CheckMayorDecision,
            recall: (r, p) => r.Table.GetMayor()?.SetMayorAction(p.mayorAction)),
        Command<DayAnnouncementCommandData>(
            OpCode.DayAnnouncement, (g, p) => new DayAnnouncementCommand(g, p), In(DayAnnouncement),
            after: f => f.AnnounceRorivaLetter,
            recall: (r, p) =>
            {
                // The host's next step after this command is AnnounceRorivaLetter, so a client
                // that takes over at this point needs the letter on its table. Each day's
                // announcement replaces the letter of the day before.
                r.Table.rorivaLetter = p.dayAnnouncementData.rorivaLetter;
                // The table's record of the last bomb carrier is set from the same announcement
                // that starts the recollection's bombHolder, so that both begin the day with the
                // same player.
                r.Table.SetLastBombCarrierId(p.dayAnnouncementData.bombedId);
                // Both parts start as the bombed player, and a later UpdateBombCarrierDecision
                // changes Id alone. With a bombedId of 3 the pair is 3 and 3; a decision by
                // selector 7 then makes Id 7 and leaves the other part at 3. Each new day's
                // announcement resets both.
                r.bombHolder = (p.dayAnnouncementData.bombedId, p.dayAnnouncementData.bombedId);
            }),
        Command<EndOfTheNightCommandData>(
            OpCode.EndOfTheNight, (g, p) => new EndOfTheNightCommand(g, p),
            In(GameStates.NightActions), after: f => f.HandleDayAnnouncement,
            recall: (r, p) =>
            {
                // The night's statistics are worked out from the results in the payload, because
                // this is a part of the past that a new host has to rebuild for itself. It belongs
                // to this command alone, so a night is counted by one recall.
                r.Logic.UpdateNightMatchStats(p.nightResults);
                // The host's step after this command is HandleDayAnnouncement. Keeping the data on
                // the model lets a client that becomes host between the end of the night and the
                // announcement still have what the day is to announce.
                r.Game.dayAnnouncementData = p.dayAnnouncementData;
            }),
        Command<SetFinalShotCommandData>(
            OpCode.SetFinalShot, (g, p) => new SetFinalShotCommand(g, p), In(LastMoveSelection), excluded: true),
        Command<SetVertigoOnPlayerCommandData>(
            OpCode.SetVertigoOnPlayer, (g, p) => new SetVertigoOnPlayerCommand(g, p), In(LastMoveSelection),
            after: f => f.CallCheckEndGame, timeout: f => f.OnSelectNoOneLastMove),
        Command<UpdateNightActionSelectionCommandData>(
            OpCode.UpdateNightActionSelection, (g, p) => new UpdateNightActionSelectionCommand(g, p),
            In(GameStates.NightActions)),
        Command<HandleNightCommandData>(
            OpCode.HandleNight, (g, p) => new HandleNightCommand(g, p),
            Phases.Except(StartGame, DayAnnouncement, GameStates.NightActions),
            after: f => f.WaitForFirstPartOfNightActions),
        Command<AnnounceRedCarpetCommandData>(
            OpCode.AnnounceRedCarpet, (g, p) => new AnnounceRedCarpetCommand(g, p), In(LastMoveSelection),
            after: f => f.CallCheckEndGame, timeout: f => f.OnSelectNoOneLastMove),
        Undecoded(OpCode.WaitForNightActions, Phases.None),
        Command<MessageCommandData>(
            OpCode.MessageCommand, (g, p) => new MessageCommand(g, p), Phases.Except(DayAnnouncement, DaySpeaking)),
        Command<AnnounceChallengeCommandData>(
            OpCode.AnnounceChallenge, (g, p) => new AnnounceChallengeCommand(g, p), In(DaySpeaking), excluded: true),
        Command<SetChallengeSpeakerCommandData>(
            OpCode.SetChallengeSpeaker, (g, p) => new SetChallengeSpeakerCommand(g, p), In(DaySpeaking),
            recall: (r, p) => r.Flow.SetChallengeSpeakerId(p.getterGiverIds.getter)),
        Command<WaitForHandshakeCommandData>(
            OpCode.WaitForHandshake, (g, p) => new WaitForHandshakeCommand(g, p), Phases.Any, excluded: true,
            timeout: f => f.SelectHandshakeRandom,
            recall: (r, p) =>
            {
                // A handshake vote is recalled as a turn, like a speech: the voter takes the
                // speaker's place and the remaining players are those still to choose. The
                // payload's time is again the start of the wait.
                r.Turn(p.voterId, p.remainPlayers, p.utcNow);
                // Pairs the voter with the players in the game, less the god. The spread makes a
                // new list first, so that taking the god out cannot alter the payload, which the
                // command history still holds.
                r.Flow.handshakeSelectState = (p.voterId, r.Table.TryRemoveGodFromList([.. p.inGames]));
                // Replaced whole and not added to, since each wait for a handshake carries the
                // full value as it stood then. The last one recalled is therefore the one that
                // counts.
                r.Flow.startedHandshakes = p.startedHandshakes;
            }),
        Command<AnnounceHandshakeSelectCommandData>(
            OpCode.AnnounceHandshakeSelect, (g, p) => new AnnounceHandshakeSelectCommand(g, p), Phases.Any, excluded: true,
            after: f => f.CheckHandshakeState),
        Command<AnnounceHandshakeResultCommandData>(
            OpCode.AnnounceHandshakeResult, (g, p) => new AnnounceHandshakeResultCommand(g, p), Phases.Any, excluded: true,
            after: f => f.CallCheckEndGameFalse),
        Command<SendGameDataCommandData>(OpCode.SendGameData, (g, p) => new SendGameDataCommand(g, p), Phases.Any),
        Undecoded(OpCode.Default, Phases.None),
        Command<FinishGameCommandData>(
            OpCode.FinishGame, (g, p) => new FinishGameCommand(g, p), Phases.Any, excluded: true, after: f => f.SetGameFinish),
        Undecoded(OpCode.ShowMessageGroup, Phases.None),
        Undecoded(OpCode.GetChatHistory, Phases.None),
        Command<HandleIntroNightCommandData>(
            OpCode.IntroNight, (g, p) => new HandleIntroNightCommand(g, p), In(StartGame, DaySpeaking),
            after: f => f.CallCheckEndGameFalse),
        Command<ActivateVoiceNoChallengeCommandData>(
            OpCode.ActivateVoiceBlind, (g, p) => new ActivateVoiceNoChallengeCommand(g, p), In(StartGame, DaySpeaking),
            excluded: true, timeout: f => f.OnCompleteVoice,
            recall: (r, p) =>
            {
                // The same record of a turn as for ActivateVoice, so a new host finds the current
                // speaker in one place whichever kind of speech is running.
                r.Turn(p.currentSpeakerId, p.remainSpeakers, p.utcNow);
                // The continuation is a constant here, where ActivateVoice reads it from the
                // payload: a blind speech goes on to the next blind speaker. It must still be set,
                // because this row's timeout step is also OnCompleteVoice and would otherwise
                // follow whatever an earlier command had left.
                r.Flow.SetOnCompleteVoice(SpeechEnd.NextBlindSpeaker);
            }),
        Command<WaitForFirstPartOfTheNightActionsCommandData>(
            OpCode.WaitForFirstPartOfTheNightAction, (g, p) => new WaitForFirstPartOfTheNightActionsCommand(g, p),
            In(GameStates.NightActions),
            timeout: f => f.WaitForSecondPartOfNightActions,
            recall: (r, p) => r.Flow.waitForStartTime = p.utcNow),
        Command<WaitForSecondPartOfTheNightActionsCommandData>(
            OpCode.WaitForSecondPartOfTheNightAction, (g, p) => new WaitForSecondPartOfTheNightActionsCommand(g, p),
            In(GameStates.NightActions), timeout: f => f.HandleOceanNight,
            recall: (r, p) => r.Flow.waitForStartTime = p.utcNow),
        Command<WaitForThirdPartOfTheNightActionsCommandData>(
            OpCode.WaitForThirdPartOfTheNightAction, (g, p) => new WaitForThirdPartOfTheNightActionsCommand(g, p),
            In(GameStates.NightActions),
            timeout: f => f.CheckEndOfTheNight,
            recall: (r, p) => r.Flow.waitForStartTime = p.utcNow),
        Command<HandleOceanNightCommandData>(
            OpCode.HandleOceanNight, (g, p) => new HandleOceanNightCommand(g, p), In(GameStates.NightActions),
            after: f => f.WaitForThirdPartOfNightActions),
        Command<AnnounceEarlyMidDaySleepCommandData>(
            OpCode.AnnounceEarlyMidDaySleep, (g, p) => new AnnounceEarlyMidDaySleepCommand(g, p), In(DaySpeaking),
            after: f => f.WaitForGuardianAction),
        Command<WaitForBombCarrierCommandData>(
            OpCode.WaitForBombCarrier, (g, p) => new WaitForBombCarrierCommand(g, p), In(EarlySleep),
            timeout: f => f.AnnounceEarlyMidDayResult),
        Command<UpdateBombCarrierDecisionCommandData>(
            OpCode.UpdateBombCarrierDecision, (g, p) => new UpdateBombCarrierDecisionCommand(g, p),
            In(EarlySleep), excluded: true,
            recall: (r, p) =>
            {
                // A decision with a selectedPassword of -2 leaves the holder as it was; any other
                // value makes the selector the holder. If selector 5 sends 1 and selector 8 then
                // sends -2, Id stays 5. These decisions have to be recalled after the
                // DayAnnouncement that sets the pair, which would overwrite them, and before the
                // BombResult of the row below.
                if (p.selectedPassword != -2)
                    r.bombHolder.Id = p.selectorId;
            }),
        Command<AnnounceEarlyMidDaySleepResultCommandData>(
            OpCode.AnnounceEarlyMidDaySleepResult, (g, p) => new AnnounceEarlyMidDaySleepResultCommand(g, p), In(EarlySleep),
            after: f => f.AnnounceStartVote,
            recall: (r, p) => r.BombResult(p.bombPass, p.selectedPass)),
        Command<AnnounceStartInquiryVoteCommandData>(
            OpCode.AnnounceStartInquiryVote, (g, p) => new AnnounceStartInquiryVoteCommand(g, p), In(InquiryVote),
            after: f => f.WaitForInquiryVote,
            recall: (r, _) => r.Game.InitializeInquiryVotes()),
        Command<WaitForInquiryVoteCommandData>(
            OpCode.WaitForInquiryVote, (g, p) => new WaitForInquiryVoteCommand(g, p), In(InquiryVote)),
        Command<UpdateInquiryVotesCommandData>(
            OpCode.AnnounceInquiryVote, (g, p) => new UpdateInquiryVotesCommand(g, p), In(InquiryVote), excluded: true,
            timeout: f => f.AnnounceInquiryVoteResults,
            recall: (r, p) => r.Game.AddInquiryVote(p.voteOfPlayer.vote, p.voteOfPlayer.voter)),
        Command<AnnounceInquiryVoteResultsCommandData>(
            OpCode.AnnounceInquiryVoteResults, (g, p) => new AnnounceInquiryVoteResultsCommand(g, p), In(InquiryVote),
            after: f => f.PrepareSpeakingStateAfterInquiryVoting),
        Command<WaitForGuardianActionCommandData>(
            OpCode.WaitForGuardianAction, (g, p) => new WaitForGuardianActionCommand(g, p), In(EarlySleep),
            timeout: f => f.AnnounceGuardianDecision),
        Command<AnnounceGuardianDecisionCommandData>(
            OpCode.AnnounceGuardianDecision, (g, p) => new AnnounceGuardianDecisionCommand(g, p), In(EarlySleep),
            after: f => f.RunOnCompleteGuardian,
            recall: (r, p) => r.Flow.SetOnCompleteGuardian(p.didSacrifice ? 1 : 0)),
        Command<AnnounceRorivaLetterCommandData>(
            OpCode.AnnounceRorivaLetter, (g, p) => new AnnounceRorivaLetterCommand(g, p), In(ShowRorivaLetter),
            after: f => f.CallCheckEndGameFalse),
        Command<AnnounceOfGunCarrierCommandData>(
            OpCode.AnnounceOfGunCarrier, (g, p) => new AnnounceOfGunCarrierCommand(g, p),
            In(DaySpeaking, DefenseSpeaking, FinalVote),
            after: f => f.CheckIfEarlySleepOrVoting),
        Command<FinishGodModeGameCommandData>(
            OpCode.GodModeFinishGame, (g, p) => new FinishGodModeGameCommand(g, p), Phases.Any, excluded: true,
            after: f => f.SetGameFinish),
        Command<UpdateGodActionCommandData>(
            OpCode.AnnounceGodAction, (g, p) => new UpdateGodActionCommand(g, p), Phases.Any, excluded: true,
            recall: (r, p) => r.GodAct(p.action)),
        Undecoded(OpCode.JoinedSpectator, Phases.Any, excluded: true),
        Command<UpdateReportGodCommandData>(
            OpCode.UpdateGodReport, (g, p) => new UpdateReportGodCommand(g, p), Phases.Any, excluded: true,
            recall: (r, p) => r.Table.SetGodReport(new(p.uuid, p.reasonIndex))),
        Command<UpdateGodScoreCommandData>(
            OpCode.UpdateGodScore, (g, p) => new UpdateGodScoreCommand(g, p), Phases.Any, excluded: true,
            recall: (r, p) => r.Table.UpdateGodScore(p.score, p.playerId)),
        Undecoded(OpCode.UpdateCancelMatch, Phases.Any, excluded: true),
        Command<AnnounceSendEmoteCommandData>(
            OpCode.AnnounceSendEmote, (g, p) => new AnnounceSendEmoteCommand(g, p), In(StartGame, DaySpeaking), excluded: true),
        Command<ActivateSimVoiceCommandData>(
            OpCode.ActivateSimVoice, (g, p) => new ActivateSimVoiceCommand(g, p), Phases.Any, excluded: true,
            timeout: f => f.StartHandleHandshakeVote),
        Command<SendReactCommandData>(OpCode.SendReact, (g, p) => new SendReactCommand(g, p), Phases.Any, excluded: true),
        Command<GunCarrierRequestShotCommandData>(
            OpCode.RequestGunCarrierAbility, (g, p) => new GunCarrierRequestShotCommand(g, p), In(DaySpeaking)),
        Command<WaitForShotGunCarrierCommandData>(
            OpCode.WaitForShotGunCarrier, (g, p) => new WaitForShotGunCarrierCommand(g, p), In(DaySpeaking),
            recall: (r, _) => r.Flow.SetOnCompleteVoice(SpeechEnd.GunShotResult)),
        Command<GunCarrierShotResultCommandData>(
            OpCode.GunCarrierShotResult, (g, p) => new GunCarrierShotResultCommand(g, p), Phases.Any,
            after: f => f.CheckDayVoiceChat,
            recall: (r, p) => r.Logic.UpdateGunCarrier(p.senderId, p.targetId)),

        // Only a client's own queue holds it, to run a step after what is queued before it.
        Undecoded(OpCode.EmptyCommand, Phases.None),
        Command<ChangeGameStateCommandData>(OpCode.ChangeGameState, (g, p) => new ChangeGameStateCommand(g, p), Phases.Any),
    ];

    /// <summary>
    /// Must stay below All: static initializers run from top to bottom, and above it All would
    /// still be null. Two rows with the same code make ToFrozenDictionary throw, which fails the
    /// whole type at its first use and not just the one command.
    /// </summary>
    private static readonly FrozenDictionary<OpCode, CommandEntry> ByCode = All.ToFrozenDictionary(entry => entry.Code);

    /// <summary>The entry of a code; none for the lobby's codes and those that no command has.</summary>
    public static CommandEntry? Of(OpCode code) => ByCode.GetValueOrDefault(code);

    /// <summary>
    /// Lets the rows name their phases without the class in front. Exclusions are rarer and are
    /// written out as Phases.Except.
    /// </summary>
    private static Phases In(params GameStates[] states) => Phases.In(states);

    /// <summary>
    /// Builds a row from functions typed to one payload and wraps them to take a plain CommandData,
    /// so that rows of different payloads fit in one list. T is also stored as the payload type,
    /// which the reader of a text must use: make casts to T and throws on any other type. Steps
    /// left out stay null, and so does recall, which is not wrapped when absent, so a reader can
    /// still tell that the row has none.
    /// </summary>
    private static CommandEntry Command<T>(
        OpCode code, Func<GameModel, T, BasicCommand> make, Phases phases, bool excluded = false,
        Func<CommandFlow, Action?>? after = null, Func<CommandFlow, Action?>? timeout = null,
        Action<MatchRecollection, T>? recall = null) where T : CommandData =>
        new(code, typeof(T), (game, payload) => make(game, (T)payload), phases, excluded, after, timeout,
            recall is null ? null : (recollection, past) =>
            {
                // Unlike the decoder, which casts, a recall passes over a payload that is null or
                // of another type. One odd entry in the history then leaves its own part out and
                // does not break off a takeover.
                if (past is T payload)
                    recall(recollection, payload);
            });

    /// <summary>
    /// For codes that have no payload to decode, so Payload, Decode, both steps and Recall are null
    /// and a reader has to check before using them. The phases still matter: JoinedSpectator is
    /// accepted in any phase, while EmptyCommand is accepted in none.
    /// </summary>
    private static CommandEntry Undecoded(OpCode code, Phases phases, bool excluded = false) =>
        new(code, null, null, phases, excluded, null, null, null);
}
