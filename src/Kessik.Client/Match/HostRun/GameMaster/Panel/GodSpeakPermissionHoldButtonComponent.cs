using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>
/// The game master's request for the floor. A hold asks for the next turn; a second hold withdraws the request.
/// </summary>
public sealed class GodSpeakPermissionHoldButtonComponent : HoldButtonComponent
{
    public GodSpeakPermissionHoldButtonComponent()
    {
        (enabledText, disabledText, isTextChangable) = ("نوبت بعدی با شما", "نوبت صحبت", true);
        (enabledSprite, disabledSprite, holdDuration) = (Glyph.Mic, Glyph.MicOff, 0.8f);
    }
}
