using System.Collections.ObjectModel;

namespace Brindlemoor.Features.Chat.Domain;

/// <summary>Something that happened to the clan, shown as a line of the chat. Any kind value is taken.</summary>
public sealed class ClanEventChatContent : ChatMessageContent
{
    private static readonly IReadOnlyDictionary<string, string> None =
        new ReadOnlyDictionary<string, string>(new Dictionary<string, string>());

    public ClanEventChatContent(ClanEventKind kind, IReadOnlyDictionary<string, string>? parameters)
    {
        Kind = kind;
        Parameters = parameters is null || parameters.Count == 0
            ? None
            : new ReadOnlyDictionary<string, string>(parameters.ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal));
    }

    public ClanEventKind Kind { get; }

    public IReadOnlyDictionary<string, string> Parameters { get; }
}
