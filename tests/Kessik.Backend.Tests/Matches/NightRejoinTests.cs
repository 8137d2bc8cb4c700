using Kessik.Backend.Bots;
using Kessik.Backend.Relay;
using Kessik.Engine.Headless;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Tests.Matches;

public sealed class NightRejoinTests
{
    private const int Me = 11;

    /// <summary>Eleven bots and the player in the last seat, all on one virtual clock; the seed draws the deal.</summary>
    private sealed class BotTable
    {
        public readonly VirtualClock Clock = new(new DateTimeOffset(2025, 3, 21, 18, 0, 0, TimeSpan.Zero));
        public readonly List<Bot> Bots;
        private readonly Random random;
        private readonly MatchHandler handler;

        public BotTable(int seed = 3)
        {
            random = new(seed);
            handler = new(
                [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"n{id}", "1", 1000 + id, $"p{id}"), IsBot: id != Me))],
                Clock);
            var keys = new KeyContaioner("a key", new byte[16]);
            Bots = [.. Enumerable.Range(0, Me).Select(id => new Bot(handler, $"p{id}", keys, Clock, random.Next()))];
            Bots.ForEach(bot => bot.Join());
            Player = new Player(handler, $"p{Me}", Clock, random.Next(), isRejoining: false);
            Player.Transport.Join();
        }

        public Player Player { get; private set; }

        /// <summary>The player comes back on a new client.</summary>
        public Player Rejoin()
        {
            Player = new Player(handler, $"p{Me}", Clock, random.Next(), isRejoining: true);
            return Player;
        }

        public void RunUntil(Func<bool> isDone, double most = 3600)
        {
            var limit = Clock.GetUtcNow().AddSeconds(most);
            while (!isDone() && Clock.GetUtcNow() < limit)
            {
                var due = Bots.Select(bot => bot.TimeUntilDue).Append(handler.TimeUntilDue).Append(Player.Context.TimeUntilDue).Min();
                Clock.Advance(due is { } soon && soon < TimeSpan.FromSeconds(0.1) ? soon : TimeSpan.FromSeconds(0.1));
                handler.Tick();
                foreach (var bot in Bots.Where(bot => bot.TimeUntilDue <= TimeSpan.Zero))
                    bot.Tick();
                Player.Context.Tick();
            }
        }

        /// <summary>The step on the bots' screens, which take their time over each as a person's does.</summary>
        public CommandData? HostStep() =>
            Bots[0].Game?.commandManager.History.Select(command => command.Payload).LastOrDefault(past => past is not null && StepLedger.IsStep(past.opCode));
    }

    /// <summary>
    /// A player who drops out in the night and comes back, at a table that a bot hosts: the host's night steps run for as long
    /// as the screen's do, and the player must not sit out the rest of one before seeing the table again.
    /// </summary>
    [Theory]
    [InlineData(typeof(HandleNightCommandData), 1)]
    [InlineData(typeof(HandleNightCommandData), 6)]
    [InlineData(typeof(WaitForThirdPartOfTheNightActionsCommandData), 2)]
    [InlineData(typeof(WaitForSecondPartOfTheNightActionsCommandData), 3)]
    public void A_player_who_comes_back_in_the_night_is_at_the_table_at_once(Type step, float secondsIn)
    {
        var table = new BotTable();
        var (clock, bots) = (table.Clock, table.Bots);
        table.RunUntil(() => table.HostStep()?.GetType() == step && table.Player.Game.dayCounter >= 1 && table.Player.Table.IsPlaying(Me));
        Assert.True(table.HostStep()?.GetType() == step, $"the match never came to a night with the player in it, at {table.HostStep()}");
        table.RunUntil(() => false, secondsIn);
        table.Player.Transport.LeaveMatch();
        table.RunUntil(() => false, 1);

        var away = table.HostStep();
        var player = table.Rejoin();
        List<CommandData> ran = [];
        player.Executing += ran.Add;
        player.Transport.Join();
        var back = clock.GetUtcNow();
        table.RunUntil(() => player.Step is not null, 60);

        Assert.NotNull(player.Step);
        Assert.InRange((clock.GetUtcNow() - back).TotalSeconds, 0, 3);
        // A part of the night still under way runs again on the screen that comes back, with the time it began, so that the
        // player's choice in it is asked again for what is left of it, or said to be over.
        if (away is WaitForNightActionsCommandData part && table.HostStep() == part)
        {
            bool Again() => ran.Exists(command => command is WaitForNightActionsCommandData again && again.utcNow == part.utcNow);
            table.RunUntil(Again, 2);
            Assert.True(Again(), string.Join(" ", ran.Select(command => command.opCode)));
        }

        // What the host had not yet shown when it answered, the player runs after the snapshot: the two agree by the morning.
        var returned = player;
        table.RunUntil(() => returned.Step is DayAnnouncementCommandData && table.HostStep() is DayAnnouncementCommandData, 120);
        var (mine, theirs) = (player.Game, bots[1].Game!);
        Assert.Equal(
            (theirs.dayCounter, theirs.currentGameState, string.Join(' ', theirs.playerController.spectatorsId)),
            (mine.dayCounter, mine.currentGameState, string.Join(' ', mine.playerController.spectatorsId)));
    }

    /// <summary>
    /// A player who drops out as the night's first part begins and comes back the next day is told that the night went on
    /// without their choice when one of its parts woke their role, and is told nothing when none did.
    /// </summary>
    [Fact]
    public void A_player_back_after_a_night_that_woke_them_is_told_that_it_went_on_without_their_choice()
    {
        var table = new BotTable();
        var bots = table.Bots;
        table.RunUntil(() => table.HostStep() is WaitForFirstPartOfTheNightActionsCommandData && table.Player.Game.dayCounter >= 1 && table.Player.Table.IsPlaying(Me));
        Assert.IsType<WaitForFirstPartOfTheNightActionsCommandData>(table.HostStep());
        var night = table.Player.Game.dayCounter;
        var role = table.Player.Table.GetMe()!.GetRoleType();
        table.Player.Transport.LeaveMatch();
        table.RunUntil(() => bots[0].Game!.dayCounter > night && table.HostStep() is ActivateVoiceCommandData, 600);
        Assert.IsType<ActivateVoiceCommandData>(table.HostStep());
        var parts = bots[0].Game!.commandManager.History.Select(command => command.Payload).OfType<WaitForNightActionsCommandData>()
            .Where(part => part.dayNumber == night).ToList();
        var woken = bots[0].Game!.playerController.IsPlaying(Me) && parts.Exists(part => part.inGamePlayerIds.Contains(Me)
            && bots[0].Game!.gameInfromationController.gameConfig.nightStatesConfig.IsAuthorized(part.nightNumber, role));

        var player = table.Rejoin();
        player.Transport.Join();
        var back = player;
        table.RunUntil(() => back.Step is not null, 60);
        table.RunUntil(() => false, 2);

        Assert.Equal(woken ? 1 : 0, player.Ports.LapsedChoicesTold);
    }

    /// <summary>
    /// A player who drops out in the rizov's or the city's part of the night and comes back while a later part runs is told
    /// that the part that woke them went on without their choice, and is told nothing when it did not wake them.
    /// </summary>
    [Theory]
    [InlineData(typeof(WaitForFirstPartOfTheNightActionsCommandData))]
    [InlineData(typeof(WaitForSecondPartOfTheNightActionsCommandData))]
    public void A_player_back_in_a_later_part_of_the_night_is_told_of_the_part_that_lapsed(Type left)
    {
        // The table of seed 9 deals the player the Roriva, whose letter is asked in the rizov's part.
        var table = new BotTable(seed: 9);
        var bots = table.Bots;
        table.RunUntil(() => table.HostStep()?.GetType() == left && table.Player.Game.dayCounter >= 1 && table.Player.Table.IsPlaying(Me));
        Assert.IsType(left, table.HostStep());
        var part = (WaitForNightActionsCommandData)table.HostStep()!;
        var role = table.Player.Table.GetMe()!.GetRoleType();
        table.RunUntil(() => false, 1);
        table.Player.Transport.LeaveMatch();
        table.RunUntil(() => table.HostStep() is WaitForThirdPartOfTheNightActionsCommandData or EndOfTheNightCommandData or DayAnnouncementCommandData, 120);
        var host = bots[0].Game!;
        var woken = part.inGamePlayerIds.Contains(Me) && host.gameInfromationController.gameConfig.nightStatesConfig.IsAuthorized(part.nightNumber, role)
            && !host.commandManager.History.Select(command => command.Payload).OfType<UpdateNightActionSelectionCommandData>()
                .Any(choice => choice.dayNumber == part.dayNumber && choice.roleActionsData.selectorId == Me);

        var player = table.Rejoin();
        player.Transport.Join();
        var back = player;
        table.RunUntil(() => back.Step is not null, 60);
        table.RunUntil(() => false, 2);

        Assert.Equal(woken ? 1 : 0, player.Ports.LapsedChoicesTold);
    }
    /// <summary>
    /// A player whose role a part of the night wakes drops out in it and comes back while it runs: with time left to choose,
    /// the choice is asked again and nothing is said; with too little, no dialog opens for a moment only, and the player is
    /// told, once, that the night went on without their choice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_back_at_the_end_of_a_part_that_woke_them_is_told_rather_than_asked_for_a_moment(bool atItsEnd)
    {
        // The player hosts: the bot that takes over lets the part run to the end it had.
        var table = new BotTable(seed: 9);
        bool Wakes(CommandData? step) => step is WaitForNightActionsCommandData part && table.Player.Game.dayCounter >= 1
            && part.inGamePlayerIds.Contains(Me) && table.Player.Table.GetMe() is { } me
            && table.Player.Game.gameInfromationController.gameConfig.nightStatesConfig.IsAuthorized(part.nightNumber, me.GetRoleType());
        table.RunUntil(() => Wakes(table.Player.Step));
        Assert.True(Wakes(table.Player.Step), $"no part of a night woke the player, at {table.Player.Step}");
        var part = (WaitForNightActionsCommandData)table.Player.Step!;
        var length = table.Player.Game.GetPartOfTheNightTime(part.nightNumber);
        table.RunUntil(() => false, 1);
        table.Player.Transport.LeaveMatch();
        // Back with two seconds of the part left, or with most of it.
        table.RunUntil(() => false, atItsEnd ? length - 3 : 1);

        var player = table.Rejoin();
        player.Transport.Join();
        table.RunUntil(() => player.Step is not null, 60);
        table.RunUntil(() => false, 2);

        Assert.Equal((atItsEnd ? 1 : 0, atItsEnd ? 0 : 1), (player.Ports.LapsedChoicesTold, Math.Min(player.Ports.NightChoicesAsked, 1)));

        // Where the player sits alone among bots a part ends once all in it have answered, but one who is away is waited for:
        // the part kept its whole length, for the player's way back.
        CommandData? Next() => player.Game.commandManager.History.Select(command => command.Payload)
            .SkipWhile(past => past is not WaitForNightActionsCommandData again || again.utcNow != part.utcNow).Skip(1)
            .FirstOrDefault(past => past is WaitForNightActionsCommandData or EndOfTheNightCommandData or HandleOceanNightCommandData);
        table.RunUntil(() => Next() is not null, 60);
        var ended = Next() is WaitForNightActionsCommandData following ? following.utcNow : table.Clock.GetUtcNow().UtcDateTime;
        Assert.True(Next() is not null && ended - part.utcNow >= TimeSpan.FromSeconds(length),
            $"The part ended before its time, at {Next()?.opCode}.");
    }
}
