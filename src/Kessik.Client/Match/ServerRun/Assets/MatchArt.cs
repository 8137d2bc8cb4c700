using System.Globalization;
using Kessik.Client.Player.Themes;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>
/// The table's own pieces of art that its containers hand out: drawn here as small SVGs in the game's colours, in the new
/// theme with tile points and a lantern glow, in the old one flat and plain, and animated as rigs over the shared pictures.
/// </summary>
public static class MatchArt
{
    // The game's colours as the pictures write them.
    public static readonly string Ivory = ArtInk.Ivory, Ink = ArtInk.Ink, Night = ArtInk.Night, Gold = ArtInk.Gold;
    public static readonly string Turquoise = ArtInk.Turquoise, Pomegranate = ArtInk.Pomegranate, Violet = ArtInk.Violet,
        Green = ArtInk.Green, Line = ArtInk.Line, Mist = ArtInk.Mist;

    /// <summary>The frame of a revealed role's label, in its side's colour: a banner 320 by 96.</summary>
    public static Sprite RoleBorder(string color, GamePlayTheme theme) => Sprite.FromSvg(theme == GamePlayTheme.New
        ? $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 96">
            <defs><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="{color}"/><stop offset="1" stop-color="{Night}"/></linearGradient></defs>
            <path d="M24 6H296L314 48L296 90H24L6 48Z" fill="url(#g)" stroke="{Gold}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M34 16H286L300 48L286 80H34L20 48Z" fill="none" stroke="{Ivory}" stroke-opacity=".35" stroke-width="2"/>
            <path d="M160 0L167 7L160 14L153 7Z M160 82L167 89L160 96L153 89Z" fill="{Gold}"/>
          </svg>
          """
        : $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 96">
            <rect x="4" y="4" width="312" height="88" rx="30" fill="{color}" stroke="{Ivory}" stroke-opacity=".6" stroke-width="4"/>
          </svg>
          """);

    /// <summary>A button's face in one colour, with its lip and highlight: 360 by 120, to be stretched sideways.</summary>
    public static Sprite ButtonFace(string color, GamePlayTheme theme) => Sprite.FromSvg(theme == GamePlayTheme.New
        ? $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 360 120">
            <rect x="4" y="14" width="352" height="102" rx="36" fill="{Ink}" fill-opacity=".55"/>
            <rect x="4" y="4" width="352" height="100" rx="36" fill="{color}"/>
            <rect x="16" y="10" width="328" height="40" rx="20" fill="{Ivory}" fill-opacity=".28"/>
            <rect x="4" y="4" width="352" height="100" rx="36" fill="none" stroke="{Gold}" stroke-opacity=".6" stroke-width="3"/>
          </svg>
          """
        : $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 360 120">
            <rect x="4" y="12" width="352" height="104" rx="30" fill="{Ink}" fill-opacity=".5"/>
            <rect x="4" y="4" width="352" height="100" rx="30" fill="{color}"/>
            <rect x="20" y="12" width="320" height="28" rx="14" fill="{Ivory}" fill-opacity=".18"/>
          </svg>
          """);

