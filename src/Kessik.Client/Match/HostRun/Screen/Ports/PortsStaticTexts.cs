/*
 * Gives the table's ports their Persian lines, role names and digits. The fields are static
 * readonly rather than constants because most role names come from a call to MatchCards.NameOf,
 * which runs once, when the class is initialised. A name is therefore fixed from then on, and a
 * lookup that threw would make the whole class unusable, plain sentences included.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>The ports' own words. The role names are those on the role cards, so that a seat and its card agree.</summary>
public static class PortsStaticTexts
{
    /// <summary>
    /// WaitForMayorAction shows this line, or the one below it, to the mayor alone, choosing by
    /// whether the mayor may act; the other players get WaitingForMayorsDecision.
    /// </summary>
    public static readonly string YouCanUseYourAbility = "از قدرتت میتونی استفاده کنی";
    public static readonly string YouCannotUseYourAbility = "الان نمیتونی از قدرتت استفاده کنی";
    public static readonly string WaitingForMayorsDecision = "در انتظار دستور شهردار...";
    public static readonly string ChoosingLastMoveCard = "انتخاب کارت حرکت آخر";
    public static readonly string NoPasswordWasChosen = "رمزی انتخاب نشد...";
    /// <summary>
    /// A template: {0} must be filled with the player's number by string.Format before it is shown.
    /// </summary>
    public static readonly string NextInLine = "شماره {0} نفر بعدیه.";
    public static readonly string YouAreNext = "نفر بعدی تویی؛ آماده باش.";
    public static readonly string TurnsAreOver = "صحبت‌ها تموم شد.";
    public static readonly string CountingVotes = "داریم رأی‌ها رو می‌شمریم...";
    public static readonly string ChoiceTimeRanOut = "وقت انتخابت تموم شده بود و بازی بدون اون جلو رفت.";
    public static readonly string ChoiceLapsedWhileAway = "وقتی نبودی، شب بدون انتخاب تو گذشت.";
    public static readonly string InquiryResultsIn = "نتیجهٔ استعلام اومد.";
    public static readonly string TalksGoOn = "صحبت‌های روز ادامه داره...";
    public static readonly string DefencesGoOn = "دفاع‌ها ادامه داره...";

    public static readonly string Role_Mayor = MatchCards.NameOf(RoleList.Mayor);
    /// <summary>
    /// Written out here and not looked up like its neighbours, so a change to a card's name does
    /// not reach it.
    /// </summary>
    public static readonly string Role_NormalRizov = "ریزوف ساده";
    public static readonly string Role_DieHard = MatchCards.NameOf(RoleList.DieHard);
    public static readonly string Role_AlCapone = MatchCards.NameOf(RoleList.AlCapone);
    public static readonly string Role_Bomber = MatchCards.NameOf(RoleList.Bomber);
    /// <summary>
    /// Looked up under NormalCitizen1, so the label for a plain citizen follows the name of that
    /// one card.
    /// </summary>
    public static readonly string Role_NormalCitizen = MatchCards.NameOf(RoleList.NormalCitizen1);
    public static readonly string Role_Doctor = MatchCards.NameOf(RoleList.Doctor);
    public static readonly string Role_Ocean = MatchCards.NameOf(RoleList.Ocean);
    public static readonly string Role_Gunner = MatchCards.NameOf(RoleList.Gunner);
    public static readonly string Role_Magician = MatchCards.NameOf(RoleList.Magician);
    public static readonly string Role_Detective = MatchCards.NameOf(RoleList.Detective);
    public static readonly string Role_Professional = MatchCards.NameOf(RoleList.Professional);
    public static readonly string Role_Psychiatrist = MatchCards.NameOf(RoleList.Psychiatrist);
    public static readonly string Role_Roriva = MatchCards.NameOf(RoleList.Roriva);
    public static readonly string Role_Guardian = MatchCards.NameOf(RoleList.Guardian);
    public static readonly string Role_God = MatchCards.NameOf(RoleList.God);

    /// <summary>
    /// Persian digits as strings of one character, each field's last figure being its value. They
    /// are neither the Latin digits nor the Arabic ones, whose 4, 5 and 6 are drawn differently.
    /// </summary>
    public static readonly string Frsi0 = "۰";
    public static readonly string Frsi1 = "۱";
    public static readonly string Frsi2 = "۲";
    public static readonly string Frsi3 = "۳";
    public static readonly string Frsi4 = "۴";
    public static readonly string Frsi5 = "۵";
    public static readonly string Frsi6 = "۶";
    public static readonly string Frsi7 = "۷";
    public static readonly string Frsi8 = "۸";
    public static readonly string Frsi9 = "۹";
}
