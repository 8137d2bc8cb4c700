/*
 * Draws the supporters' pictures as SVG text and hands them to Images, whose results go into the
 * JSON records that the routes of Supporters answer with. Four lazy arrays start the work: types
 * through TypeRecord, mention types and reactions through Signs, and the popup's entries through
 * Info. The drawing methods turn a Metal's three colours and a size into markup, and Svg wraps it
 * into a complete document. The finished arrays are the shared state, so callers receive deep
 * copies of them. Slugs, tiers, metals and order come from SupporterRules.
 */
using System.Text.Json.Nodes;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>
/// The pictures of supporters, drawn here and served as the backend's images: each support type's themes in its metal, the
/// mention types' and reactions' icons, and the support-info popup's pictures. Each is drawn the first time it is asked for.
/// </summary>
public sealed class SupporterArt(Images images)
{
    /// <summary>
    /// Lazy runs its factory once even when several requests ask together, but it also keeps an
    /// exception: if a picture cannot be published, each later call throws the same one until a new
    /// instance is made. The factory stands in a field initializer, which cannot reach instance
    /// members, so TypeRecord and the other helpers are static and take images as an argument.
    /// </summary>
    private readonly Lazy<JsonArray> types = new(() => [.. SupporterRules.Types.Select(type => (JsonNode)TypeRecord(images, type))]);
    private readonly Lazy<JsonArray> mentionTypes = new(() => Signs(images, SupporterRules.MentionTypes, MentionIcon));
    private readonly Lazy<JsonArray> reactions = new(() => Signs(images, SupporterRules.Reactions, ReactionIcon));
    /// <summary>
    /// The entries follow the order of SupporterRules.Types. The switch binds tighter than the plus
    /// sign, so it picks only the ending of the sentence: tier 1 names the supporters' list, tier 2
    /// adds the match search page, and any other tier adds the main page too.
    /// </summary>
    private readonly Lazy<JsonArray> infos = new(() =>
    [
        .. SupporterRules.Types.Select(type => (JsonNode)new JsonObject
        {
            ["image_url"] = images.PublishSvg(Info(type)),
            ["description"] = $"{type.Name}: شعاری تا {Persian(type.LongestMotto)} حرف" + type.Tier switch
            {
                1 => "، روی بنر فهرست حامی‌ها.",
                2 => "، روی فهرست حامی‌ها و صفحهٔ جست‌وجوی بازی.",
                _ => "، روی فهرست حامی‌ها، صفحهٔ جست‌وجو و صفحهٔ اصلی بازی.",
            },
            ["support_type"] = type.Slug,
        }),
    ]);

    /// <summary>
    /// A JsonNode can have only one parent. Without the copy, putting the same array into a second
    /// answer would throw, as Configuration would do with Infos on its second call, and a caller's
    /// change would stay in the shared array.
    /// </summary>
    public JsonArray Types() => (JsonArray)types.Value.DeepClone();

    public JsonArray MentionTypes() => (JsonArray)mentionTypes.Value.DeepClone();

    public JsonArray Reactions() => (JsonArray)reactions.Value.DeepClone();

    public JsonArray Infos() => (JsonArray)infos.Value.DeepClone();

    /// <summary>
    /// The Persian digits stand in one unbroken run from '۰', so a digit's distance from '0' finds
    /// its counterpart: 160 becomes "۱۶۰". A character that is no ASCII digit, such as a minus
    /// sign, passes unchanged.
    /// </summary>
    private static string Persian(int number) =>
        string.Concat($"{number}".Select(digit => char.IsAsciiDigit(digit) ? (char)('۰' + (digit - '0')) : digit));

