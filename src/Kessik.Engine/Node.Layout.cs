namespace Kessik.Engine;

/// <summary>The sides of a node that follow its content. A side that is stretched between anchors never does.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

// How big a node wants to be, and how it places its children. Widths are settled first, and heights follow from them.
public partial class Node
{
    /// <summary>A change made while laying out needs another pass; one that never settles goes on in the next frame.</summary>
    private const int MostLayoutPasses = 4;

    /// <summary>The place that a layout group gave this node, from the group's bottom-left corner.</summary>
    private Rect? slot;

    private Vector2 fitted;
    private Vector2 arrangedSize;
    private (float Width, Vector2 Content)? measured;
    private bool needsLayout = true;

    public Fit Fit { get; set => SetAndLayOut(ref field, value); }

    /// <summary>The limits of a size that follows the content.</summary>
    public Vector2 MinSize { get; set => SetAndLayOut(ref field, value); }

    public Vector2 MaxSize { get; set => SetAndLayOut(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>This node's share of the room that is left over in a row or column.</summary>
    public float Growth { get; set => SetAndLayOut(ref field, value); }

    /// <summary>A floating node is placed by its anchors even inside a layout group, and takes up no room there.</summary>
    public bool Floats
    {
        get;
        set
        {
            slot = value ? null : slot;
            SetAndLayOut(ref field, value);
        }
    }

    private bool FitsWidth => (Fit & Fit.Width) != 0 && !StretchesWidth;
    private bool FitsHeight => (Fit & Fit.Height) != 0 && !StretchesHeight;

    /// <summary>
    /// The size this node asks for when <paramref name="room"/> is the widest it may be; with <paramref name="exactly"/>,
    /// when that is the width it gets. A stretched side asks only for what its content needs.
    /// </summary>
    public Vector2 PreferredSize(float room = float.PositiveInfinity, bool exactly = false)
    {
        var own = new Vector2(StretchesWidth ? 0 : SizeDelta.X, StretchesHeight ? 0 : SizeDelta.Y);
        if (Fit == Fit.None)
            return own;

        var width = exactly ? room : StretchesWidth ? room + SizeDelta.X : FitsWidth ? Math.Min(room, MaxSize.X) : own.X;
        if (measured?.Width != width)
            measured = (width, MeasureGuarded(Math.Max(0, width)));

        // Rounded up, so that content never finds the size it asked for a hair too small.
        var content = Vector2.Clamp(
            new(MathF.Ceiling(measured.Value.Content.X), MathF.Ceiling(measured.Value.Content.Y)), MinSize, MaxSize);
        return new((Fit & Fit.Width) != 0 ? content.X : own.X, (Fit & Fit.Height) != 0 ? content.Y : own.Y);
    }

    /// <summary>Lays out now, instead of later in the frame, so that sizes and positions can be read.</summary>
    public void RebuildLayout()
    {
        if (Parent is not null && Active)
        {
            Parent.RebuildLayout();
            return;
        }

        for (var pass = 0; pass < MostLayoutPasses && (pass == 0 || needsLayout); pass++)
            LayOut();
    }

    /// <summary>Says that the size of the content may have changed.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.needsLayout = true;
            node.measured = null;
        }

        Touch();
    }

    /// <summary>Puts a child in a rectangle counted from this node's bottom-left corner, whatever its anchors say.</summary>
    protected static void Place(Node child, Rect place) => child.slot = place;

    /// <summary>The size of the content when it may be at most <paramref name="width"/> wide, which can be infinite.</summary>
    protected virtual Vector2 Measure(float width) => default;

    /// <summary>
    /// Called in a layout pass when the size or the content has changed. Layout groups place their children here.
    /// </summary>
    protected virtual void Arrange(Vector2 size) { }

    /// <summary>For the setter of a property that changes a size.</summary>
    protected bool SetAndLayOut<T>(ref T field, T value)
    {
        if (!SetAndRedraw(ref field, value))
            return false;
        InvalidateLayout();
        return true;
    }

    /// <summary>Content that fails to measure takes no room, and the frame goes on.</summary>
    private Vector2 MeasureGuarded(float width)
    {
        try
        {
            return Measure(width);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }

    private void LayOut()
    {
        if (slot is null && (FitsWidth || FitsHeight))
            fitted = PreferredSize(
                StretchesWidth ? AnchorSpan.X : Parent is { Width: > 0 and var room } ? room : float.PositiveInfinity);

        var size = Size;
        if (!needsLayout && size == arrangedSize)
            return;
        needsLayout = false;
        arrangedSize = size;
        Log.Guard(static node => node.Arrange(node.arrangedSize), this);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                children[i].LayOut();
        }
    }
}
