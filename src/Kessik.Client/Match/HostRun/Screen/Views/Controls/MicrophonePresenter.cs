namespace Kessik.Client.Match.HostRun.Screen.Views.Controls;

/// <summary>The microphone toggle: open, or crossed out when closed.</summary>
public sealed class MicrophonePresenter : BasePresenter
{
    private readonly RoundButton micImage = new(Glyph.Mic, Tone.Confirm, null, Extent.Large);
    // The pictures given at the set-up, kept with the presenter.
    private string micBack = "", micOn = "", micOff = "";

    public bool IsOn { get; private set; } = true;

    public RoundButton Button => micImage;

    public void Setup(string micBack, string micOn, string micOff) => (this.micBack, this.micOn, this.micOff) = (micBack, micOn, micOff);

    public void SetMicState(bool isOn)
    {
        IsOn = isOn;
        (micImage.Icon, micImage.Tone) = isOn ? (Glyph.Mic, Tone.Confirm) : (Glyph.MicOff, Tone.Danger);
        micImage.KillTweens();
        micImage.PunchScale(0.15f, 0.3f);
    }

    /// <summary>The node that the own turn's flight lands on.</summary>
    public Node GetMicrophoneImage() => micImage;

    protected override void OnDisable() => SetMicState(true);

    protected override Node Layout() => micImage;
}
