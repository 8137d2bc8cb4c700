/*
 * One page of history as received; null results make the mapper reject it, while a null entry is
 * skipped.
 */
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestHistoryDto
{
    [JsonProperty("next")] public string? next;
    [JsonProperty("previous")] public string? previous;
    [JsonProperty("results")] public List<ChatRestMessageDto?>? results;
}
