using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

public interface GameplayPopupViewConfig : ViewConfig;

/// <summary>A button of a gameplay dialog.</summary>
public interface GameplayPopupButtonView
{
    void SetIntractableState(bool isIntractable);
}

/// <summary>
/// The modal dialog through which a step asks the player to act: a night ability, a vote, the handshake. It holds no choice
/// of its own and never closes itself; whoever opened it closes it.
/// </summary>
public interface GameplayPopupView : View
{
    /// <summary>The action buttons, in the order of the dialog's asset.</summary>
    List<GameplayPopupButtonView> GetButtons();

    void OpenPopup();

    void ClosePopup();
}

public interface GameplayPopupBuilder
{
    GameplayPopupBuilder SetTitle(string title);

    GameplayPopupBuilder SetMessage(string message);

    GameplayPopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState);

    GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage);

    /// <summary>A countdown of so many seconds, after which the action runs; none for 0.</summary>
    GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout);

    GameplayPopupBuilder SetModeratorExpression(Sprite? moderatorExpression);

    Popup_GameplayDialog Build();

    void Reset();
}

/// <summary>Makes the gameplay dialogs, each from an asset and the inputs given for that showing.</summary>
public interface GameplayPopupViewFactory
{
    /// <summary>Action i belongs to the asset's button i; none counts as an empty list.</summary>
    void SetButtonsActions(List<Action?>? actions);

    void SetTimeoutAction(Action? action);

    void SetStartTime(DateTime startTime);

    void SetEndTime(DateTime endTime);

    /// <summary>
    /// Marks the next dialog's window as this client's own, which no step of the game server closes: its time-out runs at the
    /// window's very end. A window of the game server's times out a moment early, so that what its time-out sends is taken.
    /// </summary>
    void SetLocalWindow();

    /// <summary>A message in place of the asset's, for the next dialog only; an empty one leaves the asset's.</summary>
    void SetMessage(string message);

    /// <summary>The dialog, built and not yet opened.</summary>
    GameplayPopupView Create(ViewConfig viewConfig, GameplayPopupAsset asset);
}

