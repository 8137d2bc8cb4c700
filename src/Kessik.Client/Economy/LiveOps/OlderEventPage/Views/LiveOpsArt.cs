using System.Globalization;
using Kessik.Client.Net.Images;
using Kessik.Client.Services.Links;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>The pictures that the event's popups show until the server's arrive, or when they cannot be had.</summary>
internal static class LiveOpsArt
{
    public const float BannerWidth = 760, BannerHeight = BannerWidth * 300 / 720;

    /// <summary>A banner's place: the kit's flourish on a dark pane, which the server's picture covers once it arrives.</summary>
    public static (Node Place, Image Banner) Banner(float width = BannerWidth, float height = BannerHeight)
    {
        var banner = new Image(mode: ImageMode.Cover) { BlocksInput = false }.Hidden();
        var place = new Stack
        {
            new Pane(Coat.Ink, 1, Corner.Medium) { GoldEdge = 2 }.Fill(),
            new Picture(Scenery.Flourish).Wide(width * 0.6f),
            new Icon(Emblem.Tea, Extent.Large).At(Anchor.Center),
            banner.Fill(new Insets(4, 4)),
        }.Wide(width).Tall(height);
        return (place, banner);
    }

    /// <summary>Puts the server's picture on the banner when it arrives; a link that fails leaves the shipped picture.</summary>
    public static void Load(string? url, Image banner)
    {
        if (string.IsNullOrEmpty(url))
            return;
        ServiceLocator.Find<ImageLoadManager>().SetImage(url, sprite =>
        {
            try
            {
                if (banner.IfAlive() is { } alive)
                    (alive.Sprite, alive.Active) = (sprite, true);
            }
            catch (Exception error)
            {
                Log.Info($"[LiveOps] The banner's picture was not applied: {error.Message}");
            }
        });
    }

    public static string Digits(long number) => Persian.Digits(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether a server's link may be opened: only http and https.</summary>
    public static bool IsWebLink(string? link) => WebLinks.IsWebLink(link);
}
