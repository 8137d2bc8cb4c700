/*
 * Stores the Persian templates and turns them into finished text through two formatters. Both
 * write the seat number in Persian digits and take it as players see it, so a caller that holds a
 * seat id converts it first, as Popup_Approval does with SeatNumber.Shown. The formatters put the
 * number in different slots, so a template with both slots fits only the one whose order it was
 * written for.
 */
using System.Globalization;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>The questions that the game master is asked, and the notices that players get of the answers.</summary>
public static class GameplayStaticTexts
{
    public const string kickInstantText = "آیا مطمئن به اخراج شدن در لحظه بازیکن شماره {0} در نقش {1} هستید؟";
    public const string kickEndOfNightText = "آیا مطمئن به اخراج شدن در ابتدای روز بعد بازیکن شماره {0} در نقش {1} هستید؟";
    public const string warningPrivateText = "آیا مطمئن به دادن اخطار خصوصی به بازیکن شماره {0} در نقش {1} هستید؟";
    public const string warningPublicText = "آیا مطمئن به دادن اخطار عمومی بازیکن شماره {0} در نقش {1} هستید؟";
    public const string silentPlayerText = "آیا مطمئن به گرفتن حق صحبت بازیکن شماره {0} در نقش {1} هستید؟";
    public const string votePermissionText = "آیا مطمئن به گرفتن حق رای بازیکن شماره {0} در نقش {1} هستید؟";
    public const string skipPlayerText = "آیا مطمئن به رد کردن نوبت بازیکن شماره {0} در نقش {1} هستید؟";
    /// <summary>
    /// Its slots run the other way round from the questions above: {0} takes the act and {1} the
    /// seat number, as ConstructRatePopupText supplies them.
    /// </summary>
    public const string godActScoreText = "به نظر شما {0} بازیکن {1} \n توسط گرداننده درست بود؟";
    public const string warningPublicNotice = "بازیکن شماره {0} توسط ناظر اخطار دریافت  کرد. \n مراقب خطای خود باشید.";
    /// <summary>
    /// Has no slots, since it addresses the warned player directly.
    /// </summary>
    public const string warningPrivateNotice = "شما توسط ناظر اخطار دریافت کردید. \n مراقب خطای خود باشید.";

    public const string votePermissionPublicNotice =
        "حق رای بازیکن شماره {0} برای امروز توسط ناظر گرفته شد. \n مراقب خطای خود باشید.";

    /// <summary>Fills in a seat's number, as players know it, and the name of its role.</summary>
    public static string ConstructActPopupText(string text, int playerId, string roleName = "") =>
        string.Format(CultureInfo.InvariantCulture, text, Persian.Digits(playerId), roleName);

    public static string ConstructRatePopupText(string text, int playerId, string godAct) =>
        string.Format(CultureInfo.InvariantCulture, text, godAct, Persian.Digits(playerId));
}
