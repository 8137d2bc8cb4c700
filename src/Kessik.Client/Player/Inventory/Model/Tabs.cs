namespace Features.Inventory.App.Domain.Model;

/// <summary>
/// One inventory section that the server lists for the player. Its kind alone decides which page shows it; the page loads the
/// items with <c>Id</c> as the section id.
/// </summary>
public abstract record Tab(int Id, string DisplayName, int Priority, string Slug, bool Selected);

public sealed record StickerTab(int Id, string DisplayName, int Priority, string Slug, bool Selected)
    : Tab(Id, DisplayName, Priority, Slug, Selected);

public sealed record CouponTab(int Id, string DisplayName, int Priority, string Slug, bool Selected)
    : Tab(Id, DisplayName, Priority, Slug, Selected);

public sealed record DecorativeTab(int Id, string DisplayName, int Priority, string Slug, bool Selected)
    : Tab(Id, DisplayName, Priority, Slug, Selected);

public sealed record TableItemTab(int Id, string DisplayName, int Priority, string Slug, bool Selected)
    : Tab(Id, DisplayName, Priority, Slug, Selected);

/// <summary>
/// A decorative sub-section. <c>Slug</c> equals the <c>SubType</c> of its items; <c>Priority</c> is its place in the server's
/// list, counting the sub-sections that were left out.
/// </summary>
public abstract record SubTab(string Slug, int Priority, string DisplayName)
{
    /// <summary>The kind for a slug, compared exactly; none for a slug that no kind has.</summary>
    public static SubTab? Of(string slug, int priority, string displayName) => slug switch
    {
        ChairSubTab.Key => new ChairSubTab(slug, priority, displayName),
        FrameSubTab.Key => new FrameSubTab(slug, priority, displayName),
        HandSubTab.Key => new HandSubTab(slug, priority, displayName),
        SpeakerSubTab.Key => new SpeakerSubTab(slug, priority, displayName),
        GraveSubTab.Key => new GraveSubTab(slug, priority, displayName),
        _ => null,
    };
}

public sealed record ChairSubTab(string Slug, int Priority, string DisplayName) : SubTab(Slug, Priority, DisplayName)
{
    public const string Key = "chair";
}

public sealed record FrameSubTab(string Slug, int Priority, string DisplayName) : SubTab(Slug, Priority, DisplayName)
{
    public const string Key = "frame";
}

public sealed record HandSubTab(string Slug, int Priority, string DisplayName) : SubTab(Slug, Priority, DisplayName)
{
    public const string Key = "hand";
}

public sealed record SpeakerSubTab(string Slug, int Priority, string DisplayName) : SubTab(Slug, Priority, DisplayName)
{
    public const string Key = "speaker";
}

public sealed record GraveSubTab(string Slug, int Priority, string DisplayName) : SubTab(Slug, Priority, DisplayName)
{
    public const string Key = "grave";
}
