namespace Kessik.Engine.Drawing;

/// <summary>A node that draws. It is drawn again only when it has moved or has asked for it with <see cref="Repaint"/>.</summary>
public abstract class Graphic : Node
{
    /// <summary>The colour or tint of this node alone; <see cref="Node.Opacity"/> also fades its children.</summary>
    public Color Color { get; set => SetAndRepaint(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How far outside its rectangle this node may draw, in units.</summary>
    protected internal virtual float Bleed => 0;

    internal bool NeedsRepaint { get; set; } = true;

    /// <summary>How the renderer last drew this node, and in which of its passes.</summary>
    internal (Placement Placement, long Pass) Painted { get; set; }

    /// <summary>Says that this node would now draw differently.</summary>
    public void Repaint()
    {
        NeedsRepaint = true;
        if (ActiveInTree)
            Stage.TouchLooks();
    }

    /// <summary>
    /// Draws into the rectangle from (0, 0) at the top left to <see cref="Painter.Size"/>, with y pointing down.
    /// It may be called several times in a frame, and must neither change the tree nor allocate.
    /// </summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>For the setter of a property that changes the looks but no size.</summary>
    protected bool SetAndRepaint<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Repaint();
        return true;
    }
}
