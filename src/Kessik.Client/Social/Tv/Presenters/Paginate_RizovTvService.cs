using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Social.Tv;

/// <summary>
/// Follows a match TV list's next-page addresses from its first page on, appending what each page holds, as the list is
/// scrolled to its end. A request is the address of the page it asks for.
/// </summary>
public abstract class Paginate_RizovTvService<TFields> : PaginateAbstract<TFields, Empty, Empty, PaginateFields>
    where TFields : RizovTvPageFields
{
    public const string lastPageString = "Last";

    private TFields? listened;

    /// <summary>The page to load next; none after a reset, and <see cref="lastPageString"/> after the last one.</summary>
    public string? lastPage { get; private set; }

    protected abstract bool IsGroup { get; }

    /// <summary>The first page's next address, as the tab's own service loaded it.</summary>
    protected abstract string? TabLastPage { get; }

    public void Reset() => (lastPage, oldRequest, requestToLoadOlderMessage) = (null, null, null);

    protected override void Operation()
    {
        if (!ReferenceEquals(listened, fields))
        {
            listened = fields;
            fields.topBtn.Clicked += Reset;
            fields.recentBtn.Clicked += Reset;
        }

        base.Operation();
    }

    protected override void SetCache()
    {
        // A match TV list pages by address, not by a conversation.
    }

    protected override bool PrimitiveCondition() => TabLastPage is not null;

    protected override bool CanLoadOlderItemsCondition() => condition && Paging.scrollRect.IsAtEnd;

    protected override object? SetRequestToLoadOlderMessage() => lastPage ?? TabLastPage;

    protected override bool NotRepeatRequestCondition() =>
        TabLastPage is not null && (oldRequest is null || ((string?)requestToLoadOlderMessage != (string)oldRequest && lastPage != lastPageString));

    protected override bool ItemCountCondition() => true;

    protected override void GetItems()
    {
        var (list, tab) = (Paging, fields);
        (serverManager as SocialServerManager ?? ServiceLocator.Find<SocialServerManager>()).RizovTvGetMatchs(
            page => _ = Append(list, tab, page),
            failure => OnFail($"A page of match TV could not be loaded: {failure}"),
            OpenKind(),
            (string?)requestToLoadOlderMessage);
    }

    private static rizovTvApiType OpenKind() => Popup_RizovTv.tabComponent?.identifier == Ui.Facades.Identifiers.CreateTab.RizovTvRandom
        ? ((CreateTab_RizovTvRandomService)IOC_Social.CreateTab.RizovTvRandom).State
        : ((CreateTab_RizovTvGroupService)IOC_Social.CreateTab.RizovTvGroup).State;

    private async Task Append(PaginateFields list, TFields tab, RizovTvGetMatchsResponse page)
    {
        try
        {
            foreach (var match in page.Items)
            {
                await RizovTvList.AddItem(
                    async (template, parent) => await list.Instantiate!(template, parent) as SetupRizovTvItemComponent,
                    list.itemTemplate, list.itemsParent, match, IsGroup);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"A page of match TV could not be shown: {error.Message}");
        }

        lastPage = page.Next ?? lastPageString;
        showPreviousChunk = false;
        tab.reEnable ??= Reset;
    }
}
