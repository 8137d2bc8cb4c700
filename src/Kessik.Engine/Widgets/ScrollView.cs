using Kessik.Engine.Drawing;
using Kessik.Engine.Layouts;

namespace Kessik.Engine.Widgets;

public enum Axis
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A window on content that is too long for it, starting at the top or at the right. What is added goes into the content.
/// Like a layout group it is as big as that content unless it is given a size or a <see cref="Node.MaxSize"/>, or is stretched.
/// </summary>
public partial class ScrollView : Node
{
    private const float BarThickness = 8, BarMargin = 4, ShortestBar = 64;

    /// <summary>Offsets this close count as the same place.</summary>
    private const float Nearness = 0.5f;

    private float offset;
    private float barTravel;
    private bool hasReportedEnd;

    /// <summary>Set by <see cref="Prepend(Node[])"/> until the next layout, which keeps the distance from the end.</summary>
    private bool holdsFromEnd;

    /// <summary>A view on a column or a row.</summary>
    public ScrollView(Axis axis = Axis.Vertical, float gap = 0, Insets padding = default)
        : this((axis == Axis.Vertical ? new Column(gap) : (LineGroup)new Row(gap).Aligned(Align.Start)).Padded(padding), axis) { }

    /// <param name="content">It gets the view's breadth, and the length it asks for or else the view's.</param>
    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        (Content, Axis, Fit, Mask) = (content, axis, Fit.Both, Mask.Rectangle);
        content.DrawsOnlyNearChildren = true;
        content.SetParent(this);
        Bar.SetParent(this);
    }

    public Node Content { get; }
    public Axis Axis { get; }

    /// <summary>The thin bar that shows while the view moves. Give it another colour, or hide it.</summary>
    public Box Bar { get; } = new(Color.White.WithAlpha(0.45f), BarThickness) { Opacity = 0 };

    /// <summary>How much longer the content is than the view, as of the last layout.</summary>
    public float Range { get; private set; }

    /// <summary>How far the view is from the start. Only overscroll takes it below 0 or beyond <see cref="Range"/>.</summary>
    public float Offset
    {
        get => offset;
        set => ScrollTo(value);
    }

    /// <summary>0 at the start and 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            RebuildLayout();
            ScrollTo(value * Range);
        }
    }

    /// <summary>
    /// 1 at the start and 0 at the end: for a vertical view, 1 at the top and 0 at the bottom. 1 too when everything fits.
    /// </summary>
    public float PositionFromEnd
    {
        get => 1 - NormalizedPosition;
        set => NormalizedPosition = 1 - value;
    }

    /// <summary>How far the content is pulled past an end: below 0 past the start, above 0 past the end, else 0.</summary>
    public float Overscroll => offset < 0 ? offset : offset > Range ? offset - Range : 0;

    public bool IsAtEnd => offset >= Range - Nearness;

    public bool IsAtStart => offset <= Nearness;

    /// <summary>Whether a view that is at its end stays there when the content grows, as a chat does.</summary>
    public bool SticksToEnd { get; set; }

    /// <summary>How far before the end <see cref="ReachedEnd"/> is raised.</summary>
    public float EndMargin { get; set; }

    /// <summary>Raised with the <see cref="NormalizedPosition"/> whenever the view has moved.</summary>
    public event Action<float>? Scrolled;

    /// <summary>
    /// Raised once on scrolling to the end, and again only after the view has left it or the content has changed length.
    /// </summary>
    public event Action? ReachedEnd;

    /// <summary>The length of the view along its axis.</summary>
    protected float ViewLength => Along(Size);

    /// <summary>The way the content moves as the offset grows: up, or to the right.</summary>
    private Vector2 Forward => Axis == Axis.Vertical ? Vector2.UnitY : Vector2.UnitX;

    public override void Add(Node? child) => Content.Add(child);

    /// <summary>
    /// Puts rows before what the content holds, in the order given, without moving what is seen: the next layout keeps the
    /// view as far from the end as it was, as a chat does when older lines arrive above the one being read.
    /// </summary>
    public void Prepend(params Node[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetParent(Content);
            rows[i].SiblingIndex = i;
        }

        holdsFromEnd |= rows.Length > 0;
    }

    /// <summary>Destroys what the content holds.</summary>
    public virtual void Clear() => Content.DestroyChildren();

    /// <summary>Scrolls to an offset, at once or gliding.</summary>
    public void ScrollTo(float target, bool smoothly = false)
    {
        RebuildLayout();
        StopMovement();
        if (smoothly && ActiveInTree)
        {
            GlideTo(target);
            return;
        }

        // A drag goes on from the new place, as it must when older rows are put in above.
        grabbed.Offset += Clamped(target) - offset;
        MoveTo(Clamped(target));
    }

    /// <summary>Brings a node of the content into view: by the shortest way, or to the given place in the view.</summary>
    public void ScrollTo(Node node, Align? place = null, bool smoothly = false)
    {
        RebuildLayout();
        var toContent = Matrix3x2.Identity;
        for (var inner = node; inner != Content; inner = inner.Parent)
            toContent *= inner.LocalMatrix(inner.Parent?.Rect
                ?? throw new ArgumentException($"{node} is not in {this}.", nameof(node)));
        var area = node.Rect.Transform(toContent);
        Reveal(Along(Content.Rect.Max - area.Max), Along(area.Size), place, smoothly);
    }

    public void ScrollToStart(bool smoothly = false) => ScrollTo(0, smoothly);

    public void ScrollToEnd(bool smoothly = false) => ScrollTo(float.PositiveInfinity, smoothly);

    /// <summary>Scrolls so that a stretch of the content shows.</summary>
    protected void Reveal(float start, float length, Align? place, bool smoothly)
    {
        var flushWithEnd = start + length - ViewLength;
        ScrollTo(place switch
        {
            null => Math.Min(start, Math.Max(offset, flushWithEnd)),
            Align.Center => (start + flushWithEnd) / 2,
            Align.End => flushWithEnd,
            _ => start,
        }, smoothly);
    }

    /// <summary>Called when another stretch of the content may have come into view.</summary>
    protected virtual void OnViewChanged() { }

    protected override Vector2 Measure(float width)
    {
        var size = Content.PreferredSize(Axis == Axis.Vertical ? width : float.PositiveInfinity);
        return size with { X = Math.Min(size.X, width) };
    }

    protected override void Arrange(Vector2 size)
    {
        var wanted = Axis == Axis.Vertical ? Content.PreferredSize(size.X, exactly: true) : Content.PreferredSize();
        var (sticks, oldRange, oldOffset) = (SticksToEnd && IsAtEnd, Range, offset);
        Range = Math.Max(0, Along(wanted) - Along(size));
        Place(Content, new Rect(-Forward * Range, size + Forward * Range));
        PlaceBar(size);
        hasReportedEnd &= Range == oldRange;
        if (holdsFromEnd)
        {
            // What was put in above pushes the rest down by as much as the content grew.
            var grown = Range - oldRange;
            (offset, grabbed.Offset, destination, holdsFromEnd) = (offset + grown, grabbed.Offset + grown, destination + grown, false);
        }
        else if (Range != oldRange && !IsDragging)
            offset = sticks ? Range : Math.Min(offset, Range);
        ShowOffset();
        if (offset != oldOffset)
            Scrolled?.Invoke(NormalizedPosition);
    }

    private float Along(Vector2 vector) => Vector2.Dot(vector, Forward);

    private float Clamped(float value) => value > 0 ? Math.Min(value, Range) : 0;

    /// <summary>At the start of the left or the bottom edge.</summary>
    private void PlaceBar(Vector2 size)
    {
        var track = Math.Max(0, Along(size) - 2 * BarMargin);
        var length = Range > 0 ? Math.Min(track, Math.Max(ShortestBar, track * Along(size) / (Along(size) + Range))) : 0;
        barTravel = track - length;
        var barSize = Forward * length + (Vector2.One - Forward) * BarThickness;
        Place(Bar, new Rect(new Vector2(BarMargin) + Forward * barTravel, barSize));
    }

    private void MoveTo(float value)
    {
        if (value == offset)
            return;
        offset = value;
        ShowOffset();
        Scrolled?.Invoke(NormalizedPosition);
        ReportEnd(offset > 0 && offset >= Range - EndMargin - Nearness);
    }

    private void ReportEnd(bool isThere)
    {
        (var wasReported, hasReportedEnd) = (hasReportedEnd, isThere);
        if (hasReportedEnd && !wasReported)
            ReachedEnd?.Invoke();
    }

    private void ShowOffset()
    {
        Content.AnchoredPosition = Forward * offset;
        Bar.AnchoredPosition = -Forward * barTravel * Math.Clamp(NormalizedPosition, 0, 1);
        OnViewChanged();
    }
}
