using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kessik.Engine.Storage;

/// <summary>One stored value. Exactly one member is set.</summary>
internal readonly record struct Preference(string? Text = null, int? Integer = null, float? Float = null, byte[]? Sealed = null);

/// <summary>The preferences on disk: a JSON object with one member to a key.</summary>
internal static partial class PreferenceFile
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

    /// <summary>Gets the serializer's first use over with, which the first save would otherwise take on the main thread.</summary>
    public static void WarmUp() => JsonSerializer.SerializeToUtf8Bytes(
        new Dictionary<string, Preference> { [""] = new(Text: "") }, Format.Default.DictionaryStringPreference);

    public static void Write(string path, Dictionary<string, Preference> entries) =>
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries, Format.Default.DictionaryStringPreference));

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

    [JsonSerializable(typeof(Dictionary<string, Preference>))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class Format : JsonSerializerContext;
}
