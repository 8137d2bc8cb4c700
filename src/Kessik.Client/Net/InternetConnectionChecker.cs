/*
 * Writes a log line at a fixed interval and makes no network call itself. Awake registers the
 * component with ServiceLocator, but the loop runs only after StartCheckingRoutine is called.
 */
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Net;

/// <summary>
/// Passes a factory, so the checker is created when that runs, not when the config is constructed.
/// </summary>
public sealed class InternetConnectionCheckerConfig() : ComponentFeatureConfig(() => new InternetConnectionChecker());

/// <summary>Once started, marks every minute in the log. A lost connection shows in the requests that fail.</summary>
public sealed class InternetConnectionChecker : BusListener, Service
{
    private const string Tag = "[InternetConnectionChecker]:";
    private const float CheckInterval = 60;

    private Routine? checkCoroutine;

    public void StartCheckingRoutine()
    {
        Log.Info($"{Tag} Will start checking the internet coroutine...");
        // Stops an earlier loop first; otherwise a second start would leave two running, with only
        // the newer one reachable through checkCoroutine.
        StopCheckingRoutione();
        checkCoroutine = StartRoutine(Check());
    }

    public void StopCheckingRoutione() => checkCoroutine?.Stop();

    public override void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is MetaSceneWasLoaded)
            Log.Info($"{Tag} MetaSceneWasLoaded");
    }

    protected override void Awake()
    {
        Log.Info($"{Tag} Registered successfully...");
        ServiceLocator.Register(this);
    }

    private static IEnumerable<Yield> Check()
    {
        // Has no exit of its own and runs until the routine is stopped. The first line is logged
        // before the first wait.
        while (true)
        {
            Log.Info($"{Tag} Checking internet...");
            yield return Yield.Seconds(CheckInterval);
        }
    }
}
