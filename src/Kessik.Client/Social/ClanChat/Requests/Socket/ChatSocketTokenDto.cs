/*
 * Reads the token member of the socket token answer, null when absent.
 */
using System.Text.Json;
using Newtonsoft.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatSocketTokenDto
{
    [JsonProperty("token")] public string? token;
}
