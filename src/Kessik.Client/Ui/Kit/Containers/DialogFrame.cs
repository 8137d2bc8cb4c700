namespace Kessik.Client.Ui.Kit;

/// <summary>
/// The frame of a popup: a title on a ribbon, and its children in a column below. It grows with them,
/// and is scaled down whole where the stage is too short for it.
/// </summary>
public class DialogFrame : Stack
{
    private const float UsualWidth = 900, Overhang = 48;

    private readonly Column body = new(Gap.Large);
    private readonly Ribbon? ribbon;

    public DialogFrame(Heading? title = null, Tone tone = Tone.Secondary)
    {
        (Width, Padding) = (UsualWidth, new(title is null ? 0 : Overhang, 0, 0, 0));
        body.Padding = new(title is null ? 56 : 96, 48, 48, 48);
        body.Add(new Surface(new DialogLook()).Fill().Floating());
        if (title is not null)
            body.Add(ribbon = new Ribbon(title, tone).At(Anchor.Top, Anchor.Center).Floating());
        body.Add(CloseButton.At(Anchor.TopLeft, Anchor.Center, 56, -8).Floating());
        base.Add(body.FillWidth().Solid());
    }

    public DialogFrame(string title, Tone tone = Tone.Secondary) : this(new Heading(title), tone) { }

    /// <param name="close">What the close button does.</param>
    public DialogFrame(Heading? title, Action close, Tone tone = Tone.Secondary) : this(title, tone) => Closable(close);

    /// <inheritdoc cref="DialogFrame(Heading, Action, Tone)"/>
    public DialogFrame(string title, Action close, Tone tone = Tone.Secondary) : this(new Heading(title), close, tone) { }

    /// <summary>Hidden unless the frame was told what closing does.</summary>
    public RoundButton CloseButton { get; } = new RoundButton(Glyph.Close, Tone.Danger).Named(nameof(CloseButton)).Hidden();

    public Tone Tone { get => ribbon?.Tone ?? Tone.Plain; set => ribbon?.Tone = value; }

    /// <summary>
    /// The most of the stage's height the frame may take before it is scaled down, where something around it must stay in
    /// view; by default all but a top bar's height at either end.
    /// </summary>
    public float TallestShare { get; set { field = value; InvalidateLayout(); } } = 1;

    /// <summary>The framed part, which is what is scaled to fit.</summary>
    public Node Body => body;

    /// <summary>The distance between the children.</summary>
    public float Spacing { get => body.Spacing; set => body.Spacing = value; }

    public override void Add(Node? child) => body.Add(child);

    /// <summary>Shows the close button, and makes this all that it does.</summary>
    public DialogFrame Closable(Action close)
    {
        CloseButton.Active = true;
        CloseButton.SetClicked(close);
        return this;
    }

    protected override void OnEnable()
    {
        Stage.Resized += InvalidateLayout;
        InvalidateLayout();
    }

    protected override void OnDisable() => Stage.Resized -= InvalidateLayout;

    // The body is scaled and not the frame, whose own scale belongs to the popup's animation.
    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        base.ArrangeMembers(members, room);
        // Centred, it keeps clear of a page's top bar above and as much below: on a wide window its ribbon would cover the bar.
        var tallest = Math.Min(Stage.Size.Y - 2 * (TopBar.UsualHeight + Gap.Small), Stage.Size.Y * TallestShare);
        body.Scale = new(Math.Min(1, tallest / Math.Max(1, Height)));
    }
}
