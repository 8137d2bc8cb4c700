/*
 * Holds the special challenge's shipped texts, its introduction limit and two counters behind
 * small interfaces, so that callers need not know where a value comes from. The text and limit
 * getters ask SpecialChallengeRemoteConfigCache at each call and fall back to a settable property
 * when it gives null; no answer is remembered here between calls. The counters keep no copy in
 * memory either: they read and write Device.Preferences under separate keys. TextKeys ties a text
 * getter to its entry in the server's configuration.
 */
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>The special challenge's words: each the server's override when it has one, else the shipped text.</summary>
public interface SpecialChallengeUITextProvider
{
    string GetIntroductionDescriptionFirstTimes();

    string GetIntroductionDescriptionLaterTimes();

    string GetIntroductionDescriptionEmpty();

    string GetIntroductionDescriptionOwned();

    string GetShortTitle();

    string GetToastInsufficientFunds();

    string GetToastYouWon();

    string GetToastYouWereOutbid();

    string GetToastBidProcessing();

    string GetToastSomeoneElseProcessing();

    string GetToastMutedByPsychiatrist();

    string GetToastAuctionClosed();

    string GetToastAlreadyBought();

    string GetToastFailed();
}

/// <summary>How many auctions a player sees with the longer introduction.</summary>
public interface SpecialChallengeIntroductionLimitPort
{
    int GetIntroductionOpenLimit();
}

/// <summary>The number of auctions this player has seen opened, kept across matches and restarts.</summary>
public interface SpecialChallengeAuctionDescriptionPort
{
    /// <summary>
    /// Adds one to what GetAuctionOpenCount gives, with no check for repeats, so it must be called
    /// once per auction and not once per redraw.
    /// </summary>
    void RecordAuctionOpened();

    int GetAuctionOpenCount();
}

/// <summary>How many times the player has opened the auction's bubble.</summary>
public interface SpecialChallengeOpenCountPort
{
    int GetOpenCount();

    void IncrementOpenCount();
}

/// <summary>The keys of the texts in the server's "texts" object.</summary>
public static class TextKeys
{
    /// <summary>
    /// These strings are a contract with the server: a key changed here alone no longer finds its
    /// override, and the shipped text shows instead without any error.
    /// </summary>
    public const string IntroductionDescriptionFirstTimes = "introduction_description_first_times";
    public const string IntroductionDescriptionLaterTimes = "introduction_description_later_times";
    public const string IntroductionDescriptionEmpty = "introduction_description_empty";
    public const string IntroductionDescriptionOwned = "introduction_description_owned";
    public const string ShortTitle = "short_title";
    public const string ToastInsufficientFunds = "toast_insufficient_funds";
    public const string ToastYouWon = "toast_you_won";
    public const string ToastYouWereOutbid = "toast_you_were_outbid";
    public const string ToastBidProcessing = "toast_bid_processing";
    public const string ToastSomeoneElseProcessing = "toast_someone_else_processing";
    public const string ToastMutedByPsychiatrist = "toast_muted_by_psychiatrist";
    public const string ToastAuctionClosed = "toast_auction_closed";
    public const string ToastAlreadyBought = "toast_already_bought";
    public const string ToastFailed = "toast_failed";
}

/// <summary>The shipped texts of the special challenge, which the server's common configuration may override one by one.</summary>
public sealed class SpecialChallengeUITextProviderConfig : ConfigurationAsset, SpecialChallengeUITextProvider
{
    /// <summary>
    /// The property holds the shipped text alone. Code that wants the words to show must call the
    /// matching getter, or it misses the server's override.
    /// </summary>
    public string introductionDescriptionFirstTimes { get; set; } =
        "با کلیک روی دکمه ی خرید، اولین بازیکنی که دکمه را بزند، نوبت آخر صحبت در روز را برنده می شود.";

    public string introductionDescriptionLaterTimes { get; set; } = "چالش آخر را بخرید تا نوبت صحبت اضافه بگیرید.";

    public string introductionDescriptionEmpty { get; set; } = "با کلیک بر دکمه خرید اولین درخواست دهنده چالش آخر شوید.";

    public string introductionDescriptionOwned { get; set; } = "با کلیک بر دکمه خرید چالش آخر را به خودتان منتقل کنید.";

    public string shortTitle { get; set; } = "چالش آخر";

    public string toastInsufficientFunds { get; set; } = "موجودی شما برای خرید چالش ویژه کافی نیست.";

    public string toastYouWon { get; set; } = "شما صاحب فعلی چالش ویژه شدید.";

    /// <summary>
    /// The words tell the player that the owner has changed and that their money is back in their
    /// account, so they fit an outbid whose refund has been made.
    /// </summary>
    public string toastYouWereOutbid { get; set; } = "صاحب چالش ویژه عوض شد. موجودی شما به حسابتان بازگشت.";

    public string toastBidProcessing { get; set; } = "درخواست خرید قبلی شما در حال پردازش است.";

    public string toastSomeoneElseProcessing { get; set; } = "خرید فرد دیگری در حال پردازش است.";

