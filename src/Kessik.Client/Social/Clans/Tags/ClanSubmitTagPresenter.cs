/*
 * Lets the player buy a clan tag, either typed in or given ready. ClanSubmitTagPresenter.Setup
 * only asks for the submit-tag data; when that is propagated back, the presenter opens the typing
 * popup, hands it the purchase action and passes the data to its toggles. The popups don't look up
 * the purchase service themselves: they call the action they got in Setup. How a purchase went
 * comes back through the two Notify methods, heard from Awake until OnDestroy by way of the
 * registrations in ClanTagTexts.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>What the tag popups share: their help popup, the letters as the server is sent them, and what they hear.</summary>
public static class ClanTagTexts
{
    public const string GuideTitle = "راهنما";
    public const string SubmitTitle = "ثبت تگ اتحاد";
    public const string SubmitHint = "دو یا سه حرف انگلیسی بنویس؛ تگ کنار نام همهٔ اعضا دیده می‌شود.";
    public const string SubmitButton = "ثبت تگ";
    public const string InputPlaceholder = "ABC";

    /// <summary>The help popup, with only its close button.</summary>
    public static void ShowGuide(string? infoText) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Guide>()
            .Setup(GuideTitle, infoText ?? "", DialogDto.DefaultLabel, DialogDto.DefaultLabel);

    /// <summary>Tag letters are upper case; whether they are letters at all is for the server to say.</summary>
    public static string Letters(string text) => text.ToUpperInvariant();

    /// <summary>A tag input that writes what is typed in capitals.</summary>
    public static TextField TagInput()
    {
        var field = new TextField(InputPlaceholder, Glyph.Tag);
        // Three is the longer of the two lengths that SubmitHint names. The popup's SubmitTag
        // reads this limit as the length a tag has to reach.
        field.Input.CharacterLimit = 3;
        field.Changed += typed =>
        {
            // The comparison ends the loop that writing Text inside its own Changed handler could
            // start: "aB" is rewritten as "AB", and "AB" is left alone.
            if (Letters(typed) is var upper && upper != typed)
                field.Text = upper;
        };
        return field;
    }

    /// <summary>Hears the submit-tag data and how each tag purchase went, as every presenter that opens the tag popup does.</summary>
    public static void ListenToSubmitTag<T>(T presenter)
        where T : ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
    {
        // A service, propagator or notifier that isn't there is passed over silently, and the
        // presenter then hears nothing from it.
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitTagDataPropagator>()?.Register(presenter);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanSubmitTagSucceedNotifier>()?.RegisterListener(presenter);
        notifiers?.RetrieveNotifier<ClanSubmitTagFailureNotifier>()?.RegisterListener(presenter);
    }

    /// <summary>
    /// Takes back, one for one, what ListenToSubmitTag registered. A registration added there needs
    /// its counterpart here, or the presenter could still be called after it is destroyed.
    /// </summary>
    public static void StopListeningToSubmitTag<T>(T presenter)
        where T : ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitTagDataPropagator>()?.UnRegister(presenter);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanSubmitTagSucceedNotifier>()?.UnRegisterListener(presenter);
        notifiers?.RetrieveNotifier<ClanSubmitTagFailureNotifier>()?.UnRegisterListener(presenter);
    }

    /// <summary>
    /// Gives null when the service or the container is missing; callers pass that on, and ShowGuide
    /// turns it into an empty text. Both type arguments must be written out, as C# doesn't infer T
    /// from a constraint.
    /// </summary>
    public static T? UIData<TContainer, T>() where TContainer : class, ClanUIDataContainer<T> where T : class =>
        ServiceLocator.FindOrNull<ClanUIDataContainerService>()?.RetrieveUIDataContainer<TContainer>()?.GetUIData();
}

/// <summary>
/// The standalone tag popup: it opens whenever submit-tag data is propagated, and says how every tag purchase went,
/// whoever started it.
/// </summary>
public sealed class ClanSubmitTagPresenter : Component,
    ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
{
    public Popup_ClanSubmitTag? popupClanSubmitTag { get; private set; }

    public SubmitTagTogglePresenter? submitTagTogglePresenter { get; private set; }

    public void Setup() => ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanSubmitTagClanDataSetupper>()?.Setup();

    public void PropagateData(SubmitTagData submitTagData)
    {
        popupClanSubmitTag = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClanSubmitTag>();
        popupClanSubmitTag.Setup(ClanTagTexts.UIData<SubmitTagUIDataContainer, SubmitTagUIData>(), SubmitTag);
        // The popup's Layout creates the toggle presenter, so it can be read only once the popup
        // has been opened and laid out.
        submitTagTogglePresenter = popupClanSubmitTag.submitTagTogglePresenter;
        submitTagTogglePresenter.Setup(submitTagData);
    }

    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void Notify(ClanActionFailureResult result)
    {
        // SubmitTag put the overlay up; it comes down first so that the failure isn't shown
        // beneath it.
        LoadingOverlay.Hide();
        ClanOutcomes.PresentFailure(result);
    }

    protected override void Awake() => ClanTagTexts.ListenToSubmitTag(this);

    protected override void OnDestroy() => ClanTagTexts.StopListeningToSubmitTag(this);

    /// <summary>
    /// Only starts the purchase: nothing is returned, and the outcome arrives in one of the Notify
    /// methods.
    /// </summary>
    private static void SubmitTag(string tagText)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagSubmitter>()?.SubmitTag(tagText);
    }
}

/// <summary>Types a new tag of the chosen length and buys it.</summary>
public sealed class Popup_ClanSubmitTag() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    /// <summary>
    /// Tags are Latin letters in a right-to-left Persian dialog, so the direction is set by hand to
    /// keep their order.
    /// </summary>
    private readonly Label dashes = new Heading("", Tone.Primary) { Direction = Kessik.Engine.Text.TextDirection.LeftToRight };
    private readonly SubmitTagButtonPresentationImplementation price = new();
    /// <summary>
    /// Null until Setup; a full tag submitted before then goes nowhere.
    /// </summary>
    private Action<string>? onSubmitTag;

    public TextField tagInput { get; } = ClanTagTexts.TagInput();

    public TextInput tagInputField => tagInput.Input;

    /// <summary>
    /// Made in Layout, as are dashVisualizer and submitButton; reading them earlier gives null in
    /// spite of their types.
    /// </summary>
    public SubmitTagTogglePresenter submitTagTogglePresenter { get; private set; } = null!;

    public SubmitTagCharacterDashVisualizer dashVisualizer { get; private set; } = null!;

    public GameButton submitButton { get; private set; } = null!;

    public SubmitTagUIData? submitTagUIData { get; private set; }

    public void Setup(SubmitTagUIData? submitTagUIData, Action<string> onSubmitTag) =>
        (this.submitTagUIData, this.onSubmitTag) = (submitTagUIData, onSubmitTag);

    /// <summary>A tag shorter than the chosen length is refused here, before anything is asked of the server.</summary>
    public void SubmitTag()
    {
        // With a limit of 3, "ab" has two letters and is refused with the count error, while "abc"
        // is sent as "ABC". Capitals are applied here too, so the text sent doesn't depend on the
        // field's own rewriting.
        var text = ClanTagTexts.Letters(tagInputField.Text);
        if (text.Length < tagInputField.CharacterLimit)
        {
            ClanOutcomes.Present(new IncorrectTagCharacterCountError());
            return;
        }

        onSubmitTag?.Invoke(text);
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(submitTagUIData?.InfoText);

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout()
    {
        // One text input is shared: the visualizer and the toggles get the same object whose text
        // and limit SubmitTag reads. The visualizer comes first because the toggle presenter takes
        // it.
        dashVisualizer = new SubmitTagCharacterDashVisualizer { inputField = tagInputField, dashDisplayTMP = dashes };
        submitTagTogglePresenter = new SubmitTagTogglePresenter
        {
            submitTagCharacterDashVisualizer = dashVisualizer,
            targetInputField = tagInputField,
            submitTagButtonPresentation = price,
        };
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);
        return new DialogFrame(ClanTagTexts.SubmitTitle, ClosePopup)
        {
            new Row(Gap.Small) { new Caption(ClanTagTexts.SubmitHint).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
            submitTagTogglePresenter.Node,
            new Stack { dashes }.FillWidth().With(dashVisualizer),
            tagInput.FillWidth(),
            new Row(Gap.Medium) { submitButton, price.Node },
        };
    }
}

/// <summary>Shows a given tag, a released one, at the price of its length, and buys exactly that tag.</summary>
public sealed class Popup_ClanSubmitPresetTag() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public const string Title = "ثبت تگ آزاد شده";
    public const string Question = "این تگ را برای اتحادت ثبت می‌کنی؟";

    /// <summary>
    /// Null when the opener found no submitter; the button then does nothing.
    /// </summary>
    private Action<string>? onSubmitTag;

    public Heading tagText { get; } = new("", Tone.Primary);

    public SubmitTagButtonPresentationImplementation submitTagButtonPresentationImplementation { get; } = new();

    public GameButton submitButton { get; private set; } = null!;

    public string tagName { get; private set; } = "";

    /// <summary>
    /// The caller has to choose the dto for this tag's length, as the popup shows its price without
    /// comparing the two.
    /// </summary>
    public void Setup(Action<string>? onSubmitTag, string tagName, SubmitTagButtonPresentationDTO dto)
    {
        (this.onSubmitTag, this.tagName) = (onSubmitTag, tagName);
        tagText.Text = tagName;
        submitTagButtonPresentationImplementation.Setup(dto);
    }

    /// <summary>
    /// Sends the name just as it was given, with no length check and no change to capitals, since
    /// nothing is typed here.
    /// </summary>
    public void SubmitTag() => onSubmitTag?.Invoke(tagName);

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout()
    {
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);
        return new DialogFrame(Title, ClosePopup)
        {
            new Paragraph(Question).FillWidth(),
            new Stack { new Pane(Coat.Ink, 1, Corner.Round) { GoldEdge = 3 }.Fill(), tagText }.Sized(320, Extent.Large),
            new Row(Gap.Medium) { submitButton, submitTagButtonPresentationImplementation.Node },
        };
    }
}
