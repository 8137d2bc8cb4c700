using System.Text.RegularExpressions;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>The client sends numbers and addresses as they were typed; here each gets its one spelling, or is refused.</summary>
internal static partial class Addresses
{
    public static string Mobile(string typed) => TryMobile(typed) ?? throw ApiException.Invalid("That is not a mobile number.");

    public static string? TryMobile(string typed) =>
        MobilePattern().Match(typed.Replace(" ", "")) is { Success: true } match ? $"0{match.Groups[1]}" : null;

    public static string Email(string typed) => typed.Length <= 254 && EmailPattern().IsMatch(typed)
        ? typed.ToLowerInvariant()
        : throw ApiException.Invalid("That is not an e-mail address.");

    /// <summary>A device id opens its guest account, so one short enough to guess is refused.</summary>
    public static string Device(string id) =>
        id.Length is >= 16 and <= 128 ? id : throw ApiException.Invalid("That is not a device id.");

    [GeneratedRegex(@"^(?:0|98|\+98|\+980|0098|098|00980)?(9[0-9]{9})\z")]
    private static partial Regex MobilePattern();

    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{2,}\z")]
    private static partial Regex EmailPattern();
}
