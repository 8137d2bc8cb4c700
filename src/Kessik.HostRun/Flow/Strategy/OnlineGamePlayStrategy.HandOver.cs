using Kessik.HostRun.Context;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

// Players leave, and this client may have to take over from the host.
public sealed partial class OnlineGamePlayStrategy
{
    public void HandleChangeHost()
    {
        agent.SetAgentStatus(AgentStatus.Host);
        ForgetSnapshotsAsked();
        if (isAwaitingSnapshot)
            StepDown();
        else if (gameModel.commonPort is not null)
        {
            // Without ports the start signal is still to come, and the match then starts here as on any host.
            Ledger.SetCatchingUp(true);
            ExecuteEmptyCommandAsNewHost(Resume);
        }
    }

    /// <summary>Takes the step after the wait, unless the time-out or a player's message has ended the wait by then.</summary>
    public void WaitForRetryAsHost(float timeToWait, Action onComplete)
    {
        var interrupted = Ledger.Step;
        gameModel.GetCommonPort().StartRetryWait(timeToWait, () => ExecuteEmptyCommandAsNewHost(() =>
        {
            if (Ledger.Step == interrupted)
                Ledger.Leave(onComplete);
        }));
    }

    /// <summary>Runs the action after every command that has been received. Nothing is sent.</summary>
    public void ExecuteEmptyCommandAsNewHost(Action onComplete)
    {
        Log.Debug("Sending EmptyCommand");
        Admit(Ledger.CreateEmptyCommand(onComplete));
    }

    public void HandleLeave(int playerId)
    {
        Log.Warning($"player with id: <<{playerId}>> has LEFT");
        var isDead = !Table.IsPlayerInGame(playerId);
        Log.Debug($"is dead: {isDead}");
        gameModel.commonPort?.SetPlayerLeaveActive(playerId, isDead, true);
        if (!Table.offlinesId.Contains(playerId))
            Table.AddOffline(playerId);
        unhandledRejoinedPlayers.Remove(playerId);
        SetDefenseStateOnLeave(playerId);
    }

    /// <summary>When all who are still to defend themselves are gone, the final vote is next.</summary>
    public void SetDefenseStateOnLeave(int playerId)
    {
        var (queue, offline) = (Table.InQueuePlayerList, Table.offlinesId);
        if (commandChecker.currentGameState == GameStates.DefenseSpeaking
            && queue.Contains(playerId) && offline.Count == queue.Count && offline.TrueForAll(queue.Contains))
        {
            commandChecker.SetCurrentGameState(GameStates.FinalVote);
        }
    }

    /// <summary>Catches up with the comings and goings that no event told of: before the start, or around a snapshot.</summary>
    public void SyncAttendance()
    {
        foreach (var seat in context.Relay?.Presences.GetUserPresencesTable().OfType<MatchPresenceTableItem>() ?? [])
        {
            var isGone = seat.currentStatus == AgentStatus.Offline;
            if (isGone == Table.offlinesId.Contains(seat.logicalId))
                continue;
            if (isGone)
                HandleLeave(seat.logicalId);
            else
                HandleRejoinForClient(seat.logicalId);
        }
    }

    private void SetRelayModel(RizovNakamaModel model)
    {
        model.RegisterOnChangeHostCallback(HandleChangeHost);
        model.RegisterOnLeaveCallbackForHost(HandleLeave);
        model.RegisterOnLeaveCallbackForClient(HandleLeave);
        model.RegisterOnRejoinCallbackForHost(HandleRejoinForHost);
        model.RegisterOnRejoinCallbackForClient(HandleRejoinForClient);
        model.RegisterSendDataToRejoinedPlayerCallback(SendDataToRejoinedPlayer);
        model.RegisterOnSpectatorJoinCallbackForHost(HandleSpectatorJoinForHost);
        model.RegisterOnSpectatorCallbackForClient(HandleSpectatorJoinForClient);
        model.RegisterOnJoinedNewSpectatorCallbackForClient(HandleJoinedNewSpectator);
        model.RegisterOnLeavedSpectatorCallbackForClient(HandleLeaveSpectator);
        model.RegisterSendDataToJoinedSpectatorCallback(SendDataToJoinedSpectator);
        model.RegisterUpdateSpectatorCounter(UpdateSpectatorCounter);
    }

    private void Resume()
    {
        Ledger.SetCatchingUp(false);
        if (relayModel.lastReceivedCommand?.Payload is { } last)
            strategyActionsManager.ManageNextActionBasedOnLastAction(last, WaitForRetryAsHost);
        else if (Table.GetMe()?.playerRoleModel is null)
            SetupGame();
        else
            StepDown();
    }

    /// <summary>A client that does not know where the match stands leaves, so that another is made host. It may rejoin.</summary>
    private void StepDown()
    {
        Log.Warning("Made host without knowing where the match stands");
        context.Relay?.LeaveMatch();
        var shell = context.Shell;
        shell?.StopShowingLoadingOverlay();
        shell?.ShowMessage(MatchNotice.ConnectionProblem, () => shell.ChangeSceneToMetaAfterGameplaySession(false, false));
    }
}
