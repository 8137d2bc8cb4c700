namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// Plays its clip once at a time, faded in and out, as a scene: after a pause it fades in while the clip plays through,
/// holds a moment, fades out, and begins again, endlessly unless told otherwise. A destroyed view stops.
/// </summary>
public abstract class FadingOnceAnimationUnityView : AnimationUnityView
{
    /// <summary>How long a clip is taken to last when the view cannot tell.</summary>
    public const float UnknownDuration = 1;

    /// <summary>How long each fade takes.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>Seconds before each showing begins.</summary>
    public float initialDelay { get; set; } = 0.5f;

    /// <summary>Seconds that the clip's last pose is held before it fades.</summary>
    public float postAnimationDelay { get; set; } = 0.5f;

    /// <summary>How many times the showing runs; <see cref="Tween.Forever"/> for endlessly.</summary>
    public int infiniteLoops { get; set; } = Tween.Forever;

    public LoopKind loopTypeRestart { get; set; } = LoopKind.Restart;

    /// <summary>The showing under way, or none.</summary>
    public Sequence? animationSequence { get; private set; }

    public override void Play()
    {
        Graphic.Opacity = 0;
        animationSequence?.Kill();
        var sequence = new Sequence(Graphic).AppendInterval(initialDelay);
        sequence.AppendCallback(() =>
        {
            Graphic.FadeTo(1, FadeDuration);
            if (SpineAsset is not { } asset)
                return;
            Graphic.Rig = asset.SkeletonDataAsset;
            if (asset.AnimationName is { } clip && Graphic.Rig?.FindClip(clip) is not null)
                Graphic.Play(clip, loop: false);
        });
        sequence.AppendInterval(ClipDuration()).AppendInterval(postAnimationDelay);
        sequence.AppendCallback(() => Graphic.FadeTo(0, FadeDuration));
        sequence.Loops = infiniteLoops;
        sequence.LoopKind = loopTypeRestart;
        animationSequence = sequence;
        sequence.Play();
    }

    /// <summary>Takes the view out of sight at once; a showing under way fades it in again at its next turn.</summary>
    public void HideWithoutAnimation() => Graphic.Opacity = 0;

    /// <summary>The length of the asset's clip in the rig, or <see cref="UnknownDuration"/> when there is none to tell it.</summary>
    public float ClipDuration() =>
        SpineAsset is { AnimationName: { } clip } ? Graphic.Rig?.FindClip(clip)?.Duration ?? UnknownDuration : UnknownDuration;

    protected override void OnDestroy()
    {
        animationSequence?.Kill();
        base.OnDestroy();
    }
}
