namespace Kessik.Client.Ui.Kit;

/// <summary>A title on a glazed band. It widens with the title, up to what a dialog has room for.</summary>
public sealed class Ribbon : Stack
{
    private readonly Surface band = new(new RibbonLook(Shades.Disabled));
    private readonly Heading title;

    public Ribbon(Heading title, Tone tone = Tone.Secondary)
    {
        this.title = title.Lines(1);
        (MinSize, MaxSize, Height, Padding) = (new(520, 0), new(670, float.PositiveInfinity), 104, new(56, 0));
        Add([band.Fill().Floating(), title]);
        Tone = tone;
    }

    public Tone Tone
    {
        get;
        set
        {
            var shades = Shades.Of(field = value);
            (band.Look, title.Color, title.Outline) = (new RibbonLook(shades), shades.Lettering, shades.LetteringRim);
        }
    }
}
