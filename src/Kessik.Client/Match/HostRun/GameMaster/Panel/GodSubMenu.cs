/*
 * Folds a column of tool entries in and out by scaling it. Pressing the tile toggles isOpen, which
 * changes as soon as an animation starts, while isAnimation stays true for FoldSeconds. Pressing
 * an entry folds the menu and runs its tool's action in the same press. The subclasses fill
 * contentTransform in their constructors, because Layout sizes the column from the entries it
 * finds there.
 */
namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>A button of the game master's panel that unfolds a few more tools above itself.</summary>
public abstract class GodSubMenu : Component
{
    public const float FoldSeconds = 0.5f;

    private const float EntryWidth = 340, EntryHeight = 92;

    private readonly TileButton menuButton;
    private Routine? animating;

    protected GodSubMenu(string title, Glyph icon) =>
        menuButton = new(icon, Tone.Secondary, title, OnPressed);

    /// <summary>The entries; scaled from 0, folded, to 1.</summary>
    public Column contentTransform { get; } = new(Gap.Small);

    public bool isOpen { get; private set; }

    public bool isAnimation { get; private set; }

    public void OnPressed()
    {
        // isAnimation is not checked here, so a press halfway through a fold opens the menu again.
        if (isOpen)
        {
            CloseWithAnimation();
        }
        else
        {
            Open();
            isOpen = true;
        }

        Log.Info($"{isOpen}");
    }

    public void Open()
    {
        contentTransform.Active = true;
        // Running tweens are stopped first, or a fold still in progress would keep writing the
        // scale that is reset next.
        contentTransform.KillTweens();
        contentTransform.Scale = Vector2.Zero;
        contentTransform.ScaleTo(1, FoldSeconds).Eased(Ease.OutBack);
        MarkAnimation();
    }

    public void CloseWithAnimation()
    {
        // The scale is not reset, so a menu caught half open folds from where it stands.
        contentTransform.KillTweens();
        contentTransform.ScaleTo(0, FoldSeconds).Eased(Ease.InQuad);
        MarkAnimation();
        isOpen = false;
    }

    public void Close() => CloseWithAnimation();

    /// <summary>Folds at once, as when the game master's panels switch.</summary>
    public void CloseInstantly()
    {
        contentTransform.KillTweens();
        contentTransform.Scale = Vector2.Zero;
        (isOpen, isAnimation) = (false, false);
        animating?.Stop();
    }

    /// <summary>
    /// Ignored while a fold or unfold is running, unlike a press on the tile.
    /// </summary>
    public void BackButton()
    {
        if (!isAnimation)
            CloseWithAnimation();
    }

    public void OnPublicWarningPressed() => CloseWithAnimation();

    public void OnPrivateWarningPressed() => CloseWithAnimation();

    /// <summary>An entry that folds the menu, and then does its work.</summary>
    protected GameButton Entry(string title, Glyph icon, Action fold, Action act, Tone tone = Tone.Primary) =>
        new(tone, title, () =>
        {
            // Only starts the fold; act runs straight after it, not when the animation ends.
            fold();
            act();
        }, ButtonSize.Small)
        { Icon = icon };

    protected override Node Layout()
    {
        // Floating, it is not sized by the panel's layout; it takes the size of its entries.
        var entries = contentTransform.Children.Count;
        // Four entries come to 4 × 92 = 368 plus three gaps; Math.Max keeps the gap count from
        // becoming -1 when there are no entries.
        contentTransform.Sized(EntryWidth, (entries * EntryHeight) + (Math.Max(0, entries - 1) * Gap.Small));
        contentTransform.Scale = Vector2.Zero;
        return new Node().Sized(116, 156).Holding(
            menuButton.Fill(),
            contentTransform.At(Anchor.Top, Anchor.Bottom, 0, Gap.Small).Floating());
    }

    private void MarkAnimation()
    {
        // Without this stop, an animation begun 0.3 s after another would have its flag cleared at
        // 0.5 s by the first timer, though it runs until 0.8 s.
        animating?.Stop();
        isAnimation = true;
        animating = After(FoldSeconds, () => isAnimation = false);
    }
}

/// <summary>Warnings, and the two ways to put a player out.</summary>
public sealed class GodKickSubMenu : GodSubMenu
{
    public GodKickSubMenu(Action publicWarning, Action privateWarning, Action instantKick, Action endOfNightKick)
        : base("اخراج", Glyph.Gavel) => contentTransform.Holding(
            Entry("اخراج در لحظه", Glyph.Gavel, OnInstantKickPressed, instantKick, Tone.Danger),
            Entry("اخراج پایان شب", Glyph.Moon, OnEndOfNightKickPressed, endOfNightKick, Tone.Danger),
            Entry("اخطار عمومی", Glyph.Megaphone, OnPublicWarningPressed, publicWarning),
            Entry("اخطار خصوصی", Glyph.Warning, OnPrivateWarningPressed, privateWarning));

    public void OnInstantKickPressed() => CloseWithAnimation();

    public void OnEndOfNightKickPressed() => CloseWithAnimation();
}

/// <summary>
/// Offers the same two warnings as the kick menu, with the inherited handlers doing the folding.
/// </summary>
public sealed class GodWarningSubMenu : GodSubMenu
{
    public GodWarningSubMenu(Action publicWarning, Action privateWarning)
        : base("اخطار", Glyph.Warning) => contentTransform.Holding(
            Entry("اخطار عمومی", Glyph.Megaphone, OnPublicWarningPressed, publicWarning),
            Entry("اخطار خصوصی", Glyph.Warning, OnPrivateWarningPressed, privateWarning));
}
