using Kessik.Backend.Bots.Ports;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.Bots.Thinking;
using Kessik.Backend.Relay;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Bots;

/// <summary>
/// A whole client without a screen, for one connection to one match: the agent that a person's client runs, with ports that
/// decide. It acts only in <see cref="Tick"/>, and the same seed and the same ticks make the same player.
/// </summary>
public sealed class Bot
{
    private readonly KeyContaioner keys;
    private readonly Random random;
    private MatchContext? context;
    private MatchBootstrap? match;

    /// <param name="account">The uuid of a seat's player; any other account comes to watch.</param>
    public Bot(MatchHandler handler, string account, KeyContaioner keys, TimeProvider time, int seed)
    {
        this.keys = keys;
        random = new(seed);
        Scheduler = new(time);
        Transport = new(handler, account, Scheduler);
    }

    public MatchScheduler Scheduler { get; }

    /// <summary>Its place in the match's voice rooms; none where matches have no voice.</summary>
    public IVoiceChatService? Voice { get; init; }

    /// <summary>A test's hold on the table, whose bots stand by some seats and against others; none in play.</summary>
    internal TableStaging? Staging { get; init; }

    public LocalMatchTransport Transport { get; }

    /// <summary>None until the bot has been seated.</summary>
    public GameModel? Game => match?.Game;

    /// <summary>How the match ended by the rules, on this bot's own table; none before it has.</summary>
    public MatchVerdict? Verdict => Game is { } game ? MatchVerdict.Of(game) : null;

    /// <inheritdoc cref="MatchContext.TimeUntilDue"/>
    public TimeSpan? TimeUntilDue => context is null ? Scheduler.TimeUntilDue : context.TimeUntilDue;

    /// <param name="isRejoining">The match has begun without this connection: true of every watcher, too.</param>
    public JoinResult Join(bool isRejoining = false)
    {
        Transport.Seated += room => TakeSeat(room, isRejoining);
        return Transport.Join();
    }

    public void Leave() => Transport.LeaveMatch();

    public void Tick()
    {
        if (context is null)
            Scheduler.Step();
        else
            context.Tick();
    }

    private void TakeSeat(IReadOnlyList<RoomPlayerData> room, bool isRejoining)
    {
        var participants = new RizovMetaGameplayDataHolder(Transport.Presences);
        participants.FillIngamePlayerData(room);
        participants.SetIfUserIsRejoining(isRejoining);
        context = new(Scheduler, random.Next()) { Relay = Transport, Keys = keys, Participants = participants, Voice = Voice };
        match = new(context, AttachPorts);
        match.Start();
    }

    private void AttachPorts(GameModel game)
    {
        var view = new SeatView(game);
        var seat = new BotSeat(
            new Mind(view, random, Staging), new TurnTimer(Scheduler),
            game.gameInfromationController.gameConfig);
        game.SetPorts(new BotCommonPort(seat, Moderate), new BotSelectionPort(seat), new BotAbilityPort(seat));
    }

    private void Moderate(Ruling ruling) => match?.Strategy.HandleSendingGodAction((int)ruling.Action, ruling.Player);
}
