using Features.LayerThree.Group;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>The results: the first few rows show, and "view more" reveals as many again on each tap.</summary>
public sealed class GroupSearchBtn : Column
{
    private readonly ScrollView scroll = new(Axis.Vertical, Gap.Small);

    public GroupSearchBtn() : base(Gap.Small)
    {
        Add(scroll.FillWidth().Grow());
        Vertical = Align.Stretch;
    }

    public Node content => scroll.Content;

    public int amountOfDefaultSearchItems { get; init; } = 5;

    /// <summary>A result row, and the view-more button that follows the rows.</summary>
    public Template<GroupSearchSingleRow> groupSearchSingleRow { get; init; } = RowTemplate;

    public Template<ViewMoreBtn> viewMore { get; init; } = ViewMoreTemplate;

    /// <summary>The result rows, in result order.</summary>
    public List<Node> GetAllSearchResults { get; } = [];

    public ViewMoreBtn? ViewMore => content.Children.OfType<ViewMoreBtn>().FirstOrDefault();

    public void Execute(List<GroupResponse> results)
    {
        content.DestroyChildren();
        GetAllSearchResults.Clear();
        Build(
            results, content, amountOfDefaultSearchItems, GetAllSearchResults, (template, parent) => template.InstantiateUntyped(parent) as Node,
            groupSearchSingleRow, viewMore);
    }

    /// <summary>Rows for the results under <paramref name="content"/>, those past the first few hidden, then "view more".</summary>
    public static void Build(
        List<GroupResponse> results, Node content, int shown, List<Node> rows, Func<Template, Node, Node?> instantiate,
        Template? rowTemplate = null, Template? viewMoreTemplate = null)
    {
        foreach (var (group, index) in results.Select((group, index) => (group, index)))
        {
            if (instantiate(rowTemplate ?? RowTemplate, content) is not GroupSearchSingleRow row)
                continue;
            row.Setup(group);
            row.Active = index < shown;
            rows.Add(row);
        }
        if (results.Count >= shown && instantiate(viewMoreTemplate ?? ViewMoreTemplate, content) is ViewMoreBtn more)
            more.Setup(rows, shown);
    }

    internal static Template<GroupSearchSingleRow> RowTemplate => field ??= new(() => new GroupSearchSingleRow(), "GroupSearchSingleRow");

    internal static Template<ViewMoreBtn> ViewMoreTemplate => field ??= new(() => new ViewMoreBtn(), "ViewMore");
}
