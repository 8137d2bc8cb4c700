/*
 * Holds the Persian messages for a player name with a wrong length or forbidden characters.
 */
namespace Kessik.Client.Social.Profiles;

public static class ProfileStaticTexts
{
    public const string ProfileNameLengthIsntCorrect = "طول نام کاربری باید بین 2 تا 12 حرف باشد.";
    public const string ProfileNamePatternIsntCorrect =
        "کاراکتر های مجاز شامل حروف فارسی و انگلیسی، اعداد، فاصله و آندرلاین می باشند";
}
