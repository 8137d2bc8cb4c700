/*
 * Holds the Persian wording for open slots, one constant for each place from first to tenth, which
 * DescriptionCast looks up by placements 1 to 10, and one shared wording for the rest.
 */
namespace Kessik.Client.Social.Referral;

/// <summary>The words of an open invitation slot.</summary>
public static class RewardTexts
{
    public const string first = "جایزه اولین دعوت";
    public const string second = "جایزه دومین دعوت";
    public const string third = "جایزه سومین دعوت";
    public const string fourth = "جایزه چهارمین دعوت";
    public const string fifth = "جایزه پنجمین دعوت";
    public const string sixth = "جایزه ششمین دعوت";
    public const string seventh = "جایزه هفتمین دعوت";
    public const string eighth = "جایزه هشتمین دعوت";
    /// <summary>
    /// The text for placement 9.
    /// </summary>
    public const string nifth = "جایزه نهمین دعوت";
    public const string tenth = "جایزه دهمین دعوت";

    /// <summary>Past the tenth slot.</summary>
    public const string later = "جایزه دعوت بعدی";
}
