/*
 * Takes a node out of its parent with `Lift.Of`, shows it under a host at the same place on
 * screen, and returns it with `PutBack`. The first test compares world rectangles before, during
 * and after the lift, with a frame run each time so that layout has its say. The second destroys
 * the old parent while the node is away.
 */
using System.Numerics;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;

namespace Kessik.Engine.Tests.Layouts;

public sealed class LiftTests
{
    [Fact]
    public void A_lifted_node_keeps_its_place_and_size_on_screen_and_its_row_does_not_move()
    {
        using var game = new HeadlessGame();
        var (left, middle, right) = (new Node().Sized(100, 40), new Node { Growth = 1 }.Sized(120, 60), new Node().Sized(80, 40));
        var row = new Row(10) { left, middle, right };
        var bar = new Node { row }.Sized(600, 100);
        // The host is not scaled, so the lifted node has to take on a scale of 0.5 itself to look
        // the same.
        bar.Scale = new(0.5f);
        var host = new Node().Fill();
        game.Show(bar);
        game.Show(host);
        game.Step();
        var (before, leftBefore) = (middle.WorldRect, left.WorldRect);

        var lift = Lift.Of(middle, host);
        game.Step();

        Assert.Same(host, middle.Parent);
        AssertClose(before, middle.WorldRect);
        // The neighbour stays only if the row still keeps room for the missing node.
        AssertClose(leftBefore, left.WorldRect);
        Assert.Equal(0.5f, middle.Scale.X, 0.001f);

        lift.PutBack();
        game.Step();

        Assert.Same(row, middle.Parent);
        Assert.Equal(1, middle.SiblingIndex);
        // Fit, growth and scale must come back as they were, or the row would size the node
        // differently.
        Assert.Equal((Fit.None, 1f, Vector2.One), (middle.Fit, middle.Growth, middle.Scale));
        // Nothing that kept the place may remain in the row.
        Assert.Equal(3, row.Children.Count);
        AssertClose(before, middle.WorldRect);
    }

    [Fact]
    public void A_node_whose_old_parent_is_gone_stays_lifted()
    {
        using var game = new HeadlessGame();
        var section = new Node().Sized(50);
        var parent = game.Show(new Node { section });
        var host = game.Show(new Node().Fill());
        var lift = Lift.Of(section, host);

        parent.DestroyNow();
        lift.PutBack();

        Assert.Same(host, section.Parent);
        // The lift is over even though the node could not go back and stays with the host.
        Assert.False(lift.IsLifted);
    }

    private static void AssertClose(Rect expected, Rect actual)
    {
        Assert.Equal(expected.Min.X, actual.Min.X, 0.5f);
        Assert.Equal(expected.Min.Y, actual.Min.Y, 0.5f);
        Assert.Equal(expected.Size.X, actual.Size.X, 0.5f);
        Assert.Equal(expected.Size.Y, actual.Size.Y, 0.5f);
    }
}
