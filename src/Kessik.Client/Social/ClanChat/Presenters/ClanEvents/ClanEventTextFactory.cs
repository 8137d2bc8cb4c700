using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Writes the line of any clan event.</summary>
public interface ClanEventTextFactory
{
    string CreateText(ClanEventChatContent content);
}
