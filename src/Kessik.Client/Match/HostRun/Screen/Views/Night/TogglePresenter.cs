using Features.LayerOne.Sound;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>One choice among several in a night dialogue, such as the kind of bullet that the gunner gives.</summary>
public class TogglePresenter : BasePresenter
{
    private readonly Paragraph label = new Paragraph().Hidden();
    private readonly Icon icon = new Icon(null, Extent.Small, Tone.Primary).Hidden();
    private Action<DialogueCallbackModel>? disableAllButtons;
    private bool canSelect;

    // The circle sits at the side of its touch area that faces its own label, not the next toggle's.
    public TogglePresenter() => toggle = new RadioButton { Horizontal = Align.End };

    public RadioButton toggle { get; }

    public ToggleId toggleId { get; private set; }

    public DialogueCallbackModel? callback { get; private set; }

    // A toggle is never given a sound of its own, so it always plays the confirming one.
    public SoundType soundType { get; private set; }

    public ButtonSoundType buttonSoundType { get; private set; }

    public bool CanSelect => canSelect;

    public string Label => label.Active ? label.Text : "";

    public void Setup(
        string? iconSprite, string? labelText, DialogueCallbackModel callback, Action<DialogueCallbackModel>? disableAllButtons,
        ToggleGroup? toggleGroup, ToggleId id)
    {
        toggleId = id;
        (label.Active, label.Text) = (!string.IsNullOrEmpty(labelText), labelText ?? "");
        (icon.Symbol, icon.Tone) = (Glyph.Pistol, id == ToggleId.RealBullet ? Tone.Danger : Tone.Quiet);
        icon.Active = iconSprite is not null;
        (this.callback, this.disableAllButtons) = (callback, disableAllButtons);
        if (toggleGroup is not null)
            toggle.Group = toggleGroup;
    }

    public void OnClick()
    {
        if (soundType != SoundType.ButtonClick && buttonSoundType != ButtonSoundType.Back)
        {
            Log.Info("play confirm");
            ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(SoundType.StoryTellerConfirm, 1, startTime: 0.2f);
        }
        if (callback is not null)
            disableAllButtons?.Invoke(callback);
    }

    public virtual void SetCanSelect(bool state) => toggle.Interactable = canSelect = state;

    protected override void Awake() => toggle.Clicked += OnClick;

    protected override void Update()
    {
        if (canSelect)
            toggle.Interactable = callback?.IsUsable() != false;
    }

    protected override Node Layout() => new Row(Gap.Small) { toggle, icon, label, Extra() };

    /// <summary>What a kind of toggle shows besides its label.</summary>
    protected virtual Node Extra() => new Node().Hidden();
}

/// <summary>A kind of bullet, with how many of it the gunner has left.</summary>
public sealed class GunnerTogglePresenter : TogglePresenter
{
    public Seal txtCount { get; } = new(side: Extent.Small);

    public void Init(int count)
    {
        txtCount.Number = count;
        if (count == 0)
            SetCanSelect(false);
    }

    public void ChangeActivate(bool value) => SetCanSelect(value);

    protected override Node Extra() => txtCount;
}
