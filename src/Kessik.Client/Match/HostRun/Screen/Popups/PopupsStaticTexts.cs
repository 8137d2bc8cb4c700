/*
 * Holds Persian sentences for the match popups as constants; those with {0} are templates that a
 * caller has to fill with string.Format, and the rest can be shown as they stand.
 */
namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The fixed words of the match popups.</summary>
public static class PopupsStaticTexts
{
    public const string LastMoveCardChoosePrompt = "یک کارت حرکت آخر انتخاب کن";
    public const string LastMoveCardChoosingInProgress = "بازیکن شماره {0} درحال انتخاب کارت حرکت آخر است";
    public const string LastMoveCardWasChosen = "بازیکن شماره {0} کارت حرکت آخر را انتخاب کرد";

    public const string NightLog_PlayerWasExecuted = "شماره {0} کشته شدند و جمع ما رو ترک میکنند";
    public const string NightLog_NobodyWasExecuted = "کسی کشته نشد!";
    public const string NightLog_PlayerWasExecutedBecauseOfBeingOffline = "شماره {0} به‌دلیل تاخیر در بازگشت به بازی کشته شدند";
    public const string NightLog_Bomb = "بمب گذار به شماره {0} بمب وصل کرد!";

    /// <summary>Shown wherever the Roriva's letter would be, on a day when there is none.</summary>
    public const string RorivaWroteNoLetter = "روریوا نامه ای ننوشت";

    public const string LastInquiryText = "نتیجه استعلام روز {0}";

    public const string GuessTheRoleOfPlayerPrompt = "نقش بازیکن {0} رو حدس بزن";
    public const string RoleReportQuestion = "بازیکن چه نقشی را اطلاق کرد؟";
    public const string InquiryWasPositive = "جواب استعلام مثبت است";
    public const string InquiryWasNegative = "جواب استعلام منفی است";

    /// <summary>
    /// {0} stands before the word for persons, so it takes a count and not a seat number: with 3
    /// the line says that the votes of 3 persons are equal. The \n puts the drawing of lots on a
    /// second line.
    /// </summary>
    public const string RandomExitWillHappen = "تعداد رای‌های {0} نفر برابره\nکار به قرعه مرگ کشید...";
}
