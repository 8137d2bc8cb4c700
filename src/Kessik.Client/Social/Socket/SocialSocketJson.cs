using System.Text.Json.Serialization;
using Kessik.Client.Social.Socket.Payloads;

namespace Kessik.Client.Social.Socket;

// Generated: the social server's payloads, records whose members are values, read without code made at run time. What is
// not listed is read by reflection.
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
internal sealed partial class SocialSocketJson : JsonSerializerContext;
