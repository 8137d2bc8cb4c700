using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Matchmaking;

/// <summary>The answers and bodies of match-making's routes, and what its socket's lobbies hear and say.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(QueueJoinBody))]
[JsonSerializable(typeof(MatchmakeInfo))]
[JsonSerializable(typeof(QueueTicket))]
[JsonSerializable(typeof(LobbyChoice))]
[JsonSerializable(typeof(LobbyNews))]
internal sealed partial class MatchmakingJson : JsonSerializerContext;
