/*
 * Builds SVG pictures as strings and hands them to the image store, which gives back the URL that
 * the properties return. Each property reads a Lazy field; the first read draws and publishes, and
 * later reads reuse the same URL. The drawing methods are static and depend only on their
 * arguments and the colours above them, with Svg as the common frame and StarPath as the common
 * shape. Banner draws five variants, kinds 0 to 4, shared out among three of the fields.
 */
namespace Kessik.Backend.Meta.Events;

/// <summary>
/// The event's pictures, drawn here and served as the backend's images: its icon, its currency and ticket, the info sign of
/// the tickets page and its banners. Each is published the first time it is asked for.
/// </summary>
public sealed class EventArt(Images images)
{
    private const string Night = "#141b3d", Gold = "#f5c04a", Amber = "#e0892b", Tea = "#b5471f", Cream = "#fff3d6";

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so simultaneous first
    /// requests publish once. It also keeps an exception: if publishing fails, later reads throw
    /// the same error until a new EventArt is made.
    /// </summary>
    private readonly Lazy<string> icon = new(() => images.PublishSvg(Icon()));
    private readonly Lazy<string> currency = new(() => images.PublishSvg(Star(128)));
    private readonly Lazy<string> ticket = new(() => images.PublishSvg(Ticket()));
    private readonly Lazy<string> info = new(() => images.PublishSvg(Info()));
    /// <summary>
    /// Kinds 0 to 2 are the main page's banners, in this order; 3 and 4 go to the next two fields.
    /// A further kind needs its own colour in Banner's grounds.
    /// </summary>
    private readonly Lazy<string[]> banners = new(() => [.. Enumerable.Range(0, 3).Select(kind => images.PublishSvg(Banner(kind)))]);
    private readonly Lazy<string> introduction = new(() => images.PublishSvg(Banner(3)));
    private readonly Lazy<string> ticketsBanner = new(() => images.PublishSvg(Banner(4)));

    public string IconUrl => icon.Value;

    public string CurrencyUrl => currency.Value;

    public string TicketUrl => ticket.Value;

    public string InfoUrl => info.Value;

    public IReadOnlyList<string> BannerUrls => banners.Value;

    public string IntroductionUrl => introduction.Value;

    public string TicketsBannerUrl => ticketsBanner.Value;

    /// <summary>
    /// The view box equals the pixel size, so bodies are drawn in pixels. Both defs and body go in
    /// as raw markup, without escaping.
    /// </summary>
    private static string Svg(int width, int height, string defs, string body) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
          <defs>{defs}</defs>
          {body}
        </svg>
        """;

    /// <summary>
    /// Walks ten points, 36 degrees apart, alternating between the outer and the inner radius,
    /// which gives five tips. StarPath(64, 32, 16, 7) starts at "64 16", straight above the centre,
    /// and goes on to "68.1 26.3".
    /// </summary>
    private static string StarPath(double cx, double cy, double outer, double inner)
    {
        var points = Enumerable.Range(0, 10).Select(index =>
        {
            // The quarter turn taken off puts index 0 at the top, as y grows downwards in SVG.
            var angle = (Math.PI / 5 * index) - (Math.PI / 2);
            var radius = index % 2 == 0 ? outer : inner;
            // Path data needs a point as its decimal separator whatever the server's culture is.
            return FormattableString.Invariant($"{cx + (radius * Math.Cos(angle)):0.#} {cy + (radius * Math.Sin(angle)):0.#}");
        });
        return $"M{string.Join('L', points)}Z";
    }

    // A glass of tea on its saucer under a star, on a round night ground ringed in gold.
    private static string Icon() => Svg(128, 128, $"""
        <linearGradient id="t" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{Amber}"/><stop offset="1" stop-color="{Tea}"/></linearGradient>
        """, $"""
        <circle cx="64" cy="64" r="60" fill="{Night}" stroke="{Gold}" stroke-width="6"/>
        <path d="M42 50H86L80 98Q79 104 73 104H55Q49 104 48 98Z" fill="{Cream}" fill-opacity="0.35" stroke="{Cream}" stroke-width="3"/>
        <path d="M45 64H83L79 97Q78 101 73 101H55Q50 101 49 97Z" fill="url(#t)"/>
        <ellipse cx="64" cy="108" rx="30" ry="6" fill="{Gold}"/>
        <path d="{StarPath(64, 32, 16, 7)}" fill="{Gold}"/>
        """);

    /// <summary>
    /// The centre sits 4 below the middle because a five-pointed star reaches further above its
    /// centre than below it. At size 128 the tips run from about y 8 to y 117.
    /// </summary>
    private static string Star(int size) => Svg(size, size, $"""
        <radialGradient id="s" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#fff0b0"/><stop offset="1" stop-color="{Gold}"/></radialGradient>
        """, $"""
        <path d="{StarPath(size / 2.0, size / 2.0 + 4, size * 0.47, size * 0.2)}" fill="url(#s)" stroke="{Amber}" stroke-width="4" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// The two arcs of radius 8 bend inwards and cut the notches at mid-height; the whole ticket is
    /// then turned by 18 degrees about its centre.
    /// </summary>
    private static string Ticket() => Svg(128, 128, "", $"""
        <g transform="rotate(-18 64 64)">
          <path d="M12 38H116V56A8 8 0 0 0 116 72V90H12V72A8 8 0 0 0 12 56Z" fill="{Tea}" stroke="{Gold}" stroke-width="4"/>
          <path d="M84 42V86" stroke="{Cream}" stroke-width="3" stroke-dasharray="6 5"/>
          <path d="{StarPath(48, 64, 16, 7)}" fill="{Gold}"/>
        </g>
        """);

