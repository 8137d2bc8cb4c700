/*
 * Shows a panel of entries that unfolds over a dimmed page and folds away again. Layout builds the
 * entries and keeps their references, then Setup switches them on or off, starts the unfolding and
 * registers for bus events. Back presses and chosen entries lead to CloseMoreMenu, which animates
 * first and then calls Close, while a change of page calls Close at once. OnDestroy ends the
 * registration.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Hud;

/// <param name="gameObject">Null for an entry that this build does not have.</param>
public sealed record MenuItemReference(HamburgerMenuItems item, Node? gameObject);

/// <summary>The menu that unfolds from the HUD's corner. What its entries do is in the file beside this one.</summary>
public sealed partial class HamburgerMenu() : Page(ClosedBy.Back), EventListener
{
    private const float AnimationSeconds = 0.5f, MenuWidth = 680, EntryHeight = 92;

    private readonly DialogFrame contentTransform = new() { Spacing = 0 };
    private readonly Dimmer dimmer = new();
    /// <summary>
    /// Empty until Layout fills it; a Setup that ran earlier would switch no entry.
    /// </summary>
    private IReadOnlyList<MenuItemReference> menuItemReferences = [];
    /// <summary>
    /// True while unfolding as well as folding. Only BackButton heeds it, so an entry chosen
    /// mid-animation can still close the menu.
    /// </summary>
    private bool isAnimation;

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    public HamburgerMenu Setup()
    {
        ApplyMenuItemActivations();
        contentTransform.Scale = Vector2.Zero;
        Animate(scale: 1, Ease.OutExpo, null);
        Bus.Register(this);
        return this;
    }

    public override void Back() => BackButton();

    public void BackButton()
    {
        if (!isAnimation)
            CloseMoreMenu();
    }

    public void CloseMoreMenu()
    {
        // A server's answer, such as the one to a data update, can arrive after the menu is gone.
        if (IsDestroyed)
            return;

        // The second half of a double click must not choose an entry again.
        contentTransform.BlocksInput = false;
        Animate(scale: 0, Ease.OutCubic, Close);
    }

    /// <summary>Closing twice would take the manager back one state.</summary>
    public override void Close()
    {
        if (PopupAndStateManagerInstance.IsOpen(this))
            base.Close();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        // The page beneath has already changed, so the menu goes without its animation.
        if (evt is PageWasChangedEvent)
            Close();
    }

    protected override Node Layout()
    {
        menuItemReferences = CreateEntries();
        contentTransform.At(Anchor.TopLeft, Gap.Medium, Gap.Medium - TopBar.UsualHeight).Wide(MenuWidth).Holding(
            new Column { new MetaUserPresenter() }.Aligned(Align.Start).FillWidth(),
            new Spacer(Gap.Medium),
            new Divider(),
            new Spacer(Gap.Tiny));
        // OfType drops null nodes: of thirteen references, twelve are added when the video
        // tutorial has none.
        contentTransform.Add(menuItemReferences.Select(reference => reference.gameObject).OfType<Node>());
        return new Node { dimmer, new Button(BackButton).Fill().Named("MenuBackground"), contentTransform }.Fill();
    }

    /// <summary>
    /// FindOrNull, unlike Bus, tolerates an event manager that is no longer registered.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    private static MenuItemReference Entry(HamburgerMenuItems item, Glyph glyph, Tone tone, string text, Action pressed)
    {
        var title = new Paragraph(text).Lines(1).AtStart();
        var button = new KitButton(pressed)
        {
            new Row(Gap.Medium) { new Token(glyph, tone), title.Grow(), new Icon(Glyph.ChevronLeft, Extent.Tiny, Tone.Quiet) }
                .FillWidth(),
        };
        button.StateChanged += state => title.Tone = state == ControlState.Hovered ? Tone.Primary : Tone.Plain;
        return new(item, button.FillWidth().Tall(EntryHeight));
    }

    private void ApplyMenuItemActivations()
    {
        // Read once per Setup, so a switch that changes while the menu is open has no effect on
        // it.
        var switches = ServiceLocator.Find<FeatureActivationService>();
        foreach (var (item, gameObject) in menuItemReferences)
            gameObject?.Active = switches.IsHamburgerMenuItemActive(item);
    }

    private void Animate(float scale, Ease ease, Action? onComplete)
    {
        StopAllRoutines();
        // Tweens still running from an unfold would otherwise pull against the fold that replaces
        // it.
        contentTransform.KillTweens();
        dimmer.KillTweens();
        isAnimation = true;
        contentTransform.ScaleTo(scale, AnimationSeconds).Eased(ease);
        // The target scale doubles as the dimmer's factor: 1 gives the full dimmer opacity, 0
        // clears it.
        dimmer.AlphaTo(scale * Pane.DimmerOpacity, AnimationSeconds).Eased(ease);
        After(AnimationSeconds, () =>
        {
            isAnimation = false;
            onComplete?.Invoke();
        });
    }
}
