/*
 * Names the ways in which a clan message is shown.
 */
namespace Kessik.Client.Social.Clans;

public enum MessagePresentationType
{
    MessagePopup = 0,
    Toast = 1,
    NotEnoughCreditPopup = 2,
}
