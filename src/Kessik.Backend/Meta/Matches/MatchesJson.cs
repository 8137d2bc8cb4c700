using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Matches;

/// <summary>The answers and bodies of the match's routes: its types, admissions, players and what its seats wear.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(MatchKindView))]
[JsonSerializable(typeof(MatchKindView[]))]
[JsonSerializable(typeof(ServerList))]
[JsonSerializable(typeof(RelayServerView))]
[JsonSerializable(typeof(VoiceServerView))]
[JsonSerializable(typeof(MatchPlayers))]
[JsonSerializable(typeof(SeatedPlayerBody))]
[JsonSerializable(typeof(SeatLooks))]
internal sealed partial class MatchesJson : JsonSerializerContext;
