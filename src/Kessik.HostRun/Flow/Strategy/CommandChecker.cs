using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.GameStates;

namespace Kessik.HostRun.Flow.Strategy;

/// <summary>Decides whether a received command may be queued: by who sent it, by the phase, and by today's commands.</summary>
public sealed class CommandChecker(GameModel gameModel)
{
    /// <summary>The host repeats what a message holds, and the relay drops a command that is too long.</summary>
    private const int MaxMessageLength = 8192;

    /// <summary>The codes that the command table marks as never repeating an earlier command of the day.</summary>
    private static readonly HashSet<OpCode> excludedOpCodes =
        [.. CommandTable.All.Where(entry => entry.IsExcluded).Select(entry => entry.Code)];

    private static readonly HashSet<MessageOpcodes> skipRedundantList = [MessageOpcodes.InitialVote, MessageOpcodes.Handshake];

    private static readonly HashSet<MessageOpcodes> excludedMessageOpCodes =
    [
        MessageOpcodes.RequestChallenge, MessageOpcodes.FinalVote, MessageOpcodes.RizovTarget, MessageOpcodes.GunCarrierAbility,
        MessageOpcodes.GunCarrierShot, MessageOpcodes.SendGodAbilityAction, MessageOpcodes.SendGodReport,
        MessageOpcodes.SendGodScore, MessageOpcodes.UpdateCancelMatchData, MessageOpcodes.SendEmote,
    ];

    public GameStates currentGameState => gameModel.currentGameState;

    public GameStates GetCurrentGameState() => currentGameState;

    public void SetCurrentGameState(GameStates state)
    {
        Log.Debug($"[Command Checker]: Setting Current Game State To : {state}");
        gameModel.currentGameState = state;
    }

    /// <summary>Players send messages and reactions, in their own names; all else must come from the host.</summary>
    /// <param name="senderId">As the transport names it, whatever the payload says.</param>
    public bool IsCommandSentFromHost(CommandData commandData, int senderId) =>
        commandData.senderDataId == senderId && commandData switch
        {
            MessageCommandData or SendReactCommandData => senderId >= 0,
            _ => senderId == (gameModel.relayModel?.hostId ?? 0),
        };

    /// <summary>Whether a command whose sender is in order fits the phase, and repeats nothing.</summary>
    public bool IsCommandValid(CommandData command) => command is MessageCommandData message
        ? message.message.Length <= MaxMessageLength && IsMessageValidInCurrentState(message) && IsMessageCommandNew(message)
        : IsCommandValidInCurrentState(command.opCode) && IsGameCommandNew(command);

    public void LogRefusal(CommandData command)
    {
        if (command is MessageCommandData message)
            Log.Warning($"Refused {message.messageOpcode} from player {message.senderDataId} in {currentGameState}");
        else if (IsCommandValidInCurrentState(command.opCode))
            Log.Warning($"Command Not Valid Redundant {command.opCode}");
        else
        {
            Log.Warning($"Command Not Valid In Current State, CS = {currentGameState}");
            Log.Warning($"Command Not Valid In Current State, op = {command.opCode}");
            if (CommandTable.Of(command.opCode) is { } entry)
                Log.Warning($"{command.opCode} is taken in {entry.AcceptedIn}");
        }
    }

    /// <summary>
    /// Whether the phase is one in which the command table takes the code; a code without an entry is refused, with a line in
    /// the log.
    /// </summary>
    public bool IsCommandValidInCurrentState(OpCode code)
    {
        if (CommandTable.Of(code) is { } entry)
            return entry.AcceptedIn.Accepts(currentGameState);
        Log.Warning($"Command {code} is not in the command table");
        return false;
    }

    public bool IsMessageValidInCurrentState(MessageCommandData message) => message.messageOpcode switch
    {
        (>= MessageOpcodes.DoctorHeal and <= MessageOpcodes.DrLecterHeal) or MessageOpcodes.FinalShot
            or (>= MessageOpcodes.RorivaLetter and <= MessageOpcodes.Gunner) => currentGameState is GameStates.NightActions,
        MessageOpcodes.MayorDecision or MessageOpcodes.MayorAction => currentGameState is GameStates.MayorAction,
        MessageOpcodes.InquiryVote => currentGameState is InquiryVote,
        MessageOpcodes.InitialVote => currentGameState is InitialVote or FinalVote,
        MessageOpcodes.FinalVote => currentGameState is FinalVote,
        >= MessageOpcodes.LastMove and <= MessageOpcodes.BeautifulMind => currentGameState is LastMoveSelection,
        MessageOpcodes.RequestChallenge or MessageOpcodes.AcceptChallenge => currentGameState is DaySpeaking,
        MessageOpcodes.BombPassword => currentGameState is EarlySleep,
        MessageOpcodes.Handshake or MessageOpcodes.ActivateVoiceChat
            or (>= MessageOpcodes.GunCarrierAbility and <= MessageOpcodes.SendEmote) => true,
        _ => false,
    };

