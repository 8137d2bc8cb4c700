using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>
/// The older supporters' tab button: a press plays the click and asks for the supporters' data through the action it was
/// set up with. The newer page's button is <c>SupporterTabUnityView</c>.
/// </summary>
public sealed class SupporterTabController : Component
{
    private readonly GameButton button;

    public SupporterTabController() => button = new(Tone.Quiet, supporterTypeName, OnSupporterTypeClick, ButtonSize.Small) { Icon = Glyph.Heart, IsSilent = true };

    public int id { get; set; }

    public string supporterTypeName { get; set; } = "حامی‌ها";

    public Action? getSupporterData { get; private set; }

    /// <summary>The button's ground, which shows <see cref="enableBackground"/> or <see cref="disableBackground"/>.</summary>
    public GameButton? background => button;

    public Tone enableBackground { get; set; } = Tone.Primary;

    public Tone disableBackground { get; set; } = Tone.Quiet;

    /// <summary>The colour of its words while its tab is shown, and while another is.</summary>
    public Color enableColor { get; set; } = Shades.Of(Tone.Primary).Lettering;

    public Color disableColor { get; set; } = Shades.Of(Tone.Quiet).Lettering;

    public bool IsEnabled { get; private set; }

    public void Setup(Action? getSupporterData) => this.getSupporterData = getSupporterData;

    public void OnSupporterTypeClick()
    {
        AudioManager.Play(SoundType.ButtonClick);
        getSupporterData?.Invoke();
    }

    public void SupporterEnable() => (button.Tone, button.Lettering, IsEnabled) = (enableBackground, enableColor, true);

    public void SupporterDisable()
    {
        if (background is not { } ground)
            return;
        (ground.Tone, ground.Lettering, IsEnabled) = (disableBackground, disableColor, false);
    }

    public void Tap() => button.Click();

    protected override Node Layout() => button.Named("OlderSupporterTab");
}
