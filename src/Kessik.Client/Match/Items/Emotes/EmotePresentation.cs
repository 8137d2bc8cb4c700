using Features.LayerOne.Sound;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.Items.Emotes;

/// <summary>An emote in flight from one seat to another.</summary>
public abstract class EmotePresentation : Component
{
    public const float Side = 150, FadeSeconds = 1;

    public virtual void PlayDestroyAnimation() { }

    public virtual void OnReachDestination() { }

    public void PlayHitSfx(SoundType clip) => AudioManager.Play(clip);

    /// <summary>Fades what is drawn, and then the whole emote is gone.</summary>
    protected void FadeAndDestroy(Node drawn) =>
        drawn.FadeTo(0, FadeSeconds).InRealTime().OnComplete(() => Node.Destroy());
}

public sealed class SpriteEmotePresentation : EmotePresentation
{
    public Image emoteImage { get; } = new(mode: ImageMode.Fit);

    public SpriteEmotePresentation Setup(Sprite sprite)
    {
        emoteImage.Sprite = sprite;
        return this;
    }

    public override void PlayDestroyAnimation() => FadeAndDestroy(emoteImage);

    protected override Node Layout() => new Node().Sized(Side).Holding(emoteImage.Fill());
}

/// <summary>An emote with a rig; its hit clip waits, frozen, until the emote lands.</summary>
public sealed class SkeletalEmotePresentation : EmotePresentation
{
    private readonly RigView skeleton = new();
    // The animation started on the widget, kept with it.
    private string _hitAnimationName = "";

    public SkeletalEmotePresentation Setup(Rig skeletonDataAsset, string hitAnimationName)
    {
        (skeleton.Rig, _hitAnimationName) = (skeletonDataAsset, hitAnimationName);
        PlayAnimation(hitAnimationName, loop: false);
        skeleton.TimeScale = 0;
        return this;
    }

    public void PlayAnimation(string animationName, bool loop)
    {
        skeleton.Play(animationName, loop);
        skeleton.TimeScale = 1;
    }

    public override void OnReachDestination() => skeleton.TimeScale = 1;

    public override void PlayDestroyAnimation() => FadeAndDestroy(skeleton);

    protected override Node Layout() => new Node().Sized(Side).Holding(skeleton.Fill());
}
