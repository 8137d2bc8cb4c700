/*
 * Tells the settings popup's two checkmark options apart.
 */
namespace Kessik.Client.Social.Groups.Settings;

public enum OptionType { IsSearchable, HideMember }
