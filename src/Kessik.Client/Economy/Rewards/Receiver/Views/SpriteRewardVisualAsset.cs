/*
 * Carries a still picture as a reward's visual; the constructor refuses null, so Sprite can be
 * read without a check.
 */
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed class SpriteRewardVisualAsset : RewardVisualAsset
{
    public SpriteRewardVisualAsset(Sprite sprite) => Sprite = sprite ?? throw new ArgumentNullException(nameof(sprite));

    public Sprite Sprite { get; }
}
