using System.Diagnostics.CodeAnalysis;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>The templates of the clan-event lines, and what stands in for what is missing.</summary>
public interface ClanEventTextConfig
{
    string MissingParameterText { get; }

    string UnknownEventText { get; }

    bool TryGetTemplate(ClanEventKind kind, [MaybeNullWhen(false)] out string template);
}
