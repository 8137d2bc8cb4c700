/*
 * Covers carrying a Draggable from a list to a DropTarget, with and without a ghost, and what is
 * restored afterwards. One test logs the events of both sides and follows the carried node; the
 * other breaks off a drag by hiding the item.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Tests.Widgets;

public sealed class DragAndDropTests
{
    private static readonly Vector2 SlotPlace = new(0, 600);

    /// <summary>
    /// The target reports the item leaving before the drop itself, and an item that it does not
    /// accept raises neither Entered nor Exited.
    /// </summary>
    [Theory]
    [InlineData("hat", false, "in out drop:hat taken")]
    [InlineData("hat", true, "in out drop:hat taken")]
    [InlineData("shoe", false, "refused")]
    public void An_item_leaves_its_list_is_dropped_if_accepted_and_goes_home(string payload, bool hasGhost, string expected)
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        var target = new DropTarget(item => log.Add($"drop:{item.Payload}")) { Accepts = item => item.Payload is "hat" };
        target.Entered += _ => log.Add("in");
        target.Exited += _ => log.Add("out");
        var ghost = new Node();
        var draggable = new Draggable(payload) { StartsAlong = Axis.Vertical, Ghost = hasGhost ? () => ghost : null };
        var item = new Box(Color.White).Sized(200).With(draggable);
        var carriedTo = Vector2.Zero;
        // Keeps the last place of whatever follows the pointer: the ghost if there is one,
        // otherwise the item.
        draggable.Moved += _ => carriedTo = (hasGhost ? ghost : item).WorldPosition;
        draggable.Ended += taker => log.Add(taker is null ? "refused" : "taken");
        game.Show(new Node().Sized(200).At(Anchor.Center, 0, SlotPlace.Y).With(target));
        var list = game.Show(new ScrollView(Axis.Horizontal) { item, new Node().Wide(900) }.Sized(200));

        game.Drag(default, SlotPlace);
        // Gives the item time to travel home before its place and draw order are checked.
        game.Advance(0.5);

        Assert.Equal(expected, string.Join(' ', log));
        Assert.Equal((SlotPlace, default, null, hasGhost), (carriedTo, item.WorldPosition, item.DrawOrder, ghost.IsDestroyed));

        // A sideways drag does not lift the item, as it starts along the vertical only, so the
        // list scrolls instead.
        game.Drag(default, new(90, 0));
        Assert.True(list.Offset > 0);
    }

    [Fact]
    public void Hiding_an_item_in_mid_drag_ends_the_drag_without_a_drop()
    {
        using var game = new HeadlessGame();
        var (drops, draggable) = (0, new Draggable());
        game.Show(new Node().Fill().With(new DropTarget(_ => drops++)));
        var item = game.Show(new Node().Sized(200).With(draggable));

        game.Send(new PointerPressed(Stage.ToPixels(default)), new PointerMoved(Stage.ToPixels(SlotPlace)));
        item.Active = false;
        game.Send(new PointerReleased(Stage.ToPixels(SlotPlace)));

        // BlocksInput must be back to true, or the item could not be picked up again.
        Assert.Equal((0, false, default, true), (drops, draggable.IsDragging, item.WorldPosition, item.BlocksInput));
    }
}
