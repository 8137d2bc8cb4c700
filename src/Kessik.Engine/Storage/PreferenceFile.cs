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

    public static void Write(string path, Dictionary<string, Preference> entries) =>
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries, Format.Default.DictionaryStringPreference));

    private static Dictionary<string, Preference>? Parse(byte[] content)
    {
        try
        {
            return JsonSerializer.Deserialize(content, Format.Default.DictionaryStringPreference);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [JsonSerializable(typeof(Dictionary<string, Preference>))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class Format : JsonSerializerContext;
}
