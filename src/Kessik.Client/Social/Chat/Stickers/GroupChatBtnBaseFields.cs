/*
 * Carries no data; it fills the base-fields type parameter of the join button's component and
 * service.
 */
namespace Kessik.Client.Social.Chat;

public sealed class GroupChatBtnBaseFields;
