/*
 * Builds three SVG banners as strings from constants and simple arithmetic. Tea, Saffron and
 * Pistachio each draw a motif and pass it with two colours to Banner, which adds the ground, the
 * tiles and the frame; Crocus and Nut draw the pieces that are repeated. The list is filled once,
 * when the class is initialised, and holds the same strings from then on.
 */
namespace Kessik.Backend.Meta.Adverts;

/// <summary>
/// The sponsors' banners that the match table shows, drawn here: a tea house's pot and glasses, a saffron field and a bowl
/// of pistachios, each 720 by 240 on a tiled ground, with no words (the sponsors are our own).
/// </summary>
public static class SponsorArt
{
    private const int Width = 720, Height = 240;

    public static IReadOnlyList<string> All { get; } = [Tea(), Saffron(), Pistachio()];

    /// <summary>
    /// SVG paints in document order, so the body comes last to lie over the ground, tiles and
    /// frame. The arguments enter the markup unescaped and must be valid there. The ids g and tile
    /// are the same in each banner, so each should stay a document of its own for its fills to
    /// resolve.
    /// </summary>
    private static string Banner(string ground, string edge, string body) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}">
          <defs>
            <linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{ground}"/><stop offset="1" stop-color="#0b1026"/></linearGradient>
            <pattern id="tile" width="60" height="60" patternUnits="userSpaceOnUse">
              <path d="M30 4L37 23 56 30 37 37 30 56 23 37 4 30 23 23Z" fill="{edge}" opacity="0.16"/>
            </pattern>
          </defs>
          <rect x="4" y="4" width="{Width - 8}" height="{Height - 8}" rx="36" fill="url(#g)"/>
          <rect x="4" y="4" width="{Width - 8}" height="{Height - 8}" rx="36" fill="url(#tile)"/>
          <rect x="14" y="14" width="{Width - 28}" height="{Height - 28}" rx="28" fill="none" stroke="{edge}" stroke-width="6"/>
          {body}
        </svg>
        """;

    /// <summary>
    /// Each group is drawn around its own origin, so the pot and the two glasses can be moved by
    /// their translate alone. In a glass the faint body comes first, with the tea painted over it.
    /// </summary>
    private static string Tea() => Banner("#146f74", "#f4b73f", """
        <g transform="translate(250 130)">
          <ellipse cx="0" cy="70" rx="150" ry="16" fill="#0b1026" opacity="0.5"/>
          <path d="M-70-20Q-70-70 0-74 70-70 70-20L62 48Q0 70-62 48Z" fill="#fff6e3"/>
          <path d="M-62 0Q0 18 62 0" fill="none" stroke="#1fb5ad" stroke-width="10"/>
          <path d="M-62 22Q0 40 62 22" fill="none" stroke="#d8385a" stroke-width="6"/>
          <path d="M66-10Q120-30 132-70" fill="none" stroke="#fff6e3" stroke-width="16" stroke-linecap="round"/>
          <path d="M-68-6Q-118 -6-112 30-106 60-64 40" fill="none" stroke="#fff6e3" stroke-width="12"/>
          <path d="M-22-78Q0-100 22-78Z" fill="#f4b73f"/><circle cx="0" cy="-98" r="10" fill="#f4b73f"/>
          <path d="M120-92Q108-112 124-128M140-86Q128-106 144-122" fill="none" stroke="#fff6e3" stroke-width="5" opacity="0.6" stroke-linecap="round"/>
        </g>
        <g transform="translate(500 150)">
          <path d="M-34-50H34L26 40Q0 52-26 40Z" fill="#fff6e3" opacity="0.35"/>
          <path d="M-30-20H30L24 38Q0 48-24 38Z" fill="#b3261e"/>
          <ellipse cx="0" cy="48" rx="52" ry="10" fill="#f4b73f"/>
        </g>
        <g transform="translate(610 160)">
          <path d="M-28-40H28L22 30Q0 40-22 30Z" fill="#fff6e3" opacity="0.35"/>
          <path d="M-25-12H25L20 28Q0 36-20 28Z" fill="#c2410c"/>
          <ellipse cx="0" cy="38" rx="44" ry="9" fill="#f4b73f"/>
        </g>
        """);

    /// <summary>
    /// Seven flowers stand 88 apart, from x 100 to 628, alternating between y 150 and 180 and
    /// cycling through scales 0.8, 0.95 and 1.1. For i = 5 that gives 540, 180 and 1.1.
    /// </summary>
    private static string Saffron() => Banner("#4b2a8f", "#f4b73f", string.Concat(
        Enumerable.Range(0, 7).Select(i => Crocus(100 + (i * 88), 150 + (i % 2 * 30), 0.8 + (i % 3 * 0.15)))));

    /// <summary>
    /// The origin is where the petals meet the stem, which runs 70 down. Translate is written
    /// before scale, so x and y stay in banner units whatever the flower's size.
    /// </summary>
    private static string Crocus(double x, double y, double scale) => $"""
        <g transform="translate({x} {y}) scale({scale})">
          <path d="M0 70Q-4 30 0 0" stroke="#3fbf7f" stroke-width="6" fill="none"/>
          <path d="M-4 70Q-30 40-26 10M4 70Q30 40 26 10" stroke="#3fbf7f" stroke-width="4" fill="none"/>
          <path d="M0 0Q-34-20-20-62Q-4-46 0 0Z" fill="#9b6cf0"/>
          <path d="M0 0Q34-20 20-62Q4-46 0 0Z" fill="#9b6cf0"/>
          <path d="M0 0Q-14-40 0-74Q14-40 0 0Z" fill="#b794ff"/>
          <path d="M-2-10Q-18-40-26-52M2-10Q18-40 26-52M0-10V-56" stroke="#d8385a" stroke-width="4" fill="none" stroke-linecap="round"/>
        </g>
        """;

    /// <summary>
    /// The nuts follow the bowl in the markup and so lie over its rim. Their x runs from -150 to
    /// 154 about the bowl's centre, y steps through -22, -36 and -50, and the remainder gives an
    /// uneven tilt from -40 to 39 degrees: i = 3 gives 111 % 80 - 40 = -9.
    /// </summary>
    private static string Pistachio() => Banner("#2f6b3a", "#fff6e3", $"""
        <g transform="translate(360 150)">
          <ellipse cx="0" cy="56" rx="200" ry="18" fill="#0b1026" opacity="0.5"/>
          <path d="M-190-10H190Q180 60 0 64-180 60-190-10Z" fill="#1fb5ad"/>
          <path d="M-190-10H190" stroke="#f4b73f" stroke-width="10" stroke-linecap="round"/>
          <path d="M-150 20Q0 44 150 20" fill="none" stroke="#fff6e3" stroke-width="5" opacity="0.6"/>
          {string.Concat(Enumerable.Range(0, 9).Select(i => Nut(-150 + (i * 38), -22 - (i % 3 * 14), (i * 37) % 80 - 40)))}
        </g>
        """);

    /// <summary>
    /// The nut is centred on 0, 0, so the rotation turns it in place rather than swinging it round
    /// the bowl.
    /// </summary>
    private static string Nut(double x, double y, double turn) => $"""
        <g transform="translate({x} {y}) rotate({turn})">
          <ellipse rx="22" ry="15" fill="#e9d6a8"/>
          <path d="M-14 0Q0-12 14 0Q0 10-14 0Z" fill="#8fbf3f"/>
          <path d="M-22 0Q0-4 22 0" stroke="#b08c55" stroke-width="2" fill="none"/>
        </g>
        """;
}
