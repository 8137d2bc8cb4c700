using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The gunner picks a seat on the table and a bullet with the toggles; the first button then gives the gun. A bullet chosen
/// when the time runs out is still given.
/// </summary>
public sealed class Gunner_Popup_NightDialogue : ActionDialogue, IObserver
{
    private const string BulletToggle = "Bullet";

    private readonly Heading title = new(PresenterUtility.TranslateRoleToPersian(RoleList.Gunner));
    private readonly Row toggleContainer = new(Gap.Medium);
    private readonly Column bulletContainer = new Column(Gap.Small).Hidden();
    private readonly ToggleGroup toggleGroup = new();

    public List<TogglePresenter> togglesPresenter { get; } = [];

    /// <param name="popupConfig">Not used: the gunner's dialogue has a look of its own.</param>
    /// <param name="OnInitToggles">Given the toggles once they are made.</param>
    /// <param name="sendDataAction">One for each button, then one for each toggle.</param>
    public void Setup(InGameStaticConfigs inGameStaticConfig, GunnerNightActionOptionModel gunnerNightActionOptionModel,
        RolesActionPopupConfig.PopupConfig? popupConfig, Action<List<TogglePresenter>>? OnInitToggles,
        IReadOnlyList<DialogueCallbackModel> sendDataAction, Func<long> getRemainTimer, Action<bool> setDiscardTouches,
        Action? onTimeoutAction)
    {
        // The bomber's password is asked in the same dialogue, of the bomber and of the guardian who guesses it. Its seat,
        // if any, is already picked, and its four digits want the room.
        if (gunnerNightActionOptionModel.state == NightActionState.Bomber)
        {
            var frame = Node.Find<DialogFrame>()!;
            (title.Text, frame.Tone, frame.Width) = ("رمز بمب", Tone.Danger, SeatlessWidth);
        }
        var buttons = gunnerNightActionOptionModel.buttons;
        Begin(gunnerNightActionOptionModel.state, gunnerNightActionOptionModel.firstMessage, buttons, sendDataAction,
            getRemainTimer, setDiscardTouches, onTimeoutAction, inGameStaticConfig);
        var entities = gunnerNightActionOptionModel.ToggleConfig.entities;
        for (var j = 0; j < entities.Count; j++)
        {
            var toggle = MakeToggle(gunnerNightActionOptionModel.ToggleConfig.toggleReference);
            toggle.Setup(entities[j].icon, entities[j].title, sendDataAction[buttons.Count + j],
                ToggleSetDataToDialogueCallbackModel, toggleGroup, entities[j].id);
            togglesPresenter.Add(toggle);
        }

        textButtons.FirstOrDefault()?.SetCanSelect(false);
        OnInitToggles?.Invoke(togglesPresenter);
    }

    /// <summary>A bullet was chosen: the first button now gives it.</summary>
    public void ToggleSetDataToDialogueCallbackModel(DialogueCallbackModel callbackModel)
    {
        if (textButtons.FirstOrDefault() is not { } confirm || IsAnswered)
            return;
        confirm.callback = callbackModel;
        confirm.SetCanSelect(true);
        callbackModel.choose?.Invoke();
    }

    protected override Action? TimeoutAnswer =>
        toggleGroup.Selected is not null ? textButtons.FirstOrDefault()?.callback?.action : null;

    /// <summary>The bullets show how many of each kind are left; other toggles, such as a password's digits, do not.</summary>
    private TogglePresenter MakeToggle(string toggleReference)
    {
        if (toggleReference != BulletToggle)
            return Instantiate<TogglePresenter>(toggleContainer);
        (bulletContainer.Active, toggleContainer.Active) = (true, false);
        return Instantiate<GunnerTogglePresenter>(bulletContainer);
    }

    protected override Node Layout() => Frame(title, Tone.Secondary, null, toggleContainer, bulletContainer);
}
