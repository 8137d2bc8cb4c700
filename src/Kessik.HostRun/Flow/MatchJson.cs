using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quick = System.Text.Json;

namespace Kessik.HostRun.Flow;

/// <summary>The JSON of payloads, players' messages and snapshots. What is read comes from other players' machines.</summary>
/// <remarks>
/// Every client reads every command, so a payload is read first by <see cref="FrequentPayloads"/> where it is one of the most
/// frequent, then by <see cref="PayloadJson"/>, both quick and strict; a text that they refuse, and any other type, is read by
/// Newtonsoft.Json, which decides. Each reads alike whatever a quicker one takes, so a peer's command means the same whichever
/// reads it; all is written by Newtonsoft.Json.
/// </remarks>
public static class MatchJson
{
    /// <summary>A text with half a surrogate pair would be read with a replacement character: it is left to the thorough reader.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The last text read on this thread, as UTF-8: a command's code and then its payload are read from one copy.</summary>
    /// <summary>A longer text, a snapshot say, gets a copy of its own, so that no thread keeps a large one.</summary>
    private const int KeptBytes = 16 * 1024;

    [ThreadStatic]
    private static string? lastText;

    [ThreadStatic]
    private static byte[]? lastBytes;

    [ThreadStatic]
    private static int lastLength;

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
    public static object Read(string text, Type type) =>
        TryReadQuickly(text, type, out var value) ? value : ReadThoroughly(text, type);

    /// <summary>
    /// A command's code, as <see cref="Read{T}"/> of <see cref="CommandData"/> would give it, and its payload, read as the type
    /// that the code names; none for a code that names none.
    /// </summary>
    /// <remarks>
    /// The code is looked for first where this client writes it, among the last members: the payload read as the type that
    /// it names must then carry that code itself, or the text's outer members are gone through for it.
    /// </remarks>
    /// <exception cref="JsonException">As <see cref="Read{T}"/>.</exception>
    public static (OpCode Code, CommandData? Payload) ReadPayload(string text, Func<OpCode, Type?> payloadOf)
    {
        if (GuessOpCode(text) is { } guess && payloadOf(guess) is { } guessed
            && TryReadQuickly(text, guessed, out var quick) && quick is CommandData { opCode: var read } payload && read == guess)
            return (guess, payload);
        var code = PeekOpCode(text) ?? Read<CommandData>(text).opCode;
        return (code, payloadOf(code) is { } type ? (CommandData)Read(text, type) : null);
    }

    /// <summary>Whether the text is plainly a payload whose code is that one, as <see cref="ReadPayload"/> would find.</summary>
    /// <remarks>A text that names the code last is gone through; any other is not that code's, or not plainly.</remarks>
    public static bool IsPlainly(string text, OpCode code) => GuessOpCode(text) == code && PeekOpCode(text) == code;

    /// <summary>The whole number after the last "opCode" member's name in the text, wherever that stands.</summary>
    private static OpCode? GuessOpCode(string text)
    {
        const string name = "\"opCode\":";
        var at = text.LastIndexOf(name, StringComparison.Ordinal);
        if (at < 0)
            return null;
        var digits = text.AsSpan(at + name.Length);
        var length = digits.IndexOfAnyExcept("-0123456789");
        return int.TryParse(length < 0 ? digits : digits[..length], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
            out var number) ? (OpCode)number : null;
    }

    /// <summary>
    /// The code from the text's outer members alone, the others passed over unread; none where the text is not plainly a
    /// payload (not one object, no code, a code that is no whole number, or a member that differs from "opCode" only in case).
    /// </summary>
    private static OpCode? PeekOpCode(string text)
    {
        if (!TryGetUtf8(text, out var bytes))
            return null;
        try
        {
            var reader = new Quick.Utf8JsonReader(bytes, new Quick.JsonReaderOptions { MaxDepth = 32 });
            if (!reader.Read() || reader.TokenType != Quick.JsonTokenType.StartObject)
                return null;
            OpCode? code = null;
            while (reader.Read() && reader.TokenType == Quick.JsonTokenType.PropertyName)
            {
                if (reader.ValueIsEscaped || reader.ValueSpan.Length == nameof(CommandData.opCode).Length)
                {
                    var name = reader.GetString();
                    if (name == nameof(CommandData.opCode))
                    {
                        if (!reader.Read() || reader.TokenType != Quick.JsonTokenType.Number || !reader.TryGetInt32(out var number))
                            return null;
                        code = (OpCode)number;
                        continue;
                    }

                    if (string.Equals(name, nameof(CommandData.opCode), StringComparison.OrdinalIgnoreCase))
                        return null;
                }

                reader.Skip();
            }

            return reader.TokenType == Quick.JsonTokenType.EndObject && !reader.Read() ? code : null;
        }
        catch (Quick.JsonException)
        {
            return null;
        }
    }

    internal static bool TryReadQuickly(string text, Type type, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (FrequentPayloads.IsFrequent(type) && TryGetUtf8(text, out var plain) && FrequentPayloads.TryRead(plain, type, out value))
            return true;

        if (PayloadJson.Default.GetTypeInfo(type) is not { } info || !TryGetUtf8(text, out var bytes))
            return false;
        try
        {
            value = Quick.JsonSerializer.Deserialize(bytes, info);
        }
        catch (Exception error) when (error is Quick.JsonException or NotSupportedException or InvalidOperationException
            or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }

        return value is not null;
    }

    private static bool TryGetUtf8(string text, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        try
        {
            if (ReferenceEquals(text, lastText))
                bytes = lastBytes.AsSpan(0, lastLength);
            else if (StrictUtf8.GetMaxByteCount(text.Length) is var most && most > KeptBytes)
                bytes = StrictUtf8.GetBytes(text);
            else
            {
                lastText = null;
                lastBytes ??= new byte[KeptBytes];
                lastLength = StrictUtf8.GetBytes(text, lastBytes);
                lastText = text;
                bytes = lastBytes.AsSpan(0, lastLength);
            }
        }
        catch (EncoderFallbackException)
        {
            return false;
        }

        return true;
    }

    internal static object ReadThoroughly(string text, Type type)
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
