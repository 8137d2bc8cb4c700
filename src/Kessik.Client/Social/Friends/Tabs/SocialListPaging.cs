/*
 * Pages the rows of a social list section: a header arrow collapses or expands the rows revealed
 * so far, and a view-more row reveals the next batch. Each button is a component with a facade and
 * a service, and both services take their row-by-row switching from ViewMoreBtnAbstract. The state
 * they share is the header's ExpandCollapseListBtnFields: its rows, its limit and its link to the
 * view-more row. That link is made in ViewMoreBtnComponent.Start, which looks the header up in
 * Objects_Meta. Each reveal then raises the limit, which widens what the arrow covers.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The fields of a view-more button: the row it is on, how many rows one press reveals, and its section's header.</summary>
public class ViewMoreBtnFields
{
    public SetupSocialTabItemComponent? viewMoreObject { get; set; }

    public int capacity { get; set; } = 10;

    public ExpandCollapseListBtnComponent? expandCollapseListComponent { get; set; }
}

/// <summary>A section header's arrow: the section's rows, how many of them show, and whether it is expanded.</summary>
public sealed class ExpandCollapseListBtnFields : ViewMoreBtnFields
{
    public required Node expandCollapseArrow { get; init; }

    public SetupSocialPartComponent? setupSocialPart { get; init; }

    public ViewMoreBtnFields? viewMoreBtnFields { get; init; }

    /// <summary>The section's rows in the order they were made, without its view-more row.</summary>
    public List<Node> items { get; } = [];

    /// <summary>
    /// The number of leading rows in items that count as revealed. View-more skips this many to
    /// find its batch, and the arrow leaves the rows beyond it alone.
    /// </summary>
    public int limit { get; set; } = 10;

    /// <summary>
    /// A press flips this before any row is switched, so during the run it holds the state the rows
    /// are moving to.
    /// </summary>
    public bool Extend { get; set; } = true;
}

/// <summary>The arrow of a section header, which collapses and expands its section.</summary>
public sealed class ExpandCollapseListBtnComponent
    : ComponentAbstract<Identifiers.Identifier_ExpandCollapseListBtn, ExpandCollapseListBtnComponent, Empty, ExpandCollapseListBtnFields>
{
    public ExpandCollapseListBtnComponent(SetupSocialPartComponent? header = null) =>
        baseFields = new() { expandCollapseArrow = new Icon(Glyph.ChevronDown, Extent.Small, Tone.Primary), setupSocialPart = header };

    public ExpandCollapseListBtnFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() => new KitButton(Execute) { baseFields.expandCollapseArrow }.Named("ExpandCollapse");

    /// <summary>Takes its variant from its header's: an empty section's arrow serves the section it stands for.</summary>
    protected override void Start()
    {
        // The header's identifier is matched to a socialTabItemType by name; a missing header or a
        // name that does not parse falls back to Requests.
        var type = Enum.TryParse(baseFields.setupSocialPart?.identifier.ToString(), out socialTabItemType kind) ? kind : socialTabItemType.Requests;
        // RequestEmpty is the one kind that depends on where the header sits: it becomes
        // GroupRequests in the groups tab and Requests elsewhere.
        var name = type switch
        {
            socialTabItemType.RequestEmpty => Node.FindAbove<CreateTabComponent>()?.identifier == Identifiers.CreateTab.Groups
                || IsInGroupsTab() ? nameof(socialTabItemType.GroupRequests) : nameof(socialTabItemType.Requests),
            socialTabItemType.FriendEmpty => nameof(socialTabItemType.Friend),
            socialTabItemType.PlayMateEmpty => nameof(socialTabItemType.PlayMate),
            socialTabItemType.GroupsEmpty => nameof(socialTabItemType.Group),
            _ => type.ToString(),
        };
        // The name is parsed again into the arrow's own enum, and a name which that enum lacks
        // gives its default value.
        identifier = Enum.TryParse(name, out Identifiers.Identifier_ExpandCollapseListBtn arrow) ? arrow : default;
    }

    /// <summary>
    /// Covers the case where no groups tab component is found above the node, by testing whether
    /// the node lies inside that tab's row container.
    /// </summary>
    private bool IsInGroupsTab() => Objects_Meta.CreateTab.Any(tab =>
        tab.identifier == Identifiers.CreateTab.Groups && tab.createTab_GroupsFields?.parentofItems is { } list && IsUnder(list));

    private bool IsUnder(Node list)
    {
        // The walk starts at the parent, so the node itself is not tested, and it ends when a node
        // has no parent.
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node == list)
                return true;
        }

        return false;
    }
}

/// <summary>The view-more row's button, which reveals the next rows of its section.</summary>
public sealed class ViewMoreBtnComponent
    : ComponentAbstract<Identifiers.Identifier_ExpandCollapseListBtn, ViewMoreBtnComponent, Empty, ViewMoreBtnFields>
{
    public ViewMoreBtnComponent(SetupSocialTabItemComponent row) => (this.row, baseFields) = (row, new() { viewMoreObject = row });

    private readonly SetupSocialTabItemComponent row;

    /// <summary>The row's avatar button, which a view-more row does not offer.</summary>
    public Node? avatarBtn { get; set; }

    public ViewMoreBtnFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() =>
        new GameButton(Tone.Quiet, "مشاهده بیشتر", Execute, ButtonSize.Small) { Icon = Glyph.ChevronDown }.Named("ViewMore");

    /// <summary>Binds the row to its section's header, which the builder registered before it made the rows.</summary>
    protected override void Start()
    {
        if (avatarBtn is { } avatar)
            avatar.Active = false;
        identifier = Enum.TryParse(row.Fields.friendTabItemType, out Identifiers.Identifier_ExpandCollapseListBtn named) ? named : default;
        // If several headers share the identifier, the one already linked to this row wins; the
        // first with the same identifier is only the fallback.
        baseFields.expandCollapseListComponent = Objects_Meta.ExpandCollapseListBtns.FirstOrDefault(
            header => header.identifier == identifier && header.Fields.viewMoreObject == row)
            ?? Objects_Meta.ExpandCollapseListBtns.FirstOrDefault(header => header.identifier == identifier);
        // The link is written back because the arrow collapses and expands the view-more row only
        // through viewMoreObject.
        if (baseFields.expandCollapseListComponent is { } section)
            section.Fields.viewMoreObject = row;
    }
}

/// <summary>
/// Every section's view-more button has a service, and finds the tab of its own section, so that the groups tab and the
/// requests and suggestions pages reveal their rows as the friends section does.
/// </summary>
public sealed class FacadeViewMoreFriendBtn : FacadeAbstract<FacadeViewMoreFriendBtn>
{
    public IService Social => Kept<ViewMoreBtn_SocialService>("social");
    public IService Friend => Kept<ViewMoreBtn_SocialService>("social");
    public IService Requests => Kept<ViewMoreBtn_SocialService>("social");
    public IService PlayMate => Kept<ViewMoreBtn_SocialService>("social");
    public IService Group => Kept<ViewMoreBtn_SocialService>("social");
    public IService GroupRequests => Kept<ViewMoreBtn_SocialService>("social");
}

public sealed class FacadeExpandCollapseListBtn : FacadeAbstract<FacadeExpandCollapseListBtn>
{
    public IService Requests => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService Friend => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService PlayMate => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService Group => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService GroupRequests => Kept<ExpandCollapseListBtn_RequestsService>();
}

/// <summary>Shows or hides rows one after another, <see cref="speed"/> seconds apart.</summary>
public abstract class ViewMoreBtnAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TBaseField : ViewMoreBtnFields
{
    protected CreateTabComponent? createTab;
    protected List<Node> moreItems = [];
    protected int delay;
    protected float speed = 0.01f;

    /// <summary>
    /// The view-more button reaches the header through its link; the arrow's own fields already are
    /// a header's, so the cast serves there.
    /// </summary>
    protected ExpandCollapseListBtnFields? Header => (baseFields.expandCollapseListComponent)?.Fields
        ?? (baseFields as ExpandCollapseListBtnFields);

    /// <summary>
    /// The task is not awaited, so Operation can return while rows are still being switched.
    /// </summary>
    protected override void Operation() => _ = action();

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A section could not show its rows: {exception.Message}");

    protected abstract Task action();

    protected abstract Task ActiveDeactiveItems();

    protected abstract void OperationAfterEnd();

    protected abstract List<Node> Items(List<Node> items);

    protected Task ActiveItems(List<Node> items) => ActiveDeactive(items, true);

    protected async Task ActiveDeactive(List<Node> items, bool state)
    {
        // Kept in a field because the view-more service pauses once more by the same amount after
        // its last row. A speed of 0.01 gives 10 ms, so ten rows take at least about 100 ms.
        delay = (int)(speed * 1000);
        foreach (var item in Items(items))
        {
            await Task.Delay(TimeSpan.FromMilliseconds(delay), Clock.Provider);
            // A row can be removed during the pause; skipping it lets the remaining rows carry on.
            if (item.IsAlive())
                item.Active = state;
        }
    }

    protected void Active()
    {
        if (baseFields.viewMoreObject is { } viewMore && viewMore.Node.IsAlive())
            viewMore.Node.Active = true;
    }
}

/// <summary>Reveals the next <see cref="ViewMoreBtnFields.capacity"/> rows of a section under its view-more row.</summary>
public sealed class ViewMoreBtn_SocialService : ViewMoreBtnAbstract<Empty, Empty, Empty, ViewMoreBtnFields>
{
    protected override async Task action()
    {
        if (Header is not { } header || baseFields.viewMoreObject is not { } viewMore)
            return;
        createTab = TabOf(viewMore.Node);
        var scroll = createTab?.createTab_GroupsFields?.frinedsScrollRect ?? createTab?.createTab_FriendsFields?.frinedsScrollRect;
        // The scroll view stays inelastic while its content grows row by row; with no matching tab
        // there is none to adjust and the reveal goes on.
        if (scroll is not null)
            scroll.IsElastic = false;
        viewMore.Node.Active = false;
        moreItems = [.. header.items.Skip(header.limit).Take(baseFields.capacity)];
        await ActiveDeactiveItems();
        if (scroll is not null)
            scroll.IsElastic = true;
        await Task.Delay(TimeSpan.FromMilliseconds(delay), Clock.Provider);
        // Grows by the rows taken, not by the capacity. With 25 rows, a limit of 10 and a capacity
        // of 10, the first press gives 20 and the second takes 5 and gives 25.
        header.limit += moreItems.Count;
        // The equality catches a full last batch, such as 20 rows with the limit going from 10 to
        // 20. With a positive capacity an empty batch also ends here, before moreItems[^1] needs a
        // row.
        if (moreItems.Count < baseFields.capacity || header.limit == header.items.Count)
        {
            // Unlinked so that expanding the section later does not bring back a view-more row
            // with nothing left to reveal.
            header.viewMoreObject = null;
            return;
        }

        // Moved while still hidden, so that it reappears under the last revealed row and not at
        // its old place.
        viewMore.Node.SiblingIndex = moreItems[^1].SiblingIndex + 1;
        Active();
        OperationAfterEnd();
    }

    protected override Task ActiveDeactiveItems() => ActiveItems(moreItems);

    protected override void OperationAfterEnd() => Log.Info($"{moreItems.Count} more rows are shown.");

    protected override List<Node> Items(List<Node> items) => items;

    /// <summary>
    /// A tab matches only if its row container is the row's direct parent; its groups fields are
    /// looked at before its friends fields.
    /// </summary>
    private static CreateTabComponent? TabOf(Node row) =>
        Objects_Meta.CreateTab.FirstOrDefault(tab => (tab.createTab_GroupsFields ?? tab.createTab_FriendsFields)?.parentofItems is { } list
            && row.Parent == list);
}

/// <summary>Collapses a section top-down, or expands it bottom-up, with the popup sounds.</summary>
public sealed class ExpandCollapseListBtn_RequestsService : ViewMoreBtnAbstract<Empty, Empty, Empty, ExpandCollapseListBtnFields>
{
    public const float ArrowSeconds = 0.4f;

    private List<Node> reverseItem = [];
    private List<Node> viewedItems = [];

    protected override async Task action()
    {
        // Limited to the revealed rows, so expanding does not show rows that view-more has yet to
        // reach.
        viewedItems = [.. baseFields.items.Take(baseFields.limit)];
        // Added last, it counts as the bottom row: the last to hide on collapse and the first to
        // show on expand.
        if (baseFields.viewMoreObject is { } viewMore)
            viewedItems.Add(viewMore.Node);
        // The flip has to come first, since the sound, the arrow's angle, the row order and the
        // rows' new state all follow the new Extend.
        SetExtend();
        ChangeArrowIcon();
        await ActiveDeactiveItems();
    }

    protected override Task ActiveDeactiveItems() => ActiveDeactive(viewedItems, baseFields.Extend);

    protected override void OperationAfterEnd() => Log.Info("The section's rows are left as they are.");

    /// <summary>Expanding shows the bottom row first; collapsing hides the top row first.</summary>
    protected override List<Node> Items(List<Node> items)
    {
        // The reversal works on a copy, so the list passed in keeps its top-down order: rows 1, 2,
        // 3 are shown as 3, 2, 1 when expanding.
        reverseItem = [.. items];
        reverseItem.Reverse();
        return baseFields.Extend ? reverseItem : items;
    }

    private void SetExtend()
    {
        baseFields.Extend = !baseFields.Extend;
        Log.Info($"ExpandCollapseListBtn_RequestsService : extend : {baseFields.Extend}");
    }

    private void ChangeArrowIcon()
    {
        AudioManager.Play(baseFields.Extend ? SoundType.OpenPopup : SoundType.ClosePopup);
        // The turn is not awaited, so the rows start to change while the arrow is still moving.
        baseFields.expandCollapseArrow.RotateTo(baseFields.Extend ? 0 : -90, ArrowSeconds);
    }
}
