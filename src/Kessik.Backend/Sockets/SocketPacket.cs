using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kessik.Backend.Sockets;

/// <summary>The kinds of packet inside an Engine.IO message, numbered as on the wire.</summary>
public enum SocketPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Ack = 3,
    ConnectError = 4,
    BinaryEvent = 5,
    BinaryAck = 6,
}

/// <summary>Why a text holds no packet, and the kind and namespace that it names, where it names them.</summary>
public sealed record SocketPacketFault(string Reason, SocketPacketType? Type, string Namespace);

/// <summary>
/// One Socket.IO packet: its kind, namespace, acknowledgement id and JSON data, written
/// <c>&lt;kind&gt;[/namespace,][id][data]</c>. Packets with attachments are not spoken here.
/// </summary>
public sealed record SocketPacket(SocketPacketType Type, string Namespace, int? Id, JsonElement? Data)
{
    public const string DefaultNamespace = "/";

    // A peer that sends a longer number is not a peer to listen to.
    private const int MostIdDigits = 9;

    /// <summary>The packet that a text holds, or null with the reason why it holds none.</summary>
    public static SocketPacket? Parse(string text, out SocketPacketFault? fault)
    {
        fault = null;
        if (text.Length == 0 || text[0] is < '0' or > '6')
            return Refuse(new("it names no packet type", null, DefaultNamespace), out fault);
        var type = (SocketPacketType)(text[0] - '0');

        var at = 1;
        var space = DefaultNamespace;
        if (at < text.Length && text[at] == '/')
        {
            var comma = text.IndexOf(',', at);
            space = comma < 0 ? text[at..] : text[at..comma];
            at = comma < 0 ? text.Length : comma + 1;
        }

        if (type is SocketPacketType.BinaryEvent or SocketPacketType.BinaryAck)
            return Refuse(new("binary attachments are not accepted", type, space), out fault);
        var digits = at;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
            digits++;
        if (digits - at > MostIdDigits)
            return Refuse(new("its acknowledgement id is too long", type, space), out fault);
        int? id = digits > at ? int.Parse(text.AsSpan(at, digits - at), CultureInfo.InvariantCulture) : null;

        JsonElement? data = null;
        if (digits < text.Length)
        {
            try
            {
                using var document = JsonDocument.Parse(text.AsMemory(digits));
                data = document.RootElement.Clone();
            }
            catch (JsonException)
            {
                return Refuse(new("its data is not JSON", type, space), out fault);
            }

            // JSON may escape half of a surrogate pair, which no text can hold: reading it would throw in the handler.
            if (!IsWholeText(data.Value))
                return Refuse(new("its data holds a broken character", type, space), out fault);
        }

        return new(type, space, id, data);
    }

    /// <summary>
    /// An event or an acknowledgement: its arguments as a JSON array, each written as what it is, as the meta server writes
    /// an answer.
    /// </summary>
    public static string Write(SocketPacketType type, string space, int? id, IEnumerable<object?> arguments)
    {
        var options = Meta.WireJson.Options;
        var json = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Encoder = options.Encoder }))
        {
            writer.WriteStartArray();
            foreach (var argument in arguments)
            {
                if (argument is null)
                    writer.WriteNullValue();
                else
                    JsonSerializer.Serialize(writer, argument, argument.GetType(), options);
            }

            writer.WriteEndArray();
        }

        return Write(type, space, id, Encoding.UTF8.GetString(json.WrittenSpan));
    }

    /// <summary>A packet whose data is already JSON, or has none.</summary>
    public static string Write(SocketPacketType type, string space, int? id = null, string? json = null)
    {
        var text = new StringBuilder().Append((int)type);
        if (space != DefaultNamespace)
            text.Append(space).Append(',');
        if (id is { } number)
            text.Append(number.ToString(CultureInfo.InvariantCulture));
        return text.Append(json).ToString();
    }

    private static bool IsWholeText(JsonElement element)
    {
        try
        {
            return element.ValueKind switch
            {
                JsonValueKind.String => element.GetString() is not null,
                JsonValueKind.Array => element.EnumerateArray().All(IsWholeText),
                JsonValueKind.Object => element.EnumerateObject().All(property => property.Name.Length >= 0 && IsWholeText(property.Value)),
                _ => true,
            };
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static SocketPacket? Refuse(SocketPacketFault why, out SocketPacketFault? fault)
    {
        fault = why;
        return null;
    }
}
