/*
 * Shows the removed roles in a popup that the factory creates on its canvas. AddRoleItem puts a
 * card in the grid and gives it NextStampDelay, which the card calls when
 * SetRemovedMarkVisible(true) starts its stamp, so the order of those calls sets the order of the
 * stamps. The popup owns the running count behind the delays, and ClearRoleItems resets it for a
 * new set of cards. Show applies the grid settings, opens the popup and starts the closing timer,
 * which Hide stops.
 */
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Start.Views;

/// <summary>
/// Adds no settings of its own; CardMaking.Make takes the template to copy from ViewPrefab.
/// </summary>
public sealed class InGameRolesAnnouncementSceneViewConfig : UnityViewConfig, InGameRolesAnnouncementViewConfig, EngineViewConfig;

public sealed class RoleAnnouncementItemSceneViewConfig : UnityViewConfig, RoleAnnouncementItemViewConfig, EngineViewConfig;

/// <summary>
/// The roles taken out of this match: a grid of their cards, a stamp landing on each in turn. It closes by itself after a few
/// seconds, or with its close button.
/// </summary>
public sealed class InGameRolesAnnouncementSceneView(GamePlayTheme theme = GamePlayTheme.New)
    : PopupView(new PopupViewConfig { isDarkBackgroundActive = true, canForceClose = true }), InGameRolesAnnouncementView
{
    public readonly Heading titleText = new();
    public readonly Grid roleItemsGrid = new(new Vector2(180, 240)) { LastLine = Align.Center };
    public readonly Paragraph hint = new("این نقش‌ها در این بازی نیستند.", Tone.Quiet);

    private DialogFrame? frame;
    // Invoked by the frame's close button only; the timer closes the popup without calling it.
    private Action? closeAction;
    private Routine? autoCloseRoutine;

    // The layout settings from here on reach the grid and the title in Show, so a change made
    // while the popup is open waits for the next Show.
    public int columnCount { get; set; } = 3;
    public Vector2 cellSize { get; set; } = new(180, 240);
    public Vector2 spacing { get; set; } = new(16, 16);

    /// <summary>The grid's padding; none leaves the grid's own.</summary>
    public Insets? padding { get; set; }

    public float titleFontSize { get; set; } = 40;
    // Seconds between stamps: with the initial delay of 0.25 the first three start at 0.25, 0.33
    // and 0.41.
    public float removedMarkStagger { get; set; } = 0.08f;
    public float removedMarkInitialDelay { get; set; } = 0.25f;
    // Seconds; zero or less leaves the popup open until something else closes it.
    public float autoCloseDelay { get; set; } = 5;

    /// <summary>The stamp delays handed out so far.</summary>
    public int markedItemCount { get; private set; }

    public GamePlayTheme Theme => theme;

    public Node roleItemsParent => roleItemsGrid;

    public bool IsAutoClosing => autoCloseRoutine?.IsRunning == true;

    public void Show()
    {
        Node.Active = true;
        // Zero and negative counts become a single column.
        roleItemsGrid.Columns = columnCount < 2 ? 1 : columnCount;
        (roleItemsGrid.CellSize, roleItemsGrid.Spacing) = (cellSize, spacing);
        if (padding is { } inset)
            roleItemsGrid.Padding = inset;
        titleText.FontSize = titleFontSize;
        OpenPopup();
        StartAutoClose();
    }

    public void Hide()
    {
        // Stopped first, so that an old timer cannot close the popup after it has been shown
        // again.
        StopAutoClose();
        ClosePopup();
    }

    public void ResetView() => Hide();

    public void SetTitle(string title) => titleText.Text = title;

    public void SetCloseAction(Action closeAction) => this.closeAction = closeAction;

    public void ClearRoleItems()
    {
        // The next set of cards starts again at the initial delay.
        markedItemCount = 0;
        // Iterates over a copy, since destroying a child can change the grid's own list.
        foreach (var child in roleItemsGrid.Children.ToList())
            child.Destroy();
    }

    public RoleAnnouncementItemView AddRoleItem(RoleAnnouncementItemViewConfig roleAnnouncementItemViewConfig)
    {
        var item = CardMaking.Make<RoleAnnouncementItemSceneView>(roleAnnouncementItemViewConfig, roleItemsGrid);
        item.Node.Active = true;
        // Must be set before the stamp is made visible, because the card asks for its delay at
        // that moment.
        item.removedMarkDelayProvider = NextStampDelay;
        return item;
    }

    /// <summary>Each card's stamp lands a little after the one before.</summary>
    public float NextStampDelay() => removedMarkInitialDelay + removedMarkStagger * markedItemCount++;

    protected override Node Layout()
    {
        // The action is looked up when the button is pressed, so SetCloseAction also works after
        // the layout is built; with none set, nothing is invoked.
        frame = new DialogFrame(titleText, () => closeAction?.Invoke(), theme == GamePlayTheme.New ? Tone.Danger : Tone.Quiet)
        {
            hint,
            roleItemsGrid,
        };
        return frame.At(Anchor.Center);
    }

    private void StartAutoClose()
    {
        // A second Show restarts the full delay instead of leaving two timers running.
        StopAutoClose();
        if (autoCloseDelay > 0)
            autoCloseRoutine = After(autoCloseDelay, () => { autoCloseRoutine = null; ClosePopup(); });
    }

    private void StopAutoClose()
    {
        autoCloseRoutine?.Stop();
        autoCloseRoutine = null;
    }
}

/// <summary>One removed role: its card, and the stamp that lands on it.</summary>
public sealed class RoleAnnouncementItemSceneView(GamePlayTheme theme = GamePlayTheme.New) : UnityView, RoleAnnouncementItemView
{
    public readonly FaceCard roleImage = new(170);
    public readonly Node removedMarkObject = new Node("stamp").Sized(170, 64);

