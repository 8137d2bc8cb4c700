using Kessik.Engine.Drawing;

namespace Kessik.Engine;

/// <summary>Lifts a subtree out of the tree's drawing order: higher layers cover lower ones, then higher orders.</summary>
public readonly record struct DrawOrder(int Layer, int Order = 0)
{
    /// <summary>For what the pointer has just opened or picked up.</summary>
    public static DrawOrder Topmost => new(int.MaxValue);
}

// What a node does to the looks and the input of everything below it.
public partial class Node
{
    /// <summary>Multiplies the alpha of this node and all below it. What is transparent still takes input.</summary>
    public float Opacity { get; set => SetAndRedraw(ref field, value); } = 1;

    /// <summary>Cuts what is drawn and hit at and below this node to a shape.</summary>
    public Mask? Mask
    {
        get;
        set
        {
            if (SetAndRedraw(ref field, value))
                RepaintSubtree();
        }
    }

    /// <summary>A subtree with its own order also escapes the masks above it.</summary>
    public DrawOrder? DrawOrder
    {
        get;
        set
        {
            if (SetAndRedraw(ref field, value))
                RepaintSubtree();
        }
    }

    /// <summary>Whether the pointer stops at this node's rectangle. It does by default where there is a handler for it.</summary>
    public bool CatchesPointer { get; set => SetAndRedraw(ref field, value); }

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool BlocksInput { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>When false, controls at and below this node still stop the pointer, but do not answer it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var node in Subtree(includeInactive: true).ToArray())
                node.OnInteractableChanged();
        }
    } = true;

    public bool InteractableInTree => Interactable && Parent?.InteractableInTree != false;

    /// <summary>Set when the place of this subtree in the drawing order has changed; the display list clears it.</summary>
    internal bool SubtreeNeedsRepaint { get; set; }

    /// <summary>
    /// Set on the content of a scroll view: its children that lie far outside the mask around them are left out of the drawing
    /// and of hit testing, as they are out of sight and out of reach anyway.
    /// </summary>
    internal bool DrawsOnlyNearChildren { get; set; }

    /// <summary>The size at which this node's mask was last listed for drawing.</summary>
    internal (Matrix3x2 World, Vector2 Size) ListedMask { get; set; }

    /// <summary>Where the node's subtree lies in the display list, and what it inherited there.</summary>
    internal DisplayList.Listing Listed { get; set; }

    /// <summary>Whether a point in this node's space hits it.</summary>
    public virtual bool Contains(Vector2 local) => Rect.Contains(local);

    /// <summary>Called when <see cref="InteractableInTree"/> may have changed.</summary>
    protected virtual void OnInteractableChanged() { }

    private protected void Touch()
    {
        if (ActiveInTree)
            Stage.Touch();
    }

    private bool SetAndRedraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Touch();
        return true;
    }

    /// <summary>For what moves the node, and its subtree with it, and changes nothing else.</summary>
    private bool SetAndMove<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (ActiveInTree)
            Stage.Move(this);
        return true;
    }

    private void RepaintSubtree()
    {
        SubtreeNeedsRepaint = true;
        Touch();
    }
}
