using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Night.Bomb;

public interface GameplayBoomberPopupViewConfig : ViewConfig;

/// <summary>The gameplay dialogs with a row of password toggles, of which the player selects one or none.</summary>
public interface GameplayBoomberPopupViewFactory : GameplayPopupViewFactory
{
    /// <summary>The passwords of the next dialog, copied.</summary>
    void SetPasswords(List<int> passwords);

    /// <summary>Told the selected password, or -1 when the selection is cleared.</summary>
    void SetToggleAction(Action<int> action);
}

public interface GameplayBoomberPopupBuilder : GameplayPopupBuilder
{
    GameplayBoomberPopupBuilder AddPasswords(List<int> passwords, Action<int> onPasswordsCallback);
}

/// <summary>A gameplay dialog with the bomb's codes between its message and its buttons, each a toggle with its number.</summary>
public sealed class Popup_BoomberGameplayDialogue(GamePlayTheme theme = GamePlayTheme.New) : Popup_GameplayDialog(theme)
{
    public Row passwordsHolderParent { get; } = new(Gap.Medium);

    public Func<ToggleButtonSceneView> passwordButtonTemplate { get; init; } = () => new ToggleButtonSceneView();

    /// <summary>The toggles on screen, in order.</summary>
    public IReadOnlyList<ToggleButtonSceneView> Passwords =>
        [.. passwordsHolderParent.Children.Select(child => child.Get<ToggleButtonSceneView>()).OfType<ToggleButtonSceneView>()];

    protected override Node? Choices() => passwordsHolderParent;
}

