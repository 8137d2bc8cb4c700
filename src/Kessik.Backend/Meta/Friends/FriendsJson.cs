using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// The bodies and answers of the friendship routes, and what they tell over the social socket, described when the backend
/// is compiled.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Friendships.Addressee))]
[JsonSerializable(typeof(Friendships.Friend))]
[JsonSerializable(typeof(Friendships.Done))]
[JsonSerializable(typeof(Friendships.News))]
internal sealed partial class FriendsJson : JsonSerializerContext;
