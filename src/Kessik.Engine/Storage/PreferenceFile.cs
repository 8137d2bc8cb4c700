using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Kessik.Engine.Storage;

/// <summary>One stored value. Exactly one member is set.</summary>
internal readonly record struct Preference(string? Text = null, int? Integer = null, float? Float = null, byte[]? Sealed = null);

/// <summary>The preferences on disk: a JSON object with one member to a key.</summary>
internal static class PreferenceFile
{
    /// <summary>A missing file reads as empty, and so does a damaged one, which is set aside.</summary>
    public static Dictionary<string, Preference> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        if (Parse(File.ReadAllBytes(path)) is { } entries)
            return entries;

        AtomicFile.SetAside(path);
        return [];
    }

    /// <summary>How much of a long text is escaped at a time, and how much of the file waits before it goes to the disk.</summary>
    private const int Segment = 4096, Pending = 16 << 10;

    /// <summary>Letters beyond ASCII stay as they are rather than six bytes each: a stored conversation is mostly Persian.</summary>
    private static readonly JsonWriterOptions Writing = new() { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    /// <summary>
    /// Gets the writer's first use over with, which the first save would otherwise take on the main thread: the sign-in's, as
    /// the launch goes home. Its text needs escaping, as the fields' stored JSON does, which is a path of its own in the writer.
    /// </summary>
    public static void WarmUp() => Write(Stream.Null, new Dictionary<string, Preference> { [""] = new(Text: "[\"کسیک\"]") });

    public static void Write(string path, Dictionary<string, Preference> entries) =>
        AtomicFile.Write(path, stream => Write(stream, entries));

    /// <summary>
    /// By hand as well, and streamed: a long text is escaped a segment at a time and the file goes out as it is written. A long
    /// conversation is stored again after each page of it that comes in, and escaping it whole into one buffer took arrays of
    /// megabytes each time, which stayed in the large object heap.
    /// </summary>
    private static void Write(Stream stream, Dictionary<string, Preference> entries)
    {
        using var writer = new Utf8JsonWriter(stream, Writing);
        writer.WriteStartObject();
        foreach (var (key, entry) in entries)
        {
            writer.WriteStartObject(key);
            if (entry.Text is { } text)
            {
                writer.WritePropertyName("text");
                for (var start = 0; start == 0 || start < text.Length; start += Segment)
                {
                    var length = Math.Min(Segment, text.Length - start);
                    writer.WriteStringValueSegment(text.AsSpan(start, length), isFinalSegment: start + length == text.Length);
                    if (writer.BytesPending > Pending)
                        writer.Flush();
                }
            }
            else if (entry.Integer is { } integer)
            {
                writer.WriteNumber("integer", integer);
            }
            else if (entry.Float is { } number)
            {
                // JSON has no numbers that are not finite: those are written by name, as "NaN" or "Infinity".
                if (float.IsFinite(number))
                    writer.WriteNumber("float", number);
                else
                    writer.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
            }
            else if (entry.Sealed is { } box)
            {
                writer.WriteBase64String("sealed", box);
            }

            writer.WriteEndObject();
            if (writer.BytesPending > Pending)
                writer.Flush();
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    // By hand, because the serializer's first use costs a tenth of a second, and the window waits for this.
    private static Dictionary<string, Preference>? Parse(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            var entries = new Dictionary<string, Preference>();
            foreach (var member in document.RootElement.EnumerateObject())
                entries[member.Name] = ValueOf(member.Value);
            return entries;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static Preference ValueOf(JsonElement entry) =>
        entry.TryGetProperty("text", out var text) ? new(Text: text.GetString())
        : entry.TryGetProperty("integer", out var integer) ? new(Integer: integer.GetInt32())
        : entry.TryGetProperty("float", out var number) ? new(Float: float.Parse($"{number}", CultureInfo.InvariantCulture))
        : entry.TryGetProperty("sealed", out var box) ? new(Sealed: box.GetBytesFromBase64())
        : default;
}
