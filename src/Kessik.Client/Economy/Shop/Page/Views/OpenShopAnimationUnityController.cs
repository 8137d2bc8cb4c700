using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Plays each package card's entrance once, as the card comes into the shop's view: one after another, a fifth of a second
/// apart. A card that goes back to its pool is revealed again when it is next shown. Sits on the shop's scroll view.
/// </summary>
public sealed class OpenShopAnimationUnityController(ScrollView scrollRect) : Component, OpenShopAnimationController, EventListener
{
    public const double DelayBetweenCards = 0.2;

    private readonly Dictionary<Node, bool> animatedItems = [];
    private EventPropagator? eventPropagator;

    /// <summary>The part of a card's height that must be in view before it is revealed.</summary>
    public float visibleItemAnimationThreshold { get; set; } = 0.5f;

    public bool canRunOpenShopAnimation { get; private set; }

    public ScrollView scrollRect { get; } = scrollRect;

    public Node contentRect => scrollRect.Content;

    public void SetEventPropagator(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    public void SetCanRunOpenShopAnimation(bool canRunOpenShopAnimation)
    {
        this.canRunOpenShopAnimation = canRunOpenShopAnimation;
        PlayOpenShopAnimation();
    }

    /// <summary>Reveals the cards in view that have not been, in the order of the page.</summary>
    public void PlayOpenShopAnimation()
    {
        if (!canRunOpenShopAnimation || IsDestroyed)
            return;
        List<ShopPackageView> collected = [];
        Collect(contentRect, collected);
        StartRoutine(Reveal(collected));
    }

    public bool IsRevealed(Node card) => animatedItems.GetValueOrDefault(card);

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not ResetShopPackageViewEvent reset)
            return;
        foreach (var view in reset.GetData())
        {
            try
            {
                animatedItems[view.Node] = false;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error($"[Shop Feature] A card could not be marked to be revealed again: {error.Message}");
            }
        }
    }

    /// <summary>Only the vertical extent counts; with no viewport nothing is in view.</summary>
    public bool IsVisible(Node view)
    {
        if (scrollRect.IsDestroyed || !scrollRect.ActiveInTree)
            return false;
        var (area, port) = (view.WorldRect, scrollRect.WorldRect);
        var height = Math.Abs(area.Max.Y - area.Min.Y);
        var overlap = Math.Min(area.Max.Y, port.Max.Y) - Math.Max(area.Min.Y, port.Min.Y);
        return overlap > 0 && height > 0 && overlap / height >= visibleItemAnimationThreshold;
    }

    protected override void Start() => scrollRect.Scrolled += OnScrolled;

    protected override void OnDestroy()
    {
        scrollRect.Scrolled -= OnScrolled;
        eventPropagator?.UnregisterListener(this);
    }

    private void OnScrolled(float _) => PlayOpenShopAnimation();

    private void Collect(Node node, List<ShopPackageView> collected)
    {
        foreach (var child in node.Children)
        {
            if (child.Get<ShopPackageUnityView>() is { } view && child.ActiveInTree && !IsRevealed(child) && IsVisible(child))
            {
                animatedItems[child] = true;
                collected.Add(view);
            }

            Collect(child, collected);
        }
    }

    private static IEnumerable<Yield> Reveal(List<ShopPackageView> views)
    {
        foreach (var view in views)
        {
            if (view is not SceneObject { IsDestroyed: true })
                view.PlayShowingAnimation().Forget("OpenShopAnimation", "to reveal a package");
            yield return Yield.Seconds(DelayBetweenCards);
        }
    }
}
