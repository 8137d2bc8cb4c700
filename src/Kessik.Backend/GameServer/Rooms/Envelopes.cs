using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Contracts.Wire;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>Wraps a response in the envelope of its own class, live or replayed, and unwraps a request.</summary>
internal static class Envelopes
{
    private static readonly ConcurrentDictionary<Type, (Func<Response, object> Live, Func<Response, object> Replay)> Makers = new();

    public static object Live(Response response) => MakersOf(response.GetType()).Live(response);

    public static object Replay(Response response) => MakersOf(response.GetType()).Replay(response);

    /// <summary>The request inside a request envelope; none for any other envelope, or an empty one.</summary>
    public static Request? RequestOf(GeneralGameRequestModel envelope) =>
        envelope.GetType() is { IsConstructedGenericType: true } type && type.GetGenericTypeDefinition() == typeof(GeneralGameRequestModel<>)
            ? type.GetField(nameof(GeneralGameRequestModel<Request>.request))?.GetValue(envelope) as Request
            : null;

    private static readonly Lazy<Task> Preparing = new(() => Task.Run(() =>
    {
        foreach (var kind in ContractPreparation.Kinds.Where(kind => kind.IsAssignableTo(typeof(Response))))
        {
            var empty = (Response)RuntimeHelpers.GetUninitializedObject(kind);
            for (var use = 0; use < 2; use++)
                (_, _) = (Live(empty), Replay(empty));
        }
    }));

    /// <summary>
    /// Makes the envelopes' makers of every kind of response once a process, on a worker, as the link's contracts are made
    /// (<see cref="ContractPreparation"/>): each kind keeps its makers, and the runtime a stub for each envelope's constructor
    /// from its second use on.
    /// </summary>
    public static Task Prepare() => Preparing.Value;

    private static (Func<Response, object> Live, Func<Response, object> Replay) MakersOf(Type type) => Makers.GetOrAdd(type, kind =>
    {
        var live = typeof(GeneralResponseModel<>).MakeGenericType(kind);
        var replay = typeof(RejoinResponseModel<>).MakeGenericType(kind);
        return (response => Activator.CreateInstance(live, response)!, response => Activator.CreateInstance(replay, response)!);
    });
}
