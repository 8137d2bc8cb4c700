using System.Text.Json;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>Finds the file behind each of the kit's pictures.</summary>
public static class KitArt
{
    public static Sprite Of(Glyph glyph) => Resources.Load<Sprite>($"Art/Icons/{FileName(glyph)}");

    public static Sprite Of(Emblem emblem) => Resources.Load<Sprite>($"Art/Emblems/{FileName(emblem)}");

    public static Sprite Of(Scenery scenery) => Resources.Load<Sprite>($"Art/Scenery/{FileName(scenery)}");

    internal static string FileName(Enum member) => JsonNamingPolicy.KebabCaseLower.ConvertName(member.ToString());
}

/// <summary>What an icon shows. A glyph, an emblem or any sprite converts to it; only a glyph takes a tint.</summary>
public readonly record struct Symbol(Sprite Sprite, bool TakesTint)
{
    public static implicit operator Symbol(Glyph glyph) => new(KitArt.Of(glyph), TakesTint: true);

    public static implicit operator Symbol(Emblem emblem) => new(KitArt.Of(emblem), TakesTint: false);

    public static implicit operator Symbol(Sprite sprite) => new(sprite, TakesTint: false);
}
