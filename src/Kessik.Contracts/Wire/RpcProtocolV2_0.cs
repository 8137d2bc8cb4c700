using System.Collections.Concurrent;

namespace Kessik.Contracts.Wire;

/// <summary>
/// The live protocol: one <see cref="PacketV2_0"/> a message, its <c>rawData</c> the message's own bytes. The envelope's
/// names resolve through <see cref="ContractNames"/> only.
/// </summary>
public sealed class RpcProtocolV2_0(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor = null)
    : Protocol
{
    private readonly PacketSerializer<byte[]> serializer = serializer;
    private readonly Encryption<byte[], byte[]>? encryptor = encryptor;
    private readonly ConcurrentDictionary<string, Type> cachedTypes = new();

    public byte[] PackMessage<T>(T message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The runtime type names the message: a subclass travels as itself.
        var type = message.GetType();
        var packet = new PacketV2_0
        {
            assemblyName = ContractNames.ModuleOf(type),
            typeName = ContractNames.NameOf(type),
            rawData = SerializeAs(message, type),
        };
        var bytes = serializer.Serialize(packet);
        return encryptor is null ? bytes : encryptor.Encrypt(bytes);
    }

    public object? UnpackMessage(byte[] data)
    {
        var packet = ReadPacket(data);
        var type = GetRelatedType(packet.assemblyName, packet.typeName);
        return serializer.Deserialize(packet.rawData ?? [], type);
    }

    public T? UnpackMessage<T>(byte[] data) => serializer.Deserialize<T>(ReadPacket(data).rawData ?? []);

    /// <summary>
    /// The contract type that an envelope names, or none for a name its module lacks. A module outside the contract is an
    /// error, even for a name already cached: the module is checked before the cache is read. Types are cached by name alone,
    /// as the game server does.
    /// </summary>
    public Type? GetRelatedType(string? assemblyName, string? typeName)
    {
        if (!ContractNames.IsModule(ContractNames.ModuleName(assemblyName)))
            throw new InvalidDataException($"The envelope names \"{assemblyName}\", which is not a module of the contract.");
        if (typeName is not null && cachedTypes.TryGetValue(typeName, out var cached))
            return cached;
        if (!ContractNames.TryResolve(assemblyName, typeName, out var type))
            return null;
        return cachedTypes.GetOrAdd(typeName!, type);
    }

    private PacketV2_0 ReadPacket(byte[] data)
    {
        if (encryptor is not null)
            data = encryptor.Decrypt(data);
        return serializer.Deserialize<PacketV2_0>(data) ?? throw new InvalidDataException("The message holds no envelope.");
    }

    // The message is written as its runtime type, so that its own members are all there and it carries no "$type".
    private byte[] SerializeAs(object message, Type type) => serializer.Serialize(message, type);
}
