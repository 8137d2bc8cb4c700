using System.Text.Json.Serialization;
using Kessik.Backend.Meta.Clans.Chat;

namespace Kessik.Backend.Meta.Clans;

/// <summary>
/// The bodies of the clan routes and the clan chat's, described when the backend is compiled; the answers are documents
/// built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Clans.Creation))]
[JsonSerializable(typeof(Clans.OwnerChange))]
[JsonSerializable(typeof(Clans.StateChange))]
[JsonSerializable(typeof(Clans.NameChange))]
[JsonSerializable(typeof(Clans.StatusChange))]
[JsonSerializable(typeof(Clans.TagPurchase))]
[JsonSerializable(typeof(Clans.Extension))]
[JsonSerializable(typeof(Clans.ClanReport))]
[JsonSerializable(typeof(ClanChat.TextLine))]
[JsonSerializable(typeof(ClanChat.StickerLine))]
[JsonSerializable(typeof(ClanChat.JoinedRoom))]
internal sealed partial class ClansJson : JsonSerializerContext;
