/*
 * Lets a rejoin complete and then throws when the room's players are to be prepared, so that tests
 * can see how a join flow recovers. The recording members keep what the flow asked for, to be read
 * after the game has settled. The other overrides throw NotSupportedException, so a flow that
 * strays beyond the expected calls runs into an exception instead of a quiet default.
 */
using Kessik.Client.Ports;
using Kessik.HostRun.Presence;

namespace Kessik.Client.Tests.Match.Joining;

/// <summary>
/// A session port whose room cannot seat its players, as one whose seats do not add up, and which counts what the join flows
/// ask of it; anything else it refuses.
/// </summary>
internal sealed class UnseatingPort : AbstractMetaGameplayPort
{
    /// <summary>
    /// Null until a rejoin is asked for, then the id exactly as the flow passed it.
    /// </summary>
    public string? Rejoined { get; private set; }

    public int Failures { get; private set; }

    public List<bool> Terminations { get; } = [];

    public override void RejoinPreviousMatch(string matchID, Action? onRejoinComplete)
    {
        Rejoined = matchID;
        // Runs inside the call, after the id is recorded, so the flow moves on to the room without
        // any waiting.
        onRejoinComplete?.Invoke();
    }

    /// <summary>
    /// Throws whatever the list holds; the counts in the text are fixed and not taken from
    /// playersData.
    /// </summary>
    public override void MakeThePlayersPresentationDataReadyForGameplay(List<RoomPlayerData> playersData, bool isRejoining) =>
        throw new InvalidOperationException("The room seats 1 of 12 players.");

    public override void OnMatchJoinFailureFromMiddleware() => Failures++;

    public override void TerminateGameplaySession(bool mustWipeMatchId) => Terminations.Add(mustWipeMatchId);

    public override void SetupANewGameplaySession(bool isFriendly) => throw new NotSupportedException();

    public override void TerminateGameplayPhoton(bool mustWipeMatchId) => throw new NotSupportedException();

    public override void RequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback) =>
        throw new NotSupportedException();

    public override void GodModeRequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback) =>
        throw new NotSupportedException();

    public override void RequestToConnectToNakama(Action? doneAction) => throw new NotSupportedException();

    public override string GetMatchId() => throw new NotSupportedException();

    public override bool DoesUserHaveOngoingMatchIdCached() => throw new NotSupportedException();

    public override void PingPort() => throw new NotSupportedException();

    public override void MakeThePlayersPresentationDataInLobby(string rawData) => throw new NotSupportedException();
}
