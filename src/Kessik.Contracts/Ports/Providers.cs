/*
 * Describes a player for the table, down to the currency data behind owned items, and the queries
 * that ask for such profiles. A Profile holds a Clan and a list of InventoryItem, and an item
 * leads through ItemData to CurrencyData. One query names a single player and the other a list of
 * them, and both carry the match.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameRules.Application.Contract.Ports.Providers;

/// <summary>A player as the table shows them.</summary>
public struct Profile
{
    public int playerId;
    public string name;
    public string avatarId;
    public int sId;
    public string serverUuid;
    public Clan? clan;
    public List<InventoryItem> inventoryItems;
    public string profileTheme;

    public Profile(int playerId, string name, string avatarId, int sId, string serverUuid, Clan? clan,
        List<InventoryItem>? inventoryItems, string profileTheme)
    {
        this.playerId = playerId;
        this.name = name;
        this.avatarId = avatarId;
        this.sId = sId;
        this.serverUuid = serverUuid;
        this.clan = clan;
        // A null inventory becomes an empty list, so readers can enumerate it; default(Profile)
        // bypasses this constructor and leaves the field null.
        this.inventoryItems = inventoryItems ?? [];
        this.profileTheme = profileTheme;
    }
}

public class Clan
{
    public string? Tag;
    public string? Role;
    public int Id;
}

public class InventoryItem
{
    public int Id;
    public ItemData? Item;
    public Dictionary<string, JToken?>? Config;
}

public class ItemData
{
    public int Id;
    public CurrencyData? Currency;
}

public class CurrencyData
{
    public string? Name;
    public string? ImageUrl;
    public Dictionary<string, string?>? Config;
    public string? MonetaryType;
    public int Type;
    public string? SecondaryTypeId;
    public string? AssetKind;
}

public struct QueryForPlayerProfile
{
    public Guid matchId;
    public int playerId;
}

public struct QueryForPlayerProfilesInGame
{
    public Guid matchId;
    // Any list will do, and the wire names no list's type.
    [JsonProperty(TypeNameHandling = TypeNameHandling.None)]
    public IReadOnlyList<int> playerIds;
}
