using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Engine.Drawing;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>A role's choice with plain buttons: the night abilities, and the day steps that ask in the same way.</summary>
public sealed class Popup_NightDialogue : ActionDialogue, IObserver
{
    private readonly Heading title = new();
    private readonly Icon abilityImage = new Icon(side: Extent.Large).Hidden();
    private Tone tone = Tone.Secondary;

    /// <param name="popupConfig">The frame of the player's side.</param>
    /// <param name="title">The player's role.</param>
    /// <param name="sendDataAction">One for each button, in order.</param>
    public void Setup(InGameStaticConfigs inGameStaticConfig, NightActionOptionModel nightActionOptionModel,
        RolesActionPopupConfig.PopupConfig? popupConfig, string title, IReadOnlyList<DialogueCallbackModel> sendDataAction,
        Func<long> getRemainTimer, Action<bool> setDiscardTouches, Action? onTimeoutAction)
    {
        this.title.Text = title;
        tone = popupConfig?.side switch { TeamsideRole.Rizov => Tone.Danger, TeamsideRole.Independent => Tone.Special, _ => Tone.Secondary };
        Node.Find<DialogFrame>()!.Tone = tone;
        if (AbilitySymbol(nightActionOptionModel.abilityImage) is { } symbol)
            (abilityImage.Symbol, abilityImage.Tone, abilityImage.Active) = (symbol, tone, true);
        Begin(nightActionOptionModel.state, nightActionOptionModel.firstMessage, nightActionOptionModel.buttons, sendDataAction,
            getRemainTimer, setDiscardTouches, onTimeoutAction, inGameStaticConfig);
    }

    protected override Node Layout() => Frame(title, tone, abilityImage);

    /// <summary>The ability's picture; where none is drawn for it, the kit's glyph of the same name stands in.</summary>
    private static Symbol? AbilitySymbol(string? key) => key switch
    {
        null => null,
        _ when Resources.Find<Sprite>(key) is { } sprite => sprite,
        _ => key[(key.LastIndexOf('/') + 1)..] switch
        {
            "heal" => Glyph.Heal,
            "shot" => Glyph.Target,
            "sixth-sense" or "inquiry" => Glyph.Eye,
            "spell" => Glyph.Mask,
            "bomb" => Glyph.Bomb,
            "silence" => Glyph.MicOff,
            "awaken" => Glyph.Sun,
            "gun" => Glyph.Pistol,
            "vote" => Glyph.Vote,
            "handshake" => Glyph.Hand,
            _ => null,
        },
    };
}
