using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

public enum ButtonSize
{
    /// <summary>Inside a row of a list.</summary>
    Small,

    /// <summary>Two fit side by side in a dialog.</summary>
    Medium,
    Large,

    /// <summary>The one big button of a page.</summary>
    Hero,
}

/// <summary>A button with words, and perhaps an icon before them and a price above them. It widens with its text.</summary>
public class GameButton : KitButton
{
    private readonly Keycap cap;
    private readonly Row content;
    private readonly Label label = new() { FontWeight = FontWeight.ExtraBold, MaxLines = 1, MinFontSize = TypeScale.Least };
    private readonly Icon icon;
    private Spinner? spinner;
    private PriceTag? priceTag;

    public GameButton(Tone tone = Tone.Primary, string text = "", Action? clicked = null, ButtonSize size = ButtonSize.Medium)
        : base(clicked)
    {
        var (width, height, radius, fontSize) = size switch
        {
            ButtonSize.Small => (200, 92, Corner.Small, 36),
            ButtonSize.Medium => (320, 120, Corner.Medium, 44),
            ButtonSize.Large => (500, 132, Corner.Medium, 50),
            _ => (680, 180, Corner.Large, TypeScale.Headline),
        };
        (MinSize, Height, label.FontSize) = (new(width, 0), height, fontSize);
        icon = new(side: fontSize * 1.3f);
        content = new Row(Gap.Small) { icon, label }.Padded(radius, 0);
        cap = new Keycap(radius, size == ButtonSize.Small ? 8 : 10) { content }.Fill();
        Add(cap);
        (Text, Tone) = (text, tone);
    }

    public string Text { get => label.Text; set => (label.Text, label.Active) = (value, !string.IsNullOrEmpty(value)); }

    /// <summary>
    /// For a button of a width set from outside and no icon: its words take that width, less a narrower margin, and shrink to
    /// fit it rather than run past its edges when they are longer.
    /// </summary>
    public float FitsWordsIn
    {
        init => (label.Width, content.Padding) = (value - 2 * Gap.Small, new(Gap.Small, 0));
    }

    public Symbol? Icon { get => icon.Symbol; set => icon.Symbol = value; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            OnStateChanged(State);
        }
    }

    /// <summary>The colour of its words and icon in place of its tone's own; a disabled button keeps the disabled look.</summary>
    public Color? Lettering
    {
        get;
        set
        {
            field = value;
            OnStateChanged(State);
        }
    }

    /// <summary>What pressing it costs, on a tag at its top edge.</summary>
    public (Emblem Currency, long Amount)? Price
    {
        get;
        set
        {
            field = value;
            if (value is var (currency, amount))
            {
                priceTag ??= new PriceTag().At(Anchor.Top, Anchor.Bottom, 0, -Height / 9).Floating().With(cap.Add);
                priceTag.Show(currency, amount);
            }

            priceTag?.Active = value is not null;
        }
    }

    /// <summary>While its request is under way, it shows a spinner and ignores clicks.</summary>
    public bool IsBusy
    {
        get;
        set
        {
            field = value;
            spinner ??= new Spinner(Extent.Small).Floating().With(cap.Add);
            (spinner.Active, content.Opacity) = (value, value ? 0 : 1);
            OnStateChanged(State);
        }
    }

    protected override void OnClick()
    {
        if (!IsBusy)
            base.OnClick();
    }

    protected override void OnStateChanged(ControlState state)
    {
        var shades = Shades.Of(Tone, state);
        if (state != ControlState.Disabled && Lettering is { } lettering)
            shades = shades with { Lettering = lettering };
        cap.Show(shades, state);
        (label.Color, label.Outline) = (shades.Lettering, shades.LetteringRim);
        icon.Tint(shades.Lettering);
        icon.Greyscale = state == ControlState.Disabled;
        spinner?.Color = shades.Lettering;
    }
}
