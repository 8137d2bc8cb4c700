using Kessik.Client.Social.Groups.Search;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// Searches by name from the fields holder, and builds its rows through the service's widget functions, or else the holder's;
/// without either it builds none.
/// </summary>
public sealed class GroupBtn_SearchService : GroupBtnService<GroupBtn_SearchFields>
{
    public Func<Template, Node, Node?>? Instantiate { get; set; }

    public Action<Node>? Destroy { get; set; }

    protected override void Operation() => GroupSearchForm.Run(fields, fields.groupIdInputField.Text, build: results =>
    {
        if ((Destroy ?? fields.Destroy) is { } destroy)
        {
            foreach (var child in fields.content.Children.ToList())
                destroy(child);
        }
        fields.GetAllSearchResults.Clear();
        if ((Instantiate ?? fields.Instantiate) is { } instantiate)
            GroupSearchBtn.Build(
                results, fields.content, fields.amountOfDefaultSearchItems, fields.GetAllSearchResults, instantiate, fields.groupSearchSingleRow,
                fields.viewMore);
    });
}
