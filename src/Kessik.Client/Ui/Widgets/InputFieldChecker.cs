using System.Globalization;
using System.Text.RegularExpressions;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Checks of what a player has typed.</summary>
public static partial class InputFieldChecker
{
    private const int PlayerCodePrefix = 4;

    /// <summary>A mobile number, with or without the country's prefix. Blanks do not count.</summary>
    public static bool IsPhoneNumberValid(string number, bool isOTP = false) => MobileNumber().IsMatch(number.Replace(" ", ""));

    public static bool IsQuorvelIdValid(string? id) =>
        id is { Length: > PlayerCodePrefix } && id[PlayerCodePrefix..].All(char.IsAsciiLetterOrDigit);

    public static bool IsGroupIdValid(string? id) => id is ['G', '-', .. { Length: 7 } number] && number.All(char.IsAsciiDigit);

    public static bool IsInputFieldMatchedWithRegex(string inputText, string pattern)
    {
        var matches = Regex.IsMatch(inputText, pattern);
        Log.Info(matches ? "Valid" : "Invalid");
        return matches;
    }

    /// <returns>1 for a text that is too long, -1 for one that is too short, and else 0.</returns>
    public static int IsInputFieldLengthValid(string inputText, int maxLength, int minLength) =>
        inputText.Length > maxLength ? 1 : inputText.Length < minLength ? -1 : 0;

    public static bool IsInputFieldOnlyNumber(string inputText) => int.TryParse(inputText, CultureInfo.InvariantCulture, out _);

    public static bool IsValidEmail(string email) => Email().IsMatch(email);

    public static bool IsValidOtp(string? otpCode) => !string.IsNullOrEmpty(otpCode) && OneTimeCode().IsMatch(otpCode);

    [GeneratedRegex(@"^(?:0|98|\+98|\+980|0098|098|00980)?(9\d{9})$")]
    private static partial Regex MobileNumber();

    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{2,}$")]
    private static partial Regex Email();

    [GeneratedRegex(@"^\d{3,9}$")]
    private static partial Regex OneTimeCode();
}
