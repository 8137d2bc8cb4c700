/*
 * Wraps a contract message in an envelope that names its type, so that the receiver can tell what
 * the bytes hold. Packing serializes twice, first the message and then the envelope around it, and
 * encrypts the result last when an encryptor is given; reading undoes those steps in reverse
 * order. Both protocols share the static helpers for this and differ in their envelope type and in
 * whether resolved names are remembered.
 */
using System.Collections.Concurrent;
using GameRules.Application.Contract.Logging;
using Kessik.Contracts.Wire;

namespace Kessik.Client.Match.ServerRun.Link.Protocols;

/// <summary>The first envelope: a type's name and the message's bytes, with no module.</summary>
public class PacketV1_0
{
    public string? typeName;
    public byte[]? rawData;
}

public class PacketV1_2
{
    public string? typeName;
    public byte[]? rawData;
}

/// <summary>
/// The first protocol. Its envelope names no module, so a name is looked up among the contract's types, by full name and
/// then by short name, module by module.
/// </summary>
public sealed class RpcProtocolV1_0(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor, Logger logger)
    : Protocol
{
    public byte[] PackMessage<T>(T message) => LegacyPacking.Pack(serializer, encryptor, message,
        (name, data) => new PacketV1_0 { typeName = name, rawData = data });

    public object? UnpackMessage(byte[] data)
    {
        var packet = LegacyPacking.Read<PacketV1_0>(serializer, encryptor, data);
        // A name that resolves to nothing reaches the serializer as a null type, and missing bytes
        // reach it as an empty array.
        return serializer.Deserialize(packet.rawData ?? [], LegacyPacking.Resolve(packet.typeName, logger));
    }

    /// <summary>
    /// The name in the envelope is not compared with T, so the caller must already know which type
    /// was sent.
    /// </summary>
    public T? UnpackMessage<T>(byte[] data) =>
        serializer.Deserialize<T>(LegacyPacking.Read<PacketV1_0>(serializer, encryptor, data).rawData ?? []);
}

/// <summary>The first protocol with a cache of the names it has resolved.</summary>
public sealed class RpcProtocolV1_2(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor, Logger logger)
{
    /// <summary>
    /// Holds successes only, keyed by the name as received: an unknown name is searched for again
    /// on each message, and a type's short and full names take separate entries.
    /// </summary>
    private readonly ConcurrentDictionary<string, Type> cachedTypes = new();

    public byte[] PackMessage<T>(T message) => LegacyPacking.Pack(serializer, encryptor, message,
        (name, data) => new PacketV1_2 { typeName = name, rawData = data });

    public object? UnpackMessage(byte[] data)
    {
        var packet = LegacyPacking.Read<PacketV1_2>(serializer, encryptor, data);
        return serializer.Deserialize(packet.rawData ?? [], Resolve(packet.typeName));
    }

    public T? UnpackMessage<T>(byte[] data) =>
        serializer.Deserialize<T>(LegacyPacking.Read<PacketV1_2>(serializer, encryptor, data).rawData ?? []);

    private Type? Resolve(string? typeName)
    {
        if (typeName is null)
            return null;
        if (cachedTypes.TryGetValue(typeName, out var cached))
            return cached;
        // If two threads resolve the same name at once, GetOrAdd gives both the entry stored
        // first.
        return LegacyPacking.Resolve(typeName, logger) is { } type ? cachedTypes.GetOrAdd(typeName, type) : null;
    }
}

internal static class LegacyPacking
{
    public static byte[] Pack<T, TPacket>(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor, T message,
        Func<string, byte[], TPacket> envelope)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The name comes from the runtime type, so a message passed as its base type still travels
        // under its own name.
        var packed = serializer.Serialize(envelope(ContractNames.NameOf(message.GetType()), serializer.Serialize(message)));
        return encryptor is null ? packed : encryptor.Encrypt(packed);
    }

    public static TPacket Read<TPacket>(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor, byte[] data)
    {
        // Decryption must come first, because the type name is encrypted along with the rest of
        // the envelope.
        if (encryptor is not null)
            data = encryptor.Decrypt(data);
        return serializer.Deserialize<TPacket>(data) ?? throw new InvalidDataException("The message holds no envelope.");
    }

    /// <summary>A full name in any contract module; failing that, the first type whose short or full name it is.</summary>
    public static Type? Resolve(string? typeName, Logger logger)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        foreach (var module in ContractNames.Modules)
            if (ContractNames.TryResolve(module, typeName, out var type))
                return type;
        // Runs only after the first pass has tried all modules, so a full name in a later module
        // beats a short name in an earlier one. Where two modules share a short name, the earlier
        // module wins.
        foreach (var module in ContractNames.Modules)
        {
            try
            {
                if (ContractNames.TypesOf(module).FirstOrDefault(type => type.Name == typeName || type.FullName == typeName) is { } found)
                    return found;
            }
            catch (Exception error)
            {
                // A module whose types cannot be listed is logged and passed over, and the search
                // goes on with the next.
                logger.LogError(error, module, error.Message);
            }
        }
        return null;
    }
}
