using Kessik.Core.Services;
using Kessik.HostRun.Presence;

namespace Kessik.Client.Ports;

/// <summary>
/// What the meta screens and the join flows ask of a host-run match. A port registers itself as it is constructed.
/// </summary>
public abstract class AbstractMetaGameplayPort : Service
{
    protected AbstractMetaGameplayPort()
    {
        ServiceLocator.Register(this);
        Log.Info("[MetaGameplayPort]: Setupped successfully");
    }

    public abstract void SetupANewGameplaySession(bool isFriendly);

    public abstract void TerminateGameplaySession(bool mustWipeMatchId);

    /// <summary>A lighter end, which only drops the match's services and its voice chat.</summary>
    public abstract void TerminateGameplayPhoton(bool mustWipeMatchId);

    /// <param name="onMatchFindCallback">Gets the match's id.</param>
    /// <param name="backButtonDisableCallback">Runs when it is too late to leave.</param>
    public abstract void RequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback);

    /// <inheritdoc cref="RequestToFindMatch"/>
    public abstract void GodModeRequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback);

    public abstract void RequestToConnectToNakama(Action? doneAction);

    public abstract string GetMatchId();

    public abstract bool DoesUserHaveOngoingMatchIdCached();

    public abstract void RejoinPreviousMatch(string matchID, Action? onRejoinComplete);

    public abstract void PingPort();

    public abstract void MakeThePlayersPresentationDataReadyForGameplay(List<RoomPlayerData> playersData, bool isRejoining);

    public abstract void MakeThePlayersPresentationDataInLobby(string rawData);

    public abstract void OnMatchJoinFailureFromMiddleware();
}
