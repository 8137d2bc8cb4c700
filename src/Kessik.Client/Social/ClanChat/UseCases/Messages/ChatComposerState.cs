namespace Brindlemoor.Features.Chat.Application;

/// <summary>Whether the input bar is editing an own line, and the line's text while it is.</summary>
public sealed class ChatComposerState
{
    public bool IsEditing { get; private set; }

    public string? DraftText { get; private set; }

    public void StartEditing(string draftText)
    {
        if (string.IsNullOrWhiteSpace(draftText))
            throw new ArgumentException("Draft text cannot be empty.", nameof(draftText));
        DraftText = draftText;
        IsEditing = true;
    }

    public void CancelEditing()
    {
        IsEditing = false;
        DraftText = null;
    }
}
