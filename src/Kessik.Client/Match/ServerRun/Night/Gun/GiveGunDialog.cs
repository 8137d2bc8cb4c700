using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Night.Gun;

/// <summary>The kinds of gun that the gunner hands out; <see cref="None"/> is no choice.</summary>
public enum GunType
{
    Real = 0,
    Fake = 1,
    None = 2,
}

public interface GameplayGunnerGiveGunPopupViewConfig : ViewConfig;

/// <summary>The gameplay dialogs with a row of gun toggles, each with its picture, its name and how many are left.</summary>
public interface GameplayGunnerGiveGunPopupViewFactory : GameplayPopupViewFactory
{
    /// <summary>The guns to offer, in the map's order, with the count shown on each.</summary>
    void SetGuns(Dictionary<GunType, int> guns);

    /// <summary>Told the selected gun, or <see cref="GunType.None"/> when the selection is cleared.</summary>
    void SetToggleAction(Action<GunType> action);

    /// <summary>Which toggles can be pressed; one without an entry cannot select anything.</summary>
    void SetButtonInteractable(Dictionary<GunType, bool> gunButtonsActivation);
}

public interface GameplayGunnerPopupBuilder : GameplayPopupBuilder
{
    GameplayGunnerPopupBuilder AddGuns(Dictionary<GunType, int>? guns, Action<GunType> onTogglesCallback, Dictionary<GunType, bool> gunButtonsActivation);
}

/// <summary>A gun's toggle: its picture above its name, and its count in the corner.</summary>
public sealed class GunnerGiveGunToggleButtonSceneView : ToggleButtonSceneView
{
    public Image gunIcon { get; } = new Image(mode: ImageMode.Fit).Sized(96);

    public Label gunCountText { get; } = new() { FontSize = 40, FontWeight = FontWeight.ExtraBold, Color = Color.White };

    public void SetGunIcon(Sprite? sprite) => gunIcon.Sprite = sprite;

    public void SetCountText(int count) => gunCountText.Text = Persian.Digits(count);

    public void SetClickInteractable(bool interactable) => SetIntractableState(interactable);

    protected override float Width => 212;

    protected override float Height => 200;

    protected override Node Content()
    {
        text.FontSize = 40;
        return new Stack
        {
            new Column(Gap.Small) { gunIcon, text }.At(Anchor.Center),
            new Pane(Coat.Ink, 0.7f, Corner.Round) { GoldEdge = 2 }.Sized(64).At(Anchor.TopLeft, Anchor.TopLeft, 10, 10)
                .Holding(gunCountText.Fill()),
        }.Fill();
    }
}

/// <summary>A gameplay dialog with the gunner's guns between its message and its buttons.</summary>
public sealed class Popup_GunnerGiveGunGameplayDialogue(GamePlayTheme theme = GamePlayTheme.New) : Popup_GameplayDialog(theme)
{
    public Row gunsHolderParent { get; } = new(Gap.Large);

    public Func<GunnerGiveGunToggleButtonSceneView> gunsButtonTemplate { get; init; } = () => new GunnerGiveGunToggleButtonSceneView();

    public IReadOnlyList<GunnerGiveGunToggleButtonSceneView> Guns =>
        [.. gunsHolderParent.Children.Select(child => child.Get<GunnerGiveGunToggleButtonSceneView>()).OfType<GunnerGiveGunToggleButtonSceneView>()];

    protected override Node? Choices() => gunsHolderParent;
}

