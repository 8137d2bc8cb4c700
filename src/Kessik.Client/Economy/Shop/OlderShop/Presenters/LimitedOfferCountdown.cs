using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The time of a limited offer on a tile: before its start it counts down to the start and cannot be bought, during it it
/// counts down to the end and shows its stock, and after it stays ended. The tile's clock is the game's, in UTC.
/// </summary>
public sealed class LimitedOfferCountdown
{
    public const string BeforeStart = "شروع:", Running = "زمان باقیمانده:", Soon = "بزودی", Limited = "به تعداد محدود!",
        Left = " عدد باقی مانده";

    public static readonly string Zero = Text(TimeSpan.Zero);

    public Label limitedCountText { get; } = new Caption("", Tone.Primary);

    public Label countdownTimerText { get; } = new Subheading("", Tone.Plain);

    public Label countdownPrefixText { get; } = new Caption();

    public Label bannerTitleText { get; } = new Subheading("", Tone.Primary) { MaxLines = 1, MinFontSize = 24 };

    /// <summary>Laid over the price when the stock has run out.</summary>
    public Node soldOutImage { get; } = new Chip("تمام شد", Tone.Danger).Hidden();

    public DateTime startTime { get; private set; } = DateTime.MinValue;

    public DateTime endTime { get; private set; } = DateTime.MinValue;

    public TimeSpan currentCountDown { get; private set; }

    public int count { get; private set; }

    /// <summary>Days, hours, minutes and seconds, two digits at least each.</summary>
    public static string Text(TimeSpan span) => Persian.Digits($"{span.Days:00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}");

    /// <summary>Seconds since the Unix epoch; 0 is no time at all.</summary>
    public static DateTime FromUnixSeconds(long seconds) => seconds == 0 ? DateTime.MinValue : DateTime.UnixEpoch.AddSeconds(seconds);

    public void Start(ShopPackage package)
    {
        count = package.count;
        (startTime, endTime) = (FromUnixSeconds(package.offerStartTime), FromUnixSeconds(package.offerEndTime));
        bannerTitleText.Text = package.packageName;
    }

    /// <summary>One pass of the tile's routine, once a second.</summary>
    public void Tick(Tile tile)
    {
        if (currentCountDown <= TimeSpan.Zero)
        {
            countdownTimerText.Text = Zero;
            UpdateLimitedOfferState(tile);
            return;
        }

        currentCountDown -= TimeSpan.FromSeconds(1);
        countdownTimerText.Text = Text(currentCountDown);
    }

    public IEnumerable<Yield> Routine(Tile tile)
    {
        while (true)
        {
            Tick(tile);
            yield return Yield.Seconds(1);
        }
    }

    public void UpdateLimitedOfferState(Tile tile)
    {
        var now = Clock.UtcNow;
        if (startTime > now)
        {
            countdownPrefixText.Text = BeforeStart;
            Count(startTime - now);
            (tile.PriceText, limitedCountText.Text, tile.Pressable) = (Soon, Limited, false);
        }
        else if (endTime > now)
        {
            countdownPrefixText.Text = Running;
            Count(endTime - now);
            tile.Pressable = true;
            tile.ShowOwnership();
            if (count > 0)
            {
                (soldOutImage.Active, tile.PriceShown) = (false, true);
                limitedCountText.Text = Persian.Digits($"{count}") + Left;
            }
            else if (count == 0)
            {
                (soldOutImage.Active, tile.PriceShown) = (true, false);
                if (tile.SoldOutStopsPresses)
                    tile.Pressable = false;
            }
        }
        else
        {
            tile.Pressable = false;
            (currentCountDown, countdownTimerText.Text) = (TimeSpan.Zero, Zero);
        }
    }

    public Node Lines() => new Column(Gap.Tiny)
    {
        bannerTitleText,
        countdownPrefixText,
        countdownTimerText,
        limitedCountText,
    };

    // Offer times are whole seconds and the clock is not: a part of a second left counts as a second.
    private void Count(TimeSpan span)
    {
        var whole = TimeSpan.FromSeconds(Math.Ceiling(span.TotalSeconds));
        (currentCountDown, countdownTimerText.Text) = (whole, Text(whole));
    }

    /// <summary>What the countdown changes on its tile.</summary>
    public interface Tile
    {
        string PriceText { set; }

        bool Pressable { set; }

        bool PriceShown { set; }

        /// <summary>A sold-out sticker cannot be pressed; a sold-out avatar can.</summary>
        bool SoldOutStopsPresses { get; }

        void ShowOwnership();
    }
}
