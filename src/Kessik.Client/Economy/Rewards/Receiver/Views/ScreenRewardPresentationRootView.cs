namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// The overlay a presentation runs in: a dim cover, the rewards gathered round a point above the middle of the screen, the
/// place lifted HUD sections are shown in, the hint that asks for a tap, and over all of it the catcher that takes every tap.
/// </summary>
public class ScreenRewardPresentationRootView : Component
{
    public const string Hint = "برای دریافت، روی صفحه بزن";

    /// <summary>Darker than a popup's dimmer: the rewards are all there is to look at.</summary>
    private const float CoverOpacity = 0.88f;

    private readonly Node canvasGroup = new Node().Fill().Named("RewardOverlay");
    private readonly Node content = new Node().Fill().Named("RewardItems");
    private readonly Node centerAnchor = new Node().Sized(1).Named("RewardCentre");
    private readonly Node tapCatcher = new Node().Fill().Named("RewardTapCatcher");
    private readonly Node overlayLiftHost = new Node().Fill().Named("RewardLiftHost");
    private Node? text;
    private ScreenRewardViewHost? host;

    /// <summary>Fades the whole overlay, and blocks the pointer while it shows.</summary>
    public Node CanvasGroup => canvasGroup;

    public Node Content => content;

    public Node CenterAnchor => centerAnchor;

    /// <summary>Where taps land, with the adapter that takes them.</summary>
    public Node TapCatcher => tapCatcher;

    public Node OverlayLiftHost => overlayLiftHost;

    public ScreenRewardViewHost Host => host ??= new ScreenRewardViewHost(Content);

    public void Activate()
    {
        Node.Active = true;
        (canvasGroup.Opacity, canvasGroup.BlocksInput) = (0.9f, true);
        tapCatcher.Active = true;
        text?.Active = true;
    }

    /// <summary>
    /// The cover on its way out lets the pointer through, and takes no more taps: one meant for the page or its bar under the
    /// fading cover reaches it, rather than being lost to an overlay that is going.
    /// </summary>
    public void LetPointerThrough()
    {
        canvasGroup.BlocksInput = false;
        tapCatcher.Active = false;
    }

    public void Deactivate()
    {
        (canvasGroup.Opacity, canvasGroup.BlocksInput) = (0, false);
        Node.Active = false;
    }

    public void HideInteractionText()
    {
        text?.Active = false;
    }

    protected override Node Layout()
    {
        var hint = new Subheading(Hint, Tone.Primary).Named("RewardHint");
        var hintHolder = new Node { hint }.DockBottom().Tall(240);
        return new Node
        {
            canvasGroup.Holding(
                new Pane(Coat.Ink, CoverOpacity).Fill(),
                new Glow(900, Tone.Primary) { Opacity = 0.35f }.At(Anchor.Center, 0, RewardLayout.CentreRise),
                content.Holding(centerAnchor.At(Anchor.Center, 0, RewardLayout.CentreRise)),
                overlayLiftHost,
                text = hintHolder,
                tapCatcher.With(new RewardTapInputAdapter())),
        }.Fill();
    }
}
