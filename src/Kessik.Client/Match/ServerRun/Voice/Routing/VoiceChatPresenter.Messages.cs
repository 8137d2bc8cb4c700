/*
 * Maps each phase message of a match to one voice rule, handed to Live or CatchUp. Speaking turns
 * and the chaos, Ocean and night announcements choose who talks and who is heard; transitions only
 * close the microphone; votes, eliminations and the like mute everybody too. Live runs the rule,
 * remembers it as the latest routing and, with clearsCache true, makes the settling after the room
 * join skip queued replays. CatchUp queues the rule until that settling, or runs it directly
 * afterwards, and leaves the remembered routing alone. A response's two overloads must carry the
 * same rule, or a rejoining player gets different routing.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;

namespace Kessik.Client.Match.ServerRun.Voice.Routing;

/// <summary>
/// The phase messages' handlers of the voice routing: each applies its rule at once when live, and defers it until the room is
/// joined when replayed to a rejoining player.
/// </summary>
public sealed partial class VoiceChatPresenter :
    Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>,
    Presenter<GeneralResponseModel<BlindDayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<BlindDayPlayerSpeakingResponse>>,
    Presenter<GeneralResponseModel<SpecialChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<SpecialChallengeSpeakingResponse>>,
    Presenter<GeneralResponseModel<DefenseSpeakingTurnResponse>>, Presenter<RejoinResponseModel<DefenseSpeakingTurnResponse>>,
    Presenter<GeneralResponseModel<GameMasterChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<GameMasterChallengeSpeakingResponse>>,
    Presenter<GeneralResponseModel<ChaosStartedAnnouncementResponse>>, Presenter<RejoinResponseModel<ChaosStartedAnnouncementResponse>>,
    Presenter<GeneralResponseModel<OceanAliesAnnouncementResponse>>, Presenter<RejoinResponseModel<OceanAliesAnnouncementResponse>>,
    Presenter<GeneralResponseModel<NightAnnouncementResponse>>, Presenter<RejoinResponseModel<NightAnnouncementResponse>>,
    Presenter<GeneralResponseModel<IntroNightAnnouncementResponse>>, Presenter<RejoinResponseModel<IntroNightAnnouncementResponse>>,
    Presenter<GeneralResponseModel<NightActionResultResponse>>, Presenter<RejoinResponseModel<NightActionResultResponse>>,
    Presenter<GeneralResponseModel<ChaosHandshakingResponse>>, Presenter<RejoinResponseModel<ChaosHandshakingResponse>>,
    Presenter<GeneralResponseModel<NightToDayTransitionResponse>>, Presenter<RejoinResponseModel<NightToDayTransitionResponse>>,
    Presenter<GeneralResponseModel<ChaosHandshakeSelectResponse>>, Presenter<RejoinResponseModel<ChaosHandshakeSelectResponse>>,
    Presenter<GeneralResponseModel<DefenseVotingAnnouncementResponse>>, Presenter<RejoinResponseModel<DefenseVotingAnnouncementResponse>>,
    Presenter<GeneralResponseModel<EliminatedPlayerAnnouncementResponse>>, Presenter<RejoinResponseModel<EliminatedPlayerAnnouncementResponse>>,
    Presenter<GeneralResponseModel<MidDayEliminationVoteResultResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVoteResultResponse>>,
    Presenter<GeneralResponseModel<GameMasterInstantEliminationResponse>>, Presenter<RejoinResponseModel<GameMasterInstantEliminationResponse>>,
    Presenter<GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse>>,
    Presenter<GeneralResponseModel<MidDayEliminationVotingResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVotingResponse>>,
    Presenter<GeneralResponseModel<NormalEliminationVotePlayerTurnResponse>>, Presenter<RejoinResponseModel<NormalEliminationVotePlayerTurnResponse>>,
    Presenter<GeneralResponseModel<BombDefusalAnnouncementResponse>>, Presenter<RejoinResponseModel<BombDefusalAnnouncementResponse>>,
    Presenter<GeneralResponseModel<GunslingerHasShotHisTargetResponse>>, Presenter<RejoinResponseModel<GunslingerHasShotHisTargetResponse>>,
    Presenter<GeneralResponseModel<GunslingerDeniedUsingTheirBulletResponse>>, Presenter<RejoinResponseModel<GunslingerDeniedUsingTheirBulletResponse>>,
    Presenter<GeneralResponseModel<InquiryVoteAnnouncementResponse>>, Presenter<RejoinResponseModel<InquiryVoteAnnouncementResponse>>,
    Presenter<GeneralResponseModel<AcceptedInquiryVoteResponse>>, Presenter<RejoinResponseModel<AcceptedInquiryVoteResponse>>,
    Presenter<GeneralResponseModel<InquiryVoteResultAnnouncementResponse>>, Presenter<RejoinResponseModel<InquiryVoteResultAnnouncementResponse>>,
    Presenter<GeneralResponseModel<InquiryVotingResponse>>, Presenter<RejoinResponseModel<InquiryVotingResponse>>,
    Presenter<GeneralResponseModel<NightPartThreeAnnouncementResponse>>, Presenter<RejoinResponseModel<NightPartThreeAnnouncementResponse>>,
    Presenter<GeneralResponseModel<SpecialChallengeAuctionEndedResponse>>, Presenter<RejoinResponseModel<SpecialChallengeAuctionEndedResponse>>
{
    // With CurrentTurn 4, seat 4 opens its microphone unless eliminated, and each device mutes
    // every listed player but 4. The rule sets the whole routing by itself, so replays still
    // queued are obsolete and clearsCache is true: they are dropped unrun when the room is joined.
    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data) => Live(data.response, r => HandleDaySpeakingVoice(r.PlayerTurnDto.CurrentTurn), clearsCache: true);

    // Does not become the latest routing, so a later rejoin notification repeats the last live
    // message and not this one. If a cache-clearing live message arrives before the join has
    // settled, this turn is discarded.
    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data) => CatchUp(data.response, r => HandleDaySpeakingVoice(r.PlayerTurnDto.CurrentTurn));

    // Follows the ordinary day turn's rule: a blind day changes nothing in who is heard.
    public void Present(GeneralResponseModel<BlindDayPlayerSpeakingResponse> data) => Live(data.response, r => HandleDaySpeakingVoice(r.PlayerTurnDto.CurrentTurn), clearsCache: true);

    public void Present(RejoinResponseModel<BlindDayPlayerSpeakingResponse> data) => CatchUp(data.response, r => HandleDaySpeakingVoice(r.PlayerTurnDto.CurrentTurn));

    // The handler takes the whole response and passes its CurrentTurn to the day-speaking rule, so
    // a change to that rule also changes special challenges.
    public void Present(GeneralResponseModel<SpecialChallengeSpeakingResponse> data) => Live(data.response, HandleSpecialChallengeSpeaking, clearsCache: true);

    public void Present(RejoinResponseModel<SpecialChallengeSpeakingResponse> data) => CatchUp(data.response, HandleSpecialChallengeSpeaking);

    // HandleDefenseSpeaking does not close the microphone itself, unlike the other speaking rules.
    // Without the CloseMicrophone before it, the previous defender's microphone would stay open
    // when the turn moves from, say, seat 2 to seat 6.
    public void Present(GeneralResponseModel<DefenseSpeakingTurnResponse> data) => Live(data.response, r => { CloseMicrophone(); HandleDefenseSpeaking(r.TurnDto.CurrentTurn); }, clearsCache: true);

    // The handler also sets the flag that skips queued replays. When this runs from the queue,
    // that flag has already been checked and the number of entries fixed, so the replays behind it
    // still run.
    public void Present(RejoinResponseModel<DefenseSpeakingTurnResponse> data) => CatchUp(data.response, r => { CloseMicrophone(); HandleDefenseSpeaking(r.TurnDto.CurrentTurn); });

    // The microphone depends on being the game master, not on CurrentTurn; the turn only picks the
    // one player left unmuted on each device.
    public void Present(GeneralResponseModel<GameMasterChallengeSpeakingResponse> data) => Live(data.response, r => HandleGameMasterChallengeSpeakingVoice(r.PlayerTurnDto.CurrentTurn), clearsCache: true);

    public void Present(RejoinResponseModel<GameMasterChallengeSpeakingResponse> data) => CatchUp(data.response, r => HandleGameMasterChallengeSpeakingVoice(r.PlayerTurnDto.CurrentTurn));

    // Several players may talk at once. With InChaosPlayers 2, 5 and 7, those three devices open
    // their microphones and every device mutes the other listed players. An eliminated id in the
    // list stays muted.
    public void Present(GeneralResponseModel<ChaosStartedAnnouncementResponse> data) => Live(data.response, r => HandleChaosStartedAnnouncementVoice(r.InChaosPlayers), clearsCache: true);

    public void Present(RejoinResponseModel<ChaosStartedAnnouncementResponse> data) => CatchUp(data.response, r => HandleChaosStartedAnnouncementVoice(r.InChaosPlayers));

    // Three outcomes: the game master hears the group with a closed microphone; a member hears
    // only the group and talks unless eliminated; any other device just closes its microphone and
    // keeps the mutes it had.
    public void Present(GeneralResponseModel<OceanAliesAnnouncementResponse> data) => Live(data.response, r => HandleOceanAliesVoice(r.OceanAndAllies), clearsCache: true);

    public void Present(RejoinResponseModel<OceanAliesAnnouncementResponse> data) => CatchUp(data.response, r => HandleOceanAliesVoice(r.OceanAndAllies));

    // The response is ignored because the rule reads side, teammates, roles and eliminations from
    // the game model. The model must therefore be up to date before this message is presented.
    public void Present(GeneralResponseModel<NightAnnouncementResponse> data) => Live(data.response, _ => HandleNightVoice(), clearsCache: true);

    // A deferred night is worked out from the game model as it stands when the queue runs, not
    // when the replay arrived, so a teammate eliminated in between is left muted.
    public void Present(RejoinResponseModel<NightAnnouncementResponse> data) => CatchUp(data.response, _ => HandleNightVoice());

    // Closes only this device's microphone; whoever was audible stays audible. It still clears the
    // cache, so the routing of an earlier replayed phase is not applied after the join.
    public void Present(GeneralResponseModel<IntroNightAnnouncementResponse> data) => Live(data.response, _ => CloseMicrophone(), clearsCache: true);

    public void Present(RejoinResponseModel<IntroNightAnnouncementResponse> data) => CatchUp(data.response, _ => CloseMicrophone());

    public void Present(GeneralResponseModel<NightActionResultResponse> data) => Live(data.response, _ => CloseMicrophone(), clearsCache: true);

    // Order in the queue matters for rules that touch the microphone alone: a replayed day turn of
    // player 3 followed by this one leaves 3 audible and the microphone closed.
    public void Present(RejoinResponseModel<NightActionResultResponse> data) => CatchUp(data.response, _ => CloseMicrophone());

    public void Present(GeneralResponseModel<ChaosHandshakingResponse> data) => Live(data.response, _ => CloseMicrophone(), clearsCache: true);

    public void Present(RejoinResponseModel<ChaosHandshakingResponse> data) => CatchUp(data.response, _ => CloseMicrophone());

    // Becomes the latest routing although it sets no mutes, so repeating it after another player's
    // rejoin closes the microphone and does not bring back the night's mutes.
    public void Present(GeneralResponseModel<NightToDayTransitionResponse> data) => Live(data.response, _ => CloseMicrophone(), clearsCache: true);

    public void Present(RejoinResponseModel<NightToDayTransitionResponse> data) => CatchUp(data.response, _ => CloseMicrophone());

    // With clearsCache false, queued replays still run on joining, but the remembered Silence is
    // invoked after them. A queued turn of player 4 is thus applied first and then muted, so the
    // device ends up silent.
    public void Present(GeneralResponseModel<ChaosHandshakeSelectResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<ChaosHandshakeSelectResponse> data) => CatchUp(data.response, _ => Silence());

    // Nobody speaks while the defence vote is announced: the last defender's microphone closes and
    // all listed players are muted until a later message opens a turn.
    public void Present(GeneralResponseModel<DefenseVotingAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<DefenseVotingAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    // The eliminated player is not read from the response. Later rules look eliminations up in the
    // game model each time they run, which keeps that player muted even if a later turn names
    // them.
    public void Present(GeneralResponseModel<EliminatedPlayerAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<EliminatedPlayerAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<MidDayEliminationVoteResultResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<MidDayEliminationVoteResultResponse> data) => CatchUp(data.response, _ => Silence());

    // Can cut into a speaking turn. Silence replaces that turn as the latest routing, so a rejoin
    // notification afterwards does not reopen the interrupted speaker.
    public void Present(GeneralResponseModel<GameMasterInstantEliminationResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<GameMasterInstantEliminationResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    // Silence sets every listed player's mute, so in the queue it overrides whatever earlier
    // replays left audible; only a later entry can open somebody again.
    public void Present(RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<MidDayEliminationVotingResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<MidDayEliminationVotingResponse> data) => CatchUp(data.response, _ => Silence());

    // A voting turn is not a speaking turn: the player whose turn it is gets no microphone, and
    // the response's content goes unused.
    public void Present(GeneralResponseModel<NormalEliminationVotePlayerTurnResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<NormalEliminationVotePlayerTurnResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<BombDefusalAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<BombDefusalAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    // A shot and a refusal to shoot share one rule, as neither outcome gives anyone the floor.
    public void Present(GeneralResponseModel<GunslingerHasShotHisTargetResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<GunslingerHasShotHisTargetResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<GunslingerDeniedUsingTheirBulletResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<GunslingerDeniedUsingTheirBulletResponse> data) => CatchUp(data.response, _ => Silence());

    // The inquiry's messages all apply Silence. Repeating it is harmless, since it sets the same
    // closed microphone and the same mutes again, so their order among themselves does not matter.
    public void Present(GeneralResponseModel<InquiryVoteAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<InquiryVoteAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<AcceptedInquiryVoteResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<AcceptedInquiryVoteResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<InquiryVoteResultAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<InquiryVoteResultAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    public void Present(GeneralResponseModel<InquiryVotingResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<InquiryVotingResponse> data) => CatchUp(data.response, _ => Silence());

    // Ends the night's private talk: unlike the night announcement, this mutes teammates for the
    // rizov side too, and the game master's device gets no exception.
    public void Present(GeneralResponseModel<NightPartThreeAnnouncementResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    public void Present(RejoinResponseModel<NightPartThreeAnnouncementResponse> data) => CatchUp(data.response, _ => Silence());

    // The auction's end names no speaker to the routing; the floor opens only with a following
    // speaking message, such as the special challenge's own turn.
    public void Present(GeneralResponseModel<SpecialChallengeAuctionEndedResponse> data) => Live(data.response, _ => Silence(), clearsCache: false);

    // Once the join has settled, CatchUp runs this immediately; before that it waits behind the
    // earlier replays, so the routing follows the order in which they were presented.
    public void Present(RejoinResponseModel<SpecialChallengeAuctionEndedResponse> data) => CatchUp(data.response, _ => Silence());
}
