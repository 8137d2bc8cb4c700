/*
 * Describes what happened in a clan notification and to whom.
 */
using System.Text.Json;
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketNotificationMetadataDto
{
    /// <summary>
    /// Nullable, so that a missing id differs from 0; MapNotification makes no chat line without
    /// it.
    /// </summary>
    [JsonProperty("id")] public long? id;
    [JsonProperty("notification_type")] public string? notification_type;
    [JsonProperty("initiator")] public ChatRestSenderDto? initiator;
    [JsonProperty("target")] public ChatRestSenderDto? target;
    [JsonProperty("metadata")] public ChatSocketNotificationDetailsDto? metadata;
}
