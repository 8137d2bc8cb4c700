using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

// The same parts as the preview popup shows them.

public sealed class PreviewLimitedTimerFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

/// <summary>The picture behind the turn counter in the preview.</summary>
public sealed class PreviewPackageRotationTurnBackgroundAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The preview popup's background.</summary>
public sealed class PackagePreviewPopupBackgroundImageVisualAttribute(string backgroundImageUrl) : VisualConfigAttribute
{
    public string BackgroundImageUrl { get; } = backgroundImageUrl;
}

/// <summary>The picture behind the limited offer's timer in the preview.</summary>
public sealed class PreviewTimerBackgroundConfig(string imageUrl) : VisualConfigAttribute
{
    public string ImageUrl { get; } = imageUrl;
}
