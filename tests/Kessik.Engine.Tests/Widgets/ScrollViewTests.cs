/*
 * Checks scrolling by drag, wheel and code, together with the pooled list built for long content.
 * Most tests build a view with Filled, move it through the headless game's input or its own
 * methods, and compare offsets that follow from the sizes. The view is 600 across and centred on
 * the world origin, so its edges lie at 300 and -300. Offsets grow from the start, which is the
 * top or the right edge. Time has to be advanced before glides, springs and animations settle.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    [Theory]
    [InlineData(Axis.Vertical, 0, 200)]
    [InlineData(Axis.Horizontal, 200, 0)]
    public void A_view_starts_at_the_top_or_right_follows_a_drag_runs_on_and_falls_asleep(Axis axis, float x, float y)
    {
        using var game = new HeadlessGame();
        var clicks = 0;
        var view = game.Show(Filled(axis, 30, () => clicks++));
        // The first 200-unit button touches the edge at 300, so its centre lies at 200.
        Assert.Equal(new(x, y), view.Content.Children[0].WorldPosition);

        game.Drag(default, new(x, y));
        // The view follows the 200 units of the drag and may already have run on a little after
        // the release.
        Assert.InRange(view.Offset, 200, 230);
        Assert.Equal(1, view.Bar.Opacity);

        game.Advance(4);
        Assert.InRange(view.Offset, 400, 700);
        // The drag began on a button, yet it must not count as a click.
        Assert.Equal((0, 0, false), (clicks, view.Bar.Opacity, view.IsMoving));

        // With nothing left to do, the clock jumps to the end of the wait.
        var (frame, time) = (Clock.Frame, Clock.RealTime);
        game.Until(() => Clock.Frame > frame);
        Assert.True(Clock.RealTime - time > 50);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulling_past_the_start_gives_a_little_if_elastic_and_springs_back(bool elastic)
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 30));
        view.IsElastic = elastic;

        game.Drag(default, new(0, -600));
        // An elastic view resists: a pull of 600 moves it by 300 at most. A stiff one does not
        // leave 0.
        Assert.InRange(view.Offset, elastic ? -300 : 0, elastic ? -50 : 0);

        game.Advance(1);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void The_end_is_reported_once_and_again_after_more_has_been_loaded()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 5));
        var (ends, position) = (0, 0f);
        view.ReachedEnd += () => ends++;
        view.Scrolled += value => position = value;

        game.Drag(default, new(0, 300), frames: 3);
        game.Advance(2);
        // Five rows make 1000 units, so the furthest offset is 1000 - 600 = 400. The drag covers
        // 300 and the glide does the rest, held at the end.
        Assert.Equal((1, 1f, 400f), (ends, position, view.Offset));

        view.Add(new Node().Sized(200));
        Wheel(game, -5);
        // Another 200 units move the end to 600, and reaching it there counts as a new arrival.
        Assert.Equal((2, 600f), (ends, view.Offset));

        view.Clear();
        game.Step();
        Wheel(game, -1);
        Wheel(game, -1);
        // With nothing to scroll the position is 0, and two turns of the wheel add only one
        // report.
        Assert.Equal((3, 0f), (ends, position));
    }

    [Fact]
    public void The_wheel_turned_towards_the_start_of_a_view_that_is_there_says_so_as_a_pull_would()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 10));
        var pushes = 0;
        view.WheeledAtStart += () => pushes++;
        view.Offset = 300;

        // Up from the middle only moves; once at the start each notch up says so, and a notch down moves again.
        Wheel(game, 1);
        Assert.Equal(0, pushes);
        // This turn is far more than enough to reach the start, but it began away from it, so it
        // is not reported as a push.
        Wheel(game, 20);
        Assert.Equal((0, 0f), (pushes, view.Offset));
        Wheel(game, 1);
        Wheel(game, 1);
        Assert.Equal(2, pushes);
        Wheel(game, -1);
        Assert.Equal(2, pushes);
        Assert.True(view.Offset > 0);
    }

    [Fact]
    public void Nested_views_share_drags_by_direction_and_the_wheel_goes_to_the_outer_one()
    {
        using var game = new HeadlessGame();
        var inner = Filled(Axis.Horizontal, 30);
        var outer = game.Show(new ScrollView { inner, new Node().Tall(3000) }.Sized(600));
        // Without inertia the offsets equal the distance dragged, which makes exact sums possible.
        inner.HasInertia = outer.HasInertia = false;

        game.Drag(default, new(100, 10));
        game.Drag(default, new(10, 50));
        Wheel(game, -1);

        // The sideways drag moves only the inner view by 100. The outer one gets 50 from the
        // upright drag and 180 from one notch of the wheel.
        Assert.Equal((100, 230), (MathF.Round(inner.Offset), MathF.Round(outer.Offset)));
    }

    [Fact]
    public void Code_scrolls_to_nodes_that_were_only_just_added_and_a_chat_sticks_to_its_end()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 10));
        var added = new Node().Sized(100);
        view.Add([new Stack { added }.Padded(50), new Node().Tall(1000)]);

        view.ScrollTo(added);
        // No frame has run since the rows were added, so ScrollTo must lay them out itself. It
        // moves only as far as needed: the node's lower edge meets the view's at -300, which puts
        // its centre at -250.
        Assert.Equal(-250, added.WorldPosition.Y);
        view.ScrollTo(added, Align.Center, smoothly: true);
        game.Advance(1);
        Assert.Equal(0, added.WorldPosition.Y);

        (view.SticksToEnd, view.NormalizedPosition) = (true, 1);
        view.Add(new Node().Tall(100));
        game.Step();
        // The content is now 2000 + 200 + 1000 + 100 = 3300 units tall, so its end lies at 3300 -
        // 600 = 2700.
        Assert.Equal(2700, view.Offset);

        view.Clear();
        game.Step();
        Assert.Equal(0, view.Offset);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Rows_put_in_above_leave_what_is_seen_where_it_was(float position)
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 10));
        view.NormalizedPosition = position;
        var seen = view.Content.Children[5];
        var before = seen.WorldPosition;

        // The new rows push the old ones down by 400 units, so the offset has to grow by as much,
        // even when the view rests at its very start.
        view.Prepend(new Node("a").Tall(300), new Node("b").Tall(100));
        game.Step();

        Assert.Equal(before, seen.WorldPosition);
        Assert.Equal(["a", "b"], view.Content.Children.Take(2).Select(row => row.Name));

        // Rows added later at the end do not move it again.
        view.Add(new Node().Tall(100));
        game.Step();
        Assert.Equal(before, seen.WorldPosition);
    }

    [Fact]
    public void A_pull_past_either_end_is_reported_as_it_is_let_go_and_the_top_is_1_from_the_end()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 10));
        var pulls = new List<float>();
        view.Overscrolled += pulls.Add;
        Assert.Equal((1f, true), (view.PositionFromEnd, view.IsAtStart));

        game.Drag(default, new(0, -400));
        Assert.True(view.Overscroll < 0);
        // PositionFromEnd counts the other way round from NormalizedPosition: 0 is the end.
        // Setting it also drops the pull that is still springing back.
        view.PositionFromEnd = 0;
        Assert.Equal((1f, 0f), (view.NormalizedPosition, view.Overscroll));
        game.Drag(default, new(0, 400));
        game.Drag(default, new(0, 10));
        game.Advance(1);

        // Three drags were made since the start, but the last one, of only 10 units, adds no
        // report. A pull past the start is negative, one past the end positive.
        Assert.Equal(2, pulls.Count);
        Assert.True(pulls[0] < -50 && pulls[1] > 50, string.Join(' ', pulls));
        Assert.Equal(0, view.Overscroll);
    }

    [Fact]
    public void A_press_catches_a_fling_and_hiding_ends_one()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 60));

        // Covering 250 units in just three frames makes the release a fling.
        game.Drag(default, new(0, 250), frames: 3);
        game.Click(default);
        Assert.False(view.IsMoving);

        game.Drag(default, new(0, 250), frames: 3);
        view.Active = false;
        // Read without another frame: hiding the view must stop it and clear its bar at once.
        Assert.Equal((false, 0), (view.IsMoving, view.Bar.Opacity));
    }

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void A_pooled_list_shows_thousands_of_items_with_a_few_rows(Axis axis)
    {
        using var game = new HeadlessGame();
        var (made, prefix) = (0, "");
        var list = new PooledList<Node>(
            () => new($"{made++}"), (row, i) => row.Name = $"{prefix}{i}", i => i % 2 == 0 ? 90 : 190, axis);
        (list.Gap, list.Count) = (10, 5000);
        game.Show(list.Sized(600));
        // Pooled rows need not stand in the order of their items, so the names are sorted. They
        // sort as text, which matches the numeric order here because the numbers compared have
        // equally many digits.
        string Shown() => string.Join(' ', list.Content.Children.Where(row => row.Active).Select(row => row.Name).Order());
        // With the gap, items take 100 and 200 units in turn, so item 4 starts at exactly 600. A
        // row that only touches the far edge is shown too.
        Assert.Equal("0 1 2 3 4", Shown());

        game.Drag(default, axis == Axis.Vertical ? new(0, 280) : new(280, 0), frames: 3);
        game.Advance(3);
        list.ScrollToItem(4001, Align.Center);
        // Item 4001 is 190 tall and covers -95 to 95. Its neighbours cover 105 to 195 and the next
        // ones 205 to 395, which makes five rows in sight.
        Assert.Equal("3999 4000 4001 4002 4003", Shown());
        Assert.Equal(0, list.RowAt(4001)!.WorldPosition.Length(), 0.1);

        (prefix, list.Count) = ("x", 2);
        game.Step();
        Assert.Equal(("x0 x1", 0), (Shown(), list.Offset));
        // A handful of rows served all 5000 items, the jump and the shorter list.
        Assert.InRange(made, 5, 6);
    }

    [Fact]
    public void Gliding_allocates_nothing()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 100));
        game.Drag(default, new(0, 400), frames: 3);

        Assert.Equal(0, Screen.SteadyAllocation(game));
        // Proves that the measured frames were really gliding and not idle.
        Assert.True(view.IsMoving);
    }

    [Fact]
    public void A_long_list_draws_only_its_rows_near_the_view_and_the_wheel_that_scrolls_it_allocates_nothing()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 1000));
        var rows = view.Content.Children;
        Listed(rows[0], rows[5], rows[500]);

        // Each turn of the wheel is a fresh glide through the list, which drawing and the pointer follow.
        var turn = new WheelTurned(Stage.ToPixels(default), new(0, -2.5f));
        for (var frame = 0; frame < 200; frame++)
            game.Send(turn);
        game.Advance(1);
        // 200 turns of 2.5 notches are 500 notches; at 180 units each they come to 90,000.
        Assert.InRange(view.Offset, 40_000, 100_000);
        var near = rows.First(row => view.WorldRect.Contains(row.WorldRect.Center));
        Listed(near, rows[0], rows[999]);
        Assert.Same(near, Pointer.NearestPressable(Pointer.HitTest(near.WorldRect.Center)));
        Assert.Equal(0, Screen.SteadyAllocation(game, () => InputQueue.Post(turn)));

        static void Listed(Node shown, params Node[] far)
        {
            // The list must be brought up to date before it is read. The box inside a button is
            // looked up, since it is what gets drawn.
            DisplayList.Refresh();
            var listed = DisplayList.Items.ToArray().Select(item => item.Node).ToHashSet();
            Assert.Contains(shown.Children[0], listed);
            Assert.All(far, row => Assert.DoesNotContain(row.Children[0], listed));
        }
    }

    [Fact]
    public void An_animated_scroll_arrives_on_time_and_springs_back_from_past_the_end()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 10));
        var (completed, seen) = (0, new List<float>());
        view.Scrolled += _ => seen.Add(view.Offset);

        view.AnimateTo(800, 1, Ease.Linear).OnComplete(() => completed++);
        game.Advance(0.5);
        Assert.InRange(view.Offset, 350, 450);
        Assert.True(view.IsAnimating);

        game.Advance(0.6);
        Assert.Equal((1, 800f), (completed, view.Offset));
        // The offsets seen are already in order, so the animation did not once step back.
        Assert.Equal(seen.Order(), seen);

        // Past the end it is not held back until it has arrived; then it springs back.
        view.AnimateTo(2000, 0.5f, Ease.Linear);
        game.Advance(0.45);
        // From 800 towards 2000, nine tenths of the time gives 800 + 0.9 × 1200 = 1880, well past
        // the end at 1400.
        Assert.InRange(view.Offset, 1700, 1900);
        game.Advance(2);
        Assert.Equal((1400f, false), (view.Offset, view.IsMoving));
    }

    [Fact]
    public void A_drag_the_wheel_another_scroll_or_a_stop_end_an_animated_scroll_where_it_stands()
    {
        using var game = new HeadlessGame();
        var view = game.Show(Filled(Axis.Vertical, 30));
        var stops = new Action[]
        {
            () => game.Drag(new(0, 100), new(0, 120)),
            () => game.Send(new WheelTurned(Stage.ToPixels(default), new(0, -1))),
            () => view.ScrollTo(100),
            view.StopMovement,
        };
        foreach (var stop in stops)
        {
            // Puts the view back at the start, so that each way of stopping meets the same
            // animation.
            view.ScrollTo(0);
            var completed = 0;
            var animation = view.AnimateTo(3000, 1, Ease.Linear).OnComplete(() => completed++);
            game.Advance(0.3);
            stop();
            var (stoppedAt, wasAnimating) = (view.Offset, view.IsAnimating);
            game.Advance(2);
            Assert.Equal((0, false, false), (completed, animation.IsAlive, wasAnimating));
            Assert.InRange(stoppedAt, 0, 2000);
            // A linear run to 3000 is near 900 after 0.3 s. Staying under 2000 two seconds later
            // shows that it did not carry on.
            Assert.InRange(view.Offset, 0, 2000);
        }
    }

    /// <summary>
    /// Lays out buttons of 200 units each, so the content is 200 × count long and the furthest
    /// offset is that less 600: 1400 for 10 rows, 5400 for 30.
    /// </summary>
    private static ScrollView Filled(Axis axis, int count, Action? clicked = null) =>
        new ScrollView(axis) { Enumerable.Range(0, count).Select(_ => new Button(clicked) { new Box(Color.White).Sized(200) }) }
            .Sized(600);

    /// <summary>
    /// Turns the wheel over the centre of the stage and waits for the glide to settle. Negative
    /// notches move towards the end.
    /// </summary>
    private static void Wheel(HeadlessGame game, float notches)
    {
        game.Send(new WheelTurned(Stage.ToPixels(default), new(0, notches)));
        game.Advance(1);
    }
}
