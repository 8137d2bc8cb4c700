/*
 * Shows a row of reaction icons beside a banner's plus button. Setup adds one icon per view model
 * and then starts Place, which hangs the bubble on the plus icon for two frame ends, anchors it
 * there, and returns it to its former parent before scaling it up.
 */
namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// The bubble of reactions that opens at a banner's plus button. It is laid over the whole stage; its bubble is moved next to
/// the plus icon once laid out, and then pops up from there.
/// </summary>
public sealed class Popup_ChooseSupportReaction : BasePopup
{
    public Popup_ChooseSupportReaction() : base(ClosedBy.Anything) => offset = new Vector2(-40, 5);

    public Node bubble { get; } = new Stack();

    public Row reactionsViewsSection { get; } = new(Gap.Tiny);

    public Template<ReactionIconInBubbleUnityView> reactionIconInBubbleUnityViewPrefab { get; } =
        Template.Of<ReactionIconInBubbleUnityView>();

    /// <summary>
    /// Shift from the plus icon. Place reads it only after its wait, so a change made right after
    /// Setup still counts.
    /// </summary>
    public Vector2 offset { get; set; }

    public IReadOnlyList<ReactionIconInBubbleUnityView> Icons => reactionsViewsSection.Children.Select(child => child.Get<ReactionIconInBubbleUnityView>()!).ToList();

    public void Setup(List<ReactionIconInBubbleViewModel> viewModels, Node plusTransform)
    {
        foreach (var model in viewModels)
            AddReaction(model.Asset, model.OnClickAction, model.IsReactionSelected);
        StartRoutine(Place(plusTransform));
    }

    public void AddReaction(ReactionIconAsset reactionIconAsset, Action? onClickReaction, bool isReactionSelected)
    {
        var icon = reactionIconInBubbleUnityViewPrefab.Instantiate(reactionsViewsSection);
        icon.SetReactionAsset(reactionIconAsset);
        icon.SetOnClickAction(onClickReaction);
        icon.SetReactionSelectionState(isReactionSelected);
    }

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout()
    {
        bubble.Add(new Pane(Coat.Panel, 1, Corner.Round) { GoldEdge = 2 }.Fill());
        bubble.Add(new Stack { reactionsViewsSection }.Padded(new Insets(Gap.Small, Gap.Tiny)));
        return new Node { bubble.At(Anchor.Center) }.Fill();
    }

    private IEnumerable<Yield> Place(Node plusTransform)
    {
        var home = bubble.Parent;
        bubble.SetParent(plusTransform, keepWorldPlacement: true);
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        // Either node may be destroyed during the wait, and the moves below need both.
        if (!plusTransform.IsAlive() || !home.IsAlive())
            yield break;
        bubble.At(Anchor.Top, Anchor.BottomLeft, offset.X, offset.Y);
        bubble.AnchoredPosition = offset;
        // Keeping the world placement leaves the bubble beside the plus icon although its parent
        // is the full-stage node again.
        bubble.SetParent(home, keepWorldPlacement: true);
        // Starts at zero so that the growth to full size, over a quarter of a second, can be seen.
        bubble.Scale = Vector2.Zero;
        bubble.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
