/*
 * Carries one supporter's texts and ids in open, changeable fields, unchecked; the network and
 * avatar ids are strings, only the user id is a number.
 */
namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class SupporterData(
    string name, int userId, string motto, string time, string telegramId, string instagramId, string rubikaId, string avatarId)
{
    public string name = name;
    public int userId = userId;
    public string motto = motto;
    public string time = time;
    public string telegramId = telegramId;
    public string instagramId = instagramId;
    public string rubikaId = rubikaId;
    public string avatarId = avatarId;
}
