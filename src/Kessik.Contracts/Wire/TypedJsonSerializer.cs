using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Contracts.Wire;

/// <summary>The link's JSON: UTF-8 without a byte-order mark, "$type" where a member's declared type is not its value's.</summary>
public sealed class TypedJsonSerializer(JsonSerializerSettings? settings = null) : PacketSerializer<byte[]>
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly JsonSerializerSettings settings = settings ?? CreateSettings();

    /// <summary>
    /// Type names are on, and resolve through the contract's table alone. Strings stay strings until a member asks for a
    /// date, so that text in a free-form value reads back as it was written.
    /// </summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = ContractBinder.Instance,
        DateParseHandling = DateParseHandling.None,
        MaxDepth = 64,
    };

    public JsonSerializerSettings Settings => settings;

    public byte[] Serialize<T>(T value) => Utf8.GetBytes(JsonConvert.SerializeObject(value, typeof(T), settings));

    public T? Deserialize<T>(byte[] data) => JsonConvert.DeserializeObject<T>(Utf8.GetString(data), settings);

    public object? Deserialize(byte[] data, Type? type) => type is null
        ? JsonConvert.DeserializeObject<JToken>(Utf8.GetString(data), settings)
        : JsonConvert.DeserializeObject(Utf8.GetString(data), type, settings);

    /// <summary>The JSON text of a value under these settings, for logs and tests.</summary>
    public string Text<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), settings);
}
