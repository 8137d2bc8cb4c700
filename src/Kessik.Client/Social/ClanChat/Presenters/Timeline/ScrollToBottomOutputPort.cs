namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public interface ScrollToBottomOutputPort
{
    void ShowScrollToBottomButton();

    void HideScrollToBottomButton();
}
