using System.Diagnostics.CodeAnalysis;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Turns a received text into the command that its payload's code names.</summary>
public static class CommandDecoding
{
    /// <summary>Who may send the command, and whether now, is the checker's business.</summary>
    /// <returns>False, with a line in the log, for bad text, a code without a command, or an id out of range.</returns>
    public static bool TryDecode(GameModel gameModel, string message, [NotNullWhen(true)] out BasicCommand? command)
    {
        try
        {
            var code = Read<CommandData>(message).opCode;
            command = Decode(code, gameModel, message);
            if (command?.FitsTable() == true)
                return true;
            Log.Warning(command is null ? $"Dropped a text of code {code}" : $"Dropped a {code} that does not fit the table");
        }
        catch (JsonException error)
        {
            Log.Warning($"Dropped a text that is no command: {error.Message}");
        }

        command = null;
        return false;
    }

    private static T Read<T>(string text) => MatchJson.Read<T>(text);

    private static BasicCommand? Decode(OpCode code, GameModel game, string text) => code switch
    {
        OpCode.SetupGame => new SetupGameCommand(game, Read<SetupGameCommandData>(text)),
        OpCode.StartGame => new StartGameCommand(game, Read<StartGameCommandData>(text)),
        OpCode.ActivateVoice => new ActivateVoiceCommand(game, Read<ActivateVoiceCommandData>(text)),
        OpCode.AnnounceStartVote => new AnnounceStartVoteCommand(game, Read<AnnounceStartVoteCommandData>(text)),
        OpCode.WaitForInitialVote => new WaitForInitialVoteCommand(game, Read<WaitForInitialVoteCommandData>(text)),
        OpCode.AnnounceInitialVote => new UpdateInitialVotesCommand(game, Read<UpdateInitialVotesCommandData>(text)),
        OpCode.AnnounceInitialVoteResults =>
            new AnnounceInitialVoteResultsCommand(game, Read<AnnounceInitialVoteResultsCommandData>(text)),
        OpCode.UpdateFinalVotes => new UpdateFinalVotesCommand(game, Read<UpdateFinalVotesCommandData>(text)),
        OpCode.WaitForMayorAction => new WaitForMayorActionCommand(game, Read<WaitForMayorActionCommandData>(text)),
        OpCode.AnnounceFinalVoteResults =>
            new AnnounceFinalVoteResultsCommand(game, Read<AnnounceFinalVoteResultsCommandData>(text)),
        OpCode.WaitForFinalVote => new WaitForFinalVoteCommand(game, Read<WaitForFinalVoteCommandData>(text)),
        OpCode.RandomPlayerExit => new RandomPlayerExitCommand(game, Read<RandomPlayerExitCommandData>(text)),
        OpCode.WaitForLastMoveSelect => new WaitForLastMoveSelectCommand(game, Read<WaitForLastMoveSelectCommandData>(text)),
        OpCode.AnnounceLastMove => new AnnounceLastMoveCommand(game, Read<AnnounceLastMoveCommandData>(text)),
        OpCode.WaitForVertigoSelect => new WaitForVertigoSelectCommand(game, Read<WaitForVertigoSelectCommandData>(text)),
        OpCode.WaitForGreenPathSelect => new WaitForGreenPathSelectCommand(game, Read<WaitForGreenPathSelectCommandData>(text)),
        OpCode.WaitForRedCarpetSelect => new WaitForRedCarpetSelectCommand(game, Read<WaitForRedCarpetSelectCommandData>(text)),
        OpCode.WaitForBeautifulMindSelect =>
            new WaitForBeautifulMindSelectCommand(game, Read<WaitForBeautifulMindSelectCommandData>(text)),
        OpCode.AnnounceBeautifulMind => new AnnounceBeautifulMindCommand(game, Read<AnnounceBeautifulMindCommandData>(text)),
        OpCode.AnnounceGreenPath => new AnnounceGreenPathCommand(game, Read<AnnounceGreenPathCommandData>(text)),
        OpCode.AnnounceMayorAction => new AnnounceMayorActionCommand(game, Read<AnnounceMayorActionCommandData>(text)),
        OpCode.DayAnnouncement => new DayAnnouncementCommand(game, Read<DayAnnouncementCommandData>(text)),
        OpCode.EndOfTheNight => new EndOfTheNightCommand(game, Read<EndOfTheNightCommandData>(text)),
        OpCode.SetFinalShot => new SetFinalShotCommand(game, Read<SetFinalShotCommandData>(text)),
        OpCode.SetVertigoOnPlayer => new SetVertigoOnPlayerCommand(game, Read<SetVertigoOnPlayerCommandData>(text)),
        OpCode.UpdateNightActionSelection =>
            new UpdateNightActionSelectionCommand(game, Read<UpdateNightActionSelectionCommandData>(text)),
        OpCode.HandleNight => new HandleNightCommand(game, Read<HandleNightCommandData>(text)),
        OpCode.AnnounceRedCarpet => new AnnounceRedCarpetCommand(game, Read<AnnounceRedCarpetCommandData>(text)),
        OpCode.MessageCommand => new MessageCommand(game, Read<MessageCommandData>(text)),
        OpCode.AnnounceChallenge => new AnnounceChallengeCommand(game, Read<AnnounceChallengeCommandData>(text)),
        OpCode.SetChallengeSpeaker => new SetChallengeSpeakerCommand(game, Read<SetChallengeSpeakerCommandData>(text)),
        OpCode.WaitForHandshake => new WaitForHandshakeCommand(game, Read<WaitForHandshakeCommandData>(text)),
        OpCode.AnnounceHandshakeSelect =>
            new AnnounceHandshakeSelectCommand(game, Read<AnnounceHandshakeSelectCommandData>(text)),
        OpCode.AnnounceHandshakeResult =>
            new AnnounceHandshakeResultCommand(game, Read<AnnounceHandshakeResultCommandData>(text)),
        OpCode.SendGameData => new SendGameDataCommand(game, Read<SendGameDataCommandData>(text)),
        OpCode.FinishGame => new FinishGameCommand(game, Read<FinishGameCommandData>(text)),
        OpCode.IntroNight => new HandleIntroNightCommand(game, Read<HandleIntroNightCommandData>(text)),
        OpCode.ActivateVoiceBlind => new ActivateVoiceNoChallengeCommand(game, Read<ActivateVoiceNoChallengeCommandData>(text)),
        OpCode.WaitForFirstPartOfTheNightAction =>
            new WaitForFirstPartOfTheNightActionsCommand(game, Read<WaitForFirstPartOfTheNightActionsCommandData>(text)),
        OpCode.WaitForSecondPartOfTheNightAction =>
            new WaitForSecondPartOfTheNightActionsCommand(game, Read<WaitForSecondPartOfTheNightActionsCommandData>(text)),
        OpCode.WaitForThirdPartOfTheNightAction =>
            new WaitForThirdPartOfTheNightActionsCommand(game, Read<WaitForThirdPartOfTheNightActionsCommandData>(text)),
        OpCode.HandleOceanNight => new HandleOceanNightCommand(game, Read<HandleOceanNightCommandData>(text)),
        OpCode.AnnounceEarlyMidDaySleep =>
            new AnnounceEarlyMidDaySleepCommand(game, Read<AnnounceEarlyMidDaySleepCommandData>(text)),
        OpCode.WaitForBombCarrier => new WaitForBombCarrierCommand(game, Read<WaitForBombCarrierCommandData>(text)),
        OpCode.UpdateBombCarrierDecision =>
            new UpdateBombCarrierDecisionCommand(game, Read<UpdateBombCarrierDecisionCommandData>(text)),
        OpCode.AnnounceEarlyMidDaySleepResult =>
            new AnnounceEarlyMidDaySleepResultCommand(game, Read<AnnounceEarlyMidDaySleepResultCommandData>(text)),
        OpCode.AnnounceStartInquiryVote =>
            new AnnounceStartInquiryVoteCommand(game, Read<AnnounceStartInquiryVoteCommandData>(text)),
        OpCode.WaitForInquiryVote => new WaitForInquiryVoteCommand(game, Read<WaitForInquiryVoteCommandData>(text)),
        OpCode.AnnounceInquiryVote => new UpdateInquiryVotesCommand(game, Read<UpdateInquiryVotesCommandData>(text)),
        OpCode.AnnounceInquiryVoteResults =>
            new AnnounceInquiryVoteResultsCommand(game, Read<AnnounceInquiryVoteResultsCommandData>(text)),
        OpCode.WaitForGuardianAction => new WaitForGuardianActionCommand(game, Read<WaitForGuardianActionCommandData>(text)),
        OpCode.AnnounceGuardianDecision =>
            new AnnounceGuardianDecisionCommand(game, Read<AnnounceGuardianDecisionCommandData>(text)),
        OpCode.AnnounceRorivaLetter => new AnnounceRorivaLetterCommand(game, Read<AnnounceRorivaLetterCommandData>(text)),
        OpCode.AnnounceOfGunCarrier => new AnnounceOfGunCarrierCommand(game, Read<AnnounceOfGunCarrierCommandData>(text)),
        OpCode.GodModeFinishGame => new FinishGodModeGameCommand(game, Read<FinishGodModeGameCommandData>(text)),
        OpCode.AnnounceGodAction => new UpdateGodActionCommand(game, Read<UpdateGodActionCommandData>(text)),
        OpCode.UpdateGodReport => new UpdateReportGodCommand(game, Read<UpdateReportGodCommandData>(text)),
        OpCode.UpdateGodScore => new UpdateGodScoreCommand(game, Read<UpdateGodScoreCommandData>(text)),
        OpCode.AnnounceSendEmote => new AnnounceSendEmoteCommand(game, Read<AnnounceSendEmoteCommandData>(text)),
        OpCode.ActivateSimVoice => new ActivateSimVoiceCommand(game, Read<ActivateSimVoiceCommandData>(text)),
        OpCode.SendReact => new SendReactCommand(game, Read<SendReactCommandData>(text)),
        OpCode.RequestGunCarrierAbility => new GunCarrierRequestShotCommand(game, Read<GunCarrierRequestShotCommandData>(text)),
        OpCode.WaitForShotGunCarrier => new WaitForShotGunCarrierCommand(game, Read<WaitForShotGunCarrierCommandData>(text)),
        OpCode.GunCarrierShotResult => new GunCarrierShotResultCommand(game, Read<GunCarrierShotResultCommandData>(text)),
        OpCode.ChangeGameState => new ChangeGameStateCommand(game, Read<ChangeGameStateCommandData>(text)),
        _ => null,
    };
}
