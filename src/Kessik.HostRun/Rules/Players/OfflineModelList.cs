using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Players;

/// <summary>The absence of a player who was still in the game when the connection left.</summary>
public sealed class OfflinePlayersModel
{
    [JsonProperty("pi")]
    public int playerId { get; init; }

    /// <summary>When it began, in UTC by the server's clock.</summary>
    [JsonProperty("ot")]
    public DateTime offlineTime { get; init; }

    /// <summary>It has lasted so long that the player counts as dead.</summary>
    [JsonProperty("it")]
    public bool isTimeout { get; set; }

    /// <summary>That death has been in the morning's news.</summary>
    [JsonProperty("ia")]
    public bool isAnnounced { get; set; }

    public void Update(bool isDead) => isTimeout = isDead;
}

public sealed class OfflineModelList
{
    public OfflineModelList()
    {
    }

    /// <summary>A new list that shares its entries with <paramref name="other"/>.</summary>
    public OfflineModelList(OfflineModelList other) => offlinePlayersModels.AddRange(other.offlinePlayersModels);

    [JsonProperty("opm", NullValueHandling = NullValueHandling.Ignore)]
    public List<OfflinePlayersModel> offlinePlayersModels { get; init; } = [];

    public void Add(int id, DateTime time) => offlinePlayersModels.Add(new() { playerId = id, offlineTime = time });

    public OfflinePlayersModel? GetById(int id) => offlinePlayersModels.Find(absence => absence.playerId == id);

    public bool Contains(int id) => GetById(id) is not null;

    public bool IsDead(int id) => GetById(id) is { isTimeout: true };

    public void Remove(int id)
    {
        if (GetById(id) is { } absence)
            offlinePlayersModels.Remove(absence);
    }

    public void Update(int id, bool isDead) => GetById(id)?.Update(isDead);

    public void SetAnnouncedDead(int id) => GetById(id)?.isAnnounced = true;

    /// <summary>The players whose death by absence is still to be announced.</summary>
    public List<int> GetOfflineDead() =>
        [.. offlinePlayersModels.Where(absence => absence.isTimeout && !absence.isAnnounced).Select(absence => absence.playerId)];
}
