using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Features.Inventory.App.Domain.Model;

/// <summary>Tells the kinds of expiration apart by their <c>Time</c> member, so that no type name has to be stored.</summary>
public sealed class ExpirationJsonConverter : JsonConverter<Expiration>
{
    public override bool CanWrite => false;

    public override Expiration ReadJson(
        JsonReader reader, Type objectType, Expiration? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return Expiration.Never;

        // Read as a date, the time would come back in another spelling and without its offset.
        var dateHandling = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        var time = JObject.Load(reader).GetValue(nameof(ExpiresAtTime.Time), StringComparison.OrdinalIgnoreCase);
        reader.DateParseHandling = dateHandling;
        return Expiration.FromTimestamp((string?)time);
    }

    public override void WriteJson(JsonWriter writer, Expiration? value, JsonSerializer serializer) =>
        throw new NotSupportedException("An expiration is written in the plain form of its class.");
}
