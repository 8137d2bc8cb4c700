using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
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
public sealed class Popup_BoomberGameplayDialogue(GamePlayTheme theme = GamePlayTheme.New)
    : Popup_ChoiceRowDialog<ToggleButtonSceneView>(theme, Gap.Medium)
{
    public Row passwordsHolderParent => ChoiceRow;

    public Func<ToggleButtonSceneView> passwordButtonTemplate { get; init; } = () => new ToggleButtonSceneView();

    /// <summary>The toggles on screen, in order.</summary>
    public IReadOnlyList<ToggleButtonSceneView> Passwords => Toggles;
}

/// <summary>Builds one password dialog at a time: the generic dialog, and its toggles before its buttons.</summary>
public sealed class GameplayBoomberPopupBuilderImplementation(
    Template<Popup_GameplayDialog> popupTemplate, Node popupParent, Sprite activeSprite, Sprite deactiveSprite)
    : ChoiceDialogBuilder(popupTemplate, popupParent), GameplayBoomberPopupBuilder
{
    private readonly List<int> _passwords = [];
    private Action<int>? _onPasswordItemClicked;

    public GameplayBoomberPopupBuilder AddPasswords(List<int> passwords, Action<int> onPasswordsCallback)
    {
        _passwords.Clear();
        _passwords.AddRange(passwords);
        _onPasswordItemClicked = onPasswordsCallback;
        return this;
    }

    public override Popup_GameplayDialog Build()
    {
        var dialog = (Popup_BoomberGameplayDialogue)Generic.Build();
        foreach (var child in dialog.passwordsHolderParent.Children.ToList())
            child.Destroy();
        var toggles = new Dictionary<int, ToggleButtonSceneView>();
        var selection = new OneOrNoneSelection<int>(-1, (password, on) => toggles[password].SetBackground(on ? activeSprite : deactiveSprite));
        var report = _onPasswordItemClicked;
        foreach (var password in _passwords)
        {
            var toggle = toggles[password] =
                SceneObject.Instantiate(new Template<ToggleButtonSceneView>(dialog.passwordButtonTemplate), dialog.passwordsHolderParent);
            toggle.SetText(Persian.Digits(password.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            toggle.SetBackground(deactiveSprite);
            toggle.SetButtonAction(() => report?.Invoke(selection.Tap(password)));
            toggle.SetIntractableState(true);
            toggle.Node.Active = true;
        }
        dialog.Node.RebuildLayout();
        return dialog;
    }

    public override void Reset()
    {
        base.Reset();
        _passwords.Clear();
    }
}

/// <summary>The password dialog's template, made as a <see cref="Popup_BoomberGameplayDialogue"/>, in its art.</summary>
public sealed class GameplayBoomberPopupSceneViewConfig : UnityViewConfig, GameplayBoomberPopupViewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; }
}

/// <summary>Makes the password dialogs over the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameplayBoomberPopupSceneViewFactory
    : ChoiceDialogSceneViewFactory<GameplayBoomberPopupBuilderImplementation>, GameplayBoomberPopupViewFactory
{
    private List<int> _passwords = [];
    private Action<int>? _onPasswordsCallback;

    public Sprite? toggleButtonActiveSprite { get; set; }

    public Sprite? toggleButtonDeactiveSprite { get; set; }

    protected override string DialogName => "password dialog";

    public void SetPasswords(List<int> passwords) => _passwords = [.. passwords];

    public void SetToggleAction(Action<int> action) => _onPasswordsCallback = action;

    protected override GameplayBoomberPopupBuilderImplementation MakeBuilder(Template<Popup_GameplayDialog> template, Node parent, GamePlayTheme theme) =>
        new(template, parent, toggleButtonActiveSprite ?? ToggleArt.Face(true, theme), toggleButtonDeactiveSprite ?? ToggleArt.Face(false, theme));

    protected override void AddChoices(GameplayBoomberPopupBuilderImplementation builder) =>
        builder.AddPasswords(_passwords, password => _onPasswordsCallback?.Invoke(password));
}