/// <summary>
/// A gameplay dialog: the moderator's face, a title and a message, the ability's picture, the action buttons, and while the
/// step's time runs, the minutes and seconds left. When the time is up it runs its time-out action once; a closed dialog never
/// does.
/// </summary>
public class Popup_GameplayDialog(GamePlayTheme theme = GamePlayTheme.New)
    : PopupView(new() { openDuration = 0.35f }), GameplayPopupView
{
    /// <summary>
    /// As wide as the table between its side seats: the dialog asks for a seat, so it neither dims the table nor covers a
    /// seat beside it, and every seat stays in view and can be tapped while it is open.
    /// </summary>
    public const float Width = 560;

    /// <summary>The most of the stage's height that the dialog takes on the shortest stage.</summary>
    public const float TallestOnShortStage = 0.32f;

    private Routine? countdown;

    public Image moderatorExpression { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Large);

    /// <summary>The card of the role whose power the dialog asks for; hidden for the dialogs of no role.</summary>
    public FaceCard roleCard { get; } = new FaceCard(CardWidth) { Rotation = -4 }.Hidden();

    /// <summary>The role's card, small enough to keep the dialog clear of the seats above and below it.</summary>
    public const float CardWidth = 112;

    public Heading title { get; } = new();

    public Paragraph message { get; } = new Paragraph().Lines(8).AtStart();

    public Image abilityImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Medium);

    /// <summary>The ability's picture on its disc; hidden until a picture is set.</summary>
    public Node abilityBadge { get; } = new Stack().Sized(Extent.Large).Hidden();

    public Row buttonsSection { get; } = new(Gap.Medium);

    public Row timerSection { get; } = new Row(Gap.Small).Hidden();

    public Subheading timer { get; } = new("", Tone.Primary);

    /// <summary>Makes each button in the buttons' row.</summary>
    public Func<DialogButtonView> buttonTemplate { get; init; } = () => new GameplayDialogButton();

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCounting => countdown is { IsRunning: true };

    public List<GameplayPopupButtonView> GetButtons() =>
        [.. buttonsSection.Children.Where(child => child.Active).Select(child => child.Get<GameplayDialogButton>()).OfType<GameplayDialogButton>()];

    /// <summary>Whether it only tells something: it then gives way to the next dialog, and waits while a choice is asked.</summary>
    public bool IsInformative { get; set; }

    /// <summary>Opens it on the table, or, if it only tells something while a choice is open, once the choice is gone.</summary>
    public override void OpenPopup() => TableDialogs.Opening(this, IsInformative, base.OpenPopup);

    public override void ClosePopup()
    {
        countdown?.Stop();
        TableDialogs.Closed(this);
        // One that was still waiting for its turn was never seen, and goes at once.
        if (!Node.Active)
            Node.Destroy();
        else
            base.ClosePopup();
    }

    public void ResetView() => ClosePopup();

    public void SetAbilityImage(Sprite image) => (abilityImage.Sprite, abilityBadge.Active) = (image, true);

    /// <summary>Shows the card of the role that asks, beside the moderator, so that the player sees whose power this is.</summary>
    public void ShowRoleCard(RoleCardFace card)
    {
        roleCard.Show(card.Bust, card.Name, card.Side);
        roleCard.Active = true;
    }

    /// <summary>
    /// How long before the end of a window of the game server's the time-out runs, so that what it sends reaches the server
    /// inside the window.
    /// </summary>
    public const double TimeOutLead = 1;

    /// <summary>
    /// Counts the seconds down on game time, a step a second, and runs the action <paramref name="lead"/> seconds before the
    /// window ends, as the count shows 0:00. For a window of the game server's, a second early: what the action sends still
    /// reaches the server while the window is open, and before the night's next part closes the dialog. A window of the
    /// client's own runs its whole length.
    /// </summary>
    public void StartCountdown(double seconds, Action? onTimeout, double lead = TimeOutLead)
    {
        timerSection.Active = true;
        countdown = StartRoutine(CountDown(seconds - lead, onTimeout));
    }

    /// <summary>The minutes and whole seconds of a time, as the dialog shows them: 125.4 seconds are ۲:۰۵.</summary>
    public static string Clock(double seconds)
    {
        if (seconds <= 0)
            return Persian.Digits("0:00");
        var whole = (int)seconds;
        return Persian.Digits($"{whole / 60}:{whole % 60:00}");
    }

    /// <summary>The art the dialog is drawn in.</summary>
    protected GamePlayTheme Theme => theme;

    protected override Node Layout()
    {
        var frame = new DialogFrame(title, DialogArt.RibbonOf(theme))
        {
            new Row(Gap.Medium)
            {
                roleCard, moderatorExpression, new Node().Grow(),
                abilityBadge.Holding(new Pane(Coat.Ink, 0.6f, Corner.Round) { GoldEdge = 2 }.Fill(), abilityImage),
            }.FillWidth(),
            message.FillWidth(),
        };
        // On a short stage the seats above and below it come closer: there it is scaled down to leave them clear.
        (frame.Width, frame.TallestShare) = (Width, float.Lerp(1, TallestOnShortStage, TableLayout.ShortnessAt(Stage.Size.Y)));
        if (Choices() is { } choices)
            frame.Add(choices);
        frame.Add(timerSection.Holding(new Icon(Glyph.Hourglass, Extent.Small, Tone.Primary), timer));
        frame.Add(buttonsSection);
        return frame;
    }

    /// <summary>A row of choices between the message and the buttons, for the dialogs that offer one; none here.</summary>
    protected virtual Node? Choices() => null;

    private IEnumerable<Yield> CountDown(double left, Action? onTimeout)
    {
        // The count shows the whole seconds left until the time-out; its first step is what is left over a whole second.
        if (left > 0)
        {
            var whole = (int)Math.Floor(left);
            timer.Text = Clock(Math.Ceiling(left));
            if (left - whole is > 0 and var part)
                yield return Yield.Seconds(part);
            for (var count = whole; count > 0; count--)
            {
                timer.Text = Clock(count);
                yield return Yield.Seconds(1);
            }
        }
        timer.Text = Clock(0);
        onTimeout?.Invoke();
    }
}

/// <summary>How the dialogs differ between the arts: the new one hangs its titles on turquoise, the old one on gold.</summary>
internal static class DialogArt
{
    public static Tone RibbonOf(GamePlayTheme theme) => theme == GamePlayTheme.New ? Tone.Secondary : Tone.Primary;
}

/// <summary>A gameplay dialog's button.</summary>
public sealed class GameplayDialogButton(Tone tone = Tone.Primary) : DialogButtonView(tone), GameplayPopupButtonView;

/// <summary>Builds one gameplay dialog at a time from what it is given, then forgets it.</summary>
public sealed class GameplayPopupBuilderImplementation(Template<Popup_GameplayDialog> popupTemplate, Node popupParent) : GameplayPopupBuilder
{
    private readonly List<ButtonData> _buttons = [];
    private string _title = "", _message = "";
    private Sprite? _abilityImage, _moderatorExpression;
    private double _timerSeconds, _timeOutLead = Popup_GameplayDialog.TimeOutLead;
    private Action? _onTimeout;

    public GameplayPopupBuilder SetTitle(string title) => With(() => _title = title);

    public GameplayPopupBuilder SetMessage(string message) => With(() => _message = message);

