using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>Where a node lands in the window.</summary>
/// <param name="ToPixels">From the node's drawing space (top left, y down) to window pixels.</param>
/// <param name="Bounds">The pixels it can touch, after masking.</param>
internal readonly record struct Placement(Matrix3x2 ToPixels, Vector2 Size, float Opacity, SKRectI Bounds);

/// <summary>The stage flattened into drawing order. Drawing and hit testing both read it, so they cannot disagree.</summary>
internal static class DisplayList
{
    /// <summary>Room for smoothed edges and for images put on whole pixels.</summary>
    private const int EdgePixels = 2;

    private static readonly List<Item> ItemList = [];
    private static readonly List<Clip> ClipList = [];
    private static long version = -1, moves = -1, listing;
    private static bool isReordered;

    /// <summary>Where each item stands in the drawing order, by the order in which it was listed.</summary>
    private static int[] positions = [];

    /// <summary>
    /// While a moved subtree is placed again: the next item and mask that it lists, and whether it has strayed from what it
    /// listed before.
    /// </summary>
    private static (bool Active, int Item, int Clip, bool Strayed) relisting;

    public static ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(ItemList);
    public static ReadOnlySpan<Clip> Clips => CollectionsMarshal.AsSpan(ClipList);

    /// <summary>The stage's part of the window.</summary>
    public static SKRectI Viewport { get; private set; }

    /// <summary>
    /// Lists the stage again if anything has changed since. When nodes have only moved, scaled or turned, their subtrees are
    /// placed again where they lie in the list; one that then lists something else (a part of it gone out of sight, say) has
    /// the whole stage listed.
    /// </summary>
    public static void Refresh()
    {
        if (version == Stage.Version && moves == Stage.Moves)
            return;
        Stage.Root.RebuildLayout();
        if (version != Stage.Version || !Relist(Stage.Moved))
            ListAll();
        (version, moves) = (Stage.Version, Stage.Moves);
        Stage.Moved.Clear();
    }

    private static void ListAll()
    {
        Reset();
        listing++;
        var stage = Stage.Root.Rect.Transform(Stage.WorldToPixels);
        Viewport = SKRectI.Round(new SKRect(stage.Min.X, stage.Min.Y, stage.Max.X, stage.Max.Y));
        Visit(Stage.Root, default,
            new(Stage.WorldToPixels, Opacity: 1, Clip: -1, Order: default, TakesInput: true, Repaint: false));
        if (!isReordered)
            return;
        ItemList.Sort(
            static (a, b) => (a.Order.Layer, a.Order.Order, a.Index).CompareTo((b.Order.Layer, b.Order.Order, b.Index)));
        if (positions.Length < ItemList.Count)
            positions = new int[Math.Max(ItemList.Count, positions.Length * 2)];
        for (var i = 0; i < ItemList.Count; i++)
            positions[ItemList[i].Index] = i;
    }

    /// <summary>Places each moved node's subtree again, and says whether each listed what it listed before.</summary>
    private static bool Relist(List<Node> moved)
    {
        if (moved.Count > Stage.MostMoved)
            return false;
        foreach (var node in moved)
        {
            var listed = node.Listed;
            if (listed.Pass != listing)
                return false;
            relisting = (true, listed.FirstItem, listed.FirstClip, false);
            Visit(node, listed.ParentRect, listed.Inherited);
            var (_, item, clip, strayed) = relisting;
            relisting = default;
            if (strayed || item != listed.EndItem || clip != listed.EndClip)
                return false;
        }

        return true;
    }

    /// <summary>The topmost node that catches the pointer at a point in the window.</summary>
    public static Node? HitTest(Vector2 pixel)
    {
        Refresh();
        for (var i = ItemList.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref Items[i];
            if (item.CatchesPointer && Viewport.Contains((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y))
                && item.Node.Contains(item.Node.ToLocal(Stage.ToWorld(pixel))) && IsInsideMasks(item.Clip, pixel))
                return item.Node;
        }

        return null;
    }

    public static void Reset()
    {
        ItemList.Clear();
        ClipList.Clear();
        (version, moves, isReordered, relisting) = (-1, -1, false, default);
    }

    private static bool IsInsideMasks(int index, Vector2 pixel)
    {
        if (index < 0)
            return true;
        var (mask, placement, parent) = ClipList[index];
        return Matrix3x2.Invert(placement.ToPixels, out var inverse)
            && mask.Contains(Vector2.Transform(pixel, inverse), placement.Size) && IsInsideMasks(parent, pixel);
    }

    private static void Visit(Node node, Rect parentRect, Inherited state)
    {
        // What a parent hands down is as of this listing; a flag to repaint is not handed down twice.
        var (firstItem, firstClip) = (NextItem, NextClip);
        VisitSubtree(node, parentRect, state);
        node.Listed = new(listing, parentRect, state with { Repaint = false }, firstItem, NextItem, firstClip, NextClip);
    }

    private static int NextItem => relisting.Active ? relisting.Item : ItemList.Count;
    private static int NextClip => relisting.Active ? relisting.Clip : ClipList.Count;

