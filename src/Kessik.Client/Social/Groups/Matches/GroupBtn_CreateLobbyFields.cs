/*
 * Carries no data and serves as the type argument GroupBtn_CreateLobbyService gives its base.
 */
namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_CreateLobbyFields;
