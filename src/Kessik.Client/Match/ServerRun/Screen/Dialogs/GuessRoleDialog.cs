using GameRules.Application.Contract.Boundary.Output.Responses.General;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

/// <summary>The texts that presenters put in the dialogs; each names an entry of the dialogs' table.</summary>
public enum GameplayPopupTextKey
{
    GuessPlayerRole = 0,
}

public interface GuessRolePopupViewConfig : ViewConfig;

public interface GuessRolePopupButtonView
{
    void SetIntractableState(bool isIntractable);
}

/// <summary>Asks the player to name a chosen player's role: a message, and a button for each role that may be the one.</summary>
public interface GuessRolePopupView : View
{
    void OpenPopup();

    void ClosePopup();
}

public interface GuessRolePopupBuilder
{
    GuessRolePopupBuilder SetMessage(string message);

    GuessRolePopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState);

    /// <summary>After so many seconds the action runs; nothing counts down on screen.</summary>
    GuessRolePopupBuilder SetTimer(double seconds, Action? onTimeout);

    Popup_GuessRole Build();

    void Reset();
}

public interface GuessRolePopupViewFactory
{
    /// <summary>One action for each role, in the order of the roles; none counts as an empty list.</summary>
    void SetButtonsActions(List<Action?>? actions);

    void SetTimeoutAction(Action? action);

    void SetRoleDtosButtons(List<PlayerRoleDto> roleDtos);

    void SetStartTime(DateTime startTime);

    void SetEndTime(DateTime endTime);

    /// <summary>The message of the next dialog, and at once of the one on screen.</summary>
    void SetMessage(string message);

    GuessRolePopupView Create(ViewConfig viewConfig, AssetProvider assetProvider);
}

/// <summary>
/// The guess of a player's role: the message above a grid of roles, each on the border of its side. When the step's time
/// runs out it runs its time-out action once; a closed dialog never does.
/// </summary>
public sealed class Popup_GuessRole(GamePlayTheme theme = GamePlayTheme.New) : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), GuessRolePopupView
{
    private Routine? timeout;

    public Paragraph message { get; } = new Paragraph().Lines(3);

    public Grid buttonsSection { get; } = new(new Vector2(360, 112), Gap.Small, columns: 2);

    public Func<DialogButtonView> guessRoleButtonTemplate { get; init; } = () => new GuessRoleButtonSceneView();

    public bool IsWaiting => timeout is { IsRunning: true };

    public IReadOnlyList<GuessRoleButtonSceneView> Buttons => [.. buttonsSection.Children.Select(child => child.Require<GuessRoleButtonSceneView>())];

    public override void OpenPopup() => TableDialogs.Opening(this, informative: false, base.OpenPopup);

    public override void ClosePopup()
    {
        timeout?.Stop();
        TableDialogs.Closed(this);
        base.ClosePopup();
    }

    public void ResetView() => ClosePopup();

    public void StartTimeout(double seconds, Action? onTimeout) => timeout = StartRoutine(Wait(seconds, onTimeout));

    protected override Node Layout() => new DialogFrame(PopupTexts.GuessRoleTitle, DialogArt.RibbonOf(theme)) { message, buttonsSection };

    private static IEnumerable<Yield> Wait(double seconds, Action? onTimeout)
    {
        for (var left = seconds; left > 0; left--)
            yield return Yield.Seconds(1);
        onTimeout?.Invoke();
    }
}

public sealed class GuessRoleButtonSceneView() : DialogButtonView(Tone.Secondary), GuessRolePopupButtonView;

public sealed class GuessRolePopupBuilderImplementation(Template<Popup_GuessRole> popupTemplate, Node popupParent) : GuessRolePopupBuilder
{
    private readonly List<ButtonData> _buttons = [];
    private string _message = "";
    private double _timerSeconds;
    private Action? _onTimeout;

    public GuessRolePopupBuilder SetMessage(string message) => With(() => _message = message);

    public GuessRolePopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState) =>
        With(() => _buttons.Add(new(buttonText, buttonSprite, onClick, changeIntractableState)));

    public GuessRolePopupBuilder SetTimer(double seconds, Action? onTimeout) => With(() => (_timerSeconds, _onTimeout) = (seconds, onTimeout));

    public Popup_GuessRole Build()
    {
        var dialog = popupTemplate.Instantiate(popupParent);
        dialog.message.Text = _message;
        foreach (var data in _buttons)
            GameplayPopupBuilderImplementation.AddTo(dialog.buttonsSection, dialog.guessRoleButtonTemplate, data);
        if (_timerSeconds > 0)
            dialog.StartTimeout(_timerSeconds, _onTimeout);
        dialog.Node.RebuildLayout();
        return dialog;
    }

    public void Reset()
    {
        _message = "";
        _buttons.Clear();
        (_timerSeconds, _onTimeout) = (0, null);
    }

    private GuessRolePopupBuilderImplementation With(Action set)
    {
        set();
        return this;
    }
}

public sealed class GuessRolePopupViewConfigImplementation : UnityViewConfig, GuessRolePopupViewConfig, EngineViewConfig;

