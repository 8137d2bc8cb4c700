/*
 * Checks where layouts put nodes, by comparing world rectangles worked out by hand with those of a
 * headless game. The stage has its origin in the centre and y pointing up, and a `Rect` is given
 * as left, bottom, width and height. Rows and grids start at the right. `Words` stands in for text
 * whose height depends on its width, and `Unmeasurable` for content that throws while it is
 * measured.
 */
using System.Numerics;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;

namespace Kessik.Engine.Tests.Layouts;

public sealed class LayoutTests
{
    /// <summary>
    /// The stage is 1080 wide and between 1440 and 2400 tall. A window of 450 by 1000 gives 1000 ×
    /// 1080 / 450 = 2400. One of 2000 by 960 is too wide, so 1440 units fill the height, the width
    /// takes 720 pixels, and (2000 − 720) / 2 = 640 is left at each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 0, 0)]
    [InlineData(450, 1000, 2400, 0, 0)]
    [InlineData(2000, 960, 1440, 640, 0)]
    [InlineData(450, 2000, 2400, 0, 500)]
    public void The_stage_follows_the_window_between_its_aspects_and_is_framed_beyond(
        int width, int height, float tall, float left, float top)
    {
        using var game = new HeadlessGame();
        Stage.Resize(width, height);
        Assert.Equal(new(1080, tall), Vector2.Round(Stage.Size));
        // The point is the stage's top left corner, so its pixel position is the size of the frame
        // at the left and the top.
        Assert.Equal(new(left, top), Vector2.Round(Stage.ToPixels(new(-540, tall / 2))));
    }

    [Fact]
    public void Anchors_and_pivots_place_a_node_with_y_up()
    {
        using var game = new HeadlessGame();
        var corner = new Node().At(Anchor.TopLeft, 10, -20).Sized(100, 50);
        var bar = new Node().DockBottom(margin: 40).Tall(200);
        var inset = new Node().Fill(new Insets(Top: 100, Right: 10, Bottom: 300, Left: 30));
        game.Show(new Node { corner, bar, inset }.Fill());

        // On a stage of 1080 by 1920 the left edge is −540 and the top 960. The corner node starts
        // at −540 + 10 = −530, and its bottom is 960 − 20 − 50 = 890.
        Assert.Equal(new Rect(-530, 890, 100, 50), corner.WorldRect);
        Assert.Equal(new Rect(-500, -920, 1000, 200), bar.WorldRect);
        Assert.Equal(new Rect(-510, -660, 1040, 1520), inset.WorldRect);
    }

    [Fact]
    public void A_row_runs_from_the_right_and_gives_what_is_left_to_growing_children()
    {
        using var game = new HeadlessGame();
        // Of the 660, padding takes 40, the fixed children 300 and two gaps 20, which leaves 300
        // for the text. Its 900 then wrap into three lines, 150 high, and padding makes the row
        // 190. The hidden and the floating child take neither room nor a gap.
        var (first, text, last) = (new Node().Sized(100), new Words(900).Grow(), new Node().Sized(200, 40));
        var row = game.Show(new Row(
            gap: 10) { first, new Node().Sized(999).Hidden(), text, last, new Node().Fill().Floating() }.Padded(20).Wide(660));

        Assert.Equal(new(660, 190), row.Size);
        Assert.Equal(new Rect(210, -50, 100, 100), first.WorldRect);
        Assert.Equal(new Rect(-100, -75, 300, 150), text.WorldRect);
        Assert.Equal(new Rect(-310, -20, 200, 40), last.WorldRect);
    }

