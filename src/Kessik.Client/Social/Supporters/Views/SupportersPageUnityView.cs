/*
 * Shows the supporters' list and decides when to ask for more of it. Banners are built from
 * outside into the scroll content, through the placement this view hands out, and so sit beside
 * the header and the loading indicator. Each scroll event runs OnScrolled, which calls the load
 * action once per visit to the end band, with the invoked flag as the latch. ClearContent releases
 * that latch and undoes DisableScroll.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// The supporters' page: a title, then the banners in a list that asks for more once it is scrolled to within
/// <see cref="EndBand"/> of its end, and again only after leaving that band or being cleared.
/// </summary>
public sealed class SupportersPageUnityView : Component, SupportersPageView
{
    /// <summary>How near the end the list asks for more.</summary>
    public const float EndBand = 50;

    /// <summary>
    /// While this is null, reaching the end band still sets the latch but loads nothing.
    /// </summary>
    private Action? _loadAction;

    public ScrollView scrollRect { get; } = new(Axis.Vertical, Gap.Medium, new Insets(Gap.Small, 0, Gap.Large, 0));

    public ViewTransformPlacement viewPlacement { get; }

    public Node? loadingIndicator { get; } = new Stack { new Spinner(Extent.Medium) }.Tall(Extent.Large).Named("SupportersLoading");

    public Node? supporterHeader { get; } = new Caption("از همهٔ کسانی که کسیک را سرپا نگه می‌دارند ممنونیم.").Named("SupportersHeader");

    public IconButton infoButton { get; } = new IconButton(Glyph.Info, null, Tone.Primary).Named("SupportersInfo");

    public Heading titleText { get; } = new();

    public bool invoked { get; private set; }

    public SupportersPageUnityView() => viewPlacement = new ViewTransformPlacement(scrollRect.Content);

    public void SetLoadAction(Action? action) => _loadAction = action;

    public void SetLoading(bool isLoading)
    {
        if (loadingIndicator is null)
            return;
        loadingIndicator.Active = isLoading && scrollRect.Content.Children.Count > 1;
    }

    public void DisableScroll()
    {
        // The layout is rebuilt first so that Range reflects the children now in the list.
        scrollRect.RebuildLayout();
        if (scrollRect.Range <= 0)
            scrollRect.IsScrollable = false;
    }

    public void ClearContent()
    {
        var children = scrollRect.Content.Children;
        // Going from the end keeps the lower indices valid while children are being destroyed.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] != loadingIndicator && children[i] != supporterHeader)
                children[i].DestroyNow();
        }

        invoked = false;
        scrollRect.IsScrollable = true;
    }

    /// <summary>
    /// With five children the indicator goes to index 4. Call it after adding banners, since they
    /// are appended behind the indicator.
    /// </summary>
    public void MoveLoadingIndicatorToBottom() => loadingIndicator?.SiblingIndex = scrollRect.Content.Children.Count - 1;

    public void RebuildView() => Node.RebuildLayout();

    public void SetActive(bool activeState)
    {
        if (Node.IsAlive())
            Node.Active = activeState;
    }

    public ViewPlacement GetSupporterBannersViewPlacement() => viewPlacement;

    public void SetInfoButtonAction(Action? action) => infoButton.SetClicked(() => action?.Invoke());

    /// <summary>What a scroll does: the list's length and the view's are read afresh each time.</summary>
    public void OnScrolled()
    {
        var range = scrollRect.Range;
        // Without this check a range of 0 would give a threshold of -50, and an offset of 0 would
        // already ask for more.
        if (range <= 0)
            return;
        // With a range of 400 the threshold is 350: offset 360 loads, 380 does nothing more, 300
        // releases the latch and 355 loads again.
        if (scrollRect.Offset >= range - EndBand)
        {
            if (invoked)
                return;
            // Set before the call, so a load action that itself causes a scroll does not start a
            // second load.
            invoked = true;
            _loadAction?.Invoke();
        }
        else
            invoked = false;
    }

    protected override void Start()
    {
        // Without the service the title counts 0 days.
        var days = ServiceLocator.FindOrNull<SupportBaseDataContainerService>()?.GetSupportMaxDuration().Days ?? 0;
        titleText.Text = Persian.Digits($"حامی های {days} روز گذشته");
        scrollRect.Scrolled += _ => OnScrolled();
        SetLoading(false);
    }

    protected override Node Layout()
    {
        if (supporterHeader is not null)
            scrollRect.Add(supporterHeader);
        if (loadingIndicator is not null)
            scrollRect.Add(loadingIndicator);
        return new Column(Gap.Small)
        {
            new Row(Gap.Medium) { new Ribbon(titleText).Grow(), infoButton }.FillWidth(),
            scrollRect.Grow().FillWidth(),
        }.Fill().Named("SupportersPage");
    }
}
