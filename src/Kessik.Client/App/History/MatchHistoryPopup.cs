/*
 * Shows a fetched match history as a scrolling list, building one row component for each match
 * that Setup is given.
 */
namespace Kessik.Client.App.History;

/// <summary>The player's last matches, a row for each.</summary>
public sealed class MatchHistoryPopup() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 1040;

    private readonly ListView content = new("هنوز بازی‌ای نکرده‌ای.\nاولین دستت همین‌جا ثبت می‌شود.", Glyph.Cards);

    public void Setup(MatchHistoryResponseData responseData)
    {
        var matches = responseData.GetMatchHistories();
        // Only a list with rows takes the fixed height; an empty one keeps its own height around
        // its message.
        if (matches.Count > 0)
            content.Tall(ListHeight);
        content.Show(matches.Select(match => new SetHistoryItemsData().Execute(match)));
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("تاریخچهٔ بازی‌ها", ClosePopup) { content };
}
