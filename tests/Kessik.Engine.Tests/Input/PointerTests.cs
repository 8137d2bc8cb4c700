/*
 * Sends pointer and key events into a headless game and checks which nodes and keyboard queries
 * respond. `Target` and `VerticalDrag` write each callback into the shared `calls` list, and the
 * tests compare that list with the expected order. Positions are in stage units with zero at the
 * centre, where the nodes shown here sit unless they are moved.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Engine.Tests.Input;

public sealed class PointerTests
{
    /// <summary>
    /// Starts empty for each test and each row of data, because xUnit makes a new instance of the
    /// class for every case.
    /// </summary>
    private readonly List<string> calls = [];

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a solid cover", false)]
    [InlineData("a transparent cover", false)]
    [InlineData("a cover that lets input through", true)]
    [InlineData("a cover below its draw order", true)]
    [InlineData("a group that is not interactable", false)]
    [InlineData("a round mask", false)]
    [InlineData("a mask that its draw order escapes", true)]
    [InlineData("no scale", false)]
    public void A_click_near_a_corner_meets(string obstacle, bool arrives)
    {
        // The scene is the same in each case, and words within `obstacle` switch single properties
        // on or off. A new case must therefore avoid containing a word such as "cover" or "mask"
        // by accident.
        using var game = new HeadlessGame();
        var target = new Target(calls).Sized(200);
        var group = game.Show(new Node { target }.Sized(200));
        var cover = game.Show(new Node().Fill().Solid().With(node => node.Active = obstacle.Contains("cover")));
        cover.Opacity = obstacle.Contains("transparent") ? 0 : 1;
        cover.BlocksInput = !obstacle.Contains("through");
        // Layer 1 lifts the target above the cover that was shown after it. In the mask case the
        // same setting takes it out of its group's mask.
        target.DrawOrder = obstacle.Contains("draw order") ? new(Layer: 1) : null;
        group.Interactable = !obstacle.Contains("not interactable");
        group.Mask = obstacle.Contains("mask") ? Mask.Round : null;
        group.Scale = new(obstacle == "no scale" ? 0 : 1);

        // Inside the square, whose half side is 100, but outside a circle of radius 100, as the
        // distance from the centre is about 127. That is what tells the round mask from no mask.
        game.Click(new(90, 90));

        Assert.Equal(arrives, calls.Contains("click"));
    }

    [Fact]
    public void A_press_bubbles_up_from_a_child_and_is_no_click_when_released_elsewhere()
    {
        using var game = new HeadlessGame();
        game.Show(new Target(calls) { new Node().Sized(50).Solid() }.Sized(200));
        // The child in the middle has no handlers, so the press goes up to the target around it.
        game.Click(default);
        game.Drag(default, new(400, 0));
        // The second press brings no new "enter", since the pointer never left after the click. It
        // is released 400 away, after the "exit", so it ends with "up" and no "click".
        Assert.Equal(["down", "enter", "up", "click", "down", "exit", "up"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pointer_that_lies_still_lets_go_of_what_it_clicked_once_that_is_gone(bool leavesTheWindow)
    {
        using var game = new HeadlessGame();
        var clicked = ClickAndDestroy(game, calls);
        if (leavesTheWindow)
        {
            // With the pointer gone there is no new hit test to replace what the last one found.
            game.Send(new PointerLost());

            // Without a hit test, it is the window's next drawing that lets the display list forget the node.
            Renderer.Snapshot().Dispose();
        }

        game.Step(2);
        // The first collection finds what is unreachable, the wait lets finalizers finish, and the
        // second collection takes what those finalizers had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Contains("click", calls);
        Assert.False(clicked.TryGetTarget(out _));
    }

    [Theory]
    [InlineData(10, 0, "down up click")]
    [InlineData(0, 60, "down begin up end")]
    [InlineData(60, 0, "down up click")]
    public void A_drag_that_an_ancestor_accepts_takes_the_press_away(float x, float y, string expected)
    {
        using var game = new HeadlessGame();
        // The drag handler sits on the parent, so it competes with the press that the child
        // already holds.
        game.Show(new Node { new Target(calls).Sized(200) }.Fill().With(new VerticalDrag(calls)));
        // Even the drag of 60 ends within the target, which reaches 100 from its centre. A missing
        // click is therefore due to the drag being accepted and not to a release elsewhere.
        game.Drag(default, new(x, y));
        // Hover calls are left out because this test is only about who owns the press.
        Assert.Equal(expected, string.Join(' ', calls.Where(call => call is not ("enter" or "exit"))));
    }

    [Fact]
    public void Hover_follows_the_scene_under_a_still_pointer()
    {
        using var game = new HeadlessGame();
        var target = game.Show(new Target(calls).Sized(200));
        game.Send(new PointerMoved(Stage.ToPixels(Vector2.Zero)));
        Assert.Equal(Cursor.Hand, game.Cursor);
        // Moves the target to between 400 and 600 on the x axis, away from the pointer. No pointer
        // event follows, so the "exit" can only come from the hit test of the next frame.
        target.AnchoredPosition = new(500, 0);
        game.Step();
        Assert.Equal(["enter", "exit"], calls);
        Assert.Equal(Cursor.Arrow, game.Cursor);
    }

    [Fact]
    public void Escape_is_the_back_key_once_for_each_press()
    {
        using var game = new HeadlessGame();
        Keyboard.BackPressed += () => calls.Add("back");
        game.Send(new KeyPressed(Key.Escape));
        Assert.True(Keyboard.WentDown(Key.Escape));
        // A repeat from a key that is kept down counts neither as going down nor as another press
        // of back.
        game.Send(new KeyPressed(Key.Escape, IsRepeat: true));
        Assert.False(Keyboard.WentDown(Key.Escape));
        Assert.Equal(["back"], calls);
    }

    [Fact]
    public void A_key_is_held_from_its_press_until_it_comes_up_unless_a_focused_field_took_it()
    {
        using var game = new HeadlessGame();
        game.Send(new KeyPressed(Key.A));
        // After three more frames the key is still held, but `WentDown` is true only in the frame
        // of the press.
        game.Step(3);
        Assert.True(Keyboard.IsHeld(Key.A));
        Assert.False(Keyboard.WentDown(Key.A));
        // The press came in an earlier frame, so the release takes effect at once, and the repeat
        // sent just before it does not hold the key again.
        game.Send(new KeyPressed(Key.A, IsRepeat: true), new KeyReleased(Key.A));
        Assert.False(Keyboard.IsHeld(Key.A));

        // A tap within one frame is held in that frame.
        InputQueue.Post(new KeyPressed(Key.A));
        // Runs the frame that handles both the posted press and this release. The key counts as
        // held until the next step, so code that polls once a frame does not miss a quick tap.
        game.Send(new KeyReleased(Key.A));
        Assert.True(Keyboard.IsHeld(Key.A));
        game.Step();
        Assert.False(Keyboard.IsHeld(Key.A));

        // A field that selects all on Control+A keeps the key to itself.
        game.Show(new Kessik.Engine.Widgets.TextInput().Wide(600));
        // Gives the field the focus, without which the key would be recorded as held.
        game.Click(default);
        game.Send(new KeyPressed(Key.A, Modifiers.Control));
        Assert.False(Keyboard.IsHeld(Key.A));
    }

    // Apart, so that no local of the test holds the node.
    private static WeakReference<Node> ClickAndDestroy(HeadlessGame game, List<string> calls)
    {
        // The weak reference is to this outer node, while the click lands on the `Target` inside
        // it. It can only be collected if neither is still held in a way that leads back to it.
        var target = game.Show(new Node { new Target(calls).Sized(200) }.Fill());
        game.Click(default);
        target.DestroyNow();
        return new(target);
    }

    /// <summary>
    /// Records the handlers' calls in the order they arrive. Drag handling is left out on purpose,
    /// so a drag has to be taken by an ancestor.
    /// </summary>
    private sealed class Target(List<string> calls) : Node, IPressHandler, IClickHandler, IHoverHandler
    {
        public void OnPointerDown(PointerEvent pointer) => calls.Add("down");
        public void OnPointerUp(PointerEvent pointer) => calls.Add("up");
        public void OnPointerClick(PointerEvent pointer) => calls.Add("click");
        public void OnPointerEnter() => calls.Add("enter");
        public void OnPointerExit() => calls.Add("exit");
    }

    private sealed class VerticalDrag(List<string> calls) : Component, IDragHandler
    {
        public bool OnDragBegin(PointerEvent pointer)
        {
            // An exact comparison is enough because the tests drag straight along one axis.
            // Returning false leaves the press with the target, which then gets its click.
            var isVertical = pointer.Position.X == pointer.PressPosition.X;
            if (isVertical)
                calls.Add("begin");
            return isVertical;
        }

        /// <summary>
        /// A drag call must carry a movement; one with a zero delta fails the assertion.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Assert.NotEqual(default, pointer.Delta);
        public void OnDragEnd(PointerEvent pointer) => calls.Add("end");
    }
}
