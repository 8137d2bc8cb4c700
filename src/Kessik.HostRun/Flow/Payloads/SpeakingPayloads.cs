namespace Kessik.HostRun.Flow.Payloads;

/// <summary>A day's speech, a defence or a challenge.</summary>
public sealed class ActivateVoiceCommandData() : CommandData(OpCode.ActivateVoice)
{
    public required int currentSpeakerId { get; init; }

    public required List<int> remianSpeakers { get; init; }

    public required bool isDefence { get; init; }

    public required DateTime utcNow { get; init; }

    /// <summary>
    /// What follows: 0 the day's next speaker, 1 the next defender, 2 the blind day's next, 3 the gun's result.
    /// </summary>
    public required int onCompleteVoiceId { get; init; }

    public required bool isChallenge { get; init; }

    public required int firstSpeakerId { get; init; }
}

/// <summary>A speech of the blind day.</summary>
public sealed class ActivateVoiceNoChallengeCommandData() : CommandData(OpCode.ActivateVoiceBlind)
{
    public required int currentSpeakerId { get; init; }

    public required List<int> remainSpeakers { get; init; }

    public required DateTime utcNow { get; init; }

    public required int firstSpeakerId { get; init; }
}

/// <summary>The last three talk at once before the handshake.</summary>
public sealed class ActivateSimVoiceCommandData() : CommandData(OpCode.ActivateSimVoice)
{
    public required List<int> remianSpeakers { get; init; }

    public required DateTime utcNow { get; init; }

    /// <summary>The round before this one ended in a ring.</summary>
    public required bool equalHandshake { get; init; }
}

public sealed class AnnounceChallengeCommandData() : CommandData(OpCode.AnnounceChallenge)
{
    public required (int getter, int giver) getterGiverIds { get; init; }
}

public sealed class SetChallengeSpeakerCommandData() : CommandData(OpCode.SetChallengeSpeaker)
{
    public required (int getter, int giver) getterGiverIds { get; init; }
}
