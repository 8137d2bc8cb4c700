/*
 * Seats a number of Player clients at one relay table and drives them all from a single loop.
 * RunUntil moves the relay's time on to whatever is due next and then ticks the players; the other
 * Run methods only give it a condition to stop on. Warnings and errors are collected from the
 * moment of construction, and Dispose fails the test on an error, so a match has to be disposed.
 */
using Kessik.Backend.Tests.Relay;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Matches;

/// <summary>A whole match through the real cipher, checker and match handler. An error in the log fails the test.</summary>
internal sealed class PlayedMatch : IDisposable
{
    private readonly RelayTable relay;
    /// <summary>
    /// One source draws the clients' seeds and the delays, so a seed repeats a match only while the
    /// draws keep their order.
    /// </summary>
    private readonly Random random;
    private readonly int maxDelayMs;
    private readonly List<LogEntry> log = [];
    private readonly Action<Player, CommandData>? script;

    /// <param name="script">What a player does as each command executes on its client.</param>
    public PlayedMatch(Action<Player, CommandData>? script = null, int seed = 1, int maxDelayMs = 0, int seats = 12)
    {
        (this.script, this.maxDelayMs, random, relay) = (script, maxDelayMs, new(seed), new(seats));
        // Listening starts before the first player joins, so that trouble while seating is noted
        // too.
        Log.Written += Note;
        for (var seat = 0; seat < seats; seat++)
            Join($"p{seat}", isRejoining: false);
    }

    /// <summary>Those who are connected.</summary>
    public List<Player> Players { get; } = [];

    public Player Host => this[relay.Handler.HostId];

    public string? Result => relay.Handler.Result;

    public DateTimeOffset Now => relay.Time.GetUtcNow();

    public IEnumerable<string> Warnings => log.Select(entry => entry.Message);

    /// <summary>
    /// Fails when the seat is not connected, as after Leave.
    /// </summary>
    public Player this[int id] => Players.Single(player => player.Id == id);

    public Player this[RoleList role] => this[Host.Table.GetPlayerIdByRole(role)];

    public Player Join(string account, bool isRejoining = true)
    {
        var player = new Player(relay.Handler, account, relay.Time, random.Next(), isRejoining);
        // Next(0) is 0, so without a maximum nothing is delayed.
        player.Transport.SendDelay = player.Transport.ReceiveDelay = _ => TimeSpan.FromMilliseconds(random.Next(maxDelayMs));
        // The script runs a second after the command starts, on the player's own scheduler, not in
        // the middle of it.
        if (script is not null)
            player.Executing += command => player.Context.Scheduler.After(1, () => script(player, command));
        Players.Add(player);
        player.Transport.Join();
        return player;
    }

    public void Leave(Player player)
    {
        // Once off the list the client is no longer ticked or compared with the host.
        Players.Remove(player);
        player.Transport.LeaveMatch();
    }

    public void RunUntil(Func<bool> isDone)
    {
        var limit = Now.AddHours(5);
        while (!isDone())
        {
            if (Now > limit)
                Assert.Fail($"The match stands at {Host.Step?.opCode}. {string.Join('\n', log.TakeLast(6))}");
            // Min passes over those with nothing due and is null only if that holds for all; the
            // step is then one second, which is also the longest.
            var due = Players.Select(player => player.Context.TimeUntilDue).Append(relay.Handler.TimeUntilDue).Min();
            relay.Pass(TimeSpan.FromTicks(Math.Min(due?.Ticks ?? long.MaxValue, TimeSpan.TicksPerSecond)));
            Players.ForEach(player => player.Context.Tick());
        }
    }

    /// <summary>Runs until every player has started a step of this kind.</summary>
    public T RunTo<T>(int day = 0) where T : CommandData
    {
        // All must stand at the step at the same moment. The default day of 0 accepts any.
        RunUntil(() => Players.TrueForAll(player => player.Step is T step && step.dayNumber >= day));
        return (T)Host.Step!;
    }

    public void Run(float seconds)
    {
        var end = Now.AddSeconds(seconds);
        RunUntil(() => Now >= end);
    }

    public void RunToTheEnd()
    {
        RunUntil(() => Result is not null);
        // The result is there before the clients have heard the last messages; these seconds let
        // them catch up.
        Run(10);
        AssertAgreement();
        Assert.Equal(GameStates.Finish, Host.Game.currentGameState);
    }

    public void AssertAgreement() => Assert.All(Players, player => Assert.Equal(Host.View, player.View));

    public void Dispose()
    {
        // The log outlives the match, so this comes before the assertion, which may throw.
        Log.Written -= Note;
        Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            log.Add(entry);
    }
}
