/*
 * Picks the line of a clan event by trying its own message, then the factory of its kind, then the
 * config's fallback text.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>A ready line for an unknown event, else the first factory of the event's kind, else the unknown-event text.</summary>
public sealed class CompositeClanEventTextFactory : ClanEventTextFactory
{
    private readonly IReadOnlyList<ClanEventKindTextFactory> factories;
    private readonly ClanEventTextConfig config;

    public CompositeClanEventTextFactory(IEnumerable<ClanEventKindTextFactory> factories, ClanEventTextConfig config)
    {
        ArgumentNullException.ThrowIfNull(factories);
        // Fixes the set and its order at construction; with two factories of one kind, the earlier
        // is used.
        this.factories = factories.ToArray();
        this.config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public string CreateText(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Only an Unknown event may supply its own line; a "message" parameter on another kind is
        // not read here, and a blank one is passed over.
        if (content.Kind == ClanEventKind.Unknown && content.Parameters.TryGetValue("message", out var line)
            && !string.IsNullOrWhiteSpace(line))
            return line;
        // A kind that no factory handles yields null from the search, and so the fallback text.
        return factories.FirstOrDefault(factory => factory.Kind == content.Kind)?.CreateText(content) ?? config.UnknownEventText;
    }
}
