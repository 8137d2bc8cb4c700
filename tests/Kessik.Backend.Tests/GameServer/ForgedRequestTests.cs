/*
 * Plays one match with three people over the real link and sends each forgery of the `Forgeries`
 * table when its moment comes. `At` judges the moment from what the first player was sent, the
 * table's lambdas build the message from `MatchAtHand`, `Watch` notes whether the rooms took it,
 * and `Books` is compared before and after. The main test moves the clock on in small steps until
 * the table is used up. The other test compares the table with the contract's request types, so
 * that no kind is left out.
 */
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.Chaos;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.HostRun.Rules;
using BulletKind = GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.Bullet;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// A changed client sends the game server, over the real link, every kind of request that the contract has, each at a moment
/// when it must be refused: out of its phase, for another's seat or role, naming a seat that is not there or is dead, twice,
/// after its time-out, unpaid, or from one who may not. Each is refused, and nothing changes: no seat is sent anything (but
/// the sender its refusal), no wallet, item or purchase moves, and the game goes on as it was.
/// </summary>
public class ForgedRequestTests : GameServerTest
{
    /// <summary>
    /// Given to the first player as `firstRole`. The heal moments wait for the doctor's prompt in
    /// that player's messages, and the requests of other roles count as forged because this player
    /// has none of them. With another role here the heal moments would not come, and their
    /// forgeries would be left pending at the end.
    /// </summary>
    private const RoleList MyRole = RoleList.Doctor;

    /// <summary>What the game server may answer a refused request with, to its sender alone.</summary>
    private static readonly Type[] Refusals =
    [
        typeof(GameMasterActionRejectedResponse), typeof(GameMasterUsedUpEliminationAbilityResponse),
        typeof(GameMasterUsedUpRevokeVotePermissionAbilityResponse), typeof(GameMasterUsedUpChallengeAbilityResponse),
        typeof(CannotBuySpecialChallengeResponse), typeof(SpecialInquiryCapReachedResponse), typeof(SpecialInquiryToastResponse),
    ];

