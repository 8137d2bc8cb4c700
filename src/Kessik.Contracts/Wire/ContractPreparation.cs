using System.Runtime.CompilerServices;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;

namespace Kessik.Contracts.Wire;

/// <summary>
/// The link's JSON makes each kind's contract and its accessors the first time that a message of that kind passes, about 7 KB
/// a kind, and keeps them for the process. Left to that, the rarer kinds (a bomb, a shot, some roles)
/// arrive match after match, and the heap grows with them long after the first match. <see cref="Prepare"/> makes them all at
/// once, on a worker, for every type of the contract and each envelope that the game server wraps a request or a response in.
/// </summary>
public static class ContractPreparation
{
    private static readonly Lazy<Task> Preparing = new(() => Task.Run(PrepareAll));

    /// <summary>Once a process: the kinds are made on a worker, and the task ends when they are.</summary>
    public static Task Prepare() => Preparing.Value;

    private static readonly Lazy<IReadOnlyList<Type>> AllKinds = new(() => [.. EveryKind()]);

    /// <summary>
    /// The closed types that travel: the contract's own, and its envelopes over each request and response. Listed at the first
    /// ask, which <see cref="Prepare"/> makes on its worker.
    /// </summary>
    public static IReadOnlyList<Type> Kinds => AllKinds.Value;

    /// <returns>How many kinds went through the link's own protocol, there and back.</returns>
    internal static int PrepareAll()
    {
        var protocol = new RpcProtocolV2_0(new TypedJsonSerializer());
        var prepared = 0;
        foreach (var kind in Kinds)
        {
            // A kind that cannot stand empty still has its contract made on the way; nothing of it is kept but that. The
            // runtime compiles a stub for a member that reflection reads or writes at its second use: twice makes those too.
            try
            {
                var empty = Empty(kind);
                protocol.UnpackMessage(protocol.PackMessage(empty));
                protocol.UnpackMessage(protocol.PackMessage(empty));
                prepared++;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
            }
        }

        return prepared;
    }

    // An envelope is never without its payload: an empty one goes in it.
    private static object Empty(Type kind)
    {
        var empty = RuntimeHelpers.GetUninitializedObject(kind);
        if (kind.IsConstructedGenericType && kind.GetField("response") is { } payload)
            payload.SetValue(empty, RuntimeHelpers.GetUninitializedObject(payload.FieldType));
        return empty;
    }

    private static IEnumerable<Type> EveryKind()
    {
        var concrete = ContractNames.Types.Where(type => !type.IsGenericTypeDefinition && !type.IsAbstract && !type.IsInterface
            && !type.IsEnum).ToArray();
        foreach (var type in concrete)
            yield return type;
        foreach (var response in concrete.Where(type => type.IsAssignableTo(typeof(Response))))
        {
            yield return typeof(GeneralResponseModel<>).MakeGenericType(response);
            yield return typeof(RejoinResponseModel<>).MakeGenericType(response);
        }

        foreach (var request in concrete.Where(type => type.IsAssignableTo(typeof(Request))))
            yield return typeof(GeneralGameRequestModel<>).MakeGenericType(request);
    }
}
