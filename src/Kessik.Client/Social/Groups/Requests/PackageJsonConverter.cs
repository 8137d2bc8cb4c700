using System.Text.Json;
using System.Text.Json.Serialization;

namespace Features.LayerThree.Group;

/// <summary>
/// A donated package on the social socket: read by the package's own reader, which the donations' history reads it by, so
/// that the two take the same package alike; written back as the server spells it, for the log.
/// </summary>
internal sealed class PackageJsonConverter : JsonConverter<Package>
{
    public override Package Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"A donated package is an object, not {document.RootElement.ValueKind}.");
        try
        {
            var package = Quorvel.Fundamental.Json.JsonNode.ParseJsonString(document.RootElement.GetRawText())
                ?? throw new JsonException("The donated package holds nothing.");
            return Package.Read(package);
        }
        catch (Exception error) when (error is NullReferenceException or InvalidCastException or FormatException or OverflowException)
        {
            throw new JsonException($"The donated package is not understood: {error.Message}", error);
        }
    }

    public override void Write(Utf8JsonWriter writer, Package value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", value.id);
        writer.WriteStartObject("currency");
        writer.WriteString("name", value.currency.Name);
        writer.WriteNumber("priority", value.currency.Priority);
        writer.WriteNumber("type", value.currency.Type);
        writer.WriteString("image", value.currency.Image);
        writer.WriteEndObject();
        writer.WriteString("name", value.name);
        writer.WriteNumber("amount", value.amount);
        writer.WriteNumber("xp_factor", value.xp_factor);
        writer.WriteStartObject("config");
        writer.WriteString("image", value.config.image);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
