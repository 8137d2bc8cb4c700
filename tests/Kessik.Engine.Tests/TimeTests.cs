/*
 * Tests the game's clock and what hangs on it: routines, waits, awaited tasks and the InFlight
 * counts that hold time still while outside work is pending. Each test makes a HeadlessGame, which
 * steps frames of 0.02 s when told to advance, or until a condition or task is done. Clock,
 * InFlight and Chance are static, so the game is disposed at the end of each test, and switches
 * such as TracesOrigins are set back in finally.
 */
using Kessik.Engine.Headless;

namespace Kessik.Engine.Tests;

public sealed class TimeTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_each_wait_takes_its_frames()
    {
        using var game = new HeadlessGame();
        var frames = new List<long>();
        game.Show(new Node()).StartRoutine(Steps());
        // StartRoutine has already run the first step, before any frame has passed.
        Assert.Equal([0], frames);

        game.Advance(1);

        // An end-of-frame wait ends in the frame it began in, unless that frame is already at its end.
        Assert.Equal([0, 1, 2, 2, 3, 8], frames);

        IEnumerable<Yield> Steps()
        {
            frames.Add(Clock.Frame);
            foreach (var wait in new[] { Yield.Seconds(0), Yield.Until(() => true), Yield.EndOfFrame, Yield.EndOfFrame,
                Yield.Seconds(0.1f) })
            {
                yield return wait;
                frames.Add(Clock.Frame);
            }
        }
    }

    [Fact]
    public void Game_time_stretches_with_the_time_scale_and_real_time_does_not()
    {
        using var game = new HeadlessGame();
        var (node, began) = (game.Show(new Node()), Clock.UtcNow);
        double scaled = 0, real = 0;
        Clock.TimeScale = 0.5f;
        node.After(1, () => scaled = Clock.RealTime);
        node.After(Yield.RealSeconds(1), () => real = Clock.RealTime);

        game.Advance(3);

        // At half speed one game second takes two real ones, while RealSeconds ignores the scale.
        Assert.Equal((2, 1), (scaled, real));
        Assert.Equal(TimeSpan.FromSeconds(3), Clock.UtcNow - began);
    }

    /// <summary>
    /// Hiding or destroying the parent and stopping the routine all end it; disabling the component
    /// alone lets it run on.
    /// </summary>
    [Theory]
    [InlineData("hide", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    [InlineData("disable", true)]
    public void A_routine_ends_with_its_owner(string how, bool goesOn)
    {
        using var game = new HeadlessGame();
        var owner = new Plain();
        var parent = game.Show(new Node { owner });
        bool finished = false, cleanedUp = false;
        var routine = owner.StartRoutine(Steps());

        switch (how)
        {
            case "hide": parent.Active = false; break;
            case "destroy": parent.Destroy(); break;
            case "stop": routine.Stop(); break;
            default: owner.Enabled = false; break;
        }

        // Showing the parent again must not revive a routine that ended when it was hidden.
        parent.Active = true;
        game.Advance(2);
        // Cleaning up is expected in every case: a routine cut short is disposed, so its finally
        // block runs although the code after the wait does not.
        Assert.Equal((goesOn, true, false), (finished, cleanedUp, routine.IsRunning));

        IEnumerable<Yield> Steps()
        {
            try
            {
                yield return Yield.Seconds(1);
                finished = true;
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void Await_resumes_on_the_main_thread_and_on_the_games_clock()
    {
        using var game = new HeadlessGame();
        // The 7200 is a limit in game seconds, well above the 3660 that the work waits.
        Assert.True(game.Await(Work(), seconds: 7200));
        Assert.InRange(Clock.RealTime, 3660, 3661);
        // Stepping 3660 s in frames of 0.02 s would take 183,000 frames, so a count below 10,000
        // shows that the idle hour was skipped.
        Assert.True(Clock.Frame < 10_000, "an idle hour should be skipped, not stepped through");

        static async Task<bool> Work()
        {
            // While the thread pool works, the open ticket keeps the clock from running on.
            // Without it, game time could pass before the task's answer is back.
            using (InFlight.Begin())
                await Task.Run(() => { });
            var isMain = MainThread.IsCurrent;
            await Clock.Delay(TimeSpan.FromHours(1));
            await Yield.Seconds(60);
            return isMain && MainThread.IsCurrent;
        }
    }

    [Fact]
    public void The_clock_stands_still_while_something_is_in_flight()
    {
        using var game = new HeadlessGame();
        var (ticket, polls) = (InFlight.Begin(), 0);
        // Polled twenty times without the clock moving, because the ticket is still open.
        game.Until(() => ++polls == 20);
        Assert.Equal(0, Clock.RealTime);

        ticket.Dispose();
        // Disposing a ticket again must not count down twice, or the count would fall below zero
        // and hide other work.
        ticket.Dispose();
        Assert.Equal(0, InFlight.Count);
    }

    [Fact]
    public void A_link_counts_what_its_peer_has_not_handled_until_it_closes_and_nothing_sent_after()
    {
        using var game = new HeadlessGame();
        var ledger = new InFlightLedger();
        ledger.Sent();
        ledger.Sent();
        ledger.Sent();
        ledger.Acknowledged(2);
        // Three sent and two handled leave one on its way.
        Assert.Equal(1, InFlight.Count);

        // A thread that saw the link open sends as it closes: nobody is left to handle what it sent.
        ledger.Closed();
        ledger.Sent();
        Assert.Equal(0, InFlight.Count);
    }

    // A clock that stopped for a message that never came back says which end of which link holds it, and how far each got.
    [Fact]
    public void An_open_link_tells_what_it_is_and_how_far_each_end_got_while_the_counts_remember_it()
    {
        using var game = new HeadlessGame();
        // Made before tracing is switched on, so it must not be listed later although it is open.
        var untraced = new InFlightLedger(() => "an untraced link");
        InFlight.TracesOrigins = true;
        try
        {
            var ledger = new InFlightLedger(() => "the test's link");
            ledger.Sent();
            ledger.Sent();
            ledger.Sent();
            ledger.Acknowledged(1);
            ledger.Handled();
            // Three sent less one acknowledged leaves two on their way. Handled counts the other
            // direction, what the peer sent and this end dealt with.
            Assert.Contains("the test's link: 2 of 3 sent on their way, 1 handled by the peer; 1 of the peer's handled here",
                InFlightLedger.Open);
            Assert.DoesNotContain(InFlightLedger.Open, link => link.StartsWith("an untraced link", StringComparison.Ordinal));

            ledger.Closed();
            Assert.DoesNotContain(InFlightLedger.Open, link => link.StartsWith("the test's link", StringComparison.Ordinal));
        }
        finally
        {
            InFlight.TracesOrigins = false;
            // This link was left open by the test body and is closed here, so that nothing of it
            // stays behind.
            untraced.Closed();
        }
    }

    [Theory]
    [InlineData(false, "5 on the main thread after 0 s")]
    [InlineData(true, "lost")]
    public void A_covered_task_holds_the_clock_until_what_awaits_it_resumes(bool fails, string heard)
    {
        using var game = new HeadlessGame();
        // As a library's task does: what carried its answer has stopped counting, and it ends later on a thread of its own.
        var library = Task.Run(async () =>
        {
            using (InFlight.Begin())
                await Task.Yield();
            // Waits in real time, not on the game's clock, so the task ends while nothing but the
            // cover is counted.
            await Task.Delay(TimeSpan.FromMilliseconds(200), TimeProvider.System);
            return fails ? throw new IOException("lost") : 5;
        });

        var resumed = Resume(InFlight.Covering(library));
        // The cover is told apart from what it waits on, which one who holds answers back counts as theirs.
        Assert.Equal(1, InFlight.Covers);
        // If the cover did not hold the clock, game time would run during the 200 ms and the
        // answer would not read "after 0 s".
        game.Until(() => resumed.IsCompleted, seconds: 1);
        Assert.Equal(heard, game.Await(resumed));
        // The cover is given up once the awaiting code has resumed, in the failing case too, or
        // the clock would stand still for good.
        Assert.Equal((0, 0), (InFlight.Count, InFlight.Covers));

        static async Task<string> Resume(Task<int> answer)
        {
            try
            {
                var value = await answer;
                return $"{value} {(MainThread.IsCurrent ? "on the main thread" : "elsewhere")} after {Clock.RealTime} s";
            }
            catch (IOException error)
            {
                return error.Message;
            }
        }
    }

    [Fact]
    public void What_is_in_flight_can_tell_where_it_began_while_the_counts_remember_it()
    {
        using var game = new HeadlessGame();
        using var untold = InFlight.Begin();
        InFlight.TracesOrigins = true;
        try
        {
            var told = InFlight.Begin();
            var origin = Assert.Single(InFlight.Origins);
            Assert.Contains(nameof(What_is_in_flight_can_tell_where_it_began_while_the_counts_remember_it), origin);
            // The origin begins at the caller; naming Begin itself would say the same of every
            // ticket.
            Assert.DoesNotContain(nameof(InFlight.Begin), origin);

            told.Dispose();
            Assert.Empty(InFlight.Origins);
            // The ticket begun before tracing still counts, though it has no origin to tell.
            Assert.Equal(1, InFlight.Count);
        }
        finally
        {
            InFlight.TracesOrigins = false;
        }
    }

    [Fact]
    public void A_wait_tied_to_a_lifetime_is_cancelled_with_it()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var wait = Yield.Seconds(5).AsTask(node.Lifetime);
        node.DestroyNow();
        // Cancelled at once by DestroyNow; no frame is stepped in between.
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void What_starts_to_move_after_a_long_rest_does_not_leap()
    {
        using var game = new HeadlessGame();
        // Moves time on by 30 s without a frame, as when nothing happens for long. The next step
        // counts all of it in Clock.Time, but Delta stays at one frame, so motion that starts
        // there does not jump.
        game.Time.Advance(TimeSpan.FromSeconds(30));
        game.Step();
        Assert.Equal((30.02, 0.02f), (Math.Round(Clock.Time, 2), Clock.Delta));
    }

    [Fact]
    public void The_same_seed_gives_the_same_chance()
    {
        static int[] Draw(int seed)
        {
            using var game = new HeadlessGame(seed: seed);
            // The list is filled before the game is disposed; returned as a lazy query, the draws
            // would happen after the seeded game was gone.
            return [.. Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 1000))];
        }

        Assert.Equal(Draw(5), Draw(5));
        Assert.NotEqual(Draw(5), Draw(6));
    }

    /// <summary>
    /// Adds nothing to Component; it only gives the routine an owner that can be disabled apart
    /// from its node.
    /// </summary>
    private sealed class Plain : Component;
}
