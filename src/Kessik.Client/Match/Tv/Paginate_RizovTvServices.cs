using Kessik.Client.Social;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using static Kessik.Client.Match.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Match.Tv;

/// <summary>The tab's own part of a pager: what runs when the list is shown again, and the two list-kind buttons.</summary>
public abstract class RizovTvPageFields
{
    /// <summary>Set by the pager once it has loaded a page.</summary>
    public Action? reEnable { get; set; }

    public required GameButton topBtn { get; init; }

    public required GameButton recentBtn { get; init; }
}

public sealed class Paginate_RizovTvRandomFields : RizovTvPageFields;

public sealed class Paginate_RizovTvGroupFields : RizovTvPageFields;

/// <summary>Runs the open tab's pager whenever its list scrolls, and resets it when the list is shown again.</summary>
public sealed class PaginateComponent : ComponentAbstract<Identifiers.Paginate, PaginateComponent, Empty, PaginateFields>
{
    public PaginateComponent(Identifiers.Paginate pager, PaginateFields list, RizovTvPageFields tab)
    {
        (identifier, baseFields) = (pager, list);
        if (tab is Paginate_RizovTvRandomFields random)
            paginate_RizovTvRandomFields = random;
        else
            paginate_RizovTvGroupFields = (Paginate_RizovTvGroupFields)tab;
    }

    public Paginate_RizovTvRandomFields? paginate_RizovTvRandomFields { get; }

    public Paginate_RizovTvGroupFields? paginate_RizovTvGroupFields { get; }

    public override Type IocType() => typeof(IOC_Social);

    private ScrollView List => baseFields.scrollRect;

    protected override void Start()
    {
        List.Scrolled += _ => Execute(new Empty());

        // The pager listens to its tab's buttons from the start.
        Execute(new Empty());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (paginate_RizovTvRandomFields ?? (RizovTvPageFields?)paginate_RizovTvGroupFields)?.reEnable?.Invoke();
    }
}

/// <summary>Follows a match TV list's next-page addresses from its first page on, appending what each page holds.</summary>
public abstract class Paginate_RizovTvService<TFields> : PaginateServiceAbstract<TFields> where TFields : RizovTvPageFields
{
    public const string lastPageString = "Last";

    private TFields? listened;

    /// <summary>The page to load next; none after a reset, and <see cref="lastPageString"/> after the last one.</summary>
    public string? lastPage { get; private set; }

    protected abstract bool IsGroup { get; }

    /// <summary>The first page's next address, as the tab's own service loaded it.</summary>
    protected abstract string? TabLastPage { get; }

    public void Reset() => (lastPage, lastRequest, nextRequest) = (null, null, null);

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

    protected override bool LoadMoreCondition() => TabLastPage is not null;

    protected override string? NextAddress() => lastPage ?? TabLastPage;

    protected override bool IsRefused(string? address) =>
        TabLastPage is null || (lastRequest is not null && (address == lastRequest || lastPage == lastPageString));

    protected override void Request(string address)
    {
        var (list, tab) = (baseFields, fields);
        ServiceLocator.Find<SocialServerManager>().RizovTvGetMatchs(
            page => _ = Append(list, tab, page),
            failure =>
            {
                isRequesting = false;
                Log.Warning($"A page of match TV could not be loaded: {failure}");
            },
            OpenKind(),
            address);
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
                    async (template, parent) => await list.create(template, parent) as SetupRizovTvItemComponent,
                    list.itemTemplate, list.itemsParent, match, IsGroup);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"A page of match TV could not be shown: {error.Message}");
        }

        lastPage = page.Next ?? lastPageString;
        isRequesting = false;
        tab.reEnable ??= Reset;
    }
}

public sealed class Paginate_RizovTvRandomService : Paginate_RizovTvService<Paginate_RizovTvRandomFields>
{
    protected override bool IsGroup => false;

    protected override string? TabLastPage => ((CreateTab_RizovTvRandomService)IOC_Social.CreateTab.RizovTvRandom).LastPage;
}

public sealed class Paginate_RizovTvGroupService : Paginate_RizovTvService<Paginate_RizovTvGroupFields>
{
    protected override bool IsGroup => true;

    protected override string? TabLastPage => ((CreateTab_RizovTvGroupService)IOC_Social.CreateTab.RizovTvGroup).LastPage;
}