/// <summary>Builds one give-gun dialog at a time: the generic dialog, its ability picture shown only when it has one, and the guns.</summary>
public sealed class GameplayGunnerPopupBuilderImplementation(
    Template<Popup_GameplayDialog> popupTemplate, Node popupParent, Sprite activeSprite, Sprite deactiveSprite, Sprite gunRealSprite,
    Sprite gunFakeSprite, LocalizedTextProvider<GeneralGamePlayTextKey> localizedTextProvide) : GameplayGunnerPopupBuilder
{
    private readonly GameplayPopupBuilderImplementation generic = new(popupTemplate, popupParent);
    private readonly Dictionary<GunType, GunnerGiveGunToggleButtonSceneView> _gunButtons = [];
    private Dictionary<GunType, int> _guns = [];
    private Dictionary<GunType, bool> gunButtonsActivation = [];
    private Action<GunType>? _onToggleItemClicked;
    private GunType _selectedGun = GunType.None;
    private bool hasAbilityImage;

    public GameplayPopupBuilder SetTitle(string title) => With(generic.SetTitle(title));

    public GameplayPopupBuilder SetMessage(string message) => With(generic.SetMessage(message));

    public GameplayPopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState) =>
        With(generic.AddButton(buttonText ?? "", buttonSprite, onClick, null));

    public GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage)
    {
        hasAbilityImage = abilityImage is not null;
        return With(generic.SetAbilityImage(abilityImage));
    }

    public GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout) => With(generic.SetTimer(seconds, onTimeout));

    public GameplayPopupBuilder SetModeratorExpression(Sprite? moderatorExpression) => With(generic.SetModeratorExpression(moderatorExpression));

    public GameplayGunnerPopupBuilder AddGuns(Dictionary<GunType, int>? guns, Action<GunType> onTogglesCallback, Dictionary<GunType, bool> gunButtonsActivation)
    {
        (_guns, _onToggleItemClicked, this.gunButtonsActivation) = (guns ?? [], onTogglesCallback, gunButtonsActivation);
        return this;
    }

    public Popup_GameplayDialog Build()
    {
        var dialog = (Popup_GunnerGiveGunGameplayDialogue)generic.Build();
        dialog.abilityBadge.Active = hasAbilityImage;
        _gunButtons.Clear();
        _selectedGun = GunType.None;
        foreach (var (gun, count) in _guns)
        {
            var toggle = SceneObject.Instantiate(new Template<GunnerGiveGunToggleButtonSceneView>(dialog.gunsButtonTemplate), dialog.gunsHolderParent);
            toggle.SetCountText(count);
            toggle.SetGunIcon(gun == GunType.Real ? gunRealSprite : gunFakeSprite);
            if (gun == GunType.Real)
                toggle.SetText(localizedTextProvide.GetText(GeneralGamePlayTextKey.RealGunButton));
            else if (gun == GunType.Fake)
                toggle.SetText(localizedTextProvide.GetText(GeneralGamePlayTextKey.FakeGunButton));
            toggle.SetBackground(deactiveSprite);
            if (gunButtonsActivation.TryGetValue(gun, out var usable))
            {
                toggle.SetClickInteractable(usable);
                if (usable)
                    toggle.SetButtonAction(() => Toggle(gun));
            }
            else
            {
                toggle.SetButtonAction(static () => { });
            }
            _gunButtons[gun] = toggle;
            toggle.Node.Active = true;
        }
        dialog.Node.RebuildLayout();
        return dialog;
    }

    /// <summary>
    /// Empties the dialog's inputs. The guns' map is the caller's, which the factory keeps for the next dialog, so it is
    /// let go of here, not emptied.
    /// </summary>
    public void Reset()
    {
        generic.Reset();
        hasAbilityImage = false;
        _guns = [];
        _onToggleItemClicked = null;
        _selectedGun = GunType.None;
    }

    private void Toggle(GunType gun)
    {
        if (gun == _selectedGun)
        {
            _gunButtons[gun].SetBackground(deactiveSprite);
            _selectedGun = GunType.None;
        }
        else
        {
            if (_selectedGun != GunType.None && _gunButtons.TryGetValue(_selectedGun, out var previous))
                previous.SetBackground(deactiveSprite);
            _gunButtons[gun].SetBackground(activeSprite);
            _selectedGun = gun;
        }
        _onToggleItemClicked?.Invoke(_selectedGun);
    }

    private GameplayGunnerPopupBuilderImplementation With(GameplayPopupBuilder _) => this;
}

/// <summary>The give-gun dialog's template, made as a <see cref="Popup_GunnerGiveGunGameplayDialogue"/>, in its art.</summary>
public sealed class GameplayGunnerGiveGunPopupSceneViewConfig : UnityViewConfig, GameplayGunnerGiveGunPopupViewConfig, EngineViewConfig
{
    public GamePlayTheme Theme { get; init; }
}

