namespace Kessik.HostRun.Flow;

/// <summary>
/// The side of the phase machine that commands use. They keep it up to date on every client, so that any may become host.
/// </summary>
public interface ICommandFlow
{
    int currentSpeakerId { get; set; }

    int firstSpeakerId { get; set; }

    bool hasFirstSpoken { get; set; }

    bool canCurrentSpeakerGiveChallenge { get; set; }

    /// <summary>When the last timed step began, by the server's clock.</summary>
    DateTime waitForStartTime { get; set; }

    int maxNightActionCount { get; set; }

    int startedHandshakes { get; set; }

    /// <summary>Whose turn it is to shake hands, and with whom they may.</summary>
    (int voter, List<int> choices) handshakeSelectState { get; set; }

    /// <summary>Chooses the step after the current speech: one of the <see cref="SpeechEnd"/> codes.</summary>
    void SetOnCompleteVoice(int onCompleteId);

    /// <summary>Chooses the step after the guardian's decision: 0 asks the bomb's carrier, 1 announces the result.</summary>
    void SetOnCompleteGuardian(int onCompleteId);

    /// <summary>Grants a challenge, which puts its getter at the head of the queue; -1 clears it.</summary>
    void SetChallengeSpeakerId(int getterId);

    void SendKillRequest();

    void ExitSpectatorFromGamePlay();

    // The rest do nothing without a voice service.

    void SetupVoiceChat(string roomId);

    void SetTalkAbilityActive(bool state);

    void CheckOtherVoiceAtNight();

    void MakeEveryoneHear();

    void MakeEveryoneDeaf();

    void ResetVoiceSystemToNormal();
}

/// <summary>The codes by which a speaking turn names the host's step after it.</summary>
public static class SpeechEnd
{
    public const int NextSpeaker = 0;
    public const int NextDefender = 1;
    public const int NextBlindSpeaker = 2;
    public const int GunShotResult = 3;
}
