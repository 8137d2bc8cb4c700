/*
 * Shows two table previews side by side in a horizontal scroll and keeps one of them marked as the
 * choice. Awake starts the preselection and Start connects the input. Taps on a preview or a
 * toggle, and the end of a drag, go through SnapTo, which marks the theme and then scrolls to it;
 * free scrolling marks whichever theme is in view. Both paths meet in Mark, which sets
 * selectedTheme, and ChooseTheme stores that value for the section given to Setup, so Setup has to
 * come before the player confirms.
 */
using Kessik.Client.Player.Themes;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Features.LayerThree.MessagePopUp;

/// <summary>Lets the player choose the table's theme from two previews. Nothing is stored until they confirm.</summary>
public sealed class GamePlayThemeSelection_Popup() : BasePopup(ClosedBy.Anything)
{
    private const float SnapSeconds = 0.35f, ToggleWidth = 280;

    private readonly Token checkmarkOld = Checkmark();
    private readonly Token checkmarkNew = Checkmark();
    private readonly Pip checkmarkOldDot = new();
    private readonly Pip checkmarkNewDot = new();
    private readonly ScrollView scrollRect = new(Axis.Horizontal, Gap.Medium) { HasInertia = false };
    private readonly RadioButton oldThemeToggle = new(PopupTexts.OldTheme);
    private readonly RadioButton newThemeToggle = new(PopupTexts.NewTheme);
    private GameplayThemeSelectorSection gameplayThemeSelectorSection;
    private Action? onClose;
    private Tween? scrollTween;

    public GamePlayTheme selectedTheme { get; private set; }

    private static GamePlayThemeSelectionService Themes => ServiceLocator.Find<GamePlayThemeSelectionService>();

    private bool IsSnapping => scrollTween is { IsPlaying: true };

    /// <summary>
    /// The middle belongs to the old theme: 0.5 gives Old, 0.51 gives New.
    /// </summary>
    private GamePlayTheme ThemeInView => scrollRect.NormalizedPosition > 0.5f ? GamePlayTheme.New : GamePlayTheme.Old;

    /// <param name="onClose">Runs after the choice has been stored.</param>
    public void Setup(Action? onClose, GameplayThemeSelectorSection selectorSection) =>
        (this.onClose, gameplayThemeSelectorSection) = (onClose, selectorSection);

    public void OnOldThemeButtonClicked() => SnapTo(GamePlayTheme.Old);

    public void OnNewThemeButtonClicked() => SnapTo(GamePlayTheme.New);

    public void OnScrollEndDrag() => SnapTo(ThemeInView);

    public void OnScrollValueChanged(float value)
    {
        // A snap moves the same position. On its way from 0 to New it is still below 0.5 at first,
        // so marking by position would turn the choice back to Old.
        if (!IsSnapping)
            Mark(ThemeInView);
    }

    public void ChooseTheme()
    {
        // The frame's close button calls Close alone, so leaving that way neither stores the
        // choice nor runs onClose.
        Themes.SelectArtTheme(selectedTheme, gameplayThemeSelectorSection);
        onClose?.Invoke();
        Close();
    }

    protected override Node Layout() => new DialogFrame(PopupTexts.ThemeTitle, () => Close())
    {
        new Paragraph(PopupTexts.ThemeQuestion),
        scrollRect.FillWidth().Holding(
            Preview(Mood.Night, checkmarkOld, OnOldThemeButtonClicked),
            Preview(Mood.Day, checkmarkNew, OnNewThemeButtonClicked)),
        new Row(Gap.Small) { checkmarkOldDot, checkmarkNewDot },
        new Row(Gap.Large) { oldThemeToggle.Wide(ToggleWidth), newThemeToggle.Wide(ToggleWidth) },
        new GameButton(Tone.Primary, PopupTexts.ChooseTheme, ChooseTheme, ButtonSize.Large),
    };

    protected override void Awake()
    {
        oldThemeToggle.Group = newThemeToggle.Group = new ToggleGroup();
        // New is preselected for a player who has yet to be asked, as well as for one who already
        // plays with it.
        var isNew = Themes.ShouldAskToSelectTheme() || Themes.ShouldShowNewArtThemeForGamePlay();
        StartRoutine(Preselect(isNew ? GamePlayTheme.New : GamePlayTheme.Old));
    }

    protected override void Start()
    {
        oldThemeToggle.Clicked += OnOldThemeButtonClicked;
        newThemeToggle.Clicked += OnNewThemeButtonClicked;
        scrollRect.Scrolled += OnScrollValueChanged;
        // Ends a running snap so that it does not pull against the finger.
        scrollRect.DragBegan += () => scrollTween?.Kill();
        scrollRect.DragEnded += OnScrollEndDrag;
    }

    private static Token Checkmark() => new Token(Glyph.Check, Tone.Confirm, Extent.Touch).Hidden();

    private static float PositionOf(GamePlayTheme theme) => theme == GamePlayTheme.New ? 1 : 0;

    /// <summary>A small table with a few players around it.</summary>
    private static KitButton Preview(Mood mood, Node checkmark, Action clicked)
    {
        const int Seats = 8;
        var table = new GameTable(mood).Sized(340, 480);
        for (var seat = 0; seat < Seats; seat++)
        {
            // Spreads the seats evenly on an ellipse slightly wider than half the table, so the
            // portraits sit on its edge: seat 0 lands at (0, 245), seat 2 at (190, 0).
            var (sin, cos) = MathF.SinCos(MathF.Tau * seat / Seats);
            table.Add(new Portrait(Faces.Of(seat)).At(Anchor.Center, 190 * sin, 245 * cos));
        }

        table.Add(new Icon(mood == Mood.Day ? Emblem.Tea : Emblem.Pomegranate, Extent.Large));
        var card = new Card { table, checkmark.At(Anchor.TopRight, -Gap.Medium, -Gap.Medium).Floating() };
        return new(clicked) { card.Padded(128, 96) };
    }

    /// <summary>Waits for the view to be laid out, since it cannot scroll before that.</summary>
    private IEnumerable<Yield> Preselect(GamePlayTheme theme)
    {
        yield return Yield.Frame;
        yield return Yield.Frame;
        scrollRect.NormalizedPosition = PositionOf(theme);
        // Marks directly, so the choice is set even if the position was already right and nothing
        // scrolled.
        Mark(theme);
    }

    /// <summary>
    /// Brings the choice, checkmarks, dots and toggles into step without scrolling. Just the chosen
    /// toggle is set, which relies on the shared group to clear the other, and it is set without
    /// notifying so that it does not start a snap.
    /// </summary>
    private void Mark(GamePlayTheme theme)
    {
        selectedTheme = theme;
        var isNew = theme == GamePlayTheme.New;
        (checkmarkOld.Active, checkmarkNew.Active) = (!isNew, isNew);
        (checkmarkOldDot.Marked, checkmarkNewDot.Marked) = (!isNew, isNew);
        (isNew ? newThemeToggle : oldThemeToggle).SetWithoutNotify(true);
    }

    private void SnapTo(GamePlayTheme theme)
    {
        // Lets a snap already heading there finish. The same theme without a running snap must go
        // on: a drag released at 0.7 has already marked New but still has to travel to 1.
        if (theme == selectedTheme && IsSnapping)
            return;
        Mark(theme);
        scrollTween?.Kill();
        scrollTween = Tween.To(
                () => scrollRect.NormalizedPosition, at => scrollRect.NormalizedPosition = at,
                PositionOf(theme), SnapSeconds, scrollRect)
            .Eased(Ease.OutQuad);
    }
}
