using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Kessik.Contracts.Wire;

/// <summary>The link's JSON: UTF-8 without a byte-order mark, "$type" where a member's declared type is not its value's.</summary>
public sealed class TypedJsonSerializer(JsonSerializerSettings? settings = null) : PacketSerializer<byte[]>
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly JsonSerializerSettings settings = settings ?? CreateSettings();

    /// <summary>
    /// Type names are on, and resolve through the contract's table alone. Strings stay strings until a member asks for a
    /// date, so that text in a free-form value reads back as it was written. Members are read and written by reflection.
    /// </summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = ContractBinder.Instance,
        ContractResolver = ReflectedContracts.Instance,
        DateParseHandling = DateParseHandling.None,
        MaxDepth = 64,
    };

    public JsonSerializerSettings Settings => settings;

    public byte[] Serialize<T>(T value) => Serialize(value, typeof(T));

    public byte[] Serialize(object? value, Type type) => Utf8.GetBytes(JsonConvert.SerializeObject(value, type, settings));

    public T? Deserialize<T>(byte[] data) => JsonConvert.DeserializeObject<T>(Utf8.GetString(data), settings);

    public object? Deserialize(byte[] data, Type? type) => type is null
        ? JsonConvert.DeserializeObject<JToken>(Utf8.GetString(data), settings)
        : JsonConvert.DeserializeObject(Utf8.GetString(data), type, settings);

    /// <summary>The JSON text of a value under these settings, for logs and tests.</summary>
    public string Text<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), settings);
}

/// <summary>
/// Contracts whose members are read and written, and objects made, by reflection. The default compiles a stub for each member
/// and constructor, and a kind then keeps 14 KB for the process where it keeps 7 this way; a match sends a few messages a
/// second.
/// </summary>
public sealed class ReflectedContracts : DefaultContractResolver
{
    public static ReflectedContracts Instance { get; } = new();

    private ReflectedContracts()
    {
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null)
            contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;
        else if (contract.CreatorParameters.Count > 0 && objectType.GetConstructors() is [var constructor])
            contract.OverrideCreator = arguments => Made(constructor, arguments);
        return contract;
    }

    // A type that is made with its members, as an envelope is with its payload, refuses what it cannot be made of with its
    // own error rather than the reflection's wrapper.
    private static object Made(ConstructorInfo constructor, object?[] arguments)
    {
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } error)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }
}
