using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kessik.HostRun.Flow;

/// <summary>The JSON of payloads, players' messages and snapshots. What is read comes from other players' machines.</summary>
public static class MatchJson
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new PayloadContracts(),
        MaxDepth = 32,
        CheckAdditionalContent = true,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    });

    public static string Write(object? value)
    {
        using var text = new StringWriter();
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is malformed, too deep, null, or lacks a payload's member.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            return Serializer.Deserialize(reader, type) ?? throw new JsonSerializationException("The text holds no value.");
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

    /// <summary>As <see cref="Read{T}"/>, but bad text gives false and a line in the log.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text)!;
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"Dropped a text that is no {typeof(T).Name}: {error.Message}");
            value = default;
            return false;
        }
    }

    /// <summary>What a payload requires of the code that builds it, it also requires of the text that it is read from.</summary>
    private sealed class PayloadContracts : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member.DeclaringType!.IsSubclassOf(typeof(CommandData)) && member.IsDefined(typeof(RequiredMemberAttribute)))
                property.Required = Required.Always;
            return property;
        }
    }
}
