using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Player.Users.Names;

/// <summary>The looks of a golden name and of a plain one. A name's material is the rim around its letters.</summary>
public sealed record PlayerGoldenNameConfig
{
    /// <summary>The seconds that the colours take to go once round the corners.</summary>
    public float rotationDuration { get; init; } = 2;

    public Color normalColor { get; init; } = Shades.Of(Tone.Plain).Accent;
    public Color topLeft { get; init; } = Shades.Of(Tone.Plain).Accent;
    public Color topRight { get; init; } = Shades.Of(Tone.Primary).Top;
    public Color bottomRight { get; init; } = Shades.Of(Tone.Primary).Bottom;
    public Color bottomLeft { get; init; } = Shades.Of(Tone.Primary).Accent;

    public TextOutline? defaultMaterial { get; init; }
    public TextOutline? goldenMaterial { get; init; } = new(Shades.Of(Tone.Primary).Lettering, 3);

    // A name is bold wherever the kit shows one, so a golden name is a step heavier.
    public FontWeight normalFontStyle { get; init; } = FontWeight.Bold;
    public FontWeight goldenFontStyle { get; init; } = FontWeight.Black;
}
