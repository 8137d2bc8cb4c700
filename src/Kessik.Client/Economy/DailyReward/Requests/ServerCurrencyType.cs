/*
 * Fixes the number behind each currency kind, from 0 to 6.
 */
namespace Kessik.Client.Economy.DailyReward;

public enum ServerCurrencyType
{
    Countable = 0,
    Avatar = 1,
    Sticker = 2,
    Coupon = 3,
    Frame = 4,
    Background = 5,
    NamePlate = 6,
}
