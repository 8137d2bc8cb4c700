using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>
/// The bodies of the supporter routes, described when the backend is compiled; the answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Supporters.Submission))]
[JsonSerializable(typeof(Supporters.OlderSubmission))]
internal sealed partial class SupportersJson : JsonSerializerContext;

/// <summary>A list of slugs as SQL reads it, in the serializer's own spelling.</summary>
[JsonSerializable(typeof(string[]))]
internal sealed partial class SlugsJson : JsonSerializerContext;
