namespace Kessik.Client.Ui.Kit;

/// <summary>The colours of the tea house. Screens choose a <see cref="Tone"/>; only the kit's pieces name these.</summary>
public static class Palette
{
    /// <summary>How faint a disabled control is, unless it has a glaze to turn grey.</summary>
    public const float DisabledOpacity = 0.45f;

    public static readonly Color Ink = Color.Hex(0x0b1026);
    public static readonly Color Night = Color.Hex(0x151d45);
    public static readonly Color Panel = Color.Hex(0x212c63);
    public static readonly Color Line = Color.Hex(0x3a468c);
    public static readonly Color Gold = Color.Hex(0xf4b73f);
    public static readonly Color Turquoise = Color.Hex(0x1fb5ad);
    public static readonly Color Pomegranate = Color.Hex(0xd8385a);
    public static readonly Color Violet = Color.Hex(0x9b6cf0);
    public static readonly Color Green = Color.Hex(0x3fbf7f);
    public static readonly Color Ivory = Color.Hex(0xfff6e3);
    public static readonly Color Mist = Color.Hex(0x9aa6d8);

    /// <summary>Lettering on gold.</summary>
    public static readonly Color Walnut = Color.Hex(0x4a2600);

    /// <summary>The pale yellow of a clan tag's time that runs, and the red of one in its penalty.</summary>
    public static readonly Color Primrose = Color.Hex(0xf4e88f);
    public static readonly Color Vermilion = Color.Hex(0xff4031);

    /// <summary>
    /// The networks' own colours, which their icons keep: the camera's dawn from saffron through rose to iris, the paper
    /// plane's sky, and the rounded R's amethyst.
    /// </summary>
    public static readonly Color Saffron = Color.Hex(0xf6b33c);
    public static readonly Color Rose = Color.Hex(0xe0407a);
    public static readonly Color Iris = Color.Hex(0x7a4ae0);
    public static readonly Color Sky = Color.Hex(0x2aa3df);
    public static readonly Color Amethyst = Color.Hex(0x8c3fd8);

    /// <summary>What covers a screen behind a popup.</summary>
    public static readonly Color Dimmer = Ink.WithAlpha(0.75f);

    /// <summary>The thin gold line around bars and banners.</summary>
    public static readonly Color Trim = Gold.WithAlpha(0.5f);
}
