using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A word on a small pill: a role, a discount, "new".</summary>
public sealed class Chip : Row
{
    private readonly Box pill = new(Color.Clear, Corner.Round);
    private readonly Caption caption = new Caption().Lines(1);
    private readonly Icon icon;

    public Chip(string text = "", Tone tone = Tone.Secondary, Symbol? symbol = null) : base(Gap.Tiny)
    {
        icon = new(symbol, Extent.Tiny);
        this.Tall(Extent.Small).Padded(Gap.Medium, 0).Holding(pill.Fill().Floating(), icon, caption);
        (Text, Tone) = (text, tone);
    }

    public string Text { get => caption.Text; set => caption.Text = value; }

    public Tone Tone
    {
        get => caption.Tone;
        set
        {
            (caption.Tone, icon.Tone) = (value, value);
            (pill.Color, pill.Border) = (Color.Lerp(Palette.Ink, caption.Color, 0.16f), (caption.Color.WithAlpha(0.6f), 2));
        }
    }
}

/// <summary>A dot and a word: online, offline, in a match.</summary>
public sealed class StatusLine : Row
{
    private readonly Box dot = new(Color.Clear, Corner.Round);
    private readonly Caption caption = new Caption().Lines(1);

    public StatusLine(string text = "", Tone tone = Tone.Quiet) : base(Gap.Small) =>
        this.Holding(dot.Sized(18), caption).Show(text, tone);

    public void Show(string text, Tone tone) => (caption.Text, dot.Color) = (text, Shades.Of(tone).Accent);
}

/// <summary>An icon and a number: cups, a reward, a cost.</summary>
public class Quantity : Row
{
    private readonly Icon icon;

    public Quantity(Symbol symbol, long amount = 0, Tone tone = Tone.Plain) : base(Gap.Tiny)
    {
        (icon, Counter) = (new(symbol, 48, tone), new(amount, tone));
        Add([icon, Counter]);
    }

    public Counter Counter { get; }

    public void Show(Symbol symbol, long amount) => (icon.Symbol, Counter.Value) = (symbol, amount);
}

/// <summary>A cost on a dark tag with a gold edge.</summary>
public sealed class PriceTag : Quantity
{
    public PriceTag(Emblem currency = Emblem.Coin, long amount = 0) : base(currency, amount)
    {
        (MinSize, Height, Padding) = (new(160, 0), 64, new(0, Gap.Small, 0, Gap.Medium));
        new Box(Palette.Ink, Corner.Round) { Border = (Palette.Gold, 3) }.Fill().Floating().With(Add).SendToBack();
    }
}

/// <summary>A number on the eight-pointed star: a seat, a level, a rank.</summary>
public sealed class Seal : Stack
{
    private readonly Label label = new() { FontWeight = FontWeight.Black, Color = Palette.Walnut, Wraps = false };

    public Seal(int number = 0, float side = Extent.Medium)
    {
        (Size, label.FontSize, Number) = (new(side), Math.Max(TypeScale.Least, side * 0.46f), number);
        Add([new Icon(Emblem.Seal, side), label]);
    }

    public int Number { get; set => label.Text = Persian.Digits(field = value); }

    /// <summary>The colour of the number.</summary>
    public Color NumberColor { get => label.Color; set => label.Color = value; }
}

/// <summary>A player's name, with the number of their seat at its right end.</summary>
public sealed class NamePlate : Node
{
    private const float SealSide = 66;

    private readonly Surface plate = new(LookOf(Tone.Quiet));
    private readonly Caption name = new Caption(tone: Tone.Plain).Lines(1);
    // A seat number is read from across the table, at a seat's smallest: ink on the gold star, the darkest lettering there is.
    private readonly Seal seal = new(side: SealSide) { NumberColor = Palette.Ink };
    private readonly Icon sealShade = new(Emblem.Seal, SealSide) { Color = Color.Black, Opacity = 0 };

    public NamePlate(int number = 0, string text = "")
    {
        this.Sized(200, 54).Holding(
            plate.Fill(new(0, 16, 0, 0)), name.Fill(new(0, 62, 0, 12)), seal.At(Anchor.Right), sealShade.At(Anchor.Right));
        (Number, Text, Tone) = (number, text, Tone.Quiet);
    }

    public int Number { get => seal.Number; set => seal.Number = value; }

    /// <summary>False hides the star, for one who has no seat number, such as the game master.</summary>
    public bool ShowsNumber { get => seal.Active; set => sealShade.Active = seal.Active = value; }

    /// <summary>The name alone, which greys out for a seat that is not in play just now.</summary>
    public Node NameText => name;

    /// <summary>
    /// A shadow over the star: it darkens the star and its number together, so that the number keeps its contrast, where
    /// fading the star would leave dark gold on dull gold.
    /// </summary>
    public Node NumberShade => sealShade;

    public string Text { get => name.Text; set => name.Text = value; }

    /// <summary>The tone of its edge.</summary>
    public Tone Tone { get; set => plate.Look = LookOf(field = value); }

    // Baked, because a plate is drawn again whenever the portrait beside it moves.
    private static PanelLook LookOf(Tone tone) => new(Palette.Ink, Palette.Ink, Shades.Of(tone).Top, Corner.Round);
}
