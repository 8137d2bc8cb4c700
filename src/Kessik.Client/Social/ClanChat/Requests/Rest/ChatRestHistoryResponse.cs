/*
 * Parses the page once, on construction; an empty answer leaves History null, which the mapper
 * rejects.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestHistoryResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    public ChatRestHistoryDto? History { get; } = ChatRestJson.Read<ChatRestHistoryDto>(answer);
}
