/*
 * Names three kinds of social chat line, with their numbers fixed from 0 to 2.
 */
namespace Kessik.Client.Social.Chat;

public enum socialChatMessageType
{
    Message = 0,
    Stiker = 1,
    Info = 2,
}
