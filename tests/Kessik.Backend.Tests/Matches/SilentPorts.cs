using System.Reflection;
using Kessik.HostRun.Context;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Matches;

/// <summary>A screen that nobody sits at: announcements take a second, turns run out, and no question is ever answered.</summary>
internal sealed class SilentPorts(MatchScheduler scheduler)
{
    public const float TurnLength = 10;

    private Action? onTimeout;

    /// <summary>How often the player has been told that a night's choice lapsed while they were away.</summary>
    public int LapsedChoicesTold { get; private set; }

    /// <summary>How often a night's choice has been asked of the player.</summary>
    public int NightChoicesAsked { get; private set; }

    /// <summary>How long the agent's host timer would outlast a countdown, as its match asks.</summary>
    public Func<float>? Grace { get; private set; }

    /// <summary>The seats on which a hand has been shown in a vote, in order.</summary>
    public List<int> HandsShown { get; } = [];
    private MatchWait? hostTimer;

    public void Attach(GameModel game) =>
        game.SetPorts(Port<ICommonPort>(), Port<IPlayerSelectionPort>(), Port<IAbilityUsePort>());

    private T Port<T>()
    {
        var port = DispatchProxy.Create<T, Forwarder>();
        (port as Forwarder)!.Target = this;
        return port;
    }

    private object? Handle(MethodInfo method, object?[] arguments)
    {
        var spentAt = Array.FindIndex(method.GetParameters(), parameter => parameter.Name!.StartsWith("spent"));
        if (method.DeclaringType == typeof(INightSelectionPort))
            NightChoicesAsked++;
        switch (method.Name)
        {
            case nameof(ITimerPort.IsHostTimerActive):
                return hostTimer is { IsPending: true };
            case nameof(IVotePort.UpdateInitialVote):
                HandsShown.Add((int)arguments[0]!);
                break;
            case nameof(IMatchStagePort.TellChoiceLapsed):
                LapsedChoicesTold++;
                break;
            case nameof(ITimerPort.SetTimeoutCallback):
                (onTimeout, Grace) = ((Action)arguments[0]!, (Func<float>)arguments[2]!);
                break;
            case nameof(ITimerPort.StopHostTimer):
            case nameof(ITimerPort.SetHostTimeoutCallbackStop) when arguments is [true]:
                hostTimer?.Cancel();
                break;
            case nameof(ITimerPort.StartRetryWait) or nameof(ITimerPort.WaitForSeconds):
                scheduler.After((float)arguments[0]!, (Action)arguments[1]!);
                break;
            case not nameof(IDayAbilityPort.OpenGunCarrierAbility) when spentAt >= 0:
                hostTimer?.Cancel();
                hostTimer = scheduler.After(TurnLength - (float)arguments[spentAt]!, () => onTimeout?.Invoke());
                break;
            default:
                if (arguments.OfType<Action>().LastOrDefault() is { } done)
                    scheduler.After(1, done);
                break;
        }

        return null;
    }

    internal class Forwarder : DispatchProxy
    {
        public SilentPorts Target { get; set; } = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => Target.Handle(targetMethod!, args ?? []);
    }
}
