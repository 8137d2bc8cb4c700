using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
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
public sealed class Popup_GunnerGiveGunGameplayDialogue(GamePlayTheme theme = GamePlayTheme.New)
    : Popup_ChoiceRowDialog<GunnerGiveGunToggleButtonSceneView>(theme, Gap.Large)
{
    public Row gunsHolderParent => ChoiceRow;

    public Func<GunnerGiveGunToggleButtonSceneView> gunsButtonTemplate { get; init; } = () => new GunnerGiveGunToggleButtonSceneView();

    /// <summary>The gun toggles on screen, in order.</summary>
    public IReadOnlyList<GunnerGiveGunToggleButtonSceneView> Guns => Toggles;
}

/// <summary>Builds one give-gun dialog at a time: the generic dialog, its ability picture shown only when it has one, and the guns.</summary>
public sealed class GameplayGunnerPopupBuilderImplementation(
    Template<Popup_GameplayDialog> popupTemplate, Node popupParent, Sprite activeSprite, Sprite deactiveSprite, Sprite gunRealSprite,
    Sprite gunFakeSprite, LocalizedTextProvider<GeneralGamePlayTextKey> localizedTextProvide)
    : ChoiceDialogBuilder(popupTemplate, popupParent), GameplayGunnerPopupBuilder
{
    private readonly Dictionary<GunType, GunnerGiveGunToggleButtonSceneView> _gunButtons = [];
    private Dictionary<GunType, int> _guns = [];
    private Dictionary<GunType, bool> gunButtonsActivation = [];
    private Action<GunType>? _onToggleItemClicked;
    private OneOrNoneSelection<GunType>? _selection;
    private bool hasAbilityImage;

    public override GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage)
    {
        hasAbilityImage = abilityImage is not null;
        return base.SetAbilityImage(abilityImage);
    }

    public GameplayGunnerPopupBuilder AddGuns(Dictionary<GunType, int>? guns, Action<GunType> onTogglesCallback, Dictionary<GunType, bool> gunButtonsActivation)
    {
        (_guns, _onToggleItemClicked, this.gunButtonsActivation) = (guns ?? [], onTogglesCallback, gunButtonsActivation);
        return this;
    }

    public override Popup_GameplayDialog Build()
    {
        var dialog = (Popup_GunnerGiveGunGameplayDialogue)Generic.Build();
        dialog.abilityBadge.Active = hasAbilityImage;
        _gunButtons.Clear();
        var buttons = _gunButtons;
        var selection = _selection = new OneOrNoneSelection<GunType>(GunType.None, (gun, on) =>
        {
            if (buttons.TryGetValue(gun, out var button))
                button.SetBackground(on ? activeSprite : deactiveSprite);
        });
        var report = _onToggleItemClicked;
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
                    toggle.SetButtonAction(() => report?.Invoke(selection.Tap(gun)));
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
    public override void Reset()
    {
        base.Reset();
        hasAbilityImage = false;
        _guns = [];
        _onToggleItemClicked = null;
        _selection?.Clear();
    }
}

/// <summary>The give-gun dialog's template, made as a <see cref="Popup_GunnerGiveGunGameplayDialogue"/>, in its art.</summary>
public sealed class GameplayGunnerGiveGunPopupSceneViewConfig : UnityViewConfig, GameplayGunnerGiveGunPopupViewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; }
}

/// <summary>Makes the give-gun dialogs over the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameplayGunnerGiveGunPopupSceneViewFactory
    : ChoiceDialogSceneViewFactory<GameplayGunnerPopupBuilderImplementation>, GameplayGunnerGiveGunPopupViewFactory
{
    private Dictionary<GunType, int> _guns = [];
    private Dictionary<GunType, bool> gunButtonsActivation = [];
    private Action<GunType>? _onGunToggleActions;

    public Sprite? toggleButtonActiveSprite { get; set; }

    public Sprite? toggleDeactiveSprite { get; set; }

    public Sprite? gunRealSprite { get; set; }

    public Sprite? gunFakeSprite { get; set; }

    public StringTable coreGeneralTextTable { get; set; } = CancelGameInitializer.GeneralGamePlayTable;

    protected override string DialogName => "give-gun dialog";

    public void SetGuns(Dictionary<GunType, int> guns) => _guns = guns;

    public void SetToggleAction(Action<GunType> action) => _onGunToggleActions = action;

    public void SetButtonInteractable(Dictionary<GunType, bool> gunButtonsActivation) => this.gunButtonsActivation = gunButtonsActivation;

    protected override GameplayGunnerPopupBuilderImplementation MakeBuilder(Template<Popup_GameplayDialog> template, Node parent, GamePlayTheme theme) =>
        new(template, parent, toggleButtonActiveSprite ?? ToggleArt.Face(true, theme), toggleDeactiveSprite ?? ToggleArt.Face(false, theme),
            gunRealSprite ?? GunArt.Real, gunFakeSprite ?? GunArt.Fake, new EngineLocalizedTextProvider<GeneralGamePlayTextKey>(coreGeneralTextTable));

    protected override void AddChoices(GameplayGunnerPopupBuilderImplementation builder) =>
        builder.AddGuns(_guns, gun => _onGunToggleActions?.Invoke(gun), gunButtonsActivation);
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
