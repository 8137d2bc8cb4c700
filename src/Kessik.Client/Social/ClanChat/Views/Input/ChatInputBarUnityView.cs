using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>
/// The writing side of the clan chat: the text field, the send button, and the buttons of stickers and of giving coupons.
/// The screen that holds it decides what the buttons do, and may refuse a touch on the field before the keyboard opens.
/// </summary>
public sealed class ChatInputBarUnityView : Component
{
    public const string Placeholder = "پیامت را بنویس…";
    public const string SendLabel = "Send", SaveLabel = "Save";

    /// <summary>The words a label shows on the bar: the widgets' table holds the Persian of each.</summary>
    public static string Shown(string label) => StringTables.Get("widgets", label);
    public const int CharacterLimit = 500;

    private bool suppressKeyboardClose;
    private ChatInputFieldPointerDownForwarder? inputFieldPointerDownForwarder;

    public ChatInputBarUnityView()
    {
        var field = new TextField(Placeholder) { Input = { CharacterLimit = CharacterLimit, SendsOnEnter = true } };
        textField = field;
        inputField = field.Input;
        sendButton = new GameButton(Tone.Confirm, Shown(SendLabel), null, ButtonSize.Small) { Icon = Glyph.Send };
    }

    public TextInput? inputField { get; init; }

    public GameButton? sendButton { get; init; }

    public Button? stickerButton { get; init; } = new IconButton(Glyph.Sticker, null);

    public Button? donateCouponButton { get; init; } = new IconButton(Glyph.Gift, null);

    /// <summary>The send button's words, "Save" while a line is being edited; by default the label of the send button.</summary>
    public Label? sendButtonLabel { get => field ?? sendButton?.Find<Label>(includeInactive: true); init; }

    /// <summary>What the field sits in on the bar; the field itself when it has no frame of its own.</summary>
    private Node? textField { get; }

    public event Action? SendClicked;

    /// <summary>Asked when the field is touched; true refuses the touch.</summary>
    public event Func<bool>? InputFieldPointerDown;

    public event Action? StickerButtonClicked;

    public event Action? DonateCouponClicked;

    public event Action? EditingKeyboardClosed;

    public string CurrentText => inputField?.Text ?? "";

    public void SetText(string? text) => inputField?.Text = text ?? "";

    public void ClearText() => SetText("");

    public void SetInteractable(bool interactable)
    {
        inputField?.Interactable = interactable;
        sendButton?.Interactable = interactable;
        stickerButton?.Interactable = interactable;
        donateCouponButton?.Interactable = interactable;
    }

    public void SetEditing(bool editing) => sendButtonLabel?.Text = Shown(editing ? SaveLabel : SendLabel);

    /// <summary>Puts the caret in the field, now and again next frame, so that the keyboard opens on the text being edited.</summary>
    public void FocusForEditing()
    {
        if (inputField is null)
            return;
        inputField.Focus();
        After(Yield.Frame, () =>
        {
            if (inputField.ActiveInTree && inputField.InteractableInTree)
                inputField.Focus();
        });
    }

    protected override Node Layout()
    {
        // The clan page holds the chat above the game's bar.
        var bar = new BottomBar(isAtStageEdge: false);
        if (donateCouponButton is not null)
            bar.Add(donateCouponButton);
        if (stickerButton is not null)
            bar.Add(stickerButton);
        if ((textField ?? inputField) is { } field)
            bar.Add(field.Grow());
        if (sendButton is not null)
            bar.Add(sendButton);
        return bar.FillWidth();
    }

    protected override void Awake()
    {
        sendButton?.Clicked += OnSendButton;
        stickerButton?.Clicked += OnStickerButton;
        donateCouponButton?.Clicked += OnDonateButton;
        if (inputField is null)
            return;
        inputField.Submitted += OnSubmitted;
        inputField.EditEnded += OnEditEnded;
        inputFieldPointerDownForwarder = inputField.Get<ChatInputFieldPointerDownForwarder>()
            ?? inputField.Attach(new ChatInputFieldPointerDownForwarder());
        inputFieldPointerDownForwarder.Setup(inputField, () => InputFieldPointerDown?.Invoke() == true);
    }

    protected override void OnDestroy()
    {
        sendButton?.Clicked -= OnSendButton;
        stickerButton?.Clicked -= OnStickerButton;
        donateCouponButton?.Clicked -= OnDonateButton;
        if (inputField is null)
            return;
        inputField.Submitted -= OnSubmitted;
        inputField.EditEnded -= OnEditEnded;
        inputFieldPointerDownForwarder?.Setup(null, null);
    }

    private void OnSendButton() => SendClicked?.Invoke();

    private void OnStickerButton() => StickerButtonClicked?.Invoke();

    private void OnDonateButton() => DonateCouponClicked?.Invoke();

    private void OnSubmitted(string _)
    {
        suppressKeyboardClose = true;
        SendClicked?.Invoke();
    }

    /// <summary>An edit that ended by sending is not a closed keyboard.</summary>
    private void OnEditEnded(string _)
    {
        if (suppressKeyboardClose)
        {
            suppressKeyboardClose = false;
            return;
        }

        EditingKeyboardClosed?.Invoke();
    }
}
