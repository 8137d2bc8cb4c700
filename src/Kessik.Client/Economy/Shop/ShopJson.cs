using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop;

/// <summary>How the shop reads its answers and its pictures' addresses.</summary>
public static class ShopJson
{
    // A text that looks like a time stays the text the server wrote.
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>Reads an answer with the JSON serializer; keys match in any letter case. An answer of nothing is an error.</summary>
    public static T Read<T>(JsonNode? answer) =>
        JsonConvert.DeserializeObject<T>(answer?.ToJsonString() ?? "null", Settings)
        ?? throw new JsonSerializationException($"The answer holds no {typeof(T).Name}.");

    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>
    /// Makes, on a worker, the readers of these answers and of every type that they hold, with the access to each property, and
    /// reads an empty one of each: made cold on the main thread as the answers came, they took a good part of the shop's first
    /// opening.
    /// </summary>
    public static Task WarmUp(params Type[] answers) => Task.Run(() =>
    {
        var resolver = JsonSerializer.CreateDefault(Settings).ContractResolver!;
        HashSet<Type> seen = [];
        foreach (var answer in answers)
        {
            Describe(resolver, answer, seen);
            try
            {
                JsonConvert.DeserializeObject(typeof(System.Collections.IEnumerable).IsAssignableFrom(answer) ? "[{}]" : "{}", answer, Settings);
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

    /// <summary>
    /// The address as given when it is an absolute http or https address, or empty otherwise: the shop downloads no picture
    /// from anywhere else.
    /// </summary>
    public static string WebAddress(string? url) =>
        url is not null && Uri.TryCreate(url.Trim(), UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) ? url.Trim() : "";

    /// <summary>The address as given when it is one that <see cref="WebAddress"/> keeps, or none.</summary>
    public static string? WebAddressOrNull(string? url) => WebAddress(url) is { Length: > 0 } kept ? kept : null;
}
