using Features.LayerOne.Sound;
using Kessik.Core.Services;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>
/// One button of a night dialogue. While it may be chosen it stays greyed out until a seat is picked, and a click hands its
/// option to the dialogue, which closes the others.
/// </summary>
public sealed class TextButtonPresenter : BasePresenter
{
    private readonly ButtonEventHandler sounds = new();
    private Action<Action>? disableAllButtons;
    private bool canSelect;

    // The dialogue sets the width; words longer than it, as the guardian's "فداکاری می‌کنم", shrink rather than end in dots.
    public TextButtonPresenter() => button = new GameButton(Tone.Confirm, "", OnClick)
    {
        IsSilent = true,
        FitsWordsIn = Popups.ActionDialogue.ButtonWidth,
    };

    public GameButton button { get; }

    public DialogueCallbackModel? callback { get; set; }

    public SoundType soundType { get; private set; }

    public ButtonSoundType buttonSoundType { get; private set; }

    public bool CanSelect => canSelect;

    public void Setup(TextButtonModel buttonModel, string? sprite, DialogueCallbackModel callback, Action<Action>? disableAllButtons)
    {
        (this.callback, this.disableAllButtons) = (callback, disableAllButtons);
        button.Tone = buttonModel.spriteType switch
        {
            ButtonSpriteType.Red => Tone.Danger,
            ButtonSpriteType.Yellow => Tone.Primary,
            _ => Tone.Confirm,
        };
        button.Text = buttonModel.text;
        soundType = buttonModel.soundType;
        buttonSoundType = buttonModel.GetSoundType();
        sounds.soundType = buttonSoundType;
        canSelect = true;
    }

    public void OnClick()
    {
        if (soundType != SoundType.ButtonClick && buttonSoundType != ButtonSoundType.Back)
        {
            Log.Info("play confirm");
            ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(SoundType.StoryTellerConfirm, 1, startTime: 0.2f);
        }
        canSelect = false;
        if (callback is not null)
            disableAllButtons?.Invoke(callback.action);
    }

    public void SetCanSelect(bool state)
    {
        canSelect = state;
        button.Interactable = false;
    }

    protected override void Update()
    {
        if (canSelect)
            button.Interactable = callback?.IsUsable() != false;
    }

    protected override Node Layout() => button.With(sounds);
}
