using Kessik.Client.Ui.Facades;
using Kessik.Engine.Localization;
using Newtonsoft.Json;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The list builder of the social tabs. A build fetches every part of its tab at once, waits until all have answered, and
/// then lays the whole tab out again from its templates: a header and rows for each section, the rows past a section's
/// first ones hidden behind a view-more row. A request less than <see cref="RetrySeconds"/> after a build began, while it
/// still runs, starts nothing: the build under way answers it, running its end action too and blinking its player.
/// </summary>
public abstract class CreateTabAbstract<TFields, TResponse, TComponentDto, TBaseField, TService>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TFields : CreateTab_FriendsFields
    where TComponentDto : CreateTabDto
    where TBaseField : CreateTabFields
    where TService : struct, Enum
{
    public const double RetrySeconds = 5;
    public const int FirstCapacity = 10, SecondCapacity = 20, ThirdCapacity = 10;

    protected List<SocialTabItemInfo> dataList = [];
    protected List<TService> compeleteServices = [];
    protected Node? divider, friendDivider;
    protected List<string> nullList = [];
    protected Node? blinkObject;
    protected int itemCount;
    protected Node? lastItemObject;
    protected int siblingIndex = -1;
    protected List<SocialTabItemInfo> firstpartList = [], secondPartList = [], thirdList = [];
    protected List<SocialTabItemInfo> firstpartItems = [], secondPartItems = [], thirdPartItems = [];
    protected DateTime? lastTry;
    protected bool createStarted;

    // A build's number: answers of a build that has been replaced or has failed are dropped.
    private int build;
    private bool failed;

    // The end actions of every request that the build under way answers, and the player whose row blinks after it. A build
    // given up for a newer one hands them on, so that no caller is left waiting for an end that never comes.
    private List<Action<bool>?> waiting = [];
    private int? blinking;

    /// <summary>The section headers of the last layout, in order.</summary>
    public List<SetupSocialPartComponent> Headers { get; } = [];

    /// <summary>Whether a build is under way.</summary>
    public bool IsBuilding => createStarted;

    protected override void Operation()
    {
        var asked = dto;
        if (createStarted && !Proceed())
        {
            Wait(asked);
            return;
        }

        lastTry = Clock.UtcNow;
        createStarted = true;
        Reset();
        var (number, shown) = (++build, fields);
        failed = false;
        Wait(asked);
        try
        {
            GetItems(number, shown);
        }
        catch (Exception error)
        {
            StopLoading();
            createStarted = false;
            Log.Warning($"CreateFriendsTab error : {JsonConvert.SerializeObject(error.Message)}");
            End(shown, false);
        }
    }

    protected abstract void StopLoading();

    protected abstract (string Title, string ObjectName) ThirdPartName();

    protected abstract (string Title, string ObjectName) SecondPartName();

    protected abstract (string Title, string ObjectName) FirstPartName();

    protected abstract bool HasThirdPart();

    protected abstract void SaveObject(SetupSocialTabItemComponent row, socialTabItemType type);

    protected abstract SetupFriendTabItemDto CreateSetupFriendTabItemDtoAndSetId(SocialTabItemInfo? row);

    protected abstract Identifiers.Identifier_RefreshSocialData RefreshSocialDataType();

    protected abstract void ReloadCaches();

    protected abstract void InvokeUpdateCache();

    /// <summary>Each part service maps its answer, marks its part done and runs the first action, or runs the second.</summary>
    protected abstract void CallThirdPartService(Action onSuccess, Action onError);

    protected abstract void CallSecondPartService(Action onSuccess, Action onError);

    protected abstract void SetServerManager();

    protected abstract void CallFirstPartService(Action onSuccess, Action onError);

    /// <summary>Forgets what the last build gathered; the rows on screen stay until the next layout replaces them.</summary>
    protected virtual void Reset()
    {
        fields.errorMessage.Active = false;
        dataList = [];
        compeleteServices = [];
        nullList = [];
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.ClearList<ExpandCollapseListBtnComponent>();
        firstpartList = [];
        secondPartList = [];
        thirdList = [];
        firstpartItems = [];
        secondPartItems = [];
        thirdPartItems = [];
        siblingIndex = -1;
    }

    /// <summary>The rows of the third section, taken once every part is in.</summary>
    protected virtual List<SocialTabItemInfo> ThirdPartRows() => thirdList;

    /// <summary>Marks a part done: the parts that have answered are counted, whatever their order.</summary>
    protected void Completed(TService part) => compeleteServices.Add(part);

    protected List<SocialTabItemInfo> Mapper<T>(IReadOnlyList<T> entries, socialTabItemType type, Func<T, SocialTabItemInfo> map)
    {
        if (entries.Count == 0)
        {
            return type is socialTabItemType.RequestEmpty or socialTabItemType.FriendEmpty or socialTabItemType.PlayMateEmpty
                or socialTabItemType.GroupsEmpty
                ? [new() { Type = type }]
                : [];
        }

        var rows = new List<SocialTabItemInfo>();
        foreach (var entry in entries)
        {
            var row = map(entry);
            row.Type = type;
            rows.Add(row);
            if (row.Pinned)
            {
                rows.Remove(row);
                rows.Insert(0, row);
            }
        }

        return rows;
    }

    /// <summary>"{title} ({count})", 0 for a part that came back empty. Counts are written in Persian digits.</summary>
    protected string CreatePartName(string title, string partName, IReadOnlyCollection<SocialTabItemInfo> rows) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})", title,
            Persian.Digits(nullList.Contains(partName) ? 0 : rows.Count));

    /// <summary>The state at a position of <see cref="tabItemStateType"/>; a number past its end is offline.</summary>
    protected static tabItemStateType GetOnlineState(int position) =>
        Enum.IsDefined((tabItemStateType)position) ? (tabItemStateType)position : tabItemStateType.offline;

    private bool Proceed()
    {
        if (lastTry is null)
        {
            createStarted = false;
            return true;
        }

        if ((Clock.UtcNow - lastTry.Value).TotalSeconds < RetrySeconds)
        {
            Log.Info("user clicked on tab under defined time");
            return false;
        }

        Log.Info("user clicked on tab after defined time");
        createStarted = false;
        return true;
    }

    /// <summary>The build under way answers this request: its end action runs when the build ends, and its player blinks.</summary>
    private void Wait(TComponentDto asked)
    {
        waiting.Add(asked.CreateFriendTabEnded);
        blinking = asked.BlinkUser ?? blinking;
    }

    private void GetItems(int number, TFields shown)
    {
        SetServerManager();
        void Succeeded() => _ = onSuccess(number, shown);
        void Failed() => onError(number, shown);
        CallFirstPartService(Succeeded, Failed);
        CallSecondPartService(Succeeded, Failed);
        CallThirdPartService(Succeeded, Failed);
    }

    private async Task onSuccess(int number, TFields shown)
    {
        if (number != build || failed || compeleteServices.Count < Enum.GetValues<TService>().Length)
            return;
        try
        {
            createStarted = false;
            dataList = [];
            foreach (var row in firstpartList.Concat(secondPartList).Concat(ThirdPartRows()))
            {
                if (!dataList.Any(kept => ReferenceEquals(kept, row)))
                    dataList.Add(row);
            }

            await SetupFriendTab(shown, dataList);
            End(shown, true);
            InvokeUpdateCache();
            ReloadCaches();
            StopLoading();
        }
        catch (Exception error)
        {
            createStarted = false;
            StopLoading();
            Log.Warning($"CreateFriendsTab error : {JsonConvert.SerializeObject(error.ToString())}");
            End(shown, false);
        }
    }

    private void onError(int number, TFields shown)
    {
        if (number != build || failed)
            return;
        failed = true;
        createStarted = false;
        StopLoading();
        shown.errorMessage.Active = true;
        End(shown, false);
    }

    /// <summary>Tells every caller that the build answered, in the order they asked, and then the tab itself.</summary>
    private void End(TFields shown, bool success)
    {
        var ended = waiting;
        (waiting, blinking) = ([], null);
        foreach (var action in ended)
            Log.Guard(action, success);
        Log.Guard(shown.CreateFriendTabEnded, success);
    }

    private async Task SetupFriendTab(TFields shown, List<SocialTabItemInfo> rows)
    {
        FillLists(rows);
        var children = shown.parentofItems.Children.ToList();
        if (baseFields?.refreshIcon is { } icon)
            icon.Active = true;
        foreach (var child in children.Skip(1))
            await shown.Destroy(child);
        Headers.Clear();
        blinkObject = null;

        var first = FirstPartName();
        await CreateDividerAndItems(shown, first.Title, firstpartItems, FirstCapacity);
        var second = SecondPartName();
        await CreateDividerAndItems(shown, second.Title, secondPartItems, SecondCapacity);
        friendDivider = divider;
        if (HasThirdPart())
        {
            var third = ThirdPartName();
            await CreateDividerAndItems(shown, third.Title, thirdPartItems, ThirdCapacity);
        }

        if (blinking is not null && blinkObject is { } row)
            BlinkRow(row);
    }

    /// <summary>Draws the eye to the row of the player whose request was just accepted.</summary>
    protected virtual void BlinkRow(Node row) => (row.Get<BlinkingFriend>() ?? row.Attach(new BlinkingFriend())).Execute(new BlinkingFriendDto());

    private void FillLists(List<SocialTabItemInfo> rows)
    {
        foreach (var row in rows)
        {
            (row.Type switch
            {
                socialTabItemType.Requests or socialTabItemType.RequestEmpty or socialTabItemType.GroupRequests => firstpartItems,
                socialTabItemType.Friend or socialTabItemType.FriendEmpty or socialTabItemType.Group
                    or socialTabItemType.GroupsEmpty => secondPartItems,
                _ => thirdPartItems,
            }).Add(row);
        }
    }

    private async Task CreateDividerAndItems(TFields shown, string title, List<SocialTabItemInfo> rows, int capacity)
    {
        if (rows.Count == 0)
            return;
        itemCount = 0;
        lastItemObject = null;
        var header = await shown.Instantiate(shown.part, shown.parentofItems) as SetupSocialPartComponent
            ?? throw new InvalidOperationException("The header template makes no section header.");
        divider = header.Node;
        siblingIndex++;
        header.identifier = Enum.Parse<Identifiers.Identifier_FriendTabItemType>(rows[0].Type.ToString());
        header.Execute(new SetupSocialPartDto(rows[0].Type, title, capacity, RefreshSocialDataType()));
        Headers.Add(header);
        var arrow = header.Fields.expandCollapseListBtn;
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(arrow, removeNullItems: false);
        foreach (var row in rows)
            await GenerateItem(shown, row, row.Type, arrow, viewMore: false);
        if (rows.Count > arrow.Fields.limit)
            await GenerateItem(shown, null, rows[0].Type, arrow, viewMore: true);
    }

    private async Task GenerateItem(
        TFields shown, SocialTabItemInfo? row, socialTabItemType type, ExpandCollapseListBtnComponent header,
        bool viewMore)
    {
        var item = await shown.Instantiate(shown.friendsTabItem, shown.parentofItems) as SetupSocialTabItemComponent
            ?? throw new InvalidOperationException("The row template makes no row.");
        if (Identifier == nameof(Identifiers.CreateTab.Groups))
            siblingIndex++;
        itemCount++;
        if (viewMore)
        {
            if (lastItemObject is { } last)
                item.Node.SiblingIndex = last.SiblingIndex + 1;
            header.Fields.viewMoreObject = item;
        }
        else
        {
            if (itemCount > header.Fields.limit)
                item.Node.Active = false;
            else
                lastItemObject = item.Node;
            header.Fields.items.Add(item.Node);
        }

        item.identifier = type is socialTabItemType.Group or socialTabItemType.GroupRequests
            ? Identifiers.SetupSocialTabItem.Group
            : Identifiers.SetupSocialTabItem.Social;
        var setup = CreateSetupFriendTabItemDtoAndSetId(row);
        setup.Item = row;
        setup.ItemObject = item.Node;
        setup.Type = type;
        setup.ViewMoreBtn = viewMore;
        setup.Pinned = row?.Pinned ?? false;
        setup.SiblingIndex = siblingIndex;
        item.Execute(setup);
        if (blinking is { } player && row is not null && row.UserId == player)
            blinkObject = item.Node;
        SaveObject(item, type);
    }
}
