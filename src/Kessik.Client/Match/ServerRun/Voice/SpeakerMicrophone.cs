namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The microphone button of one who may speak, and what a tap on it does: shown to them alone, it says whether their
/// microphone sends, and a tap closes it or opens it again. The day's speaker, the stand-alone button of the developer tools,
/// the rizov's night consultation, the defence and the chaos each hold one over the table's single button. The night's talks,
/// which keep the button's state themselves, share its tap through <see cref="Toggled"/>.
/// </summary>
public sealed class SpeakerMicrophone(VoiceChat? voiceChat, bool isOpen = false)
{
    private MuteMicrophoneView? view;

    /// <summary>Whether the button last said that the microphone sends.</summary>
    public bool IsOpen { get; private set; } = isOpen;

    /// <summary>The button that this control drives from now on.</summary>
    public void Hold(MuteMicrophoneView button) => view = button;

    /// <summary>What a tap on the button does: the presenter's own step, which comes back to <see cref="Toggle"/>.</summary>
    public void Listen(Action onTap) => view?.SetClickAction(onTap);

    /// <summary>
    /// Shows the button to one who may speak, saying whether the microphone is open, and hides it from anyone else. Only the
    /// routing or a tap opens or closes the microphone itself.
    /// </summary>
    public void Show(bool maySpeak, bool isOpen, Action onTap)
    {
        if (maySpeak)
            Listen(onTap);
        view?.SetMicrophoneVisibilityState(maySpeak);
        if (maySpeak)
            view?.SetMuteState(!isOpen);
        IsOpen = isOpen;
    }

    /// <summary>A tap: the microphone closes when it sends, and opens when it does not.</summary>
    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Opens the microphone; the button, shown, says that it sends.</summary>
    public void Open()
    {
        view?.SetMicrophoneVisibilityState(true);
        view?.SetMuteState(false);
        voiceChat?.EnableMicrophone();
        IsOpen = true;
    }

    /// <summary>Closes the microphone; the button stays, crossed out, so that it can be opened again.</summary>
    public void Close()
    {
        view?.SetMuteState(true);
        voiceChat?.DisableMicrophone();
        IsOpen = false;
    }

    /// <summary>
    /// A tap on a button whose presenter keeps the microphone's state itself, as the night's talks do: the state flips, the
    /// button shows the muted icon while the microphone is off, so that it always shows what the others hear, and the voice
    /// link follows. The button's visibility is left as it is.
    /// </summary>
    /// <returns>The new state: whether the microphone now sends.</returns>
    public static bool Toggled(MuteMicrophoneView? view, VoiceChat? voiceChat, bool isOpen)
    {
        var open = !isOpen;
        view?.SetMuteState(!open);
        if (open)
            voiceChat?.EnableMicrophone();
        else
            voiceChat?.DisableMicrophone();
        return open;
    }
}
