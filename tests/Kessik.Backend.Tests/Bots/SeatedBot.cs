using Kessik.Backend.Bots.Ports;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun;
using Kessik.HostRun.Rules;
using Microsoft.Extensions.Time.Testing;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.Backend.Tests.Bots;

/// <summary>One bot's mind and ports at a dealt table, with no match around them: the test makes the ports' calls.</summary>
internal sealed class SeatedBot
{
    /// <summary>The rizov sit at 0, 1 and 2.</summary>
    public static readonly RoleList[] Deal =
    [
        AlCapone, Magician, Bomber, Roriva,
        Doctor, Detective, Professional, DieHard, Ocean, Gunner, Guardian, NormalCitizen1, God,
    ];

    private readonly FakeTimeProvider time = new();
    private readonly MatchContext context;

    /// <param name="spared">Seats that the bots are all for, as a test's table has them.</param>
    /// <param name="accused">Seats that the bots are all against, as a test's table has them.</param>
    /// <param name="bombed">Seats that the bomb goes to, as a test's table has them.</param>
    public SeatedBot(
        RoleList role, int seed = 1, int day = 1, RoleList[]? deal = null, IReadOnlySet<int>? spared = null,
        IReadOnlySet<int>? accused = null, IReadOnlySet<int>? bombed = null)
    {
        deal ??= Deal;
        context = new(time, seed);
        Game = new(deal.Length, context);
        Game.gameLogicController.GiveRolesToPlayers([.. deal]);
        Game.playerController.myId = Array.IndexOf(deal, role);
        Game.SetDayNumber(day);
        var view = new SeatView(Game);
        Mind = new(view, new Random(seed), TableStaging.Of(spared, accused, bombed));
        var seat = new BotSeat(Mind, new TurnTimer(context.Scheduler), Game.gameInfromationController.gameConfig);
        (Common, Selection, Ability) = (new(seat, _ => { }), new(seat), new(seat));
    }

    public GameModel Game { get; }

    public Mind Mind { get; }

    public BotCommonPort Common { get; }

    public BotSelectionPort Selection { get; }

    public BotAbilityPort Ability { get; }

    public double Now => context.Scheduler.Elapsed.TotalSeconds;

    /// <summary>The same bot under many seeds, for what must hold whatever its whims.</summary>
    public static IEnumerable<SeatedBot> Many(
        RoleList role, int day = 1, IReadOnlySet<int>? spared = null, IReadOnlySet<int>? bombed = null) =>
        Enumerable.Range(0, 30).Select(seed => new SeatedBot(role, seed, day, spared: spared, bombed: bombed));

    /// <summary>Lets time pass until nothing is left to wait for.</summary>
    public void Settle()
    {
        while (context.TimeUntilDue is { } due)
            Pass(due);
    }

    public void Pass(TimeSpan span)
    {
        time.Advance(span);
        context.Tick();
    }

    /// <summary>Makes a call that answers through a callback, and waits for its one answer.</summary>
    public T Answer<T>(Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        Settle();
        return Assert.Single(answers);
    }

    public bool VotesFor(int candidate) =>
        Answer<int>(answer => Common.WaitForInitialVote(candidate, -1, true, 0, answer, (true, []), 1, 0)) == 1;
}
