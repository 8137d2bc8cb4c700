using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>The holder of the search button's own widgets.</summary>
public sealed class GroupBtn_SearchFields
{
    public Template<GroupSearchSingleRow> groupSearchSingleRow { get; init; } = GroupSearchBtn.RowTemplate;

    public Template<ViewMoreBtn> viewMore { get; init; } = GroupSearchBtn.ViewMoreTemplate;

    public required Node content { get; init; }

    public int amountOfDefaultSearchItems { get; init; } = 5;

    public List<Node> GetAllSearchResults { get; } = [];

    public required TextField groupNameInputField { get; init; }

    public required TextField groupIdInputField { get; init; }

    public required Label errorMessage { get; init; }

    public required Label errorMessageForInvalidGroupId { get; init; }

    public Node? divider { get; init; }

    /// <summary>The results' area, whose height follows the search as the form's does.</summary>
    public Node? popupBackground { get; init; }

    public float yScaleForSearchResults { get; init; } = 1;

    public float yScaleForNotFound { get; init; }

    public float yScaleForDefault { get; init; }

    /// <summary>The area's height with results.</summary>
    public float FullHeight { get; init; } = 720;

    /// <summary>How rows are made and taken away, where the search button's service has no functions of its own.</summary>
    public Func<Template, Node, Node?>? Instantiate { get; init; }

    public Action<Node>? Destroy { get; init; }

    internal void Grow(float share) => popupBackground?.ResizeTo(new(popupBackground.Size.X, FullHeight * share), 0.2f);
}
