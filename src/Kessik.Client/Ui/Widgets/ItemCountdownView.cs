using Features.Inventory.App.Domain.Model;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>The time left of a loan, on the item that is lent: a banner with an icon and the remaining time.</summary>
/// <param name="itemRoot">Hidden when the loan ends, so that the item leaves its page.</param>
public sealed class ItemCountdownView(Node? itemRoot = null) : Component
{
    private readonly Caption label = new Caption(tone: Tone.Plain).Lines(1);
    private readonly Pane defaultBanner = new(Coat.Ink, 0.85f, Corner.Round) { GoldEdge = 2 };
    private readonly Image bannerImage = new(mode: ImageMode.Simple);
    private readonly Image iconImage = new(mode: ImageMode.Fit);
    private readonly Icon defaultIcon = new(Glyph.Hourglass, Extent.Tiny, Tone.Primary);
    private readonly Row visibilityRoot = new(Gap.Tiny);
    private readonly CountdownTimer countdownTimer = new();

    /// <summary>A loan is being counted down.</summary>
    public bool isActive { get; private set; }

    public Node? ItemRoot { get; set; } = itemRoot;

    public bool IsShown => visibilityRoot.Active;

    /// <summary>What the label shows now; empty while nothing is counted.</summary>
    public string Text => label.Text;

    public static string Format(TimeSpan left) => Persian.Digits(left.Days > 0
        ? $"{left.Days}:{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}"
        : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");

    /// <summary>Counts down to the end of a loan, in the pictures of <paramref name="timer"/>; hides for any other expiry.</summary>
    public void Begin(ItemExpiry? expiry, TimerVisual? timer = null)
    {
        StopCountdown();
        if (expiry is not LoanItemExpiry loan)
        {
            isActive = false;
            SetVisible(false);
            return;
        }

        isActive = true;
        ApplyTimerVisual(timer);
        SetVisible(true);
        countdownTimer.Start(loan.EndTime, left => label.IfAlive()?.Text = Format(left), Expire);
    }

    public void StopCountdown() => countdownTimer.Stop();

    public void SetVisible(bool isVisible) => visibilityRoot.Active = isVisible;

    protected override Node Layout() => visibilityRoot.Tall(Extent.Small).Padded(Gap.Small, 0).Hidden().Holding(
        defaultBanner.Fill().Floating(),
        bannerImage.Fill().Floating().Hidden(),
        defaultIcon,
        iconImage.Sized(Extent.Tiny).Hidden(),
        label);

    protected override void OnDestroy() => StopCountdown();

    private void ApplyTimerVisual(TimerVisual? timer)
    {
        if (timer?.Banner is { } banner)
            Show(bannerImage, defaultBanner, banner);
        if (timer?.Icon is { } icon)
            Show(iconImage, defaultIcon, icon);

        static void Show(Image image, Node fallback, Sprite sprite)
        {
            (image.Sprite, image.Active, fallback.Active) = (sprite, true, false);
        }
    }

    private void Expire()
    {
        isActive = false;
        SetVisible(false);
        ItemRoot?.IfAlive()?.Active = false;
    }
}

/// <summary>The two pictures of a loan's countdown, shared by every lent item of a page; either may be missing.</summary>
public sealed record TimerVisual(Sprite? Banner, Sprite? Icon);
