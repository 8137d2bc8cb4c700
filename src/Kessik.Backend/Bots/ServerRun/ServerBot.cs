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
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.Backend.Bots.Ports;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.Bots.Thinking;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.ServerRun;

/// <summary>
/// A bot at a server-run table. It hears what the game server sends its seat, and answers, a moment later, with the same
/// requests that a person's client sends; the thinking is the host-run bots', reading the table through this seat's view. It
/// speaks in its turns, and ends each once it has said its piece, at the host-run bots' pace.
/// </summary>
/// <param name="staging">A test's hold on the table; none in play.</param>
internal sealed class ServerBot(int seat, Random random, TableStaging? staging = null)
{
    // A saying lasts some seconds; through a long stretch of talk the bot starts another after about this long.
    private const float SayingGap = 12;

    // How soon a bot says that it leaves a vote or a choice unanswered.
    private static readonly TimeSpan DeclineMoment = TimeSpan.FromSeconds(1);

    private readonly List<(DateTimeOffset At, Func<Request?> Request)> plans = [];
    // When the bot next opens its mouth, where the floor stays open longer than one saying.
    private readonly List<DateTimeOffset> sayings = [];
    private TableView? view;
    private Mind? mind;
    private int speaker = -1;
    private bool holdsGun;
    private bool hasAcceptedChallenge;
    // The player whom the bot means to accuse in its next turn: it makes up its mind while it listens, and pings only when it
    // has the floor, as a person's panel lets them.
    private int accusing = -1;
    private bool isTalking;

    public int Seat { get; } = seat;

    /// <summary>
    /// Its place in the match's voice room, where the game server's floor lets it be heard in its turns as a person is; none
    /// where matches have no voice.
    /// </summary>
    public IVoiceChatService? Voice { get; init; }


    /// <summary>When the bot next means to act; none while it waits on the server.</summary>
    public DateTimeOffset? NextDue { get; private set; }

    /// <summary>The seat's own view of the table, once the match has started.</summary>
    public TableView? View => view;

