/*
 * Keeps one shaped layout of the displayed text, with any composition set in at the caret, and
 * derives measuring, scrolling, painting and hit tests from it. A changed setting goes through
 * Reshape, which only forgets the layout; the next read through ShapeFor builds it anew and
 * disposes the recordings drawn from the old one. Arrange then scrolls to the caret, Draw paints
 * under that scroll, and CaretAt runs the same mapping backwards. The blinking routine switches
 * only whether the caret is lit.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using SkiaSharp;

namespace Kessik.Engine.Widgets;

// How a text input lays out, scrolls and draws. Its view space runs from the node's top left, y down.
public partial class TextInput
{
    private const float CaretWidth = 3;
    private const float CaretInset = 0.12f;
    private const double BlinkSeconds = 0.53;
    private const float UnboundedWidth = 600;

    private TextFormat format = new(TextFormat.DefaultSize);
    /// <summary>
    /// Null once something it was shaped from has changed. Read it through ShapeFor, which fills
    /// it.
    /// </summary>
    private TextLayout? shaped;
    private TextDrawing? drawing;
    /// <summary>
    /// Kept with the room's width it was laid out for, as another width needs another layout.
    /// </summary>
    private (float Width, TextLayout Layout, TextDrawing Drawing)? placeholder;
    private Vector2 scroll;
    private Routine? blinking;
    private bool caretIsLit;

    /// <summary>Shown while the text is empty.</summary>
    public string Placeholder { get; set => SetAndShape(ref field, value); }

    public float FontSize { get => format.Size; set => SetAndShape(ref format, format with { Size = value }); }

    public FontWeight FontWeight { get => format.Weight; set => SetAndShape(ref format, format with { Weight = value }); }

    public TextAlign Align { get; set => SetAndShape(ref field, value); }

    /// <summary>Room around the text that still takes clicks.</summary>
    public Insets Padding { get; set => SetAndShape(ref field, value); }

    public Color PlaceholderColor { get; set => SetAndRepaint(ref field, value); } = Color.White.WithAlpha(0.45f);

    public Color CaretColor { get; set => SetAndRepaint(ref field, value); } = Color.White;

    public Color SelectionColor { get; set => SetAndRepaint(ref field, value); } = Color.White.WithAlpha(0.3f);

    protected internal override float Bleed => CaretWidth;

    private Vector2 Room => Vector2.Max(default, Size - Padding.Total);

    private TextLayout Shaped => ShapeFor(Room.X);

    /// <summary>
    /// Lines are aligned within the layout's own width here; OriginOf aligns the layout within the
    /// room.
    /// </summary>
    private CaretMap Map => new(Shaped, Shaped.Width, Align);

    /// <summary>
    /// The furthest the text can scroll. Text 500 wide in a room of 300 gives 200; a single line
    /// counts as 0 high, so it never scrolls down.
    /// </summary>
    private Vector2 Overflow => Vector2.Max(default, new Vector2(Shaped.Width, Multiline ? Shaped.Height : 0) - Room);

    /// <summary>
    /// A composition sits in the displayed text from the editor's caret on, so its own caret counts
    /// from there: 4 and 2 give 6.
    /// </summary>
    private Caret ShownCaret => IsComposing ? new(editor.Caret.Index + composition.Caret, Trailing: true) : editor.Caret;

    /// <summary>The caret in the text's own space.</summary>
    private SKRect CaretBox =>
        SKRect.Create(Map.XOf(ShownCaret), Map.LineOf(ShownCaret) * Shaped.LineHeight, 0, Shaped.LineHeight);

    /// <summary>
    /// Whether <see cref="Shown"/> shapes the text itself: its letters into presentation forms, its brackets turned. The layout
    /// then neither shapes nor turns it a second time.
    /// </summary>
    protected virtual bool ShowsShapedText => false;

    /// <summary>What is drawn for the text: by default the text itself. It keeps every character's place, one for one.</summary>
    protected virtual string Shown(string text) => text;

    /// <summary>Whether the typeface, or one that stands in for it, has a glyph for the character.</summary>
    protected static bool CanDraw(char character) => Fonts.HasGlyph(character);

    protected override Vector2 Measure(float width)
    {
        width = float.IsFinite(width) ? width : UnboundedWidth;
        return new(width, ShapeFor(width - Padding.Total.X).Height + Padding.Total.Y);
    }

    protected override void Arrange(Vector2 size)
    {
        if (!HasFocus)
        {
            // Without focus the beginning of the text shows, which for a first line running right
            // to left is at the far right.
            ScrollTo(new(Shaped.Lines[0].RightToLeft ? Overflow.X : 0, scroll.Y));
            return;
        }

        var caret = CaretBox;
        // The smallest move that shows the caret. In a room 300 wide, a caret at 420 takes scroll
        // 0 to 120, and one at 50 takes scroll 200 back to 50. The lower bound comes last, so in a
        // room lower than a line the caret's top wins.
        var nearest = Vector2.Min(Vector2.Max(scroll, new Vector2(caret.Right, caret.Bottom) - Room), new(caret.Left, caret.Top));
        ScrollTo(Multiline ? nearest with { X = 0 } : nearest);

        var top = OriginOf(Shaped) - scroll + new Vector2(caret.Left, caret.Top);
        // View space has y down and the node's has y up, so the caret's bottom edge becomes the
        // rectangle's least y.
        var local = new Rect(Rect.Min.X + top.X, Rect.Max.Y - top.Y - caret.Height, CaretWidth, caret.Height);
        Device.Host.TextInputArea = ReadOnly ? null : local.Transform(WorldMatrix * Stage.WorldToPixels);
    }

    protected internal override void Draw(Painter painter)
    {
        // Reading Shaped comes first: it may dispose stale recordings, which must be gone before
        // the drawing and the placeholder are looked at.
        var (canvas, layout) = (painter.Canvas, Shaped);
        // Half the caret lies outside the text when it stands at either edge, so the clip is wider
        // than the room.
        var clip = SKRect.Create(Padding.Left - CaretWidth, 0, Room.X + (2 * CaretWidth), painter.Size.Y);
        if (Overflow.Y > 0)
            (clip.Top, clip.Bottom) = (Padding.Top, Padding.Top + Room.Y);
        canvas.ClipRect(clip);
        // The layout's text includes the composition, so the placeholder gives way as soon as
        // composing starts.
        if (layout.Source.Text.Length == 0)
            DrawPlaceholder(painter);

        var origin = OriginOf(layout) - scroll;
        canvas.Translate(origin.X, origin.Y);
        if (IsComposing)
            Mark(painter, editor.Caret.Index, editor.Caret.Index + composition.Text.Length, CaretColor, 0.88f, 0.92f);
        else if (HasFocus)
            Mark(painter, editor.SelectionStart, editor.SelectionEnd, SelectionColor, 0, 1);

        (drawing ??= new(layout, Align)).Fill(canvas, Color.WithAlpha(Color.A * painter.Opacity).ToSkia());
        if (!caretIsLit || editor.HasSelection)
            return;

        // Spaces that hang beyond a wrapped line must not take the caret out of sight.
        var caret = SKRect.Inflate(CaretBox, CaretWidth / 2, -CaretInset * layout.LineHeight);
        // The caret's middle, measured from the room's left edge. At 320 in a room of 300 it is
        // moved back by 20.
        var x = origin.X + caret.MidX - Padding.Left;
        caret.Offset(Math.Clamp(x, 0, Room.X) - x, 0);
        canvas.DrawRect(caret, painter.Paint(CaretColor));
    }

    protected override void OnDestroy() => DropRecordings();

    private void DrawPlaceholder(Painter painter)
    {
        if (placeholder?.Width != Room.X)
        {
            var layout = new TextLayout(new(Placeholder), format with { MaxLines = Multiline ? 0 : 1 }, Room.X);
            placeholder?.Drawing.Dispose();
            placeholder = (Room.X, layout, new(layout, Align));
        }

        var origin = OriginOf(placeholder.Value.Layout);
        painter.Canvas.Translate(origin.X, origin.Y);
        placeholder.Value.Drawing.Fill(painter.Canvas, PlaceholderColor.WithAlpha(PlaceholderColor.A * painter.Opacity).ToSkia());
        // Undone because Draw goes on to apply the origin of the text itself, which differs and is
        // scrolled.
        painter.Canvas.Translate(-origin.X, -origin.Y);
    }

    /// <summary>Paints a band behind a range of the text, between two fractions of the line's height.</summary>
    private void Mark(Painter painter, int start, int end, Color color, float top, float bottom)
    {
        var (layout, paint) = (Shaped, painter.Paint(color));

        // Smoothed edges would show as seams between the cells.
        paint.IsAntialias = false;
        for (var i = 0; i < layout.Lines.Count && start < end; i++)
        {
            var left = layout.Lines[i].LeftIn(layout.Width, Align);
            var (above, below) = ((i + top) * layout.LineHeight, (i + bottom) * layout.LineHeight);
            foreach (var cell in layout.Lines[i].Cells)
            {
                // The end is exclusive: 2 to 5 marks the cells starting at 2, 3 and 4. Testing
                // cell by cell also covers a range that mixed directions split into separate
                // stretches.
                if (cell.Start >= start && cell.Start < end)
                    painter.Canvas.DrawRect(new(left + cell.Left, above, left + cell.Right, below), paint);
            }
        }
    }

    /// <summary>Where a layout begins in view space, before scrolling.</summary>
    private Vector2 OriginOf(TextLayout layout) => new(
        Padding.Left + Align.Offset(Math.Max(0, Room.X - layout.Width)),
        Padding.Top + (Multiline ? 0 : (Room.Y - layout.Height) / 2));

    private Caret CaretAt(Vector2 world)
    {
        var local = ToLocal(world);
        // Reverses Draw's translation, so the two must change together: 30 from the left, with an
        // origin of 10 and a scroll of 200, is 220 in the text.
        return Map.At(new Vector2(local.X - Rect.Min.X, Rect.Max.Y - local.Y) - OriginOf(Shaped) + scroll);
    }

    /// <summary>
    /// Clamping also brings the view back when the text has become shorter than the old scroll.
    /// </summary>
    private bool ScrollTo(Vector2 offset) => SetAndRepaint(ref scroll, Vector2.Clamp(offset, default, Overflow));

    private TextLayout ShapeFor(float room)
    {
        // A single line is shaped without a limit, so it does not wrap but scrolls.
        var width = Multiline ? room : float.PositiveInfinity;
        if (shaped?.Suits(width) == true)
            return shaped;

        DropRecordings();
        var direction = Content == InputContent.Any ? TextDirection.Auto : TextDirection.LeftToRight;
        var text = editor.Display(Text.Insert(editor.Caret.Index, composition.Text));
        var shown = Shown(text);
        // Carets, selection and cells share character indices, which a text of another length
        // would shift.
        if (shown.Length != text.Length)
            throw new InvalidOperationException($"{GetType().Name} shows a text of another length than the one typed.");
        // Text that Shown returned unchanged has not been shaped yet, so the layout must still do
        // it.
        return shaped = new(new(shown), format with { Direction = direction, Preshaped = ShowsShapedText && shown != text }, width);
    }

    private void SetAndShape<T>(ref T field, T value)
    {
        if (SetAndRepaint(ref field, value))
            Reshape();
    }

    private void Reshape()
    {
        // The recordings stay until ShapeFor replaces the layout they belong to.
        shaped = null;
        ShowCaret();
    }

    /// <summary>Lights the caret, and has the next layout scroll to it.</summary>
    private void ShowCaret()
    {
        // Starting over gives the caret a full interval alight after each change.
        blinking?.Stop();
        caretIsLit = HasFocus && !ReadOnly;
        blinking = caretIsLit && ActiveInTree ? StartRoutine(Blink()) : null;
        InvalidateLayout();
        Repaint();
    }

    private IEnumerable<Yield> Blink()
    {
        // Has no end of its own; ShowCaret stops it before starting another.
        while (true)
        {
            yield return Yield.RealSeconds(BlinkSeconds);
            SetAndRepaint(ref caretIsLit, !caretIsLit);
        }
    }

    private void DropRecordings()
    {
        drawing?.Dispose();
        placeholder?.Drawing.Dispose();
        (drawing, placeholder) = (null, null);
    }
}
