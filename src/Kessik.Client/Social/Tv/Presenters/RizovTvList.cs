using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>What the tab and its pager share: how one match becomes an item at the end of the list.</summary>
public static class RizovTvList
{
    /// <summary>Makes an item for a match at the end of the list, and fills it.</summary>
    public static async Task AddItem(
        Func<Template, Node, Task<SetupRizovTvItemComponent?>> create, Template template, Node parent, RizovTvItemDto match,
        bool isGroup)
    {
        var item = await create(template, parent) ?? throw new InvalidOperationException("The item template makes no match TV item.");
        if (isGroup)
            item.identifier = Identifiers.SetupRizovTvItem.Group;
        item.Execute(match.ForItem(withGroupAvatar: isGroup));
    }
}
