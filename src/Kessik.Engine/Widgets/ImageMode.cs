namespace Kessik.Engine.Widgets;

/// <summary>How a sprite is brought to the size of its image.</summary>
public enum ImageMode
{
    /// <summary>Stretched over the image.</summary>
    Simple,

    /// <summary>As big as fits, keeping its proportions.</summary>
    Fit,

    /// <summary>As small as covers the image, keeping its proportions; the rest is cut off.</summary>
    Cover,

    /// <summary>Repeated at its own size.</summary>
    Tiled,

    /// <summary>Stretched, but for the borders given by <see cref="Image.Slices"/>.</summary>
    Sliced,
}

/// <summary>The way an image appears as its fill amount grows. The two turning ones begin at the top.</summary>
public enum FillMethod
{
    FromRight,
    FromLeft,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
