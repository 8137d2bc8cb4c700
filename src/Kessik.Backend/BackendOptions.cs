using Kessik.Backend.GameServer;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.Meta;
using Kessik.Backend.Relay;
using Kessik.Backend.Sockets;
using Microsoft.AspNetCore.Http;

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

    /// <summary>Whether the bots' clans are founded on a new store and their bots live on the backend's clock.</summary>
    public bool ClanBots { get; init; } = true;

    /// <summary>Whether the bots' supporter banners are written on a new store, and again once they have all aged out.</summary>
    public bool SupporterBots { get; init; } = true;

    /// <summary>How many matches a page of match TV lists.</summary>
    public int TvPageSize { get; init; } = 10;

    /// <summary>Draws every table alike on each run, for tests; by default each table draws its own.</summary>
    public TableDraws? Tables { get; init; }

    /// <summary>The pings of the Socket.IO server, which run on real time whatever <see cref="Time"/> is.</summary>
    public SocketHeartbeat SocketHeartbeat { get; init; } = SocketHeartbeat.Usual;

    /// <summary>
    /// Where match-making hands a made server-run match; by default our game server's rooms. Without any, a search for a
    /// server-run match is refused as the server being unavailable.
    /// </summary>
    public IServerRunTables? ServerRunTables { get; init; }

    /// <summary>How long a server-run lobby waits for people before the game server's bots take the seats left.</summary>
    public TimeSpan ServerRunPatience { get; init; } = Matchmaker.Patience;

    /// <summary>Whether our game server takes server-run matches when <see cref="ServerRunTables"/> names no other.</summary>
    public bool HasGameServer { get; init; } = true;

    /// <summary>
    /// Whether the home page offers the server-run table beside the host-run one, so that the player chooses the engine; off,
    /// the host-run table is the only one.
    /// </summary>
    public bool OffersServerRunMatches { get; init; } = true;

    /// <summary>
    /// Whether new players are offered the starter pack and the occasional offer; off, neither is on sale and the home page
    /// opens neither by itself.
    /// </summary>
    public bool Offers { get; init; } = true;

    /// <summary>Whether home offers the daily reward by itself once a day.</summary>
    public bool OffersDailyReward { get; init; } = true;

    /// <summary>
    /// What players may use during a match, as the meta server sells it and the game server charges for it; by default the
    /// game's own items.
    /// </summary>
    public IReadOnlyList<Meta.MatchItems.MatchItems.Item> MatchItemCatalogue { get; init; } = Meta.MatchItems.MatchItems.All;

    /// <summary>
    /// Whether the game server writes down what each bot's seat is told and what its bot asks, for the tests and tools that
    /// read it. Nobody comes back to a bot's seat, so a served backend keeps none of it.
    /// </summary>
    public bool RecordsBotSeats { get; init; }

    /// <summary>The game server link's pings and time-out, which run on real time whatever <see cref="Time"/> is.</summary>
    public GameServerHeartbeat GameServerHeartbeat { get; init; } = GameServerHeartbeat.Usual;

    /// <summary>Maps routes besides the backend's own.</summary>
    public Action<Routes>? ExtraRoutes { get; init; }

    /// <summary>
    /// Told the path of the client's settings as soon as they are written, before the web host serves: its port listens
    /// already, so a client may set out at once, and what it sends waits in line until the host takes it. A start that fails
    /// after this still fails its task.
    /// </summary>
    public Action<string>? ClientSettingsWritten { get; init; }

    /// <summary>
    /// Stands in front of every request, sockets included, to delay, fail, drop or spoil it on purpose. Only the developer's
    /// tools set one: the game has no way to.
    /// </summary>
    public Func<HttpContext, RequestDelegate, Task>? Faults { get; init; }

    /// <summary>
    /// Stands between the game server's link and the network, to turn away, hang up, hold back, lose or refuse on purpose. As
    /// with <see cref="Faults"/>, only the developer's tools set one.
    /// </summary>
    public IGameServerFaults? GameServerFaults { get; init; }
}