    public string toastMutedByPsychiatrist { get; set; } = "شما مجاز به صحبت در روز نیستید.";

    public string toastAuctionClosed { get; set; } = "زمان خرید چالش ویژه به پایان رسیده است.";

    public string toastAlreadyBought { get; set; } = "شما هم اکنون صاحب چالش ویژه هستید.";

    public string toastFailed { get; set; } = "درخواست خرید با خطا مواجه شد.";

    public string GetIntroductionDescriptionFirstTimes() => Text(TextKeys.IntroductionDescriptionFirstTimes, introductionDescriptionFirstTimes);

    public string GetIntroductionDescriptionLaterTimes() => Text(TextKeys.IntroductionDescriptionLaterTimes, introductionDescriptionLaterTimes);

    public string GetIntroductionDescriptionEmpty() => Text(TextKeys.IntroductionDescriptionEmpty, introductionDescriptionEmpty);

    public string GetIntroductionDescriptionOwned() => Text(TextKeys.IntroductionDescriptionOwned, introductionDescriptionOwned);

    public string GetShortTitle() => Text(TextKeys.ShortTitle, shortTitle);

    public string GetToastInsufficientFunds() => Text(TextKeys.ToastInsufficientFunds, toastInsufficientFunds);

    public string GetToastYouWon() => Text(TextKeys.ToastYouWon, toastYouWon);

    public string GetToastYouWereOutbid() => Text(TextKeys.ToastYouWereOutbid, toastYouWereOutbid);

    public string GetToastBidProcessing() => Text(TextKeys.ToastBidProcessing, toastBidProcessing);

    public string GetToastSomeoneElseProcessing() => Text(TextKeys.ToastSomeoneElseProcessing, toastSomeoneElseProcessing);

    public string GetToastMutedByPsychiatrist() => Text(TextKeys.ToastMutedByPsychiatrist, toastMutedByPsychiatrist);

    public string GetToastAuctionClosed() => Text(TextKeys.ToastAuctionClosed, toastAuctionClosed);

    public string GetToastAlreadyBought() => Text(TextKeys.ToastAlreadyBought, toastAlreadyBought);

    public string GetToastFailed() => Text(TextKeys.ToastFailed, toastFailed);

    /// <summary>
    /// Null is the one answer that brings the shipped text back; whatever other string the cache
    /// gives is shown as it is. The choice is made per key, so one overridden toast leaves the
    /// other texts as shipped.
    /// </summary>
    private static string Text(string key, string shipped) => SpecialChallengeRemoteConfigCache.GetText(key) ?? shipped;
}

/// <summary>
/// Gives the server's introduction limit when there is one, and the shipped number otherwise.
/// </summary>
public sealed class SpecialChallengeIntroductionLimitConfig : ConfigurationAsset, SpecialChallengeIntroductionLimitPort
{
    public int introductionOpenLimit { get; set; } = 3;

    /// <summary>
    /// The fallback is taken on null and not on zero: a server limit of 0 is returned as 0, while
    /// no server limit gives 3 unless the property was set otherwise.
    /// </summary>
    public int GetIntroductionOpenLimit() => SpecialChallengeRemoteConfigCache.GetIntroductionLimit() ?? introductionOpenLimit;
}

/// <summary>Counts the auctions seen in the preference store, saved at once.</summary>
public sealed class SpecialChallengeAuctionDescriptionConfig : ConfigurationAsset, SpecialChallengeAuctionDescriptionPort
{
    /// <summary>
    /// The stored count is found by this string alone, so renaming it starts players again from 0.
    /// </summary>
    public const string PrefsKey = "NewGameplay.SpecialChallenge.AuctionOpenCount";

    public void RecordAuctionOpened()
    {
        // The new count is built from the stored one, so the first call on a fresh device writes 0
        // + 1 = 1 and the next writes 2.
        Device.Preferences.SetInt(PrefsKey, GetAuctionOpenCount() + 1);
        // Saving here rather than later keeps the count if the app is closed during the match.
        Device.Preferences.Save();
    }

    /// <summary>
    /// A player with nothing stored yet counts as having seen 0 auctions.
    /// </summary>
    public int GetAuctionOpenCount() => Device.Preferences.GetInt(PrefsKey, 0);
}

/// <summary>Counts the bubble's openings in the preference store. Nothing in the match uses it.</summary>
public sealed class SpecialChallengeOpenCountPrefs : SpecialChallengeOpenCountPort
{
    /// <summary>
    /// Differs from the auction counter's key, so that opening the bubble does not use up the
    /// longer introduction.
    /// </summary>
    public const string PrefsKey = "NewGameplay.SpecialChallenge.PopupOpenCount";

    public int GetOpenCount() => Device.Preferences.GetInt(PrefsKey, 0);

    public void IncrementOpenCount()
    {
        // Reads, adds one and writes back, as the auction counter does, and is saved by the next
        // call.
        Device.Preferences.SetInt(PrefsKey, GetOpenCount() + 1);
        Device.Preferences.Save();
    }
}
