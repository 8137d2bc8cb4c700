namespace Kessik.Engine;

// Where a node is. Local space has its origin at the pivot, world space at the centre of the stage; y points up in both.
public partial class Node
{
    /// <summary>The fraction of the parent that the bottom-left corner follows. Anchors that differ stretch the node.</summary>
    public Vector2 AnchorMin { get; set => SetAndLayOut(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => SetAndLayOut(ref field, value); } = Anchor.Center;

    /// <summary>The fraction of this node about which it is placed, scaled and turned.</summary>
    public Vector2 Pivot { get; set => SetAndRedraw(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors; inside a row, column or grid, from the place it was given there.</summary>
    public Vector2 AnchoredPosition { get; set => SetAndMove(ref field, value); }

    /// <summary>What is added to the distance between the anchors to make the size.</summary>
    public Vector2 SizeDelta { get; set => SetAndLayOut(ref field, value); }

    public Vector2 Scale { get; set => SetAndMove(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetAndMove(ref field, value); }

    /// <summary>
    /// A size that comes from content or from a layout group is as of the last layout; see <see cref="RebuildLayout"/>.
    /// </summary>
    public Vector2 Size
    {
        get
        {
            if (slot is { } given)
                return given.Size;
            var size = AnchorSpan + SizeDelta;
            return new(FitsWidth ? fitted.X : size.X, FitsHeight ? fitted.Y : size.Y);
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Setting it keeps the anchors, and stops the width from following the content.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            Fit &= ~Fit.Width;
            SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
        }
    }

    /// <summary>Setting it keeps the anchors, and stops the height from following the content.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            Fit &= ~Fit.Height;
            SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
        }
    }

    /// <summary>This node's rectangle in its own space.</summary>
    public Rect Rect => Size is var size ? new(-Pivot * size, size) : default;

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => RestingPoint(Parent?.Rect ?? default) + AnchoredPosition;
        set => AnchoredPosition = value - RestingPoint(Parent?.Rect ?? default);
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright rectangle around this node in world space.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix(default) : LocalMatrix(Parent.Rect) * Parent.WorldMatrix;

    public bool StretchesWidth => AnchorMin.X != AnchorMax.X;
    public bool StretchesHeight => AnchorMin.Y != AnchorMax.Y;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? default : (AnchorMax - AnchorMin) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node that is scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Matrix3x2 LocalMatrix(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = RestingPoint(parent) + AnchoredPosition;
        return matrix;
    }

    private Vector2 RestingPoint(Rect parent) =>
        parent.Min + (slot is { } given ? given.Min + Pivot * given.Size : parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot));

    private void PlaceInWorld(Matrix3x2 world, Vector2 size)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
            return;
        var local = world * toParent;
        var across = new Vector2(local.M11, local.M12);
        if (across != default)
        {
            Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
            Scale = new(across.Length(), local.GetDeterminant() / across.Length());
        }

        fitted = size;
        SizeDelta = size - AnchorSpan;
        LocalPosition = local.Translation;
    }
}
