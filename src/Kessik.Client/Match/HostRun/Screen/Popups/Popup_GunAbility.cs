using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The gun carrier's shot: fire at the seat picked on the table, or keep the gun.</summary>
public sealed class Popup_GunAbility : ActionDialogue
{
    /// <param name="sendDataAction">One for each button, in order.</param>
    public void Setup(InGameStaticConfigs inGameStaticConfig, NightActionOptionModel nightActionOptionModel,
        IReadOnlyList<DialogueCallbackModel> sendDataAction, Func<long> getRemainTimer, Action<bool> setDiscardTouches,
        Action? onTimeoutAction) =>
        Begin(nightActionOptionModel.state, nightActionOptionModel.firstMessage, nightActionOptionModel.buttons, sendDataAction,
            getRemainTimer, setDiscardTouches, onTimeoutAction, inGameStaticConfig, logs: false);

    protected override Node Layout() =>
        Frame(new Heading("تفنگ"), Tone.Primary, besideCard: new Token(Glyph.Pistol, Tone.Primary, Extent.Large));
}
