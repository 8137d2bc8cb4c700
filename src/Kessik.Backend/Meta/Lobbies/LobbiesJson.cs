using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// The answers and bodies of the routes of friendly and group lobbies, the friends whom an owner may invite, and the social
/// socket's news of lobbies.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LobbySharing))]
[JsonSerializable(typeof(NewLobby))]
[JsonSerializable(typeof(NewGroupLobby))]
[JsonSerializable(typeof(LobbyMatchStart))]
[JsonSerializable(typeof(InvitationAsked))]
[JsonSerializable(typeof(OwnLobby))]
[JsonSerializable(typeof(LobbyView))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonNode[]))]
[JsonSerializable(typeof(StartedMatch))]
[JsonSerializable(typeof(PendingInvitation[]))]
[JsonSerializable(typeof(AcceptedInvitation))]
[JsonSerializable(typeof(InvitationNews))]
[JsonSerializable(typeof(DeclinedInvitation))]
[JsonSerializable(typeof(GroupLobbyView))]
[JsonSerializable(typeof(GroupLobbyCreated))]
[JsonSerializable(typeof(GroupLobbyPage))]
[JsonSerializable(typeof(GroupLobbyNews))]
[JsonSerializable(typeof(GroupLobbyGone))]
internal sealed partial class LobbiesJson : JsonSerializerContext;
