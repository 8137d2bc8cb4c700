using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>An animated rig, played from its starting clip.</summary>
public sealed class SkeletalRewardVisualAsset : RewardVisualAsset
{
    public SkeletalRewardVisualAsset(Rig skeletonDataAsset, string? startingAnimation, Color? material = null)
    {
        SkeletonDataAsset = skeletonDataAsset ?? throw new ArgumentNullException(nameof(skeletonDataAsset));
        (StartingAnimation, Material) = (startingAnimation, material);
    }

    public Rig SkeletonDataAsset { get; }

    public string? StartingAnimation { get; }

    /// <summary>The tint the rig is drawn with, where it has one of its own.</summary>
    public Color? Material { get; }
}
