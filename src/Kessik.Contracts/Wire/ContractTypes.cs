/*
 * Holds the hand-kept lists from which the rest of ContractNames builds its lookups. The static
 * constructor joins the three arrays into Types and, through TypesOf, maps each type to its module
 * and each module and full name back to its type. It can rely on the arrays because a static
 * constructor runs after the field initialisers of all parts of the class. ContractBinder then
 * accepts or refuses names by those lookups, and ContractPreparation walks Types to warm up the
 * serializer. Adding or removing an entry therefore changes both what the wire can name and what
 * is prepared at start.
 */
namespace Kessik.Contracts.Wire;

// The contract's types, module by module: only these are ever named on the wire or made from it.
public static partial class ContractNames
{
    /// <summary>
    /// The array that holds a type decides the module it gets on the wire; the assembly it is
    /// really compiled into is not consulted. An entry moved to another array would be written
    /// under that other module's name, and a name that still carries the old module would no longer
    /// resolve. Each type may stand only once across the three arrays: a repeated key makes the
    /// dictionary building in the static constructor throw, and the first use of ContractNames then
    /// fails with a TypeInitializationException.
    /// </summary>
    private static readonly Type[] FrameworksTypes =
    [
        typeof(global::Frameworks.Contract._Shared.Ping),
        typeof(global::Frameworks.Contract._Shared.Pong),
        typeof(global::Frameworks.Contract._Shared.FakeMatchMade),
        typeof(global::Frameworks.Contract._Shared.FakeJoinedMatchMaking),
    ];

