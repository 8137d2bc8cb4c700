namespace Brindlemoor.Features.Chat.Application;

public enum ChatHistoryDirection
{
    /// <summary>Older messages, before the cursor.</summary>
    Previous = 0,

    /// <summary>Newer messages, after the cursor.</summary>
    Next = 1,
}
