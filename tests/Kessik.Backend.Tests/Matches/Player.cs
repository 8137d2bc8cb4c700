/*
 * Builds a client around one scheduler, shared by its ports, its transport and its context, so
 * that ticking the context drives them together. The agent itself is made only when the transport
 * reports the seat; until then Step is null, while Game, Strategy and Table cannot be used. Tests
 * read the client's state and history here, and speak for it through Say.
 */
using Kessik.Backend.Relay;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Backend.Tests.Matches;

/// <summary>One connection to a <see cref="PlayedMatch"/>: a whole agent that says only what a test makes it say.</summary>
internal sealed class Player
{
    private MatchBootstrap? match;

    public Player(MatchHandler handler, string account, TimeProvider time, int seed, bool isRejoining)
    {
        var scheduler = new MatchScheduler(time);
        Ports = new(scheduler);
        Transport = new(handler, account, scheduler);
        var participants = new RizovMetaGameplayDataHolder(Transport.Presences);
        participants.SetIfUserIsRejoining(isRejoining);
        Context = new(scheduler, seed) { Relay = Transport, Keys = new("a key", new byte[16]), Participants = participants };
        // The order matters: the participants are filled in before the match is built on them, and
        // Executing is hooked up before the start, or the first commands would go unheard.
        Transport.Seated += room =>
        {
            participants.FillIngamePlayerData(room);
            match = new(Context, Ports.Attach);
            Game.commandManager.Starting += command => Executing?.Invoke(command.Payload!);
            match.Start();
        };
    }

    public event Action<CommandData>? Executing;

    public LocalMatchTransport Transport { get; }

    public MatchContext Context { get; }

    public SilentPorts Ports { get; }

    public GameModel Game => match!.Game;

    public OnlineGamePlayStrategy Strategy => match!.Strategy;

    public PlayerController Table => Game.playerController;

    public int Id => Transport.Presences.thisUserLogicalID;

    /// <summary>
    /// Null before the seat is given, so a run can wait on a player who is still joining.
    /// </summary>
    public CommandData? Step => match?.Strategy.commandFlow.Ledger.Step;

    /// <summary>What all clients must agree on.</summary>
    public string View =>
        $"day {Game.dayCounter}, {Game.currentGameState}, winner {Game.winnerSide}, dead {string.Join(' ', Table.spectatorsId)}, "
        + $"roles {string.Join(' ', Table.players.Select(seat => seat.GetRoleType()))}";

    /// <summary>
    /// Reads the history in order and leaves out commands without a payload; asking for CommandData
    /// gives all the rest.
    /// </summary>
    public List<T> Executed<T>() => [.. Game.commandManager.History.Select(command => command.Payload).OfType<T>()];

    /// <summary>
    /// Sends whatever it is given, whether or not it is this player's turn, stamped with the day
    /// this client has reached.
    /// </summary>
    public void Say(MessageOpcodes code, object value) =>
        Context.Dealer.SendCommandToAllUsers(new MessageCommand(0, Game.dayCounter, Game, MatchJson.Write(value), code));
}
