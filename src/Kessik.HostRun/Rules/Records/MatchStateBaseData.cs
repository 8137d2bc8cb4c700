/*
 * Defines the records that GameData and the table's record are built from, with the JSON keys they
 * travel under. The keys are the wire format, so changing one stops snapshots written with the old
 * key from being read properly. A key has meaning only within its own record: "if" is
 * isGameFinished for the match but isFakeHost for a seat.
 */
using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Records;

/// <summary>The base of the pieces that make up a <see cref="GameData"/> snapshot.</summary>
public abstract record MatchStateBaseData;

/// <summary>
/// GameData.Fits compares playerCount with the bound match before anything is restored, so a table
/// of 12 refuses a snapshot of 10.
/// </summary>
public sealed record GameModelData(
    [property: JsonProperty("pc")] int playerCount,
    [property: JsonProperty("if")] bool isGameFinished,
    [property: JsonProperty("cm")] string clientMessage,
    [property: JsonProperty("dc")] int dayCounter,
    [property: JsonProperty("in")] bool isNight,
    [property: JsonProperty("uic")] short usedInquiryCount) : MatchStateBaseData;

public sealed record GameLogicData : MatchStateBaseData;

/// <summary>
/// An empty list is valid and stands for a match before the deal; any other must pass
/// RoleController.CanDeal.
/// </summary>
public sealed record RoleCardControllerData([property: JsonProperty("rl")] List<RoleList> shuffledRoleCards) : MatchStateBaseData;

/// <param name="roleModelData">Null before the deal.</param>
public sealed record PlayerModelData(
    [property: JsonProperty("pd")] PlayerData playerData,
    [property: JsonProperty("vp")] List<int> visiblePlayers,
    [property: JsonProperty("is")] bool isSpectator,
    [property: JsonProperty("io")] bool isOffline,
    [property: JsonProperty("if")] bool isFakeHost,
    [property: JsonProperty("rmd")] RoleModelData? roleModelData,
    [property: JsonProperty("cc")] bool canChallenge) : MatchStateBaseData;

/// <summary>
/// PlayerModel.RestoreData applies this only after the seat has been given its role.
/// </summary>
public sealed record RoleModelData(
    RoleList roleType,
    [property: JsonProperty("au")] int abilityUsed,
    [property: JsonProperty("nc")] int nightActionsCount,
    [property: JsonProperty("lau")] int limitedAbilityUsed,
    [property: JsonProperty("su")] int shieldUsed);

/// <summary>How often the game master has used each limited tool today.</summary>
public sealed record GodAbilitiesData(
    [property: JsonProperty("kau")] int kickAbilityUsed = 0,
    [property: JsonProperty("gcau")] int challengeUsed = 0,
    [property: JsonProperty("vpau")] int votePermissionAbilityUsed = 0);
