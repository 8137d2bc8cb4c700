/*
 * One chat line as the server writes it, with nullable members so that the mapper can tell what is
 * missing. The message_type decides which others matter. Times stay as text, and JToken members
 * accept any JSON shape.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestMessageDto
{
    [JsonProperty("id")] public long? id;
    [JsonProperty("sender")] public ChatRestSenderDto? sender;
    [JsonProperty("lookup_id")] public string? lookup_id;
    [JsonProperty("message")] public string? message;
    [JsonProperty("message_type")] public string? message_type;
    [JsonProperty("metadata")] public ChatRestMetadataDto? metadata;
    [JsonProperty("initiator")] public JToken? initiator;
    [JsonProperty("target")] public JToken? target;
    [JsonProperty("client_sent_time")] public string? client_sent_time;
    [JsonProperty("edited_at")] public string? edited_at;
    [JsonProperty("reply_to")] public JToken? reply_to;
    [JsonProperty("clan_id")] public JToken? clan_id;
}