    private static string Info() => Svg(96, 96, "", $"""
        <circle cx="48" cy="48" r="44" fill="{Night}" stroke="{Gold}" stroke-width="5"/>
        <circle cx="48" cy="28" r="7" fill="{Gold}"/>
        <rect x="41" y="42" width="14" height="34" rx="5" fill="{Gold}"/>
        """);

    // The night over the tea house: a ground of its own for each banner, stars and the glasses on the table.
    private static string Banner(int kind)
    {
        string[] grounds = ["#23306b", "#5a2145", "#1d5142", "#3b2b6e", "#6b3a1d"];
        // A seed fixed by the kind makes the same stars each time the banner is drawn. The order
        // of the draws below matters too: x, y, size, then opacity.
        var random = new Random(kind + 7);
        var stars = string.Concat(Enumerable.Range(0, 14).Select(_ =>
            $"""<path d="{StarPath(random.Next(20, 700), random.Next(16, 150), random.Next(6, 14), 3)}" fill="{Gold}" opacity="{0.4 + (random.NextDouble() * 0.6):0.##}"/>"""));
        // Kinds 0 to 4 get 3, 4, 5, 3 and 4 glasses.
        var glasses = string.Concat(Enumerable.Range(0, 3 + (kind % 3)).Select(index =>
        {
            // Centres the row on x 360 with 90 between glasses: kind 0 gives 270, 360 and 450,
            // kind 1 gives 225, 315, 405 and 495.
            var x = 360 + ((index - ((2 + (kind % 3)) / 2.0)) * 90);
            return FormattableString.Invariant($"""
                <path d="M{x - 22} 190H{x + 22}L{x + 17} 246H{x - 17}Z" fill="{Cream}" fill-opacity="0.3" stroke="{Cream}" stroke-width="3"/>
                <path d="M{x - 19} 204H{x + 19}L{x + 15} 243H{x - 15}Z" fill="{Tea}"/>
                <ellipse cx="{x}" cy="250" rx="30" ry="6" fill="{Gold}"/>
                """);
        }));
        // SVG paints in document order, so the table covers the ground and the glasses must come
        // after the table. The pale disc moves left by 90 with each kind, from 600 to 240.
        return Svg(720, 300, $"""
            <linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{grounds[kind]}"/><stop offset="1" stop-color="{Night}"/></linearGradient>
            """, $"""
            <rect width="720" height="300" fill="url(#g)"/>
            {stars}
            <circle cx="{600 - (kind * 90)}" cy="70" r="34" fill="{Cream}" opacity="0.85"/>
            <rect x="0" y="252" width="720" height="48" fill="#3a2414"/>
            <rect x="0" y="252" width="720" height="6" fill="{Amber}"/>
            {glasses}
            """);
    }
}