    /// <summary>
    /// Publishes ten pictures for a type, seven in the full style and three smaller ones in the
    /// compact style. The tier alters only the backgrounds and the badge: the star tile measures 96
    /// - 12 × tier, so 84, 72 and 60 for tiers 1 to 3, and a smaller tile repeats more often. The
    /// mentioned name's pill gets the dark shade as its light one, which sets it apart from the
    /// supporter's own name.
    /// </summary>
    private static JsonObject TypeRecord(Images images, SupportType type)
    {
        var metal = Metal.Of(type.Metal);
        return new()
        {
            ["id"] = type.Id,
            ["name"] = type.Name,
            ["tier"] = type.Tier,
            ["slug"] = type.Slug,
            ["theme"] = new JsonObject
            {
                ["full_style"] = new JsonObject
                {
                    ["background"] = images.PublishSvg(Background(metal, 720, 300, type.Tier)),
                    ["badge"] = images.PublishSvg(Badge(metal, type.Tier, 160)),
                    ["reply_panel"] = images.PublishSvg(Panel(metal, 640, 120)),
                    ["purchase_type_ribbon"] = images.PublishSvg(Ribbon(metal)),
                    ["supporter_name_background"] = images.PublishSvg(Pill(metal, 320, 72)),
                    ["mentioned_username_background"] = images.PublishSvg(Pill(metal with { Light = metal.Dark }, 280, 64)),
                    ["bottom_panel"] = images.PublishSvg(Bottom(metal)),
                },
                ["compact_style"] = new JsonObject
                {
                    ["background"] = images.PublishSvg(Background(metal, 560, 200, type.Tier)),
                    ["reply_panel"] = images.PublishSvg(Panel(metal, 480, 96)),
                    ["mentioned_username_background"] = images.PublishSvg(Pill(metal with { Light = metal.Dark }, 240, 56)),
                },
            },
        };
    }

    /// <summary>
    /// Serves both mention types and reactions, which differ only in the list and in the function
    /// that turns a slug into an icon's body. The empty config object is created anew for each
    /// sign, since one node could not be placed in several records.
    /// </summary>
    private static JsonArray Signs(Images images, IReadOnlyList<SupportSign> signs, Func<string, string> icon) =>
    [
        .. signs.Select(sign => (JsonNode)new JsonObject
        {
            ["id"] = sign.Id,
            ["name"] = sign.Name,
            ["slug"] = sign.Slug,
            ["config"] = new JsonObject(),
            ["icon_url"] = images.PublishSvg(Icon(icon(sign.Slug))),
        }),
    ];

    /// <param name="Light">The bright face of the metal.</param>
    /// <param name="Dark">Its shade.</param>
    private sealed record Metal(string Light, string Dark, string Glow)
    {
        /// <summary>
        /// Any name other than "bronze" and "silver" gives gold, so a misspelled metal in
        /// SupporterRules.Types raises no error and shows only in the pictures.
        /// </summary>
        public static Metal Of(string name) => name switch
        {
            "bronze" => new("#f0b27a", "#9a5a2c", "#ffd8b0"),
            "silver" => new("#eef2f8", "#8a94a8", "#ffffff"),
            _ => new("#ffe08a", "#c08a12", "#fff4c8"),
        };

        /// <summary>
        /// Runs from the glow at the top through the light face at 45% to the shade at the bottom.
        /// The drawings refer to it as url(#m), so the id passed here must be the one their shapes
        /// name.
        /// </summary>
        public string Gradient(string id) => $"""
            <linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{Glow}"/><stop offset="0.45" stop-color="{Light}"/><stop offset="1" stop-color="{Dark}"/></linearGradient>
            """;
    }

