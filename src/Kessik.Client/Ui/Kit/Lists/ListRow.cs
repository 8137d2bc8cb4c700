using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A row of a list: a picture and a title at the right, and whatever is added to it at the left.</summary>
public class ListRow : Row
{
    public const float UsualHeight = 148;

    private readonly Box ground = Well.Hollow();
    private readonly Subheading title = new();

    /// <param name="lead">A portrait, an icon or a seal.</param>
    /// <param name="detail">What goes under the title, such as a caption or a status line.</param>
    public ListRow(Node? lead = null, string title = "", Node? detail = null) : base(Gap.Medium)
    {
        (MinSize, Padding, Title) = (new(0, UsualHeight), new(Gap.Medium, Gap.Small), title);
        this.FillWidth().Add(ground);
        Add(lead);
        Add(new Column { this.title, detail }.Aligned(Align.Start).Grow());
    }

    /// <summary>An empty title takes no line, so that what goes under it sits in the middle of the row.</summary>
    public string Title { get => title.Text; set => (title.Text, title.Active) = (value, value != ""); }

    /// <summary>Without its hollow, for a line of text between rows, such as an empty list's note.</summary>
    public bool IsPlain { get => !ground.Active; set => ground.Active = !value; }

    /// <summary>Marks the chosen row, or the player's own, with an edge in that tone.</summary>
    public Tone? Highlight
    {
        get;
        set => ground.Border = (field = value) is { } tone ? (Shades.Of(tone).Accent, 4) : Well.Edge;
    }

    /// <summary>The row inside a button, for a row that opens something. Buttons in the row still get their own taps.</summary>
    public KitButton Tappable(Action tapped)
    {
        var (button, resting) = (new KitButton(tapped) { this }.FillWidth(), ground.Color);
        button.StateChanged += state => ground.Color = state == ControlState.Hovered ? Palette.Line.WithAlpha(0.6f) : resting;
        return button;
    }
}
