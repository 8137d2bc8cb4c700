using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Players;

/// <summary>
/// The answers and bodies of the player routes, described when the backend is compiled; a player's record is a document
/// built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LastingFacts.Kept))]
[JsonSerializable(typeof(LastingFacts.Entry))]
[JsonSerializable(typeof(Profiles.RenamingPrice))]
[JsonSerializable(typeof(Profiles.NewName))]
[JsonSerializable(typeof(Profiles.Changes))]
internal sealed partial class PlayersJson : JsonSerializerContext;
