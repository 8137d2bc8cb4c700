using Kessik.Backend.Bots.Voice;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Voice;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// The meta server's parts that a room uses: profiles, wallets, inventories, the settlement of its match, and the voice server.
/// </summary>
internal sealed record RoomServices(
    PlayerStore Players, Wallets Wallets, PlayerInventories Inventories, MatchSettlement Settlement, MatchPurse Purse)
{
    /// <summary>The voice server's floors, on which each match decides who hears whom; none where matches have no voice.</summary>
    public VoiceFloors? Voice { get; init; }

    /// <summary>The bots' voices in the voice server's rooms; none where matches have no voice.</summary>
    public BotVoices? BotVoices { get; init; }

    /// <summary>Where the players' scores of their game master are kept; none where they are not.</summary>
    public GameMasterRatings? Ratings { get; init; }

    /// <summary>
    /// Whether each bot's seat keeps what it was told and what its bot asked, as a person's seat does, for the tests and tools
    /// that read it; a served backend keeps none, since nobody comes back to a bot's seat.
    /// </summary>
    public bool RecordsBotSeats { get; init; }

    /// <summary>The terms of a table's match type; a server-run type that the catalogue lacks plays on the simple terms.</summary>
    public MatchKind KindOf(ServerRunTable table) =>
        MatchTypes.All.FirstOrDefault(kind => kind.Name == table.MatchType)
        ?? (table.HasGameMaster ? MatchTypes.WithGod : MatchTypes.Simple);
}
