using Kessik.Contracts.Wire;
using MessagePack;
using MessagePack.Resolvers;

namespace Kessik.Client.Match.ServerRun.Link.Protocols;

/// <summary>
/// MessagePack with type names where a member is an object: only the contract's types are read back, whatever a name says.
/// </summary>
public sealed class ContractTypelessOptions : MessagePackSerializerOptions
{
    public static ContractTypelessOptions Instance { get; } =
        new(MessagePackSerializerOptions.Standard.WithResolver(TypelessContractlessStandardResolver.Instance));

    private ContractTypelessOptions(MessagePackSerializerOptions copyFrom) : base(copyFrom)
    {
    }

    /// <summary>A name as MessagePack writes it, "Namespace.Name, Assembly", stands for the contract type of that full name.</summary>
    public override Type? LoadType(string typeName)
    {
        var fullName = typeName.Split(',')[0].Trim();
        return ContractNames.Types.FirstOrDefault(type => !type.IsGenericTypeDefinition && type.FullName == fullName);
    }

    public override void ThrowIfDeserializingTypeIsDisallowed(Type type)
    {
        if (!ContractNames.Contains(type))
            throw new MessagePackSerializationException($"{type} is not a type of the contract.");
    }

    protected override MessagePackSerializerOptions Clone() => new ContractTypelessOptions(this);
}

/// <summary>Values as MessagePack bytes.</summary>
public sealed class MessagePackByteSerializer : PacketSerializer<byte[]>
{
    private readonly MessagePackSerializerOptions options = ContractTypelessOptions.Instance;

    public byte[] Serialize<T>(T value) => MessagePackSerializer.Serialize(value, options);

    public byte[] Serialize(object value, Type type) => MessagePackSerializer.Serialize(type, value, options);

    public T? Deserialize<T>(byte[] data) => MessagePackSerializer.Deserialize<T>(data, options);

    public object? Deserialize(byte[] data, Type? type) =>
        MessagePackSerializer.Deserialize(type ?? typeof(object), data, options);
}

/// <summary>Values as the JSON rendering of their MessagePack form.</summary>
public sealed class MessagePackJsonSerializer : PacketSerializer<string>
{
    private readonly MessagePackSerializerOptions _options = ContractTypelessOptions.Instance;

    public string Serialize<T>(T value) => MessagePackSerializer.SerializeToJson(value, _options);

    public string Serialize(object value, Type type) =>
        MessagePackSerializer.ConvertToJson(MessagePackSerializer.Serialize(type, value, _options), _options);

    public T? Deserialize<T>(string data) => MessagePackSerializer.Deserialize<T>(Bytes(data), _options);

    public object? Deserialize(string data, Type? type) => MessagePackSerializer.Deserialize(type ?? typeof(object), Bytes(data), _options);

    private ReadOnlyMemory<byte> Bytes(string json) => MessagePackSerializer.ConvertFromJson(json, _options);
}
