namespace Kessik.Backend.Meta.Configuration;

/// <summary>What the operator can change about every client's start. The defaults let everybody in.</summary>
public sealed record ServiceSwitches
{
    /// <summary>The configuration is refused, so no client gets as far as signing in.</summary>
    public bool IsInMaintenance { get; init; }

    public bool IsGameDown { get; init; }

    /// <summary>An older client must update.</summary>
    public int MinimumBundleVersion { get; init; }

    /// <summary>An older client is offered the update.</summary>
    public int LastBundleVersion { get; init; }

    /// <summary>Where the update button leads; empty leaves that to the client.</summary>
    public string UpdateLink { get; init; } = "";

    public IReadOnlyList<Notice> Notices { get; init; } = [];

    /// <summary>Each gets an icon on the home page.</summary>
    public IReadOnlyList<OutsidePage> Sponsors { get; init; } = [];

    /// <summary>The pages of the gift popup, each paying its one-off reward; none set lists the game's own pages.</summary>
    public IReadOnlyList<OutsidePage>? SocialPages { get; init; }

    /// <summary>The sponsors' banners on the server-run match's table.</summary>
    public TableAdverts TableAdverts { get; init; } = new();
}

/// <param name="Mode">0 shows the first banner and keeps it, 1 each once, 2 round and round.</param>
/// <param name="Images">The banners' addresses; none shows our own sponsors' art.</param>
public sealed record TableAdverts(
    bool IsActive = true, int Mode = 2, int StartSeconds = 4, int IntervalSeconds = 12, int ShowSeconds = 10,
    IReadOnlyList<string>? Images = null);

/// <param name="Image">The address of its icon; empty for the client's own.</param>
public sealed record OutsidePage(string Title, string Url, string Image = "");

/// <param name="Halts">Confirming it quits the game.</param>
/// <param name="OnMainMenu">It is shown on the home page rather than before sign-in.</param>
public sealed record Notice(string Title, string Message, bool Halts = false, bool OnMainMenu = false);
