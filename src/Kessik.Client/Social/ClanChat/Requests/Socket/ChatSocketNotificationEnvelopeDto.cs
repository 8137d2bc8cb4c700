/*
 * Outer layer of a clan notification: the event name and the metadata that the mapper and the
 * self-kick check read.
 */
using System.Text.Json;
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketNotificationEnvelopeDto
{
    [JsonProperty("event_name")] public string? event_name;
    [JsonProperty("metadata")] public ChatSocketNotificationMetadataDto? metadata;
}
