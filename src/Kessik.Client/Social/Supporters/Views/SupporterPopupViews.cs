/*
 * Builds the supporters' popups and their rows, the carousel's arrows, the feature's log and the
 * leaderboard tab. Layout arranges parts that are already held as properties or fields, so the
 * setters write to the same objects that Layout placed. The two banner popups only offer a column
 * through a placement, and their caller puts the views in it. The reaction bubble also needs time:
 * Setup fills its row first, then starts a routine that positions it over the following frames.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// The bubble of reactions that opens at a banner's plus button. It is laid over the whole stage; its bubble is moved next to
/// the plus icon once laid out, and then pops up from there.
/// </summary>
public sealed class Popup_ChooseSupportReaction : BasePopup
{
    public Popup_ChooseSupportReaction() : base(ClosedBy.Anything) => offset = new Vector2(-40, 5);

    /// <summary>
    /// Changes parent twice while it is being placed, so it is kept apart from the full-size node
    /// that Layout returns.
    /// </summary>
    public Node bubble { get; } = new Stack();

    public Row reactionsViewsSection { get; } = new(Gap.Tiny);

    public Template<ReactionIconInBubbleUnityView> reactionIconInBubbleUnityViewPrefab { get; } =
        Template.Of<ReactionIconInBubbleUnityView>();

    /// <summary>
    /// Read only after the routine's two frames of waiting, so a value set right after Setup still
    /// counts.
    /// </summary>
    public Vector2 offset { get; set; }

    /// <summary>
    /// Built anew from the row's children on each read, so a list taken earlier does not show icons
    /// added later.
    /// </summary>
    public IReadOnlyList<ReactionIconInBubbleUnityView> Icons => reactionsViewsSection.Children.Select(child => child.Get<ReactionIconInBubbleUnityView>()!).ToList();

    public void Setup(List<ReactionIconInBubbleViewModel> viewModels, Node plusTransform)
    {
        // Appends to whatever the row already holds; an empty list adds nothing, yet the bubble is
        // still placed.
        foreach (var model in viewModels)
            AddReaction(model.Asset, model.OnClickAction, model.IsReactionSelected);
        StartRoutine(Place(plusTransform));
    }

    public void AddReaction(ReactionIconAsset reactionIconAsset, Action? onClickReaction, bool isReactionSelected)
    {
        // Instantiated straight into the row, which is where Icons finds it again.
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
        // The centre is only a starting place, which the placing routine replaces with a spot
        // beside the plus icon.
        return new Node { bubble.At(Anchor.Center) }.Fill();
    }

    /// <summary>
    /// Borrows the plus icon as parent so that the offset can be given relative to it, then returns
    /// the bubble to the popup without moving it on screen.
    /// </summary>
    private IEnumerable<Yield> Place(Node plusTransform)
    {
        // Must be read before the move below, after which Parent is the plus icon.
        var home = bubble.Parent;
        bubble.SetParent(plusTransform, keepWorldPlacement: true);
        // Two frame ends pass before the position is set, which gives the layout time to settle.
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        // Either node may have been destroyed during the wait, for instance when the list behind
        // the popup is rebuilt; the routine then stops before touching them.
        if (!plusTransform.IsAlive() || !home.IsAlive())
            yield break;
        // Anchors and offset count from the plus icon here, as it is still the parent; with the
        // default offset that is -40 across and 5 along the other axis.
        bubble.At(Anchor.Top, Anchor.BottomLeft, offset.X, offset.Y);
        bubble.AnchoredPosition = offset;
        // Keeping the world placement leaves the bubble beside the icon although its parent is the
        // popup's node again.
        bubble.SetParent(home, keepWorldPlacement: true);
        // Shrunk only now, so the placing above worked on the unshrunk bubble; OutBack then
        // carries it slightly past full size before it settles at 1.
        bubble.Scale = Vector2.Zero;
        bubble.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}

/// <summary>One reaction in the bubble; the player's own is marked and drawn a little smaller inside its ring.</summary>
public sealed class ReactionIconInBubbleUnityView : Component
{
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);
    public Pane selectedIcon { get; } = new Pane(Coat.Gold, 0.35f, Corner.Round) { GoldEdge = 3 }.Fill();
    public KitButton button { get; } = new();

    /// <summary>
    /// Read from the ring itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => selectedIcon.Active;

    /// <summary>
    /// Accepts only the sprite record: another implementation of the interface fails the cast, and
    /// a null asset fails at GetSprite. A record whose sprite is null passes null on to the image.
    /// </summary>
    public void SetReactionAsset(ReactionIconAsset asset) => iconImage.Sprite = ((ReactionIconSpriteAsset)asset).GetSprite();

    /// <summary>
    /// The wrapper lets a null action through, and a click then does nothing.
    /// </summary>
    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    public void SetReactionSelectionState(bool isReactionSelected)
    {
        selectedIcon.Active = isReactionSelected;
        // Both states set the scale, 0.8 when selected and 1 when not, so switching back and forth
        // never shrinks the picture further.
        iconImage.Scale = new Vector2(isReactionSelected ? 0.8f : 1);
    }

    protected override Node Layout() =>
        button.Holding(new Stack { selectedIcon, iconImage.At(Anchor.Center) }.Sized(Extent.Touch)).Named("BubbleReaction");
}

/// <summary>The popup that shows the banner a reply answers.</summary>
public sealed class Popup_RepliedSupportBanner() : BasePopup(ClosedBy.Anything), RepliedSupportBannerPopupView
{
    public Column supportBannerSection { get; } = new();

    public ViewPlacement GetSupportBannerViewSection() => new ViewTransformPlacement(supportBannerSection);

    protected override Node Layout() =>
        new DialogFrame("در پاسخ به", () => Close()) { supportBannerSection.FillWidth() }.Named("RepliedSupportBanner");
}

/// <summary>The popup that explains the tiers: a text, and a row for each tier.</summary>
[PopupImplements(typeof(SupportInfoPopupView))]
public sealed class SupportInfoPopupUnityView() : BasePopup(ClosedBy.Anything), SupportInfoPopupView
{
    public Column bannerSection { get; } = new(Gap.Small);

    public Paragraph headerDescription { get; } = new Paragraph().Lines(6);

    /// <summary>
    /// Makes a new placement on each call, but over the same column, so the rows of several calls
    /// gather in one list.
    /// </summary>
    public ViewPlacement GetBannerViewPlacement() => new ViewTransformPlacement(bannerSection);

    public void SetPopupHeaderDescription(string text) => headerDescription.Text = text;

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>
    /// The description stands outside the scroll view, so it stays in sight while the tiers' rows
    /// scroll.
    /// </summary>
    protected override Node Layout() => new DialogFrame("حامی‌ها", ClosePopup)
    {
        headerDescription.FillWidth(),
        new ScrollView(bannerSection.FillWidth()).FillWidth().Tall(760),
    }.Named("SupportInfoPopup");
}

/// <summary>One tier's row in the popup that explains them.</summary>
public sealed class SupportInfoBannerUnityView : Component, SupportInfoBannerView
{
    public Paragraph descriptionText { get; } = new Paragraph().AtStart().Lines(4);

    public Image supportType { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Large);

    public void SetDescription(string text) => descriptionText.Text = text;

    /// <summary>
    /// As with the reactions, only the sprite record passes this cast.
    /// </summary>
    public void SetSupportInfoTypeAsset(SupportInfoTypeAsset asset) => supportType.Sprite = ((SupportInfoTypeSpriteAsset)asset).GetIcon();

    protected override Node Layout() => new Card(Tone.Plain)
    {
        new Row(Gap.Medium) { supportType, descriptionText.Grow() }.FillWidth(),
    }.FillWidth().Named("SupportInfoRow");
}

/// <summary>The carousel's previous and next buttons, either side of the search page's banner.</summary>
public sealed class NavigationOptionsUnityView : Component, NavigationOptionsView
{
    /// <summary>
    /// The left chevron leads forward, in keeping with the right-to-left layout below, where next
    /// stands at the left edge and previous at the right.
    /// </summary>
    public IconButton nextButton { get; } = new IconButton(Glyph.ChevronLeft).Named("SupportNext");

    public IconButton previousButton { get; } = new IconButton(Glyph.ChevronRight).Named("SupportPrevious");

    public void SetOnGoToNextClick(Action? action) => nextButton.SetClicked(() => action?.Invoke());

    public void SetOnGoToPreviousClick(Action? action) => previousButton.SetClicked(() => action?.Invoke());

    public void SetNextOptionIntractable(bool state) => nextButton.Interactable = state;

    public void SetPreviousOptionIntractable(bool state) => previousButton.Interactable = state;

    /// <summary>
    /// The node fills its parent, so it must not block input, or it would cover the banner between
    /// the two buttons.
    /// </summary>
    protected override Node Layout() => new Node
    {
        previousButton.At(Anchor.Right, Anchor.Center, -Gap.Tiny),
        nextButton.At(Anchor.Left, Anchor.Center, Gap.Tiny),
    }.Fill().With(node => node.BlocksInput = false);
}

/// <summary>
/// Sends the feature's messages to the engine's log under one shared label, with colour markup that
/// tells errors from plain messages.
/// </summary>
public sealed class LoggerViewImplementation : LoggerView
{
    public void Log(string message) => Kessik.Engine.Log.Info("<color=green>*SupportFeatureLog*</color> " + message);

    public void LogError(string message) => Kessik.Engine.Log.Error("<color=red>*SupportFeatureLog*</color> " + message);
}

/// <summary>The supporters' tab beside the leaderboard's kinds.</summary>
public sealed class SupporterTabUnityView : Component, SupporterTabView
{
    // Beside the leaderboard's four kinds it keeps to its heart, so that all five fit the narrowest window.
    private readonly GameButton button = new(Tone.Quiet, "", null, ButtonSize.Small) { Icon = Glyph.Heart, IsSilent = true };

    public string supporterTypeNameText { get; } = "حامی‌ها";

    public int id { get; set; }

    /// <summary>The tab's ground, which shows <see cref="enableBackground"/> or <see cref="disableBackground"/>.</summary>
    public GameButton? background => button;

    public Tone enableBackground { get; init; } = Tone.Primary;

    /// <summary>
    /// The button itself starts as Quiet, so another tone given here shows only once DisableTab has
    /// run.
    /// </summary>
    public Tone disableBackground { get; init; } = Tone.Quiet;

    /// <summary>The colour of its heart while its page is shown, and while another is.</summary>
    public Color enableColor { get; init; } = Shades.Of(Tone.Primary).Lettering;

    public Color disableColor { get; init; } = Shades.Of(Tone.Quiet).Lettering;

    /// <summary>
    /// False until EnableTab first runs; it changes together with the tone and lettering.
    /// </summary>
    public bool IsEnabled { get; private set; }

    public void SetOnTabAction(Action? onClick) => button.SetClicked(() =>
    {
        // The button is made silent, so the click sound is played here, before the action and even
        // when the action is null.
        AudioManager.Play(SoundType.ButtonClick);
        onClick?.Invoke();
    });

    public void EnableTab()
    {
        (button.Tone, button.Lettering, IsEnabled) = (enableBackground, enableColor, true);
        // Moves the tab to the last place among its siblings: with five children the index becomes
        // 4, and without a parent the count falls back to 1, which gives 0.
        Node.SiblingIndex = (Node.Parent?.Children.Count ?? 1) - 1;
    }

    /// <summary>
    /// Restores the look only; the place that EnableTab gave the tab among its siblings stays.
    /// </summary>
    public void DisableTab()
    {
        if (background is not { } ground)
            return;
        (ground.Tone, ground.Lettering, IsEnabled) = (disableBackground, disableColor, false);
    }

    /// <summary>Moves it one place earlier among its siblings.</summary>
    public void SetAsLastSibling() => Node.SiblingIndex = Math.Max(0, Node.SiblingIndex - 1);

    public void Tap() => button.Click();

    protected override Node Layout() => button.Named("SupporterTab");
}
