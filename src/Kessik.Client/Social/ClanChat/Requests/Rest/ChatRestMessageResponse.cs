/*
 * Parses the line once, on construction; an empty answer leaves Message null, which the mapper
 * rejects.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The server's copy of one line.</summary>
public sealed class ChatRestMessageResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    public ChatRestMessageDto? Message { get; } = ChatRestJson.Read<ChatRestMessageDto>(answer);
}
