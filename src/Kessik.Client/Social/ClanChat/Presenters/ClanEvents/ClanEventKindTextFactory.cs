using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Writes the line of one kind of clan event.</summary>
public interface ClanEventKindTextFactory
{
    ClanEventKind Kind { get; }

    string CreateText(ClanEventChatContent content);
}
