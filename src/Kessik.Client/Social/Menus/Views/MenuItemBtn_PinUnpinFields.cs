namespace Kessik.Client.Social.Menus;

/// <summary>The pin item's action holds nothing of its own.</summary>
public class MenuItemBtn_PinUnpinFields;
