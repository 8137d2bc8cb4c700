using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

public static class AnswerReading
{
    /// <summary>
    /// Reads a node with the JSON serializer, which matches keys in any letter case. No value at all is an error.
    /// </summary>
    public static T ReadAs<T>(this JsonNode? node) =>
        JsonConvert.DeserializeObject<T>(node?.ToJsonString() ?? "")
        ?? throw new JsonSerializationException($"The answer holds no {typeof(T).Name}.");

    /// <summary>A text member; one that is missing or null is empty.</summary>
    public static string Text(this JsonNode? node, string key) => node.GetString(key) ?? "";

    /// <summary>An object member; one that is missing or null has no members, so that readers give their fallbacks.</summary>
    public static JsonNode Child(this JsonNode? node, string key) =>
        node.ContainsKey(key) && node[key] is JsonObject members ? members : new JsonObject();

    /// <summary>The elements of an array member; one that is missing or null has none.</summary>
    public static IEnumerable<JsonNode> Children(this JsonNode? node, string key) =>
        node.ContainsKey(key) && node[key] is JsonArray elements ? elements.OfType<JsonNode>() : [];

    /// <summary>
    /// Makes, on a worker, the readers of these answers and of every type that they hold, with the access to each property, and
    /// reads an empty one of each: made cold on the main thread as the answers come, they take a good part of the first frame
    /// that waits for them (the shop's first opening, the start-up's answers before home).
    /// </summary>
    public static Task WarmUp(params Type[] answers) => WarmUp(null, answers);

    /// <inheritdoc cref="WarmUp(Type[])"/>
    /// <param name="settings">Those that the answers are read with.</param>
    public static Task WarmUp(JsonSerializerSettings? settings, params Type[] answers) => Task.Run(() =>
    {
        var resolver = (settings is null ? JsonSerializer.CreateDefault() : JsonSerializer.CreateDefault(settings)).ContractResolver!;
        HashSet<Type> seen = [];
        foreach (var answer in answers)
        {
            Describe(resolver, answer, seen);
            try
            {
                JsonConvert.DeserializeObject(typeof(System.Collections.IEnumerable).IsAssignableFrom(answer) ? "[{}]" : "{}", answer, settings);
            }
            catch (JsonException)
            {
                // A type that an empty answer does not make is still described.
            }
        }
    });

    private static void Touch(IValueProvider access, object made, bool writable)
    {
        try
        {
            var value = access.GetValue(made);
            if (writable)
                access.SetValue(made, value);
        }
        catch (JsonException)
        {
            // A property that cannot be read back as it stands is made ready when the answer comes.
        }
    }

    private static void Describe(IContractResolver resolver, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract described:
                // Each property's access is made the first time that a value is read or written through it.
                var made = described.DefaultCreator is { } make && !described.DefaultCreatorNonPublic ? make() : null;
                foreach (var property in described.Properties)
                {
                    if (made is not null && property is { ValueProvider: { } access, Readable: true })
                        Touch(access, made, property.Writable);
                    if (property.PropertyType is { } held)
                        Describe(resolver, held, seen);
                }

                break;
            case JsonArrayContract { CollectionItemType: { } item }:
                Describe(resolver, item, seen);
                break;
            case JsonDictionaryContract { DictionaryValueType: { } value }:
                Describe(resolver, value, seen);
                break;
        }
    }
}
