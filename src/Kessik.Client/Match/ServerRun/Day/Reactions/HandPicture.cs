using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// A hand making one gesture: the player's own animated hand once it is given one, and until then a drawn hand of the game.
/// </summary>
internal sealed class HandPicture : Node
{
    private readonly Icon drawn;
    private readonly RigView skeletonGraphic = new RigView().Hidden();
    private readonly HandGesture gesture;

    public HandPicture(HandGesture gesture, Symbol fallback, float side, Tone tone)
    {
        this.gesture = gesture;
        drawn = new Icon(fallback, side, tone);
        Size = new(side);
        Add(drawn.At(Anchor.Center));
        Add(skeletonGraphic.Fill());
    }

    /// <summary>The gesture's animation of the hand last given, or none.</summary>
    public string? AnimationName { get; private set; }

    public Rig? Skeleton => skeletonGraphic.Rig;

    /// <summary>Takes the hand's model of this gesture; a hand without one leaves the picture as it was.</summary>
    /// <returns>Whether the picture changed.</returns>
    public bool SetHand(HandItemAsset hand, string? animationOverride = null)
    {
        if (hand.GetModel(gesture) is not { } model)
            return false;
        AnimationName = animationOverride ?? model.animationName;
        if (model.skeleton is not { } skeleton)
            return false;
        if (skeletonGraphic.Rig == skeleton && skeletonGraphic.Current?.Clip.Name == AnimationName)
            return false;
        skeletonGraphic.Rig = skeleton;
        skeletonGraphic.Active = true;
        drawn.Active = false;
        // At rest the hand holds the gesture's last pose, so that the button reads as what it does.
        if (AnimationName is { } clip)
            skeletonGraphic.Pose(clip, skeletonGraphic.DurationOf(clip) ?? 0);
        return true;
    }

    /// <summary>Plays the gesture once, from its start; the drawn hand gives a small wave instead.</summary>
    public void PlayOnce()
    {
        if (skeletonGraphic.Active && AnimationName is { } clip && skeletonGraphic.Rig?.FindClip(clip) is not null)
        {
            skeletonGraphic.Play(clip);
            return;
        }
        drawn.KillTweens();
        drawn.Rotation = 0;
        drawn.PunchScale(0.18f, 0.45f);
    }

    /// <summary>Plays the gesture round and round while the hand is shown; the drawn hand gives its small wave once.</summary>
    public void PlayLooping()
    {
        if (skeletonGraphic.Active && AnimationName is { } clip && skeletonGraphic.Rig?.FindClip(clip) is not null)
        {
            skeletonGraphic.Play(clip, loop: true);
            return;
        }
        PlayOnce();
    }

    public bool Grey
    {
        set
        {
            skeletonGraphic.Tint = value ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White;
            drawn.Greyscale = value;
        }
    }
}
