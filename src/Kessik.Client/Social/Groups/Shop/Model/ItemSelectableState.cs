/*
 * Records whether the group's level reaches the item's unlock level.
 */
namespace Kessik.Client.Social.Groups.Shop;

public enum ItemSelectableState
{
    Locked = 0,
    Unlocked = 1,
}