/// <summary>Builds one password dialog at a time: the generic dialog, and its toggles before its buttons.</summary>
public sealed class GameplayBoomberPopupBuilderImplementation(
    Template<Popup_GameplayDialog> popupTemplate, Node popupParent, Sprite activeSprite, Sprite deactiveSprite) : GameplayBoomberPopupBuilder
{
    private readonly GameplayPopupBuilderImplementation generic = new(popupTemplate, popupParent);
    private readonly List<int> _passwords = [];
    private Action<int>? _onPasswordItemClicked;

    public GameplayPopupBuilder SetTitle(string title) => With(generic.SetTitle(title));

    public GameplayPopupBuilder SetMessage(string message) => With(generic.SetMessage(message));

    public GameplayPopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState) =>
        With(generic.AddButton(buttonText, buttonSprite, onClick, changeIntractableState));

    public GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage) => With(generic.SetAbilityImage(abilityImage));

    public GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout) => With(generic.SetTimer(seconds, onTimeout));

    public GameplayPopupBuilder SetModeratorExpression(Sprite? moderatorExpression) => With(generic.SetModeratorExpression(moderatorExpression));

    public GameplayBoomberPopupBuilder AddPasswords(List<int> passwords, Action<int> onPasswordsCallback)
    {
        _passwords.Clear();
        _passwords.AddRange(passwords);
        _onPasswordItemClicked = onPasswordsCallback;
        return this;
    }

    public Popup_GameplayDialog Build()
    {
        var dialog = (Popup_BoomberGameplayDialogue)generic.Build();
        foreach (var child in dialog.passwordsHolderParent.Children.ToList())
            child.Destroy();
        var selection = -1;
        var paint = new Dictionary<int, Action<bool>>();
        var report = _onPasswordItemClicked;
        foreach (var password in _passwords)
        {
            var toggle = SceneObject.Instantiate(new Template<ToggleButtonSceneView>(dialog.passwordButtonTemplate), dialog.passwordsHolderParent);
            toggle.SetText(Persian.Digits(password.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            paint[password] = on => toggle.SetBackground(on ? activeSprite : deactiveSprite);
            paint[password](false);
            toggle.SetButtonAction(() =>
            {
                if (password == selection)
                {
                    paint[password](false);
                    selection = -1;
                }
                else
                {
                    if (selection != -1)
                        paint[selection](false);
                    paint[password](true);
                    selection = password;
                }
                report?.Invoke(selection);
            });
            toggle.SetIntractableState(true);
            toggle.Node.Active = true;
        }
        dialog.Node.RebuildLayout();
        return dialog;
    }

    public void Reset()
    {
        generic.Reset();
        _passwords.Clear();
    }

    private GameplayBoomberPopupBuilderImplementation With(GameplayPopupBuilder _) => this;
}

/// <summary>The password dialog's template, made as a <see cref="Popup_BoomberGameplayDialogue"/>, in its art.</summary>
public sealed class GameplayBoomberPopupSceneViewConfig : UnityViewConfig, GameplayBoomberPopupViewConfig, EngineViewConfig
{
    public GamePlayTheme Theme { get; init; }
}

/// <summary>
/// Makes the password dialogs over the table. Its inputs stay until they are replaced, so a caller gives every input of a
/// showing each time; each button's action is taken when the dialog is made.
/// </summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameplayBoomberPopupSceneViewFactory : Component, GameplayBoomberPopupViewFactory
{
    private GameplayBoomberPopupBuilderImplementation? _builder;
    private List<Action?> _buttonActions = [];
    private List<int> _passwords = [];
    private Action? _onTimeoutAction;
    private DateTime _startTime = DateTime.MinValue, _endTime = DateTime.MinValue;
    private Action<int>? _onPasswordsCallback;

    public Node? popupCanvasContent { get; set; }

    public Sprite? toggleButtonActiveSprite { get; set; }

    public Sprite? toggleButtonDeactiveSprite { get; set; }

    public Views.Utility utility { get; set; } = new GameplayUtility();

    public void SetPasswords(List<int> passwords) => _passwords = [.. passwords];

    public void SetToggleAction(Action<int> action) => _onPasswordsCallback = action;

    public void SetButtonsActions(List<Action?>? actions) => _buttonActions = actions ?? [];

    public void SetTimeoutAction(Action? action) => _onTimeoutAction = action;

    public void SetStartTime(DateTime startTime) => _startTime = startTime;

    public void SetEndTime(DateTime endTime) => _endTime = endTime;

    public void SetLocalWindow() => throw new NotSupportedException("The password dialog's window is always the night's.");

    public void SetMessage(string message) => throw new NotSupportedException("The password dialog always says its asset's message.");

    public GameplayPopupView Create(ViewConfig viewConfig, GameplayPopupAsset asset)
    {
        var theme = (viewConfig as GameplayBoomberPopupSceneViewConfig)?.Theme ?? GamePlayTheme.New;
        if (_builder is null)
            _builder = new((Template<Popup_GameplayDialog>)((UnityViewConfig)viewConfig).ViewPrefab, popupCanvasContent ?? Node.Parent!,
                toggleButtonActiveSprite ?? ToggleArt.Face(true, theme), toggleButtonDeactiveSprite ?? ToggleArt.Face(false, theme));
        else
            _builder.Reset();
        var content = (GameplayPopupUnityAsset)asset;
        _builder.SetTitle(content.Title).SetMessage(content.Message).SetModeratorExpression(content.ModeratorExpression);
        if (content is { HasAbilityImage: true, AbilityImage: { } image })
            _builder.SetAbilityImage(image);
        if (_endTime > _startTime)
            _builder.SetTimer((_endTime - utility.GetDateTimeUtc()).TotalSeconds, _onTimeoutAction);
        for (var index = 0; index < content.Buttons.Count; index++)
        {
            var action = index < _buttonActions.Count ? _buttonActions[index] : null;
            _builder.AddButton(content.Buttons[index].text, content.Buttons[index].sprite, () => action?.Invoke(), null);
        }
        _builder.AddPasswords(_passwords, password => _onPasswordsCallback?.Invoke(password));
        return _builder.Build();
    }
}
