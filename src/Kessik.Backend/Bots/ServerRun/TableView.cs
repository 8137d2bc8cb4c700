using GameRules.Application.Contract.Boundary.Output.Responses.General;
using Kessik.Backend.Bots.Thinking;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Backend.Bots.ServerRun;

/// <summary>
/// A server-run table as one seat knows it from what the game server told it: its own card, the allies it was shown, who has
/// left. It keeps a table of the rules of its own, so that the bots' thinking reads it as it reads a host-run table.
/// </summary>
internal sealed class TableView
{
    /// <summary>
    /// The seats as every view names them: alike at every table, and never changed, so that the eleven bots of a table and every
    /// table share them.
    /// </summary>
    private static readonly PlayerData[] Roster = [.. Enumerable.Range(0, ServerTable.GameMasterSeat + 1)
        .Select(seat => new PlayerData($"{SeatNumber.Shown(seat)}", seat, $"seat-{seat}", "1", seat))];

    private readonly GameModel game;

    public TableView(int me, int seats, Random random)
    {
        Me = me;
        game = new GameModel(seats, random);
        game.InitializeGame([.. Roster.Take(seats)]);
        // Until it is told, a seat takes every other seat for a plain citizen.
        List<RoleList> cards = [.. Enumerable.Range(0, seats).Select(seat => seat == ServerTable.GameMasterSeat ? RoleList.God : RoleList.NormalCitizen1)];
        game.gameLogicController.GiveRolesToPlayers(cards);
        game.playerController.SetMyId(me);
        Seat = new SeatView(game);
    }

    public int Me { get; }

    /// <summary>What the thinking reads.</summary>
    public SeatView Seat { get; }

    public bool IsPlaying(int seat) => game.playerController.IsPlaying(seat);

    /// <summary>The players still in the game as this seat has been told.</summary>
    public IReadOnlyList<int> Playing => [.. Enumerable.Range(0, ServerTable.Players).Where(IsPlaying)];

    public void Learn(int seat, RoleList role)
    {
        if (seat < 0 || seat >= game.playerCount || role == RoleList.Default || game.playerController.GetRoleType(seat) == role)
            return;
        game.playerController.SetPlayerRole(seat, game.roleCardController.InstantiateRole(role));
    }

    public void Learn(PlayerRoleDto shown) => Learn(shown.PlayerId, RoleTypes.RoleOf(shown.Role));

    public void Left(int seat)
    {
        if (seat >= 0 && seat < ServerTable.Players)
            game.playerController.AddSpectator(seat);
    }

    public void SetDay(int day) => game.SetDayNumber(day);

    /// <summary>A new night: last night's choices are of no more use.</summary>
    public void Nightfall() => game.playerController.ResetNightActionsData();

    /// <summary>A choice of tonight that this seat has been told of.</summary>
    public void Chose(int selector, RoleList role, int target, int abilityData = 0) =>
        game.playerController.AddNightActionData(new(selector, role, target, abilityData: abilityData));
}