/// <summary>Makes the guess-role dialogs over the table; it keeps its inputs until they are replaced.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GuessRolePopupViewFactoryImplementation : Component, GuessRolePopupViewFactory
{
    private GuessRolePopupBuilderImplementation? _builder;
    private List<Action?> _buttonActions = [];
    private Action? _onTimeoutAction;
    private List<PlayerRoleDto> _roleDtos = [];
    private DateTime _startTime = DateTime.MinValue, _endTime = DateTime.MinValue;
    private string _message = "";
    private Popup_GuessRole? _popupGuessRole;

    public Node? popupCanvasContent { get; set; }

    public Ui.ViewPorts.Utility utility { get; set; } = new GameplayUtility();

    public void SetButtonsActions(List<Action?>? actions) => _buttonActions = actions ?? [];

    public void SetTimeoutAction(Action? action) => _onTimeoutAction = action;

    public void SetRoleDtosButtons(List<PlayerRoleDto> roleDtos) => _roleDtos = roleDtos;

    public void SetStartTime(DateTime startTime) => _startTime = startTime;

    public void SetEndTime(DateTime endTime) => _endTime = endTime;

    public void SetMessage(string message)
    {
        _message = message;
        if (_popupGuessRole is { IsDestroyed: false } shown)
            shown.message.Text = message;
    }

    public GuessRolePopupView Create(ViewConfig viewConfig, AssetProvider assetProvider)
    {
        if (_builder is null)
            _builder = new((Template<Popup_GuessRole>)((UnityViewConfig)viewConfig).ViewPrefab, popupCanvasContent ?? TableLookup.LayerOf(this));
        else
            _builder.Reset();
        _builder.SetMessage(_message);
        if (_endTime > _startTime)
            _builder.SetTimer((_endTime - utility.GetDateTimeUtc()).TotalSeconds, _onTimeoutAction);
        var borders = assetProvider.GetAssetContainer<RevealedRoleCosmeticAssetContainer>();
        foreach (var role in _roleDtos)
        {
            var type = role.Role?.GetType();
            var border = borders?.GetAsset(RoleMappings.GetSide(type)) is { IsCompletedSuccessfully: true } found
                ? found.GetAwaiter().GetResult().GetBoarder()
                : null;
            var position = _roleDtos.IndexOf(role);
            var action = position < _buttonActions.Count ? _buttonActions[position] : null;
            _builder.AddButton(RoleName(type), border, () => action?.Invoke(), null);
        }
        return _popupGuessRole = _builder.Build();
    }

    /// <summary>The role's shown name; a role without one is called by its type's name.</summary>
    private static string RoleName(Type? type) =>
        RoleMappings.TryGetRoleName(type, out var name) && name is { Length: > 0 } ? name : type?.Name ?? "";
}

public interface PlayerExitPopupViewConfig : ViewConfig;

/// <summary>Asks an eliminated player who taps the exit button whether to leave the match.</summary>
public interface PlayerExitPopupView : View
{
    void OpenPopup();

    void ClosePopup();

    /// <summary>Replaces what the confirm button does; the button does not close the popup by itself.</summary>
    void SetPopupButtonConfirmActions(Action? onConfirmAction);

    void SetPopupButtonCloseActions(Action? onClose);
}

public interface PlayerExitPopupViewFactory
{
    /// <summary>A new popup at every call.</summary>
    PlayerExitPopupView GetOrCreate(ViewConfig viewConfig);
}

/// <summary>The confirmation behind the exit button of a player who has left the game but is still at the table.</summary>
public sealed class PlayerExitPopupSceneView(GamePlayTheme theme = GamePlayTheme.New) : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), PlayerExitPopupView
{
    private readonly DialogFrame frame = new(PopupTexts.LeaveTitle, DialogArt.RibbonOf(theme));

    public GameButton confirmButton { get; } = new GameButton(Tone.Danger, PopupTexts.Leave).Named("LeaveMatchConfirm");

    public GameButton closeButton { get; } = new GameButton(Tone.Secondary, PopupTexts.Stay).Named("LeaveMatchClose");

    public void SetPopupButtonConfirmActions(Action? onConfirmAction) => confirmButton.SetClicked(onConfirmAction);

    public void SetPopupButtonCloseActions(Action? onClose)
    {
        closeButton.SetClicked(onClose);
        frame.Closable(() => onClose?.Invoke());
    }

    public void ResetView() => ClosePopup();

    protected override Node Layout()
    {
        frame.Add(new Paragraph(PopupTexts.LeaveMessage));
        frame.Add(new Row(Gap.Medium) { confirmButton, closeButton });
        return frame;
    }
}

public sealed class PlayerExitPopupSceneViewConfig : UnityViewConfig, PlayerExitPopupViewConfig, EngineViewConfig;

[OnTableLayer(typeof(TablePopupLayer))]
public sealed class PlayerExitPopupSceneViewFactory : Component, PlayerExitPopupViewFactory
{
    public Node? section { get; set; }

    public PlayerExitPopupView GetOrCreate(ViewConfig viewConfig) =>
        (PlayerExitPopupView)((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(section ?? Node.Parent);
}

/// <summary>The dialogs' own words.</summary>
internal static class PopupTexts
{
    public const string GuessRoleTitle = "حدس نقش";
    public const string LeaveTitle = "ترک بازی";
    public const string LeaveMessage = "از بازی حذف شده‌ای. می‌خواهی میز را ترک کنی و به خانه برگردی؟";
    public const string Leave = "ترک میز";
    public const string Stay = "می‌مانم";
}