    [Fact]
    public void A_column_fits_its_content_when_that_changes_and_can_be_rebuilt_at_once()
    {
        using var game = new HeadlessGame();
        var (text, line) = (new Words(100), new Node().FillWidth(margin: 10).Tall(4));
        var column = new Column(gap: 6) { text, line }.Wide(400).Aligned(Align.Start);
        var frame = game.Show(new Stack { new Node().Fill(), column }.Padded(8));
        // One line of text at 50, a gap of 6 and the line of 4 make 60, and padding of 8 on each
        // side gives 76. The filling node adds nothing to the size of the stack.
        Assert.Equal(new(416, 76), frame.Size);
        // `Align.Start` puts the text against the right edge, at 200. The line loses its margin of
        // 10 on both sides.
        Assert.Equal((200, 380), (text.WorldRect.Max.X, line.Width));

        text.Length = 1000;
        // Lays out at once, so the new size can be read without a frame. At 400 wide, 1000 wraps
        // into three lines, and the height becomes 150 + 6 + 4 + 16 = 176.
        text.RebuildLayout();
        Assert.Equal(new(416, 176), frame.Size);

        line.Active = false;
        // Without a forced rebuild the change shows after the next frame. The line takes its gap
        // with it, so 10 is lost.
        game.Step();
        Assert.Equal(new(416, 166), frame.Size);
    }

    [Theory]
    [InlineData(Align.Start, 60)]
    [InlineData(Align.Center, 5)]
    [InlineData(Align.End, -50)]
    public void A_grid_fills_from_the_top_right_and_aligns_its_last_line(Align lastLine, float left)
    {
        using var game = new HeadlessGame();
        var cells = Enumerable.Range(0, 5).Select(_ => new Node()).ToArray();
        // Three cells and two gaps take 320 of the 340, and the lines are centred as a block from
        // −160 to 160. The last line has two cells, 210 wide: its first cell starts at 60 from the
        // right, at 5 when centred, and at −50 when the line is pushed to the left.
        var grid = game.Show(new Grid(new(100, 50), gap: 10) { LastLine = lastLine }.Wide(340).Holding(cells));
        Assert.Equal(110, grid.Height);
        Assert.Equal(new Rect(60, 5, 100, 50), cells[0].WorldRect);
        Assert.Equal(new Rect(left, -55, 100, 50), cells[3].WorldRect);
    }

    [Fact]
    public void Reparenting_in_place_keeps_a_node_where_it_is_on_screen()
    {
        using var game = new HeadlessGame();
        var card = new Node().Sized(80, 120);
        game.Show(new Row { card, new Node().Sized(300) }.With(row => row.Scale = new(2)));
        var target =
            game.Show(new Node().At(Anchor.Top, 50, -90).Sized(400).With(node => (node.Rotation, node.Scale) = (30, new(0.5f))));
        // Taken before the move. The card goes from a parent scaled by 2 to one that is turned by
        // 30 and scaled by 0.5, so its local values must change for this point to stay.
        var corner = card.ToWorld(card.Rect.Max);

        card.SetParent(target, keepWorldPlacement: true);
        // A frame of layout must not move the card from the place it kept.
        game.Step();

        Assert.Equal(corner, Vector2.Round(card.ToWorld(card.Rect.Max)));
        Assert.Equal(card.Rect.Max, Vector2.Round(card.ToLocal(corner)));
    }

    [Fact]
    public void Content_that_fails_to_measure_is_logged_and_the_rest_is_laid_out()
    {
        using var game = new HeadlessGame();
        var words = new Words(200);
        game.Show(new Column { new Unmeasurable { Fit = Fit.Both }, words });
        game.Advance(0.1);
        Assert.Equal(new(200, 50), words.Size);
        // `Distinct` allows the same failure to be logged more than once while time advances.
        Assert.Equal(["measure"], game.TakeErrors().Select(error => error.Message).Distinct());
    }

    private sealed class Unmeasurable : Node
    {
        protected override Vector2 Measure(float width) => throw new InvalidOperationException("measure");
    }

    /// <summary>Wraps as text does, in lines 50 high.</summary>
    private sealed class Words : Node
    {
        public Words(float length) => (Length, Fit) = (length, Fit.Both);

        public float Length { get; set => SetAndLayOut(ref field, value); }

        /// <summary>
        /// The width is the length or the room there is, whichever is less, and each started line
        /// counts in full: 900 in a width of 300 gives 300 by 150. The length and the width must be
        /// above zero, since the smaller one is the divisor.
        /// </summary>
        protected override Vector2 Measure(float width) =>
            new(Math.Min(Length, width), 50 * MathF.Ceiling(Length / Math.Min(Length, width)));
    }
}
