using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.MessageDialogs;

// The general dialog of the newer screens: a title, a message and a row or a column of buttons. The match shows its
// cancellation through it, and the shop its confirmations. Each button is built first, then the dialog around them; the
// buttons' own actions decide what happens, and close the dialog with Hide.

public enum ButtonsLayoutStyle
{
    Horizontal = 0,
    Vertical = 1,
}

public interface MessageDialogViewConfig : ViewConfig;

public interface MessageDialogButtonViewConfig : ViewConfig;

public interface MessageDialogButtonView
{
    void SetText(string text);

    void SetImage(ViewImage image);

    /// <summary>Replaces what a press does.</summary>
    void SetOnClick(Action? onClick);
}

public interface MessageDialogView : View
{
    void Show();

    void Hide();

    void SetTitle(string title);

    void SetMessage(string message);

    /// <summary>Whether the player may close it without a button: its own close button, and a tap on the dark around it.</summary>
    void SetCanForceClose(bool canForceClose);

    void SetButtonsViewPlacementVertical();

    void SetButtonsViewPlacementHorizontal();

    /// <summary>Where the buttons go: the container in use, or the row when none is chosen yet.</summary>
    ViewPlacement GetButtonsViewPlacement();
}

public interface MessageDialogViewFactory
{
    MessageDialogView CreateView(MessageDialogViewConfig config);

    /// <summary>Moves a button into the dialog, at the end of the container of the placement.</summary>
    void SetButtonInMessageDialogPopup(MessageDialogButtonView button, ViewPlacement placement);
}

public interface MessageDialogButtonViewFactory
{
    MessageDialogButtonView CreateButtonView(MessageDialogButtonViewConfig config);
}

public interface MessageDialogBuilder
{
    MessageDialogBuilder SetTitle(string title);

    MessageDialogBuilder SetMessage(string message);

    MessageDialogBuilder SetCanForceClose(bool canForceClose);

    MessageDialogBuilder SetButtonsLayout(ButtonsLayoutStyle buttonsLayoutStyle);

    MessageDialogBuilder AddMessageDialogButton(MessageDialogButtonView messageDialogButtonView);

    /// <summary>The dialog, not yet shown. The builder is ready for the next one at once; the layout style stays.</summary>
    MessageDialogView Build();
}

public interface MessageDialogButtonBuilder
{
    MessageDialogButtonBuilder SetText(string text);

    MessageDialogButtonBuilder SetBackgroundAsset(ButtonAssetIdentifier buttonAssetIdentifier);

    MessageDialogButtonBuilder OnClick(Action onClick);

    MessageDialogButtonView Build();
}

public sealed class MessageDialogBuilderImplementation(MessageDialogViewFactory messageDialogViewFactory, ViewConfigProvider viewConfigProvider)
    : MessageDialogBuilder
{
    private readonly List<MessageDialogButtonView> messageDialogButtonViews = [];
    private string _title = "", _message = "";
    private bool _canForceClose;
    private ButtonsLayoutStyle _buttonsLayoutStyle = ButtonsLayoutStyle.Horizontal;

    public MessageDialogBuilder SetTitle(string title) => With(() => _title = title);

    public MessageDialogBuilder SetMessage(string message) => With(() => _message = message);

    public MessageDialogBuilder SetCanForceClose(bool canForceClose) => With(() => _canForceClose = canForceClose);

    public MessageDialogBuilder SetButtonsLayout(ButtonsLayoutStyle buttonsLayoutStyle) => With(() => _buttonsLayoutStyle = buttonsLayoutStyle);

    public MessageDialogBuilder AddMessageDialogButton(MessageDialogButtonView messageDialogButtonView) =>
        With(() => messageDialogButtonViews.Add(messageDialogButtonView));

    public MessageDialogView Build()
    {
        var dialog = messageDialogViewFactory.CreateView(viewConfigProvider.RequireConfig<MessageDialogViewConfig>());
        if (_title.Length > 0)
            dialog.SetTitle(_title);
        if (_message.Length > 0)
            dialog.SetMessage(_message);
        dialog.SetCanForceClose(_canForceClose);
        if (messageDialogButtonViews.Count > 0)
        {
            if (_buttonsLayoutStyle == ButtonsLayoutStyle.Vertical)
                dialog.SetButtonsViewPlacementVertical();
            else
                dialog.SetButtonsViewPlacementHorizontal();
            var placement = dialog.GetButtonsViewPlacement();
            foreach (var button in messageDialogButtonViews)
                messageDialogViewFactory.SetButtonInMessageDialogPopup(button, placement);
        }
        (_title, _message, _canForceClose) = ("", "", false);
        messageDialogButtonViews.Clear();
        return dialog;
    }

    private MessageDialogBuilderImplementation With(Action set)
    {
        set();
        return this;
    }
}

