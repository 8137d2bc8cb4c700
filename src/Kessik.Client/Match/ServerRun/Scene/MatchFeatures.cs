using Kessik.Client.Match.ServerRun.Day.Morning.Connection;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Screen;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// The features of the server-run match, in the order they are built. Each comes after those whose products it reads: the game
/// model, the register of stretches and the shared view managers first.
/// </summary>
public static class MatchFeatures
{
    /// <summary>
    /// The match's shop, whose icon, popup and outcomes the seats' presenter shows: the app's composition hands its features
    /// in, the shop's own first and then the handler of its outcomes, which listens on the shop's propagator.
    /// </summary>
    public static IReadOnlyList<Template<FeatureInitializer>> Shop { get; set; } = [];

    /// <summary>Made at each call, so that it holds the shop that the composition handed in.</summary>
    public static FeatureInitializerRepository Repository => new(
    [
        Feature<SharedGameModelInitializer>(),
        Feature<UIStateCleanerInitializer>(),
        Feature<UnityAssetProvider>(),
        Feature<ViewManagerEngineContainer>(),

        // The shared screen: the sound player, the start's banner, the header.
        Feature<EngineSoundPlayerInitializer>(),
        Feature<PhaseAnnouncerInitializer>(),
        Feature<HeaderTimerInitializer>(),
        Feature<HeaderDayIndicatorInitializer>(),

        // The player's footer: the bottom action panel, whose armed action the seats' taps reach first, and the pings' badges.
        Feature<Footer.BottomActionPanelInitializer>(),
        Feature<Footer.PingingIndicatorInitializer>(),

        // The seat bubble's popups, the profile and the report, and the sponsors' banner, which the seats' presenter shows once
        // the seats are laid out.
        Feature<Social.InGameProfileInitializer>(),
        Feature<Social.InGameReportInitializer>(),
        Feature<Sponsorship.SponsorshipInitializer>(),

        // The toasts that the paid extras and the match's shop speak through, and the match's shop.
        Feature<Screen.Toasts.ToastInitializer>(),
        .. Shop,

        // The seats: who sits where, and what each seat shows of its player.
        Feature<Seats.PlayerInfoEngineInitializer>(),

        // The day at the table: speaking turns, defence, challenges, likes, stickers.
        Feature<Day.Speaking.PlayerSpeakInitializer>(),
        Feature<Day.Speaking.NextPlayerInitializer>(),
        Feature<Day.Speaking.PlayerDefendSpeakInitializer>(),
        Feature<Day.Challenges.PlayerChallengeInitializer>(),
        Feature<Day.Challenges.PlayerChallengeAcceptedInitializer>(),
        Feature<Day.Reactions.OtherLikeInitializer>(),
        Feature<Day.Reactions.OtherDislikeInitializer>(),
        Feature<Day.Reactions.PlayerStickerReactionInitializer>(),
        Feature<Day.Speaking.TeammatesConsulatingSpeakInitilizer>(),
        Feature<Day.Challenges.ChallengeRequestInitializer>(),

        // The day speaker's own microphone button, for the developer tools.
        Feature<Day.Speaking.MuteMicrophoneInitializer>(),

        // The thrown emotes, paid on the game server, flying from seat to seat.
        Feature<Emotes.EmoteInitializer>(),

        // The match's story: the removed roles, the deal, the nights and their parts, the mornings, and the moves between phases.
        Feature<Start.InGameRolesAnnouncementInitializer>(),
        Feature<RoleDescription.RoleDescriptionInitializer>(),
        Feature<Start.RoleDistributionInitializer>(),
        Feature<Night.TeammatesIntroductionNightInitializer>(),
        Feature<Night.DayAndNightEngineInitializer>(),
        Feature<Day.Morning.DayAnnounceInitializer>(),
        Feature<Day.Morning.RotationalCosmeticItemsInitializer>(),
        Feature<Night.DayToNightTransitionInitializer>(),
        Feature<Night.NightPartOneToTwoTransitionInitializer>(),
        Feature<Night.NightPartTwoToThreeTransitionInitializer>(),
        Feature<Night.NightToDayTransitionInitializer>(),
        Feature<Night.NightPartsInitializer>(),
        Feature<Night.AnnounceIntroNightInitializer>(),
        Feature<Night.AnnounceStartNightInitializer>(),
        Feature<Day.Morning.AnnounceNightEventsInitializer>(),
        Feature<Day.Morning.AnnounceEliminatedPlayersInitializer>(),

        // The role plate, the sleeps at mid-day, the seats' connection marks, the dialogs, the match's end and leaving it.
        Feature<MidDaySleepAnnouncementInitilizer>(),
        Feature<EarlyMidDaySleepInitializer>(),
        Feature<AnnouncePlayerConnectionInitializer>(),
        Feature<MessageDialogInitializer>(),
        Feature<GameEndInitializer>(),
        Feature<FinishGameEngineInitializer>(),
        Feature<CancelGameInitializer>(),
        Feature<FailedResponseInitializer>(),
        Feature<PlayerExitInitializer>(),

        // The day's votes: the start of voting, the defence vote, the hammers, the mid-day vote and its counts, the elimination vote.
        Feature<Votes.AnnounceStartVotingInitializer>(),
        Feature<Votes.VotingTurnInitializer>(),
        Feature<Votes.MyVoteOptionInitializer>(),
        Feature<Votes.ProsecutionHammerInitializer>(),
        Feature<Votes.VoteEliminationInitializer>(),
        Feature<Votes.EliminationVoteAnnouncementInitializer>(),
        Feature<Votes.ElimminationVotingResultInitializer>(),
        Feature<Votes.NormalEliminationVoteInitializer>(),

        // The game master: the roles it sees, its kicks, the speech reservation, its messages, its right to act, and its rating.
        Feature<GameMaster.RevealRolesForGameMasterInitializer>(),
        Feature<GameMaster.GameMasterNightEliminationInitializer>(),
        Feature<GameMaster.GameMasterInstantEliminationInitializer>(),
        Feature<GameMaster.GameMasterReservedChallengeSpeakingInitializer>(),
        Feature<GameMaster.GameMasterRevokedChallengeSpeakingInitializer>(),
        Feature<GameMaster.GameMasterModeMessagesInitializer>(),
        Feature<GameMaster.GameMasterActionsPermissionRevokeInitializer>(),
        Feature<GameMaster.GameMasterActionPermissionGrantedInitializer>(),
        Feature<GameMaster.RateGodInitializer>(),

        // The after-match chat: the panel the talk button opens, and the lines the game server relays to it.
        Feature<Chat.MatchChatPanelInitializer>(),
        Feature<Chat.MatchChatMessageInitializer>(),

        // The night's abilities: every role's dialog, the bomb and its defusal, the gun, the Roriva's shot and letters.
        Feature<Night.Abilities.MagicianRoleInitializer>(),
        Feature<Night.Abilities.AlCaponeChooseAbilityInitializer>(),
        Feature<Night.Abilities.RorivaShotInitializer>(),
        Feature<Night.Abilities.RorivaWriteLetterInitializer>(),
        Feature<Night.Abilities.RorivaWrittenLetterInitializer>(),
        Feature<Night.Abilities.ProfessionalShotInitializer>(),
        Feature<Night.Abilities.OceanRoleInitalizer>(),
        Feature<Night.Abilities.OceanWakeupInitializer>(),
        Feature<Night.Gun.GunnerRolePopupInitializer>(),
        Feature<Night.Gun.PlayerGetGunInitializer>(),
        Feature<Night.Abilities.DoctorHealInitializer>(),
        Feature<Night.Abilities.DetectiveInitializer>(),
        Feature<Night.Bomb.BomberShotInitializer>(),
        Feature<Night.Bomb.BomberPlantBombInitializer>(),
        Feature<Night.Bomb.AnnounceBoomberSelectPasswordInitializer>(),
        Feature<Night.Bomb.AnnounceBodyguardRoleInitializer>(),
        Feature<Night.Bomb.BodyGuardSacrificeAbilityInitializer>(),
        Feature<Night.Bomb.BomberDefusingResultInitializer>(),
        Feature<Night.Abilities.RevealOceanMemberInitializer>(),
        Feature<Night.Gun.PlayerGetGunOptionInitializer>(),
        Feature<Night.Gun.GunShotResultInitializer>(),

        // The paid extras: the special inquiry, and the auction of the day's last speech.
        Feature<SpecialInquiry.SpecialInquiryInitializer>(),
        Feature<SpecialChallenge.SpecialChallengeInitializer>(),

        // The inquiry, the lottery of death and the chaos: its speech, handshakes and outcome.
        Feature<Votes.Inquiry.InquiryVoteFeatureInitializer>(),
        Feature<Votes.Inquiry.InsufficientInquiryVotesInitializer>(),
        Feature<Votes.Lottery.LotteryOfDeathInitializer>(),
        Feature<Votes.Chaos.ChaosSpeakingInitializer>(),
        Feature<Votes.Chaos.ChaosTargetSelectionInitializer>(),
        Feature<Votes.Chaos.ChaosHandshakingResultInitializer>(),
        Feature<Votes.Chaos.ChaosResultInitializer>(),
    ]);

    public static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);
}