    private static void VisitSubtree(Node node, Rect parentRect, Inherited state)
    {
        if (relisting.Strayed)
            return;
        var rect = node.Rect;
        state.ToPixels = node.LocalMatrix(parentRect) * state.ToPixels;
        if (state.ToPixels.GetDeterminant() is 0 or float.NaN)
            return;
        state.Opacity *= Math.Clamp(node.Opacity, 0, 1);
        state.TakesInput &= node.BlocksInput;
        state.Repaint |= node.SubtreeNeedsRepaint;
        node.SubtreeNeedsRepaint = false;
        if (node.DrawOrder is { } order)
            (state.Order, state.Clip, isReordered) = (order, -1, true);

        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * state.ToPixels;
        if (node.Mask is { } mask)
        {
            state.Repaint |= node.ListedMask != (toPixels, rect.Size);
            node.ListedMask = (toPixels, rect.Size);
            state.Clip = Add(new Clip(mask, new(toPixels, rect.Size, 1, BoundsOf(rect, state)), state.Clip));
        }

        var graphic = state.Opacity > 0 ? node as Graphic : null;
        var catches = node.CatchesPointer && state.TakesInput;
        if (graphic is not null || catches)
        {
            graphic?.NeedsRepaint |= state.Repaint;
            var bounds = BoundsOf(rect.Inflate(new(graphic?.Bleed ?? 0)), state);
            if (bounds is { Width: > 0, Height: > 0 })
                Add(new Item(node, graphic, new(toPixels, rect.Size, state.Opacity, bounds), state.Clip, catches, state.Order,
                    NextItem));
        }

        var culls = node.DrawsOnlyNearChildren && state.Clip >= 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && !(culls && IsFar(child, rect, state)))
                Visit(child, rect, state);
        }
    }

    private static int Add(Clip clip)
    {
        if (!relisting.Active)
        {
            ClipList.Add(clip);
            return ClipList.Count - 1;
        }

        var at = relisting.Clip++;
        if (at < ClipList.Count && ClipList[at].Mask == clip.Mask)
        {
            ClipList[at] = clip;
            return at;
        }

        // The subtree is listed no further, and what is left of this node reads no mask that it does not have.
        relisting.Strayed = true;
        return -1;
    }

    private static void Add(Item item)
    {
        if (!relisting.Active)
        {
            ItemList.Add(item);
            return;
        }

        var index = relisting.Item++;
        var at = !isReordered ? index : index < positions.Length ? positions[index] : -1;
        if (at >= 0 && at < ItemList.Count && ItemList[at].Node == item.Node && ItemList[at].Index == index)
            ItemList[at] = item;
        else
            relisting.Strayed = true;
    }

    /// <summary>
    /// Whether a child lies further beyond the mask around it than the mask is long, where nothing of an ordinary row reaches
    /// into sight: a long list then costs a frame only its rows near the view. A child with an order of its own escapes the
    /// mask, and is always visited.
    /// </summary>
    private static bool IsFar(Node child, Rect parentRect, in Inherited state)
    {
        if (child.DrawOrder is not null)
            return false;
        var area = child.Rect.Transform(child.LocalMatrix(parentRect) * state.ToPixels);
        var sight = ClipList[state.Clip].Placement.Bounds;
        var (across, along) = (sight.Width, sight.Height);
        return area.Max.Y < sight.Top - along || area.Min.Y > sight.Bottom + along
            || area.Max.X < sight.Left - across || area.Min.X > sight.Right + across;
    }

    private static SKRectI BoundsOf(Rect rect, in Inherited state)
    {
        var area = rect.Transform(state.ToPixels).Inflate(new(EdgePixels));
        var limit = state.Clip < 0 ? Viewport : ClipList[state.Clip].Placement.Bounds;
        return new(
            (int)Math.Max(limit.Left, area.Min.X), (int)Math.Max(limit.Top, area.Min.Y),
            (int)Math.Min(limit.Right, area.Max.X + 1), (int)Math.Min(limit.Bottom, area.Max.Y + 1));
    }

    /// <param name="Graphic">The node again, if it has anything to draw.</param>
    /// <param name="Clip">The innermost mask around it, as an index into <see cref="Clips"/>, or -1.</param>
    public readonly record struct Item(
        Node Node, Graphic? Graphic, Placement Placement, int Clip, bool CatchesPointer, DrawOrder Order, int Index);

    public readonly record struct Clip(Mask Mask, Placement Placement, int Parent);

    internal record struct Inherited(Matrix3x2 ToPixels, float Opacity, int Clip, DrawOrder Order, bool TakesInput, bool Repaint);

    /// <param name="Pass">The listing of the whole stage that it belongs to.</param>
    /// <param name="ParentRect">The parent's rectangle, and <paramref name="Inherited"/> what came down from above it.</param>
    /// <param name="FirstItem">The subtree's items and masks, by the order in which they were listed.</param>
    internal readonly record struct Listing(
        long Pass, Rect ParentRect, Inherited Inherited, int FirstItem, int EndItem, int FirstClip, int EndClip);
}
