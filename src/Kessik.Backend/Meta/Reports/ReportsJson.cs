using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Reports;

/// <summary>The answers and bodies of the report routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<PlayerReports.ReasonView>))]
[JsonSerializable(typeof(PlayerReports.Report))]
[JsonSerializable(typeof(PlayerReports.Grounds))]
[JsonSerializable(typeof(PlayerReports.LetterReport))]
internal sealed partial class ReportsJson : JsonSerializerContext;
