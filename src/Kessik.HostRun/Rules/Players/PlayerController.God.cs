using Kessik.HostRun.Content;
namespace Kessik.HostRun.Rules.Players;

// The game master: targets, pending removals, the day's limits, and how the players rate them.
public sealed partial class PlayerController
{
    /// <summary>The game master's seat, after those of the twelve players.</summary>
    public const int GodSeat = MatchRules.GodSeat;

    private GodAbilitiesData _godUsedAbilitiesData = new();
    private int godId;

    public int godTargetId { get; private set; } = -1;

    /// <summary>The players whom the game master removes at the end of the coming night.</summary>
    public List<int> godKickPlayerIds { get; private set; } = [];

    /// <summary>The players who have lost their vote for the day.</summary>
    public List<int> godVotePermissionTakenIds { get; private set; } = [];

    /// <summary>The players whom the game master has silenced until the next morning.</summary>
    public List<int> godMutedPlayerIds { get; private set; } = [];

    public List<GodScoreObject> scoreObjects { get; } = [.. Enumerable.Range(0, GodSeat).Select(id => new GodScoreObject(id))];

    public GodFinishedGameData godData { get; } = new();

    /// <summary>The local player has been asked to score the game master.</summary>
    public bool hasSentGodScore { get; set; }

    public int GetGodId() => GetPlayerIdByRole(RoleList.God);

    public GodRole? GetGodRole() => GetRole(RoleList.God) as GodRole;

    /// <summary>Takes the game master out of the list itself, and returns it.</summary>
    public List<int> TryRemoveGodFromList(List<int> ids)
    {
        RemoveGodFromList(ids);
        return ids;
    }

    public void RemoveGodFromList(List<int> ids)
    {
        if (GetGodId() is var god and not -1)
            ids.Remove(god);
    }

    /// <summary>The player on whom the game master acts: the current speaker until one is chosen, else -1.</summary>
    public int GetGodTargetId()
    {
        if (godTargetId == -1)
            SetGodTargetId(-1);
        return godTargetId;
    }

    /// <summary>-1 chooses the current speaker.</summary>
    public void SetGodTargetId(int targetId) =>
        godTargetId = targetId == -1 ? gameModel.gamePlayStrategy?.CurrentSpeakerId ?? -1 : targetId;

    public List<int> GetGodKickPlayerIDs() => godKickPlayerIds;

    public void SetGodKickPlayerID(int id) => godKickPlayerIds.Add(id);

    public List<int> GetGodVotePermissionIDs() => godVotePermissionTakenIds;

    public void SetGodVotePermissionID(int id) => godVotePermissionTakenIds.Add(id);

    public void ResetGodVotePermissionIDs() => godVotePermissionTakenIds.Clear();

    public void SetGodMutedPlayerID(int id) => godMutedPlayerIds.Add(id);

    public void ResetGodMutedPlayerIDs() => godMutedPlayerIds.Clear();

    /// <summary>The local player has been silenced by the game master and may not open the microphone.</summary>
    public bool AmISilencedByGod() => godMutedPlayerIds.Contains(myId);

    public void AddGodRoleKickAbilityUsed() => ModifyGodRole(god => god.AddGodKickUse());

    public void RemoveGodRoleKickAbilityUsed() => ModifyGodRole(god => god.RemoveGodKickUse());

    public void ResetGodRoleKickAbilityUsed() => ModifyGodRole(god => god.ResetGodKickUse());

    public void AddGodRoleChallengeUse() => ModifyGodRole(god => god.AddGodChallengeUse());

    public void ResetGodRoleChallengeUse() => ModifyGodRole(god => god.ResetGodChallengeUse());

    public void AddGodRoleVotePermissionUse() => ModifyGodRole(god => god.AddGodVotePermissionUse());

    public void ResetGodRoleVotePermissionUse() => ModifyGodRole(god => god.ResetGodVotePermissionUse());

    /// <summary>Changes the game master's counters, if there is one, and keeps the snapshot's copy of them in step.</summary>
    public void ModifyGodRole(Action<GodRole> change)
    {
        if (GetGodRole() is not { } god)
            return;

        change(god);
        _godUsedAbilitiesData = god.GetGodAbilitiesData();
    }

    public GodFinishedGameData GetGodFinishedGameData() => godData;

    public void SetGodUUID(string uuid) => godData.uuid = uuid;

    public void SetGodReport(ReportGod report) => godData.reports.Add(report);

    /// <summary>Replaces one player's score, which starts at 1, and sums all twelve again.</summary>
    public void UpdateGodScore(int score, int id)
    {
        if (id >= 0 && id < scoreObjects.Count)
            scoreObjects[id] = new(id, score);
        godData.score = scoreObjects.Sum(entry => entry.score);
    }
}
