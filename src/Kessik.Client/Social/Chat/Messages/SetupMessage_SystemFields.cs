/*
 * Serves as the fields type of SetupMessage_SystemService, with no state.
 */
namespace Kessik.Client.Social.Chat;

public sealed class SetupMessage_SystemFields;
