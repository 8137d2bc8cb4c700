/*
 * Asks before clearing; its identifier sends the OK button straight to RemoveHistory.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class Popup_ChatMenuRemoveHistory() : ChatMenuPopupAbstract(
    "پاک کردن سابقه", "همهٔ پیام‌های این گفت‌وگو پاک می‌شود. مطمئنی؟", Identifiers.Identidier_MenuItem.RemoveHistory);
