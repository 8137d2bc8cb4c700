using Kessik.Backend.Meta;

namespace Kessik.Backend;

/// <param name="DataFolder">Where the backend keeps its state; made when it is missing.</param>
public sealed record BackendOptions(string DataFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The port to listen on. Without one, the folder's last port is taken again if it is free.</summary>
    public int? Port { get; init; }

    /// <summary>
    /// Whether an admission names the voice server, so that the players of a match talk. Matches on a virtual clock
    /// turn it off: voice runs on real time.
    /// </summary>
    public bool VoiceInMatches { get; init; } = true;

    /// <summary>How many tables of bots alone match TV keeps playing.</summary>
    public int TvBotMatches { get; init; } = 1;

    /// <summary>How many matches a page of match TV lists.</summary>
    public int TvPageSize { get; init; } = 10;

    /// <summary>Maps routes besides the backend's own.</summary>
    public Action<Routes>? ExtraRoutes { get; init; }
}
