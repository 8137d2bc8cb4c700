/*
 * Require returns the cached overlay while its node lives, and otherwise builds one from the
 * template under a popup canvas and caches it. Current gives the same cached overlay but never
 * builds, so it is null before the first Require and after the overlay's node has died.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Makes the overlay once, on the popup layer of the scene that shows it, and keeps it there between presentations.</summary>
public sealed class PopupCanvasRewardRootProvider
{
    public const int POPUP_CANVAS_HOLDER_ID = 0;

    private readonly Template rootPrefab;
    private ScreenRewardPresentationRootView? root;

    public PopupCanvasRewardRootProvider(Template rootPrefab) => this.rootPrefab = rootPrefab ?? throw new ArgumentNullException(nameof(rootPrefab));

    public ScreenRewardPresentationRootView? Current => root.IsAliveComponent() ? root : null;

    public ScreenRewardPresentationRootView Require()
    {
        if (Current is { } existing)
            return existing;
        // Inactive holders count too. The one with the wanted id wins, then the first found; only
        // an empty list throws.
        var holders = Stage.Root.FindAll<PopupsCanvasHolderObject>(includeInactive: true).ToList();
        var canvas = holders.FirstOrDefault(holder => holder.id == POPUP_CANVAS_HOLDER_ID) ?? holders.FirstOrDefault()
            ?? throw new RewardReceiverConfigurationException(
                "No popup canvas was found in the active scene. The reward receiver only presents in the meta scene.");
        var made = rootPrefab.InstantiateUntyped(canvas.Node);
        var node = made as Node ?? ((Component)made).Node;
        if (node.Get<ScreenRewardPresentationRootView>() is not { } view)
        {
            // Removes the unusable instance, so that a failed call leaves nothing on the canvas.
            node.DestroyNow();
            throw new RewardReceiverConfigurationException(
                $"The reward presentation root template has no '{nameof(ScreenRewardPresentationRootView)}' component.");
        }

        node.Fill();
        (node.Scale, node.Rotation, node.AnchoredPosition) = (Vector2.One, 0, Vector2.Zero);
        node.BringToFront();
        view.Deactivate();
        // Cached only once every step has succeeded, so after a throw the next call starts again.
        return root = view;
    }
}
