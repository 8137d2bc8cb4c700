using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>Sits on the text field and turns a touch away, when asked to, before the keyboard opens.</summary>
public sealed class ChatInputFieldPointerDownForwarder : Component, IPressHandler
{
    private TextInput? inputField;
    private Func<bool>? shouldBlockPointerDown;

    public void Setup(TextInput? inputField, Func<bool>? shouldBlock) => (this.inputField, shouldBlockPointerDown) = (inputField, shouldBlock);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (inputField is not { Interactable: true } field || shouldBlockPointerDown?.Invoke() != true)
            return;
        field.Blur();
        field.Interactable = false;
        After(Yield.Frame, () => field.Interactable = true);
    }
}
