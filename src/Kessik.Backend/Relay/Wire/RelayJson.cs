using System.Text.Json.Serialization;

namespace Kessik.Backend.Relay.Wire;

/// <summary>
/// The relay's envelopes, both ways, with the answers of its procedures; its sign-in, its tokens and the pages of its
/// collections.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Envelope))]
[JsonSerializable(typeof(Addressed))]
[JsonSerializable(typeof(Answered))]
[JsonSerializable(typeof(Ponged))]
[JsonSerializable(typeof(Refused))]
[JsonSerializable(typeof(TicketIssued))]
[JsonSerializable(typeof(Matched))]
[JsonSerializable(typeof(Called))]
[JsonSerializable(typeof(UtcTime))]
[JsonSerializable(typeof(MatchAlive))]
[JsonSerializable(typeof(RoomMade))]
[JsonSerializable(typeof(TableFound))]
[JsonSerializable(typeof(Joined))]
[JsonSerializable(typeof(PresenceNews))]
[JsonSerializable(typeof(Delivered))]
[JsonSerializable(typeof(RelayRefusal))]
[JsonSerializable(typeof(RelayDevice))]
[JsonSerializable(typeof(RelayRenewal))]
[JsonSerializable(typeof(RelayEnding))]
[JsonSerializable(typeof(RelayTokens))]
[JsonSerializable(typeof(StoredObjects))]
[JsonSerializable(typeof(TokenHeader))]
[JsonSerializable(typeof(RelayClaims))]
internal sealed partial class RelayJson : JsonSerializerContext;
