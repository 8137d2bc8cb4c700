/*
 * Names the selections that OptionSelection.Execute casts its number to.
 */
namespace Kessik.Client.Social.Groups.Settings;

public enum SelectionIdentifier { Increase, Decrease }
