/*
 * Arranges four tabs, submit, extend, released and cancel, over pages stacked in the same place,
 * and shows those that suit the clan. Setup picks one of two branches by the tag state; each wires
 * the tab buttons, sets the opening page and fills the presentations it needs. Layout puts each
 * presentation's node on its page. The released tags are not fetched by Setup but by a click on
 * their tab, through clanSearchTagPresenter.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>
/// The clan's tag: a clan without one buys a new tag or a released one; a clan with one extends it (or renews it once it has
/// lapsed), gives it up, or looks at the released tags.
/// </summary>
public sealed class Popup_ClanTagManagement : BasePopup
{
    public const string Title = "تگ اتحاد";
    public const string SubmitTab = "ثبت تگ";
    public const string ExtendTab = "تمدید";
    public const string ReleasedTab = "تگ‌های آزاد";
    public const string CancelTab = "لغو تگ";

    /// <summary>
    /// Each page is shared by its tab state, which the constructor gives it to, and by Layout,
    /// which fills it and stacks it with the others.
    /// </summary>
    private readonly Column submitPage = new Column().FillWidth();
    private readonly Column extendPage = new Column().FillWidth();
    private readonly Column releasedPage = new Column().FillWidth();
    private readonly Column cancelPage = new Column().FillWidth();

    public Popup_ClanTagManagement() : base(ClosedBy.Back | ClosedBy.Background)
    {
        submitTagTabState = new(SubmitTab, submitPage);
        extendTagTabState = new(ExtendTab, extendPage);
        releasedTagTabState = new(ReleasedTab, releasedPage);
        cancelTagTabState = new(CancelTab, cancelPage);
        // Shares the input field, dashes and price of submitTagPresentation, so that choosing a
        // length acts on the form the player types in. That presentation comes from a property
        // initializer and so exists before this body runs.
        submitTagTogglePresenter = new SubmitTagTogglePresenter
        {
            submitTagCharacterDashVisualizer = submitTagPresentation.dashVisualizer,
            targetInputField = submitTagPresentation.tagInputField,
            submitTagButtonPresentation = submitTagPresentation.price,
        };
    }

    public ClanTagTabPresentation submitTagTabState { get; }

    public ClanTagTabPresentation extendTagTabState { get; }

    public ClanTagTabPresentation releasedTagTabState { get; }

    public ClanTagTabPresentation cancelTagTabState { get; }

    public ExtendTagPresentation extendTagPresentation { get; } = new();

    public RelinquishTagPresentation relinquishTagPresentation { get; } = new();

    public SubmitTagPresentation submitTagPresentation { get; } = new();

    public SubmitTagTogglePresenter submitTagTogglePresenter { get; }

    public ClanSearchTagPresenter clanSearchTagPresenter { get; } = new();

    /// <summary>
    /// The extension, relinquish and submit data may each be null; the matching presentation is
    /// then not set up, while the tabs are wired all the same.
    /// </summary>
    public void Setup(
        TagState tagState, ClanExtendTagPresentationDTO? extend, ClanRelinquishTagPresentationDTO? relinquish,
        SubmitTagData? submitTagData, Action<string> onSubmitTag)
    {
        // Anything but a NoneTag takes the other branch, including a lapsed tag that can still be
        // renewed.
        if (tagState is NoneTag)
            SetupWithoutTag(submitTagData, onSubmitTag);
        else
            SetupWithTag(extend, relinquish);
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout()
    {
        var submitForm = submitTagPresentation.Node;
        // The length toggles belong to a presenter of this popup, so they are slotted into the
        // form here and not by the form itself.
        submitTagPresentation.togglesSlot.Add(submitTagTogglePresenter.Node);
        submitPage.Add(submitForm);
        extendPage.Add(extendTagPresentation.Node);
        releasedPage.Add(clanSearchTagPresenter.Node);
        cancelPage.Add(relinquishTagPresentation.Node);

        return new DialogFrame(Title, ClosePopup)
        {
            new Row(Gap.Small)
            {
                submitTagTabState.Node, extendTagTabState.Node, releasedTagTabState.Node, cancelTagTabState.Node,
            }.FillWidth(),
            new Stack { submitPage, extendPage, releasedPage, cancelPage }.FillWidth(),
        };
    }

    /// <summary>
    /// Leaves submit and released as the two tabs to switch between, and starts on submit.
    /// </summary>
    private void SetupWithoutTag(SubmitTagData? submitTagData, Action<string> onSubmitTag)
    {
        // Closing the released page is enough, since the extend tab is hidden and the cancel tab
        // deactivated below.
        submitTagTabState.button.SetClicked(() =>
        {
            submitTagTabState.OpenTab();
            releasedTagTabState.CloseTab();
        });
        releasedTagTabState.button.Clicked += () =>
        {
            submitTagTabState.CloseTab();
            releasedTagTabState.OpenTab();
        };
        // Must follow the handler above: delegates run in the order they were added, so the
        // released page opens first and its list is asked for second.
        ListReleasedTagsWhenChosen();
        submitTagTabState.OpenTab();
        extendTagTabState.CloseTab();
        releasedTagTabState.CloseTab();
        extendTagTabState.HideTab();
        cancelTagTabState.DeactivateTab();
        submitTagPresentation.Setup(ClanTagTexts.UIData<SubmitTagUIDataContainer, SubmitTagUIData>(), onSubmitTag);
        // Without submit data the toggles get no lengths or prices, though the form and its
        // callback are already set.
        if (submitTagData is not null)
            submitTagTogglePresenter.Setup(submitTagData);
    }

    /// <summary>
    /// Wires extend, released and cancel so that a click opens one page and closes the other two;
    /// the submit tab is closed and hidden.
    /// </summary>
    private void SetupWithTag(ClanExtendTagPresentationDTO? extend, ClanRelinquishTagPresentationDTO? relinquish)
    {
        void OpenExtend()
        {
            extendTagTabState.OpenTab();
            releasedTagTabState.CloseTab();
            cancelTagTabState.CloseTab();
        }

        extendTagTabState.button.SetClicked(OpenExtend);
        cancelTagTabState.button.SetClicked(() =>
        {
            cancelTagTabState.OpenTab();
            releasedTagTabState.CloseTab();
            extendTagTabState.CloseTab();
        });
        releasedTagTabState.button.Clicked += () =>
        {
            extendTagTabState.CloseTab();
            releasedTagTabState.OpenTab();
            cancelTagTabState.CloseTab();
        };
        // Added after the handler that opens the released page, for the same reason as in
        // SetupWithoutTag: the list is asked for once the page is open.
        ListReleasedTagsWhenChosen();
        submitTagTabState.CloseTab();
        extendTagTabState.OpenTab();
        // Runs the same routine as a click on the tab, so that the released and cancel pages start
        // closed as well.
        OpenExtend();
        submitTagTabState.HideTab();
        if (extend is not null)
            extendTagPresentation.Setup(extend);
        if (relinquish is not null)
            relinquishTagPresentation.Setup(relinquish);
    }

    // The released tags are listed afresh each time their tab opens, once its page is shown and listens.
    private void ListReleasedTagsWhenChosen() => releasedTagTabState.button.Clicked += clanSearchTagPresenter.Setup;
}