/// <summary>
/// Makes the give-gun dialogs over the table. Its inputs stay until they are replaced; each button's action is taken when the
/// dialog is made.
/// </summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameplayGunnerGiveGunPopupSceneViewFactory : Component, GameplayGunnerGiveGunPopupViewFactory
{
    private GameplayGunnerPopupBuilderImplementation? _builder;
    private List<Action?> _buttonActions = [];
    private Dictionary<GunType, int> _guns = [];
    private Dictionary<GunType, bool> gunButtonsActivation = [];
    private Action? _onTimeoutAction;
    private DateTime _startTime = DateTime.MinValue, _endTime = DateTime.MinValue;
    private Action<GunType>? _onGunToggleActions;

    public Node? popupCanvasContent { get; set; }

    public Sprite? toggleButtonActiveSprite { get; set; }

    public Sprite? toggleDeactiveSprite { get; set; }

    public Sprite? gunRealSprite { get; set; }

    public Sprite? gunFakeSprite { get; set; }

    public StringTable coreGeneralTextTable { get; set; } = CancelGameInitializer.GeneralGamePlayTable;

    public Views.Utility utility { get; set; } = new GameplayUtility();

    public void SetGuns(Dictionary<GunType, int> guns) => _guns = guns;

    public void SetToggleAction(Action<GunType> action) => _onGunToggleActions = action;

    public void SetButtonInteractable(Dictionary<GunType, bool> gunButtonsActivation) => this.gunButtonsActivation = gunButtonsActivation;

    public void SetButtonsActions(List<Action?>? actions) => _buttonActions = actions ?? [];

    public void SetTimeoutAction(Action? action) => _onTimeoutAction = action;

    public void SetStartTime(DateTime startTime) => _startTime = startTime;

    public void SetEndTime(DateTime endTime) => _endTime = endTime;

    public void SetLocalWindow() => throw new NotSupportedException("The give-gun dialog's window is always the night's.");

    public void SetMessage(string message) => throw new NotSupportedException("The give-gun dialog always says its asset's message.");

    public GameplayPopupView Create(ViewConfig viewConfig, GameplayPopupAsset asset)
    {
        var theme = (viewConfig as GameplayGunnerGiveGunPopupSceneViewConfig)?.Theme ?? GamePlayTheme.New;
        if (_builder is null)
            _builder = new((Template<Popup_GameplayDialog>)((UnityViewConfig)viewConfig).ViewPrefab, popupCanvasContent ?? Node.Parent!,
                toggleButtonActiveSprite ?? ToggleArt.Face(true, theme), toggleDeactiveSprite ?? ToggleArt.Face(false, theme),
                gunRealSprite ?? GunArt.Real, gunFakeSprite ?? GunArt.Fake, new EngineLocalizedTextProvider<GeneralGamePlayTextKey>(coreGeneralTextTable));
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
        _builder.AddGuns(_guns, gun => _onGunToggleActions?.Invoke(gun), gunButtonsActivation);
        return _builder.Build();
    }
}

/// <summary>The guns' pictures: the combat pistol in gold, the practice one in ivory with a cork in its barrel.</summary>
public static class GunArt
{
    public static Sprite Real { get; } = Pistol(MatchArt.Gold, cork: false);

    public static Sprite Fake { get; } = Pistol(MatchArt.Ivory, cork: true);

    private static Sprite Pistol(string color, bool cork) => Sprite.FromSvg($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 96">
          <path d="M10 22H100L108 14H114V40H70L64 52H52L44 88H18L28 44L10 40Z" fill="{color}" stroke="{MatchArt.Ink}" stroke-width="4" stroke-linejoin="round"/>
          <path d="M52 52L58 66H44" fill="none" stroke="{MatchArt.Ink}" stroke-width="4" stroke-linecap="round"/>
          {(cork ? $"""<rect x="108" y="18" width="10" height="18" rx="3" fill="{MatchArt.Pomegranate}"/>""" : "")}
        </svg>
        """);
}
