namespace Kessik.Client.Match.Voice;

/// <summary>
/// Who is being heard in the match's voice room, and how loud: what makes a seat show that its player speaks, person or bot
/// alike, for as long as they are heard here.
/// </summary>
public interface IHeardVoices
{
    /// <summary>Raised when a room has been entered; without one nobody is heard, and nothing needs to listen.</summary>
    event Action? Entered;

    bool IsInRoom { get; }

    /// <summary>From 0, for a member who is not heard, to about 0.3 for one who shouts.</summary>
    float LevelOf(int logicalId);

    /// <summary>How loud the local player's own voice is going out; 0 while the microphone is closed or they are quiet.</summary>
    float OwnLevel { get; }
}
