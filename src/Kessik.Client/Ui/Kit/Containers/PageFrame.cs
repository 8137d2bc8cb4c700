namespace Kessik.Client.Ui.Kit;

/// <summary>A whole page: the wall, a bar with its title, and its children in a column. Let a list in it <c>Grow()</c>.</summary>
public class PageFrame : Node
{
    private readonly Column body = new Column(Gap.Medium).Padded(Gap.Large, Gap.Medium);

    /// <param name="back">What the back button does; without it there is none.</param>
    public PageFrame(Heading title, Action? back = null)
    {
        Bar.Add(back is null ? new Spacer(Gap.Tiny) : new IconButton(Glyph.Back, back).Named("BackButton"));
        Bar.Add(title.Lines(1).AtStart().Grow());
        this.Fill().Solid();
        base.Add(new Backdrop());
        base.Add(body.Fill(new(TopBar.UsualHeight, 0, 0, 0)));
        base.Add(Bar);
    }

    /// <inheritdoc cref="PageFrame(Heading, Action)"/>
    public PageFrame(string title, Action? back = null) : this(new Heading(title), back) { }

    /// <summary>What is added to it sits at its left end: <c>Bar = { coins }</c>.</summary>
    public TopBar Bar { get; } = [];

    public override void Add(Node? child) => body.Add(child);
}