    /// <summary>The first of today's commands with the same code decides.</summary>
    public bool IsGameCommandNew(CommandData command) =>
        excludedOpCodes.Contains(command.opCode) || command.opCode is OpCode.RequestGunCarrierAbility or OpCode.SendGameData
        || (command, FirstOfToday(command)) switch
        {
            (_, null) => true,
            (WaitForInitialVoteCommandData vote, WaitForInitialVoteCommandData first) => IsNewInitialVote(vote, first),
            (WaitForInquiryVoteCommandData, _) => true,
            (UpdateNightActionSelectionCommandData action, UpdateNightActionSelectionCommandData first) =>
                IsNewUpdateNightAction(action, first),
            (SetChallengeSpeakerCommandData challenge, SetChallengeSpeakerCommandData first) => IsNewChallenge(challenge, first),
            (ChangeGameStateCommandData change, ChangeGameStateCommandData first) => IsNewChangeGameState(change, first),
            _ => false,
        };

    /// <summary>Only a player's own messages count, or a forgery would shut the real one out.</summary>
    public bool IsMessageCommandNew(MessageCommandData message)
    {
        Log.Debug($"IsMessageCommandNew {message.messageOpcode} {message.message}");
        if (excludedMessageOpCodes.Contains(message.messageOpcode))
        {
            Log.Debug("This opcode is in excludedMessageOpCodes, so we dont check it");
            return true;
        }

        if (IsGodTalking(message))
            return true;
        if (!IsInToday(message))
            return true;
        if (skipRedundantList.Contains(message.messageOpcode))
        {
            Log.Debug($"redundant {message.messageOpcode} but ok");
            return true;
        }

        Log.Warning($"REDUNDANT MESSAGE COMMAND: {message.messageOpcode}    data : {message.message}");
        return false;
    }

    public static bool CommandExistsInCommandHistory(CommandData message, CommandData command) => message.opCode == command.opCode;

    /// <summary>The same player may not be put to the vote twice in a day.</summary>
    public static bool IsNewInitialVote(WaitForInitialVoteCommandData message, WaitForInitialVoteCommandData command) =>
        message.toBeVoted != command.toBeVoted;

    /// <summary>Every choice of the night is a record of its own, so none repeats another.</summary>
    public static bool IsNewUpdateNightAction(
        UpdateNightActionSelectionCommandData message, UpdateNightActionSelectionCommandData command) =>
        message.roleActionsData is not null || command.roleActionsData is not null;

    public static bool IsNewChallenge(SetChallengeSpeakerCommandData message, SetChallengeSpeakerCommandData command) =>
        message.getterGiverIds != command.getterGiverIds;

    public static bool IsNewChangeGameState(ChangeGameStateCommandData message, ChangeGameStateCommandData command) =>
        message.dayNumber != command.dayNumber || message.nextGameState != command.nextGameState;

    public static bool IsMessageCommand(CommandData command) => command.opCode == OpCode.MessageCommand;

    public static bool HaveEqualMessageOpcodes(MessageCommandData message, CommandData command) =>
        command is MessageCommandData seen && seen.messageOpcode == message.messageOpcode;

    public static bool HaveEqualPayload(MessageCommandData message, CommandData command) =>
        command is MessageCommandData seen && seen.message == message.message;

    /// <summary>The game master may take the floor more than once a day.</summary>
    private bool IsGodTalking(MessageCommandData message) =>
        message.messageOpcode == MessageOpcodes.ActivateVoiceChat
        && MatchJson.TryRead(message.message, out (bool, int speaker, bool) speech)
        && gameModel.playerController.GetRoleType(speech.speaker) == RoleList.God;

    private CommandManager History => gameModel.commandManager;

    /// <summary>
    /// Today's commands, those that wait before those that started: the started ones are looked up in what the history keeps
    /// of each day as commands start, rather than the whole history filtered anew for each command checked.
    /// </summary>
    private CommandData? FirstOfToday(CommandData command)
    {
        foreach (var seen in History.WaitingOfDay(gameModel.dayCounter))
        {
            if (CommandExistsInCommandHistory(command, seen))
                return seen;
        }

        return History.FirstStartedOfDay(gameModel.dayCounter, command.opCode);
    }

    private bool IsInToday(MessageCommandData message)
    {
        foreach (var seen in History.WaitingOfDay(gameModel.dayCounter))
        {
            if (IsMessageCommand(seen) && seen.senderDataId == message.senderDataId && HaveEqualMessageOpcodes(message, seen)
                && HaveEqualPayload(message, seen))
                return true;
        }

        return History.HasStartedMessageOfDay(gameModel.dayCounter, message);
    }
}
