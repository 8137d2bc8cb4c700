using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Chat;

/// <summary>The answers, bodies and socket messages of the chats, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ChatChannel.PrivateLine))]
[JsonSerializable(typeof(ChatChannel.GroupLine))]
[JsonSerializable(typeof(ChatChannel.RoomList))]
[JsonSerializable(typeof(ChatChannel.Joined))]
[JsonSerializable(typeof(ChatAnswers.PrivateStored))]
[JsonSerializable(typeof(ChatAnswers.GroupStored))]
[JsonSerializable(typeof(ChatAnswers.LineRefused))]
[JsonSerializable(typeof(GroupChat.GroupEcho))]
[JsonSerializable(typeof(List<GroupChat.GroupUnread>))]
[JsonSerializable(typeof(GroupChat.GroupPage))]
[JsonSerializable(typeof(PrivateChat.ReadLines))]
[JsonSerializable(typeof(PrivateChat.ReadAnswer))]
[JsonSerializable(typeof(List<PrivateChat.Person>))]
[JsonSerializable(typeof(PrivateChat.Person))]
[JsonSerializable(typeof(PrivateChat.Gone))]
[JsonSerializable(typeof(PrivateChat.Echo))]
[JsonSerializable(typeof(PrivateChat.Received))]
[JsonSerializable(typeof(List<PrivateChat.Unread>))]
[JsonSerializable(typeof(PrivateChat.PrivatePage))]
internal sealed partial class ChatJson : JsonSerializerContext;
