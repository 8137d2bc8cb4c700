using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Configuration;

/// <summary>The answers of the configuration routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<CommonConfiguration.FeatureVersion>))]
internal sealed partial class ConfigurationJson : JsonSerializerContext;
