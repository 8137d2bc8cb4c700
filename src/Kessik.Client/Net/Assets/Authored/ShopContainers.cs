using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Net.Assets.Authored;

// The shop's own art, one resource for each item. The local loader falls back on these.

public enum HandGesture
{
    Like,
    Dislike,
    Vote,
    Challenge,
}

public readonly record struct HandGestureEntry(HandGesture gesture, string animationName);

public sealed record UnityStickerImageAsset(string id, Sprite? sprite);

public sealed record UnityStickerAnimationAsset(string id, Rig? skeletonDataAsset, string? animationName);

public sealed record UnityAvatarAsset(
    string id, Gender gender, Sprite? icon, Rig? skeletonDataAsset = null, string? animationName = null);

public sealed record UnityHandAsset(string id, Sprite? icon, Rig? skeletonDataAsset, IReadOnlyList<HandGestureEntry> gestures);
