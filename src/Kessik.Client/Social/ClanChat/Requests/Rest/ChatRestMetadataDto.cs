/*
 * The extra data of a line: the client id and sticker slug sent with it, or the details of a clan
 * event.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestMetadataDto
{
    /// <summary>
    /// Used for notifications only, as the source of their message id.
    /// </summary>
    [JsonProperty("id")] public long? id;
    [JsonProperty("client_message_id")] public string? client_message_id;
    [JsonProperty("sticker_slug")] public string? sticker_slug;
    [JsonProperty("notification_type")] public string? notification_type;
    [JsonProperty("extend_duration")] public long? extend_duration;

    /// <summary>A profile name, or a record shaped like a sender.</summary>
    [JsonProperty("initiator")] public JToken? initiator;

    /// <summary>
    /// Read in the same two shapes as initiator.
    /// </summary>
    [JsonProperty("target")] public JToken? target;
}
