/*
 * Gives message boxes their common body, while derived types supply the default labels and say
 * what may close them. Setup fills in the texts, keeps the callbacks and lets ShowButtons decide
 * between buttons and cross. A press on any of these ends in Answer, which runs the callbacks and
 * closes the popup. Setup returns the derived type, so callers can chain further settings.
 */
using Features.LayerOne.Sound;
using Kessik.Engine.Widgets;
using static Features.LayerThree.MessagePopUp.DialogDto;

namespace Features.LayerThree.MessagePopUp;

/// <summary>A title and a text, with a button for each action that is given, or else a close cross.</summary>
public abstract class MessagePopup<TSelf> : BasePopup where TSelf : MessagePopup<TSelf>
{
    /// <summary>A longer text scrolls.</summary>
    private const float TallestText = 960;

    /// <summary>
    /// Holds the text area open at this height even when the text is empty.
    /// </summary>
    private const float ShortestText = 120;

    private readonly Heading title = new();
    private readonly DialogFrame frame;
    private readonly Row buttons = new Row(Gap.Medium).Hidden();
    private Action? confirmButtonAction;
    private Action? cancelButtonAction;
    private Action? onClose;

    private protected MessagePopup(ClosedBy closedBy) : base(closedBy)
    {
        // The frame comes first because xButton reads its close button from it. OnXbuttonClick is
        // virtual, so the cross reaches a derived type's override.
        frame = new(title, OnXbuttonClick);
        confirm = new GameButton(Tone.Primary, clicked: OnRetryButtonClick).Hidden();
        cancel = new GameButton(Tone.Danger, clicked: OnCancleButtonClick).Hidden();
        xButton.Active = false;
    }

    public GameButton confirm { get; }
    public GameButton cancel { get; }
    public Button xButton => frame.CloseButton;

    protected Paragraph Content { get; } = new();

    protected abstract string DefaultConfirmLabel { get; }
    protected abstract string DefaultCancelLabel { get; }

    /// <summary>
    /// A button runs its action, then <paramref name="onCloseAction"/>, and closes the popup. The back key and the background
    /// run neither, so switch them off where an answer is needed. <paramref name="waitTime"/> has no effect.
    /// </summary>
    public TSelf Setup(
        string? title, string? Content, string? confirmButtonTitle = DefaultLabel, string? cancelButtonTitle = DefaultLabel,
        Action? confirmButtonAction = null, Action? cancelButtonAction = null, Action? onSetupAction = null,
        float waitTime = 0, bool mustDisableBackgroundButton = false, Action? onCloseAction = null)
    {
        // Runs before the texts, callbacks and buttons are set, so whatever it changes there may
        // be overwritten below.
        onSetupAction?.Invoke();
        AudioManager.Play(SoundType.OpenPopup);
        (this.Content.Text, this.title.Text) = (Content ?? "", title ?? "");
        this.title.FindAbove<Ribbon>()?.Active = !string.IsNullOrWhiteSpace(title);
        (this.confirmButtonAction, this.cancelButtonAction, onClose) = (confirmButtonAction, cancelButtonAction, onCloseAction);
        // Omitting the title gives the type's own label, while null gives an empty one.
        confirm.Text = confirmButtonTitle == DefaultLabel ? DefaultConfirmLabel : confirmButtonTitle ?? "";
        cancel.Text = cancelButtonTitle == DefaultLabel ? DefaultCancelLabel : cancelButtonTitle ?? "";
        ShowButtons();
        if (mustDisableBackgroundButton)
            DisableBackgroundClose();
        return (TSelf)this;
    }

    public void OnRetryButtonClick() => Answer(confirmButtonAction);

    public void OnCancleButtonClick() => Answer(cancelButtonAction);

    public virtual void OnXbuttonClick() => Answer(null);

    protected override Node Layout() => frame.Holding(
        new ScrollView(new Stack { Content.FillWidth() })
        {
            MinSize = new(0, ShortestText),
            MaxSize = new(float.PositiveInfinity, TallestText),
        }.FillWidth(),
        buttons.Holding(confirm, cancel));

    private void ShowButtons()
    {
        // These lines can show a button but not hide one, so a button that was active beforehand
        // stays active without an action. From the hidden start, a confirm action alone shows
        // confirm in the primary tone; both actions show both buttons and give confirm its own
        // tone; none shows the cross.
        confirm.Active |= confirmButtonAction is not null;
        cancel.Active |= cancelButtonAction is not null;
        xButton.Active |= confirmButtonAction is null && cancelButtonAction is null;
        buttons.Active = confirm.Active || cancel.Active;
        confirm.Tone = cancel.Active ? Tone.Confirm : Tone.Primary;
    }

    private void Answer(Action? action)
    {
        // The cross passes null, so it goes straight to onClose. An exception from either callback
        // leaves the popup open, since Close comes last.
        action?.Invoke();
        onClose?.Invoke();
        Close();
    }
}