    /// <summary>The requests whose moment has come, in the order they were planned; it thinks over each as it sends it.</summary>
    public IReadOnlyList<Request> Due(DateTimeOffset now)
    {
        if (NextDue is not { } next || next > now)
            return [];
        if (RemoveSayingsBy(now) > 0)
            Talk();
        // The plans whose moment has come leave the list, in their order, before any of them is thought over.
        List<Func<Request?>> due = [];
        var kept = 0;
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].At <= now)
                due.Add(plans[i].Request);
            else
                plans[kept++] = plans[i];
        }

        plans.RemoveRange(kept, plans.Count - kept);
        KeepNextDue();
        List<Request> requests = new(due.Count);
        foreach (var plan in due)
        {
            if (plan() is { } request)
                requests.Add(request);
        }

        // The piece is said: the bot falls silent as it gives the floor back.
        if (requests.Exists(request => request is SkippingSpeakRequestModel))
            Hush();
        return requests;
    }

    /// <summary>
    /// Whether the bot tells its room when it leaves something unanswered: a bot of the room's own seat does, where the thinking
    /// that plays a person's client over the wire has no such word to send.
    /// </summary>
    public bool TellsDeclines { get; init; }

    /// <summary>Whether the bot has a wallet of its own, and so may buy what a match sells; only people have one.</summary>
    public bool CanSpend { get; init; }

    /// <summary>
    /// An ally's choice tonight, which the rizov tell one another as they talk at night: the bot weighs it in its own.
    /// </summary>
    public void AllyChose(int ally, Request request)
    {
        if (view is not { } table || !table.Seat.IsAlly(ally))
            return;
        switch (request)
        {
            case AlCaponeShotAbilityRequest shot:
                table.Chose(ally, RoleList.AlCapone, shot.Target);
                break;
            case SixthSenseAbilityRequest guess:
                table.Chose(ally, RoleList.AlCapone, guess.Target);
                break;
            case MagicianShotAbilityRequest shot:
                table.Chose(ally, RoleList.Magician, shot.Target);
                break;
            case BomberShotAbilityRequest shot:
                table.Chose(ally, RoleList.Bomber, shot.Target);
                break;
            case PlantBombAbilityRequest bomb:
                table.Chose(ally, RoleList.Bomber, bomb.Target, bomb.Password);
                break;
        }
    }

    /// <summary>A response replayed to a seat that has come back: it restores what the bot knows, and asks nothing of it.</summary>
    public void Replay(Response response)
    {
        if (response is StartGameSuccessResponseModel or GameMasterModeStartGameSuccessResponseModel)
            Hear(response, default);
        else if (view is not null && Seat != ServerTable.GameMasterSeat)
            Follow(response);
    }

    public void Hear(Response response, DateTimeOffset now)
    {
        // The floor has changed hands; a turn of the bot's own opens its microphone again below.
        if (VoiceRules.Changers.Contains(response.GetType()))
            Hush();
        switch (response)
        {
            case StartGameSuccessResponseModel start:
                Sit(start.allPlayerLogicalIds?.Count ?? ServerTable.Players);
                return;
            case GameMasterModeStartGameSuccessResponseModel start:
                // Its roster names the game master as well.
                Sit(start.allPlayerLogicalIds?.Count ?? ServerTable.Players + 1);
                return;
        }

        if (view is null || mind is null)
            return;
        Follow(response);
        if (Seat == ServerTable.GameMasterSeat)
            Moderate(response, now);
        else
            Decide(response, now);
    }

    private void Sit(int seats)
    {
        view = new TableView(Seat, seats, new Random(random.Next()));
        mind = new Mind(view.Seat, new Random(random.Next()), staging);
    }

    /// <summary>What the response tells the bot's memory and its view of the table.</summary>
    private void Follow(Response response)
    {
        var (table, memory) = (view!, mind!.Memory);
        switch (response)
        {
            case RoleDistributionResponse dealt:
                table.Learn(Seat, RoleTypes.RoleOf(dealt.Role));
                break;
            case IntroNightVisiblePlayersResponse shown:
                shown.visiblePlayers?.ForEach(table.Learn);
                break;
            case DayAnnouncementResponse day:
                table.SetDay(day.Day);
                break;
            case NightAnnouncementResponse:
                table.Nightfall();
                break;
            case NightActionResultResponse night:
                memory.SawMorning([.. night.PlayersEliminatedByNightActions], night.BombedPlayer);
                night.PlayersEliminatedByNightActions.Concat(night.PlayersEliminatedByInactivity).ToList().ForEach(table.Left);
                break;
            case NightEliminationResponse night:
                night.NewEliminatedPlayers.ForEach(table.Left);
                break;
            case EliminatedPlayerAnnouncementResponse exile:
                memory.SawExile(exile.EliminatedPlayerId);
                table.Left(exile.EliminatedPlayerId);
                break;
            case GameMasterInstantEliminationResponse removal:
                table.Left(removal.Target);
                break;
            case GameMasterNightEliminationResponse removal:
                removal.Targets?.ForEach(table.Left);
                break;
            case PlayerLikeResponse like:
                memory.Saw(Gesture.Like, like.PlayerId, speaker);
                break;
            case PlayerDislikeResponse dislike:
                memory.Saw(Gesture.Dislike, dislike.PlayerId, speaker);
                break;
            case ChallengeDemandResponse ask:
                memory.Saw(Gesture.Challenge, ask.playerId, speaker);
                break;
            case VoteDemandResponse vote:
                memory.Saw(Gesture.Vote, vote.LastVoterId, speaker);
                break;
            case InquiryVoteResultAnnouncementResponse inquiry:
                memory.SawInquiry(inquiry.RizovCount);
                break;
            case InspectionResultResponse answer:
                memory.HeardAnswer(answer.IsPositive);
                break;
            case OceanAliesAnnouncementResponse team:
                memory.WokeWith(team.OceanAndAllies);
                break;
            case GunslingerGivenGunResponse:
                holdsGun = true;
                break;
            case GunslingerHasShotHisTargetResponse shot:
                memory.Saw(Gesture.Shot, shot.Shooter, shot.Target);
                holdsGun &= shot.Shooter != Seat;
                break;
            case GunslingerDeniedUsingTheirBulletResponse denied when denied.Shooter == Seat:
                holdsGun = false;
                break;
            case PlayerDeathResponse:
                table.Left(Seat);
                plans.Clear();
                sayings.Clear();
                NextDue = null;
                Hush();
                break;
        }
    }

    /// <summary>The requests with which the bot answers a response.</summary>
    private void Decide(Response response, DateTimeOffset now)
    {
        var (table, day, night) = (view!.Seat, mind!.Day, mind.Night);
        if (!view.IsPlaying(Seat))
            return;
        switch (response)
        {
            case BlindDayPlayerSpeakingResponse turn:
                Listen(turn.PlayerTurnDto, now, isDay: false);
                break;
            case DayPlayerSpeakingResponse turn:
                Listen(turn.PlayerTurnDto, now, isDay: true);
                break;
            case DefenseSpeakingTurnResponse turn:
                Listen(turn.TurnDto, now, isDay: false);
                break;
            case SpecialChallengeSpeakingResponse turn:
                Listen(turn.PlayerTurnDto, now, isDay: false);
                break;
            case GameMasterChallengeSpeakingResponse turn:
                speaker = turn.PlayerTurnDto.CurrentTurn;
                break;
            case ChallengeDemandResponse ask when speaker == Seat && !hasAcceptedChallenge && day.GrantsChallenge(ask.playerId):
                hasAcceptedChallenge = true;
                Plan(now, 1, 2, new ChallengeAcceptRequest { challengeDemandant = ask.playerId });
                break;
            case GunslingerShotPermissionGrantedResponse aim when day.MostSuspected(aim.AvailablePlayers) is >= 0 and var target:
                Plan(now, 0.5f, 1.5f, new GunslingerShotRequest { Target = target });
                break;
            case DefenseVotePlayerTurnResponse turn when turn.IsVoteAvailable && day.VotesForDefence(turn.TurnDto.CurrentTurn):
                speaker = turn.TurnDto.CurrentTurn;
                Plan(now, 0.5f, Seconds(turn.TurnDto) * 0.8f, new DefenseVoteDemandRequest { Candidate = turn.TurnDto.CurrentTurn });
                break;
            case DefenseVotePlayerTurnResponse turn when turn.IsVoteAvailable:
                speaker = turn.TurnDto.CurrentTurn;
                Decline(now);
                break;
            case DefenseVotePlayerTurnResponse turn:
                speaker = turn.TurnDto.CurrentTurn;
                break;
            case NormalEliminationVotePlayerTurnResponse turn when turn.IsVoteAvailable && day.VotesOut(turn.TurnDto.CurrentTurn):
                speaker = turn.TurnDto.CurrentTurn;
                Plan(now, 0.5f, Seconds(turn.TurnDto) * 0.8f, new NormalEliminationVoteDemandRequest { Candidate = turn.TurnDto.CurrentTurn });
                break;
            case NormalEliminationVotePlayerTurnResponse turn when turn.IsVoteAvailable:
                speaker = turn.TurnDto.CurrentTurn;
                Decline(now);
                break;
            case MidDayEliminationVotingResponse vote when vote.IsVoteAvailable && vote.Defendants is { Count: > 0 } defendants
                && day.ChooseExile(defendants) is >= 0 and var exile:
                Plan(now, 1, 5, new MidDayEliminationVoteDemandRequest { Candidate = exile });
                break;
            case MidDayEliminationVotingResponse { IsVoteAvailable: true }:
                Decline(now);
                break;
            case InquiryVotingResponse when day.WantsInquiry():
                Plan(now, 0.5f, 4, new InquiryVoteDemandRequest());
                break;
            case InquiryVotingResponse:
                Decline(now);
                break;
            case ChaosHandshakingResponse chaos when chaos.PlayerId == Seat && chaos.CandidatePlayers is { Count: > 0 } hands:
                Plan(now, 2, 10, new ChaosHandshakingSelectionRequest { selectedPlayer = day.MostTrusted(hands) });
                break;
            case BombGuardianWakeUpResponse:
                Plan(now, 2, 8, day.StepsInForBomb() ? new BombGuardianSacrificialDefuseRequest { Password = day.GuessPassword() } : new BombGuardianIgnoreRequest());
                break;
            case BombGuardianWakeUpHintedResponse hinted:
                var code = day.GuessPassword();
                Plan(now, 2, 8, day.StepsInForBomb()
                    ? new BombGuardianSacrificialDefuseRequest { Password = code == hinted.Hint ? code % 4 + 1 : code }
                    : new BombGuardianIgnoreRequest());
                break;
            case BombDefusalWakeUpResponse:
                Plan(now, 2, 8, new BombDefusalPasswordRequest { Password = day.GuessPassword() });
                break;
            case TargetedAbilityResponse ability:
                DecideAbility(ability, now, night);
                break;
            case UseWriteLetterAbilityResponse when mind.Dice.Chance(0.35f):
                Plan(now, 2, 8, new RorivaLetterRequest { Message = mind.Letters.Write() });
                break;
            case UseWriteLetterAbilityResponse:
                Decline(now);
                break;
            case SpecialChallengeAuctionOpenedResponse when CanSpend && mind.Dice.Chance(0.3f):
            case SpecialChallengeBidAcceptedResponse bid when CanSpend && bid.newOwnerPlayerId != Seat && mind.Dice.Chance(0.15f):
                Plan(now, 2, 30, new BidOnSpecialChallengeRequest());
                break;
            case SpecialInquiryAvailableResponse offer when CanSpend && offer.RemainingPurchaseCount > 0 && mind.Dice.Chance(0.1f):
                Plan(now, 5, 40, new SpecialInquiryPurchaseRequest());
                break;
            case NightAnnouncementResponse when view.Seat.AmIRizov:
                // The rizov talk their night over together; nobody else hears them.
                Talk();
                break;
            case OceanAliesAnnouncementResponse team when team.OceanAndAllies?.Contains(Seat) == true:
                Talk();
                break;
            case ChaosStartedAnnouncementResponse chaos when chaos.InChaosPlayers?.Contains(Seat) == true:
                Argue(chaos, now);
                break;
            case FinishGameResponse:
                plans.Clear();
                sayings.Clear();
                NextDue = null;
                break;
        }
    }

    /// <summary>
    /// The bot takes a moment over its night's choice and makes it as it sends it, so that it weighs what its allies have
    /// chosen meanwhile.
    /// </summary>
    private void DecideAbility(TargetedAbilityResponse ability, DateTimeOffset now, NightTactics night)
    {
        if (ability.AvailablePlayers.Count > 0)
            Plan(now, 1.5f, 8, () => Choose(ability, night) ?? (TellsDeclines ? new Decline() : null));
        else
            Decline(now);
    }

    /// <summary>
    /// The bot leaves what was just offered it unanswered, and says so a moment later, so that where one person sits among
    /// bots the step need not wait for it. The moment is not drawn: a no costs the bot's dice nothing, as it did when it was
    /// not said, so that a seed plays its match as before.
    /// </summary>
    private void Decline(DateTimeOffset now)
    {
        if (TellsDeclines)
            Keep(now + DeclineMoment, () => new Decline());
    }

    private Request? Choose(TargetedAbilityResponse ability, NightTactics night)
    {
        var offered = ability.AvailablePlayers;
        return ability switch
        {
            AlCaponeUseAbilityResponse when night.SixthSense(offered, [.. ServerTable.Deck]) is var (player, role) =>
                new SixthSenseAbilityRequest { Target = player, PlayerRole = RoleTypes.Of(role == RoleList.DieHard ? RoleList.Doctor : role) },
            AlCaponeUseAbilityResponse or UseAlCaponeShotAbilityResponse => Aimed(night.Kill(offered), target => new AlCaponeShotAbilityRequest { Target = target }),
            UseMagicianShotAbilityResponse => Aimed(night.Kill(offered), target => new MagicianShotAbilityRequest { Target = target }),
            UseBomberShotAbilityResponse => Aimed(night.Kill(offered), target => new BomberShotAbilityRequest { Target = target }),
            UseLockAbilityResponse => Aimed(night.Enchant(offered), target => new LockAbilityRequest { Target = target }),
            UsePlantBombAbilityResponse when night.PlantBomb(offered) is var (carrier, password) && carrier >= 0 =>
                new PlantBombAbilityRequest { Target = carrier, Password = password },
            UseRorivaShotAbilityResponse => Aimed(night.Kill(offered), target => new RorivaShotAbilityRequest { Target = target }),
            UseHealAbilityResponse => Aimed(night.Heal(offered), target => new DoctorHealAbilityRequest { Target = target }),
            UseInspectionAbilityResponse => Aimed(night.Inquire(offered), target =>
            {
                mind!.Memory.Inquired(target);
                return new DetectiveInspectionAbilityRequest { Target = target };
            }),
            UseProfessionalAbilityResponse => Aimed(night.Snipe(offered), target => new ProfessionalShotAbilityRequest { Target = target }),
            UseGunslingerAbilityResponse gun when night.GiveGun(offered, gun.BlankBulletCount, gun.RealBulletCount) is var (receiver, bullet)
                && receiver >= 0 => new GunCarrierGivingGunAbilityRequest
                {
                    Target = receiver,
                    Bullet = bullet == GunnerRole.BulletType.Real ? Bullet.Real : Bullet.Blank,
                },
            UseOceanTeamUpAbilityResponse => Aimed(night.Awaken(offered), target => new OceanTeamUpAbilityRequest { Target = target }),
            _ => null,
        };
    }

    private static Request? Aimed(int target, Func<int, Request> request) => target >= 0 ? request(target) : null;

    /// <summary>A speech: the speaker ends it when it has said its piece; the others react, and may ask for a challenge.</summary>
    private void Listen(PlayerTurnDto turn, DateTimeOffset now, bool isDay)
    {
        using var weighing = mind!.Suspicions.Weighing();
        React(turn, now, isDay);
    }

    private void React(PlayerTurnDto turn, DateTimeOffset now, bool isDay)
    {
        speaker = turn.CurrentTurn;
        hasAcceptedChallenge = false;
        var length = Seconds(turn);
        var tactics = mind!.Day;
        if (speaker == Seat)
        {
            var drawsGun = holdsGun && isDay && tactics.DrawsGun(speaker, hasSpoken: true);
            var speech = Speech(tactics.SpeechLength() + (drawsGun ? BotCommonPort.GunTime : 0), length);
            Talk();
            if (drawsGun)
                Plan(now, speech * 0.5f, speech * 0.7f, new GunslingerShotPermissionRequest());
            // At a set moment of the speech, so that the accusation draws nothing more from the bot's dice.
            if (accusing >= 0 && accusing != Seat && view!.IsPlaying(accusing))
                Plan(now, speech * 0.3f, speech * 0.3f, new PlayerPingRequest { ReceiverId = accusing, PingType = PingType.Accuse });
            accusing = -1;
            Plan(now, speech, speech, new SkippingSpeakRequestModel());
            return;
        }

        foreach (var gesture in tactics.ReactionsTo(speaker).Take(1))
            Plan(now, 1, length * 0.6f, gesture == Gesture.Like ? new PlayerLikeRequest() : new PlayerDisLikeRequest());
        if (isDay && tactics.AsksForChallenge(speaker))
            Plan(now, 1, length * 0.4f, new ChallengeDemandRequest());
        // The suspicion is drawn as it is heard, with the moment it would have been voiced, so that the bot's later draws
        // do not move; the ping itself waits for the bot's own turn.
        if (isDay && mind.Dice.Chance(0.05f) && tactics.MostSuspected(view!.Seat.Others) is >= 0 and var suspect)
        {
            _ = Wait(1, length * 0.5f);
            accusing = suspect;
        }
    }

    /// <summary>
    /// A game master bot lets the table play, and now and then warns a speaker, cuts one short, takes a vote away, speaks
    /// itself or sends a player out, as a person in that seat might; the server holds it to the same hours and limits.
    /// </summary>
    private void Moderate(Response response, DateTimeOffset now)
    {
        var dice = mind!.Dice;
        switch (response)
        {
            case GameMasterChallengeSpeakingResponse turn when turn.PlayerTurnDto.CurrentTurn == Seat:
                // The turn that the game master reserved: it says its piece and gives the floor back, as a player does.
                var speech = Speech(mind.Day.SpeechLength(), Seconds(turn.PlayerTurnDto));
                Talk();
                Plan(now, speech, speech, new SkippingSpeakRequestModel());
                break;
            case GameMasterActionPermissionGrantedResponse when dice.Chance(0.15f):
                Plan(now, 5, 60, new GameMasterReserveChallengeSpeakingRequest());
                break;
            case DayPlayerSpeakingResponse turn:
                var speaker = turn.PlayerTurnDto.CurrentTurn;
                Request? action = dice.Between(0, 1) switch
                {
                    < 0.04f => new GameMasterPublicWarningRequest { Target = speaker },
                    < 0.07f => new GameMasterPrivateWarningRequest { Target = speaker },
                    < 0.09f => new GameMasterSkipTurnRequest(),
                    < 0.11f => new GameMasterRevokeVotePermissionRequest { Target = speaker },
                    < 0.115f => new GameMasterInstantEliminationRequest { Target = speaker },
                    _ => null,
                };
                if (action is not null)
                    Plan(now, 2, 6, action);
                break;
            case NightPartOneAnnouncementResponse when dice.Chance(0.03f) && view!.Playing is { Count: > 0 } playing:
                Plan(now, 2, 8, new GameMasterNightEliminationRequest { Target = dice.OneOf(playing) });
                break;
            case GameMasterPlayerRoleBinding binding:
                foreach (var (seat, role) in binding.PlayerRoles ?? [])
                    view!.Learn(seat, RoleTypes.RoleOf(role));
                break;
        }
    }

    private void Plan(DateTimeOffset now, float least, float most, Request request) => Plan(now, least, most, () => request);

    private void Plan(DateTimeOffset now, float least, float most, Func<Request?> request) =>
        Keep(now + TimeSpan.FromSeconds(Math.Max(0.1f, Wait(least, most))), request);

    private void Keep(DateTimeOffset at, Func<Request?> request)
    {
        plans.Add((at, request));
        if (NextDue is not { } next || at < next)
            NextDue = at;
    }

    private void Keep(DateTimeOffset saying)
    {
        sayings.Add(saying);
        if (NextDue is not { } next || saying < next)
            NextDue = saying;
    }

    private int RemoveSayingsBy(DateTimeOffset now)
    {
        var kept = 0;
        for (var i = 0; i < sayings.Count; i++)
        {
            if (sayings[i] > now)
                sayings[kept++] = sayings[i];
        }

        var removed = sayings.Count - kept;
        sayings.RemoveRange(kept, removed);
        return removed;
    }

    /// <summary>Finds the soonest of the plans and sayings left, once some are done.</summary>
    private void KeepNextDue()
    {
        NextDue = null;
        foreach (var (at, _) in plans)
        {
            if (NextDue is not { } next || at < next)
                NextDue = at;
        }

        foreach (var at in sayings)
        {
            if (NextDue is not { } next || at < next)
                NextDue = at;
        }
    }

    /// <summary>How long the bot's speech lasts in a turn of that many seconds: what it has to say, and never the whole turn.</summary>
    private static float Speech(float piece, float turn) => Math.Max(0.5f, Math.Min(piece, turn - 1));

    /// <summary>
    /// The three argue at once for as long as the chaos lasts: a bot has its say now and again through it, rather than once and
    /// then nothing.
    /// </summary>
    private void Argue(ChaosStartedAnnouncementResponse chaos, DateTimeOffset now)
    {
        Talk();
        var length = (float)(chaos.EndTime - chaos.StartTime).TotalSeconds;
        for (var from = SayingGap; from + SayingGap < length; from += SayingGap)
            Keep(now + TimeSpan.FromSeconds(from + Wait(0, SayingGap / 2)));
    }

    private void Talk()
    {
        if (Voice is null)
            return;
        Voice.ActivateUserTalkAbility();
        isTalking = true;
    }

    private void Hush()
    {
        if (!isTalking)
            return;
        Voice?.DeactivateUserTalkAbility();
        isTalking = false;
    }

    /// <summary>A moment between the two, drawn from the dice unless there is nothing to choose.</summary>
    private float Wait(float least, float most) => most <= least ? least : mind!.Dice.Between(least, most);

    private static float Seconds(PlayerTurnDto turn) => (float)(turn.TurnEndTime - turn.TurnStartTime).TotalSeconds;
}