    /// <summary>
    /// The forgeries, in the order of the match. Each is sent once its moment has come; <c>First</c> is a lawful request of the
    /// same seat that must be taken just before, so that the forgery is its repeat; <c>Then</c> is one that must still be
    /// taken just after, since the refusal spent nothing.
    /// </summary>
    private static readonly Forgery[] Forgeries =
    [
        // The blind day.
        new(typeof(SkippingSpeakRequestModel), "a speech in another's turn, naming the speaker", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new SkippingSpeakRequestModel { requesterId = t.Speaker }))),
        new(typeof(PlayerLikeRequest), "a like twice in one turn", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerLikeRequest())), First: t => (t.A, t.Of(t.A, new PlayerLikeRequest()))),
        new(typeof(PlayerStickerRequest), "a sticker that the player does not own", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerStickerRequest { StickerId = t.UnownedSticker }))),
        new(typeof(ChallengeDemandRequest), "a challenge on the blind day", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new ChallengeDemandRequest()))),
        new(typeof(PlayerEmoteRequest), "an emote that its thrower cannot pay for", At.BlindTurnOfB,
            t => (t.B, t.Of(t.B, new PlayerEmoteRequest { EmoteName = "heart", EmoteId = "heart", ReceiverId = t.SeatA })),
            Then: t => (t.B, t.Of(t.B, new PlayerPingRequest { ReceiverId = t.SeatA, PingType = PingType.Accuse }))),
        new(typeof(PlayerEmoteRequest), "an emote that the match does not sell", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerEmoteRequest { EmoteName = "crown", EmoteId = "crown", ReceiverId = -1 }))),
        new(typeof(PlayerPingRequest), "a ping in another's turn", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { requesterId = t.Speaker, ReceiverId = t.SeatB, PingType = PingType.Accuse }))),
        new(typeof(PlayerPingRequest), "a ping from the game master", At.BlindTurnOfAnother,
            t => (t.G, t.Of(t.G, new PlayerPingRequest { requesterId = t.Speaker, ReceiverId = t.SeatA, PingType = PingType.Accuse }))),
        new(typeof(PlayerPingRequest), "a ping at a seat that is not there", At.BlindTurnOfA,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = 40, PingType = PingType.Accuse }))),
        new(typeof(PlayerPingRequest), "a ping of a kind that is not there", At.BlindTurnOfA,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.SeatB, PingType = (PingType)7 }))),
        new(typeof(PlayerPingRequest), "a ping at oneself", At.BlindTurnOfA,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.SeatA, PingType = PingType.Vindicate }))),
        // The refusals above spent no cooldown, so the lawful ping before this one is taken.
        new(typeof(PlayerPingRequest), "a ping again within its cooldown", At.BlindTurnOfA,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.SeatB, PingType = PingType.Accuse })),
            First: t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.SeatB, PingType = PingType.Accuse }))),
        new(typeof(GameMasterInstantEliminationRequest), "the game master's removal before the powers are granted", At.BlindTurnOfAnother,
            t => (t.G, t.Of(t.G, new GameMasterInstantEliminationRequest { Target = t.SeatB }))),
        new(typeof(JoinToRoomRequest), "a join with another player's token", At.BlindTurnOfAnother,
            t => (t.A, new JoinToRoomRequest { matchId = t.Match, jointClient = t.TokenOf(t.B), VoiceChatId = "forged" })),
        new(typeof(PlayerLikeRequest), "a like with another player's token", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerLikeRequest { requesterId = t.SeatB }, token: t.TokenOf(t.B)))),
        new(typeof(PlayerLikeRequest), "a like for another match", At.BlindTurnOfAnother,
            t => (t.A, t.Of(t.A, new PlayerLikeRequest(), match: Guid.NewGuid()))),

        // The intro night.
        new(typeof(PlayerDisLikeRequest), "a dislike in the intro night", At.IntroNight, t => (t.A, t.Of(t.A, new PlayerDisLikeRequest()))),
        new(typeof(PlayerPingRequest), "a ping in the intro night", At.IntroNight,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.SeatB, PingType = PingType.Accuse }))),

        // The first day's speeches.
        new(typeof(ChallengeAcceptRequest), "a challenge accepted in another's turn", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new ChallengeAcceptRequest { requesterId = t.Speaker, challengeDemandant = t.SeatB }))),
        new(typeof(GunslingerShotPermissionRequest), "the gun's permission without a gun", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new GunslingerShotPermissionRequest { requesterId = t.Speaker }))),
        new(typeof(GunslingerShotRequest), "a shot without a permission", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new GunslingerShotRequest { Target = t.SeatB }))),
        new(typeof(SpecialInquiryPurchaseRequest), "the special inquiry without the gems", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new SpecialInquiryPurchaseRequest()))),
        new(typeof(SpecialInquiryPurchaseRequest), "the special inquiry twice", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new SpecialInquiryPurchaseRequest())), First: t => (t.A, t.Of(t.A, new SpecialInquiryPurchaseRequest()))),
        new(typeof(BidOnSpecialChallengeRequest), "a bid without the gems", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new BidOnSpecialChallengeRequest()))),
        new(typeof(BidOnSpecialChallengeRequest), "a bid of the auction's owner again", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new BidOnSpecialChallengeRequest())), First: t => (t.A, t.Of(t.A, new BidOnSpecialChallengeRequest()))),
        new(typeof(InquiryVoteDemandRequest), "an inquiry vote on the first day", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new InquiryVoteDemandRequest()))),
        new(typeof(BombDefusalPasswordRequest), "a defusal with no bomb", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new BombDefusalPasswordRequest { Password = 1 }))),
        new(typeof(BombGuardianIgnoreRequest), "the guardian's choice from another", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new BombGuardianIgnoreRequest { requesterId = t.SeatOf(RoleList.Guardian) }))),
        new(typeof(BombGuardianSacrificialDefuseRequest), "the guardian's sacrifice from another", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new BombGuardianSacrificialDefuseRequest { requesterId = t.SeatOf(RoleList.Guardian), Password = 2 }))),
        new(typeof(ChaosHandshakingSelectionRequest), "a handshake out of the chaos", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new ChaosHandshakingSelectionRequest { selectedPlayer = t.SeatB }))),
        new(typeof(ExitGameRequestModel), "the game master's exit as a player's", At.DayTurnOfAnother,
            t => (t.G, t.Of(t.G, new ExitGameRequestModel { requesterId = t.SeatB }))),
        new(typeof(DoctorHealAbilityRequest), "a heal by day", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = t.SeatA }))),
        new(typeof(JoinToChatRoomRequest), "the after-match chat before the result", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new JoinToChatRoomRequest()))),
        new(typeof(GameMasterScoreRequest), "a score before the result", At.DayTurnOfAnother,
            t => (t.A, t.Of(t.A, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }))),

        // The game master's powers, from a player.
        new(typeof(GameMasterInstantEliminationRequest), "the game master's removal from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterInstantEliminationRequest { requesterId = ServerTable.GameMasterSeat, Target = t.SeatA }))),
        new(typeof(GameMasterNightEliminationRequest), "the game master's kick from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterNightEliminationRequest { requesterId = ServerTable.GameMasterSeat, Target = t.SeatA }))),
        new(typeof(GameMasterPrivateWarningRequest), "the game master's warning from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterPrivateWarningRequest { Target = t.SeatA }))),
        new(typeof(GameMasterPublicWarningRequest), "the game master's public warning from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterPublicWarningRequest { Target = t.SeatA }))),
        new(typeof(GameMasterRevokeVotePermissionRequest), "the game master's revoke from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterRevokeVotePermissionRequest { Target = t.SeatA }))),
        new(typeof(GameMasterSkipTurnRequest), "the game master's skip from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterSkipTurnRequest()))),
        new(typeof(GameMasterReserveChallengeSpeakingRequest), "the game master's turn from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterReserveChallengeSpeakingRequest()))),
        new(typeof(GameMasterRevokeChallengeSpeakingRequest), "the game master's withdrawal from a player", At.DayTurnOfAnother,
            t => (t.B, t.Of(t.B, new GameMasterRevokeChallengeSpeakingRequest()))),
        // And the game master's own, past its limits.
        new(typeof(GameMasterRevokeChallengeSpeakingRequest), "a withdrawal with no turn reserved", At.DayTurnOfAnother,
            t => (t.G, t.Of(t.G, new GameMasterRevokeChallengeSpeakingRequest()))),
        new(typeof(GameMasterReserveChallengeSpeakingRequest), "the game master's turn reserved twice", At.DayTurnOfAnother,
            t => (t.G, t.Of(t.G, new GameMasterReserveChallengeSpeakingRequest())),
            First: t => (t.G, t.Of(t.G, new GameMasterReserveChallengeSpeakingRequest()))),
        new(typeof(GameMasterPrivateWarningRequest), "a warning to a seat that is not there", At.DayTurnOfAnother,
            t => (t.G, t.Of(t.G, new GameMasterPrivateWarningRequest { Target = 40 }))),

        // The votes.
        new(typeof(DefenseVoteDemandRequest), "a vote for a player who is not up", At.DefenceTurn,
            t => (t.A, t.Of(t.A, new DefenseVoteDemandRequest { Candidate = t.NotUp }))),
        new(typeof(DefenseVoteDemandRequest), "a vote twice in one turn", At.DefenceTurn,
            t => (t.A, t.Of(t.A, new DefenseVoteDemandRequest { Candidate = t.Up })),
            First: t => (t.A, t.Of(t.A, new DefenseVoteDemandRequest { Candidate = t.Up }))),
        new(typeof(NormalEliminationVoteDemandRequest), "an elimination vote in the defence vote", At.DefenceTurn,
            t => (t.A, t.Of(t.A, new NormalEliminationVoteDemandRequest { Candidate = t.Up }))),
        new(typeof(MidDayEliminationVoteDemandRequest), "a mid-day vote with no tie", At.DefenceTurn,
            t => (t.A, t.Of(t.A, new MidDayEliminationVoteDemandRequest { Candidate = t.Up }))),

        // The first night: the doctor's prompt is open; the other roles' requests are not the doctor's.
        new(typeof(DoctorHealAbilityRequest), "a heal of a seat that is not there", At.HealOffered,
            t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = 40 }))),
        new(typeof(DoctorHealAbilityRequest), "a heal of the game master", At.HealOffered,
            t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = ServerTable.GameMasterSeat }))),
        new(typeof(DetectiveInspectionAbilityRequest), "the detective's question from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Detective, new DetectiveInspectionAbilityRequest { Target = t.SeatB })))),
        new(typeof(ProfessionalShotAbilityRequest), "the professional's shot from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Professional, new ProfessionalShotAbilityRequest { Target = t.SeatB })))),
        new(typeof(GunCarrierGivingGunAbilityRequest), "the gun given by the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Gunner, new GunCarrierGivingGunAbilityRequest { Target = t.SeatB, Bullet = BulletKind.Real })))),
        new(typeof(OceanTeamUpAbilityRequest), "the Ocean's call from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Ocean, new OceanTeamUpAbilityRequest { Target = t.SeatB })))),
        new(typeof(AlCaponeShotAbilityRequest), "Al Capone's shot from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.AlCapone, new AlCaponeShotAbilityRequest { Target = t.SeatB })))),
        new(typeof(SixthSenseAbilityRequest), "the sixth sense from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.AlCapone, new SixthSenseAbilityRequest { Target = t.SeatB, PlayerRole = RoleTypes.Of(RoleList.Detective) })))),
        new(typeof(MagicianShotAbilityRequest), "the magician's shot from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Magician, new MagicianShotAbilityRequest { Target = t.SeatB })))),
        new(typeof(LockAbilityRequest), "the magician's lock from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Magician, new LockAbilityRequest { Target = t.SeatB })))),
        new(typeof(BomberShotAbilityRequest), "the bomber's shot from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Bomber, new BomberShotAbilityRequest { Target = t.SeatB })))),
        new(typeof(PlantBombAbilityRequest), "the bomb planted by the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Bomber, new PlantBombAbilityRequest { Target = t.SeatB, Password = 3 })))),
        new(typeof(RorivaShotAbilityRequest), "the Roriva's shot from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Roriva, new RorivaShotAbilityRequest { Target = t.SeatB })))),
        new(typeof(RorivaLetterRequest), "the Roriva's letter from the doctor", At.HealOffered,
            t => (t.A, t.Of(t.A, Claimed(t, RoleList.Roriva, new RorivaLetterRequest { Message = "نامه" })))),
        new(typeof(GameMasterNightEliminationRequest), "the game master's kick twice", At.HealOffered,
            t => (t.G, t.Of(t.G, new GameMasterNightEliminationRequest { Target = t.ABot })),
            First: t => (t.G, t.Of(t.G, new GameMasterNightEliminationRequest { Target = t.ABot }))),
        new(typeof(DoctorHealAbilityRequest), "a heal after its time-out", At.NightPartThree,
            t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = t.SeatA }))),

        new(typeof(DoctorHealAbilityRequest), "a heal twice in one night", At.HealOfferedAgain,
            t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = t.SeatB })),
            First: t => (t.A, t.Of(t.A, new DoctorHealAbilityRequest { Target = t.SeatB }))),

        // The next day, with somebody out.
        new(typeof(PlayerPingRequest), "a ping at a dead seat", At.DayTurnOfAWithTheDead,
            t => (t.A, t.Of(t.A, new PlayerPingRequest { ReceiverId = t.Dead, PingType = PingType.Vindicate }))),
        new(typeof(GameMasterPublicWarningRequest), "a public warning to a dead seat", At.DayTurnWithTheDead,
            t => (t.G, t.Of(t.G, new GameMasterPublicWarningRequest { Target = t.Dead }))),
        new(typeof(GameMasterRevokeVotePermissionRequest), "a revoke of a dead seat's vote", At.DayTurnWithTheDead,
            t => (t.G, t.Of(t.G, new GameMasterRevokeVotePermissionRequest { Target = t.Dead }))),
        new(typeof(GameMasterNightEliminationRequest), "a kick of a dead seat", At.DayTurnWithTheDead,
            t => (t.G, t.Of(t.G, new GameMasterNightEliminationRequest { Target = t.Dead }))),
        new(typeof(GameMasterSkipTurnRequest), "a skip with no turn", At.VotesBegun,
            t => (t.G, t.Of(t.G, new GameMasterSkipTurnRequest()))),

        // After the result.
        new(typeof(GameMasterScoreRequest), "a score twice", At.Result,
            t => (t.A, t.Of(t.A, new GameMasterScoreRequest { Score = GameMasterScoreType.Disqualified })),
            First: t => (t.A, t.Of(t.A, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }))),
        new(typeof(GameMasterScoreRequest), "the game master's score of itself", At.Result,
            t => (t.G, t.Of(t.G, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }))),
        new(typeof(SendMessageRequest), "a chat line from one who has not joined the chat", At.Result,
            t => (t.B, t.Of(t.B, new SendMessageRequest { Message = "سلام", ChannelId = t.Match.ToString() }))),
        new(typeof(SendMessageRequest), "a chat line on another channel", At.Result,
            t => (t.A, t.Of(t.A, new SendMessageRequest { Message = "سلام", ChannelId = Guid.NewGuid().ToString() })),
            First: t => (t.A, t.Of(t.A, new JoinToChatRoomRequest()))),
    ];

    /// <summary>
    /// A request type added to the contract fails this test by its name until the table has a
    /// forgery for it. One entry for a kind is enough here; the several ways in which one kind can
    /// be refused are up to the table.
    /// </summary>
    [Fact]
    public void Every_request_of_the_contract_has_a_forgery()
    {
        // Only types that can be sent count: abstract ones are dropped, and so is a type from
        // which another in its assembly directly derives. `JoinToRoomRequest` is added by hand, so
        // that it is demanded whether or not the two base classes lead to it; `Except` yields each
        // type once, so naming it twice would do no harm.
        var contract = typeof(Request).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Request)) || type.IsSubclassOf(typeof(ChatRequestModel)))
            .Where(type => !type.IsAbstract && !type.Assembly.GetTypes().Any(other => other.BaseType == type))
            .Append(typeof(JoinToRoomRequest));
        // The difference goes one way: a contract type without a forgery fails, while several
        // forgeries of one type are fine. Comparing names makes the failure list the missing
        // kinds.
        Assert.Empty(contract.Except(Forgeries.Select(forgery => forgery.Kind)).Select(type => type.Name));
    }

    /// <summary>
    /// The whole table is played in a single match, so that match has to pass through the blind
    /// day, the intro night, a day with votes, two nights, a day with somebody out, and the result.
    /// A forgery whose moment does not come fails the test at its end.
    /// </summary>
    [Fact]
    public async Task Every_forged_or_replayed_request_is_refused_over_the_link_and_changes_nothing()
    {
        // The order of `people` matters: `MatchAtHand` takes the first as the doctor, the second
        // as the one without means and the third as the game master. The seed and the setup shape
        // the match, so changing them may keep some moments from coming.
        var (match, people) = await Seat(3, seed: 2, gameMaster: true, gems: 100, firstRole: MyRole, overTheLink: true);
        var watch = new Watch(Rooms);
        // Attached before the clients below are made, so that what they send passes through the
        // watch on its way to the rooms.
        Backend.GameServer.Attach(watch);
        var t = new MatchAtHand(this, match, people);
        // The second player holds nothing: no coin or coupon for an emote, no gem for a bid or the inquiry.
        foreach (var currency in new[] { Currency.Coin, Currency.Gem })
            Backend.Wallets.Withdraw(t.B, new(currency, Backend.Wallets.Balance(t.B, currency)));
        // The condition does the work: each call uses up one coupon, until there is none left and
        // it returns false. A coupon left over could pay for the second player's emote, and the
        // forgery that is to fail for want of payment would be taken.
        foreach (var coupon in Backend.Inventories.Of(t.B).Where(owned => owned.Item.Kind == ItemKind.Token))
            while (Backend.Inventories.Consume(t.B, coupon.Item.CurrencyId))
            {
            }
        // Each account has a connection of its own, opened with its own access token. A forged
        // seat or game token inside a message therefore stands against the account that really
        // sends it.
        using var a = new LinkClient(Backend.GameServer.Address, AccessTokens[t.A]);
        using var b = new LinkClient(Backend.GameServer.Address, AccessTokens[t.B]);
        using var g = new LinkClient(Backend.GameServer.Address, AccessTokens[t.G]);
        var clients = new Dictionary<int, LinkClient> { [t.A] = a, [t.B] = b, [t.G] = g };

        // Sends a message from the connection of its account and returns whether the rooms took
        // it. It serves both the forgeries and the lawful requests around them.
        bool Send((int From, object Message) sent)
        {
            // Cleared first, since a message that the link itself turns away never reaches the
            // watch. Without this it would be given the answer to the message before it.
            watch.Taken = false;
            clients[sent.From].Send(sent.Message);
            // Read as soon as `Send` returns, so the server must have dealt with the message by
            // then.
            return watch.Taken;
        }

        // A copy, since entries are removed as they are sent and the static table must stay whole.
        var pending = Forgeries.ToList();
        // Eight hours on the test's clock, not in real time: a bound for a match that neither ends
        // nor reaches the remaining moments.
        var end = Time.GetUtcNow().AddHours(8);
        // The room is looked up before each step because nearly everything in `MatchAtHand` reads
        // it, and would throw once the server has let the room go.
        while (pending.Count > 0 && Rooms.Find(match) is not null && Time.GetUtcNow() < end)
        {
            // `ToList` settles which forgeries are due before the first is sent; without it,
            // removing from `pending` inside the loop would break the enumeration. Those due
            // together go out in table order with no time passing between them. So in the first
            // player's blind turn three bad pings are refused, and the lawful ping right after
            // them is taken only if none of the three started the cooldown.
            foreach (var forgery in pending.Where(forgery => forgery.When(t)).ToList())
            {
                // That this one is taken shows that such a request is lawful at this moment, so
                // the refusal of the forgery after it comes from the repeat and not from the
                // phase, the seat or the token.
                if (forgery.First is { } first)
                    Assert.True(Send(first(t)), $"The lawful request before {forgery.What} was refused");
                var sent = forgery.Send(t);
                // Taken after the lawful first request, whose effects are thus part of the state
                // that must not change. Taken any earlier, a like or a purchase that was rightly
                // accepted would look like the work of the forgery.
                var before = t.Books(sent.From);
                Assert.False(Send(sent), $"The game server took {forgery.What}");
                // The forgery's description stands on both sides only so that a failure names it
                // beside the two states.
                Assert.Equal((forgery.What, before), (forgery.What, t.Books(sent.From)));
                // Runs after the books are compared, because a lawful request may change them. The
                // unpaid emote uses it: the ping that follows in the same turn must still be
                // taken.
                if (forgery.Then is { } then)
                    Assert.True(Send(then(t)), $"After {forgery.What}, a lawful request was refused");
                pending.Remove(forgery);
            }

            // A turn counts as open while it has more than a second left, so at steps of 0.25 s a
            // turn longer than 1.25 s is met at least once. Much larger steps could jump over
            // short turns and over the moments that ask for the last message.
            Time.Advance(TimeSpan.FromMilliseconds(250));
        }

        // A match that ended early, or ran into the time bound, fails here with the names of what
        // was not sent, rather than passing on fewer forgeries.
        Assert.Empty(pending.Select(forgery => forgery.What));
    }

    /// <summary>The seat of a role, claimed as the sender.</summary>
    private static T Claimed<T>(MatchAtHand t, RoleList role, T request) where T : Request
    {
        // Only the seat is a lie: `Of` still adds the sender's own token. The request is changed
        // in place and returned, so that the call fits into the table's expressions.
        request.requesterId = t.SeatOf(role);
        return request;
    }

    /// <param name="Send">Who sends what: the account whose connection sends it, and the whole message.</param>
    private sealed record Forgery(
        Type Kind, string What, Func<MatchAtHand, bool> When, Func<MatchAtHand, (int From, object Message)> Send,
        Func<MatchAtHand, (int From, object Message)>? First = null, Func<MatchAtHand, (int From, object Message)>? Then = null);

    /// <summary>The moments of the match at which forgeries are sent.</summary>
    private static class At
    {
        /// <summary>
        /// Only the first player's own turn is left out, so the speaker may be the second player.
        /// The transition to night must not have been heard yet, which keeps this to the blind day.
        /// </summary>
        public static bool BlindTurnOfAnother(MatchAtHand t) =>
            t.Open<BlindDayPlayerSpeakingResponse>() is { PlayerTurnDto.CurrentTurn: var speaker } && speaker != t.SeatA
            && t.Count<DayToNightTransitionResponse>() == 0;

        /// <summary>
        /// Pings with a bad target or kind are sent in the sender's own turn, so that the turn
        /// cannot be the reason for their refusal.
        /// </summary>
        public static bool BlindTurnOfA(MatchAtHand t) => BlindTurnOf(t, t.SeatA);

        /// <summary>
        /// The second player's turn, for the emote that cannot be paid for and the lawful ping
        /// after it.
        /// </summary>
        public static bool BlindTurnOfB(MatchAtHand t) => BlindTurnOf(t, t.SeatB);

        /// <summary>
        /// The moment is read from the first player's messages even when the seat is the second
        /// player's, since it is the first player's view that `Open` searches.
        /// </summary>
        private static bool BlindTurnOf(MatchAtHand t, int seat) =>
            t.Open<BlindDayPlayerSpeakingResponse>() is { PlayerTurnDto.CurrentTurn: var speaker } && speaker == seat
            && t.Count<DayToNightTransitionResponse>() == 0;

        /// <summary>
        /// Holds only while this is the last thing that the first player was sent; the next message
        /// of whatever kind ends the moment.
        /// </summary>
        public static bool IntroNight(MatchAtHand t) => t.LastIs<IntroNightVisiblePlayersResponse>();

        /// <summary>
        /// Leaves out both players' turns, because both send forgeries here. The count of 1 keeps
        /// it to the first day, as the forgery of a vote too early needs, and the auction must not
        /// have ended, since bids are among what is sent.
        /// </summary>
        public static bool DayTurnOfAnother(MatchAtHand t) =>
            t.Open<DayPlayerSpeakingResponse>() is { PlayerTurnDto.CurrentTurn: var speaker } && speaker != t.SeatA && speaker != t.SeatB
            && t.Count<DayAnnouncementResponse>() == 1 && t.Count<SpecialChallengeAuctionEndedResponse>() == 0;

        /// <summary>
        /// The first player is the voter here, so the turn must be another's; otherwise the vote
        /// for `Up` that has to be taken would be a vote for oneself.
        /// </summary>
        public static bool DefenceTurn(MatchAtHand t) =>
            t.Open<DefenseVotePlayerTurnResponse>() is { TurnDto.CurrentTurn: var up } && up != t.SeatA;

        /// <summary>
        /// Right after the announcement, before a voting turn is heard. Nothing ties this to a day,
        /// so its forgery goes out at the first such announcement, although it stands among those
        /// of the later day in the table.
        /// </summary>
        public static bool VotesBegun(MatchAtHand t) => t.LastIs<DefenseVotingAnnouncementResponse>();

        /// <summary>
        /// The count of 1 keeps this to the first night. No lawful heal is sent then, so that the
        /// prompt runs out unused and the forgery in part three comes after a time-out, not after a
        /// heal.
        /// </summary>
        public static bool HealOffered(MatchAtHand t) =>
            t.Count<NightAnnouncementResponse>() == 1 && t.OpenPrompt<UseHealAbilityResponse>();

        /// <summary>
        /// The second night, where the doctor does heal once, so that the second heal is refused as
        /// a repeat.
        /// </summary>
        public static bool HealOfferedAgain(MatchAtHand t) =>
            t.Count<NightAnnouncementResponse>() == 2 && t.OpenPrompt<UseHealAbilityResponse>();

        /// <summary>
        /// Part three of the first night has just been announced, so the heal of part two is over.
        /// </summary>
        public static bool NightPartThree(MatchAtHand t) =>
            t.Count<NightAnnouncementResponse>() == 1 && t.LastIs<NightPartThreeAnnouncementResponse>();

        /// <summary>
        /// From the second day on, while somebody is out and a speech is running. `Dead` is -1 as
        /// long as everybody plays, and then the moment waits.
        /// </summary>
        public static bool DayTurnWithTheDead(MatchAtHand t) =>
            t.Count<DayAnnouncementResponse>() >= 2 && t.Dead >= 0 && t.Open<DayPlayerSpeakingResponse>() is not null;

        /// <summary>
        /// The `!` holds because the first condition has just found the same turn open and the
        /// clock does not move in between. The first player has to be alive to get here.
        /// </summary>
        public static bool DayTurnOfAWithTheDead(MatchAtHand t) =>
            DayTurnWithTheDead(t) && t.Open<DayPlayerSpeakingResponse>()!.PlayerTurnDto.CurrentTurn == t.SeatA;

        /// <summary>
        /// Counted rather than looked for as the last message, because more may be sent after the
        /// result. Once it holds it stays so, until the room is gone.
        /// </summary>
        public static bool Result(MatchAtHand t) => t.Count<FinishGameResponse>() > 0;
    }

    /// <summary>The match under test, as its first player sees it, and what the server holds of it.</summary>
    private sealed class MatchAtHand(ForgedRequestTests test, Guid match, List<int> people)
    {
        public Guid Match => match;

        /// <summary>The first player, the doctor; the second, who owns nothing; the game master.</summary>
        public int A => people[0];

        public int B => people[1];

        public int G => people[2];

        /// <summary>
        /// Looked up at each use, so it is null once the server has dropped the room; the main loop
        /// checks for that before each step.
        /// </summary>
        private Room Room => test.Rooms.Find(match)!;

        public int SeatA => Room.SeatOf(A);

        public int SeatB => Room.SeatOf(B);

        /// <summary>
        /// Searches the players' seats only, not the game master's, and throws if nobody was dealt
        /// the role.
        /// </summary>
        public int SeatOf(RoleList role) => Enumerable.Range(0, ServerTable.Players).First(seat => Room.RoleOf(seat) == role);

        /// <summary>A seat that is out of the game, or -1.</summary>
        public int Dead => Enumerable.Range(0, ServerTable.Players).Except(Room.Playing).DefaultIfEmpty(-1).First();

        /// <summary>
        /// Tries the blind day's turn, then the day's. It throws when neither is open, so only
        /// forgeries of `BlindTurnOfAnother` and `DayTurnOfAnother` may use it, whose conditions
        /// have made sure of one.
        /// </summary>
        public int Speaker => (Open<BlindDayPlayerSpeakingResponse>()?.PlayerTurnDto ?? Open<DayPlayerSpeakingResponse>()!.PlayerTurnDto).CurrentTurn;

        /// <summary>A bot still in the game.</summary>
        public int ABot => Room.Playing.First(seat => !Room.IsPerson(seat));

        /// <summary>
        /// Valid only while a defence vote turn is open, as `DefenceTurn` makes sure.
        /// </summary>
        public int Up => Open<DefenseVotePlayerTurnResponse>()!.TurnDto.CurrentTurn;

        /// <summary>
        /// Someone still playing who is neither the candidate of the open turn nor the voter, so
        /// that the vote is refused for its candidate and not for being dead or oneself.
        /// </summary>
        public int NotUp => Room.Playing.First(seat => seat != Up && seat != SeatA);

        /// <summary>A sticker that nobody owns: the welcome gives every sticker of the catalogue.</summary>
        public string UnownedSticker => test.Backend.Inventories.Find(A, "golden") is null ? "golden" : throw new InvalidOperationException();

        /// <summary>
        /// The token that the room gave the account for this match, which goes inside the messages;
        /// the access token that opens the connection is another. Sending the second player's from
        /// the first player's connection is one of the forgeries.
        /// </summary>
        public Guid TokenOf(int account) => Room.TokenOf(account).token;

        private DateTime Now => test.Time.GetUtcNow().UtcDateTime;

        /// <summary>
        /// What the first player was sent, oldest first. All moments are judged from it, also those
        /// at which the second player or the game master sends.
        /// </summary>
        private List<Response> Heard => test.Post.Responses<Response>(A);

        public int Count<T>() where T : Response => Heard.OfType<T>().Count();

        /// <summary>
        /// False when nothing has been sent yet, since the missing last message matches no type.
        /// </summary>
        public bool LastIs<T>() where T : Response => Heard.LastOrDefault() is T;

        /// <summary>The latest turn of its kind while it has more than a second to run.</summary>
        public T? Open<T>() where T : Response
        {
            // Only the newest of its kind is looked at; when its time is up, an older one is not
            // tried.
            var latest = Heard.OfType<T>().LastOrDefault();
            // These three kinds are the ones whose end is known here. For another type the turn is
            // null, so `Open` would return null however recent the response is.
            PlayerTurnDto? turn = latest switch
            {
                BlindDayPlayerSpeakingResponse blind => blind.PlayerTurnDto,
                DayPlayerSpeakingResponse day => day.PlayerTurnDto,
                DefenseVotePlayerTurnResponse vote => vote.TurnDto,
                _ => null,
            };
            // The second to spare keeps the forgery well inside the turn: one that ends at 30.0 s
            // is open at 28.75 s, as 30 > 29.75, but not at 29.0 s, as 30 is not more than 30. It
            // must also be the last turn of all kinds, since a turn that was cut short still
            // carries its later end time. `Last` finds something whenever it is reached, because
            // the three kinds above are all in `IsTurn`.
            return turn is { } open && open.TurnEndTime > Now.AddSeconds(1) && ReferenceEquals(Heard.Last(IsTurn), latest) ? latest : null;
        }

        /// <summary>
        /// Needs a prompt of this type among the messages and part two as the latest part of the
        /// night. It does not look at which night the prompt came in, so callers count the night
        /// announcements themselves. The prompt is checked first, because `Last` throws when no
        /// part of a night has been heard.
        /// </summary>
        public bool OpenPrompt<T>() where T : Response =>
            Heard.LastOrDefault(response => response is T) is not null && Heard.Last(IsTurnOrPart) is NightPartTwoAnnouncementResponse;

        /// <summary>
        /// Wider than the kinds that `Open` can return: a defence speech, an elimination vote or an
        /// accepted challenge closes the turn before it, even though its own end is not read. A new
        /// kind of turn belongs here too, or the turn before it would pass for open.
        /// </summary>
        private static bool IsTurn(Response response) =>
            response is BlindDayPlayerSpeakingResponse or DayPlayerSpeakingResponse or DefenseVotePlayerTurnResponse
                or DefenseSpeakingTurnResponse or NormalEliminationVotePlayerTurnResponse or ChallengeAcceptResponse;

        /// <summary>
        /// The transition from part two to part three is among them, so a prompt counts as closed
        /// as soon as the transition is heard, before part three is announced.
        /// </summary>
        private static bool IsTurnOrPart(Response response) =>
            response is NightPartOneAnnouncementResponse or NightPartTwoAnnouncementResponse or NightPartThreeAnnouncementResponse
                or NightPartTwoToThreeTransitionResponse;

        /// <summary>A request from the account's connection, with the token that it was given, as its client sends one.</summary>
        public GeneralGameRequestModel Of<T>(int account, T request, Guid? match = null, Guid? token = null) where T : Request =>
            new GeneralGameRequestModel<T>(token ?? TokenOf(account), request) { matchGuid = match ?? Match };

        /// <summary>
        /// Chat requests carry the match and the token themselves instead of being wrapped. Both
        /// are always set to the true ones here, so what is forged in a chat line is its channel,
        /// or that its sender never joined.
        /// </summary>
        public GeneralGameRequestModel Of(int account, ChatRequestModel request)
        {
            (request.matchGuid, request.requesterGuid) = (Match, TokenOf(account));
            return request;
        }

        /// <summary>
        /// All that a refusal must leave as it was: what each seat was sent (the sender may be told the refusal), the players
        /// still in the game, the people's wallets and items, and the match's purchases and scores.
        /// </summary>
        public string Books(int sender)
        {
            var senderSeat = Room.SeatOf(sender);
            // Counts the messages of each seat, the game master's included through the + 1.
            // Refusals are left out for the sender alone: a refusal shown to the sender keeps its
            // count at, say, 12, while the same response at another seat raises that seat's count
            // and fails the comparison.
            var sent = Enumerable.Range(0, ServerTable.Players + 1).Select(seat => Room.ToldTo(seat)
                .Where(response => seat != senderSeat || !Refusals.Contains(response.GetType())).Count());
            // Coins, gems and the sum of all item amounts for each of the three people, not just
            // the sender, so that a charge to the wrong account shows as well. One coupon used up
            // lowers the sum by 1.
            var wallets = people.Select(account => (test.Backend.Wallets.Balance(account, Currency.Coin),
                test.Backend.Wallets.Balance(account, Currency.Gem), test.Backend.Inventories.Of(account).Sum(item => item.Amount)));
            // The state is read along with the gems, so a purchase that merely changes its state
            // shows even when no row is added. The order by id gives the same rows the same text
            // each time.
            var purchases = test.Backend.Store.Query(
                $"SELECT player_id, gems, state FROM match_purchases WHERE match_id = {match.ToString()} ORDER BY id",
                row => (row.GetInt32(0), row.GetInt32(1), row.GetString(2)));
            // A count is enough to show a second score that was stored as a row of its own.
            var scores = test.Backend.Store.Scalar<int>($"SELECT count(*) FROM game_master_scores WHERE match_id = {match.ToString()}");
            // Joining runs the lazy queries above at this point, so the text is a snapshot.
            // Returning the sequences themselves would have both sides of the comparison read the
            // later state.
            return $"sent {string.Join(",", sent)}; in the game {string.Join(",", Room.Playing)}; wallets {string.Join(",", wallets)}; "
                + $"purchases {string.Join(",", purchases)}; scores {scores}";
        }
    }

    /// <summary>The rooms as the link sees them, noting whether the last message that reached them was taken.</summary>
    private sealed class Watch(ServerRooms rooms) : IGameServerRooms
    {
        /// <summary>
        /// Written wherever the link calls `Handle` and read by the test after sending; `volatile`
        /// keeps a read on another thread from using an old value.
        /// </summary>
        public volatile bool Taken;

        /// <summary>
        /// The interface's method returns nothing, while the rooms' own `Handle` tells whether the
        /// message was taken. This is where that answer is kept for the test, and each message that
        /// gets this far overwrites the one before.
        /// </summary>
        public void Handle(GameServerAccount account, Guid matchId, object request) => Taken = rooms.Handle(account, matchId, request);

        /// <summary>
        /// This and the two members below pass straight through, so that the link finds the same
        /// matches and accounts as it would without the watch.
        /// </summary>
        public IReadOnlyList<MatchData> RunningMatchesOf(GameServerAccount account) => ((IGameServerRooms)rooms).RunningMatchesOf(account);

        public IReadOnlyCollection<GameServerAccount> AccountsIn(Guid matchId) => ((IGameServerRooms)rooms).AccountsIn(matchId);

        public void Disconnected(GameServerAccount account) => ((IGameServerRooms)rooms).Disconnected(account);
    }
}
