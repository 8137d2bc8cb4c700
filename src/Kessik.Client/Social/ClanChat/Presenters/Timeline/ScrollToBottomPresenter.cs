/*
 * Maps each viewport state to one show or hide call and remembers nothing between calls. A
 * downward move away from the newest message shows the button, while standing still at the same
 * place hides it.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Shows the button while the player scrolls down away from the newest message.</summary>
public sealed class ScrollToBottomPresenter
{
    private readonly ScrollToBottomOutputPort outputPort;

    public ScrollToBottomPresenter(ScrollToBottomOutputPort outputPort) =>
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));

    public void Present(ChatViewportState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!state.IsAtNewestMessage && state.Movement == ChatViewportMovement.Downward)
            outputPort.ShowScrollToBottomButton();
        else
            outputPort.HideScrollToBottomButton();
    }
}
