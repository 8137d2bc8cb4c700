using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Social;

public interface InGameReportViewConfig : ViewConfig;

public interface ReportOptionViewConfig : ViewConfig;

/// <summary>One reason's row in the report popup: its text, a check mark, and a tap.</summary>
public interface InGameProfileOptionView
{
    void SetDisplayText(string text);

    void SetClickAction(Action? action);

    /// <summary>Shows the check mark.</summary>
    void Active();

    /// <summary>Hides the check mark.</summary>
    void DeActive();

    /// <summary>False greys the row out and turns its taps away.</summary>
    void ChangeOptionInteractableState(bool state);
}

/// <summary>The report of a player: a row for each reason, a free text, and the send button.</summary>
public interface InGameReportView : View
{
    void Show();

    void Hide();

    void SetSubmitAction(Action? action);

    void SetCloseAction(Action? action);

    InGameProfileOptionView AddOption(ViewConfig reportOptionViewConfig, OptionConfig config);

    /// <summary>Adds to the earlier listeners: each change of the text is passed on.</summary>
    void SetInputFieldChangeAction(Action<string>? action);

    void ChangeSendButtonActivation(bool state);
}

public interface InGameReportViewFactory
{
    /// <summary>A new popup at every call.</summary>
    InGameReportView CreateView(ViewConfig config);
}

/// <summary>A reason: a check box and its words, greyed out once reported.</summary>
public sealed class InGameProfileOptionSceneView : UnityView, InGameProfileOptionView
{
    private Action? click;

    public Checkbox button { get; } = new Checkbox().FillWidth();

    public bool IsChecked => button.IsOn;

    public bool IsInteractable => button.Interactable;

    public string contentText { get; private set; } = "";

    public void SetDisplayText(string text)
    {
        contentText = text;
        if (button.Find<Paragraph>(includeInactive: true) is { } words)
            (words.Text, words.Active) = (text, text.Length > 0);
    }

    public void SetClickAction(Action? action) => click = action;

    public void Active() => button.SetWithoutNotify(true);

    public void DeActive() => button.SetWithoutNotify(false);

    public void ChangeOptionInteractableState(bool state) => button.Interactable = state;

    public void Press() => click?.Invoke();

    // The presenter decides whether the row is ticked: the tap is passed on and the mark waits for its answer.
    protected override Node Layout()
    {
        button.Changed += on =>
        {
            button.SetWithoutNotify(!on);
            Press();
        };
        return button;
    }
}

/// <summary>
/// The report popup over the dimmed table: the reasons as check boxes, a box for a few words more, and the send button,
/// which stays grey until a reason is ticked.
/// </summary>
public sealed class InGameReportSceneView() : PopupView(Dimmed.Config()), InGameReportView
{
    private readonly GameButton sendButton = new(Tone.Danger, "ارسال گزارش") { Icon = Glyph.Flag, Interactable = false };
    private readonly List<Action<string>> inputListeners = [];
    private Action? submit, close;

    public TextField inputField { get; } = new TextField("اگر چیزی بیشتر می‌خواهید بگویید، اینجا بنویسید", lines: 3)
    {
        Input = { CharacterLimit = 300 },
    }.FillWidth();

    public Column optionsHolderParent { get; } = new Column(Gap.Small).FillWidth();

    public bool CanSend => sendButton.Interactable;

    public IReadOnlyList<InGameProfileOptionSceneView> Options => [.. optionsHolderParent.FindAll<InGameProfileOptionSceneView>()];

    public void Show()
    {
        OpenPopup();
        Node.Active = true;
        foreach (var row in optionsHolderParent.Children.ToList())
            row.DestroyNow();
    }

    public void Hide() => ClosePopup();

    public void ResetView() => ClosePopup();

    public void SetSubmitAction(Action? action) => submit = action;

    public void SetCloseAction(Action? action) => close = action;

    public InGameProfileOptionView AddOption(ViewConfig reportOptionViewConfig, OptionConfig config)
    {
        var row = ViewTemplates.Make<InGameProfileOptionSceneView>(reportOptionViewConfig, optionsHolderParent);
        row.SetClickAction(() => config.clickAction?.Invoke(config.label, config.index));
        row.SetDisplayText(config.label);
        return row;
    }

    public void SetInputFieldChangeAction(Action<string>? action)
    {
        if (action is not null)
            inputListeners.Add(action);
    }

    public void ChangeSendButtonActivation(bool state) => sendButton.Interactable = state;

    public void PressSend() => submit?.Invoke();

    public void PressClose() => close?.Invoke();

    public void Type(string text) => inputField.Text = text;

    protected override Node Layout()
    {
        sendButton.SetClicked(PressSend);
        inputField.Changed += text =>
        {
            foreach (var listener in inputListeners)
                listener(text);
        };
        return new DialogFrame("گزارش بازیکن", PressClose, Tone.Danger)
        {
            new Paragraph("چه چیزی درست نبود؟ هر چند مورد که لازم است علامت بزنید.", Tone.Quiet).FillWidth(),
            optionsHolderParent,
            inputField,
            sendButton,
        };
    }
}

/// <summary>Report popups over the table, one for each report.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameReportSceneViewFactory : Component, InGameReportViewFactory
{
    public Node? instantiateParent { get; set; }

    public InGameReportView CreateView(ViewConfig config) => ViewTemplates.Make<InGameReportView>(config, instantiateParent ?? Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class InGameReportSceneViewConfig : UnityViewConfig, InGameReportViewConfig, EngineViewConfig;

public sealed class ReportOptionSceneViewConfig : UnityViewConfig, ReportOptionViewConfig, EngineViewConfig;
