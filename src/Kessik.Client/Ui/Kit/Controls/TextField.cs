using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A field to type in, as wide as its parent, with a title above it and an error below it when it has them.</summary>
public class TextField : Column
{
    private const float LineHeight = 56;

    private readonly Caption title = new Caption().AtStart().Hidden();
    private readonly Box frame = new(Palette.Ink, Corner.Small);
    private readonly Caption error = new(tone: Tone.Danger) { Align = TextAlign.Start };

    /// <param name="lines">More than one makes room for so many, and lets Enter break the line.</param>
    public TextField(string placeholder = "", Symbol? symbol = null, int lines = 1) : base(Gap.Tiny)
    {
        Input = new(placeholder)
        {
            FontSize = TypeScale.Body,
            FontWeight = FontWeight.Medium,
            Color = Palette.Ivory,
            PlaceholderColor = Palette.Mist.WithAlpha(0.7f),
            CaretColor = Shades.Of(Tone.Secondary).Accent,
            SelectionColor = Palette.Turquoise.WithAlpha(0.4f),
            Multiline = lines > 1,
            Padding = new(Gap.Medium, 32, Gap.Medium, symbol is null ? 32 : Extent.Touch + Gap.Tiny),
        };
        var icon = new Icon(symbol, Extent.Small, Tone.Quiet).At(Anchor.Left, Gap.Medium);
        ErrorLine = new Row(Gap.Tiny) { new Icon(Glyph.Warning, Extent.Tiny, Tone.Danger), error.Grow() }.FillWidth().Hidden();
        frame.FillWidth().Tall(lines * LineHeight + 2 * Gap.Medium).Holding(Input.Fill(), icon);
        this.FillWidth().Holding(title, frame, ErrorLine);

        Input.Changed += _ => Error = null;
        Input.Focused += ShowFrame;
        Input.EditEnded += _ => ShowFrame();
        ShowFrame();
    }

    /// <inheritdoc cref="TextInput.Changed"/>
    public event Action<string>? Changed
    {
        add => Input.Changed += value;
        remove => Input.Changed -= value;
    }

    /// <inheritdoc cref="TextInput.Submitted"/>
    public event Action<string>? Submitted
    {
        add => Input.Submitted += value;
        remove => Input.Submitted -= value;
    }

    /// <summary>For the rest of its settings: <c>Input = { CharacterLimit = 20 }</c>.</summary>
    public TextInput Input { get; }

    public string Text { get => Input.Text; set => Input.Text = value; }

    public string Title { get => title.Text; set => (title.Text, title.Active) = (value, !string.IsNullOrEmpty(value)); }

    /// <summary>What is wrong with the text. It goes as soon as the text changes.</summary>
    public string? Error
    {
        get => ErrorLine.Active ? error.Text : null;
        set
        {
            (error.Text, ErrorLine.Active) = (value, !string.IsNullOrEmpty(value));
            ShowFrame();
            frame.KillTweens(complete: true);
            if (ErrorLine.ActiveInTree)
                frame.PunchPosition(new(Gap.Small, 0), Motion.Entrance).InRealTime();
        }
    }

    protected Row ErrorLine { get; }

    protected override void OnEnable() => OnInteractableChanged();

    protected override void OnInteractableChanged() => frame.Opacity = InteractableInTree ? 1 : Palette.DisabledOpacity;

    private void ShowFrame() =>
        frame.Border = ErrorLine.Active ? (Palette.Pomegranate, 4) : Input.HasFocus ? (Palette.Turquoise, 4) : (Palette.Line, 3);
}
