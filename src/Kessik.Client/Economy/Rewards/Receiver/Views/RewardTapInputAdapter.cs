/*
 * Passes a tap to the root view and then to the session given by Bind; with no session bound, a
 * tap still hides the hint.
 */
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Input;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Takes the taps on the overlay: each hides the hint, and reaches the bound session.</summary>
public sealed class RewardTapInputAdapter : Component, IClickHandler, SessionInputBinder
{
    public ScreenRewardPresentationRootView? root { get; set; }

    public RewardPresentationSession? session { get; private set; }

    public void Bind(RewardPresentationSession session) => this.session = session;

    public void Unbind() => session = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        root?.HideInteractionText();
        session?.Interact();
    }

    /// <summary>
    /// A root set beforehand is kept.
    /// </summary>
    protected override void Awake() => root ??= Node.FindAbove<ScreenRewardPresentationRootView>();

    /// <summary>
    /// After being disabled, the adapter needs a new Bind before taps reach a session.
    /// </summary>
    protected override void OnDisable() => session = null;
}
