/*
 * Bind finds the tap adapter on the overlay, hands it the session and remembers it; Unbind
 * releases that same adapter without asking for the overlay, so it never builds one.
 */
using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Routes the overlay's taps to the running session; binding makes the overlay, still hidden, the first time.</summary>
public sealed class PopupCanvasSessionInputBinder : SessionInputBinder
{
    private readonly PopupCanvasRewardRootProvider rootProvider;
    private RewardTapInputAdapter? boundAdapter;

    public PopupCanvasSessionInputBinder(PopupCanvasRewardRootProvider rootProvider) =>
        this.rootProvider = rootProvider ?? throw new ArgumentNullException(nameof(rootProvider));

    public void Bind(RewardPresentationSession session)
    {
        var root = rootProvider.Require();
        // The tap catcher is searched first, then the overlay's own node.
        var adapter = (root.TapCatcher.Get<RewardTapInputAdapter>() ?? root.Node.Get<RewardTapInputAdapter>())
            ?? throw new RewardReceiverConfigurationException("The reward presentation root has no 'RewardTapInputAdapter' on its tap catcher.");
        adapter.Bind(session);
        boundAdapter = adapter;
    }

    public void Unbind()
    {
        // The adapter may have died with its scene; then there is nothing to release, only the
        // reference to drop.
        if (boundAdapter is { } adapter && adapter.Node.IsAlive())
            adapter.Unbind();
        boundAdapter = null;
    }
}
