/*
 * Serves a fixed set of Persian HTML pages and lists them, with their addresses and icons, for the
 * configuration. Two paths start from the same static array: Listed turns every entry into an
 * OutsidePage, drawing and publishing its icon, while the route set up by Map finds one entry by
 * slug and writes its HTML. The listing is built lazily on first read and then kept, so later
 * reads publish nothing again. When no image store is given, the pages are still listed, with an
 * empty icon address.
 */
using System.Net;
using System.Text;
using Kessik.Backend.Meta.Configuration;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.LinkRewards;

/// <summary>
/// The game's own pages, which the meta server serves under "/pages/" and the gift popup lists while the operator has set
/// no pages of their own: a player opens each in the browser and is paid its one-off reward.
/// </summary>
public sealed class GamePages(string address, Images? images = null)
{
    /// <summary>
    /// Slug is both the route's key and the end of the listed address. Claims are recorded by the
    /// whole link, so a renamed slug counts as a new page that can be paid again. Icon is an SVG
    /// fragment inserted as markup; the other texts are plain and get encoded in Html.
    /// </summary>
    private sealed record Page(string Slug, string Title, string Lead, string[] Paragraphs, string Icon);

    /// <summary>
    /// Listed keeps this order. Slugs must differ, since the lookup takes the first match and would
    /// hide a second.
    /// </summary>
    private static readonly Page[] All =
    [
        new("news", "کانال خبری کسیک", "تازه‌های چای‌خانه، پیش از همه.",
            [
                "هر هفته رویداد تازه‌ای روی میز سرور برگزار می‌شود؛ زمان شروع و جایزه‌هایش را اینجا زودتر از همه می‌خوانی.",
                "بسته‌های روز فروشگاه نیمه‌شب به وقت تهران عوض می‌شوند و پیشنهادهای ویژه نوبت‌به‌نوبت می‌آیند.",
                "گردونهٔ شانس هر هشت ساعت یک بار می‌چرخد و جایزهٔ روزانه سی روز پشت سر هم دارد.",
            ],
            """<path d="M14 26v12h6l14 8V18l-14 8z" fill="#fff"/><path d="M40 24c3 2 3 14 0 16" stroke="#fff" stroke-width="3" fill="none" stroke-linecap="round"/>"""),
        new("table", "میز دوازده‌نفره", "راهنمای نقش‌ها و شب‌ها و روزهای کسیک.",
            [
                "دوازده نفر دور میز می‌نشینند و هر کس نقشی پنهان دارد؛ شب‌ها نقش‌ها بیدار می‌شوند و روزها میز حرف می‌زند و رأی می‌دهد.",
                "حرف زدن به نوبت است: وقتت را نگه دار، با دلیل اتهام بزن و از دفاع آخر نترس.",
                "اگر صندلی خالی بماند، ربات‌ها جای بازیکن‌ها را پر می‌کنند تا بازی معطل نماند.",
            ],
            """<circle cx="32" cy="32" r="10" fill="#fff"/><g fill="#fff">{0}</g>"""),
        new("players", "باشگاه بازیکنان", "دوست پیدا کن، اتحاد بساز، با هم بازی کنید.",
            [
                "با کد بازیکن دوستانت را پیدا کن و برایشان هدیه بفرست؛ هر هدیه در صفحهٔ خانهٔ دوستت منتظر می‌ماند.",
                "در اتحاد با هم‌اتحادی‌ها گپ بزن، و با گروهت به اتاق گروهی برو تا کنار هم بازی کنید.",
                "حامی‌ها بنر خودشان را با یک شعار روی صفحهٔ حامیان می‌گذارند.",
            ],
            """<circle cx="24" cy="24" r="7" fill="#fff"/><circle cx="40" cy="24" r="7" fill="#fff"/><path d="M12 46c0-8 6-12 12-12s12 4 12 12z M28 46c0-8 6-12 12-12s12 4 12 12z" fill="#fff"/>"""),
    ];

    // Their icons are published once, the first time a configuration names them.
    private readonly Lazy<IReadOnlyList<OutsidePage>> listed = new(() => [.. All.Select(page => new OutsidePage(
        page.Title, $"{address}/pages/{page.Slug}/", images?.PublishSvg(IconOf(page)) ?? ""))]);

    /// <summary>The pages as the configuration lists them, each at its address on this server with its icon.</summary>
    public IReadOnlyList<OutsidePage> Listed => listed.Value;

    /// <summary>
    /// The path must stay in step with the address that Listed builds, or the listed links lead
    /// nowhere.
    /// </summary>
    internal void Map(Routes routes) => routes.Raw(HttpMethods.Get, "/pages/{slug}/", async context =>
    {
        var slug = context.Request.RouteValues["slug"] as string;
        // The match is case-sensitive, so "News" is not found; the throw comes before anything is
        // written to the response.
        var page = All.FirstOrDefault(page => page.Slug == slug) ?? throw ApiException.NotFound("There is no such page.");
        // Headers go out with the first write of the body, so the type has to be set before it.
        context.Response.ContentType = "text/html; charset=utf-8";
        await context.Response.WriteAsync(Html(page), Encoding.UTF8);
    });

    private static string IconOf(Page page)
    {
        // Twelve seats round the table's icon.
        var seats = string.Concat(Enumerable.Range(0, 12).Select(i =>
        {
            // Twelve steps of 30 degrees make the full circle: seat 0 is at (51, 32), seat 1 at
            // (48.5, 41.5) and seat 3 at (32, 51).
            var angle = i * Math.PI / 6;
            // Invariant formatting keeps the decimal point; a culture's comma, as in "48,5", would
            // break the SVG attribute.
            return FormattableString.Invariant($"""<circle cx="{32 + 19 * Math.Cos(angle):0.#}" cy="{32 + 19 * Math.Sin(angle):0.#}" r="3"/>""");
        }));
        // The disc comes first so that the icon is painted over it. Icons without the "{0}" marker
        // pass through Replace unchanged.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
            <circle cx="32" cy="32" r="31" fill="#2b8a7e"/>{page.Icon.Replace("{0}", seats, StringComparison.Ordinal)}</svg>
            """;
    }

    private static string Html(Page page)
    {
        // Each text is encoded before its tags are added; encoding the joined string instead would
        // show the tags as text.
        var paragraphs = string.Concat(page.Paragraphs.Select(text => $"<p>{WebUtility.HtmlEncode(text)}</p>"));
        return $"""
            <!doctype html>
            <html lang="fa" dir="rtl"><head><meta charset="utf-8"><title>{WebUtility.HtmlEncode(page.Title)}</title></head>
            <body style="font-family: sans-serif; max-width: 40em; margin: 2em auto; line-height: 1.8; background: #1f1b3a; color: #f3eee2">
            <h1>{WebUtility.HtmlEncode(page.Title)}</h1>
            <p><strong>{WebUtility.HtmlEncode(page.Lead)}</strong></p>
            {paragraphs}
            <p>اولین سر زدن به هر صفحهٔ کسیک از درون بازی، جایزه دارد.</p>
            </body></html>
            """;
    }
}
