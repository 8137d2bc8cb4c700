using GameRules.Application.Contract.Boundary.Output;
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
namespace Kessik.HostRun.Content;

/// <summary>What a rule needs to know of the table at the moment its message goes out.</summary>
public interface IVoiceTable
{
    /// <summary>The seats still in the game.</summary>
    IReadOnlyList<int> Playing { get; }

    /// <summary>Whether the seat plays for the rizov, in the game or out of it.</summary>
    bool IsRizov(int seat);

    /// <summary>The game master's seat, in a match that has one.</summary>
    int? GameMaster { get; }
}

/// <summary>
/// Some speakers, and who hears them: <see cref="Listeners"/> of none is every seat, the game master's and those out of the game
/// included.
/// </summary>
public sealed record Circle(IReadOnlySet<int> Speakers, IReadOnlySet<int>? Listeners)
{
    public bool Lets(int speaker, int listener) =>
        Speakers.Contains(speaker) && (Listeners is null || Listeners.Contains(listener));
}

/// <summary>Who may be heard by whom until the next message that changes it: nobody outside its circles.</summary>
public sealed record Hearing(params IReadOnlyList<Circle> Circles)
{
    public static readonly Hearing Nobody = new();

    public bool Lets(int speaker, int listener) => speaker != listener && Circles.Any(circle => circle.Lets(speaker, listener));
}

/// <summary>
/// The server-run match's rule of who hears whom, phase by phase: one row for each message that changes it, and every other
/// message leaves it as it was. The voice server forwards by it, so a client that opens its own microphone, or unmutes others, is
/// heard by no one and hears no one beyond what the phase allows. The client's own routing, of its microphone and of whom it
/// plays, is held to it.
/// </summary>
public static class VoiceRules
{
    private static readonly Dictionary<Type, Func<Response, IVoiceTable, Hearing>> Rows = new()
    {
        // A turn: the speaker, while in the game, to every seat.
        [typeof(BlindDayPlayerSpeakingResponse)] = Row<BlindDayPlayerSpeakingResponse>((turn, table) => Turn(turn.PlayerTurnDto.CurrentTurn, table)),
        [typeof(DayPlayerSpeakingResponse)] = Row<DayPlayerSpeakingResponse>((turn, table) => Turn(turn.PlayerTurnDto.CurrentTurn, table)),
        [typeof(SpecialChallengeSpeakingResponse)] = Row<SpecialChallengeSpeakingResponse>((turn, table) => Turn(turn.PlayerTurnDto.CurrentTurn, table)),
        [typeof(DefenseSpeakingTurnResponse)] = Row<DefenseSpeakingTurnResponse>((turn, table) => Turn(turn.TurnDto.CurrentTurn, table)),
        // The game master's own turn: the game master alone, to every seat.
        [typeof(GameMasterChallengeSpeakingResponse)] = Row<GameMasterChallengeSpeakingResponse>((turn, table) =>
            turn.PlayerTurnDto.CurrentTurn == table.GameMaster ? new(new Circle(Seats(turn.PlayerTurnDto.CurrentTurn), null)) : Hearing.Nobody),
        // The chaos: the three who are still in the game talk at once, to every seat.
        [typeof(ChaosStartedAnnouncementResponse)] = Row<ChaosStartedAnnouncementResponse>((chaos, table) =>
            new(new Circle(InGame(chaos.InChaosPlayers, table), null))),
        // The night: the rizov in the game, to the rizov and the game master; the rest of the town hears nothing.
        [typeof(NightAnnouncementResponse)] = Row<NightAnnouncementResponse>((_, table) =>
        {
            var rizov = Enumerable.Range(0, MatchRules.TableSize).Where(table.IsRizov).ToList();
            return new(new Circle(InGame(rizov, table), WithGameMaster(rizov, table)));
        }),
        // The Ocean and its allies: those in the game, to one another and the game master.
        [typeof(OceanAliesAnnouncementResponse)] = Row<OceanAliesAnnouncementResponse>((allies, table) =>
            new(new Circle(InGame(allies.OceanAndAllies, table), WithGameMaster(allies.OceanAndAllies, table)))),
        // Silence: between the parts of a night and of a vote, the results, and the end.
        [typeof(IntroNightAnnouncementResponse)] = Silence,
        [typeof(NightActionResultResponse)] = Silence,
        [typeof(ChaosHandshakingResponse)] = Silence,
        [typeof(NightToDayTransitionResponse)] = Silence,
        [typeof(DayToNightTransitionResponse)] = Silence,
        [typeof(ChaosHandshakeSelectResponse)] = Silence,
        [typeof(DefenseVotingAnnouncementResponse)] = Silence,
        [typeof(EliminatedPlayerAnnouncementResponse)] = Silence,
        [typeof(MidDayEliminationVoteResultResponse)] = Silence,
        [typeof(GameMasterInstantEliminationResponse)] = Silence,
        [typeof(MidDayEliminationVoteAnnouncementResponse)] = Silence,
        [typeof(MidDayEliminationVotingResponse)] = Silence,
        [typeof(NormalEliminationVotePlayerTurnResponse)] = Silence,
        [typeof(BombDefusalAnnouncementResponse)] = Silence,
        [typeof(GunslingerHasShotHisTargetResponse)] = Silence,
        [typeof(GunslingerDeniedUsingTheirBulletResponse)] = Silence,
        [typeof(InquiryVoteAnnouncementResponse)] = Silence,
        [typeof(AcceptedInquiryVoteResponse)] = Silence,
        [typeof(InquiryVoteResultAnnouncementResponse)] = Silence,
        [typeof(InquiryVotingResponse)] = Silence,
        [typeof(NightPartThreeAnnouncementResponse)] = Silence,
        [typeof(SpecialChallengeAuctionEndedResponse)] = Silence,
        [typeof(FinishGameResponse)] = Silence,
    };

    /// <summary>The message types that change who hears whom.</summary>
    public static IReadOnlyCollection<Type> Changers => Rows.Keys;

    /// <summary>Who hears whom once <paramref name="message"/> is out; none when it changes nothing.</summary>
    public static Hearing? After(Response message, IVoiceTable table) =>
        Rows.TryGetValue(message.GetType(), out var row) ? row(message, table) : null;

    private static Func<Response, IVoiceTable, Hearing> Row<T>(Func<T, IVoiceTable, Hearing> rule) where T : Response =>
        (message, table) => rule((T)message, table);

    private static Hearing Silence(Response message, IVoiceTable table) => Hearing.Nobody;

    private static Hearing Turn(int speaker, IVoiceTable table) => new(new Circle(InGame([speaker], table), null));

    private static HashSet<int> Seats(params IEnumerable<int> seats) => [.. seats];

    private static HashSet<int> InGame(IEnumerable<int> seats, IVoiceTable table) => [.. seats.Where(table.Playing.Contains)];

    private static HashSet<int> WithGameMaster(IEnumerable<int> seats, IVoiceTable table) =>
        [.. seats, .. table.GameMaster is { } master ? [master] : Array.Empty<int>()];
}
