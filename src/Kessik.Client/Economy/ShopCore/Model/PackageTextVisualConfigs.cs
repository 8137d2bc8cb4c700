using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

// Colours and captions of the package's texts.

public sealed class PackageNameFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

public sealed class PackageTurnFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

public sealed class LimitedTimerFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

/// <summary>The picture behind the turn counter.</summary>
public sealed class PackageRotationTurnBackgroundAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The icon of the turn counter.</summary>
public sealed class PackageRotationTurnIconAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The picture behind the limited offer's timer.</summary>
public sealed class TimerBackgroundConfig(string imageUrl) : VisualConfigAttribute
{
    public string ImageUrl { get; } = imageUrl;
}

/// <summary>The captions of the remaining-count line, and whether it takes the place of the running offer's title.</summary>
public sealed class RemainingCountConfig(string remainingCountText, string limitedRemainingCountText, bool shouldReplaceActiveOfferTitle)
    : VisualConfigAttribute
{
    public string RemainingCountText { get; } = remainingCountText;

    public string LimitedRemainingCountText { get; } = limitedRemainingCountText;

    public bool ShouldReplaceActiveOfferTitle { get; } = shouldReplaceActiveOfferTitle;
}
