using System.Security.Cryptography;
using System.Text;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;
using SkiaSharp;
using Svg.Skia;

namespace Kessik.Backend.Meta;

/// <summary>
/// Pictures that answers name by URL. The client caches a URL for ever, so a URL is made from its picture's
/// digest: changed art gets a new one.
/// </summary>
public sealed class Images(Database store, string address)
{
    /// <summary>Scheme, host and port of the URLs.</summary>
    public string Address => address;

    /// <summary>Keeps a PNG and returns its URL.</summary>
    public string Publish(byte[] png) => Publish(png, () => png);

    /// <summary>Draws an SVG at its own size, the first time only, and returns the URL of the PNG.</summary>
    public string PublishSvg(string svg) => Publish(Encoding.UTF8.GetBytes(svg), () => Draw(svg));

    internal void Map(Routes routes) => routes.Raw(HttpMethods.Get, "/media/{digest}.png", context =>
    {
        var png = store.Scalar<byte[]>($"SELECT png FROM images WHERE digest = {context.Request.RouteValues["digest"]}");
        return context.Response.Send("image/png", png ?? throw ApiException.NotFound());
    });

    private string Publish(byte[] source, Func<byte[]> toPng)
    {
        var digest = Convert.ToHexStringLower(SHA256.HashData(source), 0, 16);
        if (!store.Scalar<bool>($"SELECT 1 FROM images WHERE digest = {digest}"))
            store.Execute($"INSERT OR IGNORE INTO images (digest, png) VALUES ({digest}, {toPng()})");
        return $"{address}/media/{digest}.png";
    }

    private static byte[] Draw(string svg)
    {
        using var drawing = SKSvg.CreateFromSvg(svg);
        using var png = new MemoryStream();
        return drawing.Save(png, SKColors.Transparent)
            ? png.ToArray()
            : throw new ArgumentException("The SVG draws nothing.", nameof(svg));
    }
}
