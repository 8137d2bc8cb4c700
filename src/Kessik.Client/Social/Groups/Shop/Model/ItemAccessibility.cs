/*
 * Limits which items are deselected when another is chosen.
 */
namespace Kessik.Client.Social.Groups.Shop;

public enum ItemAccessibility
{
    CanSelect = 0,
    CanNotSelect = 1,
}
