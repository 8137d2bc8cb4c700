/*
 * Changes the avatar in a RigView in two halves, one step a frame. Setup only stores the new
 * avatar and arms Update, which fades the old one out, exchanges it once gone and fades the new
 * one in. The view's opacity holds the progress, so a Setup during a swap carries on from the
 * level shown.
 */
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>Swaps an animated avatar for another by dissolving it away and the new one in.</summary>
public sealed class DissolveSkeletonGraphicView : Component
{
    private readonly RigView skeletonGraphic = new();
    private bool canChangeMaterial, goToOne;
    private float updatedValue;
    private Rig? skeletonDataAsset;
    private Color color = Color.White;
    private string? skeletonAnimationName;

    /// <summary>How far the level moves in a frame.</summary>
    public float speed { get; set; } = 0.05f;

    public RigView View => skeletonGraphic;

    public void Setup(Rig? asset, Color color, string? animationName)
    {
        (updatedValue, goToOne, canChangeMaterial) = (0.001f, true, true);
        (skeletonDataAsset, this.color, skeletonAnimationName) = (asset, color, animationName);
    }

    public bool CanSetNewDataAsset() => !canChangeMaterial;

    /// <summary>How far the avatar has dissolved, from 0 (whole) to 1 (gone).</summary>
    public float GetDissolveLevel() => 1 - skeletonGraphic.Opacity;

    protected override void Update()
    {
        if (!canChangeMaterial)
            return;
        // Reached after about 20 frames at the default speed. Clearing goToOne turns the step
        // below downwards, so the exchange happens once.
        if (updatedValue >= 1)
        {
            goToOne = false;
            skeletonGraphic.Rig = skeletonDataAsset;
            skeletonGraphic.Tint = color;
            if (skeletonAnimationName is not null)
                skeletonGraphic.Play(skeletonAnimationName, loop: true);
        }
        else if (updatedValue < 0)
        {
            canChangeMaterial = false;
            return;
        }
        // Left unclamped so that it can pass below 0 and end the swap; only the opacity is held
        // between 0 and 1.
        updatedValue = GetDissolveLevel() + (goToOne ? speed : -speed);
        skeletonGraphic.Opacity = 1 - Math.Clamp(updatedValue, 0, 1);
    }

    protected override Node Layout() => skeletonGraphic;
}
