using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Contracts.Wire;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// Wraps a response in the envelope of its own class, live or replayed, and unwraps a request. Each kind's makers are found
/// once, the first time that the kind passes: from then on an envelope is made, or opened, by a plain call.
/// </summary>
internal static class Envelopes
{
    private static readonly ConcurrentDictionary<Type, Makers> MakersByKind = new();

    private static readonly ConcurrentDictionary<Type, Func<GeneralGameRequestModel, Request?>> OpenersByKind = new();

    public static object Live(Response response) => MakersOf(response.GetType()).Live(response);

    public static object Replay(Response response) => MakersOf(response.GetType()).Replay(response);

    /// <summary>The request inside a request envelope; none for any other envelope, or an empty one.</summary>
    public static Request? RequestOf(GeneralGameRequestModel envelope) => OpenersByKind.GetOrAdd(envelope.GetType(), OpenerOf)(envelope);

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
    /// (<see cref="ContractPreparation"/>), so that no match waits for a kind's first message.
    /// </summary>
    public static Task Prepare() => Preparing.Value;

    private static Makers MakersOf(Type type) => MakersByKind.GetOrAdd(type, kind =>
        (Makers)Activator.CreateInstance(typeof(Wrapping<>).MakeGenericType(kind))!);

    private static Func<GeneralGameRequestModel, Request?> OpenerOf(Type type) =>
        type is { IsConstructedGenericType: true } && type.GetGenericTypeDefinition() == typeof(GeneralGameRequestModel<>)
            ? ((Opener)Activator.CreateInstance(typeof(Opening<>).MakeGenericType(type.GetGenericArguments()))!).Open
            : _ => null;

    private abstract class Makers
    {
        public abstract object Live(Response response);

        public abstract object Replay(Response response);
    }

    private sealed class Wrapping<T> : Makers where T : Response, new()
    {
        public override object Live(Response response) => new GeneralResponseModel<T>((T)response);

        public override object Replay(Response response) => new RejoinResponseModel<T>((T)response);
    }

    private abstract class Opener
    {
        public abstract Request? Open(GeneralGameRequestModel envelope);
    }

    private sealed class Opening<T> : Opener where T : Request
    {
        public override Request? Open(GeneralGameRequestModel envelope) => ((GeneralGameRequestModel<T>)envelope).request;
    }
}
