using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Ports;

/// <summary>The common port's speaking turns, challenges and reactions.</summary>
public interface ISpeakingPort
{
    /// <summary>A speaking turn, called on every agent. It ends the turn before it.</summary>
    /// <param name="nextSpeakerId">Negative when nobody follows.</param>
    /// <param name="handshakeSpeakers">Who talks at once before a handshake; none in any other turn.</param>
    /// <param name="activateTalkAbility">True at the start if the local player may speak; false at the end.</param>
    /// <param name="onComplete">Call at the end: with true if the turn was cut short, with false if time ran out.</param>
    void ActivateVoice(
        int currentSpeakerId,
        int nextSpeakerId,
        float spentTime,
        bool canEmotion,
        bool canChallenge,
        bool isChallenge,
        bool isDefence,
        List<int>? handshakeSpeakers,
        (bool isHandshake, bool isRepeat) handshakeDetails,
        Action<bool>? activateTalkAbility,
        Action<bool> onComplete);

    /// <summary>Shows a request for a challenge to the speaker, if one can still be given; clears it for everyone else.</summary>
    void AnnounceChallenge(int getter, bool amICurrentSpeaker, Func<bool> canGiveChallenge);

    /// <summary>Announces who got the challenge and speaks next; -1 clears the marks.</summary>
    void SetAcceptChallenge(int getter);

    /// <summary>Shows an emoji or a sticker on the giver's seat.</summary>
    void UpdateReacts(string react, int giverId);

    /// <summary>Flies an emote from one seat to another.</summary>
    void AnnounceSendEmote(AnnounceSendEmoteCommandUIData uiData);
}
