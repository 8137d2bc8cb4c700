/*
 * Holds the values handed to the chat's views: the timeline, the actions allowed on a message, the
 * composer and a clan event's line. Their properties are set at construction and have no setters,
 * so a change is shown by building a new value.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ChatTimelinePresentation
{
    public ChatTimelinePresentation(IEnumerable<ChatTimelineItemPresentation> items, bool hasNewerMessagesAvailable)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Runs the sequence once and keeps the result; ChatTimelinePresenter passes a lazy Select,
        // which would otherwise present the messages again on each reading.
        Items = items.ToArray();
        HasNewerMessagesAvailable = hasNewerMessagesAvailable;
    }

    public IReadOnlyList<ChatTimelineItemPresentation> Items { get; }

    public bool HasNewerMessagesAvailable { get; }
}

public sealed class ChatMessageActionsPresentation(bool canReport, bool canEdit, bool canDelete)
{
    public bool CanReport { get; } = canReport;

    public bool CanEdit { get; } = canEdit;

    public bool CanDelete { get; } = canDelete;
}

public sealed class ChatComposerPresentation(bool isEditing, string? draftText, bool isSendingEnabled, string disabledExplanation)
{
    public bool IsEditing { get; } = isEditing;

    public string? DraftText { get; } = draftText;

    public bool IsSendingEnabled { get; } = isSendingEnabled;

    public string DisabledExplanation { get; } = disabledExplanation;
}

/// <summary>A clan event's line; nobody may report, edit or delete it.</summary>
public sealed class ClanEventPresentation(string text)
{
    public string Text { get; } = text;

    public bool CanReport => false;

    public bool CanEdit => false;

    public bool CanDelete => false;
}
