namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupShopPanelFields
{
    /// <summary>The item widget that is copied for each package.</summary>
    public required Template<GroupShopItem> ItemComponent { get; init; }

    /// <summary>A cell holds a whole item: its picture, its level and its button.</summary>
    public Grid content { get; } = new(new(300, 390), Gap.Small, columns: 2);

    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node, Task<GroupShopItem?>>? Instantiate { get; set; }

    public Action? Shown { get; set; }

    public Action? Hidden { get; set; }
}
