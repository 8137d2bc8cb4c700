using Kessik.Client.Social.Supporters.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>
/// The stored form of drafts: an array of objects with "attributes", each attribute named by its stored "$type". Only the
/// names that drafts have always been stored under are read or written; any other type name makes the text unreadable.
/// </summary>
public static class DraftText
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = DraftBinder.Instance,
        Converters = [new BannerConverter()],
        MaxDepth = 16,
    };

    public static string Write(IEnumerable<SupportBannerModel> drafts) => JsonConvert.SerializeObject(drafts.ToList(), Settings);

    /// <summary>Every draft; a text that is missing, empty or not a valid list reads as none.</summary>
    public static List<SupportBannerModel> Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            return JsonConvert.DeserializeObject<List<SupportBannerModel?>>(text, Settings)?.OfType<SupportBannerModel>().ToList() ?? [];
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Warning($"[DraftText]: the stored drafts cannot be read and count as none: {error.Message}");
            return [];
        }
    }

    /// <summary>A banner as an object with its attributes, in their order; attributes a draft does not keep are left out.</summary>
    private sealed class BannerConverter : JsonConverter<SupportBannerModel>
    {
        public override void WriteJson(JsonWriter writer, SupportBannerModel? value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("attributes");
            serializer.Serialize(writer, value!.GetAllAttributes().Where(attribute => DraftBinder.Stores(attribute.GetType())).ToList(),
                typeof(List<SupportBannerAttribute>));
            writer.WriteEndObject();
        }

        public override SupportBannerModel? ReadJson(
            JsonReader reader, Type objectType, SupportBannerModel? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            var banner = JObject.Load(reader);
            var attributes = banner["attributes"] is JArray list
                ? list.ToObject<List<SupportBannerAttribute?>>(serializer) ?? []
                : throw new JsonSerializationException("A draft has no attributes.");
            return new([.. attributes.OfType<SupportBannerAttribute>()]);
        }
    }
}
