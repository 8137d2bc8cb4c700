/*
 * Holds the reward receiver's two sounds with their volume and pitch numbers; the lower-case
 * properties are set at construction, and the upper-case ones read them.
 */
using Features.LayerOne.Sound;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed record RewardSoundSettings
{
    public SoundType magicSound { get; init; } = SoundType.RewardReceiverMagic;

    public SoundType whooshSound { get; init; } = SoundType.RewardReceiverWhoosh;

    public float volume { get; init; } = 1;

    public float basePitch { get; init; } = 1;

    /// <summary>About a semitone.</summary>
    public float pitchStep { get; init; } = 1.0595f;

    /// <summary>
    /// Neither this nor the other numbers are checked here, so readers get them exactly as set.
    /// </summary>
    public int maxPitchLevel { get; init; } = 3;

    public float fastForwardPitchBoost { get; init; } = 1.3f;

    public SoundType MagicSound => magicSound;

    public SoundType WhooshSound => whooshSound;

    public float Volume => volume;

    public float BasePitch => basePitch;

    public float PitchStep => pitchStep;

    public int MaxPitchLevel => maxPitchLevel;

    public float FastForwardPitchBoost => fastForwardPitchBoost;
}
