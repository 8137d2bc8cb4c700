namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>How the list treats its scroll position while it applies a delta.</summary>
public enum ChatViewportRetention
{
    /// <summary>The items the player is looking at stay where they are.</summary>
    PreserveVisibleAnchor = 0,

    /// <summary>The position is free: a scroll to the bottom follows.</summary>
    DeferToBottomScroll = 1,
}
