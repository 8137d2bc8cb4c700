using Kessik.Engine.Layouts;

namespace Kessik.Engine.Widgets;

/// <summary>
/// A scroll view for any number of items, which has rows only for those in view and binds them to others as it moves.
/// A row, node or component, gets the list's breadth. The list itself needs a size, or stretching.
/// </summary>
public class PooledList<TRow> : ScrollView where TRow : SceneObject
{
    private readonly Func<TRow> create;
    private readonly Action<TRow, int> bind;
    private readonly Func<int, float> lengthOf;
    private readonly Dictionary<int, TRow> shown = [];
    private readonly Stack<TRow> spare = [];

    /// <summary>Where each item begins, and last of all where one more would.</summary>
    private readonly List<float> starts = [0];

    private bool mustRebind;

    /// <param name="bind">Makes a row show the item with an index, whatever it showed before.</param>
    public PooledList(Func<TRow> create, Action<TRow, int> bind, float rowLength, Axis axis = Axis.Vertical)
        : this(create, bind, _ => rowLength, axis) { }

    public PooledList(Func<TRow> create, Action<TRow, int> bind, Func<int, float> rowLength, Axis axis = Axis.Vertical)
        : base(new Node("Rows"), axis) =>
        (this.create, this.bind, lengthOf, Fit) = (create, bind, rowLength, Fit.None);

    /// <summary>The number of items. Setting it, even to the same number, is a <see cref="Refresh"/>.</summary>
    public int Count { get; set => SetAndRefresh(ref field, Math.Max(0, value)); }

    public float Gap { get; set => SetAndRefresh(ref field, value); }
    public Insets Padding { get; set => SetAndRefresh(ref field, value); }

    /// <summary>The row that shows an item, if that is in view.</summary>
    public TRow? RowAt(int index) => shown.GetValueOrDefault(index);

    /// <summary>
    /// Says that the items have changed: their lengths are asked for again, and the rows in view are bound again at the next
    /// layout.
    /// </summary>
    public void Refresh()
    {
        starts.Clear();
        starts.Add(Axis == Axis.Vertical ? Padding.Top : Padding.Right);
        for (var i = 0; i < Count; i++)
            starts.Add(starts[i] + lengthOf(i) + Gap);
        var end = starts[^1] - (Count > 0 ? Gap : 0);
        Content.SizeDelta = Axis == Axis.Vertical ? new(0, end + Padding.Bottom) : new(end + Padding.Left, 0);
        mustRebind = true;
        InvalidateLayout();
    }

    /// <summary>Brings an item into view: by the shortest way, or to the given place in the view.</summary>
    public void ScrollToItem(int index, Align? place = null, bool smoothly = false)
    {
        if (Count == 0)
            return;
        RebuildLayout();
        index = Math.Clamp(index, 0, Count - 1);
        Reveal(starts[index], LengthAt(index), place, smoothly);
    }

    public override void Clear() => Count = 0;

    protected override void OnViewChanged()
    {
        var (first, last) = Count > 0 && ViewLength > 0 ? (IndexAt(Offset), IndexAt(Offset + ViewLength)) : (0, -1);
        foreach (var (index, row) in shown)
        {
            if ((index < first || index > last) && shown.Remove(index))
                spare.Push(row);
        }

        (var rebinds, mustRebind) = (mustRebind, false);
        for (var index = first; index <= last && index < Count; index++)
        {
            if (!shown.TryGetValue(index, out var row))
                Show(shown[index] = spare.TryPop(out row) ? row : create(), index);
            else if (rebinds)
                Show(row, index);
        }

        foreach (var row in spare)
            NodeOf(row).Active = false;
    }

    private static Node NodeOf(SceneObject row) => row as Node ?? ((Component)row).Node;

    private void SetAndRefresh<T>(ref T field, T value)
    {
        field = value;
        Refresh();
    }

    private float LengthAt(int index) => starts[index + 1] - starts[index] - Gap;

    private int IndexAt(float distance)
    {
        var found = starts.BinarySearch(distance);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Count - 1);
    }

    private void Show(TRow row, int index)
    {
        // The pivot stays in the middle, so that a row can pop or sink about it.
        var node = NodeOf(row);
        var (length, middle) = (LengthAt(index), starts[index] + LengthAt(index) / 2);
        (node.Fit, node.Pivot, node.AnchorMax) = (Fit.None, Anchor.Center, Anchor.TopRight);
        (node.AnchorMin, node.SizeDelta, node.AnchoredPosition) = Axis == Axis.Vertical
            ? (Anchor.TopLeft, new Vector2(-Padding.Total.X, length), new Vector2((Padding.Left - Padding.Right) / 2, -middle))
            : (Anchor.BottomRight, new(length, -Padding.Total.Y), new(-middle, (Padding.Bottom - Padding.Top) / 2));
        if (node.Parent is null)
            Content.Add(node);
        node.Active = true;
        Log.Guard(static call => call.bind(call.row, call.index), (bind, row, index));
    }
}
