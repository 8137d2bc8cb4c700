/*
 * Asks before unfriending; its identifier makes the OK button unfriend, then clear history.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class Popup_ChatMenuRemoveFriend() : ChatMenuPopupAbstract(
    "حذف دوست", "این دوست از فهرستت حذف می‌شود و گفت‌وگویتان هم پاک می‌شود. مطمئنی؟",
    Identifiers.Identidier_MenuItem.RemoveFriend);