    public GameplayPopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState) =>
        With(() => _buttons.Add(new(buttonText, buttonSprite, onClick, changeIntractableState)));

    public GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage) => With(() => _abilityImage = abilityImage);

    public GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout) =>
        SetTimer(seconds, onTimeout, Popup_GameplayDialog.TimeOutLead);

    /// <summary>A countdown whose time-out runs <paramref name="lead"/> seconds before the window ends.</summary>
    public GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout, double lead) =>
        With(() => (_timerSeconds, _onTimeout, _timeOutLead) = (seconds, onTimeout, lead));

    public GameplayPopupBuilder SetModeratorExpression(Sprite? moderatorExpression) => With(() => _moderatorExpression = moderatorExpression);

    public Popup_GameplayDialog Build()
    {
        var dialog = popupTemplate.Instantiate(popupParent);
        dialog.title.Text = _title;
        dialog.message.Text = _message;
        if (_moderatorExpression is not null)
            dialog.moderatorExpression.Sprite = _moderatorExpression;
        if (_abilityImage is not null)
            dialog.SetAbilityImage(_abilityImage);
        foreach (var data in _buttons)
            AddTo(dialog.buttonsSection, dialog.buttonTemplate, data);
        if (_timerSeconds > 0)
            dialog.StartCountdown(_timerSeconds, _onTimeout, _timeOutLead);
        else
            dialog.timerSection.Active = false;
        dialog.Node.RebuildLayout();
        return dialog;
    }

    public void Reset()
    {
        (_title, _message, _abilityImage, _moderatorExpression) = ("", "", null, null);
        _buttons.Clear();
        (_timerSeconds, _onTimeout, _timeOutLead) = (0, null, Popup_GameplayDialog.TimeOutLead);
    }

    /// <summary>Makes a button of a dialog's row: its face, its label, what a press does and who may grey it out.</summary>
    internal static void AddTo(Node row, Func<DialogButtonView> template, ButtonData data)
    {
        var button = SceneObject.Instantiate(new Template<DialogButtonView>(template), row);
        button.SetBackground(data.Sprite);
        button.SetText(data.Text);
        button.SetOnClick(data.OnClick);
        if (data.ChangeInteractableState is { } signal)
            signal.Raised += button.SetIntractableState;
        button.Node.Active = true;
    }

    private GameplayPopupBuilderImplementation With(Action set)
    {
        set();
        return this;
    }
}

public sealed class GameplayPopupSceneViewConfig : UnityViewConfig, GameplayPopupViewConfig, EngineViewConfig;

/// <summary>Makes the gameplay dialogs over the table, through one builder that it keeps.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameplayPopupSceneViewFactory : Component, GameplayPopupViewFactory
{
    private GameplayPopupBuilderImplementation? _builder;
    private List<Action?> _buttonActions = [];
    private Action? _onTimeoutAction;
    private DateTime _startTime = DateTime.MinValue, _endTime = DateTime.MinValue;
    private bool _isLocalWindow;
    private string _message = "";

    public Node? popupCanvasContent { get; set; }

    public Ui.ViewPorts.Utility utility { get; set; } = new GameplayUtility();

    public void SetButtonsActions(List<Action?>? actions) => _buttonActions = actions ?? [];

    public void SetTimeoutAction(Action? action) => _onTimeoutAction = action;

    public void SetStartTime(DateTime startTime) => _startTime = startTime;

    public void SetEndTime(DateTime endTime) => _endTime = endTime;

    public void SetLocalWindow() => _isLocalWindow = true;

    public void SetMessage(string message) => _message = message;

    public GameplayPopupView Create(ViewConfig viewConfig, GameplayPopupAsset asset)
    {
        if (_builder is null)
            _builder = new((Template<Popup_GameplayDialog>)((UnityViewConfig)viewConfig).ViewPrefab, popupCanvasContent ?? TableLookup.LayerOf(this));
        else
            _builder.Reset();
        var content = (GameplayPopupUnityAsset)asset;
        _builder.SetTitle(content.Title)
            .SetMessage(_message.Length > 0 ? _message : content.Message)
            .SetModeratorExpression(content.ModeratorExpression);
        if (content is { HasAbilityImage: true, AbilityImage: { } image })
            _builder.SetAbilityImage(image);
        if (_endTime > _startTime)
        {
            var lead = _isLocalWindow ? 0 : Popup_GameplayDialog.TimeOutLead;
            _builder.SetTimer((_endTime - utility.GetDateTimeUtc()).TotalSeconds, _onTimeoutAction, lead);
        }
        for (var index = 0; index < content.Buttons.Count; index++)
        {
            var action = index < _buttonActions.Count ? _buttonActions[index] : null;
            _builder.AddButton(content.Buttons[index].text, content.Buttons[index].sprite, () => action?.Invoke(), null);
        }
        var dialog = _builder.Build();
        dialog.IsInformative = content.IsInformative;
        if (content.RoleCard is { } card)
            dialog.ShowRoleCard(card);
        (_startTime, _endTime, _isLocalWindow, _message) = (DateTime.MinValue, DateTime.MinValue, false, "");
        _buttonActions.Clear();
        return dialog;
    }
}