public sealed class MessageDialogButtonBuilderImplementation(
    AssetProvider assetProvider,
    MessageDialogButtonViewFactory messageDialogButtonViewFactory,
    ViewConfigProvider viewConfigProvider) : MessageDialogButtonBuilder
{
    private Action? onClick;
    private ButtonAssetIdentifier buttonAssetIdentifier = ButtonAssetIdentifier.None;
    private string text = "";

    public MessageDialogButtonBuilder SetText(string text) => With(() => this.text = text);

    public MessageDialogButtonBuilder SetBackgroundAsset(ButtonAssetIdentifier buttonAssetIdentifier) =>
        With(() => this.buttonAssetIdentifier = buttonAssetIdentifier);

    public MessageDialogButtonBuilder OnClick(Action onClick) => With(() => this.onClick = onClick);

    /// <summary>A face that cannot be had leaves the template's; the caller is not told.</summary>
    public MessageDialogButtonView Build()
    {
        var button = messageDialogButtonViewFactory.CreateButtonView(viewConfigProvider.RequireConfig<MessageDialogButtonViewConfig>());
        if (text.Length > 0)
            button.SetText(text);
        if (buttonAssetIdentifier != ButtonAssetIdentifier.None)
        {
            try
            {
                var face = assetProvider.GetAssetContainer<ButtonAssetContainer>()?.GetAsset(buttonAssetIdentifier);
                if (face is { IsCompletedSuccessfully: true } && face.GetAwaiter().GetResult() is { } asset)
                    button.SetImage(asset.GetButtonViewImage());
            }
            catch (Exception exception)
            {
                Log.Warning($"[MessageDialogButtonBuilder] the face {buttonAssetIdentifier} could not be had: {exception.Message}");
            }
        }
        if (onClick is not null)
            button.SetOnClick(onClick);
        (buttonAssetIdentifier, onClick, text) = (ButtonAssetIdentifier.None, null, "");
        return button;
    }

    private MessageDialogButtonBuilderImplementation With(Action set)
    {
        set();
        return this;
    }
}

/// <summary>The message dialog as the screen draws it: a framed title and message over the dimmed screen, and the buttons.</summary>
public sealed class MessageDialogSceneView() : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), MessageDialogView
{
    private readonly Heading titleText = new();
    private DialogFrame? frame;

    public Label title => titleText;

    public Paragraph message { get; } = new();

    /// <summary>The dialog's own close button.</summary>
    public Node exitButtonObject => frame!.CloseButton;

    public Column buttonContainerVertical { get; } = new Column(Gap.Small).Hidden();

    public Row buttonContainerHorizontal { get; } = new Row(Gap.Medium).Hidden();

    public Node? currentButtonContainer { get; private set; }

    public bool CanForceClose => popupViewConfig.canForceClose;

    public void Show()
    {
        Node.RebuildLayout();
        OpenPopup();
    }

    public void Hide() => ClosePopup();

    public void ResetView() => ClosePopup();

    public void SetTitle(string title) => titleText.Text = title;

    public void SetMessage(string message) => this.message.Text = message;

    public void SetCanForceClose(bool canForceClose)
    {
        exitButtonObject.Active = canForceClose;
        popupViewConfig.canForceClose = canForceClose;
        popupViewConfig.darkBackgroundButton?.SetClicked(null);
        SetupBackgroundClick();
    }

    public void SetButtonsViewPlacementVertical() =>
        (currentButtonContainer, buttonContainerVertical.Active, buttonContainerHorizontal.Active) = (buttonContainerVertical, true, false);

    public void SetButtonsViewPlacementHorizontal() =>
        (currentButtonContainer, buttonContainerHorizontal.Active, buttonContainerVertical.Active) = (buttonContainerHorizontal, true, false);

    public ViewPlacement GetButtonsViewPlacement()
    {
        currentButtonContainer ??= buttonContainerHorizontal;
        currentButtonContainer.Active = true;
        return new ViewTransformPlacement(currentButtonContainer);
    }

    protected override Node Layout()
    {
        frame = new DialogFrame(titleText).Closable(Hide);
        frame.CloseButton.Active = false;
        frame.Add(message);
        frame.Add(buttonContainerHorizontal);
        frame.Add(buttonContainerVertical);
        return frame;
    }
}

/// <summary>A message dialog's button: the kit's button, or a face of its own from the button faces.</summary>
public sealed class MessageDialogButtonSceneView() : DialogButtonView(Tone.Primary), MessageDialogButtonView
{
    public void SetImage(ViewImage image) => SetBackground((image as UnityViewSprite)?.sprite);
}

public sealed class MessageDialogSceneViewConfig : UnityViewConfig, MessageDialogViewConfig, EngineViewConfig;

public sealed class MessageDialogButtonSceneViewConfig : UnityViewConfig, MessageDialogButtonViewConfig, EngineViewConfig;

/// <summary>Makes message dialogs in its container: over the table in a match, or wherever a screen puts it.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class MessageDialogSceneViewFactory : Component, MessageDialogViewFactory
{
    public Node? messageDialogContainer { get; set; }

    public MessageDialogView CreateView(MessageDialogViewConfig config) =>
        (MessageDialogView)((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(messageDialogContainer ?? Node.Parent);

    public void SetButtonInMessageDialogPopup(MessageDialogButtonView button, ViewPlacement placement) =>
        ((Component)button).Node.SetParent(((ViewTransformPlacement)placement).container);
}

/// <summary>Makes the buttons on their own, until a dialog takes them in.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class MessageDialogButtonSceneViewFactory : Component, MessageDialogButtonViewFactory
{
    public MessageDialogButtonView CreateButtonView(MessageDialogButtonViewConfig config) =>
        (MessageDialogButtonView)((UnityViewConfig)config).ViewPrefab.InstantiateUntyped();
}
