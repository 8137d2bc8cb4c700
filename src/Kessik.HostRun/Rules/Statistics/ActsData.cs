/*
 * Names the achievement codes that PlayerMatchStats puts on a seat's list. The numbered constants
 * form families, which PlayerMatchStats hands over in rising order so that a count picks its code
 * by position; the others are added one at a time. The strings are what the backend knows, so a
 * constant can be renamed freely but its value cannot.
 */
namespace Kessik.HostRun.Rules.Statistics;

/// <summary>The achievement codes that the backend knows. A numbered code stands for exactly that many successes.</summary>
public static class ActsData
{
    /// <summary>
    /// Three heals earn dsh-c alone, not the two codes before it, and a sixth heal has no code to
    /// earn.
    /// </summary>
    public const string doctorHeal1 = "dsh-a";
    public const string doctorHeal2 = "dsh-b";
    public const string doctorHeal3 = "dsh-c";
    public const string doctorHeal4 = "dsh-d";
    public const string doctorHeal5 = "dsh-e";

    public const string rizovSilence1 = "mssap-a";
    public const string rizovSilence2 = "mssap-b";

    public const string professionalShot1 = "pss-a";
    public const string professionalShot2 = "pss-b";
    public const string professionalShot3 = "pss-c";
    public const string professionalShot4 = "pss-d";

    public const string detectiveInquiry1 = "dsi-a";
    public const string detectiveInquiry2 = "dsi-b";
    public const string detectiveInquiry3 = "dsi-c";

    public const string successfulShotRizov1 = "ssam-a";
    public const string successfulShotRizov2 = "ssam-b";
    public const string successfulShotRizov3 = "ssam-c";
    public const string successfulShotRizov4 = "ssam-d";
    public const string successfulShotRizov5 = "ssam-e";
    public const string successfulShotRizov6 = "ssam-f";
    public const string successfulShotRizov7 = "ssam-g";

    public const string successfulMagincking1 = "mms-a";
    public const string successfulMagincking2 = "mms-b";
    public const string successfulMagincking3 = "mms-c";
    public const string successfulMagincking4 = "mms-d";
    public const string successfulMagincking5 = "mms-e";

    /// <summary>
    /// The ending differs from the other families, a digit with no hyphen, so a code cannot be
    /// built from a prefix and a count.
    /// </summary>
    public const string successfulOceanAwakening1 = "ocsw1";
    public const string successfulOceanAwakening2 = "ocsw2";

    /// <summary>
    /// From here on an act is either earned or not, and no count is attached to the code.
    /// </summary>
    public const string successBeautifulMind = "sbfm";
    public const string winHandShakeCitizen = "whac";
    public const string winHandShakeRizov = "wham";
    public const string winCleanSheetCitizen = "wcsac";
    public const string winCleanSheetRizov = "wcsam";
    public const string directRizovExitMayor = "dmeam";
    public const string successfulCancelVotMayor = "scvam";
    public const string allInquirySuccessDetective = "aisad";
    public const string allShotSuccessProfessional = "assap";
    public const string givingRealGunToCitizen = "gucs";
    public const string successfulDiffusingBomb = "sbcn";
    public const string successfulBombing = "boir";
    public const string successfulGunShot = "cgccs";
    public const string guardianSacrifice = "gs";
}
