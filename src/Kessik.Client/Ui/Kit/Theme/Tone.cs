using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>What a piece means, from which its colours follow.</summary>
public enum Tone
{
    /// <summary>Ivory: ordinary text and icons.</summary>
    Plain,

    /// <summary>Gold: the one main action, coins, my seat.</summary>
    Primary,

    /// <summary>Turquoise: second actions, the citizens.</summary>
    Secondary,

    /// <summary>Green: confirmation, online.</summary>
    Confirm,

    /// <summary>Pomegranate: refusal, danger, the rizov.</summary>
    Danger,

    /// <summary>Violet: the independent side, rare things.</summary>
    Special,

    /// <summary>Indigo and mist: what should not draw the eye.</summary>
    Quiet,
}

/// <summary>The colours of one tone.</summary>
/// <param name="Accent">Text, icons and lines on a dark wall.</param>
/// <param name="Top">The top of a glazed face, which runs down to <paramref name="Bottom"/>.</param>
/// <param name="Lip">The edge under that face.</param>
/// <param name="Lettering">Text and icons on that face.</param>
public sealed record Shades(Color Accent, Color Top, Color Bottom, Color Lip, Color Lettering)
{
    public static readonly Shades Disabled = Glaze(Color.Hex(0x666e94), 0x626a8c, 0x484f70, 0x2c3150, Color.Hex(0xb4bad4));

    private static readonly Dictionary<Tone, Shades> ByTone = new()
    {
        [Tone.Plain] = Glaze(Palette.Ivory, 0xfff6e3, 0xf0dcb4, 0xb39a68, Palette.Night),
        [Tone.Primary] = Glaze(Palette.Gold, 0xffd875, 0xeb9c22, 0xa8630c, Palette.Walnut),
        [Tone.Secondary] = Glaze(Color.Hex(0x38d3c8), 0x30c9bf, 0x11888a, 0x0a5c60, Palette.Ivory),
        [Tone.Confirm] = Glaze(Color.Hex(0x4fd08f), 0x4fd08f, 0x21955c, 0x166b42, Palette.Ivory),
        [Tone.Danger] = Glaze(Color.Hex(0xff6f8d), 0xf0587a, 0xb72448, 0x7c1430, Palette.Ivory),
        [Tone.Special] = Glaze(Color.Hex(0xb893ff), 0xb088fa, 0x7345cf, 0x47258f, Palette.Ivory),
        [Tone.Quiet] = Glaze(Palette.Mist, 0x4353a3, 0x2b3878, 0x141b48, Palette.Ivory),
    };

    /// <summary>Pale letters need a rim to stand out on the bright glaze.</summary>
    public TextOutline? LetteringRim => Lettering == Palette.Ivory ? new(Color.Lerp(Bottom, Lip, 0.6f), 2.5f) : null;

    public static Shades Of(Tone tone) => ByTone[tone];

    /// <summary>The colours of a control of that tone in that state.</summary>
    public static Shades Of(Tone tone, ControlState state) => state switch
    {
        ControlState.Disabled => Disabled,
        ControlState.Hovered => Of(tone).Brightened(),
        _ => Of(tone),
    };

    private Shades Brightened() => this with { Top = Lighter(Top), Bottom = Lighter(Bottom) };

    private static Color Lighter(Color color) => Color.Lerp(color, Color.White, 0.16f);

    private static Shades Glaze(Color accent, uint top, uint bottom, uint lip, Color lettering) =>
        new(accent, Color.Hex(top), Color.Hex(bottom), Color.Hex(lip), lettering);
}
