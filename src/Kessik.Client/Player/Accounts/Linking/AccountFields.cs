/*
 * Builds the input fields for address, number and code through one helper, which sets the kind of
 * input and the length limit, and runs the countdown between two sendings of a code.
 */
using Kessik.Engine.Localization;
using Kessik.Engine.Text;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>The fields and the countdown that the screens with one-time codes share.</summary>
internal static class AccountFields
{
    public static TextField Email(string placeholder = "نشانی ایمیل") => Field(placeholder, Glyph.Mail, InputContent.Email, 254);

    public static TextField Mobile() => Field("شمارهٔ موبایل", Glyph.Phone, InputContent.Digits, 15);

    public static TextField Code(string placeholder = "کد دریافتی") => Field(placeholder, Glyph.Key, InputContent.Digits, 12);

    public static string ResendWait(int seconds) => Persian.Digits(seconds) + " ثانیه تا ارسال دوباره کد.";

    /// <summary>Shows each whole second down to 0 for a second.</summary>
    public static IEnumerable<Yield> CountDown(float seconds, Action<int> show, Action done)
    {
        // The cast drops the fraction, and 0 is shown too: 60 gives 61 values and calls done after
        // about 61 seconds, while 2.9 starts at 2. At -1 or below, done runs at once.
        for (var left = (int)seconds; left >= 0; left--)
        {
            show(left);
            yield return Yield.Seconds(1);
        }

        done();
    }

    private static TextField Field(string placeholder, Glyph glyph, InputContent content, int limit) =>
        new(placeholder, glyph) { Input = { Content = content, CharacterLimit = limit } };
}
