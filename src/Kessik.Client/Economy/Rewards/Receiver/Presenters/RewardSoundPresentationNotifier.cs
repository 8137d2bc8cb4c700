/*
 * Plays one sound as a reward starts towards the centre and another as it departs, each raised in
 * pitch by its own counter. PresentationStarted and PresentationEnded clear the counters and the
 * hurried flag, so each presentation begins at the base pitch. FastForwardStarted only sets the
 * flag, which Play reads for later sounds. Sound trouble is logged once and does not reach the
 * caller.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>A rising chime as each reward comes to the centre and a rising whoosh as it leaves; quicker, higher once hurried.</summary>
public sealed class RewardSoundPresentationNotifier : RewardPresentationNotifier
{
    public const float MagicSoundDelaySeconds = 0.02f;

    private readonly Func<AudioManager?> audioAccessor;
    private readonly RewardSoundSettings settings;
    /// <summary>
    /// The number of chimes and whooshes asked for since the last reset; they are counted apart, so
    /// a departing reward does not raise the next chime.
    /// </summary>
    private int magicLevel, whooshLevel;
    private bool isFastForwarded;
    /// <summary>
    /// Reset leaves this alone, so the warning comes at most once in this object's life, not once
    /// per presentation.
    /// </summary>
    private bool hasReportedAudioFailure;

    public RewardSoundPresentationNotifier(Func<AudioManager?> audioAccessor, RewardSoundSettings settings)
    {
        this.audioAccessor = audioAccessor ?? throw new ArgumentNullException(nameof(audioAccessor));
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
    }

    /// <summary>The pitch of the sound at a level.</summary>
    public float PitchAt(int level, bool hurried) =>
        settings.BasePitch * MathF.Pow(settings.PitchStep, Math.Min(level, settings.MaxPitchLevel)) * (hurried ? settings.FastForwardPitchBoost : 1);

    public void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries) => Reset();

    public void RewardCentering(RewardInstanceId instanceId) => Play(settings.MagicSound, ref magicLevel, MagicSoundDelaySeconds);

    public void RewardDeparting(RewardInstanceId instanceId) => Play(settings.WhooshSound, ref whooshLevel, 0);

    public void FastForwardStarted() => isFastForwarded = true;

    public void PresentationEnded() => Reset();

    public void IntroCompleted()
    {
    }

    public void RewardCentered(RewardInstanceId instanceId)
    {
    }

    public void RewardEmphasized(RewardInstanceId instanceId)
    {
    }

    public void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination)
    {
    }

    public void RewardHidden(RewardInstanceId instanceId)
    {
    }

    public void TransferCompleted()
    {
    }

    public void OutroCompleted()
    {
    }

    private void Reset() => (magicLevel, whooshLevel, isFastForwarded) = (0, 0, false);

    private void Play(SoundType sound, ref int level, float delay)
    {
        // The pitch is taken before the level rises, so the first sound plays at level 0, where
        // the power is 1. With a PitchStep of 1.1 the third sound is at level 2 and plays at 1.21
        // times BasePitch, if MaxPitchLevel is at least 2.
        var pitch = PitchAt(level, isFastForwarded);
        // The level rises even if the sound then fails, which keeps the pitch in step with the
        // rewards shown.
        level++;
        try
        {
            if (audioAccessor() is not { } audio)
            {
                Report($"no AudioManager is registered, so '{sound}' cannot play");
                return;
            }

            audio.PlaySound(sound, settings.Volume, delay, 0, true, pitch, pitch);
        }
        catch (Exception error)
        {
            Report($"'{sound}' failed to play: {error.Message}");
        }
    }

    private void Report(string message)
    {
        if (hasReportedAudioFailure)
            return;
        hasReportedAudioFailure = true;
        Log.Warning("[RewardReceiver] Reward sounds are silent: " + message);
    }
}
