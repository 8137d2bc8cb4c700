using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Ui.Widgets;

/// <summary>A switch whose owner hands it a state and a callback, before it is shown or in the frames just after.</summary>
public sealed class ToggleButton(string text = "", Symbol? symbol = null) : Component
{
    private const float FlipSeconds = 0.4f;
    private const int SetUpFrames = 3;

    private readonly Switch face = new(text, symbol: symbol);
    private Action<bool>? onChange;

    public bool isOn { get; private set; }

    /// <summary>Kept for the owner; it changes nothing here.</summary>
    public bool isActive { get; private set; }

    /// <summary>With this, a tap leaves the switch where it is, and the owner flips it when it sees fit.</summary>
    public Action? Tapped { get; set; }

    /// <summary>The switch shows the state when it is next enabled or flipped.</summary>
    public void Setup(bool isOn, bool isActive, Action<bool>? onChange) =>
        (this.isOn, this.isActive, this.onChange) = (isOn, isActive, onChange);

    /// <summary>Moves the switch to a state the owner learned elsewhere, such as a refusal, without telling the owner.</summary>
    public void ShowState(bool isOn)
    {
        this.isOn = isOn;
        Show(isOn, FlipSeconds);
    }

    public void OnToggleButton()
    {
        Show(!isOn, FlipSeconds);
        OnChangeToggleButton();
    }

    /// <summary>Flips the state and tells the owner, but leaves the knob where it is.</summary>
    public void OnChangeToggleButton()
    {
        isOn = !isOn;
        onChange?.Invoke(isOn);
    }

    protected override Node Layout() => face.With(_ => face.Changed += _ => OnTap());

    protected override void OnEnable()
    {
        Show(isOn, 0);
        this.AfterFrames(SetUpFrames, () => Show(isOn, 0));
    }

    private void OnTap()
    {
        if (Tapped is null)
        {
            OnToggleButton();
            return;
        }
        Show(isOn, FlipSeconds);
        Tapped();
    }

    private void Show(bool on, float seconds)
    {
        face.SlideSeconds = seconds;
        face.SetWithoutNotify(on);
        face.SlideSeconds = FlipSeconds;
    }
}
