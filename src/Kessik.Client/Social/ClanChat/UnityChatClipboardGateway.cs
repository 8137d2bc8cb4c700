/*
 * Passes the text unchanged and unchecked to Device.Clipboard, so a null goes through too.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The device's clipboard.</summary>
public sealed class UnityChatClipboardGateway : ChatClipboardGateway
{
    public void Copy(string text) => Device.Clipboard = text;
}
