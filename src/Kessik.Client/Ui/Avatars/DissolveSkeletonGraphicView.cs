/*
 * Changes an avatar's picture behind a dissolve: the image goes to level 1, takes the new sprite
 * and colour there, and returns to 0. Callers can ask CanSetNewDataAsset whether a change is still
 * under way.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Avatars;

/// <summary>An avatar that dissolves into the next one. It fills its parent.</summary>
public sealed class DissolveSkeletonGraphicView : Component
{
    private const float HalfSeconds = 0.12f;

    private readonly Image skeletonGraphic = new(mode: ImageMode.Cover);
    private bool canChangeMaterial;

    /// <summary>Takes over from a dissolve that is still running.</summary>
    public void Setup(Sprite? avatar, Color color)
    {
        canChangeMaterial = true;
        skeletonGraphic.KillTweens();
        // The swap waits for full dissolve so that it is not seen; a null avatar leaves the image
        // inactive.
        DissolveTo(1).OnComplete(() =>
        {
            (skeletonGraphic.Sprite, skeletonGraphic.Color, skeletonGraphic.Active) = (avatar, color, avatar is not null);
            DissolveTo(0).OnComplete(() => canChangeMaterial = false);
        });
    }

    public bool CanSetNewDataAsset() => !canChangeMaterial;

    public float GetDissolveLevel() => skeletonGraphic.Dissolve;

    protected override Node Layout() => new Node { skeletonGraphic.Fill().Hidden() }.Fill();

    /// <summary>
    /// Starts from the present level, so a change that interrupts another goes on without a jump.
    /// The target ties the tween to the image, whose tweens Setup kills.
    /// </summary>
    private Tween DissolveTo(float level) =>
        Tween.Run(GetDissolveLevel(), level, HalfSeconds, now => skeletonGraphic.Dissolve = now, target: skeletonGraphic);
}
