/*
 * Renders each entry of the screen catalogue as a test case of its own, which fails if drawing
 * throws or if no pixel of the snapshot differs from the first one.
 */
using Kessik.Desktop;
using Kessik.Dev.Shots;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Scenarios;

public sealed class CatalogueTests
{
    public static TheoryData<string> Names => [.. ScreenCatalogue.Entries.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_entry_draws_without_errors(string name) => ScreenCatalogue.Named(name).Render(PixelSize.Standard, _ =>
    {
        using var image = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Pixels;
        Assert.True(Array.Exists(pixels, pixel => pixel != pixels[0]), "The picture is blank.");
    });
}