    /// <summary>
    /// Picture and name are kept because they may arrive in either order, and drawing the card
    /// needs both values at hand.
    /// </summary>
    private Sprite? picture;
    private string roleName = "";
    private Sequence? removedMarkSequence;
    private Vector2 cardBaseScale = Vector2.One;

    public float removedMarkDelay { get; set; }
    public float removedMarkStampDuration { get; set; } = 0.32f;
    public float removedMarkStartScale { get; set; } = 1.9f;
    public float removedMarkStartRotation { get; set; } = -14;
    public float removedMarkFadeDuration { get; set; } = 0.12f;
    public float cardRecoilStrength { get; set; } = 0.08f;
    public float cardRecoilDuration { get; set; } = 0.28f;
    public Func<float>? removedMarkDelayProvider { get; set; }

    public string RoleName => roleName;

    public bool IsStamped => removedMarkObject.Active;

    public void SetRoleImage(RoleImageAsset roleImageAsset)
    {
        // Another kind of asset, or one without a texture, leaves the card as it is.
        if (roleImageAsset is not RoleTexture2DAsset { texture: { } texture })
            return;
        picture = texture;
        roleImage.Show(picture, roleName, Tone.Quiet);
    }

    public void SetRoleName(RoleNameAsset roleNameAsset)
    {
        if (roleNameAsset is not RoleNameStringAsset name)
            return;
        roleName = name.roleName;
        // Without a picture the name is only stored, and SetRoleImage draws it later.
        if (picture is not null)
            roleImage.Show(picture, roleName, Tone.Quiet);
    }

    public void SetRemovedMarkVisible(bool isVisible)
    {
        // Ends a stamp still in motion, so showing it again starts afresh. Hiding returns before
        // the provider is asked and so uses up no delay.
        ResetStamp();
        removedMarkObject.Active = isVisible;
        if (!isVisible)
            return;
        // The provider replaces any delay set by hand, and a negative result counts as zero.
        if (removedMarkDelayProvider is not null)
            removedMarkDelay = Math.Max(0, removedMarkDelayProvider());
        // The starting pose is set at once, so the stamp stays invisible until its delay has
        // passed.
        removedMarkObject.Opacity = 0;
        removedMarkObject.Scale = new Vector2(removedMarkStartScale);
        removedMarkObject.Rotation = removedMarkStartRotation;
        // The three tweens start together. With a delay of 0.25 the stamp is opaque at 0.37 and
        // settles at 0.57.
        removedMarkSequence = new Sequence(removedMarkObject)
            .Insert(removedMarkDelay, removedMarkObject.ScaleTo(1, removedMarkStampDuration).Eased(Ease.OutBack))
            .Insert(removedMarkDelay, removedMarkObject.RotateTo(0, removedMarkStampDuration).Eased(Ease.OutBack))
            .Insert(removedMarkDelay, removedMarkObject.FadeTo(1, removedMarkFadeDuration).Eased(Ease.OutSine));
        // The card recoils 45% of the way into the stamp: 0.144 seconds after it starts, or 0.394
        // with a delay of 0.25. A strength of zero or less leaves the card still.
        if (cardRecoilStrength > 0)
            removedMarkSequence.Insert(removedMarkDelay + 0.45f * removedMarkStampDuration,
                roleImage.PunchScale(-cardRecoilStrength * cardBaseScale.X, cardRecoilDuration, 6));
        removedMarkSequence.Killed += () => removedMarkSequence = null;
    }

    /// <exception cref="NotSupportedException">A role's card is made for one popup and never reused.</exception>
    public void ResetView() => throw new NotSupportedException("A removed role's card is never reused.");

    /// <summary>
    /// A card disabled in mid-stamp is left in its resting pose, not half-way through.
    /// </summary>
    protected override void OnDisable() => ResetStamp();

    protected override Node Layout()
    {
        // The resting scale, taken before any recoil, is what ResetStamp restores.
        cardBaseScale = roleImage.Scale;
        removedMarkObject.Add(new Image(StartArt.RemovedStamp(theme), ImageMode.Fit).Fill());
        removedMarkObject.Add(new Subheading("حذف شد") { FontSize = 30, FontWeight = FontWeight.ExtraBold }.At(Anchor.Center));
        removedMarkObject.Active = false;
        return new Node { roleImage.At(Anchor.Center), removedMarkObject.At(Anchor.Center, 0, -24) }.Sized(180, 240);
    }

    private void ResetStamp()
    {
        // Tweens are killed before the values are restored, or they would go on writing over them.
        // Whether the stamp is active is left to the caller.
        removedMarkSequence?.Kill();
        removedMarkSequence = null;
        roleImage.KillTweens();
        roleImage.Scale = cardBaseScale;
        removedMarkObject.KillTweens();
        (removedMarkObject.Scale, removedMarkObject.Rotation, removedMarkObject.Opacity) = (Vector2.One, 0, 1);
    }
}

/// <summary>Makes the removed roles' popup over the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameRolesAnnouncementSceneViewFactory : Component, InGameRolesAnnouncementViewFactory
{
    public readonly Node popupCanvas = new Node("removed roles").Fill();

    /// <summary>
    /// Throws InvalidOperationException when the config has no template or the template carries no
    /// such view.
    /// </summary>
    public InGameRolesAnnouncementView CreateView(InGameRolesAnnouncementViewConfig config) =>
        CardMaking.Make<InGameRolesAnnouncementView>(config, popupCanvas);

    protected override Node Layout() => popupCanvas;
}