    /// <summary>
    /// Entries are told apart by full name, so equal short names are fine: PlaceBidRequest stands
    /// here once from Ports.Gateways.Inventory and once from Boundary.Output. An entry also decides
    /// which envelopes can be named, because Contains checks a generic type's arguments against the
    /// table. For a concrete type assignable to Response, ContractPreparation adds two closed
    /// envelopes to its kinds, and for one assignable to Request it adds one. The order of entries
    /// sets the order of Types and Kinds but has no effect on how a name is resolved.
    /// </summary>
    private static readonly Type[] GameRulesTypes =
    [
        typeof(global::GameRules.Application.Contract.Ports.Gateways.FinishGameRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.NormalFinishGameRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.GameMasterFinishGameRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.FinishGameResult),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.StartGameRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.GameMasterModeStartGameRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.SpecialInquiryFeatureConfig),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.CommandToInitializeVoiceRoom),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.CommandToAddOrUpdateVoiceChat),

        typeof(global::GameRules.Application.Contract.Ports.Gateways.Inventory.Currency),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.Inventory.PlaceBidRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.Inventory.PlaceBidResult),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.Inventory.AuctionStartingPriceRequest),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.Inventory.StartingPriceResult),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Notifiers.AbandonNotificationInfo),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Notifiers.KillInGameNotificationInfo),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Notifiers.CancelGameExecutionData),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Notifiers.ExitFromGameExecuteeData),

        typeof(global::GameRules.Application.Contract.Boundary.Output.EmoteRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Output.StickerRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Output.SpecialInquiryUseRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Output.SpecialInquiryUseResult),
        typeof(global::GameRules.Application.Contract.Boundary.Output.AuctionStartingPriceRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Output.AuctionStartingPriceResult),
        typeof(global::GameRules.Application.Contract.Boundary.Output.PlaceBidRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Output.PlaceBidResult),

        typeof(global::GameRules.Application.Contract.Ports.JoinOrCreateChannelRequest),
        typeof(global::GameRules.Application.Contract.Ports.CommandToInitializationGame),
        typeof(global::GameRules.Application.Contract.Ports.CommandToRecordPublicResponse),
        typeof(global::GameRules.Application.Contract.Ports.CommandToRecordPrivateResponse),
        typeof(global::GameRules.Application.Contract.Ports.QueryForLatestPlayerResponses),
        typeof(global::GameRules.Application.Contract.Ports.QueryForGameLatestPublicResponses),
        typeof(global::GameRules.Application.Contract.Ports.ScheduleDto),

        typeof(global::GameRules.Application.Contract.Ports.Gateways.PlayerVoiceChatDto),
        typeof(global::GameRules.Application.Contract.Ports.Gateways.MatchRewards),

        typeof(global::GameRules.Application.Contract.Ports.Providers.Profile),
        typeof(global::GameRules.Application.Contract.Ports.Providers.Clan),
        typeof(global::GameRules.Application.Contract.Ports.Providers.InventoryItem),
        typeof(global::GameRules.Application.Contract.Ports.Providers.ItemData),
        typeof(global::GameRules.Application.Contract.Ports.Providers.CurrencyData),
        typeof(global::GameRules.Application.Contract.Ports.Providers.QueryForPlayerProfile),
        typeof(global::GameRules.Application.Contract.Ports.Providers.QueryForPlayerProfilesInGame),

        typeof(global::GameRules.Application.Contract.AssemblyMarker),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal.BombDefusalPasswordRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal.BombGuardianIgnoreRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal.BombGuardianSacrificialDefuseRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Challenge.ChallengeDemandRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Challenge.ChallengeAcceptRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Challenge.BidOnSpecialChallengeRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Chaos.ChaosHandshakingSelectionRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterInstantEliminationRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterNightEliminationRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterPrivateWarningRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterPublicWarningRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterRevokeVotePermissionRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterSkipTurnRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterReserveChallengeSpeakingRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterRevokeChallengeSpeakingRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.GameMaster.GameMasterScoreRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger.GunslingerShotRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger.GunslingerShotPermissionRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.ExitGameRequestModel),
        typeof(global::GameRules.Application.Contract.Boundary.Input.LeaveRequestModel),
        typeof(global::GameRules.Application.Contract.Boundary.Input.StartGameRequestModel),
        typeof(global::GameRules.Application.Contract.Boundary.Input.GameMasterModeStartGameRequestModel),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote.InquiryVoteDemandRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.PlayerLikeRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.PlayerDisLikeRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.PlayerEmoteRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.PlayerPingRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.PlayerStickerRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.SkippingSpeakRequestModel),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Request),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone.AlCaponeShotAbilityRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone.SixthSenseAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber.BomberShotAbilityRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber.PlantBombAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective.DetectiveInspectionAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor.DoctorHealAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.GunCarrierGivingGunAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent.RorivaShotAbilityRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent.RorivaLetterRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician.LockAbilityRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician.MagicianShotAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean.OceanTeamUpAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional.ProfessionalShotAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.TargetedAbilityRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry.SpecialInquiryPurchaseRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Vote.DefenseVoteDemandRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Vote.MidDayEliminationVoteDemandRequest),
        typeof(global::GameRules.Application.Contract.Boundary.Input.Requests.Vote.NormalEliminationVoteDemandRequest),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone.AlCaponeUseAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone.UseAlCaponeShotAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber.UseBomberShotAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber.UsePlantBombAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective.UseInspectionAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective.InspectionResultResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor.UseHealAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger.UseGunslingerAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent.UseWriteLetterAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent.UseRorivaShotAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent.RorivaLetterAnnouncementResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician.UseLockAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician.UseMagicianShotAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean.OceanAliesAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean.OceanNewAllyAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean.UseOceanTeamUpAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional.UseProfessionalAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombDefusalAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombDefusalWakeUpResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombGuardianWakeUpResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombGuardianWakeUpHintedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombGuardianChoseToSacrificeResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombGuardianIgnoreResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombDefusalChosenPasswordResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombSuccessfulDefuseResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal.BombFailedDefuseResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Challenge.PlayerChallengeAvailabilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Challenge.ChallengeDemandResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Challenge.ChallengeAcceptResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chaos.ChaosStartedAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chaos.ChaosHandshakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chaos.ChaosHandshakeSelectResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chaos.ChaosHandshakingResultResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chat.JoinedChatResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chat.SendMessageResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chat.ChatHistory),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chat.ChatMessage),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Chat.ChatMessageSender),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Commands.CancelGameNotification),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Commands.RejoinGameData),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterActionPermissionGrantedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterActionsPermissionRevokeResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterActionRejectedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterChallengeSpeakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterInstantEliminationResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterNightEliminationResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPlayerRoleBinding),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPrivateEliminationResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPrivateRevokedVotePermissionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPrivateSkippedTurnResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPrivateWarningResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPublicRevokedVotePermissionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterPublicWarningResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterReservedChallengeSpeakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterRevokedChallengeSpeakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterScoreAvailabilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterUsedUpChallengeAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterUsedUpEliminationAbilityResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMaster.GameMasterUsedUpRevokeVotePermissionAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.General.PlayerTurnDto),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.General.PlayerRoleDto),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.General.PlayerIsLockedFromUsingAbilityResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger.GunslingerGivenGunResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger.GunslingerShotPermissionGrantedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger.GunslingerSuccessfulShotResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger.GunslingerHasShotHisTargetResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger.GunslingerDeniedUsingTheirBulletResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote.InquiryVoteAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote.InquiryVotingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote.AcceptedInquiryVoteResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote.InquiryVoteDidNotReachMinimumVotesResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote.InquiryVoteResultAnnouncementResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.RoleDistributionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.IntroNightAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.IntroNightVisiblePlayersResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightPartOneAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightPartTwoAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightPartThreeAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightActionResultResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.NightEliminationResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.DayAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BlindDayAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.BlindDayPlayerSpeakingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.DefenseVotingAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.LeftGameResponseModel),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.RejoinNotificationResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerDeathResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.FinishGameResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameEnded),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiryToastResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerLikeResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerDislikeResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerEmoteResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerPingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerStickerResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.EmoteRecordData),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.PlayerProfile),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.RorivaLetterResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.CitizenRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.DetectiveRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.DoctorRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.GameMasterRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.GuardianRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.GunCarrierRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.OceanRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.ProfessionalRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.RorivaRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.AlCaponeRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.BomberRoleType),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Roles.MagicianRoleType),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.SpecialChallengeAuctionOpenedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.SpecialChallengeBidAcceptedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.CannotBuySpecialChallengeResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.UpdateInventoryResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.SpecialChallengeAuctionWonResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.SpecialChallengeAuctionEndedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge.SpecialChallengeSpeakingResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry.SpecialInquiryAvailableResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry.SpecialInquiryAvailabilityStatusResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry.SpecialInquiryPurchasedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry.SpecialInquiryCapReachedResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry.SpecialInquiryInsufficientFundsResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.StartGameSuccessResponseModel),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.GameMasterModeStartGameSuccessResponseModel),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Transition.DayToNightTransitionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Transition.NightPartOneToTwoTransitionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Transition.NightPartTwoToThreeTransitionResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Transition.NightToDayTransitionResponse),

        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.DefenseSpeakingTurnResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.DefenseVotePlayerTurnResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.VoteDemandResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.VoteDefendantIndicatorResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.NormalEliminationVotePlayerTurnResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.EliminatedPlayerAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.MidDayEliminationVoteAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.MidDayEliminationVotingResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.MidDayEliminationVoteResultResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.RandomExitAnnouncementResponse),
        typeof(global::GameRules.Application.Contract.Boundary.Output.Responses.Vote.PlayerVoteDto),
    ];

    private static readonly Type[] InterfaceAdaptersTypes =
    [
        typeof(global::InterfaceAdapters.Contract.ChatRoom.Interfaces.ChatRequestModel),
        typeof(global::InterfaceAdapters.Contract.ChatRoom.Interfaces.JoinToChatRoomRequest),
        typeof(global::InterfaceAdapters.Contract.ChatRoom.Interfaces.SendMessageRequest),

        typeof(global::InterfaceAdapters.Contract.GameRequest.GeneralGameRequestModel<>),

        typeof(global::InterfaceAdapters.Contract.GameResponse.GeneralResponseModel<>),
        typeof(global::InterfaceAdapters.Contract.GameResponse.RejoinResponseModel<>),

        typeof(global::InterfaceAdapters.Contract.AssemblyMarker),

        typeof(global::InterfaceAdapters.Contract.Authentication.AuthInfo),

        typeof(global::InterfaceAdapters.Contract.GameRoom.Interfaces.JoinToRoomRequest),
        typeof(global::InterfaceAdapters.Contract.GameRoom.Interfaces.LeaveFromRoomRequest),
        typeof(global::InterfaceAdapters.Contract.GameRoom.Interfaces.LeaveNotification),

        typeof(global::InterfaceAdapters.Contract.Match.QueryForRunningMatches),
        typeof(global::InterfaceAdapters.Contract.Match.RunningMatchesResponse),

        typeof(global::InterfaceAdapters.Contract.MatchMade.Interfaces.MatchMadeInputData),

        typeof(global::InterfaceAdapters.Contract.Shared.ClientMatchToken),
        typeof(global::InterfaceAdapters.Contract.Shared.MatchData),
        typeof(global::InterfaceAdapters.Contract.Shared.LinkRequest),
        typeof(global::InterfaceAdapters.Contract.Shared.UnlinkRequest),
        typeof(global::InterfaceAdapters.Contract.Shared.IsClientInMatchQuery),
    ];
}
