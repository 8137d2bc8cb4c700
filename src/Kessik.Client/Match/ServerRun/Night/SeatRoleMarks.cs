using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Night;

/// <summary>
/// What a seat shows of a role that the local player is allowed to know: the side's colour on its number and name, and the
/// rizov roles' hat, which the move from night to day takes off again.
/// </summary>
internal static class SeatRoleMarks
{
    public static bool HasRoleCosmetic(RoleType? role) => role is AlCaponeRoleType or BomberRoleType or MagicianRoleType;

    /// <summary>The side's colour; a seat without a number mark, or a missing role, keeps its colours.</summary>
    public static void ColourBySide(PlayerInfoViewFactory seats, PlayerRoleDto player)
    {
        if (player.Role is null || !seats.TryGetView<PlayerNumberView>(player.PlayerId, out var number))
            return;
        seats.TryGetView<PlayerNameView>(player.PlayerId, out var name);
        switch (player.Role)
        {
            case AlCaponeRoleType or BomberRoleType or MagicianRoleType:
                number.SetPlayerNumberIconAsRizov();
                name?.SetPlayerNameBackgroundAsRizov();
                break;
            case RorivaRoleType:
                number.SetPlayerNumberIconAsRoriva();
                name?.SetPlayerNameBackgroundAsRoriva();
                break;
        }
    }

    /// <summary>Names a teammate's role under their plate, as plainly as the player's own role plate names theirs.</summary>
    public static void NameAllyRole(PlayerInfoViewFactory seats, PlayerRoleDto player)
    {
        if (player.Role is { } role && seats.TryGetView<PlayerNameView>(player.PlayerId, out var name))
            name.ShowAllyRole(StringTables.Get(RoleConfigsAssetContainer.TextTable, $"{role.GetType().Name}.name"));
    }

    /// <summary>The rizov role's hat on the seat, made when the seat has none, and filed to be taken off by day.</summary>
    public static void ShowRoleCosmetic(PlayerInfoViewFactory seats, ViewConfigProvider configs, UIStateCleaner cleaner, PlayerRoleDto player)
    {
        if (!HasRoleCosmetic(player.Role))
            return;
        if (!seats.TryGetView<PlayerRoleCosmeticView>(player.PlayerId, out var cosmetic))
            cosmetic = seats.CreateView<PlayerRoleCosmeticView>(configs.RequireConfig<PlayerRoleCosmeticViewConfig>(), player.PlayerId);
        cleaner.RegisterViewToGetClean<HideRoleCosmeticViewsState>(cosmetic);
        switch (player.Role)
        {
            case AlCaponeRoleType:
                cosmetic.SetPlayerRoleCosmeticAsAlCapone();
                break;
            case BomberRoleType:
                cosmetic.SetPlayerRoleCosmeticAsBomber();
                break;
            case MagicianRoleType:
                cosmetic.SetPlayerRoleCosmeticAsMagician();
                break;
        }
    }

    /// <summary>Runs one seat's marking; a seat that cannot be marked is passed over, and the next one is marked all the same.</summary>
    public static void Guarded(PlayerRoleDto player, Action<PlayerRoleDto> mark)
    {
        try
        {
            mark(player);
        }
        catch (Exception exception)
        {
            Log.Warning($"[SeatRoleMarks] the seat of {player.PlayerId} could not be marked: {exception.Message}");
        }
    }

    /// <summary>The local player as a role entry, when both the seat and the role are known.</summary>
    public static PlayerRoleDto? Own(GameModel gameModel)
    {
        var id = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>();
        var role = gameModel.GetGameStateAttribute<MyCurrentRoleAttribute>();
        return id is null || role is null ? null : new PlayerRoleDto { PlayerId = id.LogicalId, Role = role.Role };
    }
}
