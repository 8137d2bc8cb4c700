using System.Text.Json.Serialization;

namespace Kessik.Backend.Sockets;

/// <summary>
/// What the Socket.IO server itself writes and reads with the meta server's spelling: a refused connect, and what the social
/// namespace says and reads of its own. The arguments of other events are listed by the features that send them.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ConnectRefusal))]
[JsonSerializable(typeof(SocialSubscription))]
[JsonSerializable(typeof(SocialGreeting))]
[JsonSerializable(typeof(Subscribed))]
internal sealed partial class SocketsJson : JsonSerializerContext;
