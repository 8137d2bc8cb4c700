/*
 * Builds the match TV dialog and starts the loading of its lists. Start publishes the tab
 * component and opens the random tab; from then on a tab change or a list-kind button sets the
 * component's identifier and executes it with the kind's name. The matching
 * CreateTab_RizovTvService fetches the first page and fills the panel's list, and the panel's own
 * pager appends later pages. Both services work on the same scroll view, template and buttons,
 * which the panel hands to each in its fields.
 */
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Paging;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Widgets;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Social.Tv;

/// <summary>
/// Match TV: the live matches that may be watched, random ones in one tab and group ones in the other, each tab with its top
/// list and its most recent one. The open tab's list loads more as it is scrolled to its end.
/// </summary>
public sealed class Popup_RizovTv() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 1080;

    private readonly Tabs tabs = new(RizovTvStrings.RandomTab, RizovTvStrings.GroupTab);
    /// <summary>
    /// One component serves both tabs; its identifier, set before each Execute, tells which tab's
    /// service is meant.
    /// </summary>
    private readonly CreateTabComponent createTab = new() { identifier = Identifiers.CreateTab.RizovTvRandom };
    /// <summary>
    /// Empty until Layout runs, so Lists is empty before then too.
    /// </summary>
    private TabPanel[] panels = [];

    /// <summary>The open popup's tab component, through which the pagers know the open tab.</summary>
    public static CreateTabComponent? tabComponent { get; private set; }

    /// <summary>The tabs' panels, for a test or a picture: the random tab's first.</summary>
    public IReadOnlyList<ListView> Lists => [.. panels.Select(panel => panel.List)];

    public void OnSelectorBar(int index)
    {
        KitSounds.Clicked?.Invoke();
        for (var each = 0; each < panels.Length; each++)
            panels[each].Node.Active = each == index;
        // The silent setter is used because Changed leads back to this method, which would load
        // the list a second time.
        tabs.SetWithoutNotify(index);
        createTab.identifier = index == 0 ? Identifiers.CreateTab.RizovTvRandom : Identifiers.CreateTab.RizovTvGroup;
        // Opening a tab asks for its top list, whichever list it showed before. The enum value
        // travels by name, and the service parses it back.
        createTab.Execute(new CreateTabDto { RizovTvApiType = (index == 0 ? rizovTvApiType.Random_Top : rizovTvApiType.Group_Top).ToString() });
    }

    protected override Node Layout()
    {
        // The order must match the tab captions, because the tab index picks the panel: 0 is
        // random, 1 is group.
        panels = [new(this, isGroup: false), new(this, isGroup: true)];
        createTab.createTab_RizovTvRandomFields = panels[0].RandomFields(createTab);
        createTab.createTab_RizovTvGroupFields = panels[1].GroupFields(createTab);
        tabs.Changed += OnSelectorBar;
        var frame = new DialogFrame(RizovTvStrings.Title, () => Close()) { tabs, panels.Select(panel => panel.Node) };
        frame.Attach(new IOC_RizovTv());
        frame.Attach(createTab);
        return frame;
    }

    protected override void Start()
    {
        base.Start();
        // Published before the first load, because the pagers read the identifier from it to
        // choose which service's State to request.
        tabComponent = createTab;
        OnSelectorBar(0);
    }

    protected override void OnDestroy()
    {
        // Cleared only if it is still this popup's own, so that a popup opened meanwhile keeps its
        // registration.
        if (tabComponent == createTab)
            tabComponent = null;
        base.OnDestroy();
    }

    /// <summary>One tab: its two list-kind buttons and its list, whose first row is a heading that stays.</summary>
    private sealed class TabPanel
    {
        private readonly Popup_RizovTv popup;
        private readonly bool isGroup;
        private readonly GameButton top, recent;

        /// <summary>
        /// Builds the parts in order of need: the buttons, list, template and resetter come first
        /// because the pager's fields and the layout refer to them.
        /// </summary>
        public TabPanel(Popup_RizovTv popup, bool isGroup)
        {
            (this.popup, this.isGroup) = (popup, isGroup);
            top = new(Tone.Primary, RizovTvStrings.TopList, () => Run(isGroup ? rizovTvApiType.Group_Top : rizovTvApiType.Random_Top), ButtonSize.Small)
            {
                Icon = Glyph.Star,
            };
            recent = new(Tone.Quiet, RizovTvStrings.RecentList, () => Run(isGroup ? rizovTvApiType.Group_Recent : rizovTvApiType.Random_Recent), ButtonSize.Small)
            {
                Icon = Glyph.Clock,
            };
            List = new(RizovTvStrings.Empty, Glyph.Watch);
            // This heading is child 0 of the list. The loading service skips one child when it
            // clears the list, and ShowState counts it, so a second fixed row would need changes
            // in both.
            List.Scroll.Add(new Caption(RizovTvStrings.ListHeader).AtStart());
            Template = new(() => new SetupRizovTvItemComponent(popup), "RizovTvItem");
            Resetter = new(List.Scroll);
            // The pager gets the very buttons shown here, because its service listens to their
            // clicks to forget the page it had reached. The cast gives both branches a common
            // type.
            var pagerFields = isGroup
                ? (RizovTvPageFields)new Paginate_RizovTvGroupFields { topBtn = top, recentBtn = recent }
                : new Paginate_RizovTvRandomFields { topBtn = top, recentBtn = recent };
            Pager = new(
                isGroup ? Identifiers.Paginate.RizovTvGroup : Identifiers.Paginate.RizovTvRandom,
                new()
                {
                    scrollRect = List.Scroll,
                    itemsParent = List.Scroll.Content,
                    itemTemplate = Template,
                },
                pagerFields);
            Node = new Column(Gap.Medium) { new Row(Gap.Small) { top, recent }, List.FillWidth().Tall(ListHeight) }.FillWidth();
            Node.Attach(Resetter);
            List.Attach(Pager);
        }

        public Node Node { get; }

        public ListView List { get; }

        private Template<SetupRizovTvItemComponent> Template { get; }

        private ScrollbarResetPositionHandler Resetter { get; }

        private PaginateComponent Pager { get; }

        public CreateTab_RizovTvRandomFields RandomFields(CreateTabComponent owner) => new(Parts(owner));

        public CreateTab_RizovTvGroupFields GroupFields(CreateTabComponent owner) => new(Parts(owner));

        /// <summary>
        /// Gathers what the loading service needs to fill this panel. The end callback ignores its
        /// argument and only chooses between the list and the empty message.
        /// </summary>
        private RizovTvTabFields Parts(CreateTabComponent owner) => new()
        {
            itemTemplate = Template,
            itemsParent = List.Scroll.Content,
            CreateFriendTabEnded = _ => ShowState(),
            Popup = popup,
            topBtn = top,
            recentBtn = recent,
            scrollRect = List.Scroll,
            scrollbarResetPositionHandler = Resetter,
        };

        private void ShowState()
        {
            // The heading is always counted: one child means no matches and shows the empty
            // message, while three children mean two matches.
            if (List.Scroll.Content.Children.Count > 1)
                List.ShowContent();
            else
                List.ShowEmpty();
        }

        /// <summary>
        /// Loads one kind of list into this panel, replacing the rows there; the tab selection
        /// stays as it is.
        /// </summary>
        private void Run(rizovTvApiType kind)
        {
            popup.createTab.identifier = isGroup ? Identifiers.CreateTab.RizovTvGroup : Identifiers.CreateTab.RizovTvRandom;
            popup.createTab.Execute(new CreateTabDto { RizovTvApiType = kind.ToString() });
        }
    }
}
