/*
 * Sorts group chat lines into kinds; SocketGroupMessageModel starts as Chat and turns to Sticker
 * by its text's prefix.
 */
namespace Kessik.Client.Social.Chat;

public enum messageType
{
    Chat = 0,
    System = 1,
    Sticker = 2,
    Donation = 3,
    LevelUp = 4,
}
