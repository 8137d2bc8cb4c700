using System.Text.Json;
using Kessik.Core.Services;
using Kessik.HostRun.Context;

namespace Kessik.HostRun.Presence;

/// <summary>A player of the room, as the meta server describes the account.</summary>
public sealed record RoomPlayerData(string profileName, string avatarId, int id, string uuid);

/// <summary>A member of a friendly lobby, as the lobby's messages spell it.</summary>
public readonly record struct RoomPlayerInfo(
    string uuid, int id, string playerName, string avatarId, bool isHost, bool isPlayerReady);

/// <summary>
/// Who takes part in one match: the room's players joined with their seats in the presence table, and the spectators.
/// </summary>
public sealed class RizovMetaGameplayDataHolder(NakamaMatchPresenceManager presences, IMatchShell? shell = null) : Service
{
    public List<PlayerData> ingamePlayerData { get; } = [];

    public List<UserSmallData> usersSmallData { get; } = [];

    public List<PlayerData> ingameSpectatorData { get; } = [];

    public List<UserSmallData> spectatorSmallData { get; } = [];

    /// <summary>Also true for a spectator, who enters a match by the same road.</summary>
    public bool isUserRejoining { get; private set; }

    public bool IsUserRejoining() => isUserRejoining;

    public void SetIfUserIsRejoining(bool isRejoining) => isUserRejoining = isRejoining;

    public List<PlayerData> GetPlayersData() => ingamePlayerData;

    public List<UserSmallData> GetUsersSmallData() => usersSmallData;

    public List<PlayerData> GetSpectatorsData() => ingameSpectatorData;

    public List<UserSmallData> GetSpectatorsSmallData() => spectatorSmallData;

    /// <summary>The members of a friendly lobby, as its latest list gave them.</summary>
    public List<RoomPlayerInfo> roomPlayersInfo { get; private set; } = [];

    public List<RoomPlayerInfo> GetInLobbyPlayersData() => roomPlayersInfo;

    /// <summary>Replaces the lobby's members with those of a JSON array; a missing value is empty, false or 0.</summary>
    /// <exception cref="JsonException">The text is not a JSON array.</exception>
    public void FillLobbyPlayerData(string rawData)
    {
        using var list = JsonDocument.Parse(rawData);
        if (list.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("The lobby's members are not a list.");
        roomPlayersInfo = [.. list.RootElement.EnumerateArray().Select(member => new RoomPlayerInfo(
            Text(member, "uuid"), Number(member, "id"), Text(member, "player_name"), Text(member, "avatar_id"),
            Flag(member, "is_host"), Flag(member, "is_ready")))];
        Log.Debug($"roomPlayersInfo {string.Join(", ", roomPlayersInfo)}");

        static string Text(JsonElement member, string key) =>
            member.ValueKind == JsonValueKind.Object && member.TryGetProperty(key, out var value)
            && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

        static int Number(JsonElement member, string key) =>
            member.ValueKind == JsonValueKind.Object && member.TryGetProperty(key, out var value)
            && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : 0;

        static bool Flag(JsonElement member, string key) =>
            member.ValueKind == JsonValueKind.Object && member.TryGetProperty(key, out var value)
            && value.ValueKind == JsonValueKind.True;
    }

    /// <exception cref="InvalidOperationException">A seat has no player in the room. The user has then been told.</exception>
    public void FillIngamePlayerData(IReadOnlyList<RoomPlayerData> rawDatas)
    {
        foreach (var seat in presences.GetUserPresencesTable())
        {
            if (seat is null || rawDatas.FirstOrDefault(candidate => candidate.uuid == seat.username) is not { } player)
            {
                shell?.ShowMessage(
                    MatchNotice.ConnectionProblem,
                    () => shell.ChangeSceneToMetaAfterGameplaySession(false, false));
                throw new InvalidOperationException($"The room has no player for seat {ingamePlayerData.Count}.");
            }
            Log.Debug($"uuid {player.uuid}");
            ingamePlayerData.Add(new(player.profileName, seat.logicalId, player.uuid, player.avatarId, player.id));
            usersSmallData.Add(SmallData(seat));
            Log.Debug($"usersSmallData Count = {usersSmallData.Count} ingamePlayerData Count = {ingamePlayerData.Count}");
        }
    }

    /// <summary>
    /// Appends every current spectator, listed already or not; readers take the first entry with the id they need.
    /// </summary>
    public void FillInGameSpectatorData()
    {
        foreach (var spectator in presences.GetSpectatorPresencesTable())
        {
            Log.Debug($"uuid {spectator.username}");
            ingameSpectatorData.Add(new("spectator 1", spectator.logicalId, spectator.username, "0", 0));
            spectatorSmallData.Add(SmallData(spectator));
            Log.Debug($"Spectator ingamePlayerData logical id is = {spectator.logicalId}");
        }
    }

    private static UserSmallData SmallData(MatchPresenceTableItem item) =>
        new(item.username, $"{item.logicalId}", item.logicalId);
}
