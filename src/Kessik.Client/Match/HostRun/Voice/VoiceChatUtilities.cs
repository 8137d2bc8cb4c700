/*
 * Draws random names from lower-case letters and digits: six characters for a room, two or three
 * for a user, as Chance.Range leaves out its upper bound.
 */
namespace Kessik.Client.Match.HostRun.Voice;

public static class VoiceChatUtilities
{
    private const string Characters = "abcdefghijklmnopqrstuvwxyz0123456789";

    public static string GenerateRandomRoomIDForVoiceChat() => Draw(6);

    public static string GenerateRandomUsernameForVoiceChat() => Draw(Chance.Range(2, 4));

    private static string Draw(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => Characters[Chance.Range(0, Characters.Length)]));
}
