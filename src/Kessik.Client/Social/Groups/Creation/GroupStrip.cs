using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>
/// A horizontal strip of rows. A short one (under seven rows) is centred, a long one starts at its edge; each build takes
/// the strip back to its start, twice, once the layout has settled.
/// </summary>
public abstract class GroupStrip : Column
{
    /// <summary>From this many rows on a strip starts at its edge rather than in its middle.</summary>
    public const int RowsOfLongStrip = 7;

    private readonly ScrollView scroll = new(Axis.Horizontal, Gap.Small, new Insets(Gap.Tiny, Gap.Tiny)) { HasInertia = true };

    protected GroupStrip()
    {
        Add(scroll.FillWidth());
        Horizontal = Align.Stretch;
    }

    /// <summary>The row parent.</summary>
    public Node content => scroll.Content;

    public ScrollView ScrollView => scroll;

    /// <summary>Whether the rows start in the middle (a short strip) rather than at the edge.</summary>
    public bool IsCentred { get; private set; }

    protected void Place(int rows)
    {
        IsCentred = rows < RowsOfLongStrip;
        ((LayoutGroup)scroll.Content).Horizontal = IsCentred ? Align.Center : Align.Start;
    }

    protected IEnumerable<Yield> ResetScroll()
    {
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        scroll.ScrollToStart();
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        scroll.ScrollToStart();
    }
}
