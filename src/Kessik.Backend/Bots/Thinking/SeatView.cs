using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>
/// The table as one seat sees it. Every client holds all the roles, so this is the only type among the bots' thoughts that
/// may hold the model, and it lets out nothing that the seat's screen would not show.
/// </summary>
internal sealed class SeatView(GameModel game)
{
    public int Me => Table.myId;

    public int Seats => game.playerCount;

    /// <summary>The seats without the game master's, which comes after them.</summary>
    public int Players => Math.Min(Seats, PlayerController.GodSeat);

    /// <summary>0 on the blind day.</summary>
    public int Day => game.dayCounter;

    /// <summary>The default role for a watcher, and before the deal.</summary>
    public RoleList Role => Table.GetRoleType(Me);

    public bool AmIRizov => Table.IsRizov(Me);

    /// <summary>False of the dead, the game master and watchers.</summary>
    public bool AmIPlaying => Table.IsPlaying(Me);

    /// <summary>The other players who are still in the game.</summary>
    public List<int> Others => [.. Enumerable.Range(0, Seats).Where(id => id != Me && IsPlaying(id))];

    /// <summary>Whether one person sits at the table among bots, and nobody watches; not before the match is joined.</summary>
    public bool IsOnePersonAmongBots => game.gamePlayStrategy?.IsOnePersonAmongBots ?? false;

    /// <summary>Who has the floor, or is being voted on.</summary>
    public int Speaker => game.GetStrategy().CurrentSpeakerId;

    /// <summary>The tools that the game master has left today; none at any other seat.</summary>
    public (bool Kick, bool TakeVote) Tools =>
        Table.GetRole(Me) is GodRole god ? (god.CanGodUseKickAbility(), god.CanGodTakeVotePermission()) : default;

    private PlayerController Table => game.playerController;

    public bool IsPlaying(int id) => Table.IsPlaying(id);

    /// <summary>The bomb's carrier that an ally has picked tonight: the rizov talk together at night. -1 for none.</summary>
    public int AlliesBomb => AlliesChoices().FirstOrDefault(IsBomb)?.selectedId ?? -1;

    /// <summary>Whom the allies have picked to shoot tonight.</summary>
    public IEnumerable<int> AlliesShots => AlliesChoices().Where(action => !IsBomb(action)).Select(action => action.selectedId);

    private static bool IsBomb(RoleActionsData action) => action is { role: RoleList.Bomber, abilityData: not 0 };

    private IEnumerable<RoleActionsData> AlliesChoices() =>
        AmIRizov ? Table.nightActionsData.Where(action => IsAlly(action.selectorId)) : [];

    /// <summary>The rizov know one another, and nobody else knows anybody.</summary>
    public bool IsAlly(int id) => id != Me && AmIRizov && Table.IsRizov(id);

    /// <summary>Whether the seat has shown its mark of having left for longer than the rules allow.</summary>
    public bool HasDeserted(int id) =>
        Table.offlineModelList.GetById(id) is { } absence
        && game.GetContext() is var context
        && context.GetSecondDiff(absence.offlineTime) > context.Fields.KillTimeoutMidGame * 60;
}
