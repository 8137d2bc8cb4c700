/*
 * Checks the text and link helpers that banners use: how long ago a banner was submitted, how a
 * long text is cut, and which social links may be opened. Each test is a table of inputs passed
 * straight to a static helper, so no client or game is started.
 */
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerTextTests
{
    /// <summary>
    /// Passed in as the present moment, so results do not depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// At most two units are shown: 25 hours 10 minutes gives one day and one hour, and the minutes
    /// are dropped. A month counts as 30 days, so 45 days is one month and 15 days, and a zero
    /// second unit is left out. A time in the future (-600 seconds) reads like one under a minute
    /// old.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 59, "لحظاتی پیش")]
    [InlineData(0, 0, -600, "لحظاتی پیش")]
    [InlineData(0, 12, 0, "12 دقیقه پیش")]
    [InlineData(1, 0, 0, "1 ساعت پیش")]
    [InlineData(5, 7, 0, "5 ساعت و 7 دقیقه پیش")]
    [InlineData(25, 10, 0, "1 روز و 1 ساعت پیش")]
    [InlineData(24 * 45, 0, 0, "1 ماه و 15 روز پیش")]
    [InlineData(24 * 60, 0, 0, "2 ماه پیش")]
    public void A_submit_time_reads_as_how_long_ago(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, RelativeTimeHelper.ToRelativeTime(Now - new TimeSpan(hours, minutes, seconds), Now));

    /// <summary>
    /// The limit counts the kept characters without the dots, so a limit of 4 can give 7
    /// characters. Null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("نیما : ", 50, "نیما : ")]
    [InlineData("", 50, "")]
    [InlineData(null, 50, "")]
    [InlineData("abcdef", 4, "abcd...")]
    public void A_long_text_is_cut_with_an_ellipsis(string? text, int most, string shown) =>
        Assert.Equal(shown, RelativeTimeHelper.TrimWithEllipsis(text, most));

    /// <summary>
    /// Each refused row breaks one rule: scheme, host of the given network, user part, port, query,
    /// or exactly one path segment. A trailing slash is accepted.
    /// </summary>
    [Theory]
    [InlineData(SocialMediaType.Instagram, "https://instagram.com/sara.k", true)]
    [InlineData(SocialMediaType.Instagram, "https://www.instagram.com/sara_k/", true)]
    [InlineData(SocialMediaType.Telegram, "https://t.me/sara", true)]
    [InlineData(SocialMediaType.Rubika, "https://rubika.ir/sara", true)]
    [InlineData(SocialMediaType.Instagram, "http://instagram.com/sara", false)]
    [InlineData(SocialMediaType.Telegram, "https://instagram.com/sara", false)]
    [InlineData(SocialMediaType.Telegram, "https://t.me.example.com/sara", false)]
    [InlineData(SocialMediaType.Telegram, "https://evil@t.me/sara", false)]
    [InlineData(SocialMediaType.Telegram, "https://t.me:8443/sara", false)]
    [InlineData(SocialMediaType.Telegram, "https://t.me/sara?start=1", false)]
    [InlineData(SocialMediaType.Telegram, "https://t.me/sara/extra", false)]
    [InlineData(SocialMediaType.Telegram, "https://t.me/", false)]
    [InlineData(SocialMediaType.Rubika, "file:///etc/passwd", false)]
    [InlineData(SocialMediaType.Rubika, "", false)]
    public void Only_a_networks_own_https_address_of_one_handle_is_opened(SocialMediaType type, string link, bool safe) =>
        Assert.Equal(safe, SocialMediaLinks.IsSafe(type, link));
}
