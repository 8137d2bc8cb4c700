using System.Collections;
using Newtonsoft.Json;

namespace Kessik.Core.Data;

/// <summary>The JSON in which container fields and caches are stored.</summary>
public static class StoredJson
{
    // Stored text never chooses a type, and a text that looks like a date stays the text it was.
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Null for empty text and for damaged text, which must not stop start-up. A list loses its nulls.</summary>
    public static T? Read<T>(string key, string json) where T : class
    {
        // Most fields hold nothing yet, and the serializer would make the type's contract to read that.
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            var stored = JsonConvert.DeserializeObject<T>(json, Settings);
            while (stored is IList list && list.Contains(null))
                list.Remove(null);
            return stored;
        }
        catch (Exception exception)
        {
            Log.Warning($"[DataManager]: Ignored the damaged entry {key}: {exception.GetType().Name}");
            return null;
        }
    }
}
