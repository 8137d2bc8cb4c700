/*
 * Reads cups, per-side wins and losses and contact details from a player record, and derives the
 * number of games played from them. The constructor fills the properties first and calls CacheData
 * last, because CacheData stores what the properties hold by then. ProfileResponseDeserializer
 * builds one from the full record.
 */
using Features.Core.DataManagement;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Presets;

/// <summary>The player's cups, wins and losses, and how others can find them.</summary>
public sealed class PlayerStatsResponseDeserializer : BaseDeserializer
{
    public PlayerStatsResponseDeserializer(JsonNode? data)
    {
        cupCount = data.GetInt("cup");
        isSearchable = data.GetString("is_searchable");
        playerWinsAsRizov = data.GetInt("rizov_wins");
        playerWinsAsCity = data.GetInt("city_wins");
        playerWinsAsRoriva = data.GetInt("roriva_wins");
        playerLosesAsRizov = data.GetInt("rizov_loses");
        playerLosesAsCity = data.GetInt("city_loses");
        playerLosesAsRoriva = data.GetInt("roriva_loses");
        // Wins and losses of the three sides added up, not a value of the answer: wins of 3, 2 and
        // 1 with losses of 1, 0 and 4 give 11.
        totalPlayedGamesCount = playerWinsAsRizov + playerWinsAsCity + playerWinsAsRoriva
            + playerLosesAsRizov + playerLosesAsCity + playerLosesAsRoriva;
        syncedEmail = data.GetString("email");
        syncedMobile = data.GetString("mobile_number");
        CacheData();
    }

    public int cupCount { get; }

    /// <summary>No answer carries it.</summary>
    public int levelCount => 0;

    /// <summary>No answer carries it.</summary>
    public int rank => 0;

    public int playerWinsAsRizov { get; }

    public int playerWinsAsCity { get; }

    public int playerWinsAsRoriva { get; }

    public int playerLosesAsRizov { get; }

    public int playerLosesAsCity { get; }

    public int playerLosesAsRoriva { get; }

    public int totalPlayedGamesCount { get; }

    public string? isSearchable { get; }

    public string? syncedEmail { get; }

    public string? syncedMobile { get; }

    protected override void CacheData()
    {
        // The per-side losses are not stored on their own; they reach the store only as part of
        // the total.
        Store<CupCount>(cupCount);
        // Stores 0 each time, as levelCount is a constant.
        Store<LevelCount>(levelCount);
        Store<PlayerWinsAsRizov>(playerWinsAsRizov);
        Store<PlayerWinsAsCity>(playerWinsAsCity);
        Store<PlayerWinsAsRoriva>(playerWinsAsRoriva);
        Store<TotalPlayedGamesCount>(totalPlayedGamesCount);
        Store<IsSearchable>(isSearchable);
        Store<SyncedEmail>(syncedEmail);
        Store<SyncedMobile>(syncedMobile);
    }
}
