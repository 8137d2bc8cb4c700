namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// A package's card: its parts in the order its template lists them. It shows one package from one reset to the next, and
/// its entrance grows it in with a shake and then plays each part's own.
/// </summary>
public sealed class ShopPackageUnityView : Component, ShopPackageView
{
    private readonly Func<IReadOnlyList<ShopAttributeUnityView>, Node> arrange;
    private CancellationTokenSource presentation = new();

    /// <param name="shopModelType">The name of the package class the card shows.</param>
    /// <param name="unityAttributesViews">Its parts, in the order every loop takes them.</param>
    /// <param name="arrange">Lays the parts out on the card.</param>
    public ShopPackageUnityView(
        string shopModelType, IReadOnlyList<ShopAttributeUnityView> unityAttributesViews,
        Func<IReadOnlyList<ShopAttributeUnityView>, Node> arrange)
    {
        this.shopModelType = shopModelType;
        this.unityAttributesViews = unityAttributesViews;
        this.arrange = arrange;
    }

    public string shopModelType { get; }

    public IReadOnlyList<ShopAttributeUnityView> unityAttributesViews { get; }

    public float wiggleMagnitude { get; set; } = 0.15f;

    public float wiggleDuration { get; set; } = 0.25f;

    public float scaleUpDuration { get; set; } = 0.5f;

    public Ease wiggleAnimationEase { get; set; } = Ease.InSine;

    public float scaleUpEndValue { get; set; } = 1;

    /// <summary>Whose opacity the card fades in and out with; none leaves the opacity alone.</summary>
    public Node? canvasGroup { get; set; }

    public bool isRebuilding { get; private set; }

    public CancellationToken PresentationLifetime => presentation.Token;

    public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class
    {
        foreach (var view in unityAttributesViews)
        {
            if (view is TAttributeView found)
                return found;
        }

        return null;
    }

    /// <summary>Ends the package shown so far, makes the card transparent and resets every part.</summary>
    public void ResetAttributeView()
    {
        EndPresentation();
        presentation = new();
        ResetPackageAlpha();
        foreach (var view in unityAttributesViews)
            view.ResetView();
    }

    /// <summary>Lays the card out again at the end of this frame, once however often it is asked.</summary>
    public void RebuildLayout()
    {
        if (isRebuilding)
            return;
        isRebuilding = true;
        StartRoutine(RebuildAtEndOfFrame());
    }

    public async Task PlayShowingAnimation()
    {
        Node.Scale = Vector2.Zero;
        var sequence = new Sequence(Node)
            .Append(Node.ScaleTo(scaleUpEndValue, scaleUpDuration).Eased(Ease.Linear))
            .Append(Node.ShakeScale(wiggleMagnitude, wiggleDuration, jolts: 10, randomness: 90, fadeOut: true).Eased(wiggleAnimationEase));
        canvasGroup?.FadeTo(1, scaleUpDuration).Eased(Ease.Linear).OwnedBy(Node);
        await sequence;
        if (IsDestroyed)
            return;
        foreach (var view in unityAttributesViews)
            view.PlayShowingAnimation();
    }

    public void ResetPackageAlpha()
    {
        if (canvasGroup is not null)
            canvasGroup.Opacity = 0;
    }

    /// <summary>The package class named by <see cref="shopModelType"/>; none when no class has that name.</summary>
    public Type? GetModelType() => ShopPackageModelTypes.Resolve(shopModelType);

    public void ShowLoading() => throw new NotSupportedException("A package's card shows no loading of its own.");

    public void HideLoading() => throw new NotSupportedException("A package's card shows no loading of its own.");

    protected override Node Layout() => arrange(unityAttributesViews);

    protected override void Awake() => canvasGroup ??= Node;

    protected override void Start() => ResetPackageAlpha();

    protected override void OnDestroy() => EndPresentation();

    private void EndPresentation()
    {
        presentation.Cancel();
        presentation.Dispose();
    }

    private IEnumerable<Yield> RebuildAtEndOfFrame()
    {
        yield return Yield.EndOfFrame;
        Node.RebuildLayout();
        isRebuilding = false;
    }
}
