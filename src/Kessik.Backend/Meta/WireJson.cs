using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta;

/// <summary>How the meta server spells JSON: snake_case members, and a member without a value is left out, never null.</summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // The client sends some numbers as text.
        NumberHandling = JsonNumberHandling.AllowReadingFromString,

        // A body's record says what is required: every parameter without a default, and null only where it is nullable.
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}
