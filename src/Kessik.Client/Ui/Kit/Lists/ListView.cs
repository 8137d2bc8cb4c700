using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>Rows that scroll, with the loading, empty and failed states. For thousands, pool them in a status view.</summary>
public class ListView : StatusView
{
    /// <param name="layout">What holds the rows in place of a column, such as a grid.</param>
    public ListView(string? emptyText = null, Glyph emptyGlyph = Glyph.Tea, LayoutGroup? layout = null)
        : this(new ScrollView(layout ?? new Column(Gap.Small))) => (EmptyText, EmptyGlyph) = (emptyText ?? EmptyText, emptyGlyph);

    private ListView(ScrollView scroll) : base(scroll) => Scroll = scroll;

    /// <summary>Its <see cref="ScrollView.ReachedEnd"/> is the moment to fetch the next page.</summary>
    public ScrollView Scroll { get; }

    /// <summary>Replaces the rows and goes back to the top. Without any, it shows that it is empty.</summary>
    public void Show(IEnumerable<SceneObject> rows)
    {
        Scroll.Clear();
        Append(rows);
        Scroll.ScrollToStart();
    }

    /// <summary>Adds rows below those it has.</summary>
    public void Append(IEnumerable<SceneObject> rows)
    {
        Scroll.Add(rows);
        if (Scroll.Content.Children.Count > 0)
            ShowContent();
        else
            ShowEmpty();
    }
}
