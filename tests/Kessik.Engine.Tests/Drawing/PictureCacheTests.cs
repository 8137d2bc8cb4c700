/*
 * Checks that PictureCache stores the recording of an SVG text in a folder and reads it back
 * instead of parsing again. Tests call Prepare for the folder and then go through Recall, which
 * notes in the recorded list each text that the cache asked to have parsed. That list tells a
 * reading from a parse, and PixelOf shows that the picture is right either way. Each test has its
 * own root directory, deleted on disposal.
 */
using System.Buffers;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Engine.Tests.Drawing;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// Red fills only the left half, so a pixel at x = 30 must be transparent.
    /// </summary>
    private const string Red = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="20" height="20" fill="red"/></svg>""";
    private const string Blue = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30"><rect width="30" height="10" fill="blue"/></svg>""";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kessik-pictures-");
    private readonly List<string> recorded = [];

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void A_picture_is_recorded_once_and_read_back_the_same_until_its_text_changes()
    {
        var folder = PictureCache.Prepare(root.FullName);
        var first = Recall(folder, Red);
        var again = Recall(folder, Red);
        var other = Recall(folder, Blue);

        Assert.Equal([Red, Blue], recorded);
        Assert.Equal((first.CullRect, SKColors.Red, 0), (again.CullRect, PixelOf(again, 5, 5), PixelOf(again, 30, 5).Alpha));
        Assert.Equal(SKColors.Blue, PixelOf(other, 5, 5));
        // One file for each text: recalling the same text again adds none.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_damaged_or_unwritable_recording_only_costs_a_parse()
    {
        var folder = PictureCache.Prepare(root.FullName);
        Recall(folder, Red);
        var file = Assert.Single(Directory.GetFiles(folder));
        // Cut to its first 40 bytes, the file no longer holds a whole recording. The first Recall
        // after this parses again and replaces it and the second reads the new one, which is why
        // Red is recorded twice below and not three times.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
        Assert.Equal(SKColors.Red, PixelOf(Recall(folder, Red), 5, 5));
        Assert.Equal(SKColors.Red, PixelOf(Recall(folder, Red), 5, 5));

        // A file where the folder should be.
        var blocked = Path.Join(root.FullName, "blocked");
        File.WriteAllText(blocked, "");
        Assert.Equal(SKColors.Blue, PixelOf(Recall(blocked, Blue), 5, 5));
        Assert.Equal([Red, Red, Blue], recorded);
    }

    [Fact]
    public void A_recording_read_back_keeps_nothing_of_the_buffer_it_was_read_into()
    {
        // A picture with an image in it, whose encoded pixels the recording carries.
        using var green = new SKBitmap(4, 4);
        green.Erase(SKColors.Lime);
        using var png = green.Encode(SKEncodedImageFormat.Png, 100);
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 40 20"><rect width="20" height="20" fill="red"/><image x="20" y="0" width="20" height="20" xlink:href="data:image/png;base64,{Convert.ToBase64String(png.ToArray())}"/></svg>""";
        var folder = PictureCache.Prepare(root.FullName);
        Recall(folder, svg);
        // The file's length is what makes the pool hand out an array of the size that the reading
        // used.
        var length = (int)new FileInfo(Assert.Single(Directory.GetFiles(folder))).Length;

        var read = Recall(folder, svg);
        // The buffer it was read into goes back to the pool, and the next reading of that size writes over it.
        var reused = ArrayPool<byte>.Shared.Rent(length);
        Array.Fill(reused, (byte)0xFF);
        ArrayPool<byte>.Shared.Return(reused);

        // A single parse proves that the second picture came from the file; otherwise overwriting
        // the buffer would show nothing.
        Assert.Equal([svg], recorded);
        Assert.Equal((SKColors.Red, SKColors.Lime), (PixelOf(read, 5, 5), PixelOf(read, 30, 10)));
    }

    [Fact]
    public void Recordings_of_other_library_versions_are_removed()
    {
        var old = Directory.CreateDirectory(Path.Join(root.FullName, "0.1-0.1"));
        File.WriteAllText(Path.Join(old.FullName, "picture.skp"), "");
        // Preparing the folder leaves it as the only one under the root. Preparing it again at the
        // end returns the same path and keeps the recording in it.
        var folder = PictureCache.Prepare(root.FullName);
        Recall(folder, Red);

        Assert.False(Directory.Exists(old.FullName));
        Assert.Equal([folder], Directory.GetDirectories(root.FullName));
        Assert.Equal(folder, PictureCache.Prepare(root.FullName));
        Assert.Single(Directory.GetFiles(folder));
    }

    /// <summary>
    /// The callback runs only when the cache has no usable recording, so a text in the list means a
    /// parse.
    /// </summary>
    private SKPicture Recall(string folder, string svg) => PictureCache.Recall(folder, svg, text =>
    {
        recorded.Add(text);
        return Sprite.Record(text);
    });

    /// <summary>
    /// Draws at one pixel to a picture unit, so x and y are coordinates of the SVG's view box.
    /// </summary>
    private static SKColor PixelOf(SKPicture picture, int x, int y)
    {
        using var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(picture);
        return bitmap.GetPixel(x, y);
    }
}
