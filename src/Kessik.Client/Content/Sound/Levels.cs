namespace Kessik.Client.Content.Sound;

/// <summary>
/// How loud each kind of sound is heard, in the decibels of <see cref="Engine.Audio.Loudness"/>: measured on what the
/// synthesiser made, rather than guessed from the levels of its notes, so that no cue stands out from the rest of its kind.
/// </summary>
internal static class Levels
{
    /// <summary>A narrator's line and the table's cues.</summary>
    public const float Moment = -18;

    /// <summary>Taps, popups and typing, which come with something else and must not cover it.</summary>
    public const float Control = -25;

    /// <summary>
    /// Home plays its music at full volume; the table at 0.2 to 0.4 of it, 8 to 14 dB under the narrator, loud enough to be
    /// heard through the whole night.
    /// </summary>
    public const float Music = -20;
}
