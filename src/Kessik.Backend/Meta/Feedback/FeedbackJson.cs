using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Feedback;

/// <summary>The body and answer of the feedback route, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(FeedbackBox.Letter))]
[JsonSerializable(typeof(FeedbackBox.Filed))]
internal sealed partial class FeedbackJson : JsonSerializerContext;
