/*
 * Holds one clan socket message event as read from JSON; the JToken members accept any JSON shape,
 * while ChatSocketMessageMapper works from event_name and message.
 */
using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketEventEnvelopeDto
{
    [JsonProperty("clan_id")] public JToken? clan_id;
    [JsonProperty("initiator")] public JToken? initiator;
    [JsonProperty("event_name")] public string? event_name;
    [JsonProperty("message")] public ChatRestMessageDto? message;
    [JsonProperty("target")] public JToken? target;
    [JsonProperty("metadata")] public JToken? metadata;
}
