/*
 * Extracts the token from the server's answer once, at construction; it may be null, so Connect
 * checks for a blank one.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ClanChatSocketTokenResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    public string? Token { get; } = ChatRestJson.Read<ChatSocketTokenDto>(answer)?.token;
}
