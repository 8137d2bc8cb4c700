using SkiaSharp;
using Svg.Skia;

namespace Kessik.Engine.Drawing;

/// <summary>
/// A picture, vector or bitmap. It is baked to an image at each size it is shown, and from then on only copied.
/// </summary>
public sealed class Sprite
{
    /// <summary>The most pixels that an image from outside may have.</summary>
    public const int MostPixels = 4096 * 4096;

    // The parser has caches of its own, and does not promise that two threads may share them.
    private static readonly Lock SvgGate = new();

    private readonly Action<SKCanvas> paint;
    private readonly SKImage? pixels;

    /// <summary>
    /// A picture drawn in code, into the rectangle from (0, 0) to <paramref name="size"/>, with y pointing down.
    /// </summary>
    public Sprite(Vector2 size, Action<SKCanvas> paint) => (Size, this.paint) = (size, paint);

    private Sprite(SKImage pixels) : this(
        new(pixels.Width, pixels.Height), canvas => canvas.DrawImage(pixels, 0, 0, Painter.Shrinking)) =>
        this.pixels = pixels;

    /// <summary>The picture's own size: in units for vector art, in pixels for a bitmap.</summary>
    public Vector2 Size { get; }

    /// <summary>For our own art only: the text is trusted.</summary>
    /// <exception cref="InvalidDataException">The text is not a picture.</exception>
    public static Sprite FromSvg(string svg)
    {
        var picture = PictureCache.Recall(svg, Record);
        return new(new(picture.CullRect.Width, picture.CullRect.Height), canvas => canvas.DrawPicture(picture));
    }

    internal static SKPicture Record(string svg)
    {
        lock (SvgGate)
        {
            // The document owns its picture, and a whole tree of elements besides: a sprite keeps only a copy of the picture.
            using var document = new SKSvg();
            var drawn = document.FromSvg(svg) ?? throw new InvalidDataException("The text is not an SVG picture.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
            return recorder.EndRecording();
        }
    }

    /// <summary>Pictures of one size on top of each other, baked together.</summary>
    public static Sprite Layered(params Sprite[] layers) => new(layers[0].Size, canvas =>
    {
        foreach (var layer in layers)
            layer.Replay(canvas, SKRect.Create(layers[0].Size.X, layers[0].Size.Y));
    });

    /// <summary>Reads a PNG, JPEG, WebP or GIF file. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole image, or it has more than
    /// <see cref="MostPixels"/>.</exception>
    public static Sprite Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The data is not an image.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if ((long)info.Width * info.Height is <= 0 or > MostPixels)
            throw new InvalidDataException($"An image of {info.Width} by {info.Height} pixels is too large.");

        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) is not SKCodecResult.Success and var result)
            throw new InvalidDataException($"The image is damaged ({result}).");
        bitmap.SetImmutable();
        return new(SKImage.FromBitmap(bitmap));
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The picture at its own size, as a PNG file.</summary>
    public byte[] EncodePng()
    {
        if (pixels is not null)
            return EncodePng(pixels);
        using var image = Bake((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));
        return EncodePng(image);
    }

    /// <summary>The picture baked at a size in pixels. The image is lent: draw it now, and neither keep nor dispose it.</summary>
    public SKImage ImageAt(int width, int height) => BakedImages.Get(this, Math.Max(1, width), Math.Max(1, height));

    /// <summary>
    /// The part of the picture that is drawn on, squared and with a margin of an eighth of its side around it: for a piece of
    /// art made to sit in a corner of a larger one, such as a face's prop, shown on its own. A blank picture comes back whole.
    /// </summary>
    public Sprite Trimmed()
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));
        using var image = Bake(Math.Max(1, width), Math.Max(1, height));
        using var view = image.PeekPixels();
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (view.GetPixelColor(x, y).Alpha == 0)
                    continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        if (right < 0)
            return this;
        var side = Math.Max(right - left + 1, bottom - top + 1) * 1.25f;
        var centre = new Vector2((left + right + 1) / 2f, (top + bottom + 1) / 2f);
        var area = SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side);
        return new(new(side, side), canvas =>
        {
            canvas.Translate(-area.Left, -area.Top);
            Replay(canvas, SKRect.Create(Size.X, Size.Y));
        });
    }

    /// <summary>Draws the picture itself rather than a baked image. It is slow, and meant for composing other sprites.</summary>
    public void Replay(SKCanvas canvas, SKRect area)
    {
        var saved = canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    internal SKImage Bake(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Replay(canvas, SKRect.Create(width, height));
        }

        // An image known to be opaque is copied instead of blended, which matters for backdrops.
        using var view = bitmap.PeekPixels();
        using var marked = view.WithAlphaType(view.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }
}