    /// <summary>The disc that a result's emblem stands on, 400 square, in the side's colour.</summary>
    public static Sprite ResultDisc(string color, GamePlayTheme theme)
    {
        var star = string.Join(' ', Enumerable.Range(0, 16).Select(i =>
        {
            var (radius, angle) = (i % 2 == 0 ? 196 : 160, Math.PI * i / 8);
            return string.Create(CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{radius * Math.Sin(angle):0.#} {-radius * Math.Cos(angle):0.#}");
        })) + "Z";
        return Sprite.FromSvg(theme == GamePlayTheme.New
            ? $"""
              <svg xmlns="http://www.w3.org/2000/svg" viewBox="-200 -200 400 400">
                <defs><radialGradient id="g"><stop offset="0" stop-color="{color}"/><stop offset="1" stop-color="{Night}"/></radialGradient></defs>
                <path d="{star}" fill="url(#g)" stroke="{Gold}" stroke-width="6" stroke-linejoin="round"/>
                <circle r="128" fill="none" stroke="{Ivory}" stroke-opacity=".4" stroke-width="3"/>
              </svg>
              """
            : $"""
              <svg xmlns="http://www.w3.org/2000/svg" viewBox="-200 -200 400 400">
                <circle r="180" fill="{color}" stroke="{Ivory}" stroke-opacity=".5" stroke-width="6"/>
              </svg>
              """);
    }

    public static Sprite Art(string path) => Resources.Load<Sprite>(path);

    public static Color Tint(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>
    /// A result: the side's emblem on its disc. A win spins the rays behind it and drops a crown on it; a loss dims it and
    /// lets it sink under a cross. The clip is named "win" or "lose".
    /// </summary>
    public static Rig ResultRig(string color, string emblem, bool isWin, GamePlayTheme theme)
    {
        const float Side = 640;
        var rig = new Rig(Side, Side)
            .Part("rays", Art("Art/Scenery/rays"), size: new(Side), tint: Tint(isWin ? Gold : Ink), opacity: isWin ? 0.9f : 0)
            .Part("disc", ResultDisc(color, theme), size: new(400))
            .Part("emblem", Art(emblem), on: "disc", size: new(220))
            .Part("crown", Art("Art/Emblems/crown"), on: "disc", at: new(0, 200), size: new(160), opacity: isWin ? 1 : 0)
            .Part("cross", Art("Art/Emblems/cross"), on: "disc", size: new(260), opacity: isWin ? 0 : 1);
        return isWin
            ? rig.Clip("win", 2.4f, clip => clip
                .Turn("rays", 0, (2.4f, 90f))
                .Scale("disc", 0, (0.45f, 1.12f), (0.7f, 1f))
                .MoveY("crown", 260, (0.6f, 260f), (1.0f, 0f))
                .Fade("crown", 0, (0.6f, 0f), (0.9f, 1f)))
            : rig.Clip("lose", 2.4f, clip => clip
                .Scale("disc", 0, (0.45f, 1.05f), (0.7f, 1f))
                .MoveY("disc", 0, (1.0f, 0f), (1.8f, -24f))
                .Fade("emblem", 1, (1.0f, 1f), (1.8f, 0.55f))
                .Fade("cross", 0, (1.0f, 0f), (1.4f, 1f))
                .Scale("cross", 1.6f, (1.0f, 1.6f), (1.4f, 1f)));
    }

    /// <summary>A mark that pulses over a seat while it is being chosen: the clip "select" loops.</summary>
    public static Rig PulseRig(string icon, string color, float side = 160, string clipName = "select")
    {
        var tint = Tint(color);
        return new Rig(side, side)
            .Part("glow", Art("Art/Scenery/glow"), size: new(side), tint: tint, opacity: 0.8f)
            .Part("icon", Art(icon), size: new(side * 0.55f), tint: tint)
            .Clip(clipName, 1.2f, clip => clip
                .Scale("glow", 0.85f, (0.6f, 1.1f), (1.2f, 0.85f))
                .Scale("icon", 1, (0.3f, 1.12f), (0.6f, 1f)));
    }

    /// <summary>
    /// A chooser's mark on the seat picked: a solid disc in the chooser's colour, ringed in gold, with its icon in ivory over a
    /// soft light, which reads over any face, plate or glow of the seat; the clip of that name pulses.
    /// </summary>
    public static Rig PickRig(string icon, string color, float side = 160, string clipName = "select")
    {
        var disc = Sprite.FromSvg($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <circle cx="50" cy="53" r="44" fill="{Ink}" fill-opacity=".5"/>
              <circle cx="50" cy="50" r="44" fill="{color}" stroke="{Gold}" stroke-width="6"/>
            </svg>
            """);
        return new Rig(side, side)
            .Part("glow", Art("Art/Scenery/glow"), size: new(side), tint: Tint(color), opacity: 0.8f)
            .Part("disc", disc, size: new(side * 0.62f))
            .Part("icon", Art(icon), size: new(side * 0.36f), tint: Tint(Ivory))
            .Clip(clipName, 1.2f, clip => clip
                .Scale("glow", 0.85f, (0.6f, 1.1f), (1.2f, 0.85f))
                .Scale("disc", 1, (0.3f, 1.08f), (0.6f, 1f))
                .Scale("icon", 1, (0.3f, 1.08f), (0.6f, 1f)));
    }

    /// <summary>A soft ring of light around a seat: the clip "glow" loops.</summary>
    public static Rig GlowRig(string color, float side = 260) => new Rig(side, side)
        .Part("glow", Art("Art/Scenery/glow"), size: new(side), tint: Tint(color))
        .Clip("glow", 1.6f, clip => clip
            .Fade("glow", 0.55f, (0.8f, 1f), (1.6f, 0.55f))
            .Scale("glow", 0.95f, (0.8f, 1.05f), (1.6f, 0.95f)));
}
