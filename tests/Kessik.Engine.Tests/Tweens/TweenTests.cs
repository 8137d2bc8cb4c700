/*
 * Pins down how tweens and sequences behave over time: easing, delays, loops, kills, rewinding,
 * and the shake, punch, path and jump helpers. Each test but the one on curves builds its own
 * HeadlessGame, starts tweens on shown nodes or on a plain setter, moves the clock with Advance,
 * and then reads the node and the callback counters. Durations are mostly round numbers, so the
 * expected values follow by simple proportion. Exact comparisons at the end of a tween are
 * deliberate: it must land on its end value, not near it.
 */
using System.Numerics;
using Kessik.Engine.Headless;
using Kessik.Engine.Tweens;

namespace Kessik.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and OutQuad at 0.5 is 1 - 0.5^2 = 0.75. The Back
    /// and Elastic rows leave the range 0 to 1, so clamping the result of At would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.9844f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.At(t), 0.0001f);

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_lands_exactly()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var completions = 0;
        var tween = node.RotateTo(10, 1).Relative().Eased(Ease.Linear).Delayed(0.5f).OnComplete(() => completions++);
        // Set after the tween is made but before its delay ends, so the relative turn must run
        // from 100 to 110. A start read at creation would end at 10.
        node.Rotation = 100;

        game.Advance(1);
        // One second less the delay of 0.5 leaves half of the one-second turn: 100 + 5.
        Assert.Equal(105, node.Rotation, 0.001f);
        game.Advance(0.5);
        Assert.Equal((110, 1, false), (node.Rotation, completions, tween.IsAlive));
    }

    [Fact]
    public void An_endless_relative_spin_goes_on_from_each_turn_and_rewinds_to_where_it_began()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node { Rotation = 30 });
        var turns = 0;
        var spin = node.RotateTo(-360, 2).Relative().Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental).OnLoop(() => turns++);

        game.Advance(5);
        // Five seconds at two per turn make 2.5 turns, so 900 degrees and two finished loops. The
        // angle keeps growing and is not wrapped to 360.
        Assert.Equal((30 - 900f, 2), (node.Rotation, turns));
        game.Advance(0.5);
        Assert.Equal(30 - 990f, node.Rotation, 0.001f);
        Assert.True(spin.IsPlaying);

        // Rewinding an incremental loop drops all the turns gathered so far, back to 30, and not
        // just the turn under way. The next second after Play is then half a turn, 180 degrees.
        spin.Rewind();
        Assert.Equal(30, node.Rotation, 0.001f);
        spin.Play();
        game.Advance(1);
        Assert.Equal(30 - 180f, node.Rotation, 0.001f);
    }

    /// <summary>
    /// At 1.2 seconds the second loop is 0.2 in: a restart shows 0.2, a swing back shows 1 - 0.2 =
    /// 0.8. A yoyo ends at 0 after an even number of loops and at 1 after an odd one.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2, 0.2f, 1)]
    [InlineData(LoopKind.Yoyo, 2, 0.8f, 0)]
    [InlineData(LoopKind.Yoyo, 3, 0.8f, 1)]
    public void Loops_restart_or_swing_back(LoopKind kind, int loops, float inSecondLoop, float atEnd)
    {
        using var game = new HeadlessGame();
        var value = 0f;
        var tween = Tween.Run(0, 1, 1, v => value = v).Eased(Ease.Linear).Looped(loops, kind);
        game.Advance(1.2);
        Assert.Equal(inSecondLoop, value, 0.001f);
        game.Await(tween.AsTask());
        // Each loop lasts one second, so the clock must stand at the number of loops when the task
        // completes.
        Assert.Equal((atEnd, loops), (value, Clock.Time));
    }

    [Fact]
    public void A_sequence_plays_its_steps_on_one_time_line_in_every_loop()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var marks = new List<string>();
        void Mark(string name) => marks.Add($"{name} {Clock.Time:0.0} x{node.AnchoredPosition.X:0} r{node.Rotation:0}");
        // One loop lasts three seconds: a move from 0 to 1, a move back from 1 to 2 with the turn
        // joined to its start, and an interval from 2 to 3. InsertCallback takes a time from the
        // start of the loop, so its place in the chain does not matter.
        new Sequence()
            .AppendCallback(() => Mark("first"))
            .Append(node.MoveXTo(100, 1).Eased(Ease.Linear))
            .Append(node.MoveXTo(0, 1).Eased(Ease.Linear))
            .Join(node.RotateTo(90, 0.5f).OnComplete(() => Mark("turned")))
            .AppendInterval(1)
            .InsertCallback(0.5f, () => Mark("inserted"))
            .Looped(2)
            .OnComplete(() => Mark("done"));

        game.Advance(7);

        // The second loop repeats the first three seconds later, and its r0 entries show that the
        // rotation is put back to 0 before the steps play again. The sequence's OnComplete runs
        // once, after the last loop, while that of the joined turn runs in each loop.
        string[] expected =
        [
            "first 0.0 x0 r0", "inserted 0.5 x50 r0", "turned 1.5 x50 r90",
            "first 3.0 x0 r0", "inserted 3.5 x50 r0", "turned 4.5 x50 r90", "done 6.0 x0 r90",
        ];
        Assert.Equal(expected, marks);
    }

    [Theory]
    [InlineData(false, 50, false)]
    [InlineData(true, 100, true)]
    public void Killing_by_target_stops_or_completes_and_reaches_sequences(bool complete, float x, bool calledBack)
    {
        using var game = new HeadlessGame();
        var (node, other) = (game.Show(new Node()), game.Show(new Node()));
        var called = false;
        // The sequence is given no target of its own, so KillTweens has to find it through the
        // node that its step moves.
        var awaited = new Sequence().Append(node.MoveXTo(100, 1).Eased(Ease.Linear)).OnComplete(() => called = true).AsTask();
        other.MoveXTo(100, 1);
        game.Advance(0.5);

        node.KillTweens(complete);
        game.Advance(1);

        Assert.Equal(x, node.AnchoredPosition.X, 0.001f);
        // The task completes even when the kill skips OnComplete, so code awaiting a killed
        // sequence goes on. The other node's tween must run to its end.
        Assert.Equal((calledBack, true, 100), (called, awaited.IsCompleted, other.AnchoredPosition.X));
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_a_real_time_one_ignores_a_stopped_game()
    {
        using var game = new HeadlessGame();
        var (doomed, node) = (game.Show(new Node()), game.Show(new Node()));
        doomed.FadeTo(0, 1).InRealTime().OnComplete(() => Assert.Fail("its target is gone"));
        node.FadeTo(0, 1).InRealTime();
        node.RotateTo(90, 1);
        doomed.Destroy();
        Clock.TimeScale = 0;
        game.Advance(2);
        // Opacity 0 shows that the real-time fade finished with the time scale at 0; rotation 0
        // shows that the ordinary tween never moved.
        Assert.Equal((0, 0), (node.Opacity, node.Rotation));
    }

    [Fact]
    public void A_reusable_tween_rewinds_and_restarts()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var completions = 0;
        // The sequence takes 0.4 seconds, so each Advance of one second below outlasts it.
        var tween = new Sequence().Append(node.RotateTo(40, 0.2f)).Append(node.RotateTo(90, 0.2f)).Reusable()
            .OnComplete(() => completions++);
        game.Advance(1);
        // Rewind puts the rotation back to 0 but does not play: another second changes neither it
        // nor the count. Restart does both, which brings the second completion.
        tween.Rewind();
        game.Advance(1);
        Assert.Equal((0, 1), (node.Rotation, completions));
        tween.Restart();
        game.Advance(1);
        Assert.Equal((90, 2), (node.Rotation, completions));
    }

    [Fact]
    public void Shakes_and_punches_move_and_come_back_and_a_path_keeps_an_even_pace()
    {
        using var game = new HeadlessGame();
        var (shaken, walker) = (game.Show(new Node().At(Anchor.Center, 5, 7)), game.Show(new Node()));
        shaken.ShakePosition(new(30), 1);
        shaken.PunchScale(0.5f, 1);
        walker.MoveAlong([new(100, 0), new(100, 300)], 1, smooth: false).Eased(Ease.Linear);

        game.Advance(0.5);
        Assert.NotEqual(new(5, 7), shaken.AnchoredPosition);
        Assert.NotEqual(Vector2.One, shaken.Scale);
        // The path is 100 + 300 = 400 long, so half the time covers 200: the first leg and 100 of
        // the second. Giving each leg an equal time would put the walker at (100, 0) instead.
        Assert.Equal(new(100, 100), Vector2.Round(walker.WorldPosition));

        game.Advance(0.5);
        Assert.Equal((new(5, 7), Vector2.One, new(100, 300)), (shaken.AnchoredPosition, shaken.Scale, walker.WorldPosition));
    }

    [Fact]
    public void A_punch_without_elasticity_never_swings_back_past_its_start()
    {
        using var game = new HeadlessGame();
        var (stiff, springy) = (game.Show(new Node()), game.Show(new Node()));
        stiff.PunchScale(0.5f, 1, swings: 4, elasticity: 0);
        springy.PunchScale(0.5f, 1, swings: 4);
        // Both start at the resting scale of 1, so the least value drops below 1 only if a punch
        // swings past its start.
        var (stiffLeast, springyLeast) = (1f, 1f);
        for (var i = 0; i < 50; i++)
        {
            // Fifty steps of 0.02 make up the full second, so the lowest scale is sampled along
            // the way and the loop ends with both punches over.
            game.Advance(0.02);
            (stiffLeast, springyLeast) = (Math.Min(stiffLeast, stiff.Scale.X), Math.Min(springyLeast, springy.Scale.X));
        }

        Assert.Equal(1, stiffLeast, 0.0001f);
        Assert.True(springyLeast < 0.8f);
        Assert.Equal((Vector2.One, Vector2.One), (stiff.Scale, springy.Scale));
    }

    [Fact]
    public void A_shake_without_randomness_or_fading_goes_straight_back_and_forth_at_full_strength()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var seen = new List<Vector2>();
        node.ShakePosition(new(10), 1, jolts: 4, randomness: 0, fadeOut: false).OnUpdate(() => seen.Add(node.AnchoredPosition));
        for (var i = 0; i < 100; i++)
            game.Advance(0.01);

        // Every jolt lies on one line through the start, as far from it as the first.
        var first = seen.MaxBy(point => point.Length());
        var farthest = seen.Where(point => point.Length() > 9.9f).ToList();
        Assert.True(farthest.Count >= 4);
        // The dot product of two unit vectors is 1 or -1 only when they lie on one line, so its
        // absolute value accepts jolts to either side.
        Assert.All(farthest, point => Assert.Equal(1, MathF.Abs(Vector2.Dot(Vector2.Normalize(point), Vector2.Normalize(first))), 0.001f));
        Assert.Equal(Vector2.Zero, node.AnchoredPosition);
    }

    [Fact]
    public void A_jump_rises_by_its_power_at_each_hops_middle_and_lands_on_its_end()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        node.JumpTo(new(100, 0), power: 20, jumps: 2, duration: 1);

        // Two jumps in one second give each hop 0.5 seconds, so 0.25 is the top of the first: a
        // quarter of the way along and 20 up. At 0.5 the node touches down halfway.
        game.Advance(0.25);
        Assert.Equal(new(25, 20), Vector2.Round(node.AnchoredPosition));
        game.Advance(0.25);
        Assert.Equal(new(50, 0), Vector2.Round(node.AnchoredPosition));
        game.Advance(0.5);
        Assert.Equal(new(100, 0), node.AnchoredPosition);
    }
}
