using Kessik.Client.Social.Supporters.Model;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// The pictures that ship with the app for banners: what a container shows when the server's picture is missing or cannot
/// be had, and the three networks' icons, which are never downloaded. All are drawn here.
/// </summary>
public static class SupporterShippedArt
{
    // The game's colours as the pictures write them: the ground, its darker well, the gold and its edge, the heart and white.
    private static readonly string Navy = ArtInk.Night, Night = ArtInk.Ink, Gold = ArtInk.Gold, Shade = ArtInk.Walnut,
        Heart = ArtInk.Pomegranate, White = Color.White.ToHex();

    // The networks' own colours, which their icons keep.
    private static readonly string Saffron = ArtInk.Saffron, Rose = ArtInk.Rose, Iris = ArtInk.Iris, Sky = ArtInk.Sky,
        Amethyst = ArtInk.Amethyst;

    private static string Svg(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""";

    /// <summary>A banner's ground: night blue in a gold frame, with rounded corners the views slice around.</summary>
    public static Sprite Panel(int width = 240, int height = 120) => Sprite.FromSvg(Svg(width, height, $"""
        <rect x="2" y="2" width="{width - 4}" height="{height - 4}" rx="22" fill="{Navy}" stroke="{Gold}" stroke-width="4"/>
        <rect x="10" y="10" width="{width - 20}" height="{height - 20}" rx="16" fill="none" stroke="{Gold}" stroke-opacity="0.35" stroke-width="1.5"/>
        """));

    /// <summary>The ground of an answered banner inside a banner.</summary>
    public static Sprite ReplyPanel() => Sprite.FromSvg(Svg(160, 64, $"""
        <rect x="1" y="1" width="158" height="62" rx="14" fill="{Night}" fill-opacity="0.75" stroke="{Gold}" stroke-opacity="0.6" stroke-width="2"/>
        """));

    /// <summary>A name's ground: a gold pill.</summary>
    public static Sprite Pill() => Sprite.FromSvg(Svg(160, 48, $"""
        <rect x="1" y="1" width="158" height="46" rx="23" fill="{Gold}" stroke="{Shade}" stroke-width="2"/>
        <rect x="8" y="5" width="144" height="14" rx="7" fill="{White}" fill-opacity="0.25"/>
        """));

    public static Sprite Bottom() => Sprite.FromSvg(Svg(240, 48, $"""
        <path d="M0 0H240V30Q240 48 222 48H18Q0 48 0 30Z" fill="{Night}" fill-opacity="0.85"/><rect width="240" height="4" fill="{Gold}"/>
        """));

    /// <summary>A medallion with a heart: the badge of a tier whose own badge is not to be had.</summary>
    public static Sprite Badge() => Sprite.FromSvg(Svg(96, 96, $"""
        <circle cx="48" cy="48" r="44" fill="{Gold}" stroke="{Shade}" stroke-width="3"/><circle cx="48" cy="48" r="30" fill="{Navy}"/>
        <path d="M48 66C28 54 26 38 36 35 42 33 46 38 48 41 50 38 54 33 60 35 70 38 68 54 48 66Z" fill="{Heart}"/>
        """));

    public static Sprite Ribbon() => Sprite.FromSvg(Svg(160, 44, $"""
        <path d="M0 4H160L148 22 160 40H0L12 22Z" fill="{Gold}" stroke="{Shade}" stroke-width="2"/>
        """));

    /// <summary>A round icon with a star, for a relation or a reaction whose icon is not to be had.</summary>
    public static Sprite Icon() => Sprite.FromSvg(Svg(64, 64, $"""
        <circle cx="32" cy="32" r="30" fill="{Navy}" stroke="{Gold}" stroke-width="2"/>
        <path d="M32 14L37 27 50 27 40 35 44 48 32 40 20 48 24 35 14 27 27 27Z" fill="{Gold}"/>
        """));

    /// <summary>A tier's row picture in the tiers' popup.</summary>
    public static Sprite Info() => Sprite.FromSvg(Svg(160, 100, $"""
        <rect x="2" y="2" width="156" height="96" rx="16" fill="{Navy}" stroke="{Gold}" stroke-width="3"/>
        <circle cx="50" cy="50" r="26" fill="{Gold}"/><path d="M50 64C36 56 34 44 41 42 45 41 48 44 50 47 52 44 55 41 59 42 66 44 64 56 50 64Z" fill="{Heart}"/>
        <rect x="90" y="34" width="50" height="10" rx="5" fill="{Gold}"/><rect x="90" y="56" width="36" height="10" rx="5" fill="{Gold}" opacity="0.6"/>
        """));

    /// <summary>The icon of a network: a camera for Instagram, a paper plane for Telegram, a rounded R for Rubika.</summary>
    public static Sprite Network(SocialMediaType network) => Sprite.FromSvg(Svg(64, 64, network switch
    {
        SocialMediaType.Instagram => $"""
            <defs><linearGradient id="i" x1="0" y1="1" x2="1" y2="0"><stop offset="0" stop-color="{Saffron}"/><stop offset="0.5" stop-color="{Rose}"/><stop offset="1" stop-color="{Iris}"/></linearGradient></defs>
            <rect x="4" y="4" width="56" height="56" rx="16" fill="url(#i)"/>
            <rect x="16" y="16" width="32" height="32" rx="10" fill="none" stroke="{White}" stroke-width="4"/>
            <circle cx="32" cy="32" r="7.5" fill="none" stroke="{White}" stroke-width="4"/><circle cx="42.5" cy="21.5" r="2.5" fill="{White}"/>
            """,
        SocialMediaType.Telegram => $"""
            <circle cx="32" cy="32" r="28" fill="{Sky}"/>
            <path d="M16 31L46 19 41 46 32 39 27 44 27 36 41 24 24 34Z" fill="{White}"/>
            """,
        _ => $"""
            <rect x="4" y="4" width="56" height="56" rx="28" fill="{Amethyst}"/>
            <path d="M23 46V18H34Q43 18 43 26.5 43 33 36 35L44 46H37L30 36H29V46ZM29 23V31H33Q37 31 37 27 37 23 33 23Z" fill="{White}"/>
            """,
    }));
}
