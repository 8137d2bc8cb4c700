/*
 * The author of a line, also used to read an event's initiator or target when that is an object.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestSenderDto
{
    /// <summary>
    /// Nullable, so that a missing id is told apart from 0.
    /// </summary>
    [JsonProperty("id")] public int? id;
    [JsonProperty("quorvel_id")] public JToken? quorvel_id;
    [JsonProperty("app_id")] public JToken? app_id;
    [JsonProperty("avatar")] public ChatRestAssetVariantDto? avatar;
    [JsonProperty("profile_name")] public string? profile_name;
    [JsonProperty("profile_theme")] public JToken? profile_theme;
    [JsonProperty("card_theme")] public ChatRestAssetVariantDto? card_theme;
}
