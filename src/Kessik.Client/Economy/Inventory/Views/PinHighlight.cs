/*
 * Grades a pin's highlight in three steps, Off being the default.
 */
namespace Kessik.Client.Economy.Inventory.Views;

public enum PinHighlight
{
    Off,
    Near,
    Full,
}
