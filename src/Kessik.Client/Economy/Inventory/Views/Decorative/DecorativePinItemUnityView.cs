/*
 * Shows one kind's equipped item, with a highlight and an icon that fade separately. Render stores
 * the model; EditMode lights the pin and pulses a previewed picture on it, while EditLightMode
 * marks it as the kind being listed. Turning either mode off draws the stored model's picture
 * again, so Render has to come first for there to be one.
 */
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// What is equipped for one kind of decorative. Tapping it shows the items of that kind; choosing one of them previews it here.
/// </summary>
public sealed class DecorativePinItemUnityView : Component, ItemView<DecorativeViewData>, SpawnedView
{
    public const float Side = 184;

    private readonly Node selectedCategory = new() { Name = "SelectedCategory" };
    private readonly CanvasGroupFader selectedCategoryFader = new() { disableInteractionWhenHidden = false };
    private readonly Node iconCanvasGroup = new();
    private readonly CanvasGroupFader iconFader = new() { disableInteractionWhenHidden = false };
    private readonly ItemPicture selectedCategoryIcon = new(Side * 0.62f);
    private readonly Caption categoryName = new Caption(tone: Tone.Plain).Lines(1);
    private Tween? editModeAnimation;

    /// <summary>
    /// Focused is read at the moment of the tap, so handlers added after construction are reached.
    /// </summary>
    public DecorativePinItemUnityView() => focusButton = new KitButton(() => Focused?.Invoke()) { Name = "FocusButton" };

    /// <summary>The pin's focus button was tapped.</summary>
    public event Action? Focused;

    public KitButton focusButton { get; }

    public DecorativeViewData? Model { get; private set; }

    public ItemCountdownView countdown { get; } = new();

    public float EntryDelay { get; set; }

    /// <summary>
    /// Opacity of the icon on an unlit pin, which dims but does not vanish.
    /// </summary>
    public float iconHideAlpha { get; init; } = 0.7f;

    /// <summary>
    /// Read from the highlight itself, so a preview counts as lit too, once its fade-in has passed
    /// half.
    /// </summary>
    public bool IsLit => selectedCategory.Opacity > 0.5f;

    public bool IsPreviewing { get; private set; }

    public string Category => categoryName.Text;

    public void Render(DecorativeViewData viewData)
    {
        Model = viewData;
        categoryName.Text = viewData.Category;
        countdown.Begin(viewData.Expiry);
        selectedCategoryIcon.ShowDecorative(viewData.Visual);
    }

    public void EditMode(bool editIsOn, object? visual)
    {
        // A pulse killed midway would leave the icon enlarged, by up to 1.08, so the scale goes
        // back to one along with it.
        editModeAnimation?.Kill();
        (editModeAnimation, selectedCategoryIcon.Scale) = (null, Vector2.One);
        if (editIsOn)
        {
            if (visual is not null)
                selectedCategoryIcon.ShowDecorative(visual);
            // Without a visual the pin still lights up and pulses, but keeps its picture and does
            // not count as previewing.
            IsPreviewing = visual is not null;
            selectedCategoryFader.FadeIn();
            iconFader.FadeIn();
            editModeAnimation = selectedCategoryIcon.Pulse(1.08f, 0.45f).InRealTime();
            return;
        }

        IsPreviewing = false;
        selectedCategoryIcon.ShowDecorative(Model?.Visual);
        // Only the highlight goes here; the icon keeps its opacity until EditLightMode dims it.
        selectedCategoryFader.HideInstant();
    }

    public void EditLightMode(bool editIsOn, object? visual)
    {
        editModeAnimation?.Kill();
        (editModeAnimation, selectedCategoryIcon.Scale, IsPreviewing) = (null, Vector2.One, false);
        if (editIsOn)
        {
            selectedCategoryFader.ShowInstant();
            iconFader.ShowInstant();
            // The page passes null when it lights a pin, which keeps the picture already drawn.
            if (visual is not null)
                selectedCategoryIcon.ShowDecorative(visual);
            return;
        }

        selectedCategoryFader.HideInstant();
        iconFader.HideInstant(iconHideAlpha);
        // A preview may have replaced the picture, so the equipped one is drawn again.
        selectedCategoryIcon.ShowDecorative(Model?.Visual);
    }

    protected override Node Layout() => focusButton.Holding(
        TileFace.Empty(),
        selectedCategory.Fill().With(selectedCategoryFader).Holding(
            TileFace.Chosen()),
        new Column(Gap.Tiny)
        {
            iconCanvasGroup.Sized(Side * 0.62f).With(iconFader).Holding(selectedCategoryIcon),
            categoryName,
        },
        countdown.Node.At(Anchor.Top, 0, 0).Floating()).Sized(Side);

    protected override void Awake()
    {
        countdown.ItemRoot = Node;
        selectedCategoryFader.HideInstant();
    }

    /// <summary>
    /// The delay is read here, so EntryDelay must be set before the pin is enabled.
    /// </summary>
    protected override void OnEnable() => SpawnedView.Enter(Node, EntryDelay);

    /// <summary>
    /// Drops the page's handler, so a destroyed pin no longer holds on to the page.
    /// </summary>
    protected override void OnDestroy() => Focused = null;
}
