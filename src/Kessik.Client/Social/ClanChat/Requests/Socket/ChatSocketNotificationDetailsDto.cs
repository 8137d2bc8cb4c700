/*
 * Holds the inner details of a notification; extend_duration stays null when the event has none.
 */
using System.Text.Json;
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketNotificationDetailsDto
{
    [JsonProperty("extend_duration")] public long? extend_duration;
}
