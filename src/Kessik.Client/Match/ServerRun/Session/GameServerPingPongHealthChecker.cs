using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Session;

/// <summary>
/// Once the match has started, pings the game server every interval; an interval that brings no pong back ends the match on
/// this client: the link is dropped and the player goes back to the meta scene.
/// </summary>
/// <remarks>
/// Every start of a match, a rejoin's too, asks for the check. One checker runs one routine: a second would share the pong
/// flag with the first, which could clear it between the other's ping and its pong and so judge a healthy link dead.
/// </remarks>
public sealed class GameServerPingPongHealthChecker : Component, EventListener
{
    public int timeoutIntervalInSec = 5;

    private bool shouldStartHealthCheck;
    private bool doesPongReceived;
    private Routine? checking;

    public bool IsChecking => checking is { IsRunning: true };

    private static bool IsAvailable => DataStore.Field<GameServerHealthCheckerAvailability>().value;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (!IsAvailable)
            return;
        switch (evt)
        {
            case StartHealthCheckEvent:
                shouldStartHealthCheck = true;
                if (!IsChecking)
                    checking = StartRoutine(Check());
                break;
            case PongReceivedEvent:
                doesPongReceived = true;
                break;
        }
    }

    protected override void Awake()
    {
        if (!IsAvailable)
            return;
        timeoutIntervalInSec = DataStore.Field<GameServerHealthCheckerIntervalInSec>().value;
        ServiceLocator.Find<EventManager>().Register(this);
    }

    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    private IEnumerable<Yield> Check()
    {
        while (shouldStartHealthCheck)
        {
            doesPongReceived = false;
            SendPing();
            yield return Yield.Seconds(timeoutIntervalInSec);
            Log.Info($"[GameServerPingPongHealthChecker] Pong received:{(doesPongReceived ? "True" : "False")}");
            if (!doesPongReceived)
                shouldStartHealthCheck = false;
        }

        _ = TimedOut();
    }

    private static void SendPing()
    {
        try
        {
            var client = ServiceLocator.Find<GameServerConnectionService>().GetClient();
            var ping = new Ping
            {
                ClientId = Guid.Parse(DataStore.Field<ClientGuid>().Text),
                MatchId = Guid.Parse(DataStore.Field<SagaMatchId>().Text),
            };
            _ = Sent(client.SendDataToServer(ping));
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            Log.Info($"[GameServerPingPongHealthChecker] no ping was sent: {error.Message}");
        }
    }

    private static async Task Sent(Task sending)
    {
        try
        {
            await sending;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"[GameServerPingPongHealthChecker] no ping was sent: {error.Message}");
        }
    }

    private static async Task TimedOut()
    {
        try
        {
            await ServiceLocator.Find<GameServerConnectionService>().DisconnectAsync();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"[GameServerPingPongHealthChecker] the link did not close: {error.Message}");
        }

        await Yield.Frame;
        AFKSocketObserverImplementation.DisconnectFromGame();
        AFKSocketObserverImplementation.NavigateToMeta();
    }
}
