/*
 * Colour themes of starter packages; Popup_StarterPack picks Grey for those that cannot be bought.
 */
namespace Kessik.Client.Economy.Offers;

public enum StarterPackColorTheme
{
    Purple = 0,
    Green = 1,
    Golden = 2,
    Blue = 3,
    Grey = 4,
}
