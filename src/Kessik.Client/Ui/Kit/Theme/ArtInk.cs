namespace Kessik.Client.Ui.Kit;

/// <summary>The palette's colours as drawn art writes them into its pictures' markup.</summary>
public static class ArtInk
{
    public static readonly string Ink = Palette.Ink.ToHex(), Night = Palette.Night.ToHex(), Gold = Palette.Gold.ToHex(),
        Turquoise = Palette.Turquoise.ToHex(), Pomegranate = Palette.Pomegranate.ToHex(), Violet = Palette.Violet.ToHex(),
        Green = Palette.Green.ToHex(), Ivory = Palette.Ivory.ToHex(), Walnut = Palette.Walnut.ToHex(),
        Line = Palette.Line.ToHex(), Mist = Palette.Mist.ToHex();

    /// <summary>The networks' own colours, which the pictures of their icons keep.</summary>
    public static readonly string Saffron = Palette.Saffron.ToHex(), Rose = Palette.Rose.ToHex(), Iris = Palette.Iris.ToHex(),
        Sky = Palette.Sky.ToHex(), Amethyst = Palette.Amethyst.ToHex();
}
