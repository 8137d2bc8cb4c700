/*
 * Carries the clan id sent with the join-room event, under the same key for both JSON libraries.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketJoinRoomDto
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so this is a property.
    /// </summary>
    [JsonProperty("clan_id")]
    [JsonPropertyName("clan_id")]
    public string? clan_id { get; set; }
}
