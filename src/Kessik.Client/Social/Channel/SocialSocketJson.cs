using System.Text.Json;
using System.Text.Json.Serialization;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Socket.Requests;

namespace Kessik.Client.Social.Socket;

// Generated: what the client reads of the social sockets and writes to them or to its log, without reflection. A type that is
// not listed is refused, in the image as on the JIT.
[JsonSerializable(typeof(ChatGroupRsponse))]
[JsonSerializable(typeof(ChatResponse))]
[JsonSerializable(typeof(GetChatGroupResponse))]
[JsonSerializable(typeof(GetChatResponse))]
[JsonSerializable(typeof(GroupEventResponse))]
[JsonSerializable(typeof(GroupGameLobbyCreatedResponse))]
[JsonSerializable(typeof(GroupGameStartedResponse))]
[JsonSerializable(typeof(GroupInvitedResponse))]
[JsonSerializable(typeof(GroupJoinRequestResponse))]
[JsonSerializable(typeof(GroupLobbyClosedResponse))]
[JsonSerializable(typeof(GroupRequestAcceptedResponse))]
[JsonSerializable(typeof(SocialSocketmessageResponse))]
[JsonSerializable(typeof(joinRoomsResponse))]
[JsonSerializable(typeof(CustomError))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, FriendlyMatchInvitedResponse>))]
[JsonSerializable(typeof(RequestToLoadOlderMessages))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class SocialSocketJson : JsonSerializerContext;
