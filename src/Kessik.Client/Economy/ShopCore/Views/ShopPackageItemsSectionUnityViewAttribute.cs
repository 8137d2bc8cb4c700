using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// Where a package's items go. As the card appears they come in one after another, each growing as it hops in place; a reset
/// empties it, so that a card given to another package starts bare.
/// </summary>
public sealed class ShopPackageItemsSectionUnityViewAttribute : ShopAttributeUnityView, ShopPackageItemsSectionViewAttribute
{
    public Node itemsSectionTransform { get; } = new Row(Gap.Small).Named("Items");

    /// <summary>Whose opacity fades in; when none, this part's own.</summary>
    public Node? targetCanvasGroup { get; set; }

    public float scaleDuration { get; set; } = 0.25f;

    public float jumpPower { get; set; } = 20;

    public float jumpDuration { get; set; } = 0.35f;

    public float delayBetweenItems { get; set; } = 0.08f;

    public float finalScaleUpFactor { get; set; } = 1;

    public IterationDirection iterationDirection { get; set; } = IterationDirection.Decreasing;

    public Sequence? _sequence { get; private set; }

    private Node CanvasGroup => targetCanvasGroup ?? Node;

    public ViewPlacement GetItemsSectionViewPlacement() => new ViewTransformPlacement(itemsSectionTransform);

    public override void ResetView()
    {
        CanvasGroup.Opacity = 0;
        base.ResetView();
        foreach (var child in itemsSectionTransform.Children.ToArray())
        {
            child.Active = false;
            child.DestroyNow();
        }
    }

    public override void StopAllAnimations()
    {
        _sequence?.Kill();
        _sequence = null;
        itemsSectionTransform.KillTweens();
    }

    public override void PlayShowingAnimation()
    {
        StopAllAnimations();
        CanvasGroup.FadeTo(1, scaleDuration * 0.5f).Eased(Ease.Linear);
        var items = itemsSectionTransform.Children.ToList();
        if (iterationDirection == IterationDirection.Decreasing)
            items.Reverse();
        var sequence = new Sequence(itemsSectionTransform);
        foreach (var item in items)
        {
            item.Scale = Vector2.Zero;
            sequence.AppendCallback(() =>
            {
                item.ScaleTo(finalScaleUpFactor, scaleDuration).Eased(Ease.OutBack);
                item.JumpTo(item.AnchoredPosition, jumpPower, 1, jumpDuration);
            }).AppendInterval(delayBetweenItems);
        }

        _sequence = sequence;
    }

    protected override Node Arrange() => itemsSectionTransform;

    protected override void Start() => CanvasGroup.Opacity = 0;
}
