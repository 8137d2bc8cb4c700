using GameRules.Application.Contract.Logging;
using Kessik.Contracts.Wire;

namespace Kessik.Client.Match.ServerRun.Link.Protocols;

/// <summary>
/// The compact protocol: no envelope, only a two-byte id of the message's type before its bytes. The ids come from the
/// types' full names, so both ends that hold the same contract agree on them.
/// </summary>
public sealed class ContractSpecificRpcProtocolV3_0 : Protocol
{
    public const int TYPE_ID_BYTES = 2;
    public const string CONTRACT_ASSEMBLY_MARKER = ".Contract";

    private readonly Dictionary<Type, ushort> typeToId = [];
    private readonly Dictionary<ushort, Type> idToType = [];
    private readonly PacketSerializer<byte[]> serializer;
    private readonly Encryption<byte[], byte[]>? encryptor;
    private readonly Logger logger;

    public ContractSpecificRpcProtocolV3_0(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor, Logger logger)
        : this(serializer, encryptor, logger, ContractNames.Modules.SelectMany(ContractNames.TypesOf))
    {
    }

    /// <summary>Registers the given types, in order; the modules' types by default.</summary>
    internal ContractSpecificRpcProtocolV3_0(PacketSerializer<byte[]> serializer, Encryption<byte[], byte[]>? encryptor,
        Logger logger, IEnumerable<Type> types)
    {
        (this.serializer, this.encryptor, this.logger) = (serializer, encryptor, logger);
        foreach (var type in types.Where(type => !type.IsGenericTypeDefinition && !type.IsNested && !type.IsAbstract))
        {
            var id = IdOf(type.FullName!);
            while (idToType.ContainsKey(id))
                id++;
            idToType[id] = type;
            typeToId[type] = id;
        }
    }

    public IReadOnlyDictionary<Type, ushort> TypeIds => typeToId;

    /// <summary>The id of a full name: its 31-multiplied hash, folded into 1 to 65535 as the game server folds it.</summary>
    public static ushort IdOf(string fullName)
    {
        var hash = 0;
        foreach (var unit in fullName)
            hash = unchecked(hash * 31 + unit);
        var absolute = hash == int.MinValue ? hash : Math.Abs(hash);
        return unchecked((ushort)(absolute % 65535 + 1));
    }

    /// <summary>Writes the id of <typeparamref name="T"/> itself, not of the message's runtime type.</summary>
    /// <exception cref="ArgumentException">The type has no id: an id of 0 could be another type's.</exception>
    public byte[] PackMessage<T>(T message)
    {
        if (!typeToId.TryGetValue(typeof(T), out var id))
        {
            var refusal = new ArgumentException("Type " + typeof(T).FullName + " not found in contract assemblies", nameof(message));
            logger.LogError(refusal);
            throw refusal;
        }
        var payload = serializer.Serialize(message);
        var packed = new byte[TYPE_ID_BYTES + payload.Length];
        packed[0] = (byte)id;
        packed[1] = (byte)(id >> 8);
        payload.CopyTo(packed, TYPE_ID_BYTES);
        return encryptor?.Encrypt(packed) ?? packed;
    }

    public object? UnpackMessage(byte[] data)
    {
        var (id, payload) = Split(data);
        if (idToType.TryGetValue(id, out var type))
            return serializer.Deserialize(payload, type);
        logger.LogError(new InvalidDataException($"Unknown type ID: {id}"));
        return null;
    }

    public T? UnpackMessage<T>(byte[] data)
    {
        var (id, payload) = Split(data);
        if (!typeToId.TryGetValue(typeof(T), out var expected) || expected != id)
            logger.LogError(new InvalidDataException($"Type mismatch. Expected {typeof(T).Name} (ID: {expected}), got ID: {id}"));
        return serializer.Deserialize<T>(payload);
    }

    private (ushort Id, byte[] Payload) Split(byte[] data)
    {
        if (encryptor is not null)
            data = encryptor.Decrypt(data) ?? data;
        if (data.Length < TYPE_ID_BYTES)
            throw new InvalidDataException("The message is too short to hold a type id.");
        return ((ushort)(data[0] | data[1] << 8), data[TYPE_ID_BYTES..]);
    }
}
