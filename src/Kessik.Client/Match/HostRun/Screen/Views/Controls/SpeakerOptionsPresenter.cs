/*
 * Pairs the skip button with the microphone toggle in one row and lets callers show or hide each
 * of them separately.
 */
namespace Kessik.Client.Match.HostRun.Screen.Views.Controls;

/// <summary>On the own turn: the button that ends it early, and the microphone.</summary>
public sealed class SpeakerOptionsPresenter : BasePresenter
{
    public readonly GameButton skipButton = new(Tone.Secondary, "پایان نوبت", null, ButtonSize.Small) { Icon = Glyph.Skip };
    public readonly MicrophonePresenter microphonePresenter = new();

    public void SetSkipActive(bool state) => skipButton.Active = state;

    /// <summary>
    /// Writes the same flag as SetSkipActive, inverted, so the later call wins; true hides skip but
    /// does not show a hidden microphone.
    /// </summary>
    public void SetOnlyMicActive(bool state) => skipButton.Active = !state;

    public void SetMuteSpeakerActive(bool state) => microphonePresenter.Node.Active = state;

    protected override Node Layout() => new Row(Gap.Medium) { skipButton, microphonePresenter };
}
