/*
 * Holds the Persian wording of the game master's dialogs, toasts and notices, and the enum that
 * names its entries. The two are tied by name: the table's keys are the nameof of the enum
 * members, so a lookup needs the member's name as a string, while its number plays no part in the
 * table. Some texts carry numbered placeholders, whose meaning and count differ from entry to
 * entry, so whoever formats a text must pass the arguments that this entry expects.
 */
using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>The game master's dialogs and messages, each the entry of its name in <see cref="GameMasterTexts.Table"/>.</summary>
public enum GameMasterDialogTextKey
{
    Confirm = 0,
    Cancel = 1,
    SkipTurnTitle = 2,
    SkipTurnMessage = 3,
    WarningTitle = 4,
    /// <summary>
    /// A question put to the game master before the warning, filled with seat and role; the
    /// AsPlayer entries are what players read, and they carry no role.
    /// </summary>
    PrivateWarningMessage = 5,
    PublicWarningMessage = 6,
    PrivateWarningMessageAsPlayer = 7,
    PublicWarningMessageAsPlayer = 8,
    RevokeVoteTitle = 9,
    RevokeVoteMessage = 10,
    KickTitle = 11,
    InstantKickMessage = 12,
    NextMorningKickMessage = 13,
    HoldSpeechReservationToast = 14,
    /// <summary>
    /// Here {0} is the number of times allowed in a match, not a seat: with 2 it says that a player
    /// can be kicked only 2 times. The two other UsedUp texts work the same way.
    /// </summary>
    UsedUpEliminationAbilityMessage = 15,
    ActionRejectedMessage = 16,
    PrivateRevokedVotePermissionMessage = 17,
    PrivateSkippedTurnMessage = 18,
    /// <summary>
    /// Takes the seat number alone, whereas its private counterpart addresses the player directly
    /// and takes no argument.
    /// </summary>
    PublicRevokedVotePermissionMessage = 19,
    UsedUpChallengeAbilityMessage = 20,
    UsedUpRevokeVotePermissionAbilityMessage = 21,
    Okay = 22,
    EliminatedTitle = 23,
    EliminatedMessage = 24,
    SurveyTitle = 25,
    InstantEliminationSurveyMessage = 26,
}

/// <summary>The words of the game master's table: {0} is a seat's number and {1} its role in the confirmations.</summary>
public static class GameMasterTexts
{
    /// <summary>
    /// Built once, when the class is first used. The compiler doesn't check it against the enum: a
    /// new member needs its own entry here, and a key written twice silently keeps the later text.
    /// </summary>
    public static StringTable Table { get; } = new("GameMasterMessages", new Dictionary<string, string>
    {
        [nameof(GameMasterDialogTextKey.Confirm)] = "تأیید",
        [nameof(GameMasterDialogTextKey.Cancel)] = "انصراف",
        [nameof(GameMasterDialogTextKey.SkipTurnTitle)] = "رد کردن نوبت",
        [nameof(GameMasterDialogTextKey.SkipTurnMessage)] = "نوبت صحبت بازیکن {0} ({1}) تمام شود؟",
        [nameof(GameMasterDialogTextKey.WarningTitle)] = "اخطار",
        [nameof(GameMasterDialogTextKey.PrivateWarningMessage)] = "به بازیکن {0} ({1}) در خلوت اخطار می‌دهید؟ فقط خودش باخبر می‌شود.",
        [nameof(GameMasterDialogTextKey.PublicWarningMessage)] = "به بازیکن {0} ({1}) جلوی همه اخطار می‌دهید؟",
        [nameof(GameMasterDialogTextKey.PrivateWarningMessageAsPlayer)] = "ناظر به شما اخطار داد. قانون‌های میز را رعایت کنید.",
        [nameof(GameMasterDialogTextKey.PublicWarningMessageAsPlayer)] = "ناظر به بازیکن {0} اخطار داد.",
        [nameof(GameMasterDialogTextKey.RevokeVoteTitle)] = "گرفتن رأی",
        [nameof(GameMasterDialogTextKey.RevokeVoteMessage)] = "حق رأی بازیکن {0} ({1}) در این روز گرفته شود؟",
        [nameof(GameMasterDialogTextKey.KickTitle)] = "اخراج بازیکن",
        [nameof(GameMasterDialogTextKey.InstantKickMessage)] = "بازیکن {0} ({1}) همین حالا از بازی بیرون برود؟",
        [nameof(GameMasterDialogTextKey.NextMorningKickMessage)] = "بازیکن {0} ({1}) صبح فردا از بازی بیرون برود؟",
        [nameof(GameMasterDialogTextKey.HoldSpeechReservationToast)] = "برای رزرو صحبت، دکمه را نگه دارید",
        [nameof(GameMasterDialogTextKey.UsedUpEliminationAbilityMessage)] = "در هر بازی فقط {0} بار می‌توانید بازیکنی را اخراج کنید.",
        [nameof(GameMasterDialogTextKey.ActionRejectedMessage)] = "این کار الان ممکن نیست.",
        [nameof(GameMasterDialogTextKey.PrivateRevokedVotePermissionMessage)] = "ناظر حق رأی امروزتان را گرفت.",
        [nameof(GameMasterDialogTextKey.PrivateSkippedTurnMessage)] = "ناظر نوبت صحبت شما را تمام کرد.",
        [nameof(GameMasterDialogTextKey.PublicRevokedVotePermissionMessage)] = "ناظر حق رأی بازیکن {0} را گرفت.",
        [nameof(GameMasterDialogTextKey.UsedUpChallengeAbilityMessage)] = "در هر بازی فقط {0} بار می‌توانید صحبت رزرو کنید.",
        [nameof(GameMasterDialogTextKey.UsedUpRevokeVotePermissionAbilityMessage)] = "در هر بازی فقط {0} بار می‌توانید حق رأی بگیرید.",
        [nameof(GameMasterDialogTextKey.Okay)] = "باشه",
        [nameof(GameMasterDialogTextKey.EliminatedTitle)] = "اخراج از بازی",
        [nameof(GameMasterDialogTextKey.EliminatedMessage)] = "ناظر شما را از بازی بیرون کرد.",
        [nameof(GameMasterDialogTextKey.SurveyTitle)] = "نظرسنجی",
        [nameof(GameMasterDialogTextKey.InstantEliminationSurveyMessage)] = "ناظر بازیکن {0} را اخراج کرد. این اخراج را منصفانه می‌دانید و تأییدش می‌کنید؟",
    });
}
