namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>A section that is not open yet: its title, icon and background.</summary>
public sealed class ComingSoonSectionData(string title, string iconSlug, string backgroundSlug)
{
    public string Title { get; } = title;

    public string IconSlug { get; } = iconSlug;

    public string BackgroundSlug { get; } = backgroundSlug;
}
