/*
 * Stands between Json.NET and ContractNames whenever a "$type" is read or written. On reading,
 * BindToType turns a module and a full name into a contract type; on writing, BindToName does the
 * reverse. Both refuse a type outside the table with a JsonSerializationException, so a caller
 * meets the same kind of error in either direction. The binder holds no state, and one shared
 * instance serves all callers.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kessik.Contracts.Wire;

/// <summary>Lets "$type" name contract types only, through <see cref="ContractNames"/>; any other name is an error.</summary>
public sealed class ContractBinder : ISerializationBinder
{
    public static ContractBinder Instance { get; } = new();

    private ContractBinder()
    {
    }

    /// <summary>
    /// A null assembly name is refused as well, since TryResolve needs a contract module. For a
    /// generic name the arguments are resolved by the same table, so one foreign argument makes the
    /// whole name fail.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        ContractNames.TryResolve(assemblyName, typeName, out var type)
            ? type
            : throw new JsonSerializationException($"\"{typeName}, {assemblyName}\" is not a type of the contract.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // Must come before the two lookups: ModuleOf checks only a generic type's definition, so
        // an envelope over a foreign argument would pass it, and NameOf would then throw an
        // ArgumentException instead of a JSON error.
        if (!ContractNames.Contains(serializedType))
            throw new JsonSerializationException($"{serializedType} is not a type of the contract and cannot be named on the wire.");
        // The bare module name, without ModuleIdentity; only the arguments inside a generic name
        // carry the identity. MatchData gives "InterfaceAdapters.Contract" here and
        // "InterfaceAdapters.Contract.Shared.MatchData" as its type name.
        assemblyName = ContractNames.ModuleOf(serializedType);
        typeName = ContractNames.NameOf(serializedType);
    }
}
