/*
 * Carries one player's data from the parsed answer to the player slots.
 */
namespace Kessik.Client.Social.Tv;

public class PlayerInfo
{
    public string Name { get; set; } = "";
    public int CupAmount { get; set; }
    public string AvatarId { get; set; } = "";
    /// <summary>
    /// Used to rank players while parsing; the copies in a match's Players list leave it at 0.
    /// </summary>
    public int Xp { get; set; }
    public int UserId { get; set; }
}
