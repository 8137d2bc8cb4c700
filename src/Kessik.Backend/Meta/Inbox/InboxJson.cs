using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Inbox;

/// <summary>The answers of the inbox routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Mail.Summaries))]
[JsonSerializable(typeof(List<Mail.Message>))]
[JsonSerializable(typeof(Mail.Message))]
internal sealed partial class InboxJson : JsonSerializerContext;
