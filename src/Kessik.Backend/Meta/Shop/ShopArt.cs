/*
 * Builds a fixed set of SVG documents as strings once, when the type is initialised, and keeps
 * them by name beside a SHA-256 digest of each. Draw fills the table. Svg, Page, Card, Tab,
 * Ribbon, Pill, Frame, Pile and Advert return finished documents, while Coin, Gem, Star, Note and
 * Tile return bare markup that has to be placed inside one. Later elements paint over earlier
 * ones, so the order of the markup in each body is part of the drawing.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kessik.Backend.Meta.Shop;

/// <summary>
/// The shop's pictures, drawn here as SVG in the tea house's colours: backgrounds with a tiled star ground, coins, gems, banknotes,
/// section icons, badges and the limited offers' frames. None holds a word: the texts come with the catalogue.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// These have to stay const: Coin and Gem use Gold and Turquoise as default parameter values,
    /// which C# only allows for constants.
    /// </summary>
    private const string Ink = "#0b1026", Night = "#151d45", Panel = "#212c63", Gold = "#f4b73f", Turquoise = "#1fb5ad",
        Pomegranate = "#d8385a", Violet = "#9b6cf0", Green = "#3fbf7f", Ivory = "#fff6e3", Mist = "#9aa6d8";

    /// <summary>Every picture by its name.</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = Draw();

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below All; above it, All would
    /// still be null and the type would fail to initialise. The hash covers the UTF-8 bytes of the
    /// whole document, so any change to a shared helper or colour changes the digest of each
    /// picture that uses it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Digests =
        All.ToDictionary(art => art.Key, art => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(art.Value))));

    /// <summary>What a picture's address follows: its drawing.</summary>
    public static string DigestOf(string name) => Digests[name];

    /// <summary>
    /// Runs as All's initialiser, before Digests has a value, so nothing called from here may use
    /// DigestOf.
    /// </summary>
    private static Dictionary<string, string> Draw()
    {
        // Entries are set through the indexer, here and below, so a repeated name silently
        // replaces the earlier picture instead of throwing.
        var art = new Dictionary<string, string>
        {
            ["page"] = Page(Night, Turquoise),
            ["page_gift"] = Page("#2a1745", Violet),
            ["card_currency"] = Card(Turquoise, "#0f4f5a"),
            ["card_daily"] = Card(Violet, "#2e1f5e"),
            ["card_limited"] = Card(Gold, "#5a2a16"),
            ["card_preview"] = Card(Pomegranate, "#3a1030", 480, 640),
            ["card_advert"] = Card(Green, "#14402c"),
            ["coin"] = Svg(96, 96, Coin(48, 48, 40)),
            ["gem"] = Svg(96, 96, Gem(48, 50, 40)),
            ["toman"] = Svg(96, 96, Note(48, 48, 1)),
            ["tab_on"] = Tab(Gold, Panel),
            ["tab_off"] = Tab(Mist, Night),
            ["sold_out"] = Ribbon(Pomegranate, 360, 96),
            ["button"] = Pill(Gold, Ivory, 320, 96),
            ["timer"] = Pill(Ink, Gold, 280, 72),
            ["timer_preview"] = Pill(Ink, Turquoise, 360, 88),
            ["turn"] = Pill(Panel, Gold, 120, 64),
            ["turn_preview"] = Pill(Panel, Turquoise, 140, 72),
            ["info"] = Svg(72, 72, $"""<circle cx="36" cy="36" r="32" fill="{Panel}" stroke="{Gold}" stroke-width="5"/><circle cx="36" cy="20" r="5" fill="{Ivory}"/><rect x="31" y="30" width="10" height="26" rx="5" fill="{Ivory}"/>"""),
            ["rotation"] = Svg(72, 72, $"""<circle cx="36" cy="36" r="32" fill="{Panel}"/><path d="M20 36a16 16 0 0 1 28-10" fill="none" stroke="{Gold}" stroke-width="6" stroke-linecap="round"/><path d="M52 36a16 16 0 0 1-28 10" fill="none" stroke="{Gold}" stroke-width="6" stroke-linecap="round"/><path d="M44 18l8 8-10 3z" fill="{Gold}"/><path d="M28 54l-8-8 10-3z" fill="{Gold}"/>"""),
            ["item_frame"] = Frame(Panel, Gold),
            ["item_amount"] = Pill(Ink, Gold, 120, 48),
        };
        // The names are those that the badges in ShopCatalogue carry, after a "badge_" prefix; a
        // new badge there needs its pair here to have a picture.
        foreach (var (badge, colour) in new[] { ("best_seller", Pomegranate), ("best_value", Green), ("discount", Gold), ("supporter", Violet) })
            art[$"badge_{badge}"] = Ribbon(colour, 200, 64);
        // Each body is a function of a colour because it is drawn twice, once for each state of
        // the tab. In "currency" the colour reaches only the coin's face and the gem's fill; the
        // coin's rim, ring and star keep their own.
        foreach (var (section, body) in new (string, Func<string, string>)[]
        {
            ("limited", colour => Star(48, 48, 34, colour)),
            ("daily", colour => $"""<rect x="18" y="22" width="60" height="56" rx="10" fill="none" stroke="{colour}" stroke-width="7"/><path d="M18 38H78M34 14V30M62 14V30" stroke="{colour}" stroke-width="7" stroke-linecap="round"/>"""),
            ("currency", colour => Coin(40, 54, 24, colour) + Gem(62, 40, 22, colour)),
            ("season", colour => $"""<path d="M24 80V20H72L62 36 72 52H24" fill="none" stroke="{colour}" stroke-width="7" stroke-linejoin="round"/>"""),
        })
        {
            // Gold and Mist are also the edges of "tab_on" and "tab_off", so an icon matches the
            // tab of the same state.
            art[$"icon_{section}_on"] = Svg(96, 96, body(Gold));
            art[$"icon_{section}_off"] = Svg(96, 96, body(Mist));
        }

        // Gives coins_1 to coins_4 and gems_1 to gems_4. Pile has radii for these four sizes only.
        for (var size = 1; size <= 4; size++)
        {
            // The lambda is needed because Coin has a fourth, optional parameter, so the method
            // itself does not convert to Pile's three-argument delegate.
            art[$"coins_{size}"] = Pile(size, (x, y, r) => Coin(x, y, r));
            art[$"gems_{size}"] = Pile(size, (x, y, r) => Gem(x, y, r));
        }

        // What an offer of several goods shows on its card: a chest with a coin and a gem on its lid.
        art["offer_chest"] = Svg(200, 190, $"""
            <ellipse cx="100" cy="176" rx="82" ry="10" fill="{Ink}" opacity="0.45"/>
            <rect x="28" y="86" width="144" height="86" rx="12" fill="#7a3f18"/>
            <path d="M28 94Q28 44 100 44Q172 44 172 94Z" fill="#a85a24"/>
            <path d="M40 88Q42 56 100 56Q158 56 160 88" fill="none" stroke="{Ivory}" stroke-width="5" opacity="0.15"/>
            <rect x="28" y="84" width="144" height="14" fill="{Gold}"/>
            <rect x="50" y="58" width="14" height="114" fill="{Gold}"/><rect x="136" y="58" width="14" height="114" fill="{Gold}"/>
            <rect x="84" y="80" width="32" height="38" rx="7" fill="{Gold}"/><circle cx="100" cy="96" r="6" fill="#5a2a16"/>
            <rect x="97" y="98" width="6" height="12" rx="3" fill="#5a2a16"/>
            {Coin(72, 38, 20)}{Gem(128, 36, 20)}{Star(164, 30, 12, Ivory)}{Star(36, 46, 8, Ivory)}
            """);

        art["advert_coin"] = Advert(Coin(100, 90, 44));
        art["advert_gem"] = Advert(Gem(100, 92, 44));

        // The occasional offer's popup and home icon, and the starter pack's banner about rewards in other games.
        art["offer_background"] = Card(Gold, "#3a1030", 640, 880);
        // The gem comes second so that it lies on top of the star.
        art["offer_icon"] = Svg(96, 96, Star(48, 48, 40, Gold) + Gem(48, 50, 20, Pomegranate));
        // Ribbon returns a finished document that stars cannot be added to, so its outline is
        // written out here, with the numbers it would give for 360 by 72.
        art["offer_title"] = Svg(360, 72, $"""
            <path d="M0 8H360L342 36 360 64H0L18 36Z" fill="{Pomegranate}"/>{Star(120, 36, 16, Gold)}{Star(180, 36, 24, Gold)}{Star(240, 36, 16, Gold)}
            """);
        art["offer_title_bg"] = Pill(Ink, Gold, 440, 104);
        art["starter_other_games"] = Svg(480, 144, $"""
            <rect x="4" y="4" width="472" height="136" rx="32" fill="{Panel}" stroke="{Turquoise}" stroke-width="5"/>
            {Coin(96, 72, 34)}{Gem(196, 74, 34)}{Star(296, 72, 34, Violet)}
            <path d="M356 72H432M408 48L432 72 408 96" fill="none" stroke="{Ivory}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>
            """);
        return art;
    }

    /// <summary>
    /// Writes a coordinate with at most two decimals and always a point: 52.8 gives "52.8" and 48
    /// gives "48". With the current culture a decimal comma could get in, and SVG would read "52,8"
    /// as two numbers.
    /// </summary>
    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The body and defs go in as they are, without escaping, so they must be well-formed markup
    /// already. The viewBox equals the size, so one unit in the body is one pixel at the picture's
    /// natural size.
    /// </summary>
    private static string Svg(int width, int height, string body, string defs = "") => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}"><defs>{defs}</defs>{body}</svg>
        """;

    /// <summary>
    /// One four-pointed star for each tile. With size 60 the half is 30, so the points lie at 4 and
    /// 56 and the inner corners at 23 and 37. The halves are integer divisions, so an odd size
    /// would put the star off centre. The id must be the one that the caller's url(#...) names, or
    /// the fill finds no pattern.
    /// </summary>
    private static string Tile(string id, string colour, int size = 60) => $"""
        <pattern id="{id}" width="{size}" height="{size}" patternUnits="userSpaceOnUse"><path d="M{size / 2} 4L{(size / 2) + 7} {(size / 2) - 7} {size - 4} {size / 2} {(size / 2) + 7} {(size / 2) + 7} {size / 2} {size - 4} {(size / 2) - 7} {(size / 2) + 7} 4 {size / 2} {(size / 2) - 7} {(size / 2) - 7}Z" fill="{colour}" opacity="0.14"/></pattern>
        """;

    /// <summary>
    /// The first path darkens what lies outside the arch and the second strokes the same curve, so
    /// their numbers must change together. They are written for 540 by 960 and do not follow a new
    /// size.
    /// </summary>
    private static string Page(string wall, string trim) => Svg(540, 960, $"""
        <rect width="540" height="960" fill="url(#wall)"/><rect width="540" height="960" fill="url(#tile)"/>
        <path d="M0 0H540V960H500V340Q500 190 270 56 40 190 40 340V960H0Z" fill="{Ink}" opacity="0.35"/>
        <path d="M40 960V340Q40 190 270 56 500 190 500 340V960" fill="none" stroke="{trim}" stroke-width="6" opacity="0.55"/>
        <path d="M64 960V348Q64 212 270 88 476 212 476 348V960" fill="none" stroke="{Gold}" stroke-width="2" opacity="0.35"/>
        <circle cx="270" cy="150" r="14" fill="{Gold}" opacity="0.5"/>
        """, $"""<linearGradient id="wall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{wall}"/><stop offset="1" stop-color="{Ink}"/></linearGradient>{Tile("tile", trim)}""");

    /// <summary>
    /// Everything is inset from the given size, so the card can be drawn at any size well above the
    /// insets. At 320 by 400 the ground is 312 by 392 and the border 296 by 376, its stroke lying
    /// wholly on the ground.
    /// </summary>
    private static string Card(string edge, string ground, int width = 320, int height = 400) => Svg(width, height, $"""
        <rect x="4" y="4" width="{width - 8}" height="{height - 8}" rx="32" fill="url(#ground)"/>
        <rect x="4" y="4" width="{width - 8}" height="{height - 8}" rx="32" fill="url(#tile)"/>
        <rect x="24" y="20" width="{width - 48}" height="10" rx="5" fill="{Ivory}" opacity="0.1"/>
        <rect x="12" y="12" width="{width - 24}" height="{height - 24}" rx="26" fill="none" stroke="{edge}" stroke-width="6"/>
        """, $"""<linearGradient id="ground" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{ground}"/><stop offset="1" stop-color="{Ink}"/></linearGradient>{Tile("tile", edge, 48)}""");

    private static string Tab(string edge, string fill) => Svg(240, 96, $"""
        <rect x="4" y="8" width="232" height="84" rx="30" fill="{fill}"/><rect x="4" y="8" width="232" height="84" rx="30" fill="none" stroke="{edge}" stroke-width="5"/>
        <rect x="20" y="16" width="200" height="14" rx="7" fill="{Ivory}" opacity="0.12"/>
        """);

    /// <summary>
    /// Both ends are notched 18 units deep at half height. For 200 by 64 the outline runs from 0,8
    /// to 200,8, in to 182,32, out to 200,56, back to 0,56 and in to 18,32.
    /// </summary>
    private static string Ribbon(string colour, int width, int height) => Svg(width, height, $"""
        <path d="M0 8H{width}L{width - 18} {height / 2} {width} {height - 8}H0L18 {height / 2}Z" fill="{colour}"/>
        <path d="M22 14H{width - 22}" stroke="{Ivory}" stroke-width="4" opacity="0.35" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The corner radius is half the inner height, which makes the ends semicircles: a height of 96
    /// gives 45. The inset of 3 leaves room for the outer half of the 4-wide stroke, which would
    /// otherwise be cut off at the picture's edge.
    /// </summary>
    private static string Pill(string fill, string edge, int width, int height) => Svg(width, height, $"""
        <rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="{(height - 6) / 2}" fill="{fill}" stroke="{edge}" stroke-width="4"/>
        """);

    private static string Frame(string fill, string edge) => Svg(200, 200, $"""
        <rect x="6" y="6" width="188" height="188" rx="36" fill="{fill}"/><rect x="6" y="6" width="188" height="188" rx="36" fill="url(#tile)"/>
        <rect x="14" y="14" width="172" height="172" rx="30" fill="none" stroke="{edge}" stroke-width="5"/>
        """, Tile("tile", edge, 40));

    /// <summary>
    /// The darker disc is drawn first and 0.12 of the radius lower, so only its lower edge shows,
    /// as the coin's thickness. The coin therefore reaches 1.12 r below its centre: Coin(48, 48,
    /// 40) ends at 92.8, inside a picture of 96.
    /// </summary>
    private static string Coin(double x, double y, double r, string colour = Gold) => $"""
        <circle cx="{N(x)}" cy="{N(y + (r * 0.12))}" r="{N(r)}" fill="#a86b12"/><circle cx="{N(x)}" cy="{N(y)}" r="{N(r)}" fill="{colour}"/>
        <circle cx="{N(x)}" cy="{N(y)}" r="{N(r * 0.74)}" fill="none" stroke="#c98a1c" stroke-width="{N(r * 0.1)}"/>
        {Star(x, y, r * 0.48, "#c98a1c")}
        """;

    /// <summary>
    /// The shape is not centred on y: it reaches from 0.85 r above to r below, so Gem(48, 50, 40)
    /// spans 16 to 90. The second path draws the facets from the same fractions as the outline, so
    /// the two must change together.
    /// </summary>
    private static string Gem(double x, double y, double r, string colour = Turquoise) => $"""
        <path d="M{N(x - r)} {N(y - (r * 0.35))}L{N(x - (r * 0.5))} {N(y - (r * 0.85))}H{N(x + (r * 0.5))}L{N(x + r)} {N(y - (r * 0.35))}L{N(x)} {N(y + r)}Z" fill="{colour}"/>
        <path d="M{N(x - r)} {N(y - (r * 0.35))}H{N(x + r)}M{N(x - (r * 0.5))} {N(y - (r * 0.85))}L{N(x - (r * 0.3))} {N(y - (r * 0.35))} {N(x)} {N(y + r)} {N(x + (r * 0.3))} {N(y - (r * 0.35))} {N(x + (r * 0.5))} {N(y - (r * 0.85))}" fill="none" stroke="{Ivory}" stroke-width="{N(r * 0.08)}" opacity="0.55" stroke-linejoin="round"/>
        """;

    /// <summary>
    /// An eight-pointed star: 16 corners, 22.5 degrees apart, alternate between r and 0.45 r. The
    /// cosine is subtracted because y grows downwards in SVG, so corner 0 is at the top and the
    /// rest follow clockwise. Star(48, 48, 40) starts at 48,8 and goes on to 54.89,31.37.
    /// </summary>
    private static string Star(double x, double y, double r, string colour)
    {
        var points = Enumerable.Range(0, 16).Select(i =>
        {
            var radius = i % 2 == 0 ? r : r * 0.45;
            var angle = Math.PI * i / 8;
            return $"{N(x + (radius * Math.Sin(angle)))} {N(y - (radius * Math.Cos(angle)))}";
        });
        return $"""<path d="M{string.Join("L", points)}Z" fill="{colour}"/>""";
    }

    /// <summary>
    /// The note is drawn around 0,0 and then moved, so the scale works about its own centre. At
    /// scale 1 it is 80 by 48.
    /// </summary>
    private static string Note(double x, double y, double scale) => $"""
        <g transform="translate({N(x)} {N(y)}) scale({N(scale)})"><rect x="-40" y="-24" width="80" height="48" rx="8" fill="{Green}"/>
        <rect x="-32" y="-16" width="64" height="32" rx="5" fill="none" stroke="{Ivory}" stroke-width="3" opacity="0.7"/>
        <circle r="10" fill="{Ivory}" opacity="0.8"/></g>
        """;

    /// <summary>
    /// A heap that grows with the package: rows of one, two, three and four pieces, the widest at the bottom. The fewer the
    /// pieces, the larger each, so that a small package's picture fills its place as a large one's does.
    /// </summary>
    private static string Pile(int size, Func<double, double, double, string> piece)
    {
        // The bottom row is (size - 1) * 1.77 r + 2 r wide: 104, about 143, 166 and 190 for sizes
        // 1 to 4, within the picture's 200. A size above 4 would also get 26 and overflow, as five
        // in a row need about 236.
        var r = size switch { 1 => 52.0, 2 => 38.0, 3 => 30.0, _ => 26.0 };
        var pieces = new List<string>();
        // Row 0 is the bottom one and is added first, so each higher row paints over the one
        // beneath it.
        for (var row = 0; row < size; row++)
        {
            var inRow = size - row;
            // Spreads the row evenly about x = 100. Three pieces of radius 30 stand at 46.9, 100
            // and 153.1; the step of 1.77 r is less than a diameter, so neighbours overlap. The
            // division by 2.0 matters: with integers a row of two would get offsets 0 and 1
            // instead of -0.5 and 0.5 and lean to the right.
            for (var i = 0; i < inRow; i++)
                pieces.Add(piece(100 + ((i - ((inRow - 1) / 2.0)) * r * 1.77), 156 - (r * 1.1) - (row * r * 1.15), r));
        }

        return Svg(200, 170, $"""<ellipse cx="100" cy="156" rx="86" ry="10" fill="{Ink}" opacity="0.45"/>{string.Concat(pieces)}""");
    }

    /// <summary>
    /// The prize is markup in this picture's 200 by 170 coordinates, not a finished document. It
    /// goes between the panel and the play button, so the button covers whatever reaches the lower
    /// right corner.
    /// </summary>
    private static string Advert(string prize) => Svg(200, 170, $"""
        <rect x="10" y="10" width="180" height="150" rx="28" fill="{Panel}"/>
        {prize}
        <circle cx="150" cy="128" r="26" fill="{Pomegranate}"/><path d="M142 114L164 128 142 142Z" fill="{Ivory}"/>
        """);
}