    /// <summary>
    /// The view box equals the size, so one unit in a drawing is one pixel at its natural size.
    /// Both defs and body are inserted as they stand and must be well-formed markup; a drawing
    /// without a gradient passes empty defs.
    /// </summary>
    private static string Svg(int width, int height, string defs, string body) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
          <defs>{defs}</defs>
          {body}
        </svg>
        """;

    // The card's ground: night blue with the metal's eight-pointed stars, framed in the metal; more stars for a higher tier.
    private static string Background(Metal metal, int width, int height, int tier) => Svg(width, height, $"""
        {metal.Gradient("m")}
        <linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#1b2452"/><stop offset="1" stop-color="#0b1026"/></linearGradient>
        <pattern id="tile" width="{96 - tier * 12}" height="{96 - tier * 12}" patternUnits="userSpaceOnUse">
          <path d="M18 2L22 14 34 18 22 22 18 34 14 22 2 18 14 14Z" fill="{metal.Light}" opacity="0.13"/>
        </pattern>
        """, $"""
        <rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="28" fill="url(#g)"/>
        <rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="28" fill="url(#tile)"/>
        <rect x="5" y="5" width="{width - 10}" height="{height - 10}" rx="26" fill="none" stroke="url(#m)" stroke-width="6"/>
        <rect x="16" y="16" width="{width - 32}" height="{height - 32}" rx="18" fill="none" stroke="{metal.Light}" stroke-width="1.5" opacity="0.45"/>
        """);

    // A medallion with a heart, and one pip for each tier.
    private static string Badge(Metal metal, int tier, int size) => Svg(size, size, metal.Gradient("m"), $"""
        <g transform="translate({size / 2} {size / 2})">
          <path d="M0-74L18-58 40-64 46-42 68-32 58-12 68 10 48 22 44 46 20 46 0 64-20 46-44 46-48 22-68 10-58-12-68-32-46-42-40-64-18-58Z" fill="url(#m)" stroke="{metal.Dark}" stroke-width="3"/>
          <circle r="40" fill="#141b3d" stroke="{metal.Glow}" stroke-width="3"/>
          <path d="M0 22C-30 2-30-22-14-24-6-25-2-18 0-14 2-18 6-25 14-24 30-22 30 2 0 22Z" fill="#e8455f"/>
          {string.Concat(Enumerable.Range(0, tier).Select(pip => $"""<circle cx="{(pip - (tier - 1) / 2.0) * 16}" cy="32" r="4.5" fill="{metal.Glow}"/>"""))}
        </g>
        """);

    // A plain frame: the panel is stretched by its corners around the answered line, which begins with its own reply mark.
    private static string Panel(Metal metal, int width, int height) => Svg(width, height, "", $"""
        <rect x="2" y="2" width="{width - 4}" height="{height - 4}" rx="16" fill="#0b1026" fill-opacity="0.72" stroke="{metal.Light}" stroke-width="2" stroke-opacity="0.7"/>
        """);

    /// <summary>
    /// Both ends are cut in by 18 units at mid-height, at x = 18 and x = 222, which gives the
    /// ribbon its swallowtails.
    /// </summary>
    private static string Ribbon(Metal metal) => Svg(240, 64, metal.Gradient("m"), $"""
        <path d="M0 8H240L222 32 240 56H0L18 32Z" fill="url(#m)" stroke="{metal.Dark}" stroke-width="2"/>
        <path d="M26 14H214M26 50H214" stroke="{metal.Glow}" stroke-width="2" opacity="0.6"/>
        """);

    /// <summary>
    /// The corner radius is half the inner height, so the ends are half circles: a height of 72
    /// leaves 68 inside and a radius of 34. The pale strip on top is a third of the inner height,
    /// 22 here by whole-number division, with a radius of 11.
    /// </summary>
    private static string Pill(Metal metal, int width, int height) => Svg(width, height, metal.Gradient("m"), $"""
        <rect x="2" y="2" width="{width - 4}" height="{height - 4}" rx="{(height - 4) / 2}" fill="url(#m)" stroke="{metal.Dark}" stroke-width="2"/>
        <rect x="10" y="6" width="{width - 20}" height="{(height - 4) / 3}" rx="{(height - 4) / 6}" fill="#ffffff" opacity="0.25"/>
        """);

    /// <summary>
    /// Only the lower corners are rounded, so the metal strip lies flush along a straight top edge.
    /// The body is a raw string without interpolation: a colour of the metal written in braces here
    /// would come out as plain text.
    /// </summary>
    private static string Bottom(Metal metal) => Svg(720, 96, metal.Gradient("m"), """
        <path d="M0 0H720V70Q720 96 694 96H26Q0 96 0 70Z" fill="#0b1026" fill-opacity="0.85"/>
        <rect x="0" y="0" width="720" height="6" fill="url(#m)"/>
        """);

    /// <summary>
    /// Repeats the badge's medallion at nine tenths of its size and shows the tier as bars instead
    /// of pips. Each bar is 30 lower and 14 shorter than the last, so gold has widths of 100, 86
    /// and 72 at y = 60, 90 and 120. The medallion's paths are written out in Badge as well, so a
    /// new shape has to be entered in both.
    /// </summary>
    private static string Info(SupportType type)
    {
        var metal = Metal.Of(type.Metal);
        return Svg(320, 200, metal.Gradient("m"), $"""
            <rect x="2" y="2" width="316" height="196" rx="24" fill="#141b3d" stroke="url(#m)" stroke-width="4"/>
            <g transform="translate(100 100) scale(0.9)">
              <path d="M0-74L18-58 40-64 46-42 68-32 58-12 68 10 48 22 44 46 20 46 0 64-20 46-44 46-48 22-68 10-58-12-68-32-46-42-40-64-18-58Z" fill="url(#m)" stroke="{metal.Dark}" stroke-width="3"/>
              <circle r="40" fill="#0b1026" stroke="{metal.Glow}" stroke-width="3"/>
              <path d="M0 22C-30 2-30-22-14-24-6-25-2-18 0-14 2-18 6-25 14-24 30-22 30 2 0 22Z" fill="#e8455f"/>
            </g>
            {string.Concat(Enumerable.Range(0, type.Tier).Select(bar => $"""<rect x="190" y="{60 + bar * 30}" width="{100 - bar * 14}" height="18" rx="9" fill="url(#m)"/>"""))}
            """);
    }

    /// <summary>
    /// The body is painted over the disc, because later SVG elements cover earlier ones. Bodies are
    /// drawn for a square of 96 with its centre at 48, 48.
    /// </summary>
    private static string Icon(string body) => Svg(96, 96, "", $"""<circle cx="48" cy="48" r="46" fill="#1b2452"/>{body}""");

    /// <summary>
    /// Shared by the mention type and the reaction with the slug "heart", so a change shows in
    /// both.
    /// </summary>
    private const string Heart = """<path d="M48 76C16 56 14 30 30 26 40 24 46 32 48 36 50 32 56 24 66 26 82 30 80 56 48 76Z" fill="#e8455f"/>""";

    /// <summary>
    /// The last case draws "thanks" and any slug without a case of its own, so a new mention type
    /// gets this flower until it has one. Its six petals are one ellipse turned by 0, 60 and so on
    /// to 300 degrees around the centre; that raw string is not interpolated, hence the Replace
    /// that fills in the petals.
    /// </summary>
    private static string MentionIcon(string slug) => slug switch
    {
        "heart" => Heart,
        "friend" => """
            <circle cx="34" cy="34" r="12" fill="#7fd6c2"/><circle cx="62" cy="34" r="12" fill="#f4b73f"/>
            <path d="M14 74Q16 50 34 50 46 50 50 60 54 50 62 50 80 50 82 74Z" fill="#fff6e3"/>
            """,
        "rival" => """
            <path d="M22 22L70 70M74 22L26 70" stroke="#d9dee8" stroke-width="8" stroke-linecap="round"/>
            <path d="M18 62L34 78M62 78L78 62" stroke="#f4b73f" stroke-width="8" stroke-linecap="round"/>
            """,
        _ => """
            <g fill="#f4b73f">{0}</g><circle cx="48" cy="48" r="10" fill="#e8455f"/>
            """.Replace("{0}", string.Concat(Enumerable.Range(0, 6).Select(petal =>
                $"""<ellipse cx="48" cy="28" rx="9" ry="16" transform="rotate({petal * 60} 48 48)"/>"""))),
    };

    /// <summary>
    /// The last case, an open-mouthed face, serves "wow" and any slug not named above it, so a
    /// reaction added to SupporterRules without a drawing still gets an icon.
    /// </summary>
    private static string ReactionIcon(string slug) => slug switch
    {
        "heart" => Heart,
        "fire" => """
            <path d="M48 82C26 82 20 64 26 50 30 40 38 36 36 20 50 28 58 40 56 52 62 48 64 42 64 38 74 48 76 60 70 70 66 78 58 82 48 82Z" fill="#f2762e"/>
            <path d="M48 82C38 82 34 74 37 66 40 60 46 58 46 50 54 56 58 64 56 72 54 78 52 82 48 82Z" fill="#ffd24a"/>
            """,
        "clap" => """
            <path d="M30 70L22 44Q20 36 27 35 32 35 34 42L40 58 36 30Q36 24 42 24 47 24 48 30L52 52 54 28Q55 22 61 23 66 24 66 30L64 58 70 46Q73 40 78 42 83 45 80 52L70 74Q62 84 48 84 36 84 30 70Z" fill="#f4c27a"/>
            <path d="M18 26L10 18M28 16L26 6M38 14L42 6" stroke="#fff6e3" stroke-width="4" stroke-linecap="round"/>
            """,
        "laugh" => """
            <circle cx="48" cy="48" r="32" fill="#ffd24a"/>
            <path d="M32 40Q36 34 40 40M56 40Q60 34 64 40" stroke="#3a2a10" stroke-width="4" fill="none" stroke-linecap="round"/>
            <path d="M30 52H66Q64 70 48 70 32 70 30 52Z" fill="#3a2a10"/><path d="M36 62Q48 70 60 62" stroke="#e8455f" stroke-width="5" fill="none"/>
            """,
        _ => """
            <circle cx="48" cy="48" r="32" fill="#ffd24a"/>
            <circle cx="37" cy="40" r="5" fill="#3a2a10"/><circle cx="59" cy="40" r="5" fill="#3a2a10"/>
            <ellipse cx="48" cy="62" rx="8" ry="10" fill="#3a2a10"/>
            <path d="M30 28Q36 24 42 28M54 28Q60 24 66 28" stroke="#3a2a10" stroke-width="3" fill="none" stroke-linecap="round"/>
            """,
    };
}
