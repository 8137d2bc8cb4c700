/*
 * Carries the table's state between PlayerController.UpdateData, which fills it, and
 * PlayerController.RestoreData, which reads it back. Nulls are skipped in both directions: a null
 * property is not written, and a null that is read leaves the initializer's value in place. The
 * list properties are therefore never null after reading, though their items may be, and Fits
 * checks those it depends on. GameData.Fits calls that check before a restore changes anything.
 */
using Kessik.HostRun.Flow;
using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Records;

/// <summary>The table's piece of the snapshot. A key that is missing or null reads as its start value.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record PlayerControllerData : MatchStateBaseData
{
    [JsonProperty("pd")] public List<PlayerData> playerData { get; init; } = [];
    [JsonProperty("pl")] public List<PlayerModelData> players { get; init; } = [];
    /// <summary>
    /// Seats that are out of the game, taken from outOfGame. Each must be a seat's index, which
    /// Fits checks.
    /// </summary>
    [JsonProperty("sid")] public List<int> spectatorsId { get; init; } = [];
    [JsonProperty("oi")] public List<int> offlinesId { get; init; } = [];
    [JsonProperty("ci")] public List<int> challengedPlayersId { get; init; } = [];
    [JsonProperty("bi")] public int bombId { get; init; } = -1;
    [JsonProperty("bp")] public int bombPassword { get; init; } = -1;
    /// <summary>
    /// Starts at 0 while bombPassword starts at -1, so the two differ when both keys are missing.
    /// </summary>
    [JsonProperty("bsp")] public int bombSelectedPassword { get; init; }
    [JsonProperty("nd")] public List<RoleActionsData> nightActionsData { get; init; } = [];
    /// <summary>
    /// A missing key means seat 0, which Fits accepts for any table that has seats.
    /// </summary>
    [JsonProperty("spi")] public int firstSpeakerId { get; init; }
    [JsonProperty("dp")] public List<int> inDefensePlayerIds { get; init; } = [];
    [JsonProperty("pe")] public List<int> playersWithEqualVotes { get; init; } = [];
    [JsonProperty("ti")] public int tempRizovId { get; init; } = -1;
    [JsonProperty("spectatorRoles")] public List<RoleList> spectatorRoles { get; init; } = [];
    [JsonProperty("lid")] public int lastInquiryDate { get; init; }
    [JsonProperty("ol")] public OfflineModelList offlineModelList { get; init; } = new();
    [JsonProperty("erp")] public List<int> exposedRolePlayers { get; init; } = [];
    [JsonProperty("ocl")] public List<int> oceanList { get; init; } = [];
    [JsonProperty("gi")] public int gunCId { get; init; } = -1;
    [JsonProperty("gt")] public GunnerRole.BulletType gunType { get; init; }
    [JsonProperty("gca")] public int gunCarrierTargetId { get; init; }
    [JsonProperty("mdi")] public int magicianDisabledId { get; init; } = -1;
    [JsonProperty("kgc")] public int playerKilledByTheGunCarrier { get; init; } = -1;
    [JsonProperty("gcurg")] public bool gunCarrierUsedRealGun { get; init; }
    [JsonProperty("NST")] public NightModel nightModel { get; init; } = new();
    [JsonProperty("gti")] public int godTargetId { get; init; } = -1;
    [JsonProperty("gkpi")] public List<int> godKickPlayerIds { get; init; } = [];
    [JsonProperty("gkvp")] public List<int> godVotePermissionTakenIds { get; init; } = [];
    [JsonProperty("gmpi")] public List<int> godMutedPlayerIds { get; init; } = [];
    [JsonProperty("mi")] public int godId { get; init; }
    [JsonProperty("rgad")] public GodAbilitiesData godUsedAbilitiesData { get; init; } = new();
    [JsonProperty("lren")] public Dictionary<int, string> lastRecievedEmoteName { get; init; } = [];

    /// <summary>Written only once a handshake has begun, so that a client which rejoins during one can count on.</summary>
    [JsonProperty("hv")] public OrderedDictionary<int, int>? handshakePlayerVotes { get; init; }

    /// <summary>Written only while a player has been voted out but has not left: the next step may not name them.</summary>
    [JsonProperty("lep")] public int? lastExitPlayerId { get; init; }

    /// <summary>
    /// The count and the search together prove that each id from 0 up occurs exactly once: three
    /// seats with ids 0, 1, 1 fail because 2 is not found. That also rules out a null seat, so the
    /// order matters: the visiblePlayers test after it can read each seat without a null check. A
    /// missing last exit counts as 0 and passes, while an id of 12 at a table of 12 is refused. A
    /// table of no seats does not fit, since firstSpeakerId can have no valid value there.
    /// </summary>
    internal bool Fits(int playerCount) =>
        players.Count == playerCount
        && Enumerable.Range(0, playerCount).All(id => players.Exists(seat => seat?.playerData?.userId == id))
        && players.TrueForAll(seat => seat.visiblePlayers is not null)
        && spectatorsId.Append(firstSpeakerId).Append(lastExitPlayerId ?? 0).All(id => id >= 0 && id < playerCount)
        && nightActionsData.TrueForAll(action => action is not null)
        && offlineModelList.offlinePlayersModels.TrueForAll(absence => absence is not null);
}
