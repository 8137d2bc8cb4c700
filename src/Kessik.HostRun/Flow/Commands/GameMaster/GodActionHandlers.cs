/*
 * Carries out game master actions on the local client. HandleAction in the base class unpacks the
 * model and payload, then calls the Handle override of the chosen handler. Handlers compare
 * table.myId with the target and the game master's id to decide what this client shows, while
 * changes to the shared lists and counters are made whoever the local player is. The tools are
 * null where there is no screen, so table changes must not depend on them.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Hands an action its table, its target and, where there is a screen, the game master's tools.</summary>
internal abstract class GodActionHandler : IGodActionHandler
{
    public void HandleAction(GameModel gameModel, GodActionData data) =>
        Handle(gameModel, gameModel.playerController, gameModel.GetContext().Screen?.GameMaster, data.action.getter);

    protected abstract void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target);

    protected static bool IsMyTurn(GameModel game) => game.playerController.myId == game.GetStrategy().CurrentSpeakerId;
}

/// <summary>
/// The target gets the private wording and the other players the public one; the game master sees
/// no notice unless they are the target.
/// </summary>
internal sealed class PublicWarningHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        Log.Debug($"This is a public warning for player {target}");
        if (table.myId == target)
            tools?.ShowNotice(GodNotice.PrivateWarning, target);
        else if (table.myId != table.GetGodId())
            tools?.ShowNotice(GodNotice.PublicWarning, target);
    }
}

internal sealed class PrivateWarningHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        if (table.myId != target)
            return;
        Log.Debug("This is a private warning for me");
        tools?.ShowNotice(GodNotice.PrivateWarning, target);
    }
}

/// <summary>
/// Takes a player's right to speak until the next morning: on the player's own client the microphone closes now and opens
/// for nothing until then, their turns running on in silence. The game master cannot silence themselves.
/// </summary>
internal sealed class MutePlayerHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        // A negative target or one already silenced stops here, so repeating the action neither
        // records the player again nor shows a second notice.
        if (target < 0 || target == table.GetGodId() || table.godMutedPlayerIds.Contains(target))
            return;
        table.SetGodMutedPlayerID(target);
        Log.Debug($"{target} is silenced until the morning");
        // The mute is recorded on every client that plays the action, but only the target's own
        // client closes its microphone.
        if (table.myId != target)
            return;
        game.GetStrategy().Flow.SetTalkAbilityActive(false);
        tools?.ShowNotice(GodNotice.Silenced, target);
    }
}

internal sealed class SkipTurnHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        // Both tests are needed: the skip acts only on the target's client, and only while the
        // target is the current speaker.
        if (table.myId != target || !IsMyTurn(game))
            return;
        tools?.OnSkipVoice();
        tools?.ShowNotice(GodNotice.Skip, target);
    }
}

internal sealed class InstantKickHandler : GodActionHandler
{
    /// <summary>The name under which players rate a removal.</summary>
    public const string ActName = "اخراج";

    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        var (port, amITarget, godId) = (game.GetCommonPort(), table.myId == target, table.GetGodId());

        // A player who was marked for the end of the night has been paid for already.
        if (!table.godKickPlayerIds.Contains(target))
            table.AddGodRoleKickAbilityUsed();

        // Ends the target's turn on their own client before the table makes them a spectator and
        // drops them from the speaking queue.
        if (amITarget && IsMyTurn(game))
            tools?.OnSkipVoice();
        table.AddSpectator(target);
        table.RemoveFromInQueuePlayers(target);
        port.SetDead(target, true);

        if (amITarget && target != godId)
            port.ActivateKillRequestButton(true);
        if (amITarget)
            tools?.ShowNotice(GodNotice.KickInstant, target);
        // The removal is rated only by clients in seats below GodSeat that are not the game
        // master.
        if (table.myId != godId && table.myId < PlayerController.GodSeat)
            tools?.Rate("GodActScore", ActName, SeatNumber.Shown(target));

        tools?.HideTurnControls(target);
        tools?.GodResetSelect();
        // The target is cleared before SetData and GodSelect, so the selection is redrawn from the
        // reset value and not from the removed player.
        table.SetGodTargetId(-1);
        tools?.SetData("GodPresenter");
        tools?.GodSelect(table.godTargetId);
    }
}

internal sealed class EndOfNightKickHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        // Only marks the player, who stays at the table for now. The use is counted with the first
        // mark, so marking seat 5 twice costs one use, and InstantKickHandler checks the same list
        // to avoid charging again.
        if (target != table.GetGodId() && !table.godKickPlayerIds.Contains(target))
        {
            table.SetGodKickPlayerID(target);
            table.AddGodRoleKickAbilityUsed();
        }

        Log.Debug($"{target} is getting killed at night");
    }
}

internal sealed class VotePermissionHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        if (table.myId == target)
            tools?.ShowNotice(GodNotice.VotePermission, target);
        else if (table.myId != table.GetGodId())
            tools?.ShowNotice(GodNotice.VotePermissionPublic, target);

        // This check follows the notices, so repeating the action on the same player shows the
        // notice again but records and counts it once.
        if (target == table.GetGodId() || table.godVotePermissionTakenIds.Contains(target))
            return;
        table.SetGodVotePermissionID(target);
        table.AddGodRoleVotePermissionUse();
    }
}

/// <summary>Puts the game master next in the speaking queue, or takes them out of it again.</summary>
internal sealed class SpeakPermissionHandler : GodActionHandler
{
    protected override void Handle(GameModel game, PlayerController table, IGameMasterTools? tools, int target)
    {
        var godId = table.GetGodId();
        // Read before the queue changes, because the event reports the earlier state. The action
        // is a toggle: the first request sends false and inserts the game master at position 0,
        // the next sends true and removes them. The target plays no part.
        var isReserved = table.InQueuePlayerList.Contains(godId);
        game.GetContext().Events.Propagate(new GodSpeakPermissionReserveEvent(isReserved), this);
        if (isReserved)
            table.RemoveFromInQueuePlayers(godId);
        else
            table.AddToInQueuePlayers(godId, 0);
    }
}
